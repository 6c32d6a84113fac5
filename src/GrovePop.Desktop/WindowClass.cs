namespace GrovePop.Desktop;

/// <summary>
/// The application id the window carries (its X11 WM_CLASS, its Wayland app id), so a desktop groups it under
/// the installed entry (whose StartupWMClass names the same id) and shows the entry's icon. SDL takes it from
/// the environment when the window system starts; an id the player set is left alone.
/// </summary>
internal static class WindowClass
{
    public const string AppId = "org.grovepop.GrovePop";

    private static readonly string[] Variables = ["SDL_VIDEO_X11_WMCLASS", "SDL_VIDEO_WAYLAND_WMCLASS"];

    public static void Set()
    {
        foreach (var variable in Variables) NativeEnvironment.SetDefault(variable, AppId);
    }
}
