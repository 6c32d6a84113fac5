using System.CommandLine;
using GrovePop.Art;
using GrovePop.Builders;
using GrovePop.Editor;
using GrovePop.Editor.Screens;
using GrovePop.Frontend.Daily;
using GrovePop.Frontend.OwnLevels;
using GrovePop.Frontend.Replays;
using GrovePop.Level;
using GrovePop.Play.Autoplay;
using GrovePop.Play.Replays;
using GrovePop.Progress;
using GrovePop.Sound;
using GrovePop.Texts;
using GrovePop.Versus.Network;
using GrovePop.Versus.Screen;

namespace GrovePop.Desktop;

/// <summary>The game's own use of the desktop host: the commands that write its art and sounds, simulate a level, autoplay levels or play a versus match headless, and its start-up.</summary>
public static class GameLauncher
{
    public static int Run(string[] args) =>
        DesktopHost.Run(args, Start, RunWithoutWindow, GameAssets.StartMaking, Subcommands());

    /// <summary>The commands beside the game itself; a new one is a file of its own and one more entry here.</summary>
    internal static Command[] Subcommands() => [SimulateCommand.Create(), AutoplayCommand.Create(), VersusCommand.Create(), ReplayCommand.Create(), DailyCommand.Create()];

    private static void Start(GameLoop loop, LaunchOptions options)
    {
        if (options.Mute) TurnSwitchesOff(new SavedProgress(loop.Services.Get<ISettingsStore>()));
        if (options.Autoplay) AutoplayDemo.Install(loop.Scenes);
        var dataFolder = UserFolders.For(options.DataDir).Data;
        loop.Services.Add(OwnLevelFolder.InDataFolder(dataFolder));
        loop.Services.Add(ReplayBook.InDataFolder(dataFolder));
        loop.Services.Add(PlayerNameFile.InDataFolder(dataFolder));
        ChooseLanguage(loop, options, dataFolder);
        var daily = loop.Services.Add(DailyLevels.InDataFolder(dataFolder, MakeDailyLevel));
        loop.Services.Add<LevelProof.Runner>(ProveInWorkers);
        if (options.ReplayFile is { } replayFile)
        {
            // Checked before the window opened: a replay refused there never gets here.
            var replay = ReplayFile.Load(replayFile);
            GameStartup.StartReplay(loop, replay, FindReplayLevel(replay, dataFolder), ads: !options.NoAds);
        }
        else if (options.LevelFile is { } levelFile)
            GameStartup.StartOwnLevel(loop, OwnLevelFolder.LoadFile(levelFile), Path.GetFileNameWithoutExtension(levelFile), ads: !options.NoAds);
        else GameStartup.Start(loop, options.Level, ads: !options.NoAds, firstScene: FirstScene(options));
        AskVersus(loop, options);
        // Today's level is made once the game is up, beside it: a screenshot is over before it could be shown.
        if (options.ScreenshotPath == null) daily.PrepareInBackground(DailyBand.Of(loop.Services.Get<SavedProgress>()), DailyDelay);
        // The editor's scene takes the file when it starts, a frame or more from now.
        if (options.EditorFile is { Length: > 0 } file) loop.Services.Get<EditorSession>().OpenOnStart(Path.GetFullPath(file));
    }

    /// <summary>The texts' language: --language for this run, else the one chosen on the home screen, else the system's.</summary>
    private static void ChooseLanguage(GameLoop loop, LaunchOptions options, string dataFolder)
    {
        var chosen = loop.Services.Add(LanguageFile.InDataFolder(dataFolder));
        var language = options.Language ?? chosen.Load() ?? SystemLanguage.Pick(Environment.GetEnvironmentVariable, InterfaceLanguage.Find());
        loop.Services.Add(new GameTexts(language));
        Log.Info($"Texts in {GameTexts.NameOf(language)} ({language})");
    }

    /// <summary>The scene the loading screen leads to instead of the home screen: the editor or a versus match.</summary>
    private static string? FirstScene(LaunchOptions options) =>
        options.EditorFile != null ? EditorSceneBuilder.SceneName : options.Versus != null ? VersusSceneBuilder.SceneName : null;

    /// <summary>The versus screen, a frame or more from now, opens on the match asked for; --seed seeds its matches.</summary>
    private static void AskVersus(GameLoop loop, LaunchOptions options)
    {
        var session = loop.Services.Get<VersusSession>();
        if (options.Seed is { } seed) session.SeedFrom(seed);
        session.Asked = options.Versus;
    }

    /// <summary>The editor's prove step plays in worker processes of this program, as the autoplay command does.</summary>
    private static AutoplayResult[] ProveInWorkers(IReadOnlyList<AutoplayJob> jobs, Action<int, AutoplayResult> done, CancellationToken cancel) =>
        AutoplayPool.Run(jobs, AutoplayPool.Self(AutoplayCommand.Name, AutoplayCommand.WorkerOption), ProofWorkers, done, cancel);

    private static readonly TimeSpan DailyDelay = TimeSpan.FromSeconds(3);

    /// <summary>The daily level is made by this program's daily command, which proves it as the editor's boards are.</summary>
    private static MapData MakeDailyLevel(DateOnly date, int band) => new DailyLevelProcess(AutoplayPool.Self(), ProofWorkers).Make(date, band);

    // The game keeps running while the runs play: a core is left to it.
    private static int ProofWorkers => Math.Clamp(Environment.ProcessorCount - 1, 1, LevelProof.DefaultRuns);

    /// <summary>--mute throws the game's own sound and music switches, so the home screen shows them off and the player can turn them back on.</summary>
    private static void TurnSwitchesOff(SavedProgress progress)
    {
        progress.SetAudioEnabled(false);
        progress.SetMusicEnabled(false);
    }

    private static int? RunWithoutWindow(LaunchOptions options) =>
        options.ResetProgress ? ProgressReset.Run(UserFolders.For(options.DataDir), Console.In, Console.Out) : CheckLevelFile(options) ?? CheckReplayFile(options) ?? WriteAssets(options);

    private static MapData FindReplayLevel(Replay replay, string dataFolder) =>
        ReplayLevels.Find(replay.Level, dataFolder, stamp => DailyLevels.InDataFolder(dataFolder).Load(stamp)?.Map);

    /// <summary>A --replay that is damaged, or whose level is not here or has changed, is a bad argument: one line, exit code 2.</summary>
    private static int? CheckReplayFile(LaunchOptions options)
    {
        if (options.ReplayFile is not { } file) return null;
        try
        {
            FindReplayLevel(ReplayFile.Load(file), UserFolders.For(options.DataDir).Data);
            return null;
        }
        catch (ReplayFileException error)
        {
            Console.Error.WriteLine($"GrovePop: --replay: {error.Message}");
            return 2;
        }
    }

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

    /// <summary>--art-sheet, --icon, --icons and --sounds write files and exit without opening a window.</summary>
    internal static int? WriteAssets(LaunchOptions options)
    {
        if (options.ArtSheetPath == null && options.SoundsDir == null && options.IconPath == null && options.IconThemeDir == null) return null;
        try
        {
            if (options.ArtSheetPath != null)
            {
                ArtSheet.Write(options.ArtSheetPath);
                Console.WriteLine($"wrote {options.ArtSheetPath}");
            }
            if (options.IconPath != null)
            {
                IconFiles.Write(options.IconPath);
                Console.WriteLine($"wrote {options.IconPath}");
            }
            if (options.IconThemeDir != null)
                Console.WriteLine($"wrote {WindowIcon.WriteTheme(options.IconThemeDir).Count} icons to {options.IconThemeDir}");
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
