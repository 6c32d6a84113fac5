namespace GrovePop.LevelForge;

/// <summary>What a checker needs to know about one loaded level, computed once.</summary>
public sealed class LevelFacts
{
    public LevelFacts(int level, MapData map)
    {
        Level = level;
        Map = map;
        foreach (var bubble in map.bubbleData) Cells.TryAdd(new Cell(bubble.x, bubble.y), bubble);
    }

    public int Level { get; }

    public MapData Map { get; }

    public Dictionary<Cell, BubbleData> Cells { get; } = new();

    public IEnumerable<BubbleData> Bubbles => Map.bubbleData;

    public int CountOf(int kind) => Bubbles.Count(b => b.id == kind);

    public int Frozen => Bubbles.Count(b => b.F == "L");

    public int Roots => Bubbles.Count(b => b.id == GameConstants.BigAnimal && b.I == 0);

    public int Rows => Map.mapSizeY + 1;

    public int TileColumns => Map.tileData.Select(t => t.x).Distinct().Count();

    public int Colours => Bubbles.Where(b => GameConstants.isNormal(b.id) || b.id == GameConstants.BigAnimal)
        .Select(b => b.id == GameConstants.BigAnimal ? b.C : b.id).Distinct().Count();

    public int Shots => Map.moves - 5;

    /// <summary>How much of a special kind the level holds, for the introduction rules.</summary>
    public int Amount(SpecialKind kind) => kind switch
    {
        SpecialKind.Frozen => Frozen,
        SpecialKind.Walnut => CountOf(GameConstants.walnut),
        SpecialKind.Metal => CountOf(GameConstants.Metal),
        SpecialKind.Ice => CountOf(GameConstants.Ice_Red),
        SpecialKind.Thunder => CountOf(GameConstants.thunder),
        SpecialKind.Transparent => CountOf(GameConstants.Transparent),
        SpecialKind.Frog => CountOf(GameConstants.frog),
        SpecialKind.BigAnimal => Roots,
        _ => Map.tileData.Count,
    };

    public string Fingerprint() =>
        string.Join("/", Bubbles.OrderBy(b => b.y).ThenBy(b => b.x).Select(b => $"{b.x},{b.y}:{b.key}{b.F}{b.I}{b.C}")) +
        "|" + string.Join("/", Map.tileData.Select(t => t.x).Order());
}
