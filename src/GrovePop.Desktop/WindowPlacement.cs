namespace GrovePop.Desktop;

/// <summary>
/// The window's place, size and full-screen state, kept in the settings store between runs. Values that no
/// longer fit the display (a smaller screen, a monitor unplugged) are pulled back so the window can be seen.
/// </summary>
internal readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool FullScreen)
{
    public const string KeyX = "WindowX";
    public const string KeyY = "WindowY";
    public const string KeyWidth = "WindowWidth";
    public const string KeyHeight = "WindowHeight";
    public const string KeyFullScreen = "WindowFullScreen";

    /// <summary>The smallest window worth restoring; anything less was a glitch.</summary>
    public const int MinWidth = 135;
    public const int MinHeight = 240;

    /// <summary>Null when nothing (or nothing sensible) was saved.</summary>
    public static WindowPlacement? Load(ISettingsStore store, int displayWidth, int displayHeight)
    {
        if (!store.HasKey(KeyWidth) || !store.HasKey(KeyHeight)) return null;
        var width = store.GetInt(KeyWidth, 0);
        var height = store.GetInt(KeyHeight, 0);
        if (width < MinWidth || height < MinHeight) return null;
        width = Math.Min(width, displayWidth);
        height = Math.Min(height, displayHeight);
        var x = Math.Clamp(store.GetInt(KeyX, 0), 0, Math.Max(0, displayWidth - width));
        var y = Math.Clamp(store.GetInt(KeyY, 0), 0, Math.Max(0, displayHeight - height));
        return new WindowPlacement(x, y, width, height, store.GetInt(KeyFullScreen, 0) == 1);
    }

    public void Save(ISettingsStore store)
    {
        store.SetInt(KeyX, X);
        store.SetInt(KeyY, Y);
        store.SetInt(KeyWidth, Width);
        store.SetInt(KeyHeight, Height);
        store.SetInt(KeyFullScreen, FullScreen ? 1 : 0);
    }
}
