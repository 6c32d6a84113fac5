using System.Globalization;
using GrovePop.Desktop.Tests.Support;
using GrovePop.Level;
using GrovePop.Play;
using GrovePop.Play.Autoplay;
using GrovePop.Play.Simulation;

namespace GrovePop.Desktop.Tests;

/// <summary>
/// Level 1 played in the game's window with the keyboard alone, as a player without a mouse plays it: Enter
/// on the home screen, the arrows to aim and Space to fire until the level is won, Escape to the map, the
/// arrows and Enter to open level 2. Which shots to take comes from the autoplay player, run beforehand
/// on the same level with the same seed, so the game in the window plays out as it did there.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class KeyboardPlayTests(XServer x) : IDisposable
{
    private const int Seed = 3;

    private static readonly TimeSpan Launching = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan Waiting = TimeSpan.FromSeconds(45);

    private readonly string _folder = Directory.CreateTempSubdirectory("grovepop-keys-").FullName;

    [XdotoolFact]
    public void Level_1_is_won_with_the_keyboard_alone_and_the_map_opens_level_2()
    {
        var plan = PlanLevel1();
        using var game = new GameProcess(BuildOutput.DesktopDll,
            new[] { "--mute", "--no-ads", "--data-dir", _folder, "--seed", Seed.ToString(CultureInfo.InvariantCulture) }, x.Display);
        Assert.True(game.WaitForLog(l => l.EndsWith("Scene HomeScene is on screen"), Launching), "the home screen never showed: " + game.Tail);
        Thread.Sleep(1000);
        var window = DrivenWindow.Find(x.Display!);

        game.Repeat(() => window.Press("Return"), () => game.Logged("Level 1 starts"), Waiting, "Enter on the home screen did not start level 1");
        Assert.True(game.WaitForLog(l => l.EndsWith("Level 1: play begins"), Waiting), "level 1 never began: " + game.Tail);

        var angle = 90f;
        foreach (var shot in plan)
        {
            if (game.Logged("Level 1 won") || game.Logged("Level 1 lost")) break;
            var settled = game.CountLogged(GameplayController.LauncherFreeLine);
            var keys = new List<string>();
            if (shot.SwapFirst) keys.Add("Tab");
            keys.AddRange(Turn(ref angle, shot.Angle));
            keys.Add("space");
            window.Keys(keys);
            Assert.True(game.WaitForLog(_ => game.CountLogged(GameplayController.LauncherFreeLine) > settled || game.Logged("Level 1 won"), Waiting),
                "a shot never settled: " + game.Tail);
        }
        Assert.True(game.WaitForLog(l => l.Contains("Level 1 won"), Waiting), "level 1 was not won with the keys: " + game.Tail);

        game.Repeat(() => window.Press("Escape"), () => game.Logged("Scene LevelSelect is on screen"), Waiting, "Escape on the win menu did not lead to the map");
        Thread.Sleep(3000);
        // The day's first visit to the map brings a gift: Enter collects it.
        if (game.Logged("Daily gift"))
        {
            window.Press("Return");
            Thread.Sleep(1500);
        }
        // Down to level 1 whatever the ring starts on, then up the path to level 2, and Enter on it and on the dialog's play.
        window.Keys(new[] { "Down", "Down", "Down", "Down", "Up" }, delayMs: 150);
        game.Repeat(() => window.Press("Return"), () => game.Logged("Level 2 starts"), Waiting, "Enter on the map did not open level 2");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>The shots the autoplay player takes to win level 1 with the test's seed.</summary>
    private static List<PlannedShot> PlanLevel1()
    {
        var map = new LevelCatalogue().TryGetLevel(1)!;
        var plan = new List<PlannedShot>();
        var result = AutoplayPlayer.Play(map, 1, Seed, shotChosen: plan.Add);
        Assert.True(result.Won, "the autoplay player does not win level 1 with this seed");
        return plan;
    }

    /// <summary>The arrow taps from one aim to the next: whole steps, then Shift's fine steps.</summary>
    private static IEnumerable<string> Turn(ref float from, float to)
    {
        var degrees = MathF.Abs(to - from);
        var key = to > from ? "Left" : "Right";
        var whole = (int)MathF.Floor(degrees / PlayControls.AimStep + 1e-3f);
        var fine = (int)MathF.Round((degrees - whole * PlayControls.AimStep) / PlayControls.FineAimStep);
        from = to;
        return Enumerable.Repeat(key, whole).Concat(Enumerable.Repeat("shift+" + key, fine)).ToList();
    }
}
