using GrovePop.Level;

namespace GrovePop.LevelForge;

/// <summary>What a checker needs to know about one loaded level, computed once.</summary>
public sealed class LevelFacts
{
    public LevelFacts(int level, MapData map)
    {
        Level = level;
        Map = map;
        foreach (var bubble in map.BubbleData) Cells.TryAdd(new Cell(bubble.X, bubble.Y), bubble);
    }

    public int Level { get; }

    public MapData Map { get; }

    public Dictionary<Cell, BubbleData> Cells { get; } = new();

    public IEnumerable<BubbleData> Bubbles => Map.BubbleData;

    public int CountOf(int kind) => Bubbles.Count(b => b.Id == kind);

    public int Frozen => Bubbles.Count(b => b.F == "L");

    public int Roots => Bubbles.Count(b => b.Id == GameConstants.BigAnimal && b.I == 0);

    public int Rows => Map.MapSizeY + 1;

    public int TileColumns => Map.TileData.Select(t => t.X).Distinct().Count();

    public int Colours => Bubbles.Where(b => GameConstants.IsNormal(b.Id) || b.Id == GameConstants.BigAnimal)
        .Select(b => b.Id == GameConstants.BigAnimal ? b.C : b.Id).Distinct().Count();

    public int Shots => Map.Moves - 5;

    /// <summary>How much of a special kind the level holds, for the introduction rules.</summary>
    public int Amount(SpecialKind kind) => kind switch
    {
        SpecialKind.Frozen => Frozen,
        SpecialKind.Walnut => CountOf(GameConstants.Walnut),
        SpecialKind.Metal => CountOf(GameConstants.Metal),
        SpecialKind.Ice => CountOf(GameConstants.IceRed),
        SpecialKind.Thunder => CountOf(GameConstants.Thunder),
        SpecialKind.Transparent => CountOf(GameConstants.Transparent),
        SpecialKind.Frog => CountOf(GameConstants.Frog),
        SpecialKind.BigAnimal => Roots,
        _ => Map.TileData.Count,
    };

    public string Fingerprint() =>
        string.Join("/", Bubbles.OrderBy(b => b.Y).ThenBy(b => b.X).Select(b => $"{b.X},{b.Y}:{b.Key}{b.F}{b.I}{b.C}")) +
        "|" + string.Join("/", Map.TileData.Select(t => t.X).Order());
}
