using GrovePop.LevelForge;

namespace GrovePop.Tests.Level;

public class LevelFuzzTests
{
    [Fact]
    public void Damaged_level_files_are_refused_or_played_and_never_crash_or_hang()
    {
        // A short seeded run; `LevelForge fuzz --count N --seed S` runs a longer one.
        var fuzz = LevelFuzz.Run(Path.Combine(AppContext.BaseDirectory, "levels"), mutants: 150, seed: 1);

        Assert.True(fuzz.Passed, string.Join("\n", fuzz.Faults));
        Assert.True(fuzz.Count(FuzzOutcome.Refused) > 50 && fuzz.Count(FuzzOutcome.Played) > 10,
            $"{fuzz.Count(FuzzOutcome.Refused)} refused, {fuzz.Count(FuzzOutcome.Played)} played: the run no longer reaches both");
    }
}
