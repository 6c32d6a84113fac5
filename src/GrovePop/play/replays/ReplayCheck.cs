using GrovePop.Level;
using GrovePop.Play.Simulation;

namespace GrovePop.Play.Replays;

/// <summary>
/// Plays a replay without a window, through the real level scene, and tells what it reached: the outcome,
/// score and stars, and whether they are the recorded ones.
/// </summary>
public static class ReplayCheck
{
    /// <summary>Ticks past the recorded end a replay may take before it is given up as one that went elsewhere.</summary>
    public const int Grace = 600;

    public sealed record Result(LevelOutcome Outcome, int Score, int Stars, int Ticks, bool Matches);

    /// <summary>Plays <paramref name="replay"/> on <paramref name="map"/>, which must be its level as it was (see <see cref="ReplayLevel.Matches"/>).</summary>
    public static Result Play(Replay replay, MapData map)
    {
        using var simulation = LevelSimulation.StartReplay(replay, map);
        var c = simulation.Controller;
        var driver = c.Replay!;
        simulation.Host.StepUntil(() => driver.Result != null || c.Recorder.Tick > replay.EndTick + Grace, int.MaxValue);
        return driver.Result is { } reached
            ? new Result(reached.Outcome, reached.Score, reached.Stars, c.Recorder.Tick, driver.MatchesRecording && c.Recorder.Tick == replay.EndTick)
            : new Result(LevelOutcome.None, c.Manager.CurrentScore, 0, c.Recorder.Tick, false);
    }
}
