using GrovePop.Texts;

namespace GrovePop.Level;

/// <summary>What a level's goal asks for beside what its board offers: the frogs, big animals or tiled columns there are to free.</summary>
public static class LevelGoal
{
    public const string NoBubblesKey = "rule.no_bubbles";

    private static readonly GameTexts English = new();

    public static string NoBubbles => English[NoBubblesKey];

    /// <summary>How many of the goal's targets the board holds; null on a level that only asks to clear the board.</summary>
    public static int? TargetsOnBoard(MapData map) => map.Type switch
    {
        LevelType.FreeFrogs => map.BubbleData.Count(b => b.Id == BubbleKind.Frog),
        LevelType.FreeBigAnimals => map.BubbleData.Count(b => b.Id == BubbleKind.BigAnimal && b.I == 0),
        LevelType.ClearTop => map.TileData.Select(t => t.X).Distinct().Count(),
        _ => null,
    };

    /// <summary>The goal and what the board offers for it, in the words every check uses (English).</summary>
    public static string Describe(MapData map) => Breach(map).Text;

    /// <summary>A goal the board cannot meet, as a broken rule.</summary>
    public static RuleBreach Breach(MapData map) => RuleBreach.Of(map.Type switch
    {
        LevelType.ClearTop => "rule.goal.flowers",
        LevelType.FreeBigAnimals => "rule.goal.owls",
        _ => "rule.goal.frogs",
    }, ("goal", map.Goal), ("on_board", TargetsOnBoard(map) ?? 0));

    /// <summary>True when the board holds fewer targets than the goal asks for, so the level can never be won.</summary>
    public static bool CannotBeMet(MapData map) => TargetsOnBoard(map) is { } targets && targets < map.Goal;
}
