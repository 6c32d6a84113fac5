namespace GrovePop;

/// <summary>
/// Keeps bubble, sprite and effect objects of the level scene and hands back an idle one before making a
/// new one. Nothing is destroyed here: users give objects back by hiding them and clearing the in-use mark
/// of their <see cref="PoolTag"/>; bubble objects are given back hidden under <see cref="p_transform"/>.
/// Registers itself in <see cref="pool"/> when created.
/// </summary>
public sealed class PoolingManager : Behaviour
{
    public static PoolingManager? pool;

    public Transform p_transform = null!;
    public readonly List<SceneObject> bubblePooling = new();
    public readonly List<SceneObject> spritePooling = new();
    public readonly List<SceneObject> animPooling = new();

    /// <summary>Only the plain colours are pooled: they are by far the most frequent sprites.</summary>
    public readonly List<int> idPooling = new() { 1, 2, 3, 4, 5 };

    protected override void Awake()
    {
        pool = this;
        p_transform = Transform;
    }

    protected override void OnDestroy()
    {
        if (pool == this) pool = null;
    }

    /// <summary>An active bubble object; a given-back one when there is one.</summary>
    public SceneObject GetABubble()
    {
        foreach (var obj in bubblePooling)
        {
            if (obj.IsDestroyed || obj.ActiveSelf) continue;
            obj.SetActive(true);
            return obj;
        }
        var template = BubblePrefabManager._instance?.BubblePrefab
            ?? throw new InvalidOperationException("the level scene has no bubble template");
        var made = template.Instantiate(p_transform);
        bubblePooling.Add(made);
        made.SetActive(true);
        return made;
    }

    /// <summary>An active sprite object for a sprite id, or none when the id has no template.</summary>
    public SceneObject? GetBubbleSpriteByID(int id, int subID)
    {
        var pooled = idPooling.Contains(id);
        SceneObject? found = null;
        if (pooled)
        {
            foreach (var obj in spritePooling)
            {
                var tag = obj.GetComponent<PoolTag>();
                if (tag == null || tag.ShownId != id || tag.IsHandedOut) continue;
                var renderer = obj.GetComponent<SpriteRenderer>();
                if (renderer != null) renderer.Visible = true;
                tag.IsHandedOut = true;
                found = obj;
                break;
            }
        }
        if (found == null)
        {
            found = BubblePrefabManager.GetPrefab(id, subID)?.Instantiate();
            if (found == null) return null;
            if (pooled)
            {
                spritePooling.Add(found);
                var tag = found.GetComponent<PoolTag>() ?? found.AddComponent<PoolTag>();
                tag.ShownId = id;
                tag.IsHandedOut = true;
            }
        }
        found.Transform.LocalScale = Vector3.One;
        found.Transform.LocalEulerAngles = Vector3.Zero;
        found.SetActive(true);
        return found;
    }

    /// <summary>An active effect object for an animation id, marked in use; none when the id has no template.</summary>
    public SceneObject? GetAnimationByID(int id)
    {
        SceneObject? found = null;
        foreach (var obj in animPooling)
        {
            var tag = obj.GetComponent<PoolTag>();
            if (tag == null || tag.ShownId != id || tag.IsHandedOut) continue;
            tag.IsHandedOut = true;
            found = obj;
            break;
        }
        if (found == null)
        {
            found = BubblePrefabManager.GetPrefabWithAnimID(id)?.Instantiate();
            if (found == null) return null;
            animPooling.Add(found);
            var tag = found.GetComponent<PoolTag>();
            if (tag != null)
            {
                tag.ShownId = id;
                tag.IsHandedOut = true;
            }
        }
        found.SetActive(true);
        return found;
    }
}
