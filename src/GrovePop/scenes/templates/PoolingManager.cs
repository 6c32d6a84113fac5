namespace GrovePop;

/// <summary>
/// Keeps bubble, sprite and effect objects of the level scene and hands back an idle one before making a
/// new one. Nothing is destroyed here: users give objects back by hiding them and clearing the in-use mark
/// of their <see cref="PoolTag"/>; bubble objects are given back hidden under <see cref="PTransform"/>.
/// </summary>
public sealed class PoolingManager : Behaviour
{
    public Transform PTransform = null!;
    public readonly List<SceneObject> BubblePooling = new();
    public readonly List<SceneObject> SpritePooling = new();
    public readonly List<SceneObject> AnimPooling = new();

    /// <summary>Only the plain colours are pooled: they are by far the most frequent sprites.</summary>
    public readonly List<int> IdPooling = new() { 1, 2, 3, 4, 5 };

    protected override void Awake() => PTransform = Transform;

    private BubblePrefabManager? Templates => Services.Find<BubblePrefabManager>();

    /// <summary>An active bubble object; a given-back one when there is one.</summary>
    public SceneObject GetABubble()
    {
        foreach (var obj in BubblePooling)
        {
            if (obj.IsDestroyed || obj.ActiveSelf) continue;
            obj.SetActive(true);
            return obj;
        }
        var template = Templates?.BubblePrefab
            ?? throw new InvalidOperationException("the level scene has no bubble template");
        var made = template.Instantiate(PTransform);
        BubblePooling.Add(made);
        made.SetActive(true);
        return made;
    }

    /// <summary>An active sprite object for a sprite id, or none when the id has no template.</summary>
    public SceneObject? GetBubbleSpriteByID(int id, int subID)
    {
        var pooled = IdPooling.Contains(id);
        SceneObject? found = null;
        if (pooled)
        {
            foreach (var obj in SpritePooling)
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
            found = Templates?.GetBubbleWithID(id, subID)?.Instantiate();
            if (found == null) return null;
            if (pooled)
            {
                SpritePooling.Add(found);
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
        foreach (var obj in AnimPooling)
        {
            var tag = obj.GetComponent<PoolTag>();
            if (tag == null || tag.ShownId != id || tag.IsHandedOut) continue;
            tag.IsHandedOut = true;
            found = obj;
            break;
        }
        if (found == null)
        {
            found = Templates?.GetAnimID(id)?.Instantiate();
            if (found == null) return null;
            AnimPooling.Add(found);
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
