using GrovePop.Level;

namespace GrovePop.LevelForge;

/// <summary>A level's grid while it is designed: rows of slots and the tiled top columns.</summary>
public sealed class Board
{
    private readonly Slot[,] _slots;

    public Board(int rows)
    {
        Rows = rows;
        _slots = new Slot[rows, HexGrid.Columns];
        Tiles = new bool[HexGrid.Columns];
    }

    public int Rows { get; }

    /// <summary>Columns whose row-0 cell is a tile (goal cells of a clear-the-top level).</summary>
    public bool[] Tiles { get; }

    public Slot this[int col, int row]
    {
        get => Contains(col, row) ? _slots[row, col] : Slot.Empty;
        set => _slots[row, col] = value;
    }

    public Slot this[Cell cell]
    {
        get => this[cell.Col, cell.Row];
        set => this[cell.Col, cell.Row] = value;
    }

    public bool Contains(int col, int row) => row < Rows && HexGrid.IsValid(col, row);

    public bool Contains(Cell cell) => Contains(cell.Col, cell.Row);

    public IEnumerable<Cell> Cells()
    {
        for (var row = 0; row < Rows; row++)
            for (var col = 0; col < HexGrid.Width(row); col++)
                yield return new Cell(col, row);
    }

    public IEnumerable<Cell> Occupied() => Cells().Where(cell => !this[cell].IsEmpty);

    public IEnumerable<Cell> OccupiedNeighbours(Cell cell) =>
        HexGrid.Neighbours(cell.Col, cell.Row).Where(n => Contains(n) && !this[n].IsEmpty);

    public int LowestRow => Occupied().Select(cell => cell.Row).DefaultIfEmpty(0).Max();

    /// <summary>Cells that hang from row 0 through their neighbours.</summary>
    public HashSet<Cell> Hanging()
    {
        var reached = new HashSet<Cell>();
        var queue = new Queue<Cell>();
        for (var col = 0; col < HexGrid.Width(0); col++)
        {
            var top = new Cell(col, 0);
            if (this[top].IsEmpty) continue;
            reached.Add(top);
            queue.Enqueue(top);
        }
        while (queue.Count > 0)
            foreach (var next in OccupiedNeighbours(queue.Dequeue()))
                if (reached.Add(next)) queue.Enqueue(next);
        return reached;
    }

    /// <summary>The board's content as text: two levels alike have equal fingerprints.</summary>
    public string Fingerprint() =>
        string.Join("/", Occupied().Select(cell => $"{cell.Col},{cell.Row}:{this[cell]}")) + "|" +
        string.Join("", Tiles.Select(tile => tile ? '^' : '.'));
}
