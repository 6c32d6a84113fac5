using System.Runtime.InteropServices;

namespace GrovePop.Desktop;

/// <summary>
/// Which of SDL's video drivers the window got. With no display to reach, SDL falls back to drawing
/// off-screen, and the game would run with no window at all: only a screenshot may run that way.
/// </summary>
internal static unsafe class SdlVideoDriver
{
    private static readonly string[] OffScreenDrivers = ["offscreen", "dummy"];

    /// <summary>The driver's name, or null when SDL cannot be asked (then nothing is known against the window).</summary>
    public static string? Current()
    {
        if (!NativeLibrary.TryLoad(SdlMouse.LibraryName, typeof(Game).Assembly, DllImportSearchPath.AssemblyDirectory, out var library) ||
            !NativeLibrary.TryGetExport(library, "SDL_GetCurrentVideoDriver", out var export))
            return null;
        var name = ((delegate* unmanaged[Cdecl]<IntPtr>)export)();
        return name == IntPtr.Zero ? null : Marshal.PtrToStringUTF8(name);
    }

    public static bool IsOffScreen(string? driver) => driver != null && OffScreenDrivers.Contains(driver);

    /// <summary>On Linux with neither an X nor a Wayland display named there is nothing to reach; known before SDL starts.</summary>
    public static bool NoDisplayNamed() =>
        OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>The one line that says why no window can be shown; <paramref name="driver"/> is SDL's fallback, when it got that far.</summary>
    public static string NoDisplayMessage(string? driver)
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        var where = string.IsNullOrEmpty(display) ? "DISPLAY is not set" : $"DISPLAY {display} cannot be reached";
        if (driver != null) where += $"; SDL fell back to its {driver} driver";
        return $"no display to open the window on ({where}); only --screenshot runs without one";
    }
}
