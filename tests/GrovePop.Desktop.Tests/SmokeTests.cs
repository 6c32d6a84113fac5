/*
 * Checks what the game draws and what input reaches it, by running it as a child process.
 * Screenshot runs the smoke scene for ten frames and loads the picture, whose pixels are then
 * compared with known places and colours; HomeScreenshot does the same with the real game's home
 * screen but returns the file's path, for comparison byte by byte. The input test instead keeps a
 * process open, drives its window with mouse and keys, and reads the lines that the scene prints.
 * All files go into a folder that lives as long as one test.
 */
using GrovePop.Desktop.Tests.Support;
using SkiaSharp;

namespace GrovePop.Desktop.Tests;

/// <summary>The real game window, started as a child process on the smoke scene (MonoGame allows one game per process).</summary>
[Collection(DisplayCollection.Name)]
public sealed class SmokeTests(XServer x) : IDisposable
{
    /// <summary>
    /// The colour behind everything in the smoke scene; finding it at a point shows that nothing is
    /// drawn there.
    /// </summary>
    private static readonly SKColor Blue = new(30, 60, 120);
    private readonly string _folder = Directory.CreateTempSubdirectory("grovepop-smoke-").FullName;

    [DisplayFact]
    public void A_screenshot_shows_world_sprites_text_and_ui_at_their_places()
    {
        using var shot = Screenshot("shot.png");

        Assert.Equal(540, shot.Width);
        Assert.Equal(960, shot.Height);
        AssertColour(new SKColor(230, 40, 40), shot.GetPixel(126, 288));   // the red square at world (-1.5, 2)
        // World units are 96 pixels here: x is 270 - 1.5 * 96 = 126 and y is 480 - 2 * 96 = 288.
        // This point lies 46 pixels left of and above that centre and is still red, while the one
        // 57 pixels below it is background, so the two pin the square's size as well as its place.
        AssertColour(new SKColor(230, 40, 40), shot.GetPixel(80, 242));
        AssertColour(Blue, shot.GetPixel(126, 345));
        AssertColour(new SKColor(40, 200, 60), shot.GetPixel(60, 930));    // the panel in the bottom left corner
        AssertColour(Blue, shot.GetPixel(60, 860));
        AssertColour(new SKColor(250, 210, 40), shot.GetPixel(190, 445));  // the button in the middle
        AssertColour(Blue, shot.GetPixel(500, 100));
        // The lower bound fails when the text is missing, the upper one when the area is filled
        // almost solid (it has 260 * 80 = 20800 pixels).
        Assert.InRange(CountBright(shot, new SKRectI(140, 630, 400, 710)), 800, 20000);  // "SMOKE" at world (0, -2)
        // An area of the same size 100 pixels further down must hold no text, which catches a
        // label drawn too low.
        Assert.Equal(0, CountBright(shot, new SKRectI(140, 730, 400, 810)));
        Assert.InRange(CountDark(shot, new SKRectI(200, 450, 340, 510)), 50, 5000);     // "Tap" on the button
        Assert.True(File.Exists(Path.Combine(_folder, Engine.Log.FileName)), "the log goes to --data-dir");
    }

    [DisplayFact]
    public void A_scroll_view_shows_its_list_only_through_its_window_and_a_narrow_label_wraps()
    {
        using var shot = Screenshot("clip.png");

        // The window spans picture rows 142..255 at x 371..506; the list behind it runs from row 30 to 367.
        AssertColour(new SKColor(240, 130, 20), shot.GetPixel(440, 200));
        // Rows 120 and 280 belong to the list but lie outside the window, so the background colour
        // there proves that the list is cut off.
        AssertColour(Blue, shot.GetPixel(440, 120));
        AssertColour(Blue, shot.GetPixel(440, 280));
        // "wrap these words", 80 units wide around picture x 90: three short lines, none spilling sideways.
        Assert.InRange(CountBright(shot, new SKRectI(40, 474, 140, 498)), 30, 2000);
        // This strip starts 56 rows below the first, so bright pixels in both mean that the text
        // really takes several lines.
        Assert.InRange(CountBright(shot, new SKRectI(40, 530, 140, 554)), 30, 2000);
        // Left and right of the middle line nothing may be bright; a label that did not wrap would
        // reach into these areas.
        Assert.Equal(0, CountBright(shot, new SKRectI(0, 500, 45, 530)));
        Assert.Equal(0, CountBright(shot, new SKRectI(140, 500, 178, 530)));
    }

    [DisplayFact]
    public void Screenshots_are_identical_from_run_to_run()
    {
        Screenshot("first.png").Dispose();
        Screenshot("second.png").Dispose();

        // The files are compared byte for byte, without the tolerance that AssertColour allows.
        Assert.Equal(File.ReadAllBytes(Path.Combine(_folder, "first.png")), File.ReadAllBytes(Path.Combine(_folder, "second.png")));
    }

    // The home screen moves (a pulsing button, a floating title) while the software renderer draws on its
    // threads: off screen, a canvas read back before they finished held tiles of an older frame in some runs.
    [Fact]
    public void The_moving_home_screen_is_identical_from_run_to_run()
    {
        // ToList makes all four runs happen here, one after another, before anything is compared.
        var pictures = Enumerable.Range(1, 4).Select(run => File.ReadAllBytes(HomeScreenshot(run))).ToList();

        foreach (var picture in pictures.Skip(1)) Assert.Equal(pictures[0], picture);
    }

