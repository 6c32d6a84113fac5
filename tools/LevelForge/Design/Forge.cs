using GrovePop.Level;

namespace GrovePop.LevelForge;

/// <summary>
/// Designs all levels. Each level depends only on its own seeds, so they are designed in parallel and
/// the result is the same on every run; a level alike an earlier one is drawn again from later seeds, and
/// a level the autoplay check reworked starts from later seeds still. Levels the check has played take
/// their stars from its scores.
/// </summary>
public static class Forge
{
    private const int RedrawStride = 100;

    /// <summary>Seeds skipped per rework, far beyond any redraw of a look-alike.</summary>
    public const int ReworkStride = 10_000;

    public static LevelDesign[] DesignAll() => DesignAll(AutoplayRecord.LoadDefault());

    public static LevelDesign[] DesignAll(AutoplayRecord record)
    {
        var plans = DifficultyCurve.Build();
        var designs = new LevelDesign[LevelCatalogue.LevelCount + 1];
        Parallel.For(1, LevelCatalogue.LevelCount + 1, level => designs[level] = LevelDesigner.Design(plans[level], FirstAttempt(record, level)));

        var seen = new HashSet<string>();
        for (var level = 1; level <= LevelCatalogue.LevelCount; level++)
        {
            var redraw = 0;
            while (!seen.Add(designs[level].Board.Fingerprint()))
                designs[level] = LevelDesigner.Design(plans[level], FirstAttempt(record, level) + ++redraw * RedrawStride);
            if (record.RunsOf(level) is { } runs)
                designs[level] = designs[level] with { Stars = StarThresholds.FromAutoplay(designs[level].Board.Occupied().Count(), runs) };
        }
        return designs;
    }

    private static int FirstAttempt(AutoplayRecord record, int level) => record.ReworkOf(level) * ReworkStride;
}
