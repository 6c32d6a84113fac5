/*
 * Gathers every breach of the level rules into one list, which comes back empty when the level
 * passes. Check builds a single Facts index of the map and hands it, with the shared list, to one
 * method per rule group; these only append and never stop at a first fault. Order matters: the
 * kind and cell checks run first, and the hanging, animal and top row checks follow only while the
 * list is still empty. The goal and budget checks run either way.
 */
namespace GrovePop.Level;

/// <summary>
/// The rules every level file must keep for the board to build and the level to be winnable. The level
/// generator checks its files by them and the level editor checks the board being made.
/// </summary>
public static class LevelRules
{
    /// <summary>
    /// Counted after the held-back shots are taken off, so the file's own number must be at least
    /// 15.
    /// </summary>
    public const int MinimumShots = 10;

    public static List<RuleBreach> Check(MapData map)
    {
        var level = new Facts(map);
        var problems = new List<RuleBreach>();
        Kinds(level, problems);
        Cells(level, problems);
        // An empty list here means each key is known, each bubble lies on the board and there is
        // at least one; the three checks inside look up kinds and neighbours on that footing.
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

    private static void Kinds(Facts level, List<RuleBreach> problems)
    {
        foreach (var b in level.Bubbles)
        {
            var at = new Cell(b.X, b.Y);
            if (b.Id == 0) problems.Add(RuleBreach.Of("rule.unknown_key", [at], ("key", b.Key), ("column", b.X), ("row", b.Y)));
            // A null mark fails this pattern too, so a bubble entry has to carry "N" or "L".
            if (b.F is not ("N" or "L")) problems.Add(RuleBreach.Of("rule.frost_mark", [at], ("mark", b.F), ("column", b.X), ("row", b.Y)));
            if (b.F == "L" && !BubbleKind.IsPlain(b.Id)) problems.Add(RuleBreach.Of("rule.frozen_kind", [at], ("key", b.Key), ("column", b.X), ("row", b.Y)));
        }
    }

    private static void Cells(Facts level, List<RuleBreach> problems)
    {
        // Validity depends on the row's parity: column 10 passes in row 0 but is a breach in row
        // 1, which has only columns 0 to 9.
        foreach (var b in level.Bubbles)
            if (!HexGrid.IsValid(b.X, b.Y)) problems.Add(RuleBreach.Of("rule.off_board", [new Cell(b.X, b.Y)], ("column", b.X), ("row", b.Y)));
        if (level.Cells.Count == 0) problems.Add(RuleBreach.Of(LevelGoal.NoBubblesKey));
    }

    /// <summary>
    /// Floods outward from the top row through neighbouring bubbles; whatever the flood does not
    /// reach hangs from nothing.
    /// </summary>
    private static void Hanging(Facts level, List<RuleBreach> problems)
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
        var loose = level.Cells.Keys.Where(cell => !reached.Contains(cell)).ToArray();
        // One breach covers all the loose cells, with their count; the column and row given are
        // those of the first.
        if (loose.Length > 0)
            problems.Add(RuleBreach.Counted("rule.hanging", loose.Length, loose, ("column", loose[0].Col), ("row", loose[0].Row)));
    }

    private static void Animals(Facts level, List<RuleBreach> problems)
    {
        var roots = level.Cells.Where(c => c.Value.Id == BubbleKind.BigAnimal && c.Value.I == 0).Select(c => c.Key).ToList();
        foreach (var root in roots)
        {
            var colour = level.Cells[root].C;
            if (colour is < 1 or > 5) problems.Add(RuleBreach.Of("rule.animal_colour", [root], ("column", root.Col), ("row", root.Row), ("colour", colour)));
            // All six neighbours must be non-root cells of the same colour. A root in row 0 always
            // breaks this, since two of its neighbours fall in row -1.
            foreach (var n in HexGrid.Neighbours(root.Col, root.Row))
                if (!HexGrid.IsValid(n.Col, n.Row) || !level.Cells.TryGetValue(n, out var body) ||
                    body.Id != BubbleKind.BigAnimal || body.I == 0 || body.C != colour)
                    problems.Add(RuleBreach.Of("rule.animal_body", [root, n], ("column", root.Col), ("row", root.Row), ("body_column", n.Col), ("body_row", n.Row)));
        }
        foreach (var (cell, _) in level.Cells.Where(c => c.Value.Id == BubbleKind.BigAnimal && c.Value.I != 0))
        {
            // A body cell must touch exactly one root: 0 means a stray part, 2 a cell claimed by
            // two animals.
            var owners = HexGrid.Neighbours(cell.Col, cell.Row).Count(roots.Contains);
            if (owners != 1) problems.Add(RuleBreach.Of("rule.body_roots", [cell], ("column", cell.Col), ("row", cell.Row), ("roots", owners)));
        }
    }

