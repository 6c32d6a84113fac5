namespace GrovePop.Engine;

/// <summary>
/// A named region of an atlas page: (<see cref="X"/>, <see cref="Y"/>) is its top left pixel, counted from the
/// page's top left like the page's rows. Its natural world size is its pixel size over <see cref="PixelsPerUnit"/>.
/// A sprite can be told to show another sprite's pixels in place of its own (<see cref="ShowAs"/>): every
/// renderer that holds it draws the other look from the next frame on.
/// </summary>
public sealed class Sprite
{
    private readonly AtlasPage _page;
    private readonly int _x, _y, _width, _height;
    private readonly float _pixelsPerUnit;
    private readonly Vector2 _pivot;
    private Sprite? _look;

    public Sprite(string name, AtlasPage page, int x, int y, int width, int height, float pixelsPerUnit, Vector2? pivot = null)
    {
        Name = name;
        _page = page;
        _x = x;
        _y = y;
        _width = width;
        _height = height;
        _pixelsPerUnit = pixelsPerUnit;
        _pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    public string Name { get; }
    public AtlasPage Page => _look?._page ?? _page;
    public int X => _look?._x ?? _x;
    public int Y => _look?._y ?? _y;
    public int Width => _look?._width ?? _width;
    public int Height => _look?._height ?? _height;
    public float PixelsPerUnit => _look?._pixelsPerUnit ?? _pixelsPerUnit;

    /// <summary>0..1 across the region, (0, 0) bottom left.</summary>
    public Vector2 Pivot => _look?._pivot ?? _pivot;

    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>Shows the pixels of <paramref name="look"/> (its own ones, never what it in turn shows); null shows this sprite's own again.</summary>
    public void ShowAs(Sprite? look) => _look = look == this ? null : look;
}
