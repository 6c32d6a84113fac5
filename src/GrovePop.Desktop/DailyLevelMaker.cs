using GrovePop.Editor;
using GrovePop.Frontend.OwnLevels;
using GrovePop.Level;
using GrovePop.LevelForge;
using GrovePop.Play.Autoplay;

namespace GrovePop.Desktop;

/// <summary>
/// Makes daily levels: the level generator draws a date's board in a band, the autoplay player proves it
/// winnable as the editor's prove step does (most of five seeded runs won), and the wins set its star
/// scores by the shipped levels' rule. A board that fails is followed by the date's next seed. Many dates
/// are made side by side: each round designs the next seed of every date still unproven and plays them all.
/// </summary>
public static class DailyLevelMaker
{
    public sealed record Made(DateOnly Date, int Band, int Seed, MapData Map, ProofReport Proof);

    public static Made Make(DateOnly date, int band, Func<IReadOnlyList<AutoplayJob>, AutoplayResult[]> play) =>
        MakeMany([date], band, play)[0];

    /// <exception cref="InvalidOperationException">a date has no seed the autoplay player proves</exception>
    public static Made[] MakeMany(IReadOnlyList<DateOnly> dates, int band, Func<IReadOnlyList<AutoplayJob>, AutoplayResult[]> play)
    {
        var made = new Made?[dates.Count];
        var folder = Directory.CreateTempSubdirectory("grovepop-daily-").FullName;
        try
        {
            for (var seed = 0; seed < DailyDesigner.MaxSeeds && made.Any(m => m == null); seed++)
            {
                var open = Enumerable.Range(0, dates.Count).Where(i => made[i] == null).ToList();
                var maps = new MapData[dates.Count];
                Parallel.ForEach(open, i => maps[i] = DailyDesigner.Design(dates[i], band, seed));
                var jobs = open.SelectMany(i => Jobs(Write(folder, i, maps[i]))).ToList();
                var results = play(jobs);
                for (var k = 0; k < open.Count; k++)
                {
                    var i = open[k];
                    // The results come back in the order of the jobs: each date's runs side by side.
                    var proof = ProofReport.From(results.Skip(k * LevelProof.DefaultRuns).Take(LevelProof.DefaultRuns).ToList(), maps[i].BubbleData.Count);
                    if (!proof.Proven) continue;
                    maps[i].Targets = proof.ProposedStars!;
                    made[i] = new Made(dates[i], band, seed, maps[i], proof);
                }
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        var unproven = Enumerable.Range(0, dates.Count).FirstOrDefault(i => made[i] == null, -1);
        if (unproven >= 0) throw new InvalidOperationException($"no seed of the daily level of {dates[unproven]:yyyy-MM-dd} in band {band} was proven winnable");
        return made!;
    }

    // Played as the player's own levels are, with no hints of a map level's tutorial, as the game plays it.
    private static IEnumerable<AutoplayJob> Jobs(string file) =>
        Enumerable.Range(1, LevelProof.DefaultRuns).Select(seed => new AutoplayJob(OwnLevelPlay.LevelNumber, seed, file));

    private static string Write(string folder, int index, MapData map)
    {
        var file = Path.Combine(folder, $"{index}.json");
        File.WriteAllText(file, LevelFileWriter.Write(map));
        return file;
    }
}
