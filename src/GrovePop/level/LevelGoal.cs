namespace GrovePop.Level;

/// <summary>What a level's goal asks for beside what its board offers: the frogs, big animals or tiled columns there are to free.</summary>
public static class LevelGoal
{
    public const string NoBubbles = "no bubbles";

    /// <summary>How many of the goal's targets the board holds; null on a level that only asks to clear the board.</summary>
    public static int? TargetsOnBoard(MapData map) => map.Type switch
    {
        LevelType.FreeFrogs => map.BubbleData.Count(b => b.Id == BubbleKind.Frog),
        LevelType.FreeBigAnimals => map.BubbleData.Count(b => b.Id == BubbleKind.BigAnimal && b.I == 0),
        LevelType.ClearTop => map.TileData.Select(t => t.X).Distinct().Count(),
        _ => null,
    };

    /// <summary>The goal and what the board offers for it, in the words every check uses.</summary>
    public static string Describe(MapData map) => map.Type switch
    {
        LevelType.ClearTop => $"goal of {map.Goal} flowers with {TargetsOnBoard(map)} tiled columns",
        LevelType.FreeBigAnimals => $"goal of {map.Goal} big animals with {TargetsOnBoard(map)} on the board",
        _ => $"goal of {map.Goal} frogs with {TargetsOnBoard(map)} on the board",
    };

    /// <summary>True when the board holds fewer targets than the goal asks for, so the level can never be won.</summary>
    public static bool CannotBeMet(MapData map) => TargetsOnBoard(map) is { } targets && targets < map.Goal;
}
