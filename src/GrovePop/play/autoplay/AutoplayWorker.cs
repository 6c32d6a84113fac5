using System.Text.Json;
using GrovePop.Level;
using GrovePop.Play.Replays;

namespace GrovePop.Play.Autoplay;

/// <summary>
/// The worker side of an autoplay pool: reads one job per line (JSON) from its input, plays it, and answers
/// with one result per line (JSON), until its input ends. A level that cannot be read or played is answered
/// with a failed result, and the worker goes on.
/// </summary>
public static class AutoplayWorker
{
    public static void Serve(TextReader input, TextWriter output)
    {
        while (input.ReadLine() is { } line)
        {
            if (line.Length == 0) continue;
            var job = JsonSerializer.Deserialize(line, AutoplayJson.Default.AutoplayJob);
            output.WriteLine(JsonSerializer.Serialize(Run(job), AutoplayJson.Default.AutoplayResult));
            output.Flush();
        }
    }

    public static AutoplayResult Run(AutoplayJob job)
    {
        try
        {
            var map = LevelFileReader.Load(job.LevelFile);
            Replay? replay = null;
            var result = AutoplayPlayer.Play(map, job.Level, job.Seed, job.UseBoosters, replayMade: made => replay = made);
            return job.CheckReplay ? CheckReplay(result, replay, map) : result;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or LevelFileException or InvalidOperationException)
        {
            return AutoplayResult.Failed(job, error.Message);
        }
    }

    /// <summary>The play's replay, played again, must reach the play's score, stars and outcome on the play's last tick.</summary>
    private static AutoplayResult CheckReplay(AutoplayResult played, Replay? replay, MapData map)
    {
        if (replay == null) return played with { Failure = "the play made no replay" };
        var again = ReplayCheck.Play(replay, map);
        return again.Matches ? played : played with
        {
            Failure = $"its replay went elsewhere: {ReplayReport.Describe(again.Outcome, again.Score, again.Stars)} on tick {again.Ticks}, " +
                      $"not {ReplayReport.Describe(replay.Outcome, replay.Score, replay.Stars)} on tick {replay.EndTick}",
        };
    }
}
