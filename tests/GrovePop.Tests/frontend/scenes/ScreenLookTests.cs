/*
 * Each test drives its own FrontendHost to a scene, ticks it until the wanted state is reached,
 * paints it with Shot and judges single pixels. At turns a point on a UI object into a bitmap
 * pixel, and the IsOrange, IsGreen and IsGrey ranges sort that pixel into a broad colour, so small
 * changes in the art do not fail a test. A picture is a snapshot: after more ticks a new Shot is
 * needed to see the change. xUnit builds a new instance for each test, so no progress or scene
 * carries over.
 */
using GrovePop.Frontend.Map;
using GrovePop.Frontend.Scenes;
using GrovePop.Level;
using GrovePop.Tests.Frontend.Support;
using SkiaSharp;

namespace GrovePop.Tests.Frontend.Scenes;

/// <summary>
/// Paints the screens with the real art and checks what the player sees at a few places. With
/// GROVEPOP_SHOTS set to a folder, the pictures are saved there to look at.
/// </summary>
public sealed class ScreenLookTests : IDisposable
{
    private readonly FrontendHost _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Paints the state as it stands, without ticking the game. The folder must already exist,
    /// since saving creates only the file, and a picture of the same name is overwritten.
    /// </summary>
    private SKBitmap Shot(string name)
    {
        var picture = ScreenPainter.Paint(_run.Host.Loop);
        if (Environment.GetEnvironmentVariable("GROVEPOP_SHOTS") is { Length: > 0 } folder)
            ScreenPainter.Save(picture, Path.Combine(folder, name + ".png"));
        return picture;
    }

    /// <summary>The picture's colour at a point of a UI object, in canvas units from its centre.</summary>
    private static SKColor At(SKBitmap picture, SceneObject obj, Vector2 offset)
    {
        var screen = UiCanvas.CanvasToScreen(obj.GetComponent<UiRect>()!.GetCanvasRect().Center + offset);
        // Screen y runs upward while bitmap rows run downward, so the row is flipped: on a 960
        // high screen, y 0 reads row 959 and y 959 reads row 0.
        return picture.GetPixel((int)screen.X, Screen.Height - 1 - (int)screen.Y);
    }

    private static bool IsOrange(SKColor c) => c.Red > 200 && c.Green is > 90 and < 200 && c.Blue < 90;
    private static bool IsGreen(SKColor c) => c.Green > c.Red + 40 && c.Green > c.Blue + 40;
    private static bool IsGrey(SKColor c) => Math.Abs(c.Red - c.Green) < 25 && Math.Abs(c.Green - c.Blue) < 30 && c.Red > 100;

    [Fact]
    public void TheMapDrawsTheCurrentLevelOtherLevelsAndLockedLevelsApart()
    {
        // The stars cycle as 2, 3, 1, so the map shows all three ratings. Twenty wins make level
        // 21 the current one and leave 24 locked.
        for (var n = 1; n <= 20; n++) _run.Progress.RecordWin(n, n % 3 + 1, 100, 0);
        _run.Store.SetInt("coin", 125);
        _run.Open(SceneNames.LevelSelect);
        _run.Host.Step(20);
        Shot("map-entry");
        var map = _run.StepUntilMapSettled();
        var picture = Shot("map");

        var face = new Vector2(-18, -10);
        Assert.True(IsOrange(At(picture, map.MapLoader.GetButtonObject(21, false, false).Owner, face)), "level 21 is not drawn as current");
        Assert.True(IsGreen(At(picture, map.MapLoader.GetButtonObject(16, false, false).Owner, face)), "level 16 is not drawn as played");
        Assert.True(IsGrey(At(picture, map.MapLoader.GetButtonObject(24, false, false).Owner, face)), "level 24 is not drawn locked");

        // Takes the lowest FreeFrogs level the player has reached; Min throws if there is none up
        // to 21.
        _run.Visit.QueuePlayDialog(_run.Catalogue.Levels.Where(p => p.Value.Type == LevelType.FreeFrogs && p.Key <= 21).Min(p => p.Key));
        _run.Host.Step(40);
        picture = Shot("dialog");
        Assert.True(IsGreen(At(picture, map.PlayButton.Owner, new Vector2(-60, 0))), "the play button is not on the dialog");
        Assert.True(IsGreen(At(picture, map.DialogBoosters[0].GetMore, new Vector2(6, -6))), "the rainbow shows no get-more marker");
    }

    [Fact]
    public void AReloadHidesTheMapBehindTheFlowerUntilItShrinksAway()
    {
        _run.RecordWins(200, 2);
        _run.Open(SceneNames.LevelSelect);
        var map = _run.StepUntilMapSettled();
        var centre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        _run.Host.PointerMove(centre);
        _run.Host.Scroll(80);
        _run.Host.Step(3);
        var covered = Shot("reload-cover");
        Assert.True(map.MapLoader.Fadein.ActiveSelf);
        // This reads the bitmap directly, so 700 counts from the top. The same pixel is read again
        // once the overlay is gone, and the gap between the limits (green below 90, then above
        // 120) keeps the two states apart.
        var dark = covered.GetPixel(10, 700);
        Assert.True(dark.Green < 90 && dark.Red < 60, $"the map shows through the overlay: {dark}");

        // Runs just past the layout time and the fade delay, so the next picture is taken before
        // the overlay is required to be gone; it then has 60 more ticks to turn inactive.
        _run.Host.StepSeconds(MapPieceLayout.LayoutSeconds + MapPieceLayout.FadeDelaySeconds + 0.2f);
        Shot("reload-uncover");
        Assert.True(_run.Host.StepUntil(() => !map.MapLoader.Fadein.ActiveSelf, 60));
        var open = Shot("reload-done").GetPixel(10, 700);
        Assert.True(open.Green > 120, $"the overlay still covers the map: {open}");
    }

    [Fact]
    public void TheHomeScreenShowsItsPlayButtonAndTheLoadingScreenItsGraphic()
    {
        _run.Open(SceneNames.Home);
        _run.Host.Step(30);
        var picture = Shot("home");
        Assert.True(IsGreen(At(picture, SceneObject.Find("PlayButton")!, new Vector2(-70, 0))), "no play button on the home screen");

        // The route passes through the loading scene, where Open above loads its scene directly.
        // Only a few ticks follow, so the picture is taken while the loading scene is still up.
        _run.Route.Open(SceneNames.Home, true);
        _run.StepUntilScene(SceneNames.Loading);
        _run.Host.Step(8);
        picture = Shot("loading");
        var spinner = SceneObject.Find("Spinner")!;
        Assert.True(At(picture, spinner, Vector2.Zero).Red > 120, "the loading graphic is not drawn");
    }
}
