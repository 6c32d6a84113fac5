using System.Text.Json;
using GrovePop.Level;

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
            var map = new MapData();
            map.LoadJson(File.ReadAllText(job.LevelFile), job.LevelFile);
            return AutoplayPlayer.Play(map, job.Level, job.Seed, job.UseBoosters);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or LevelFileException or InvalidOperationException)
        {
            return AutoplayResult.Failed(job, error.Message);
        }
    }
}
