using GrovePop.Art;
using GrovePop.Builders;
using GrovePop.Editor;
using GrovePop.Editor.Screens;
using GrovePop.Frontend.Progress;
using GrovePop.Frontend.Replays;
using GrovePop.Level;
using GrovePop.Play.Autoplay;
using GrovePop.Sound;

namespace GrovePop.Desktop;

/// <summary>The game's own use of the desktop host: the commands that write its art and sounds, simulate a level, autoplay levels or play a versus match headless, and its start-up.</summary>
public static class GameLauncher
{
    public static int Run(string[] args)
    {
        if (args is [SimulateCommand.Name or AutoplayCommand.Name or VersusCommand.Name or ReplayCommand.Name, ..])
        {
            // A level's progress lines would bury the command's own report.
            Log.ConsoleLevel = LogLevel.Warning;
        }
        return args switch
        {
            [SimulateCommand.Name, ..] => SimulateCommand.Run(args[1..], Console.Out, Console.Error),
            [AutoplayCommand.Name, ..] => AutoplayCommand.Run(args[1..], Console.Out, Console.Error),
            [VersusCommand.Name, ..] => VersusCommand.Run(args[1..], Console.Out, Console.Error),
            [ReplayCommand.Name, ..] => ReplayCommand.Run(args[1..], Console.Out, Console.Error),
            _ => DesktopHost.Run(args, Start, RunWithoutWindow, GameAssets.StartMaking),
        };
    }

    private static void Start(GameLoop loop, LaunchOptions options)
    {
        if (options.Mute) TurnSwitchesOff(new SavedProgress(loop.Services.Get<ISettingsStore>()));
        if (options.Autoplay) AutoplayDemo.Install(loop.Scenes);
        loop.Services.Add(OwnLevelFolder.InDataFolder(options.DataDir ?? DataFolder.Default()));
        loop.Services.Add(ReplayBook.InDataFolder(options.DataDir ?? DataFolder.Default()));
        loop.Services.Add<LevelProof.Runner>(ProveInWorkers);
        if (options.LevelFile is { } levelFile)
            GameStartup.StartOwnLevel(loop, OwnLevelFolder.LoadFile(levelFile), Path.GetFileNameWithoutExtension(levelFile), ads: !options.NoAds);
        else GameStartup.Start(loop, options.Level, ads: !options.NoAds, firstScene: options.EditorFile != null ? EditorSceneBuilder.SceneName : null);
        // The editor's scene takes the file when it starts, a frame or more from now.
        if (options.EditorFile is { Length: > 0 } file) loop.Services.Get<EditorSession>().OpenOnStart(Path.GetFullPath(file));
    }

    /// <summary>The editor's prove step plays in worker processes of this program, as the autoplay command does.</summary>
    private static AutoplayResult[] ProveInWorkers(IReadOnlyList<AutoplayJob> jobs, Action<int, AutoplayResult> done, CancellationToken cancel) =>
        AutoplayPool.Run(jobs, AutoplayPool.Self(AutoplayCommand.Name, AutoplayCommand.WorkerOption), ProofWorkers, done, cancel);

    // The game keeps running while the runs play: a core is left to it.
    private static int ProofWorkers => Math.Clamp(Environment.ProcessorCount - 1, 1, LevelProof.DefaultRuns);

    /// <summary>--mute throws the game's own sound and music switches, so the home screen shows them off and the player can turn them back on.</summary>
    private static void TurnSwitchesOff(SavedProgress progress)
    {
        progress.SetAudioEnabled(false);
        progress.SetMusicEnabled(false);
    }

    private static int? RunWithoutWindow(LaunchOptions options) =>
        options.ResetProgress ? ProgressReset.Run(options.DataDir, Console.In, Console.Out) : CheckLevelFile(options) ?? WriteAssets(options);

    /// <summary>A --level-file the loader rejects is a bad argument: one line naming the file and the member, exit code 2.</summary>
    private static int? CheckLevelFile(LaunchOptions options)
    {
        if (options.LevelFile is not { } file) return null;
        try
        {
            OwnLevelFolder.LoadFile(file);
            return null;
        }
        catch (Exception error) when (error is LevelFileException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"GrovePop: --level-file: {error.Message}");
            return 2;
        }
    }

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
