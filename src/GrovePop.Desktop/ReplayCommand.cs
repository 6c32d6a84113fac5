using GrovePop.Frontend.Replays;
using GrovePop.Play.Replays;

namespace GrovePop.Desktop;

/// <summary>
/// "replay FILE --check": plays a replay headless with the real level scene and prints the end it reaches
/// beside the recorded one; exit code 0 when they are the same, 1 when not or when the file or its level is
/// refused (damaged, not found, changed since), 2 for bad arguments.
/// </summary>
public static class ReplayCommand
{
    public const string Name = "replay";

    public const string Usage = "Usage: GrovePop replay FILE --check [--data-dir DIR]";

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        if (Parse(args) is not var (file, dataDir))
        {
            errors.WriteLine(Usage);
            return 2;
        }
        try
        {
            var replay = ReplayFile.Load(file);
            var map = ReplayLevels.Find(replay.Level, dataDir);
            var reached = ReplayCheck.Play(replay, map);
            output.WriteLine($"{replay.Level.Title}: {ReplayReport.Describe(reached.Outcome, reached.Score, reached.Stars)} on tick {reached.Ticks}" +
                             (reached.Matches ? ", as recorded" : $"; recorded: {ReplayReport.Describe(replay.Outcome, replay.Score, replay.Stars)} on tick {replay.EndTick}"));
            return reached.Matches ? 0 : 1;
        }
        catch (ReplayFileException error)
        {
            // A fault of the file names the file already; one of its level does not.
            var named = error.Message.StartsWith(Path.GetFileName(file) + ":", StringComparison.Ordinal);
            errors.WriteLine($"GrovePop replay: {(named ? "" : Path.GetFileName(file) + ": ")}{error.Message}");
            return 1;
        }
    }

    private static (string File, string DataDir)? Parse(IReadOnlyList<string> args)
    {
        string? file = null, dataDir = null;
        var check = false;
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--check": check = true; break;
                case "--data-dir" when i + 1 < args.Count && dataDir == null: dataDir = args[++i]; break;
                case var arg when !arg.StartsWith('-') && file == null: file = arg; break;
                default: return null;
            }
        }
        return check && file != null ? (file, dataDir ?? DataFolder.Default()) : null;
    }
}
