namespace GrovePop.Engine;

/// <summary>
/// One thing to draw this frame, already placed on the 540 x 960 canvas (pixels, y up) and ready for a
/// sprite batch: the host only flips y. Colours are premultiplied by their final opacity.
/// </summary>
public struct DrawItem
{
    public DrawItemKind Kind;

    /// <summary>The renderer that produced the item.</summary>
    public Component? From;

    /// <summary>Null for a plain rectangle: the host draws a 1 x 1 white texel with <see cref="Source"/> (0, 0, 1, 1).</summary>
    public AtlasPage? Page;

    /// <summary>Page pixels, counted from the page's top left; already clipped by the fill amount.</summary>
    public Rectangle Source;

    /// <summary>The point of the source, in source pixels from its top left, that lands on <see cref="Position"/>.</summary>
    public Vector2 Origin;

    /// <summary>Canvas pixels, y up.</summary>
    public Vector2 Position;

    /// <summary>Radians, counter-clockwise on the canvas.</summary>
    public float Rotation;

    /// <summary>Canvas pixels per source pixel (sprites) or per font pixel (text); never negative.</summary>
    public Vector2 Scale;

    public bool FlipX;
    public bool FlipY;
    public Color Color;

    public string? Text;

    /// <summary>The font size to rasterise at; <see cref="Scale"/> carries the rest.</summary>
    public int FontPixels;

    /// <summary>Which part of each line sits on <see cref="Position"/>: its start, middle or end. Lines are centred vertically.</summary>
    public TextAlignment Alignment;

    /// <summary>Font pixels a line may take before it wraps between words (<see cref="TextLayout"/>); 0 wraps only at '\n'.</summary>
    public float WrapWidth;

    /// <summary>Font pixels of height the lines may take before the text is drawn smaller (<see cref="TextFit"/>); 0 for no limit.</summary>
    public float BoxHeight;

    public bool HasOutline;
    public Color OutlineColour;

    public int Layer;
    public int Order;

    /// <summary>Whether only the part inside <see cref="Clip"/> shows: the item is in a scroll view's window.</summary>
    public bool HasClip;

    /// <summary>Canvas pixels, y up.</summary>
    public FloatRect Clip;

    /// <summary>Drawn under idle decoration (<see cref="IIdleMotion"/>): its changes may be shown at a lower frame rate.</summary>
    public bool IsIdleMotion;
}
