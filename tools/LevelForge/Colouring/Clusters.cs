using GrovePop.Level;

namespace GrovePop.LevelForge;

/// <summary>Grows small same-colour clusters over cells, each colour unlike its painted neighbours where it can be.</summary>
public static class Clusters
{
    public static void Grow(Board board, List<Cell> cells, int[] palette, int size, bool symmetric, ForgeRandom random)
    {
        GrowOver(board, cells, palette, size, symmetric, random);
        // Cells of an asymmetric shape that no mirror image reached.
        if (symmetric) GrowOver(board, cells.Where(cell => board[cell].IsEmpty).ToList(), palette, size, false, random);
    }

    private static void GrowOver(Board board, List<Cell> cells, int[] palette, int size, bool symmetric, ForgeRandom random)
    {
        var allowed = new HashSet<Cell>(cells);
        var open = new HashSet<Cell>(symmetric ? cells.Where(cell => HexGrid.X(cell.Col, cell.Row) <= 5) : cells);
        // Sorted before the shuffle so that the order rests on the seeded random and not on how
        // the set enumerates.
        var order = open.OrderBy(cell => cell.Row).ThenBy(cell => cell.Col).ToList();
        random.Shuffle(order);
        foreach (var seed in order)
        {
            if (!open.Contains(seed)) continue;
            var colour = ColourUnlikeNeighbours(board, seed, palette, random);
            var target = random.Range(Math.Max(1, size - 1), size + 1);
            var frontier = new List<Cell> { seed };
            var grown = 0;
            while (frontier.Count > 0 && grown < target)
            {
                var cell = frontier[random.Next(frontier.Count)];
                frontier.Remove(cell);
                // Two painted cells can both have added this neighbour; a repeat is dropped here
                // and doesn't count towards the target.
                if (!open.Remove(cell)) continue;
                Paint(board, cell, colour, symmetric ? allowed : null);
                grown++;
                frontier.AddRange(HexGrid.Neighbours(cell.Col, cell.Row).Where(open.Contains));
            }
        }
    }

    private static void Paint(Board board, Cell cell, int colour, HashSet<Cell>? mirrorInto)
    {
        board[cell] = Slot.Plain(colour);
        if (mirrorInto is null) return;
        var mirror = new Cell(HexGrid.MirrorCol(cell.Col, cell.Row), cell.Row);
        if (mirrorInto.Contains(mirror)) board[mirror] = Slot.Plain(colour);
    }

    private static int ColourUnlikeNeighbours(Board board, Cell cell, int[] palette, ForgeRandom random)
    {
        // Only the seed is compared, so a cluster can still grow to touch its own colour further
        // out.
        var taken = board.OccupiedNeighbours(cell).Select(n => board[n].Colour).ToHashSet();
        var free = palette.Where(colour => !taken.Contains(colour)).ToList();
        return free.Count > 0 ? random.Pick(free) : random.Pick(palette);
    }
}