    [XdotoolFact]
    public void Drags_quick_clicks_and_the_back_key_reach_the_game_through_the_window()
    {
        using var game = new GameProcess(BuildOutput.SmokeHostDll, new[] { "--mute", "--data-dir", _folder }, x.Display);
        // The window can be looked up and driven only once the scene has reported that it is
        // ready.
        Assert.True(game.WaitForLine(line => line == "ready", TimeSpan.FromSeconds(30)), "the game never got ready: " + string.Join(" | ", game.Errors));
        var window = DrivenWindow.Find(x.Display!);
        var letterbox = window.Letterbox;
        // Start and end are fractions of the letterbox, the part of the window that shows the
        // picture, so they hold for any window size.
        var start = new Vector2(letterbox.X + letterbox.Width * 0.2f, letterbox.Y + letterbox.Height * 0.1f);
        var end = new Vector2(letterbox.X + letterbox.Width * 0.6f, letterbox.Y + letterbox.Height * 0.5f);

        window.MoveTo(start);
        Thread.Sleep(200);
        window.Run("mousedown", "1");
        // The pointer moves in three steps with the button held and a pause at each, which gives
        // the game frames in which to see the moves. A single jump straight before the release
        // could pass unseen.
        foreach (var t in new[] { 0.33f, 0.66f, 1f })
        {
            Thread.Sleep(150);
            window.MoveTo(Vector2.Lerp(start, end, t));
        }
        Thread.Sleep(200);
        window.Run("mouseup", "1");
        Thread.Sleep(200);
        // Click takes picture pixels, unlike MoveTo above, which takes window pixels. In a picture
        // of 540 by 960 this is about (270, 461), on the button in the middle.
        window.Click(new Vector2(Engine.Screen.Width / 2f, Engine.Screen.Height * 0.48f));
        window.Press("Escape");

        Assert.True(game.WaitForLine(line => line == "click", TimeSpan.FromSeconds(10)), "no click: " + string.Join(" | ", game.Output));
        Assert.True(game.WaitForLine(line => line == "back", TimeSpan.FromSeconds(10)), "no back key: " + string.Join(" | ", game.Output));
        var lines = game.Output;
        // The click on the button presses and releases the mouse too. The drag came before it, so
        // the first "down" and the first "up" are the drag's.
        AssertNear(letterbox.WindowToCanvas(start), Point(lines.First(l => l.StartsWith("down "))));
        Assert.True(lines.Any(l => l.StartsWith("move ")), "no moves while held: " + string.Join(" | ", lines));
        AssertNear(letterbox.WindowToCanvas(end), Point(lines.First(l => l.StartsWith("up "))));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private SKBitmap Screenshot(string name)
    {
        var path = Path.Combine(_folder, name);
        var (code, _, errors) = GameProcess.RunOnDisplay(BuildOutput.SmokeHostDll, x.Display, "--mute", "--data-dir", _folder, "--screenshot", path, "--frames", "10");
        Assert.True(code == 0, $"exit code {code}: {string.Join(" | ", errors)}");
        // Decode gives null for a file it cannot read, which is turned into an error naming the
        // path. The caller owns the bitmap and disposes it.
        return SKBitmap.Decode(path) ?? throw new InvalidDataException($"{path} is not a PNG");
    }

    private string HomeScreenshot(int run)
    {
        // Each run gets a data folder of its own, so nothing saved by one run can change the
        // picture of the next.
        var data = Path.Combine(_folder, "player" + run);
        var path = Path.Combine(_folder, $"home{run}.png");
        var (code, _, errors) = GameProcess.RunOnDisplay(BuildOutput.DesktopDll, "", "--mute", "--data-dir", data, "--screenshot", path, "--frames", "30");
        Assert.True(code == 0, $"exit code {code}: {string.Join(" | ", errors)}");
        return path;
    }

    private static void AssertColour(SKColor expected, SKColor actual)
    {
        // Each channel may be off by 3, so 227 to 233 pass for an expected 230, but the pixel must
        // be fully opaque.
        var close = Math.Abs(expected.Red - actual.Red) <= 3 && Math.Abs(expected.Green - actual.Green) <= 3 &&
                    Math.Abs(expected.Blue - actual.Blue) <= 3 && actual.Alpha == 255;
        Assert.True(close, $"expected {expected}, got {actual}");
    }

    private static int CountBright(SKBitmap bitmap, SKRectI area) => Count(bitmap, area, c => c.Red > 200 && c.Green > 200 && c.Blue > 200);

    private static int CountDark(SKBitmap bitmap, SKRectI area) => Count(bitmap, area, c => c.Red < 60 && c.Green < 60 && c.Blue < 60);

    /// <summary>
    /// The right and bottom edges are not counted: an area from 140 to 400 covers 260 columns.
    /// </summary>
    private static int Count(SKBitmap bitmap, SKRectI area, Func<SKColor, bool> match)
    {
        var count = 0;
        for (var y = area.Top; y < area.Bottom; y++)
        for (var x = area.Left; x < area.Right; x++)
            if (match(bitmap.GetPixel(x, y))) count++;
        return count;
    }

    /// <summary>
    /// Reads the two numbers after the word: "down 108 96" gives (108, 96).
    /// </summary>
    private static Vector2 Point(string line)
    {
        var parts = line.Split(' ');
        return new Vector2(float.Parse(parts[1]), float.Parse(parts[2]));
    }

    /// <summary>
    /// The straight distance counts: 2 off in x and 1 in y is about 2.24 and passes, 2 off in both
    /// is about 2.83 and fails.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) <= 2.5f, $"expected about {expected}, got {actual}");
}
