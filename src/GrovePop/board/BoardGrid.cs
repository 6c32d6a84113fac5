using GrovePop.Level;

namespace GrovePop.Board;

/// <summary>
/// The honeycomb: cell (column, row), columns 0..10 from the left, rows from 0 at the top downward, odd
/// rows shifted right by half a bubble. Positions are relative to the board's origin, whose centre cell is
/// (centerX, centerY).
/// </summary>
public static class BoardGrid
{
    public const int Columns = HexGrid.Columns;

    /// <summary>The world height of the playfield's top, where the board's top row hangs when it has room.</summary>
    public const float TopLimit = 2f;
    public const int LastColumn = HexGrid.LastColumn;

    // The six neighbours in link order: left, upper left, upper right, right, lower right, lower left.
    private static readonly (int Dx, int Dy)[] EvenRowNeighbours = { (-1, 0), (-1, -1), (0, -1), (1, 0), (0, 1), (-1, 1) };
    private static readonly (int Dx, int Dy)[] OddRowNeighbours = { (-1, 0), (0, -1), (1, -1), (1, 0), (1, 1), (0, 1) };

    public static bool IsOdd(int row) => row % 2 != 0;

    public static (int X, int Y) Neighbour(int x, int y, int index)
    {
        var (dx, dy) = IsOdd(y) ? OddRowNeighbours[index] : EvenRowNeighbours[index];
        return (x + dx, y + dy);
    }

    /// <param name="r">the bubble radius and <paramref name="rowHeight"/> the row height of the playfield</param>
    public static Vector2 CellCenter(int x, int y, int centerX, int centerY, float r, float rowHeight) =>
        new(r * (x - centerX) + (IsOdd(y) ? r / 2 : 0), rowHeight * (centerY - y));

    /// <summary>The cell whose centre is nearest on each axis; halfway goes to the even integer.</summary>
    public static (int X, int Y) CellOf(Vector3 local, int centerX, int centerY, float r, float rowHeight)
    {
        var row = (int)MathF.Round(centerY - local.Y / rowHeight, MidpointRounding.ToEven);
        var column = (int)MathF.Round((local.X - (IsOdd(row) ? r / 2 : 0)) / r + centerX, MidpointRounding.ToEven);
        return (column, row);
    }

    /// <summary>The whole part of the distance between two cells taken as points (column, row).</summary>
    public static int WholeDistance(int ax, int ay, int bx, int by)
    {
        float dx = ax - bx, dy = ay - by;
        return (int)MathF.Sqrt(dx * dx + dy * dy);
    }
}
