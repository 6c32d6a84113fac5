namespace GrovePop.Engine;

/// <summary>
/// Where the log and the window's place and size live when the command line does not say: state that belongs
/// to this machine, which the XDG rules keep apart from the data a player would back up or carry along.
/// </summary>
public static class StateFolder
{
    public static string Default() =>
        Resolve(Environment.GetEnvironmentVariable, OperatingSystem.IsWindows(),
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string Resolve(Func<string, string?> environment, bool isWindows, string localAppData, string home) =>
        isWindows
            ? Path.Combine(localAppData, DataFolder.AppName)
            : XdgBaseFolder.Resolve(environment, "XDG_STATE_HOME", Path.Combine(".local", "state"), home, DataFolder.AppName);
}
