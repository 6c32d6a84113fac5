namespace GrovePop.Engine;

/// <summary>
/// The parts of the canvas (pixels, y down) a new frame changes, as a few rectangles: what a host repaints
/// instead of the whole canvas. Rectangles that meet are merged, and past <see cref="MaxRectangles"/> the two
/// whose merge adds the least area become one, so a host never draws more than a few passes.
/// </summary>
public sealed class DamageRegion
{
    public const int MaxRectangles = 6;

    private static Rectangle Canvas => new(0, 0, Screen.Width, Screen.Height);

    private readonly List<Rectangle> _rectangles = new(MaxRectangles + 1);

    public IReadOnlyList<Rectangle> Rectangles => _rectangles;

    public bool IsEmpty => _rectangles.Count == 0;

    public bool IsWholeCanvas => _rectangles.Count == 1 && _rectangles[0] == Canvas;

    public void Clear() => _rectangles.Clear();

    public void AddWholeCanvas()
    {
        _rectangles.Clear();
        _rectangles.Add(Canvas);
    }

    public void Add(DamageRegion other)
    {
        for (var i = 0; i < other._rectangles.Count; i++) Add(other._rectangles[i]);
    }

    public void Add(Rectangle area)
    {
        area = Rectangle.Intersect(area, Canvas);
        if (area.Width <= 0 || area.Height <= 0) return;
        for (var i = 0; i < _rectangles.Count; i++)
        {
            if (!_rectangles[i].Intersects(area)) continue;
            area = Rectangle.Union(area, _rectangles[i]);
            _rectangles.RemoveAt(i);
            i = -1;
        }
        _rectangles.Add(area);
        if (_rectangles.Count > MaxRectangles) MergeCheapestPair();
    }

    private void MergeCheapestPair()
    {
        var (best, bestA, bestB) = (long.MaxValue, 0, 1);
        for (var a = 0; a < _rectangles.Count; a++)
            for (var b = a + 1; b < _rectangles.Count; b++)
            {
                var union = Rectangle.Union(_rectangles[a], _rectangles[b]);
                var growth = Area(union) - Area(_rectangles[a]) - Area(_rectangles[b]);
                if (growth < best) (best, bestA, bestB) = (growth, a, b);
            }
        var merged = Rectangle.Union(_rectangles[bestA], _rectangles[bestB]);
        _rectangles.RemoveAt(bestB);
        _rectangles.RemoveAt(bestA);
        Add(merged);
    }

    private static long Area(Rectangle r) => (long)r.Width * r.Height;
}
