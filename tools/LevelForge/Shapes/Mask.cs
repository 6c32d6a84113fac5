using GrovePop.Level;

namespace GrovePop.LevelForge;

/// <summary>Which cells of a board a shape fills.</summary>
public sealed class Mask
{
    private readonly bool[,] _cells;
    private readonly int[,] _hints;

    public Mask(int rows)
    {
        Rows = rows;
        _cells = new bool[rows, HexGrid.Columns];
        _hints = new int[rows, HexGrid.Columns];
    }

    public int Rows { get; }

    public bool this[int col, int row]
    {
        get => row >= 0 && row < Rows && HexGrid.IsValid(col, row) && _cells[row, col];
        set
        {
            if (row >= 0 && row < Rows && HexGrid.IsValid(col, row)) _cells[row, col] = value;
        }
    }

    public bool this[Cell cell]
    {
        get => this[cell.Col, cell.Row];
        set => this[cell.Col, cell.Row] = value;
    }

    /// <summary>A picture's own colour slot for a cell (1 and up), or 0 when the shape has none.</summary>
    public int Hint(Cell cell) => this[cell] ? _hints[cell.Row, cell.Col] : 0;

    public void SetHint(Cell cell, int slot) => _hints[cell.Row, cell.Col] = slot;

    /// <summary>Fills the cells whose centre (x 0..10 across, y in rows) passes the test.</summary>
    public static Mask Where(int rows, Func<double, double, bool> inside)
    {
        var mask = new Mask(rows);
        foreach (var cell in mask.AllCells())
            mask[cell] = inside(HexGrid.X(cell.Col, cell.Row), cell.Row);
        return mask;
    }

    public IEnumerable<Cell> AllCells()
    {
        for (var row = 0; row < Rows; row++)
            for (var col = 0; col < HexGrid.Width(row); col++)
                yield return new Cell(col, row);
    }

    public IEnumerable<Cell> Filled() => AllCells().Where(cell => this[cell]);

    public void FillRow(int row)
    {
        for (var col = 0; col < HexGrid.Width(row); col++) this[col, row] = true;
    }
}
