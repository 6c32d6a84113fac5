/*
 * Turns plain, unreserved cells from row 2 down into one blocker piece, in a layout fixed by the
 * plan's showcase or else drawn at random. Cells that already hold another special are not plain,
 * so they stay as they are. Rows filled as shelves go into the shared Shelves list, which
 * BoardDressing.Thunder reads, so blockers must be placed before thunder.
 */
using GrovePop.Level;

namespace GrovePop.LevelForge;

/// <summary>Metal and ice blocks: shelves, walls, bars or a scatter, never in the top row.</summary>
public static class BlockerPlacement
{
    public static void Place(Placement placement, Piece blocker)
    {
        var kind = blocker == Piece.Metal ? SpecialKind.Metal : SpecialKind.Ice;
        var style = placement.Showcase(kind) || placement.Showcase(SpecialKind.Thunder)
            ? ShowcaseStyle(placement, blocker)
            : placement.Random.Next(5);
        var share = 0.05 + 0.08 * placement.Plan.Difficulty;
        var slot = new Slot(blocker);
        switch (style)
        {
            case 0:
                Shelves(placement, slot, placement.Showcase(kind) ? 2 : 1);
                break;
            case 1:
                foreach (var cell in placement.PlainCells(2).Where(placement.IsEdge))
                    if (placement.Random.Chance(0.45)) placement.PutMirrored(cell, slot);
                break;
            case 2:
                Bars(placement, slot);
                break;
            case 3:
                // At difficulty 0.5 the share is 0.09, but a cell also turns when its mirror image
                // wins the roll.
                foreach (var cell in placement.PlainCells(2))
                    if (placement.Random.Chance(share)) placement.PutMirrored(cell, slot);
                break;
            default:
                Walls(placement, slot);
                break;
        }
    }

    private static int ShowcaseStyle(Placement placement, Piece blocker)
    {
        // Thunder goes into recorded shelves, so its showcase gives metal and ice alike that
        // layout.
        if (placement.Showcase(SpecialKind.Thunder)) return 0;
        return blocker == Piece.Metal ? 4 : 0;
    }

    // A row of blockers across the board: what hangs below it falls when the rows above are cut.
    private static void Shelves(Placement placement, Slot slot, int count)
    {
        var board = placement.Board;
        var taken = placement.Shelves;
        // Rows 2 to Rows - 2 qualify, so a row is left beneath each shelf. A shelf recorded at row
        // 5 by an earlier call rules out rows 3 to 7.
        var rows = Enumerable.Range(2, Math.Max(0, board.Rows - 3))
            .Where(row => !taken.Any(shelf => Math.Abs(shelf - row) < 3))
            .Where(row => placement.PlainCells(row).Count(cell => cell.Row == row) >= 5)
            .ToList();
        placement.Random.Shuffle(rows);
        if (placement.Showcase(SpecialKind.Thunder) && slot.Piece == Piece.Metal) count = Math.Max(count, 2);
        foreach (var row in rows.Take(count).Order())
        {
            foreach (var cell in placement.PlainCells(row).Where(cell => cell.Row == row))
                placement.Put(cell, slot);
            taken.Add(row);
        }
    }

    private static void Bars(Placement placement, Slot slot)
    {
        var offset = placement.Random.Range(1.5, 4.0);
        // The test is symmetric about x = 5, so no mirroring is needed: offset 3 fills x between
        // 1.4 and 2.6 and between 7.4 and 8.6.
        foreach (var cell in placement.PlainCells(2).Where(cell => cell.Row < placement.Board.Rows - 1))
            if (Math.Abs(Math.Abs(HexGrid.X(cell.Col, cell.Row) - 5) - offset) < 0.6) placement.Put(cell, slot);
    }

    private static void Walls(Placement placement, Slot slot)
    {
        foreach (var cell in placement.PlainCells(2))
            if (Math.Abs(HexGrid.X(cell.Col, cell.Row) - 5) >= 3.4) placement.Put(cell, slot);
    }
}
