namespace GrovePop.Desktop;

/// <summary>
/// The folders the game keeps its files in: the data folder (progress, own levels) and the state folder (the
/// log and the window's place and size). --data-dir keeps both in one folder.
/// </summary>
public sealed record UserFolders(string Data, string State)
{
    /// <summary>The window's place, size and full-screen state, in the state folder.</summary>
    public const string WindowFileName = "window.json";

    public static UserFolders For(string? dataDir) =>
        dataDir is { } folder ? new UserFolders(folder, folder) : new UserFolders(DataFolder.Default(), StateFolder.Default());

    public FileSettingsStore Progress() => new(Data);

    public FileSettingsStore Window() => new(State, WindowFileName);
}
