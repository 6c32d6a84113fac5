using System.Diagnostics;
using System.Globalization;
using GrovePop.Level;

namespace GrovePop.Desktop;

/// <summary>
/// Makes the daily level in a "daily" process of its own and reads the level file it writes. Run inside the
/// game, the generator's code and the design's garbage would stay in the game's memory for as long as it runs.
/// </summary>
public sealed class DailyLevelProcess(ProcessStartInfo program, int workers)
{
    /// <exception cref="InvalidOperationException">the process proved no seed of the date, or could not run</exception>
    public MapData Make(DateOnly date, int band)
    {
        var folder = Directory.CreateTempSubdirectory("grovepop-daily-").FullName;
        try
        {
            var file = Path.Combine(folder, "daily.json");
            var (code, errors) = Run(Start(date, band, file));
            if (code != 0) throw new InvalidOperationException(errors.Length > 0 ? errors : $"the daily level's process stopped with code {code}");
            return LevelFileReader.Load(file, Path.GetFileName(file));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private ProcessStartInfo Start(DateOnly date, int band, string file)
    {
        var start = new ProcessStartInfo(program.FileName)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in program.ArgumentList) start.ArgumentList.Add(arg);
        foreach (var arg in new[] { DailyCommand.Name, "--date", date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
                     "--band", band.ToString(CultureInfo.InvariantCulture), "--out", file, "--workers", workers.ToString(CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(arg);
        return start;
    }

    private static (int Code, string Errors) Run(ProcessStartInfo start)
    {
        using var process = Process.Start(start) ?? throw new InvalidOperationException("the daily level's process did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEnd();
        output.Wait();
        process.WaitForExit();
        return (process.ExitCode, errors.Trim());
    }
}
