namespace GrovePop.Engine;

/// <summary>
/// A named region of an atlas page: (<see cref="X"/>, <see cref="Y"/>) is its top left pixel, counted from the
/// page's top left like the page's rows. Its natural world size is its pixel size over <see cref="PixelsPerUnit"/>.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, AtlasPage page, int x, int y, int width, int height, float pixelsPerUnit, Vector2? pivot = null)
    {
        Name = name;
        Page = page;
        X = x;
        Y = y;
        Width = width;
        Height = height;
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    public string Name { get; }
    public AtlasPage Page { get; }
    public int X { get; }
    public int Y { get; }
    public int Width { get; }
    public int Height { get; }
    public float PixelsPerUnit { get; }

    /// <summary>0..1 across the region, (0, 0) bottom left.</summary>
    public Vector2 Pivot { get; }

    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);
}
