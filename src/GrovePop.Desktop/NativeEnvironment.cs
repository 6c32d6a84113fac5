using System.Runtime.InteropServices;

namespace GrovePop.Desktop;

/// <summary>
/// Sets a variable in the process's own C environment, where native libraries (SDL, Mesa) read it when they
/// start; a value already there, the player's, is kept.
/// </summary>
internal static class NativeEnvironment
{
    public static void SetDefault(string variable, string value)
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(variable) != null) return;
        try { setenv(variable, value, 0); }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int setenv(string name, string value, int overwrite);
}
