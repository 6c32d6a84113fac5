using GrovePop.Level;

namespace GrovePop.LevelForge;

/// <summary>Rules over the whole run of levels: variety, goal shares, colours, introductions and growth.</summary>
public static class CatalogueRules
{
    // How much of a kind its first level must hold to show it off.
    private static readonly Dictionary<SpecialKind, int> Showcase = new()
    {
        [SpecialKind.Frozen] = 8,
        [SpecialKind.Walnut] = 4,
        [SpecialKind.Metal] = 6,
        [SpecialKind.Ice] = 6,
        [SpecialKind.Thunder] = 2,
        [SpecialKind.Transparent] = 6,
        [SpecialKind.Frog] = 3,
        [SpecialKind.BigAnimal] = 2,
        [SpecialKind.Tile] = 5,
    };

    /// <summary>
    /// Expects the levels in ascending order; levels that could not be read may be missing from the
    /// list.
    /// </summary>
    public static List<string> Check(IReadOnlyList<LevelFacts> levels)
    {
        var problems = new List<string>();
        Alike(levels, problems);
        Goals(levels, problems);
        Colours(levels, problems);
        Introductions(levels, problems);
        Growth(levels, problems);
        return problems;
    }

    private static void Alike(IReadOnlyList<LevelFacts> levels, List<string> problems)
    {
        foreach (var group in levels.GroupBy(level => level.Fingerprint()).Where(group => group.Count() > 1))
            problems.Add($"levels {string.Join(", ", group.Select(level => level.Level))} are alike");
    }

    private static void Goals(IReadOnlyList<LevelFacts> levels, List<string> problems)
    {
        var opening = levels.Where(level => level.Level < SpecialSchedule.IntroLevel(SpecialKind.Frog)).ToList();
        if (opening.Any(level => level.Map.Type != LevelType.ClearBoard)) problems.Add("a goal comes before the first levels that clear all bubbles");
        var later = levels.Where(level => level.Level > GoalSchedule.OpeningLevels).ToList();
        foreach (var type in new[] { LevelType.ClearBoard, LevelType.ClearTop, LevelType.FreeFrogs, LevelType.FreeBigAnimals })
        {
            if (!levels.Any(level => level.Level <= GoalSchedule.OpeningLevels && level.Map.Type == type))
                problems.Add($"goal {type} is not introduced in the first {GoalSchedule.OpeningLevels} levels");
            var share = later.Count(level => level.Map.Type == type) / (double)Math.Max(1, later.Count);
            if (share is < 0.2 or > 0.3) problems.Add($"goal {type} takes {share:P0} of the later levels");
        }
    }

    private static void Colours(IReadOnlyList<LevelFacts> levels, List<string> problems)
    {
        foreach (var level in levels)
        {
            // One colour below the range is tolerated, so levels 1 to 8 may have 2 or 3 colours,
            // levels 9 to 30 have 3 or 4, and later ones 3 to 5.
            var (low, high) = level.Level <= 8 ? (3, 3) : level.Level <= 30 ? (4, 4) : (4, 5);
            if (level.Colours < low - 1 || level.Colours > high)
                problems.Add($"level {level.Level} has {level.Colours} colours");
        }
        var five = levels.Count(level => level.Colours == 5) / (double)Math.Max(1, levels.Count);
        if (five < 0.6) problems.Add($"only {five:P0} of the levels use 5 colours");
    }

    private static void Introductions(IReadOnlyList<LevelFacts> levels, List<string> problems)
    {
        // Holds the first level of the last kind found. GetValues goes by enum value, so the order
        // of the enum is the order in which kinds must appear; a kind that is missing leaves this
        // unchanged.
        var previous = 0;
        foreach (var kind in Enum.GetValues<SpecialKind>())
        {
            var first = levels.FirstOrDefault(level => level.Amount(kind) > 0);
            if (first is null) { problems.Add($"{kind} never appears"); continue; }
            if (first.Level <= previous) problems.Add($"{kind} first appears on level {first.Level}, not after the kind before it");
            // A kind without an entry in Showcase throws here, so a new SpecialKind needs one.
            if (first.Amount(kind) < Showcase[kind])
                problems.Add($"{kind} first appears on level {first.Level} with only {first.Amount(kind)}");
            previous = first.Level;
        }
    }

    private static void Growth(IReadOnlyList<LevelFacts> levels, List<string> problems)
    {
        // The steps below take position for level number, which holds only when no level is
        // missing; a short list could also leave Max with nothing to work on.
        if (levels.Count < LevelCatalogue.LevelCount) return;
        if (levels.Take(10).Any(level => level.Rows > 8)) problems.Add("a board of the first ten levels is taller than 8 rows");
        if (levels.Skip(300).Max(level => level.Rows) < 25) problems.Add("no late board reaches 25 rows");
        var means = levels.Chunk(60).Select(block => block.Average(level => level.Rows)).ToList();
        // Each block of 60 must have a strictly higher mean than the one before; i = 1 compares
        // levels 61 to 120 with 1 to 60.
        for (var i = 1; i < means.Count; i++)
            if (means[i] <= means[i - 1]) problems.Add($"boards of levels {i * 60 + 1} to {i * 60 + 60} are no taller than the block before");
    }
}
