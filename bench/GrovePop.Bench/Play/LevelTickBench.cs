using BenchmarkDotNet.Attributes;
using GrovePop.Board;
using GrovePop.Play.Simulation;

namespace GrovePop.Bench;

/// <summary>
/// One frame tick of a level in play: 300 bubbles on the board, a shot in flight (bouncing between the
/// walls below the board, where nothing catches it) and twenty pops waiting out their delays.
/// </summary>
[MemoryDiagnoser]
public class LevelTickBench
{
    public const int Pops = 20;

    private LevelSimulation _level = null!;
    private readonly List<Bubble> _popping = new();

    [GlobalSetup]
    public void Setup()
    {
        _level = LevelSimulation.Start(BenchLevel.Map(), BenchLevel.Level, Array.Empty<int>(), 7, silent: true);
        var c = _level.Controller;
        _level.Host.StepUntil(() => c.LoadedBubble is { IsMoving: false } && c.WaitingBubble is { IsMoving: false }, 600);
        var shot = c.LoadedBubble!;
        c.EmptyLauncher();
        shot.BubbleTransform.Position = new Vector3(0, -4.2f, 0);
        shot.Launch(new Vector2(0.25f, 0f));
        c.Launcher.Fire();
        c.AddFlight(shot);
        c.StartRoutine(shot.Move());

        var board = c.Board.GetBubbleList();
        for (var i = 0; i < Pops; i++)
        {
            var b = board[i];
            b.DelayPop(1e6f);
            _popping.Add(b);
            c.StartRoutine(b.Kill(false));
        }
        _level.Host.Step(60);
    }

    /// <summary>Keeps the pops waiting: their watchdog would give them back after ten seconds of play.</summary>
    [IterationSetup]
    public void KeepSteady()
    {
        foreach (var b in _popping) b.RestartWatchdog();
    }

    [Benchmark]
    [InvocationCount(500)]
    public void Tick() => _level.Host.Step();

    [GlobalCleanup]
    public void Cleanup() => _level.Dispose();
}
