namespace GrovePop.Engine;

/// <summary>
/// A picture stretched over its object's <see cref="UiRect"/>; without a sprite, a plain rectangle of its
/// colour. A raycast target takes pointer presses for the nearest button or scroll view above it and keeps
/// them from what lies behind.
/// </summary>
public sealed class UiImage : Component, IHasOpacity
{
    /// <summary>Canvas units per world unit under the default camera: a sprite shown at its native size looks as large as in the world.</summary>
    public const float UnitsPerWorldUnit = UiCanvas.Height / 10f;

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public float Opacity { get; set; } = 1f;
    public float FillAmount { get; set; } = 1f;
    public FillDirection FillDirection { get; set; }
    public bool RaycastTarget { get; set; } = true;
    public bool Visible { get; set; } = true;

    public UiRect Rect { get; private set; } = null!;

    internal override void OnAttachedToScene() => Rect = Owner.GetComponent<UiRect>() ?? Owner.AddComponent<UiRect>();
}
