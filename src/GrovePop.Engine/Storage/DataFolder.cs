namespace GrovePop.Engine;

/// <summary>Where the settings and the log live when the command line does not say.</summary>
public static class DataFolder
{
    public const string AppName = "GrovePop";

    public static string Default() =>
        Resolve(Environment.GetEnvironmentVariable, OperatingSystem.IsWindows(),
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string Resolve(Func<string, string?> environment, bool isWindows, string appData, string home)
    {
        if (isWindows) return Path.Combine(appData, AppName);

        // The XDG rules say a relative XDG_DATA_HOME is invalid and must be ignored.
        var xdgDataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
            return Path.Combine(xdgDataHome, AppName);

        var homeFolder = environment("HOME") is { Length: > 0 } fromEnvironment ? fromEnvironment : home;
        return Path.Combine(homeFolder, ".local", "share", AppName);
    }
}
