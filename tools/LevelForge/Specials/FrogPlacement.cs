using GrovePop.Level;

namespace GrovePop.LevelForge;

/// <summary>
/// Frogs to rescue: low on the board, apart from each other, never in the top row (a frog there could
/// neither fall nor be popped by a plain shot).
/// </summary>
public static class FrogPlacement
{
    public static int Place(Placement placement)
    {
        var board = placement.Board;
        var plan = placement.Plan;
        var random = placement.Random;
        var showcase = placement.Showcase(SpecialKind.Frog);
        var wanted = Math.Clamp(3 + board.Rows / 5 + (plan.Hard ? 1 : 0), 3, 9);
        // Frogs sit inside the shape, spread over its height, so that freeing them takes work.
        var candidates = placement.PlainCells(2)
            .Where(cell => showcase ? HangsFree(board, cell) : board.OccupiedNeighbours(cell).Count() >= 4)
            .Select(cell => (Cell: cell, Weight: random.NextDouble() + (cell.Row > board.LowestRow - 2 ? -0.6 : 0)))
            .OrderByDescending(c => c.Weight)
            .Select(c => c.Cell)
            .ToList();
        var frogs = new List<Cell>();
        foreach (var cell in candidates)
        {
            if (frogs.Count >= wanted) break;
            if (frogs.Any(frog => HexGrid.Distance(frog, cell) < 2)) continue;
            frogs.Add(cell);
            placement.Put(cell, new Slot(Piece.Frog));
        }
        return frogs.Count;
    }

    // The bottom of a strand or pillar: nothing hangs below it.
    private static bool HangsFree(Board board, Cell cell) =>
        HexGrid.Neighbours(cell.Col, cell.Row).Skip(4).All(n => !board.Contains(n) || board[n].IsEmpty);
}
