using GrovePop.Level;

namespace GrovePop.LevelForge;

/// <summary>
/// Big animals: a root cell with all six neighbours as its body, one colour, well inside the board and
/// far enough from each other that no body cell touches another animal's root.
/// </summary>
public static class AnimalPlacement
{
    public const int MinimumRootDistance = 3;

    public static int Place(Placement placement)
    {
        var board = placement.Board;
        var plan = placement.Plan;
        var wanted = placement.Showcase(SpecialKind.BigAnimal) ? 2 : Math.Clamp(1 + board.Rows / 7 + (plan.Hard ? 1 : 0), 1, 4);
        var roots = new List<Cell>();
        foreach (var root in Candidates(placement))
        {
            if (roots.Count >= wanted) break;
            if (roots.Any(other => HexGrid.Distance(other, root) < MinimumRootDistance)) continue;
            roots.Add(root);
            var mirror = new Cell(HexGrid.MirrorCol(root.Col, root.Row), root.Row);
            if (roots.Count < wanted && mirror != root && CanRoot(board, mirror) &&
                roots.All(other => HexGrid.Distance(other, mirror) >= MinimumRootDistance))
                roots.Add(mirror);
        }
        foreach (var root in roots) Put(placement, root, placement.Random.Pick(plan.Palette));
        return roots.Count;
    }

    public static bool CanRoot(Board board, Cell root) =>
        root.Row >= 1 && root.Row + 1 < board.Rows &&
        HexGrid.Neighbours(root.Col, root.Row).All(board.Contains);

    // Roots where most of the animal's cells already hold bubbles, so the animal sits inside the shape.
    private static IEnumerable<Cell> Candidates(Placement placement)
    {
        var board = placement.Board;
        return board.Cells()
            .Where(cell => CanRoot(board, cell))
            .Select(cell => (Cell: cell, Filled: Body(cell).Count(c => !board[c].IsEmpty), Roll: placement.Random.NextDouble()))
            .Where(c => c.Filled >= 6)
            .OrderByDescending(c => c.Filled + c.Roll * 2 + (c.Cell.Row <= board.Rows / 2 ? 1 : 0))
            .Select(c => c.Cell)
            .ToList();
    }

    private static IEnumerable<Cell> Body(Cell root) => HexGrid.Neighbours(root.Col, root.Row).Prepend(root);

    private static void Put(Placement placement, Cell root, int colour)
    {
        var body = 0;
        foreach (var cell in Body(root))
        {
            placement.Board[cell] = new Slot(Piece.Animal, colour, Body: body++);
            placement.Reserved.Add(cell);
        }
    }
}
