namespace GrovePop;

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
            var at = new Cell(b.x, b.y);
            if (b.id == 0) problems.Add(new($"unknown key \"{b.key}\" at column {b.x}, row {b.y}", at));
            if (b.F is not ("N" or "L")) problems.Add(new($"frost mark \"{b.F}\" at column {b.x}, row {b.y}", at));
            if (b.F == "L" && !GameConstants.isNormal(b.id)) problems.Add(new($"frozen {b.key} at column {b.x}, row {b.y}: only plain colours freeze", at));
        }
    }

    private static void Cells(Facts level, List<RuleBreach> problems)
    {
        foreach (var b in level.Bubbles)
            if (!HexGrid.IsValid(b.x, b.y)) problems.Add(new($"column {b.x}, row {b.y} is off the board", new Cell(b.x, b.y)));
        if (level.Cells.Count == 0) problems.Add(new("no bubbles"));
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
        var roots = level.Cells.Where(c => c.Value.id == GameConstants.BigAnimal && c.Value.I == 0).Select(c => c.Key).ToList();
        foreach (var root in roots)
        {
            var colour = level.Cells[root].C;
            if (colour is < 1 or > 5) problems.Add(new($"big animal at column {root.Col}, row {root.Row} has colour {colour}", root));
            foreach (var n in HexGrid.Neighbours(root.Col, root.Row))
                if (!HexGrid.IsValid(n.Col, n.Row) || !level.Cells.TryGetValue(n, out var body) ||
                    body.id != GameConstants.BigAnimal || body.I == 0 || body.C != colour)
                    problems.Add(new($"big animal at column {root.Col}, row {root.Row} lacks its body cell at column {n.Col}, row {n.Row}", root, n));
        }
        foreach (var (cell, _) in level.Cells.Where(c => c.Value.id == GameConstants.BigAnimal && c.Value.I != 0))
        {
            var owners = HexGrid.Neighbours(cell.Col, cell.Row).Count(roots.Contains);
            if (owners != 1) problems.Add(new($"big-animal body at column {cell.Col}, row {cell.Row} touches {owners} roots", cell));
        }
    }

    // The top row never falls: a plain shot must be able to pop all of it, unless a thunder blasts it.
    private static void TopRow(Facts level, List<RuleBreach> problems)
    {
        var top = level.Cells.Where(c => c.Key.Row == 0).Select(c => c.Value).ToList();
        if (top.Any(b => b.id == GameConstants.thunder)) return;
        foreach (var b in top.Where(b => b.id is GameConstants.Metal or GameConstants.Ice_Red or GameConstants.frog))
            problems.Add(new($"{b.key} in the top row at column {b.x} can never be cleared", new Cell(b.x, 0)));
    }

    private static void Goal(Facts level, List<RuleBreach> problems)
    {
        var map = level.Map;
        if (map.targetType is < 0 or > 3) problems.Add(new($"goal type {map.targetType} is not one of 0 to 3"));
        switch (map.type)
        {
            case LevelType.fish when map.goal < 1 || level.CountOf(GameConstants.frog) != map.goal:
                problems.Add(new($"goal of {map.goal} frogs with {level.CountOf(GameConstants.frog)} on the board"));
                break;
            case LevelType.bigAnimal when map.goal < 1 || level.Roots < map.goal:
                problems.Add(new($"goal of {map.goal} big animals with {level.Roots} on the board"));
                break;
            case LevelType.bfly:
                Tiles(level, problems);
                break;
            case LevelType.all when map.tileData.Count > 0:
                problems.Add(new("tiles on a level that is not clear-the-top", map.tileData.Select(t => new Cell(t.x, t.y)).ToArray()));
                break;
        }
    }

    private static void Tiles(Facts level, List<RuleBreach> problems)
    {
        var map = level.Map;
        foreach (var tile in map.tileData)
        {
            var at = new Cell(tile.x, tile.y);
            if (tile.y != 0 || !HexGrid.IsValid(tile.x, tile.y)) problems.Add(new($"tile at column {tile.x}, row {tile.y} is not in the top row", at));
            else if (!level.Cells.TryGetValue(at, out var bubble)) problems.Add(new($"tile at column {tile.x} has no bubble", at));
            else if (!(GameConstants.isNormal(bubble.id) || bubble.id == GameConstants.walnut)) problems.Add(new($"tile at column {tile.x} holds {bubble.key}", at));
        }
        var columns = map.tileData.Select(t => t.x).Distinct().Count();
        if (map.goal < 1 || map.goal > columns)
            problems.Add(new($"goal of {map.goal} flowers with {columns} tiled columns"));
    }

    private static void Budget(Facts level, List<RuleBreach> problems)
    {
        var t = level.Map.targets;
        if (!(t[0] > 0 && t[0] < t[1] && t[1] < t[2])) problems.Add(new($"star thresholds {string.Join("/", t)} do not rise strictly"));
        var shots = level.Map.moves - 5;
        if (shots < MinimumShots) problems.Add(new($"only {shots} shots"));
    }

    /// <summary>The bubbles by cell (the first of two in one cell), counted once per check.</summary>
    private sealed class Facts
    {
        public Facts(MapData map)
        {
            Map = map;
            foreach (var bubble in map.bubbleData) Cells.TryAdd(new Cell(bubble.x, bubble.y), bubble);
        }

        public MapData Map { get; }

        public Dictionary<Cell, BubbleData> Cells { get; } = new();

        public IEnumerable<BubbleData> Bubbles => Map.bubbleData;

        public int CountOf(int kind) => Bubbles.Count(b => b.id == kind);

        public int Roots => Bubbles.Count(b => b.id == GameConstants.BigAnimal && b.I == 0);
    }
}
