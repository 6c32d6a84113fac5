using GrovePop.Desktop.Tests.Support;

namespace GrovePop.Desktop.Tests;

/// <summary>
/// The game's window on an X server with no window manager: F11 covers the whole display and gives the
/// window back as it was, and the next launch opens the window where and as large as it was left, with the
/// application id as its window class.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class WindowTests(XServer x) : IDisposable
{
    private static readonly TimeSpan Launching = TimeSpan.FromSeconds(60);
    private static readonly Rectangle Left = new(60, 40, 400, 700);

    private readonly string _folder = Directory.CreateTempSubdirectory("grovepop-window-").FullName;

    [XdotoolFact]
    public void F11_covers_the_display_and_the_next_launch_brings_the_window_back_as_it_was_left()
    {
        using (var first = Launch())
        {
            var window = WaitForHome(first);
            window.Place(Left);
            Assert.True(Eventually(() => window.Geometry() == Left), "the window could not be placed: " + window.Geometry());

            window.Press("F11");
            var display = window.DisplaySize();
            Assert.True(Eventually(() => window.Geometry() == new Rectangle(0, 0, display.X, display.Y)),
                $"full screen did not cover the {display} display: {window.Geometry()}");
            window.Press("F11");
            Assert.True(Eventually(() => window.Geometry() == Left), "leaving full screen did not give the window back: " + window.Geometry());
            // The place is kept as it changes; give the game a moment to note it, then end it the hard way.
            Thread.Sleep(1500);
        }

        using var second = Launch();
        var again = WaitForHome(second);
        Assert.True(Eventually(() => again.Geometry() == Left), "the window did not come back as it was left: " + again.Geometry());
        // The desktop entry's StartupWMClass names this id; the place is state, kept apart from the progress.
        Assert.EndsWith($"\"{WindowClass.AppId}\", \"{WindowClass.AppId}\"", again.WindowClass());
        Assert.True(File.Exists(Path.Combine(_folder, UserFolders.WindowFileName)));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private GameProcess Launch() => new(BuildOutput.DesktopDll, new[] { "--mute", "--no-ads", "--data-dir", _folder }, x.Display);

    private DrivenWindow WaitForHome(GameProcess game)
    {
        Assert.True(game.WaitForLog(l => l.EndsWith("Scene HomeScene is on screen"), Launching), "the home screen never showed: " + string.Join(" | ", game.Errors));
        Thread.Sleep(1000);
        return DrivenWindow.Find(x.Display!);
    }

    private static bool Eventually(Func<bool> condition)
    {
        for (var i = 0; i < 40; i++)
        {
            if (condition()) return true;
            Thread.Sleep(100);
        }
        return condition();
    }
}
