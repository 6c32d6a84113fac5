using System.Text;
using GrovePop.Level;
using GrovePop.Play.Simulation;

namespace GrovePop.LevelForge;

/// <summary>
/// A seeded mutation run over the level files: each damaged file is loaded, and one that loads is played for a
/// few shots through the real level scene. Refusing a file and playing it are both fine; an exception other
/// than the loader's refusal is a crash, and a simulation that gives up waiting is a hang.
/// </summary>
public sealed class LevelFuzz
{
    public const int DefaultShots = 3;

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
        for (var i = 0; i < mutants; i++)
        {
            var level = random.Next(1, LevelCatalogue.LevelCount + 1);
            var text = LevelMutator.Mutate(File.ReadAllText(LevelFolder.FileOf(folder, level)), random, out var what);
            var (outcome, error) = Try(text, random, shots);
            fuzz._counts[outcome]++;
            if (outcome is FuzzOutcome.Crashed or FuzzOutcome.Hung)
                fuzz.Faults.Add($"mutant {i} of level {level} ({what}): {outcome}: {error}");
        }
        return fuzz;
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

    private static (FuzzOutcome, string?) Try(string text, Random random, int shots)
    {
        var map = new MapData();
        try
        {
            map.LoadJson(text, "mutant");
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
