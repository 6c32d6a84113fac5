namespace GrovePop.Board;

/// <summary>
/// What a bubble shows: the sprite of its kind on the bubble's centre, and a loaded booster's decoration,
/// which hides the plain sprite while it is there. Both are pooled parts; a part the bubble no longer shows
/// goes back to the pool at the scene's root.
/// </summary>
internal sealed class BubbleLook
{
    private readonly Transform _bubble;

    public BubbleLook(Transform bubble) => _bubble = bubble;

    public SceneObject? Sprite { get; private set; }
    public SceneObject? Decoration { get; private set; }

    // The sprite keeps its own local scale and sits on the bubble's centre.
    public void Show(int spriteId, int subID)
    {
        ReleaseSprite();
        var sprite = _bubble.Owner.Scene.Services.Get<IBubblePool>().GetBubbleSpriteByID(spriteId, subID);
        if (sprite == null) return;
        Sprite = sprite;
        sprite.Transform.SetParent(_bubble, keepWorld: false);
        sprite.Transform.LocalPosition = Vector3.Zero;
    }

    public void ReleaseSprite()
    {
        if (Sprite == null) return;
        ReleaseToRoot(Sprite);
        Sprite = null;
    }

    /// <summary>The decoration of booster <paramref name="effID"/> over the plain sprite, which it hides.</summary>
    public void Decorate(int effID)
    {
        ReleaseDecoration();
        var template = DecorationTemplate(effID);
        if (template == null) return;
        var decoration = template.Instantiate();
        var ownScale = decoration.Transform.LocalScale;
        decoration.Transform.Position = _bubble.Position;
        decoration.Transform.SetParent(Sprite?.Transform ?? _bubble);
        decoration.Transform.LocalScale = ownScale;
        Decoration = decoration;
        ShowPlain(false);
    }

    public void Undecorate()
    {
        ReleaseDecoration();
        ShowPlain(true);
    }

    public void HideDecoration() => Decoration?.SetActive(false);

    /// <summary>The decoration moves, hidden, onto <paramref name="other"/>; this look is plain again.</summary>
    public void HandDecorationTo(BubbleLook other)
    {
        ShowPlain(true);
        var decoration = Decoration;
        Decoration = null;
        if (decoration == null) return;
        decoration.SetActive(false);
        var scale = decoration.Transform.LocalScale;
        decoration.Transform.SetParent(other.Sprite?.Transform ?? other._bubble, keepWorld: false);
        decoration.Transform.LocalScale = scale;
        other.Decoration = decoration;
    }

    /// <summary>A decoration handed over in a swap shows in place of the plain sprite.</summary>
    public void ShowDecoration()
    {
        ShowPlain(false);
        if (Decoration == null) return;
        Decoration.SetActive(true);
        Decoration.Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>The bubble went back to the pool, which took its parts with it.</summary>
    public void Forget() => Sprite = Decoration = null;

    private void ShowPlain(bool visible)
    {
        if (Sprite?.GetComponent<SpriteRenderer>() is { } plain) plain.Visible = visible;
    }

    private void ReleaseDecoration()
    {
        if (Decoration == null) return;
        ReleaseToRoot(Decoration);
        Decoration.Transform.LocalScale = Vector3.One;
        Decoration = null;
    }

    private ObjectTemplate? DecorationTemplate(int effID) => _bubble.Owner.Scene.Services.Get<IBubblePool>().DecorationFor(effID);

    private static void ReleaseToRoot(SceneObject part)
    {
        PoolTag.GiveBack(part);
        part.Transform.SetParent(null);
    }
}
