namespace GrovePop.Engine;

/// <summary>Where the progress and the player's own levels live when the command line does not say.</summary>
public static class DataFolder
{
    public const string AppName = "GrovePop";

    public static string Default() =>
        Resolve(Environment.GetEnvironmentVariable, OperatingSystem.IsWindows(),
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string Resolve(Func<string, string?> environment, bool isWindows, string appData, string home) =>
        isWindows ? Path.Combine(appData, AppName) : XdgBaseFolder.Resolve(environment, "XDG_DATA_HOME", Path.Combine(".local", "share"), home, AppName);
}
