using GrovePop.Level;

namespace GrovePop.LevelForge;

/// <summary>What a checker needs to know about one loaded level, computed once.</summary>
public sealed class LevelFacts
{
    public LevelFacts(int level, MapData map)
    {
        Level = level;
        Map = map;
        // The first bubble at a position wins; a duplicate stays in Bubbles and in the counts.
        foreach (var bubble in map.BubbleData) Cells.TryAdd(new Cell(bubble.X, bubble.Y), bubble);
    }

    public int Level { get; }

    public MapData Map { get; }

    public Dictionary<Cell, BubbleData> Cells { get; } = new();

    public IEnumerable<BubbleData> Bubbles => Map.BubbleData;

    public int CountOf(int kind) => Bubbles.Count(b => b.Id == kind);

    public int Frozen => Bubbles.Count(b => b.F == "L");

    public int Roots => Bubbles.Count(b => b.Id == BubbleKind.BigAnimal && b.I == 0);

    public int Rows => Map.MapSizeY + 1;

    public int TileColumns => Map.TileData.Select(t => t.X).Distinct().Count();

    public int Colours => Bubbles.Where(b => BubbleKind.IsPlain(b.Id) || b.Id == BubbleKind.BigAnimal)
        .Select(b => b.Id == BubbleKind.BigAnimal ? b.C : b.Id).Distinct().Count();

    public int Shots => Map.Moves - 5;

    /// <summary>How much of a special kind the level holds, for the introduction rules.</summary>
    public int Amount(SpecialKind kind) => kind switch
    {
        SpecialKind.Frozen => Frozen,
        SpecialKind.Walnut => CountOf(BubbleKind.Walnut),
        SpecialKind.Metal => CountOf(BubbleKind.Metal),
        SpecialKind.Ice => CountOf(BubbleKind.Ice),
        SpecialKind.Thunder => CountOf(BubbleKind.Thunder),
        SpecialKind.Transparent => CountOf(BubbleKind.Transparent),
        SpecialKind.Frog => CountOf(BubbleKind.Frog),
        SpecialKind.BigAnimal => Roots,
        _ => Map.TileData.Count,
    };

    /// <summary>
    /// Sorting makes the order of bubbles in the file irrelevant. Goal, shots and stars are left
    /// out, so two levels that differ only in those are alike.
    /// </summary>
    public string Fingerprint() =>
        string.Join("/", Bubbles.OrderBy(b => b.Y).ThenBy(b => b.X).Select(b => $"{b.X},{b.Y}:{b.Key}{b.F}{b.I}{b.C}")) +
        "|" + string.Join("/", Map.TileData.Select(t => t.X).Order());
}
