/*
 * Tests one level against the rules of its board, goal and budget, and returns a line of text per
 * breach, with an empty list for a level that keeps them all. Check runs in two stages: Kinds and
 * Cells look at each bubble by itself, and only when both find nothing do Hanging, Animals and
 * TopRow examine how the bubbles relate. Goal and Budget run in either case, as they do not walk
 * the board.
 */
namespace GrovePop.LevelForge;

/// <summary>The rules every level file must keep for the board to build and the level to be winnable.</summary>
public static class LevelRules
{
    /// <summary>
    /// Compared with LevelFacts.Shots, which is Moves less 5, so a file needs Moves of at least 15.
    /// </summary>
    public const int MinimumShots = 10;

    public static List<string> Check(LevelFacts level)
    {
        var problems = new List<string>();
        Kinds(level, problems);
        Cells(level, problems);
        // The rules inside walk from cell to cell and rely on known kinds at valid positions.
        // Their problems therefore show only once the ones above are gone.
        if (problems.Count == 0)
        {
            Hanging(level, problems);
            Animals(level, problems);
            TopRow(level, problems);
        }
        Goal(level, problems);
        Budget(level, problems);
        return problems;
    }

    private static void Kinds(LevelFacts level, List<string> problems)
    {
        foreach (var b in level.Bubbles)
        {
            if (b.id == 0) problems.Add($"unknown key \"{b.key}\" at column {b.x}, row {b.y}");
            if (b.F is not ("N" or "L")) problems.Add($"frost mark \"{b.F}\" at column {b.x}, row {b.y}");
            if (b.F == "L" && !Const.isNormal(b.id)) problems.Add($"frozen {b.key} at column {b.x}, row {b.y}: only plain colours freeze");
        }
    }

    private static void Cells(LevelFacts level, List<string> problems)
    {
        foreach (var b in level.Bubbles)
            if (!HexGrid.IsValid(b.x, b.y)) problems.Add($"column {b.x}, row {b.y} is off the board");
        if (level.Cells.Count == 0) problems.Add("no bubbles");
    }

    /// <summary>
    /// Floods outwards from the bubbles in row 0 through occupied neighbours; what the flood does
    /// not reach has no link to the top. With row 0 empty, the whole board is loose.
    /// </summary>
    private static void Hanging(LevelFacts level, List<string> problems)
    {
        var reached = new HashSet<Cell>(level.Cells.Keys.Where(cell => cell.Row == 0));
        var queue = new Queue<Cell>(reached);
        while (queue.Count > 0)
        {
            var cell = queue.Dequeue();
            // Add returns false for a cell already reached, so each cell is queued once and the
            // loop ends.
            foreach (var n in HexGrid.Neighbours(cell.Col, cell.Row))
                if (level.Cells.ContainsKey(n) && reached.Add(n)) queue.Enqueue(n);
        }
        var loose = level.Cells.Keys.Where(cell => !reached.Contains(cell)).ToList();
        if (loose.Count > 0) problems.Add($"{loose.Count} bubbles hang from nothing, first at column {loose[0].Col}, row {loose[0].Row}");
    }

    /// <summary>
    /// Checks ownership from both sides: each root needs a body cell of its own colour at every
    /// neighbour, and each body cell must belong to one root.
    /// </summary>
    private static void Animals(LevelFacts level, List<string> problems)
    {
        var roots = level.Cells.Where(c => c.Value.id == Const.BigAnimal && c.Value.I == 0).Select(c => c.Key).ToList();
        foreach (var root in roots)
        {
            var colour = level.Cells[root].C;
            if (colour is < 1 or > 5) problems.Add($"big animal at column {root.Col}, row {root.Row} has colour {colour}");
            // The test for a valid position comes first, then the lookup that sets body, so the
            // later conditions read a bubble that exists. Each missing cell is reported
            // separately.
            foreach (var n in HexGrid.Neighbours(root.Col, root.Row))
                if (!HexGrid.IsValid(n.Col, n.Row) || !level.Cells.TryGetValue(n, out var body) ||
                    body.id != Const.BigAnimal || body.I == 0 || body.C != colour)
                    problems.Add($"big animal at column {root.Col}, row {root.Row} lacks its body cell at column {n.Col}, row {n.Row}");
        }
        foreach (var (cell, body) in level.Cells.Where(c => c.Value.id == Const.BigAnimal && c.Value.I != 0))
        {
            // Zero roots means a stray body cell; two mean that a pair of animals stand so close
            // that they share it.
            var owners = HexGrid.Neighbours(cell.Col, cell.Row).Count(roots.Contains);
            if (owners != 1) problems.Add($"big-animal body at column {cell.Col}, row {cell.Row} touches {owners} roots");
        }
    }

