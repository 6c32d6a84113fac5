namespace GrovePop.Desktop.Tests.Support;

/// <summary>
/// The game's window on the test display, driven with xdotool as a person drives it: points are given in
/// picture pixels of the 540 x 960 canvas (y down, as in a screenshot) and land through the letterbox.
/// </summary>
internal sealed class DrivenWindow
{
    private readonly string _display;
    private readonly string _id;

    private DrivenWindow(string display, string id, Letterbox letterbox)
    {
        _display = display;
        _id = id;
        Letterbox = letterbox;
    }

    public Letterbox Letterbox { get; }

    public static DrivenWindow Find(string display) => Found(display, Xdotool(display, "search", "--sync", "--name", "^GrovePop$"));

    /// <summary>The window of one game among several on the display.</summary>
    public static DrivenWindow OfProcess(string display, int id) =>
        Found(display, Xdotool(display, "search", "--sync", "--pid", id.ToString(), "--name", "^GrovePop$"));

    private static DrivenWindow Found(string display, string search)
    {
        var id = search.Split('\n')[0].Trim();
        var geometry = Xdotool(display, "getwindowgeometry", "--shell", id);
        return new DrivenWindow(display, id, Letterbox.Fit(ShellValue(geometry, "WIDTH"), ShellValue(geometry, "HEIGHT")));
    }

    public Vector2 FromPicture(Vector2 picture) => new(
        Letterbox.X + picture.X * Letterbox.Width / Engine.Screen.Width,
        Letterbox.Y + picture.Y * Letterbox.Height / Engine.Screen.Height);

    public void MoveTo(Vector2 window) => Run("mousemove", "--window", _id, Px(window.X), Px(window.Y));

    public void Click(Vector2 picture)
    {
        var at = FromPicture(picture);
        Run("mousemove", "--window", _id, Px(at.X), Px(at.Y), "click", "1");
    }

    public void Press(string key)
    {
        Run("windowfocus", _id);
        Run("key", key);
    }

    /// <summary>Types keys one after another, <paramref name="delayMs"/> apart, into the focused window.</summary>
    public void Keys(IEnumerable<string> keys, int delayMs = 30)
    {
        Run("windowfocus", _id);
        foreach (var chunk in keys.Chunk(60)) Run(new[] { "key", "--delay", delayMs.ToString() }.Concat(chunk).ToArray());
    }

    /// <summary>Where the window is and how large, in screen pixels.</summary>
    /// <summary>The window's WM_CLASS as xprop prints it: instance and class, each quoted.</summary>
    public string WindowClass() => ToolRunner.Run("xprop", ["-id", _id, "WM_CLASS"], _display).Output.Trim();

    public Rectangle Geometry()
    {
        var shell = Xdotool(_display, "getwindowgeometry", "--shell", _id);
        return new Rectangle(ShellValue(shell, "X"), ShellValue(shell, "Y"), ShellValue(shell, "WIDTH"), ShellValue(shell, "HEIGHT"));
    }

    public void Place(Rectangle bounds)
    {
        Run("windowmove", _id, bounds.X.ToString(), bounds.Y.ToString());
        Run("windowsize", _id, bounds.Width.ToString(), bounds.Height.ToString());
    }

    /// <summary>The size of the whole screen the window is on.</summary>
    public Point DisplaySize()
    {
        var parts = Xdotool(_display, "getdisplaygeometry").Trim().Split(' ');
        return new Point(int.Parse(parts[0]), int.Parse(parts[1]));
    }

        public void Run(params string[] args) => Xdotool(_display, args);

    private static string Xdotool(string display, params string[] args)
    {
        var (code, output, errors) = ToolRunner.Run("xdotool", args, display);
        Assert.True(code == 0, $"xdotool {string.Join(' ', args)} failed: {errors}");
        return output;
    }

    private static int ShellValue(string shell, string key) =>
        int.Parse(shell.Split('\n').First(l => l.StartsWith(key + "=")).Split('=')[1]);

    private static string Px(float value) => ((int)MathF.Round(value)).ToString();
}
