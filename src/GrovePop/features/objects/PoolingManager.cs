using GrovePop.Board;
using GrovePop.Level;

namespace GrovePop.Features.Objects;

/// <summary>
/// Keeps bubble, sprite and effect objects of the level scene and hands back an idle one before making a
/// new one. Nothing is destroyed here: users give objects back by hiding them and clearing the in-use mark
/// of their <see cref="PoolTag"/>; bubble objects are given back hidden under <see cref="Holder"/>.
/// </summary>
public sealed class PoolingManager : Behaviour, IBubblePool
{
    // Only the plain colours are pooled: they are by far the most frequent sprites.
    private static readonly int[] PooledSpriteIds = { 1, 2, 3, 4, 5 };

    private readonly List<SceneObject> _bubbles = new();
    private readonly List<SceneObject> _sprites = new();
    private readonly List<SceneObject> _effects = new();

    /// <summary>Where given-back bubble objects wait, hidden.</summary>
    public Transform Holder { get; private set; } = null!;

    /// <summary>Every bubble, plain-colour sprite and effect object made so far, handed out or idle.</summary>
    public IReadOnlyList<SceneObject> BubblePooling => _bubbles;
    public IReadOnlyList<SceneObject> SpritePooling => _sprites;
    public IReadOnlyList<SceneObject> AnimPooling => _effects;

    protected override void Awake() => Holder = Transform;

    private BubblePrefabManager Templates => Services.Get<BubblePrefabManager>();

    public ObjectTemplate? DecorationFor(int booster) => booster switch
    {
        GameConstants.Rainbow => Templates.RainbowPrefab,
        GameConstants.Fireball => Templates.DragonEgg,
        GameConstants.BombBall => Templates.BombPrefab,
        _ => null,
    };

    /// <summary>An active bubble object; a given-back one when there is one.</summary>
    public SceneObject GetABubble()
    {
        foreach (var obj in _bubbles)
        {
            if (obj.IsDestroyed || obj.ActiveSelf) continue;
            obj.SetActive(true);
            return obj;
        }
        var template = Templates.BubblePrefab
            ?? throw new InvalidOperationException("the level scene has no bubble template");
        var made = template.Instantiate(Holder);
        _bubbles.Add(made);
        made.SetActive(true);
        return made;
    }

    /// <summary>An active sprite object for a sprite id, or none when the id has no template.</summary>
    public SceneObject? GetBubbleSpriteByID(int id, int subID)
    {
        var pooled = Array.IndexOf(PooledSpriteIds, id) >= 0;
        SceneObject? found = null;
        if (pooled)
        {
            foreach (var obj in _sprites)
            {
                var tag = obj.GetComponent<PoolTag>();
                if (tag == null || tag.ShownId != id || tag.IsHandedOut) continue;
                var renderer = obj.GetComponent<SpriteRenderer>();
                if (renderer != null) renderer.Visible = true;
                tag.HandOut();
                found = obj;
                break;
            }
        }
        if (found == null)
        {
            found = Templates.GetBubbleWithID(id, subID)?.Instantiate();
            if (found == null) return null;
            if (pooled)
            {
                _sprites.Add(found);
                var tag = found.GetComponent<PoolTag>() ?? found.AddComponent<PoolTag>();
                tag.HandOut(id);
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
        foreach (var obj in _effects)
        {
            var tag = obj.GetComponent<PoolTag>();
            if (tag == null || tag.ShownId != id || tag.IsHandedOut) continue;
            tag.HandOut();
            found = obj;
            break;
        }
        if (found == null)
        {
            found = Templates.GetAnimID(id)?.Instantiate();
            if (found == null) return null;
            _effects.Add(found);
            found.GetComponent<PoolTag>()?.HandOut(id);
        }
        found.SetActive(true);
        return found;
    }
}