    // The top row never falls: a plain shot must be able to pop all of it, unless a thunder blasts it.
    private static void TopRow(LevelFacts level, List<string> problems)
    {
        var top = level.Cells.Where(c => c.Key.Row == 0).Select(c => c.Value).ToList();
        // A single thunder anywhere in the row waives the rule for the whole row.
        if (top.Any(b => b.id == Const.thunder)) return;
        foreach (var b in top.Where(b => b.id is Const.Metal or Const.Ice_Red or Const.frog))
            problems.Add($"{b.key} in the top row at column {b.x} can never be cleared");
    }

    private static void Goal(LevelFacts level, List<string> problems)
    {
        var map = level.Map;
        if (map.targetType is < 0 or > 3) problems.Add($"goal type {map.targetType} is not one of 0 to 3");
        // Each case matches only when its rule is broken, except bfly, which has checks of its
        // own. Frogs must equal the goal, so 5 frogs with a goal of 4 fail; big animals may exceed
        // it, so 3 roots with a goal of 2 pass.
        switch (map.type)
        {
            case LevelType.fish when map.goal < 1 || level.CountOf(Const.frog) != map.goal:
                problems.Add($"goal of {map.goal} frogs with {level.CountOf(Const.frog)} on the board");
                break;
            case LevelType.bigAnimal when map.goal < 1 || level.Roots < map.goal:
                problems.Add($"goal of {map.goal} big animals with {level.Roots} on the board");
                break;
            case LevelType.bfly:
                Tiles(level, problems);
                break;
            case LevelType.all when map.tileData.Count > 0:
                problems.Add("tiles on a level that is not clear-the-top");
                break;
        }
    }

    private static void Tiles(LevelFacts level, List<string> problems)
    {
        var map = level.Map;
        foreach (var tile in map.tileData)
        {
            // The order matters: the position is settled before the lookup, and the lookup before
            // the kind of bubble. A tile is reported for its first breach only.
            if (tile.y != 0 || !HexGrid.IsValid(tile.x, tile.y)) problems.Add($"tile at column {tile.x}, row {tile.y} is not in the top row");
            else if (!level.Cells.TryGetValue(new Cell(tile.x, 0), out var bubble)) problems.Add($"tile at column {tile.x} has no bubble");
            else if (!(Const.isNormal(bubble.id) || bubble.id == Const.walnut)) problems.Add($"tile at column {tile.x} holds {bubble.key}");
        }
        // Counted in columns, not tiles: 5 tiles over 4 columns allow a goal of at most 4.
        if (map.goal < 1 || map.goal > level.TileColumns)
            problems.Add($"goal of {map.goal} flowers with {level.TileColumns} tiled columns");
    }

    private static void Budget(LevelFacts level, List<string> problems)
    {
        // Reads three thresholds without checking the length. Equal neighbours fail too, as in
        // 100/100/200.
        var t = level.Map.targets;
        if (!(t[0] > 0 && t[0] < t[1] && t[1] < t[2])) problems.Add($"star thresholds {string.Join("/", t)} do not rise strictly");
        if (level.Shots < MinimumShots) problems.Add($"only {level.Shots} shots");
    }
}
