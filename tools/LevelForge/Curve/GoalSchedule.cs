using GrovePop.Level;

namespace GrovePop.LevelForge;

/// <summary>
/// The goal of every level: clear-all while the goals are introduced, then each of the four goals once
/// in every run of four levels.
/// </summary>
public static class GoalSchedule
{
    public const int OpeningLevels = 20;

    private static readonly Dictionary<int, LevelType> Opening = new()
    {
        [15] = LevelType.FreeFrogs,
        [17] = LevelType.FreeBigAnimals,
        [18] = LevelType.FreeFrogs,
        [19] = LevelType.ClearTop,
    };

    public static LevelType[] Build()
    {
        var goals = new LevelType[LevelCatalogue.LevelCount + 1];
        for (var level = 1; level <= OpeningLevels; level++)
            goals[level] = Opening.GetValueOrDefault(level, LevelType.ClearBoard);

        var random = ForgeRandom.For(0, "goals");
        var previous = goals[OpeningLevels];
        for (var start = OpeningLevels + 1; start <= LevelCatalogue.LevelCount; start += 4)
        {
            var block = new List<LevelType> { LevelType.ClearBoard, LevelType.ClearTop, LevelType.FreeFrogs, LevelType.FreeBigAnimals };
            do random.Shuffle(block); while (block[0] == previous);
            for (var i = 0; i < 4 && start + i <= LevelCatalogue.LevelCount; i++) goals[start + i] = block[i];
            previous = block[3];
        }
        return goals;
    }
}
