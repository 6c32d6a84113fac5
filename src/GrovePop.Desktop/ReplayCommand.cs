using System.CommandLine;
using GrovePop.Frontend.Daily;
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

    public static Command Create()
    {
        var file = new Argument<string>("FILE") { Description = "the replay file" };
        var check = CommandLineValues.Switch("--check", "play the replay and compare the end it reaches with the recorded one");
        var dataDir = CommandLineValues.Text("--data-dir", "DIR", "the data folder whose own levels the replay may be of (default: the user's)");
        var command = new Command(Name, "Play a replay file without a window and check that it reaches the end it recorded.")
        {
            file, check, dataDir,
        };
        command.SetAction(parse =>
        {
            if (!parse.GetValue(check)) throw new CommandLineException("--check is needed: a replay is checked here, played in the window");
            Log.ConsoleLevel = LogLevel.Warning;
            return Check(parse.GetValue(file)!, UserFolders.For(parse.GetValue(dataDir)).Data,
                parse.InvocationConfiguration.Output, parse.InvocationConfiguration.Error);
        });
        return command;
    }

    private static int Check(string file, string dataDir, TextWriter output, TextWriter errors)
    {
        try
        {
            var replay = ReplayFile.Load(file);
            var map = ReplayLevels.Find(replay.Level, dataDir, stamp => DailyLevels.InDataFolder(dataDir).Load(stamp)?.Map);
            var reached = ReplayCheck.Play(replay, map);
            output.WriteLine($"{replay.Level.Title}: {ReplayReport.Describe(reached.Outcome, reached.Score, reached.Stars)} on tick {reached.Ticks}" +
                             (reached.Matches ? ", as recorded" : $"; recorded: {ReplayReport.Describe(replay.Outcome, replay.Score, replay.Stars)} on tick {replay.EndTick}"));
            return reached.Matches ? 0 : 1;
        }
        catch (ReplayFileException error)
        {
            // A fault of the file names the file already; one of its level does not.
            var named = error.Message.StartsWith(Path.GetFileName(file) + ":", StringComparison.Ordinal);
            errors.WriteLine($"GrovePop {Name}: {(named ? "" : Path.GetFileName(file) + ": ")}{error.Message}");
            return 1;
        }
    }
}
