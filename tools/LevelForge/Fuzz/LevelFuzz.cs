using System.Text;
using GrovePop.Level;
using GrovePop.Play.Simulation;

namespace GrovePop.LevelForge;

/// <summary>
/// A seeded mutation run over the level files: each damaged file is written out and read back through the
/// game's level file reader, and one that loads is played for a few shots through the real level scene.
/// Refusing a file and playing it are both fine; an exception other than the loader's refusal is a crash,
/// and a simulation that gives up waiting is a hang. Then things that only look like level files (see
/// <see cref="HostileLevelFiles"/>) must each be refused within a few seconds.
/// </summary>
public sealed class LevelFuzz
{
    public const int DefaultShots = 3;

    private static readonly TimeSpan RefusalTime = TimeSpan.FromSeconds(10);

    private readonly Dictionary<FuzzOutcome, int> _counts = Enum.GetValues<FuzzOutcome>().ToDictionary(outcome => outcome, _ => 0);

    private LevelFuzz()
    {
    }

    /// <summary>The mutants that crashed or hung: what was done to which level, and what happened.</summary>
    public List<string> Faults { get; } = new();

    public int Count(FuzzOutcome outcome) => _counts[outcome];

    public bool Passed => Faults.Count == 0;

    public static LevelFuzz Run(string folder, int mutants, int seed, int shots = DefaultShots)
    {
        var fuzz = new LevelFuzz();
        var random = new Random(seed);
        var scratch = Directory.CreateTempSubdirectory("levelforge-fuzz-");
        try
        {
            var mutant = Path.Combine(scratch.FullName, "mutant.json");
            for (var i = 0; i < mutants; i++)
            {
                var level = random.Next(1, LevelCatalogue.LevelCount + 1);
                File.WriteAllText(mutant, LevelMutator.Mutate(File.ReadAllText(LevelFolder.FileOf(folder, level)), random, out var what));
                fuzz.Note($"mutant {i} of level {level} ({what})", Try(mutant, random, shots));
            }
            foreach (var (what, path) in HostileLevelFiles.Make(scratch.FullName))
                fuzz.Note(what, Refuse(path));
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
        return fuzz;
    }

    private void Note(string what, (FuzzOutcome Outcome, string? Error) result)
    {
        _counts[result.Outcome]++;
        if (result.Outcome is FuzzOutcome.Crashed or FuzzOutcome.Hung) Faults.Add($"{what}: {result.Outcome}: {result.Error}");
    }

    /// <summary>The reader must say no, and at once: a read that blocks or fills the memory is the fault.</summary>
    private static (FuzzOutcome, string?) Refuse(string path)
    {
        // A thread of its own: on a busy pool the read could wait its turn past the deadline and pass for a hang.
        var read = Task.Factory.StartNew(() => LevelFileReader.Load(path, "hostile"), TaskCreationOptions.LongRunning);
        try
        {
            if (!read.Wait(RefusalTime)) return (FuzzOutcome.Hung, $"still reading after {RefusalTime.TotalSeconds} s");
            return (FuzzOutcome.Crashed, "the reader took it for a level");
        }
        catch (AggregateException e) when (e.InnerException is LevelFileException)
        {
            return (FuzzOutcome.Refused, null);
        }
        catch (AggregateException e)
        {
            return (FuzzOutcome.Crashed, $"the reader threw {e.InnerException}");
        }
    }

    public string Summary(TimeSpan took)
    {
        var text = new StringBuilder();
        foreach (var fault in Faults) text.AppendLine("FAIL " + fault);
        text.AppendLine(string.Join(", ", _counts.Select(count => $"{count.Value} {count.Key.ToString().ToLowerInvariant()}")) +
                        $" in {took.TotalSeconds:F1} s");
        text.AppendLine(Passed ? "fuzz passed" : "fuzz FAILED");
        return text.ToString();
    }

    private static (FuzzOutcome, string?) Try(string file, Random random, int shots)
    {
        MapData map;
        try
        {
            map = LevelFileReader.Load(file, "mutant");
        }
        catch (LevelFileException)
        {
            return (FuzzOutcome.Refused, null);
        }
        catch (Exception e)
        {
            return (FuzzOutcome.Crashed, $"the loader threw {e.GetType().Name}: {e.Message}");
        }
        try
        {
            using var simulation = LevelSimulation.Start(map, 1, [], random.Next(), silent: true);
            for (var shot = 0; shot < shots; shot++)
                if (simulation.Fire(new PlannedShot(random.Next(20, 161), false, 0)) == null) break;
            return (FuzzOutcome.Played, null);
        }
        catch (InvalidOperationException e) when (e.Message.StartsWith(LevelSimulation.GaveUp, StringComparison.Ordinal))
        {
            return (FuzzOutcome.Hung, e.Message);
        }
        catch (Exception e)
        {
            return (FuzzOutcome.Crashed, e.ToString());
        }
    }
}