    // The top row never falls: a plain shot must be able to pop all of it, unless a thunder blasts it.
    private static void TopRow(Facts level, List<RuleBreach> problems)
    {
        var top = level.Cells.Where(c => c.Key.Row == 0).Select(c => c.Value).ToList();
        // One such bubble in row 0 waives the check for the whole row.
        if (top.Any(b => BubbleKinds.Of(b.Id).BlastsRowWhenPopped)) return;
        foreach (var b in top.Where(b => BubbleKinds.Of(b.Id).Hindrance))
            problems.Add(RuleBreach.Of("rule.top_row", [new Cell(b.X, 0)], ("key", b.Key), ("column", b.X)));
    }

    private static void Goal(Facts level, List<RuleBreach> problems)
    {
        var map = level.Map;
        if (map.TargetType is < 0 or > 3) problems.Add(RuleBreach.Of("rule.goal_type", ("type", map.TargetType)));
        switch (map.Type)
        {
            // Every frog must be freed, so a frog the goal does not count is one too many.
            case LevelType.FreeFrogs when map.Goal < 1 || LevelGoal.TargetsOnBoard(map) != map.Goal:
            // Spare animals are fine, unlike frogs: a goal of 2 with 3 on the board passes here
            // but is a breach for frogs.
            case LevelType.FreeBigAnimals when map.Goal < 1 || LevelGoal.CannotBeMet(map):
                problems.Add(LevelGoal.Breach(map));
                break;
            case LevelType.ClearTop:
                Tiles(level, problems);
                break;
            case LevelType.ClearBoard when map.TileData.Count > 0:
                problems.Add(RuleBreach.Of("rule.stray_tiles", map.TileData.Select(t => new Cell(t.X, t.Y)).ToArray()));
                break;
        }
    }

    private static void Tiles(Facts level, List<RuleBreach> problems)
    {
        var map = level.Map;
        // The tests are chained, so a tile reports only its first failure, and the bubble lookup
        // happens only for a valid top row cell.
        foreach (var tile in map.TileData)
        {
            var at = new Cell(tile.X, tile.Y);
            if (tile.Y != 0 || !HexGrid.IsValid(tile.X, tile.Y)) problems.Add(RuleBreach.Of("rule.tile_not_top", [at], ("column", tile.X), ("row", tile.Y)));
            else if (!level.Cells.TryGetValue(at, out var bubble)) problems.Add(RuleBreach.Of("rule.tile_no_bubble", [at], ("column", tile.X)));
            else if (!(BubbleKind.IsPlain(bubble.Id) || bubble.Id == BubbleKind.Walnut)) problems.Add(RuleBreach.Of("rule.tile_holds", [at], ("column", tile.X), ("key", bubble.Key)));
        }
        // Targets are distinct tile columns: tiles in columns 2, 2 and 5 offer 2, so a goal of 3
        // is a breach.
        if (map.Goal < 1 || LevelGoal.CannotBeMet(map)) problems.Add(LevelGoal.Breach(map));
    }

    private static void Budget(Facts level, List<RuleBreach> problems)
    {
        var t = level.Map.Targets;
        // The rise is strict, so equal neighbouring targets such as 100/200/200 are refused.
        if (!(t[0] > 0 && t[0] < t[1] && t[1] < t[2])) problems.Add(RuleBreach.Of("rule.stars_not_rising", ("stars", string.Join("/", t))));
        var shots = level.Map.Moves - 5;
        if (shots < MinimumShots) problems.Add(RuleBreach.Of("rule.few_shots", ("shots", shots)));
    }

    /// <summary>The bubbles by cell (the first of two in one cell), counted once per check.</summary>
    private sealed class Facts
    {
        public Facts(MapData map)
        {
            Map = map;
            foreach (var bubble in map.BubbleData) Cells.TryAdd(new Cell(bubble.X, bubble.Y), bubble);
        }

        public MapData Map { get; }

        public Dictionary<Cell, BubbleData> Cells { get; } = new();

        /// <summary>
        /// Yields each entry of the file, including a second bubble in a cell, which Cells leaves
        /// out.
        /// </summary>
        public IEnumerable<BubbleData> Bubbles => Map.BubbleData;
    }
}
