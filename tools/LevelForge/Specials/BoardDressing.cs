/*
 * Adds four kinds of special to a board, each method working alone on the shared Placement.
 * Candidates come from the plain cells still left, so a kind placed earlier keeps its cells, and
 * Put refuses those reserved for big animals. Thunder is the exception: it also replaces blockers
 * and reads the recorded shelves, so it must follow BlockerPlacement. The other three choose among
 * layouts at random unless the level showcases their kind.
 */
using GrovePop.Level;

namespace GrovePop.LevelForge;

/// <summary>The kinds that dress any board: thunder, walnuts, transparent and frozen bubbles.</summary>
public static class BoardDressing
{
    /// <summary>One thunder bubble in every shelf, and a few more on the rows that hold blockers.</summary>
    public static void Thunder(Placement placement)
    {
        var board = placement.Board;
        foreach (var shelf in placement.Shelves)
        {
            // The random part stays below 3, so the pick varies but leans to the middle: a blocker
            // 1 from x = 5 always beats one 4 away.
            var blockers = board.Occupied()
                .Where(cell => cell.Row == shelf && board[cell].IsBlocker && !placement.Reserved.Contains(cell))
                .OrderBy(cell => Math.Abs(HexGrid.X(cell.Col, cell.Row) - 5) + placement.Random.NextDouble() * 3)
                .ToList();
            if (blockers.Count > 0) placement.Put(blockers[0], new Slot(Piece.Thunder));
        }
        // Every two shelves save one extra: 14 rows with 3 shelves give 2 - 1 = 1. Many shelves on
        // a short board can push this below zero, hence the clamp in Take.
        var extra = Math.Max(1, board.Rows / 6) - placement.Shelves.Count / 2;
        var rows = placement.PlainCells(1)
            .GroupBy(cell => cell.Row)
            .OrderByDescending(group => board.Occupied().Count(c => c.Row == group.Key && board[c].IsBlocker))
            .ThenBy(_ => placement.Random.NextDouble())
            .Take(Math.Max(0, extra));
        foreach (var row in rows)
            placement.Put(placement.Random.Pick(row.ToList()), new Slot(Piece.Thunder));
    }

    public static void Walnuts(Placement placement)
    {
        var walnut = new Slot(Piece.Walnut);
        var random = placement.Random;
        var style = placement.Showcase(SpecialKind.Walnut) ? 0 : random.Next(3);
        // Difficulty 0.5 on 10 rows gives 3 + 2 + 2 = 7. This counts picks, not walnuts, since a
        // mirrored pick can fill two cells; the scatter therefore takes only 7 / 2 + 1 = 4.
        var count = 3 + (int)(5 * placement.Plan.Difficulty) + placement.Board.Rows / 5;
        switch (style)
        {
            case 0:
                // Walnuts on the stems: cracking one lets what hangs below it fall.
                var narrow = placement.PlainCells(1).Where(placement.IsNarrow).ToList();
                var take = placement.Showcase(SpecialKind.Walnut) ? narrow.Count : count;
                foreach (var cell in narrow.Take(take)) placement.PutMirrored(cell, walnut);
                // A shape without stems would get no walnuts here, so it falls back to the
                // scatter.
                if (narrow.Count > 0) break;
                goto case 2;
            case 1:
                var row = random.Range(2, Math.Max(2, placement.Board.Rows - 2));
                foreach (var cell in placement.PlainCells(row).Where(cell => cell.Row == row && (cell.Col & 1) == 0))
                    placement.Put(cell, walnut);
                break;
            case 2:
                var cells = placement.PlainCells(1);
                random.Shuffle(cells);
                foreach (var cell in cells.Take(count / 2 + 1)) placement.PutMirrored(cell, walnut);
                break;
        }
    }

    public static void Transparent(Placement placement)
    {
        var board = placement.Board;
        var clear = new Slot(Piece.Transparent);
        var random = placement.Random;
        var style = placement.Showcase(SpecialKind.Transparent) ? 0 : random.Next(3);
        switch (style)
        {
            case 0:
                // A see-through band holding up the rows below it.
                var top = Math.Clamp(board.Rows / 2 - 1, 2, Math.Max(2, board.Rows - 3));
                // Two rows turn clear: 5 and 6 on a board of 12. The inner Max keeps the upper
                // bound from dropping below 2 on short boards, where Math.Clamp would throw.
                foreach (var cell in placement.PlainCells(top).Where(cell => cell.Row <= top + 1))
                    placement.Put(cell, clear);
                break;
            case 1:
                // A curtain on the lowest bubble of every column.
                foreach (var cell in placement.PlainCells(2).Where(cell => Below(board, cell) == 0))
                    placement.Put(cell, clear);
                break;
            default:
                foreach (var cell in placement.PlainCells(2))
                    if (random.Chance(0.06 + 0.08 * placement.Plan.Difficulty)) placement.PutMirrored(cell, clear);
                break;
        }
    }

    public static void Frozen(Placement placement)
    {
        var board = placement.Board;
        var random = placement.Random;
        var style = placement.Showcase(SpecialKind.Frozen) ? 2 : random.Next(4);
        var share = 0.12 + 0.2 * placement.Plan.Difficulty;
        foreach (var cell in placement.PlainCells(0))
        {
            // Style 1 freezes rows 1, 4, 7 and so on; style 2 starts at row 4 of 10; style 3 rolls
            // for the left half only and copies it to the right.
            var freeze = style switch
            {
                0 => random.Chance(share),
                1 => cell.Row % 3 == 1,
                2 => cell.Row >= board.Rows * 0.4 && random.Chance(placement.Showcase(SpecialKind.Frozen) ? 0.8 : 0.55),
                _ => HexGrid.X(cell.Col, cell.Row) <= 5 && random.Chance(share),
            };
            if (!freeze) continue;
            placement.Put(cell, board[cell] with { Frozen = true });
            var mirror = new Cell(HexGrid.MirrorCol(cell.Col, cell.Row), cell.Row);
            // PutMirrored would copy this cell's colour across; freezing the mirror's own slot
            // keeps its colour.
            if (style == 3 && board[mirror].IsPlain) placement.Put(mirror, board[mirror] with { Frozen = true });
        }
    }

    /// <summary>
    /// Relies on HexGrid.Neighbours listing the two lower neighbours last, after the four skipped
    /// here.
    /// </summary>
    private static int Below(Board board, Cell cell) =>
        HexGrid.Neighbours(cell.Col, cell.Row).Skip(4).Count(n => board.Contains(n) && !board[n].IsEmpty);
}
