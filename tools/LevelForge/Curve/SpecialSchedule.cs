using GrovePop.Level;

namespace GrovePop.LevelForge;

/// <summary>When each special kind first appears, and which kinds a later level mixes in.</summary>
public static class SpecialSchedule
{
    private static readonly (SpecialKind Kind, int Level)[] Introductions =
    [
        (SpecialKind.Frozen, 3),
        (SpecialKind.Walnut, 5),
        (SpecialKind.Metal, 7),
        (SpecialKind.Ice, 9),
        (SpecialKind.Thunder, 11),
        (SpecialKind.Transparent, 13),
        (SpecialKind.Frog, 15),
        (SpecialKind.BigAnimal, 17),
        (SpecialKind.Tile, 19),
    ];

    // Kinds that dress a board whatever its goal; frogs, big animals and tiles come with their goals.
    private static readonly SpecialKind[] BoardKinds =
    [
        SpecialKind.Frozen, SpecialKind.Walnut, SpecialKind.Metal,
        SpecialKind.Ice, SpecialKind.Thunder, SpecialKind.Transparent,
    ];

    public static int IntroLevel(SpecialKind kind) => Introductions.First(entry => entry.Kind == kind).Level;

    public static SpecialKind? IntroducedAt(int level)
    {
        foreach (var (kind, at) in Introductions)
            if (at == level) return kind;
        return null;
    }

    public static bool IsUnlocked(SpecialKind kind, int level) => IntroLevel(kind) <= level;

    public static List<SpecialKind> Choose(int level, LevelType goal, double difficulty, ForgeRandom random)
    {
        var chosen = new List<SpecialKind>();
        var intro = IntroducedAt(level);
        if (intro is { } kind)
        {
            chosen.Add(kind);
            // Thunder is shown off by blasting shelves it cannot otherwise clear.
            if (kind == SpecialKind.Thunder) chosen.AddRange([SpecialKind.Metal, SpecialKind.Ice]);
        }
        else
        {
            chosen.AddRange(BoardMix(level, difficulty, random));
        }
        var goalKind = GoalKind(goal);
        if (goalKind is { } g && !chosen.Contains(g)) chosen.Add(g);
        return chosen;
    }

    public static SpecialKind? GoalKind(LevelType goal) => goal switch
    {
        LevelType.FreeFrogs => SpecialKind.Frog,
        LevelType.FreeBigAnimals => SpecialKind.BigAnimal,
        LevelType.ClearTop => SpecialKind.Tile,
        _ => null,
    };

    private static IEnumerable<SpecialKind> BoardMix(int level, double difficulty, ForgeRandom random)
    {
        var unlocked = BoardKinds.Where(kind => IsUnlocked(kind, level)).ToList();
        if (unlocked.Count == 0) return [];
        if (level < 20)
        {
            // Between introductions the newest kind comes back, sometimes with an older one.
            var newest = unlocked[^1];
            var mix = new List<SpecialKind>();
            if (random.Chance(0.75)) mix.Add(newest);
            if (unlocked.Count > 1 && random.Chance(0.4)) mix.Add(random.Pick(unlocked.Take(unlocked.Count - 1).ToList()));
            return mix;
        }
        var roll = random.NextDouble() - 0.25 * difficulty;
        var count = roll < 0.1 ? 3 : roll < 0.45 ? 2 : roll < 0.88 ? 1 : 0;
        random.Shuffle(unlocked);
        var picked = unlocked.Take(count).ToList();
        // Blockers without a thunder are slow to clear; pair them often.
        if (picked.Any(kind => kind is SpecialKind.Metal or SpecialKind.Ice) && !picked.Contains(SpecialKind.Thunder) &&
            random.Chance(0.5))
            picked.Add(SpecialKind.Thunder);
        return picked.OrderBy(kind => kind);
    }
}
