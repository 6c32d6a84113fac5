namespace GrovePop.Engine;

/// <summary>
/// A copy of the draw list a host last put on screen, so it can tell what a new frame changes: nothing (the
/// frame need not be drawn), or the parts of the canvas to repaint. Items are matched by the renderer that
/// made them; one that appears, goes, changes its look or moves in front of another damages where it was and
/// where it is. A change of less than a pixel (a slow drift, a gentle pulse) waits until it adds up to one or
/// until something else is drawn, so slow idle motion is drawn in whole-pixel steps rather than every tick;
/// <see cref="OnlySmallMotion"/> tells a host that may draw such motion at a lower rate still. The buffers are reused, so a steady screen allocates nothing.
/// </summary>
public sealed class DrawListSnapshot
{
    private const int ColourLevels = 3;

    /// <summary>Canvas pixels an item may move (or grow, or turn at its edge) and still count as small motion.</summary>
    public const float SmallMotion = 3f;

    private readonly Dictionary<(Component?, int), int> _byRenderer = new();
    private readonly Dictionary<Component, int> _counts = new(ReferenceEqualityComparer.Instance);
    private readonly DamageRegion _slight = new();
    private DrawItem[] _items = new DrawItem[256];
    private Rectangle[] _bounds = new Rectangle[256];
    private bool[] _matched = new bool[256];
    private int _count = -1;
    private Color _clearColour;

    /// <summary>Whether the last <see cref="Compare"/> found only items that moved a little, none that came, went or changed their look.</summary>
    public bool OnlySmallMotion { get; private set; }

    /// <summary>Forgets the copy: the next frame repaints everything (the window was resized or uncovered).</summary>
    public void Invalidate() => _count = -1;

    public void Take(DrawList list)
    {
        if (_items.Length < list.Count)
        {
            var size = Math.Max(list.Count, _items.Length * 2);
            _items = new DrawItem[size];
            _bounds = new Rectangle[size];
            _matched = new bool[size];
        }
        for (var i = 0; i < list.Count; i++)
        {
            _items[i] = list[i];
            _bounds[i] = DrawItemBounds.Of(list[i]);
        }
        _count = list.Count;
        _clearColour = list.ClearColour;
    }

    /// <summary>Fills <paramref name="damage"/> with what drawing <paramref name="list"/> would change; empty when nothing.</summary>
    public void Compare(DrawList list, DamageRegion damage)
    {
        damage.Clear();
        _slight.Clear();
        OnlySmallMotion = false;
        if (_count < 0 || list.ClearColour != _clearColour)
        {
            damage.AddWholeCanvas();
            return;
        }
        _byRenderer.Clear();
        _counts.Clear();
        for (var i = 0; i < _count; i++)
        {
            _byRenderer[(_items[i].From, Occurrence(_items[i].From))] = i;
            _matched[i] = false;
        }
        _counts.Clear();
        var furthest = -1;
        var small = true;
        for (var j = 0; j < list.Count; j++)
        {
            ref readonly var item = ref list[j];
            if (!_byRenderer.TryGetValue((item.From, Occurrence(item.From)), out var i))
            {
                damage.Add(DrawItemBounds.Of(item));
                small = false;
                continue;
            }
            _matched[i] = true;
            if (i < furthest || !Same(_items[i], item))
            {
                var moved = i >= furthest ? Motion(_items[i], _bounds[i], item) : float.MaxValue;
                small &= moved < SmallMotion;
                var region = moved < 1f ? _slight : damage;
                region.Add(_bounds[i]);
                region.Add(DrawItemBounds.Of(item));
            }
            furthest = Math.Max(furthest, i);
        }
        for (var i = 0; i < _count; i++)
        {
            if (_matched[i]) continue;
            damage.Add(_bounds[i]);
            small = false;
        }
        OnlySmallMotion = small && !damage.IsEmpty;
        // What is drawn becomes the snapshot, so slight changes must be painted along with the rest.
        if (!damage.IsEmpty) damage.Add(_slight);
    }

    /// <summary>
    /// How far, in canvas pixels, any part of the item moved (shifted, turned or grew); unbounded when it changed its
    /// picture, or its colour by more than a few levels.
    /// </summary>
    private static float Motion(in DrawItem shown, Rectangle shownBounds, in DrawItem next)
    {
        if (!Same(shown, next with { Position = shown.Position, Rotation = shown.Rotation, Scale = shown.Scale, Origin = shown.Origin, Color = shown.Color }) ||
            Math.Abs(shown.Color.R - next.Color.R) > ColourLevels || Math.Abs(shown.Color.G - next.Color.G) > ColourLevels ||
            Math.Abs(shown.Color.B - next.Color.B) > ColourLevels || Math.Abs(shown.Color.A - next.Color.A) > ColourLevels)
            return float.MaxValue;
        var reach = MathF.Max(shownBounds.Width, shownBounds.Height) / 2f;
        return MathF.Max(MathF.Max(Vector2.Distance(shown.Position, next.Position), MathF.Abs(shown.Rotation - next.Rotation) * reach),
            MathF.Max(MathF.Max(Growth(shown.Scale.X, next.Scale.X, shownBounds.Width), Growth(shown.Scale.Y, next.Scale.Y, shownBounds.Height)),
                Vector2.Distance(shown.Origin * shown.Scale, next.Origin * next.Scale)));
    }

    private static float Growth(float from, float to, float size) => from <= 0 ? float.MaxValue : MathF.Abs(to - from) / from * size;

    /// <summary>How many items this renderer has made so far in the list being walked: a skeleton makes one per slot.</summary>
    private int Occurrence(Component? from)
    {
        if (from == null) return 0;
        _counts.TryGetValue(from, out var seen);
        _counts[from] = seen + 1;
        return seen;
    }

    private static bool Same(in DrawItem a, in DrawItem b) =>
        a.Kind == b.Kind && ReferenceEquals(a.Page, b.Page) && a.Source == b.Source && a.Origin == b.Origin &&
        a.Position == b.Position && a.Rotation == b.Rotation && a.Scale == b.Scale && a.FlipX == b.FlipX &&
        a.FlipY == b.FlipY && a.Color == b.Color && string.Equals(a.Text, b.Text, StringComparison.Ordinal) &&
        a.FontPixels == b.FontPixels && a.Alignment == b.Alignment && a.WrapWidth == b.WrapWidth &&
        a.HasOutline == b.HasOutline && a.OutlineColour == b.OutlineColour && a.HasClip == b.HasClip &&
        (!a.HasClip || a.Clip == b.Clip);
}
