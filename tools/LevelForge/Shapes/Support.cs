using GrovePop.Level;

namespace GrovePop.LevelForge;

/// <summary>
/// Gives every loose part of a shape a stem up to the part that hangs from the top, mirrored so that
/// symmetric shapes stay symmetric.
/// </summary>
public static class Support
{
    public static void HangEverything(Mask mask)
    {
        while (true)
        {
            var hanging = Hanging(mask);
            var loose = mask.Filled().Where(cell => !hanging.Contains(cell)).ToList();
            if (loose.Count == 0) return;
            var top = loose.OrderBy(cell => cell.Row).ThenBy(cell => Math.Abs(HexGrid.X(cell.Col, cell.Row) - 5)).First();
            foreach (var cell in Stem(hanging, top)) mask[cell] = true;
            var mirror = new Cell(HexGrid.MirrorCol(top.Col, top.Row), top.Row);
            if (mirror != top && mask[mirror] && !hanging.Contains(mirror))
                foreach (var cell in Stem(hanging, mirror)) mask[cell] = true;
        }
    }

    public static HashSet<Cell> Hanging(Mask mask)
    {
        var reached = new HashSet<Cell>();
        var queue = new Queue<Cell>();
        foreach (var cell in mask.Filled().Where(cell => cell.Row == 0))
        {
            reached.Add(cell);
            queue.Enqueue(cell);
        }
        while (queue.Count > 0)
        {
            var cell = queue.Dequeue();
            foreach (var next in HexGrid.Neighbours(cell.Col, cell.Row))
                if (mask[next] && reached.Add(next)) queue.Enqueue(next);
        }
        return reached;
    }

    // Climbs straight up, alternating upper left and upper right, until it meets hanging cells or the top.
    private static List<Cell> Stem(HashSet<Cell> hanging, Cell from)
    {
        var stem = new List<Cell>();
        var cell = from;
        var targetX = HexGrid.X(from.Col, from.Row);
        while (cell.Row > 0)
        {
            if (HexGrid.Neighbours(cell.Col, cell.Row).Any(hanging.Contains)) break;
            var up = HexGrid.Neighbours(cell.Col, cell.Row)
                .Skip(1).Take(2)
                .Where(next => HexGrid.IsValid(next.Col, next.Row))
                .OrderBy(next => Math.Abs(HexGrid.X(next.Col, next.Row) - targetX))
                .ThenBy(next => next.Col)
                .First();
            cell = up;
            stem.Add(cell);
        }
        return stem;
    }
}
