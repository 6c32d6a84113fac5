namespace GrovePop.Desktop;

/// <summary>The game's own use of the desktop host: the commands that write its art and sounds, simulate a level or autoplay levels, and its start-up.</summary>
public static class GameLauncher
{
    public static int Run(string[] args)
    {
        if (args is [SimulateCommand.Name or AutoplayCommand.Name, ..])
        {
            // A level's progress lines would bury the command's own report.
            Log.ConsoleLevel = LogLevel.Warning;
        }
        return args switch
        {
            [SimulateCommand.Name, ..] => SimulateCommand.Run(args[1..], Console.Out, Console.Error),
            [AutoplayCommand.Name, ..] => AutoplayCommand.Run(args[1..], Console.Out, Console.Error),
            _ => DesktopHost.Run(args, Start, RunWithoutWindow),
        };
    }

    private static void Start(GameLoop loop, LaunchOptions options)
    {
        if (options.Mute) TurnSwitchesOff();
        if (options.Autoplay) AutoplayDemo.Install(loop.Scenes);
        GameStartup.Start(loop, options.Level, ads: !options.NoAds);
    }

    /// <summary>--mute throws the game's own sound and music switches, so the home screen shows them off and the player can turn them back on.</summary>
    private static void TurnSwitchesOff()
    {
        SavedProgress.SetAudioEnabled(false);
        SavedProgress.SetMusicEnabled(false);
    }

    private static int? RunWithoutWindow(LaunchOptions options) =>
        options.ResetProgress ? ProgressReset.Run(options.DataDir, Console.In, Console.Out) : WriteAssets(options);

    /// <summary>--art-sheet, --icon and --sounds write files and exit without opening a window.</summary>
    internal static int? WriteAssets(LaunchOptions options)
    {
        if (options.ArtSheetPath == null && options.SoundsDir == null && options.IconPath == null) return null;
        try
        {
            if (options.ArtSheetPath != null)
            {
                ArtSheet.Write(options.ArtSheetPath);
                Console.WriteLine($"wrote {options.ArtSheetPath}");
            }
            if (options.IconPath != null)
            {
                WindowIcon.WritePng(options.IconPath);
                Console.WriteLine($"wrote {options.IconPath}");
            }
            if (options.SoundsDir != null)
                Console.WriteLine($"wrote {SoundBank.WriteAll(options.SoundsDir).Count} sounds to {options.SoundsDir}");
            return 0;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"GrovePop: cannot write there: {error.Message}");
            return 1;
        }
    }
}
