namespace GrovePop.Engine;

/// <summary>
/// The bottom of the draw list that has stopped changing (a backdrop, the scenery behind the board), which a host
/// keeps painted in a picture of its own: a damaged part of the canvas is then restored from that picture in one
/// copy and only the items above it are painted again. <see cref="Update"/> keeps the items it holds as long as the
/// list starts with them; otherwise it takes the items before the first one that changed in this frame or moves as
/// idle decoration, so what it holds is not about to change. The buffer is reused, so a steady screen allocates nothing.
/// </summary>
public sealed class StillUnderlay
{
    private DrawItem[] _items = new DrawItem[64];
    private Color _clearColour;

    /// <summary>How many items from the back of the list the picture holds; 0 when it holds none.</summary>
    public int Count { get; private set; }

    /// <summary>The picture holds nothing: the canvas was lost or resized.</summary>
    public void Invalidate() => Count = 0;

    /// <summary>Checks the held items against <paramref name="list"/>; true when the host must paint the picture again (with the first <see cref="Count"/> items).</summary>
    /// <param name="firstChanged">where the first item that changed since the frame on screen stands in the list</param>
    public bool Update(DrawList list, int firstChanged)
    {
        if (Count > 0 && Holds(list)) return false;
        var end = Math.Min(firstChanged, list.Count);
        for (var i = 0; i < end; i++)
        {
            if (!list[i].IsIdleMotion) continue;
            end = i;
            break;
        }
        Count = end;
        if (end == 0) return false;
        if (_items.Length < end) _items = new DrawItem[Math.Max(end, _items.Length * 2)];
        for (var i = 0; i < end; i++) _items[i] = list[i];
        _clearColour = list.ClearColour;
        return true;
    }

    private bool Holds(DrawList list)
    {
        if (list.Count < Count || list.ClearColour != _clearColour) return false;
        for (var i = 0; i < Count; i++)
            if (!ReferenceEquals(list[i].From, _items[i].From) || !DrawListSnapshot.Same(list[i], _items[i])) return false;
        return true;
    }
}
