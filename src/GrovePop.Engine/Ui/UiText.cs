namespace GrovePop.Engine;

/// <summary>
/// Text inside its object's <see cref="UiRect"/>: aligned left, centre or right in the rectangle and centred
/// vertically. Lines break at '\n' and wrap between words where they would run past the rectangle's width
/// (the host lays them out with its font: <see cref="TextLayout"/>). Not a raycast target unless asked, so
/// labels never swallow taps.
/// </summary>
public sealed class UiText : Component, IHasOpacity
{
    public string Text { get; set; } = "";

    /// <summary>Canvas units.</summary>
    public float FontSize { get; set; } = 32f;

    public Color Color { get; set; } = Color.White;
    public float Opacity { get; set; } = 1f;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    public Color? OutlineColour { get; set; }
    public bool RaycastTarget { get; set; }
    public bool Visible { get; set; } = true;

    public UiRect Rect { get; private set; } = null!;

    /// <summary>The point in the rectangle's own units that the text is aligned on.</summary>
    internal Vector2 AlignmentPoint
    {
        get
        {
            var r = Rect.LocalRect;
            var x = Alignment switch
            {
                TextAlignment.Left => r.Left,
                TextAlignment.Right => r.Right,
                _ => r.Center.X,
            };
            return new Vector2(x, r.Center.Y);
        }
    }

    internal override void OnAttachedToScene() => Rect = Owner.GetComponent<UiRect>() ?? Owner.AddComponent<UiRect>();
}
