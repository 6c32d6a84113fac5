using System.Collections;

namespace GrovePop.Board;

/// <summary>
/// The bubbles of the board in order of creation and attachment, with an index by cell. A lookup answers
/// what a scan of the list would: the first bubble, in list order, at that cell. Bubbles only ever join at
/// the end and keep their cell while on the board, so each cell's own list stays in list order.
/// </summary>
public sealed class BubbleCells : IReadOnlyList<Bubble>
{
    private readonly List<Bubble> _list = new();

    // Cells outside columns 0..10 or above row 0 come only from odd level data; they are scanned.
    private readonly List<Bubble> _outside = new();
    private List<Bubble>?[] _cells = new List<Bubble>?[BoardGrid.Columns * 32];

    public int Count => _list.Count;

    public Bubble this[int index] => _list[index];

    public List<Bubble>.Enumerator GetEnumerator() => _list.GetEnumerator();

    IEnumerator<Bubble> IEnumerable<Bubble>.GetEnumerator() => _list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _list.GetEnumerator();

    public bool Contains(Bubble b) => _list.Contains(b);

    public void Add(Bubble b)
    {
        _list.Add(b);
        b.IndexedCell = CellKey(b.PositionX, b.PositionY);
        CellList(b.IndexedCell, create: true)!.Add(b);
    }

    /// <summary>Takes a bubble out; it is on the board once, and the ones taken out are mostly the latest.</summary>
    public bool Remove(Bubble b)
    {
        var index = _list.LastIndexOf(b);
        if (index < 0) return false;
        _list.RemoveAt(index);
        CellList(b.IndexedCell, create: false)?.Remove(b);
        b.IndexedCell = -1;
        return true;
    }

    public void Clear()
    {
        foreach (var b in _list) b.IndexedCell = -1;
        _list.Clear();
        _outside.Clear();
        foreach (var cell in _cells) cell?.Clear();
    }

    /// <summary>The first bubble in list order whose column is <paramref name="x"/> and row <paramref name="y"/>.</summary>
    public Bubble? At(int x, int y)
    {
        var cell = CellList(CellKey(x, y), create: false);
        if (cell == null) return null;
        foreach (var b in cell)
            if (b.PositionX == x && b.PositionY == y) return b;
        return null;
    }

    private static int CellKey(int x, int y) =>
        x < 0 || x >= BoardGrid.Columns || y < 0 ? -1 : y * BoardGrid.Columns + x;

    private List<Bubble>? CellList(int key, bool create)
    {
        if (key < 0) return _outside;
        if (key >= _cells.Length)
        {
            if (!create) return null;
            Array.Resize(ref _cells, Math.Max(_cells.Length * 2, key + BoardGrid.Columns));
        }
        if (create) _cells[key] ??= new List<Bubble>(1);
        return _cells[key];
    }
}
