namespace GrovePop.Level;

/// <summary>
/// The honeycomb of the board. Odd rows sit half a bubble to the right, so they hold one cell fewer:
/// an odd row's column 10 would hang past the right wall.
/// </summary>
public static class HexGrid
{
    public const int Columns = 11;

    public const int LastColumn = Columns - 1;

    /// <summary>Row spacing in bubble widths, so that round shapes look round.</summary>
    public const double RowHeight = 0.88;

    public static int Width(int row) => (row & 1) == 0 ? Columns : Columns - 1;

    public static bool IsValid(int col, int row) => row >= 0 && col >= 0 && col < Width(row);

    /// <summary>The six neighbour cells in the board's link order (left, upper left, upper right, right, lower right, lower left).</summary>
    public static Cell[] Neighbours(int col, int row)
    {
        var shift = row & 1;
        return
        [
            new(col - 1, row),
            new(col - 1 + shift, row - 1),
            new(col + shift, row - 1),
            new(col + 1, row),
            new(col + shift, row + 1),
            new(col - 1 + shift, row + 1),
        ];
    }

    /// <summary>Horizontal centre in bubble widths: 0 to 10, symmetric about 5.</summary>
    public static double X(int col, int row) => col + ((row & 1) == 1 ? 0.5 : 0);

    public static int MirrorCol(int col, int row) => Width(row) - 1 - col;

    /// <summary>Grid distance in cell steps.</summary>
    public static int Distance(Cell a, Cell b)
    {
        var (ax, az) = Cube(a);
        var (bx, bz) = Cube(b);
        var dx = ax - bx;
        var dz = az - bz;
        var dy = -dx - dz;
        return Math.Max(Math.Abs(dx), Math.Max(Math.Abs(dy), Math.Abs(dz)));
    }

    private static (int X, int Z) Cube(Cell cell) => (cell.Col - (cell.Row - (cell.Row & 1)) / 2, cell.Row);
}
