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

    // Long enough for the last shot's pops, drops and scroll; a fire pressed early would wait anyway.
    private static readonly TimeSpan BetweenShots = TimeSpan.FromSeconds(3.5);

    private readonly string _folder = Directory.CreateTempSubdirectory("grovepop-keys-").FullName;

    [XdotoolFact]
    public void Level_1_is_won_with_the_keyboard_alone_and_the_map_opens_level_2()
    {
        var plan = PlanLevel1();
        using var game = new GameProcess(BuildOutput.DesktopDll,
            new[] { "--mute", "--no-ads", "--data-dir", _folder, "--seed", Seed.ToString(CultureInfo.InvariantCulture) }, x.Display);
        Assert.True(game.WaitForLog(l => l.EndsWith("Scene HomeScene is on screen"), Launching), "the home screen never showed: " + Tail(game));
        Thread.Sleep(1000);
        var window = DrivenWindow.Find(x.Display!);

        Repeat(() => window.Press("Return"), () => Logged(game, "Level 1 starts"), game, "Enter on the home screen did not start level 1");
        Assert.True(game.WaitForLog(l => l.EndsWith("Level 1: play begins"), Waiting), "level 1 never began: " + Tail(game));

        var angle = 90f;
        foreach (var shot in plan)
        {
            if (Logged(game, "Level 1 won") || Logged(game, "Level 1 lost")) break;
            var keys = new List<string>();
            if (shot.SwapFirst) keys.Add("Tab");
            keys.AddRange(Turn(ref angle, shot.Angle));
            keys.Add("space");
            window.Keys(keys);
            Thread.Sleep(BetweenShots);
        }
        Assert.True(game.WaitForLog(l => l.Contains("Level 1 won"), Waiting), "level 1 was not won with the keys: " + Tail(game));

        Thread.Sleep(2500);
        Repeat(() => window.Press("Escape"), () => Logged(game, "Scene LevelSelect is on screen"), game, "Escape on the win menu did not lead to the map");
        Thread.Sleep(3000);
        // The day's first visit to the map brings a gift: Enter collects it.
        if (Logged(game, "Daily gift"))
        {
            window.Press("Return");
            Thread.Sleep(1500);
        }
        // Down to level 1 whatever the ring starts on, then up the path to level 2, and Enter on it and on the dialog's play.
        window.Keys(new[] { "Down", "Down", "Down", "Down", "Up" }, delayMs: 150);
        Repeat(() => window.Press("Return"), () => Logged(game, "Level 2 starts"), game, "Enter on the map did not open level 2");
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

    private static void Repeat(Action act, Func<bool> done, GameProcess game, string failure)
    {
        var deadline = DateTime.UtcNow + Waiting;
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline && !game.HasExited, failure + ": " + Tail(game));
            act();
            for (var waited = 0; waited < 1500 && !done(); waited += 50) Thread.Sleep(50);
        }
    }

    private static bool Logged(GameProcess game, string text) => game.Errors.Any(l => l.Contains(text));

    private static string Tail(GameProcess game) => string.Join(" | ", game.Errors.TakeLast(12));
}
