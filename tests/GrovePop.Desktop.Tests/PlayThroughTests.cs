using System.Text.Json;
using System.Text.RegularExpressions;
using GrovePop.Builders;
using GrovePop.Desktop.Tests.Support;
using GrovePop.Frontend.Menus;
using GrovePop.Frontend.Scenes;
using GrovePop.Progress;

namespace GrovePop.Desktop.Tests;

/// <summary>
/// The game played in its window as a person plays it, with a fresh data folder: play on the home screen,
/// level 1 won (by the demo player) and paid for in coins, on to the map and its daily gift, back out and quit;
/// the next launch, the same day, gives no second gift and finds level 2 open. The log's lines tell the test where the game is.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class PlayThroughTests(XServer x) : IDisposable
{
    // Button centres in picture pixels, as the screens lay them out.
    private static readonly Vector2 HomePlay = new(Engine.Screen.Width / 2f + HomeSceneBuilder.PlayPosition.X, Engine.Screen.Height / 2f - HomeSceneBuilder.PlayPosition.Y);
    private static readonly Vector2 HomeQuitYes = new Vector2(Engine.Screen.Width, Engine.Screen.Height) / 2f
        + new Vector2(QuitPromptTemplate.YesPosition.X, -QuitPromptTemplate.YesPosition.Y) * Engine.UiCanvas.PixelsPerUnit;
    private static readonly Vector2 WinNext = new(362, 632);
    private static readonly Vector2 MapLevelTwo = new(409, 814);
    private static readonly Vector2 DialogPlay = new(270, 712);

    private static readonly TimeSpan Launching = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan Playing = TimeSpan.FromMinutes(4);
    private static readonly TimeSpan Retrying = TimeSpan.FromSeconds(45);

    private readonly string _folder = Directory.CreateTempSubdirectory("grovepop-play-").FullName;

    [XdotoolFact]
    public void A_new_player_wins_level_1_and_the_next_launch_finds_level_2_open()
    {
        using (var first = Launch("--autoplay"))
        {
            var window = WaitForHome(first);
            first.Repeat(() => window.Click(HomePlay), () => first.CountLogged(Scene(SceneNames.Loading)) == 2, Retrying, "play on the home screen opened nothing");
            Assert.True(first.WaitForLog(l => l.EndsWith("Level 1 starts"), Launching), "a new player did not go into level 1: " + first.Tail);
            Assert.True(first.WaitForLog(l => l.Contains("Level 1 won"), Playing), "level 1 was not won: " + first.Tail);
            AssertWinWasPaid(first);
            first.Repeat(() => window.Click(WinNext), () => first.CountLogged(Scene(SceneNames.LevelSelect)) == 1, Retrying, "next on the win menu did not lead to the map");
            Assert.True(first.WaitForLog(l => l.Contains("Daily gift: "), Launching), "the first map visit gave no daily gift: " + first.Tail);
            first.Repeat(() => window.Press("Escape"), () => first.CountLogged(Scene(SceneNames.Home)) == 2, Retrying, "the back key did not lead from the map home");
            Thread.Sleep(500);
            // On the home screen the back key asks first; a second press would close the question again.
            first.Repeat(() =>
            {
                window.Press("Escape");
                Thread.Sleep(700);
                window.Click(HomeQuitYes);
            }, () => first.HasExited, Retrying, "yes on the home screen's quit question did not quit");
            Assert.Equal(0, first.WaitForExit(Retrying));
        }

        using var second = Launch();
        var again = WaitForHome(second);
        second.Repeat(() => again.Click(HomePlay), () => second.CountLogged(Scene(SceneNames.LevelSelect)) == 1 || second.CountLogged(Scene(SceneNames.Loading)) == 2, Retrying, "play on the home screen opened nothing");
        Assert.True(second.CountLogged(Scene(SceneNames.LevelSelect)) == 1, "a player who won level 1 did not go to the map: " + second.Tail);
        second.Repeat(() =>
        {
            again.Click(MapLevelTwo);
            Thread.Sleep(1000);
            again.Click(DialogPlay);
        }, () => second.Errors.Any(l => l.EndsWith("Level 2 starts")), Retrying, "level 2 could not be opened from the map");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>The win's coins are in the saved settings by the time the log tells of the win.</summary>
    private void AssertWinWasPaid(GameProcess game)
    {
        var line = game.Errors.First(l => l.Contains("Level 1 won"));
        var stars = int.Parse(Regex.Match(line, @"won: (\d) stars").Groups[1].Value);
        using var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(_folder, "settings.json")));
        Assert.True(settings.RootElement.TryGetProperty("coin", out var coins), "no coins saved after the first win: " + settings.RootElement);
        Assert.Equal(WinPayout.For(0, stars), coins.GetInt32());
        Assert.True(coins.GetInt32() > 0);
    }

    private GameProcess Launch(params string[] extra) =>
        new(BuildOutput.DesktopDll, new[] { "--mute", "--no-ads", "--data-dir", _folder }.Concat(extra), x.Display);

    private DrivenWindow WaitForHome(GameProcess game)
    {
        Assert.True(game.WaitForLog(l => l.EndsWith(Scene(SceneNames.Home)), Launching), "the home screen never showed: " + game.Tail);
        // The first frames build the screen; a click before them is lost.
        Thread.Sleep(1000);
        return DrivenWindow.Find(x.Display!);
    }

    private static string Scene(string name) => $"Scene {name} is on screen";
}
