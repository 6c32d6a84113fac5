namespace GrovePop.Engine;

/// <summary>An XDG base folder: the one its variable names, else its default under the home folder.</summary>
internal static class XdgBaseFolder
{
    public static string Resolve(Func<string, string?> environment, string variable, string underHome, string home, string appName)
    {
        // The XDG rules say a relative path in the variable is invalid and must be ignored.
        var fromVariable = environment(variable);
        if (!string.IsNullOrEmpty(fromVariable) && Path.IsPathRooted(fromVariable)) return Path.Combine(fromVariable, appName);

        var homeFolder = environment("HOME") is { Length: > 0 } fromEnvironment ? fromEnvironment : home;
        return Path.Combine(homeFolder, underHome, appName);
    }
}
