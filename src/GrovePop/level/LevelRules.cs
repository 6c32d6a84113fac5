namespace GrovePop.Level;

/// <summary>
/// The rules every level file must keep for the board to build and the level to be winnable. The level
/// generator checks its files by them and the level editor checks the board being made.
/// </summary>
public static class LevelRules
{
    public const int MinimumShots = 10;

    public static List<RuleBreach> Check(MapData map)
    {
        var level = new Facts(map);
        var problems = new List<RuleBreach>();
        Kinds(level, problems);
        Cells(level, problems);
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
            if (b.Id == 0) problems.Add(new($"unknown key \"{b.Key}\" at column {b.X}, row {b.Y}", at));
            if (b.F is not ("N" or "L")) problems.Add(new($"frost mark \"{b.F}\" at column {b.X}, row {b.Y}", at));
            if (b.F == "L" && !BubbleKind.IsPlain(b.Id)) problems.Add(new($"frozen {b.Key} at column {b.X}, row {b.Y}: only plain colours freeze", at));
        }
    }

    private static void Cells(Facts level, List<RuleBreach> problems)
    {
        foreach (var b in level.Bubbles)
            if (!HexGrid.IsValid(b.X, b.Y)) problems.Add(new($"column {b.X}, row {b.Y} is off the board", new Cell(b.X, b.Y)));
        if (level.Cells.Count == 0) problems.Add(new(LevelGoal.NoBubbles));
    }

    private static void Hanging(Facts level, List<RuleBreach> problems)
    {
        var reached = new HashSet<Cell>(level.Cells.Keys.Where(cell => cell.Row == 0));
        var queue = new Queue<Cell>(reached);
        while (queue.Count > 0)
        {
            var cell = queue.Dequeue();
            foreach (var n in HexGrid.Neighbours(cell.Col, cell.Row))
                if (level.Cells.ContainsKey(n) && reached.Add(n)) queue.Enqueue(n);
        }
        var loose = level.Cells.Keys.Where(cell => !reached.Contains(cell)).ToArray();
        if (loose.Length > 0)
            problems.Add(new($"{loose.Length} bubbles hang from nothing, first at column {loose[0].Col}, row {loose[0].Row}", loose));
    }

    private static void Animals(Facts level, List<RuleBreach> problems)
    {
        var roots = level.Cells.Where(c => c.Value.Id == BubbleKind.BigAnimal && c.Value.I == 0).Select(c => c.Key).ToList();
        foreach (var root in roots)
        {
            var colour = level.Cells[root].C;
            if (colour is < 1 or > 5) problems.Add(new($"big animal at column {root.Col}, row {root.Row} has colour {colour}", root));
            foreach (var n in HexGrid.Neighbours(root.Col, root.Row))
                if (!HexGrid.IsValid(n.Col, n.Row) || !level.Cells.TryGetValue(n, out var body) ||
                    body.Id != BubbleKind.BigAnimal || body.I == 0 || body.C != colour)
                    problems.Add(new($"big animal at column {root.Col}, row {root.Row} lacks its body cell at column {n.Col}, row {n.Row}", root, n));
        }
        foreach (var (cell, _) in level.Cells.Where(c => c.Value.Id == BubbleKind.BigAnimal && c.Value.I != 0))
        {
            var owners = HexGrid.Neighbours(cell.Col, cell.Row).Count(roots.Contains);
            if (owners != 1) problems.Add(new($"big-animal body at column {cell.Col}, row {cell.Row} touches {owners} roots", cell));
        }
    }

    // The top row never falls: a plain shot must be able to pop all of it, unless a thunder blasts it.
    private static void TopRow(Facts level, List<RuleBreach> problems)
    {
        var top = level.Cells.Where(c => c.Key.Row == 0).Select(c => c.Value).ToList();
        if (top.Any(b => BubbleKinds.Of(b.Id).BlastsRowWhenPopped)) return;
        foreach (var b in top.Where(b => BubbleKinds.Of(b.Id).Hindrance))
            problems.Add(new($"{b.Key} in the top row at column {b.X} can never be cleared", new Cell(b.X, 0)));
    }

    private static void Goal(Facts level, List<RuleBreach> problems)
    {
        var map = level.Map;
        if (map.TargetType is < 0 or > 3) problems.Add(new($"goal type {map.TargetType} is not one of 0 to 3"));
        switch (map.Type)
        {
            // Every frog must be freed, so a frog the goal does not count is one too many.
            case LevelType.FreeFrogs when map.Goal < 1 || LevelGoal.TargetsOnBoard(map) != map.Goal:
            case LevelType.FreeBigAnimals when map.Goal < 1 || LevelGoal.CannotBeMet(map):
                problems.Add(new(LevelGoal.Describe(map)));
                break;
            case LevelType.ClearTop:
                Tiles(level, problems);
                break;
            case LevelType.ClearBoard when map.TileData.Count > 0:
                problems.Add(new("tiles on a level that is not clear-the-top", map.TileData.Select(t => new Cell(t.X, t.Y)).ToArray()));
                break;
        }
    }

    private static void Tiles(Facts level, List<RuleBreach> problems)
    {
        var map = level.Map;
        foreach (var tile in map.TileData)
        {
            var at = new Cell(tile.X, tile.Y);
            if (tile.Y != 0 || !HexGrid.IsValid(tile.X, tile.Y)) problems.Add(new($"tile at column {tile.X}, row {tile.Y} is not in the top row", at));
            else if (!level.Cells.TryGetValue(at, out var bubble)) problems.Add(new($"tile at column {tile.X} has no bubble", at));
            else if (!(BubbleKind.IsPlain(bubble.Id) || bubble.Id == BubbleKind.Walnut)) problems.Add(new($"tile at column {tile.X} holds {bubble.Key}", at));
        }
        if (map.Goal < 1 || LevelGoal.CannotBeMet(map)) problems.Add(new(LevelGoal.Describe(map)));
    }

    private static void Budget(Facts level, List<RuleBreach> problems)
    {
        var t = level.Map.Targets;
        if (!(t[0] > 0 && t[0] < t[1] && t[1] < t[2])) problems.Add(new($"star thresholds {string.Join("/", t)} do not rise strictly"));
        var shots = level.Map.Moves - 5;
        if (shots < MinimumShots) problems.Add(new($"only {shots} shots"));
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

        public IEnumerable<BubbleData> Bubbles => Map.BubbleData;
    }
}
