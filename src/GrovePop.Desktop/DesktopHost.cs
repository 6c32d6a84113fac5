using System.CommandLine;
using GrovePop.Desktop.Audio;
using GrovePop.Frontend;
using GrovePop.Texts;

namespace GrovePop.Desktop;

/// <summary>
/// The desktop entry point: parses the command line, finds a font, opens the log and the settings in the
/// data folder, seeds the random numbers, and runs the game window until it closes. <c>startGame</c> is the
/// game's start-up: it registers its scenes and opens the first one on the loop.
/// </summary>
public static class DesktopHost
{
    /// <param name="withoutWindow">Commands that need no window (writing the art sheet, say): an exit code, or null to open the game.</param>
    /// <param name="beforeWindow">Work the game starts on other cores once it is sure to open, while the font is found and the window and GL start.</param>
    /// <param name="subcommands">The program's commands beside the game itself ("simulate", say).</param>
    public static int Run(string[] args, Action<GameLoop, LaunchOptions> startGame, Func<LaunchOptions, int?>? withoutWindow = null,
        Action? beforeWindow = null, IEnumerable<Command>? subcommands = null) =>
        GameCommandLine.Run(args, subcommands ?? [], options => Run(options, startGame, withoutWindow, Console.Error, beforeWindow),
            Console.Out, Console.Error);

    internal static int Run(LaunchOptions options, Action<GameLoop, LaunchOptions> startGame, Func<LaunchOptions, int?>? withoutWindow,
        TextWriter errors, Action? beforeWindow = null)
    {
        if (LaunchPlaces.Problem(options) is { } problem)
        {
            errors.WriteLine($"GrovePop: {problem}");
            return GameCommandLine.BadArguments;
        }
        if (withoutWindow?.Invoke(options) is int done) return done;
        var folders = UserFolders.For(options.DataDir);
        using var folderLock = InstanceLock.Take(folders.Data, out var refusal);
        if (folderLock == null)
        {
            errors.WriteLine(refusal);
            return 1;
        }
        beforeWindow?.Invoke();

        byte[] font;
        try { font = FontFile.Load(options.FontPath, GameTexts.EveryLetter()); }
        catch (FontNotFoundException error)
        {
            errors.WriteLine($"GrovePop: {error.Message}");
            return 1;
        }

        // A screenshot may render off-screen; anything else would run with no window to show.
        if (SdlVideoDriver.NoDisplayNamed() && !options.TakesScreenshot)
        {
            errors.WriteLine($"GrovePop: {SdlVideoDriver.NoDisplayMessage(null)}");
            return 1;
        }

        try
        {
            var (progress, windowState) = StartServices(options, folders);
            SoftwareRasterThreads.Limit();
            AlsaMessages.Silence();
            WindowClass.Set();
            LargeBlocksReturned.Set();
            using var window = new GrovePopWindow(options, font, progress, windowState, startGame, folderLock);
            window.Run();
            return window.ExitCode;
        }
        catch (NoDisplayException error)
        {
            errors.WriteLine($"GrovePop: {error.Message}");
            return 1;
        }
        catch (Exception error)
        {
            Log.Error($"GrovePop stopped: {error.GetType().Name}: {error.Message}");
            return 1;
        }
        finally
        {
            Log.CloseFile();
        }
    }

    /// <returns>the progress store in the data folder and the window's store in the state folder</returns>
    private static (FileSettingsStore Progress, FileSettingsStore Window) StartServices(LaunchOptions options, UserFolders folders)
    {
        StateMove.MoveLog(folders);
        Log.OpenFile(folders.State);
        // Each run's lines begin with the build they came from, so a log sent in says which version wrote it.
        Log.Info($"GrovePop {GameVersion.Text} starts");
        var progress = folders.Progress();
        var window = folders.Window();
        StateMove.MoveWindowKeys(progress, window);
        if (options.Seed is { } seed) Rand.Seed(seed);
        return (progress, window);
    }
}
