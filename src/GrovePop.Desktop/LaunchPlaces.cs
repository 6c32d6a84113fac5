namespace GrovePop.Desktop;

/// <summary>
/// The folders a command line names for the game to write in, checked before anything is written: a screenshot
/// goes into a folder that exists (a typing slip must not leave a new folder behind), and an explicit data folder
/// is a folder the game can keep its progress in (playing on with nowhere to save would lose the play).
/// </summary>
internal static class LaunchPlaces
{
    /// <returns>one line saying why the options cannot run, or null</returns>
    public static string? Problem(LaunchOptions options) =>
        ScreenshotProblem(options.ScreenshotPath) ?? DataFolderProblem(options.DataDir);

    private static string? ScreenshotProblem(string? path)
    {
        if (path == null) return null;
        var file = Path.GetFullPath(path);
        if (Directory.Exists(file)) return $"--screenshot {path}: is a folder, not a file name";
        var folder = Path.GetDirectoryName(file);
        return folder == null || Directory.Exists(folder) ? null : $"--screenshot {path}: there is no folder {folder} to save it in";
    }

    private static string? DataFolderProblem(string? folder)
    {
        if (folder == null) return null;
        if (File.Exists(folder)) return $"--data-dir {folder}: is a file, not a folder";
        try
        {
            Directory.CreateDirectory(folder);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"--data-dir {folder}: cannot make the folder ({error.Message})";
        }
    }
}
