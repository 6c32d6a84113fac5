namespace GrovePop.Engine;

/// <summary>Draws an atlas sprite at its object's world transform, in world space.</summary>
public sealed class SpriteRenderer : Component, IHasOpacity
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public float Opacity { get; set; } = 1f;
    public string SortingLayer { get; set; } = SortingLayers.Default;
    public int SortingOrder { get; set; }
    public float FillAmount { get; set; } = 1f;
    public FillDirection FillDirection { get; set; }
    public bool FlipX { get; set; }
    public bool Visible { get; set; } = true;

    /// <summary>World size to draw at scale 1; the sprite's natural size when null.</summary>
    public Vector2? Size { get; set; }

    public Vector2 DrawSize => Size ?? Sprite?.WorldSize ?? Vector2.Zero;

    /// <summary>The drawn rectangle in the object's own units, around the sprite's pivot.</summary>
    internal FloatRect LocalBounds
    {
        get
        {
            var size = DrawSize;
            var pivot = Sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
            return new FloatRect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }
}
