using System.Diagnostics;
using GrovePop.Level;
using GrovePop.Play.Autoplay;

namespace GrovePop.LevelForge;

/// <summary>
/// Calibrates the levels against the autoplay player: every level is played in several seeded runs with the
/// real game; one that is not won within its shots in most runs is drawn again from later seeds and played
/// again, until all pass. The runs of each passing design go into the record, from which the star scores
/// are then set.
/// </summary>
public static class AutoplayCalibration
{
    public const int DefaultRuns = 5;

    /// <summary>Redesigns of one level before the calibration gives up on it.</summary>
    public const int MaxReworks = 8;

    public static AutoplayRecord Run(AutoplayRecord record, int runs, Func<IReadOnlyList<AutoplayJob>, AutoplayResult[]> play, TextWriter log)
    {
        var folder = Directory.CreateTempSubdirectory("levelforge-autoplay-").FullName;
        try
        {
            Dictionary<int, string>? played = null;
            for (var round = 1; ; round++)
            {
                var clock = Stopwatch.StartNew();
                var designs = Forge.DesignAll(record);
                var keys = Enumerable.Range(1, LevelCatalogue.LevelCount).ToDictionary(level => level, level => Key(designs[level]));
                // A reworked level, or one whose design moved because a reworked one now looks like it, plays again.
                var levels = keys.Keys.Where(level => played == null || played[level] != keys[level] || record.RunsOf(level) == null).ToList();
                if (levels.Count == 0) return record;
                foreach (var level in levels) File.WriteAllText(LevelFolder.FileOf(folder, level), LevelWriter.Write(designs[level]));

                var jobs = levels.SelectMany(level => Seeds(runs).Select(seed => new AutoplayJob(level, seed, LevelFolder.FileOf(folder, level)))).ToList();
                var results = play(jobs);
                if (results.FirstOrDefault(r => r.Failure != null) is { Failure: { } why } broken)
                    throw new InvalidOperationException($"level {broken.Level} seed {broken.Seed} broke off: {why}");

                var failed = new List<int>();
                foreach (var group in results.GroupBy(r => r.Level))
                {
                    if (2 * group.Count(r => r.Won) > runs) record.Passed(group.Key, group.Select(ToRun).ToList());
                    else
                    {
                        if (record.ReworkOf(group.Key) >= MaxReworks)
                            throw new InvalidOperationException($"level {group.Key}: no design the autoplay player wins in {MaxReworks} reworks");
                        record.Rework(group.Key);
                        failed.Add(group.Key);
                    }
                }
                log.WriteLine($"round {round}: {levels.Count} levels played ({jobs.Count} runs) in {clock.Elapsed.TotalSeconds:F0} s, " +
                              $"{levels.Count - failed.Count} passed" + (failed.Count > 0 ? $", reworked {string.Join(", ", failed)}" : ""));
                played = keys;
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    public static IEnumerable<int> Seeds(int runs) => Enumerable.Range(1, runs);

    public static AutoplayRecord.Run ToRun(AutoplayResult result) => new(result.Seed, result.Won, result.Shots, result.Score);

    // What the autoplay player plays: the board, the goal and the shots (the stars play no part).
    private static string Key(LevelDesign design) => $"{design.Board.Fingerprint()}|{design.Goal}|{design.Shots}";
}
