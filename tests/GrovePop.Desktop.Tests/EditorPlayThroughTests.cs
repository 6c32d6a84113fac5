/*
 * Drives the game's window with mouse clicks at fixed points and follows it through its log.
 * Picture turns canvas positions into click points, and Seen counts how often a scene was shown,
 * which tells a return to a screen from its first showing. The steps build on each other in order:
 * the level saved in the editor is the one that is then listed, opened and given stars. The files
 * in the temporary data folder are checked after saving and after the win.
 */
using GrovePop.Builders;
using GrovePop.Desktop.Tests.Support;
using GrovePop.Editor.Screens;
using GrovePop.Frontend.Scenes;
using GrovePop.Level;

namespace GrovePop.Desktop.Tests;

/// <summary>
/// A level made in the editor and played, in the window as a person does it: "Make levels" on the home
/// screen, New, a bubble painted, Save, back home, "My levels", the level played (by the demo player) and
/// won, and back on "My levels" with its stars. The log's lines tell the test where the game is.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class EditorPlayThroughTests(XServer x) : IDisposable
{
    // Button centres in picture pixels (540 x 960, y down), as the screens lay them out.
    private static readonly Vector2 MakeLevels = Picture(HomeSceneBuilder.MakeLevelsX, HomeSceneBuilder.OwnLevelsY);
    private static readonly Vector2 MyLevels = Picture(HomeSceneBuilder.MyLevelsX, HomeSceneBuilder.OwnLevelsY);
    private static readonly Vector2 New = Picture(-140, -150);
    /// <summary>
    /// One step to the right of the palette's top left; the cell painted with this brush is saved
    /// under the key "B".
    /// </summary>
    private static readonly Vector2 YellowBrush = Picture(EditorBoardScreen.PaletteTopLeft.X + PaletteView.Step, EditorBoardScreen.PaletteTopLeft.Y);
    /// <summary>
    /// Two row heights down at the left edge, which must land on column 0, row 2 of the saved
    /// level.
    /// </summary>
    private static readonly Vector2 CellBelowTheTop = Picture(-190, 352 - 2 * BoardView.RowHeight);
    private static readonly Vector2 Save = Picture(195, 398);
    private static readonly Vector2 Back = Picture(-195, 398);
    private static readonly Vector2 FirstRow = Picture(0, 340);
    /// <summary>
    /// Given in picture pixels already, so it does not go through Picture.
    /// </summary>
    private static readonly Vector2 WinBack = new(362, 632);

    private static readonly TimeSpan Launching = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan Playing = TimeSpan.FromMinutes(4);
    private static readonly TimeSpan Retrying = TimeSpan.FromSeconds(45);

    private readonly string _folder = Directory.CreateTempSubdirectory("grovepop-editor-").FullName;

    [XdotoolFact]
    public void A_level_made_and_saved_in_the_editor_is_played_from_my_levels_and_keeps_its_stars()
    {
        using var game = new GameProcess(BuildOutput.DesktopDll, ["--mute", "--no-ads", "--autoplay", "--data-dir", _folder], x.Display);
        Assert.True(game.WaitForLog(l => l.EndsWith(Scene(SceneNames.Home)), Launching), "the home screen never showed: " + game.Tail);
        Thread.Sleep(1000);
        var window = DrivenWindow.Find(x.Display!);

        game.Repeat(() => window.Click(MakeLevels), () => Seen(game, EditorSceneBuilder.SceneName) == 1, Retrying, "make levels opened nothing");
        Thread.Sleep(500);
        // New, the brush and the cell are clicked once each, with no log line to wait for; the
        // check of the saved file catches a click that missed.
        window.Click(New);
        Thread.Sleep(500);
        window.Click(YellowBrush);
        window.Click(CellBelowTheTop);
        game.Repeat(() => window.Click(Save), () => game.Errors.Any(l => l.Contains("Level saved: ")), Retrying, "the level was not saved");
        var file = Path.Combine(_folder, "levels", "My level 1.json");
        var saved = new MapData();
        saved.LoadJson(File.ReadAllText(file), file);
        Assert.Contains(saved.BubbleData, b => (b.X, b.Y, b.Key) == (0, 2, "B"));

        // The home line from the launch stays in the log, so a count of 1 holds before the click;
        // only 2 means that the game came back.
        game.Repeat(() => window.Click(Back), () => Seen(game, SceneNames.Home) == 2, Retrying, "back did not lead home");
        Thread.Sleep(500);
        game.Repeat(() => window.Click(MyLevels), () => Seen(game, MyLevelsScreen.SceneName) == 1, Retrying, "my levels opened nothing");
        Assert.True(game.WaitForLog(l => l.EndsWith("My levels: My level 1 (0 stars)"), Retrying), "the saved level is not listed: " + game.Tail);
        Thread.Sleep(500);
        game.Repeat(() => window.Click(FirstRow), () => game.Errors.Any(l => l.EndsWith("My level 1 starts")), Retrying, "the level did not open");
        Assert.True(game.WaitForLog(l => l.Contains("My level 1 won"), Playing), "the level was not won: " + game.Tail);

        game.Repeat(() => window.Click(WinBack), () => Seen(game, MyLevelsScreen.SceneName) == 2, Retrying, "the win menu did not lead back to my levels");
        // The earlier "(0 stars)" line is still in the log, so the wait wants a listing of this
        // level that does not end that way.
        Assert.True(game.WaitForLog(l => l.Contains("My levels: My level 1 (") && !l.EndsWith("(0 stars)"), Retrying), "no stars kept: " + game.Tail);
        var settings = File.ReadAllText(Path.Combine(_folder, "settings.json"));
        Assert.Contains("\"MyLevelStar-My level 1\"", settings);
        // Winning an own level must not unlock any of the game's numbered levels.
        Assert.DoesNotContain("LevelUnlocked-", settings);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Canvas positions count from the centre with y up, picture pixels from the top left with y
    /// down, so y is subtracted: canvas (0, 0) becomes (270, 480). Both axes use the width's ratio,
    /// which keeps the scale uniform.
    /// </summary>
    private static Vector2 Picture(float canvasX, float canvasY) => new(
        Engine.Screen.Width / 2f + canvasX * Engine.Screen.Width / Engine.UiCanvas.Width,
        Engine.Screen.Height / 2f - canvasY * Engine.Screen.Width / Engine.UiCanvas.Width);

    private static int Seen(GameProcess game, string scene) => game.Errors.Count(l => l.EndsWith(Scene(scene)));

    private static string Scene(string name) => $"Scene {name} is on screen";
}
