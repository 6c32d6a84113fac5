namespace GrovePop.Desktop;

/// <summary>
/// The window's place, size and full-screen state, kept in the settings store between runs. Values that no
/// longer fit the display (a smaller screen, a monitor unplugged) are pulled back so the window can be seen.
/// The landscape canvas's window is kept apart, under the same keys after <see cref="LandscapePrefix"/>.
/// </summary>
internal readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool FullScreen)
{
    public const string KeyX = "WindowX";
    public const string KeyY = "WindowY";
    public const string KeyWidth = "WindowWidth";
    public const string KeyHeight = "WindowHeight";
    public const string KeyFullScreen = "WindowFullScreen";

    /// <summary>Every key the placement is kept under.</summary>
    public static readonly string[] Keys = [KeyX, KeyY, KeyWidth, KeyHeight, KeyFullScreen];
    public const string LandscapePrefix = "Landscape";

    /// <summary>The smallest window worth restoring; anything less was a glitch.</summary>
    public const int MinWidth = 135;
    public const int MinHeight = 240;

    /// <summary>Null when nothing (or nothing sensible) was saved.</summary>
    public static WindowPlacement? Load(ISettingsStore store, int displayWidth, int displayHeight, string prefix = "")
    {
        if (!store.HasKey(prefix + KeyWidth) || !store.HasKey(prefix + KeyHeight)) return null;
        var width = store.GetInt(prefix + KeyWidth, 0);
        var height = store.GetInt(prefix + KeyHeight, 0);
        if (width < MinWidth || height < MinHeight) return null;
        width = Math.Min(width, displayWidth);
        height = Math.Min(height, displayHeight);
        var x = Math.Clamp(store.GetInt(prefix + KeyX, 0), 0, Math.Max(0, displayWidth - width));
        var y = Math.Clamp(store.GetInt(prefix + KeyY, 0), 0, Math.Max(0, displayHeight - height));
        return new WindowPlacement(x, y, width, height, store.GetInt(prefix + KeyFullScreen, 0) == 1);
    }

    public void Save(ISettingsStore store, string prefix = "")
    {
        store.SetInt(prefix + KeyX, X);
        store.SetInt(prefix + KeyY, Y);
        store.SetInt(prefix + KeyWidth, Width);
        store.SetInt(prefix + KeyHeight, Height);
        store.SetInt(prefix + KeyFullScreen, FullScreen ? 1 : 0);
    }

    public Rectangle Bounds => new(X, Y, Width, Height);

    /// <summary>
    /// A first window for a canvas <paramref name="canvasWidth"/> wide: as high as <paramref name="now"/>, as wide as
    /// the canvas's shape asks, and both smaller if the display is; centred where <paramref name="now"/> was.
    /// </summary>
    public static Rectangle ShapedLike(Rectangle now, int canvasWidth, int displayWidth, int displayHeight)
    {
        var scale = MathF.Min(now.Height / (float)Screen.Height, MathF.Min(displayWidth / (float)canvasWidth, displayHeight / (float)Screen.Height));
        var width = Math.Max(MinWidth, (int)(canvasWidth * scale));
        var height = Math.Max(MinHeight, (int)(Screen.Height * scale));
        var x = Math.Clamp(now.Center.X - width / 2, 0, Math.Max(0, displayWidth - width));
        var y = Math.Clamp(now.Y, 0, Math.Max(0, displayHeight - height));
        return new Rectangle(x, y, width, height);
    }
}
