using BenchmarkDotNet.Attributes;

namespace GrovePop.Bench;

/// <summary>
/// The board on a 300-bubble level: one pass after a shot has attached (the colour group, the specials,
/// the fall test from row 0 over the whole board), and a frame tick of the level with nothing to do.
/// Passes follow one another in one level, each after the last has played out, as in a long streak.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
[IterationCount(200)]
public class BoardPassBench
{
    private BenchLevel _level = null!;

    [GlobalSetup(Target = nameof(BoardPass))]
    public void StartPassLevel() => _level = BenchLevel.Start();

    [IterationSetup(Target = nameof(BoardPass))]
    public void AttachAShot() => _level.AttachScoringShot();

    [Benchmark]
    public void BoardPass() => _level.Board.UpdateProcessList();

    [GlobalSetup(Target = nameof(IdleTick))]
    public void StartIdleLevel() => _level = BenchLevel.Start();

    [Benchmark]
    public void IdleTick() => _level.Host.Step();

    [GlobalCleanup]
    public void Stop() => _level?.Dispose();
}
