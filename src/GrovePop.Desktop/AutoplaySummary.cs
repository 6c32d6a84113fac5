/*
 * Formats autoplay results as text and leaves the writing to the caller. PlayLine words a single
 * result, and Line folds a whole list into totals. Both pass their integers through N, so the
 * output reads the same under any system culture, and neither keeps state between calls.
 */
using System.Globalization;
using GrovePop.Play.Autoplay;

namespace GrovePop.Desktop;

/// <summary>The lines "autoplay" prints: one per play, and the summary.</summary>
internal static class AutoplaySummary
{
    public static string PlayLine(AutoplayResult r)
    {
        var head = $"level {N(r.Level)} seed {N(r.Seed)}: ";
        // Tested first, so a play that broke off is never reported as won or lost.
        if (r.Failure != null) return head + "broke off: " + r.Failure;
        var boosters = r.Boosters > 0 ? $", {N(r.Boosters)} booster{(r.Boosters == 1 ? "" : "s")}" : "";
        var stars = $"{N(r.Stars)} star{(r.Stars == 1 ? "" : "s")}";
        return r.Won
            ? $"{head}won with {N(r.Shots)} of {N(r.Budget)} shots{boosters}, score {N(r.Score)}, {stars}"
            : $"{head}lost after {N(r.Shots)} of {N(r.Budget)} shots{boosters}, score {N(r.Score)}";
    }

    /// <summary>Levels won (most of their runs won) out of those played, the time taken and the plan's aim.</summary>
    public static string Line(IReadOnlyList<AutoplayResult> results, int runs, TimeSpan elapsed, int workers)
    {
        var levels = results.GroupBy(r => r.Level).ToList();
        // Strictly more than half: 3 wins of 5 count (6 > 5), 2 of 4 do not (4 > 4 fails).
        var won = levels.Count(level => 2 * level.Count(r => r.Won) > level.Count());
        var runsWon = runs > 1 ? $" (most of {N(runs)} runs each; {N(results.Count(r => r.Won))} of {N(results.Count)} runs won)" : "";
        var shots = results.Sum(r => r.Shots + r.Boosters);
        // Boosters count as shots in the divisor; the zero test avoids dividing by zero when
        // nothing was fired.
        var off = shots == 0 ? 0 : 100.0 * results.Sum(r => r.Mispredicted) / shots;
        var perPlay = results.Count == 0 ? 0 : results.Average(r => r.Seconds);
        return $"won {N(won)} of {N(levels.Count)} level{(levels.Count == 1 ? "" : "s")}{runsWon} in {Duration(elapsed)} " +
               $"with {N(workers)} worker{(workers == 1 ? "" : "s")} ({perPlay.ToString("F1", CultureInfo.InvariantCulture)} s a play, " +
               $"{off.ToString("F1", CultureInfo.InvariantCulture)}% of shots landed off the plan)";
    }

    /// <summary>
    /// Minutes are not split into hours: 125 s gives "2 min 5 s", 90 minutes gives "90 min 0 s".
    /// </summary>
    private static string Duration(TimeSpan t) =>
        t.TotalMinutes >= 1 ? $"{N((int)t.TotalMinutes)} min {N(t.Seconds)} s" : $"{t.TotalSeconds.ToString("F1", CultureInfo.InvariantCulture)} s";

    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);
}
