namespace GrovePop.Engine;

/// <summary>
/// A copy of the draw list a host last put on screen, so it can tell what a new frame changes: nothing (the
/// frame need not be drawn), or the parts of the canvas to repaint. Items are matched by the renderer that
/// made them; one that appears, goes, changes its look or moves in front of another damages where it was and
/// where it is. <see cref="OnlyIdleMotion"/> tells a host whether all that changed is idle decoration, which
/// it may draw at a lower rate. The buffers are reused, so a steady screen allocates nothing.
/// </summary>
public sealed class DrawListSnapshot
{
    private readonly Dictionary<(Component?, int), int> _byRenderer = new();
    private readonly Dictionary<Component, int> _counts = new(ReferenceEqualityComparer.Instance);
    private DrawItem[] _items = new DrawItem[256];
    private Rectangle[] _bounds = new Rectangle[256];
    private bool[] _matched = new bool[256];
    private int _count = -1;
    private Color _clearColour;

    /// <summary>Where, in the list last compared, the first item that came, changed or moved in front of another stands; its count when none did.</summary>
    public int FirstChanged { get; private set; }

    /// <summary>Whether all the last <see cref="Compare"/> found changed is drawn under idle decoration (<see cref="IIdleMotion"/>).</summary>
    public bool OnlyIdleMotion { get; private set; }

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
        OnlyIdleMotion = false;
        FirstChanged = 0;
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
        var idle = true;
        FirstChanged = list.Count;
        for (var j = 0; j < list.Count; j++)
        {
            ref readonly var item = ref list[j];
            if (!_byRenderer.TryGetValue((item.From, Occurrence(item.From)), out var i))
            {
                damage.Add(DrawItemBounds.Of(item));
                idle &= item.IsIdleMotion;
                FirstChanged = Math.Min(FirstChanged, j);
                continue;
            }
            _matched[i] = true;
            if (i < furthest || !Same(_items[i], item))
            {
                idle &= i >= furthest && _items[i].IsIdleMotion && item.IsIdleMotion;
                FirstChanged = Math.Min(FirstChanged, j);
                damage.Add(_bounds[i]);
                damage.Add(DrawItemBounds.Of(item));
            }
            furthest = Math.Max(furthest, i);
        }
        for (var i = 0; i < _count; i++)
        {
            if (_matched[i]) continue;
            damage.Add(_bounds[i]);
            idle &= _items[i].IsIdleMotion;
        }
        OnlyIdleMotion = idle && !damage.IsEmpty;
    }

    /// <summary>How many items this renderer has made so far in the list being walked: a skeleton makes one per slot.</summary>
    private int Occurrence(Component? from)
    {
        if (from == null) return 0;
        _counts.TryGetValue(from, out var seen);
        _counts[from] = seen + 1;
        return seen;
    }

    /// <summary>Whether two items draw the same pixels.</summary>
    internal static bool Same(in DrawItem a, in DrawItem b) =>
        a.Kind == b.Kind && ReferenceEquals(a.Page, b.Page) && a.Source == b.Source && a.Origin == b.Origin &&
        a.Position == b.Position && a.Rotation == b.Rotation && a.Scale == b.Scale && a.FlipX == b.FlipX &&
        a.FlipY == b.FlipY && a.Color == b.Color && string.Equals(a.Text, b.Text, StringComparison.Ordinal) &&
        a.FontPixels == b.FontPixels && a.Alignment == b.Alignment && a.WrapWidth == b.WrapWidth && a.BoxHeight == b.BoxHeight &&
        a.HasOutline == b.HasOutline && a.OutlineColour == b.OutlineColour && a.HasClip == b.HasClip &&
        (!a.HasClip || a.Clip == b.Clip);
}
