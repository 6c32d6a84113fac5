namespace GrovePop.Engine;

/// <summary>A line (or lines) of text in world space, centred on its object by default.</summary>
public sealed class TextRenderer : Component, IHasOpacity
{
    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 0.4f;

    /// <summary>The room the text has around its point, in world units: a longer text wraps and shrinks to stay in it (<see cref="TextFit"/>). Zero for no limit.</summary>
    public Vector2 Box { get; set; }
    public Color Color { get; set; } = Color.White;
    public float Opacity { get; set; } = 1f;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    public Color? OutlineColour { get; set; }
    public string SortingLayer { get; set; } = SortingLayers.Ui;
    public int SortingOrder { get; set; }
    public bool Visible { get; set; } = true;
}
