using System.Diagnostics;
using System.Text;
using GrovePop.Play.Autoplay;

namespace GrovePop.LevelForge;

/// <summary>
/// The autoplay check of a folder of level files: every level is played by the autoplay player with the real
/// game in several seeded runs and must be won within its shots in most of them, and its star scores must be
/// the ones its runs give. The summary gives the figures.
/// </summary>
public sealed class AutoplayCheck
{
    private readonly List<(int Level, AutoplayResult[] Runs)> _levels = new();
    private TimeSpan _elapsed;

    private AutoplayCheck()
    {
    }

    public List<string> Problems { get; } = new();

    public bool Passed => Problems.Count == 0;

    public static AutoplayCheck CheckFolder(string folder, IReadOnlyList<int> levels, int runs, Func<IReadOnlyList<AutoplayJob>, AutoplayResult[]> play)
    {
        var check = new AutoplayCheck();
        var clock = Stopwatch.StartNew();
        // The seeds come from the calibration, so with the same number of runs both judge a level
        // on the same seeds.
        var jobs = levels.SelectMany(level => AutoplayCalibration.Seeds(runs).Select(seed => new AutoplayJob(level, seed, LevelFolder.FileOf(folder, level)))).ToList();
        var results = play(jobs);
        // Read here so that the time covers the playing alone, not the star comparison below.
        check._elapsed = clock.Elapsed;
        foreach (var group in results.GroupBy(r => r.Level).OrderBy(g => g.Key))
        {
            var plays = group.ToArray();
            check._levels.Add((group.Key, plays));
            foreach (var broken in plays.Where(r => r.Failure != null))
                check.Problems.Add($"level {group.Key} seed {broken.Seed}: broke off: {broken.Failure}");
            var won = plays.Count(r => r.Won);
            // Exactly half is not enough, as in the calibration: 3 wins of 5 pass, 2 of 4 fail. A
            // failing level skips the star comparison.
            if (2 * won <= runs)
            {
                check.Problems.Add($"level {group.Key}: the autoplay player won {won} of {runs} runs");
                continue;
            }
            var map = LevelCheck.LoadFile(folder, group.Key);
            var stars = StarThresholds.FromAutoplay(map.BubbleData.Count, plays.Select(AutoplayCalibration.ToRun).ToList());
            if (!stars.SequenceEqual(map.Targets))
                check.Problems.Add($"level {group.Key}: stars {string.Join("/", map.Targets)}, the autoplay scores give {string.Join("/", stars)}");
        }
        return check;
    }

    public string Summary()
    {
        var text = new StringBuilder();
        foreach (var problem in Problems) text.AppendLine("FAIL " + problem);
        var plays = _levels.SelectMany(level => level.Runs).ToList();
        // Max throws on an empty list, hence the zero when no level was played.
        var runs = _levels.Count == 0 ? 0 : _levels.Max(level => level.Runs.Length);
        var won = _levels.Count(level => 2 * level.Runs.Count(r => r.Won) > level.Runs.Length);
        text.AppendLine($"autoplay: {won} of {_levels.Count} levels won in most of {runs} runs ({plays.Count(r => r.Won)} of {plays.Count} runs won) " +
                        $"in {_elapsed.TotalSeconds:F0} s");
        var shaky = _levels.Where(level => level.Runs.Any(r => !r.Won)).Select(level => $"{level.Level} ({level.Runs.Count(r => r.Won)} of {level.Runs.Length})").ToList();
        if (shaky.Count > 0) text.AppendLine($"  lost in some runs: {string.Join(", ", shaky)}");
        var wins = plays.Where(r => r.Won && r.Budget > 0).ToList();
        if (wins.Count > 0)
        {
            // The tightest win is the one with the highest share used, not the most shots: 18 of
            // 20 beats 25 of 40.
            var tightest = wins.MaxBy(r => (double)r.Shots / r.Budget);
            text.AppendLine($"  winning runs used {100.0 * wins.Average(r => (double)r.Shots / r.Budget):F0}% of the shots on average, " +
                            $"at most {tightest.Shots} of {tightest.Budget} (level {tightest.Level})");
            // Unlike the line above, this one counts lost runs too; the floor of 1 keeps the
            // division defined when nothing was shot.
            text.AppendLine($"  {100.0 * plays.Sum(r => r.Mispredicted) / Math.Max(1, plays.Sum(r => r.Shots + r.Boosters)):F1}% of shots landed off the plan, " +
                            $"{plays.Average(r => r.Seconds):F1} s a run");
        }
        // Relies on the wording of the problems: the colon keeps level 1 from matching level 12,
        // and a "level 12 seed 3:" problem does not match either.
        var starred = _levels.Count(level => !Problems.Any(p => p.StartsWith($"level {level.Level}:")));
        text.AppendLine($"  star scores from the autoplay scores on {starred} of {_levels.Count} levels");
        text.AppendLine(Passed ? "autoplay check passed" : "autoplay check FAILED");
        return text.ToString();
    }
}
