using System.Text.RegularExpressions;
using GrovePop.Desktop.Tests.Support;

namespace GrovePop.Desktop.Tests;

/// <summary>
/// A short versus match in the game's window against the computer, played with the keys as a player would:
/// the window takes the wide shape, the arrows and Space fire the player's shots, Enter goes on past the score
/// line, and Escape on the result leads home, where the window is tall again.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed partial class VersusPlayTests(XServer x) : IDisposable
{
    private static readonly TimeSpan Launching = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan Match = TimeSpan.FromMinutes(4);

    private readonly string _folder = Directory.CreateTempSubdirectory("grovepop-versus-").FullName;

    [XdotoolFact]
    public void A_match_against_the_computer_is_played_with_the_keys_to_its_result_and_home()
    {
        using var game = new GameProcess(BuildOutput.DesktopDll,
            new[] { "--mute", "--no-ads", "--data-dir", _folder, "--seed", "4", "--versus", "computer:easy" }, x.Display);
        Assert.True(game.WaitForLog(l => l.Contains("Versus match: You against Computer (Easy)"), Launching), "the match never began: " + Tail(game));
        Thread.Sleep(800);
        var window = DrivenWindow.Find(x.Display!);
        var wide = window.Geometry();
        Assert.True(wide.Width > wide.Height, $"the window stayed {wide.Width} x {wide.Height}");

        var deadline = DateTime.UtcNow + Match;
        var turn = 0;
        var roundsSeen = 0;
        while (!Logged(game, "Versus match won"))
        {
            Assert.True(DateTime.UtcNow < deadline && !game.HasExited, "the match never ended: " + Tail(game));
            var rounds = game.Errors.Count(l => l.Contains("Versus round"));
            if (rounds > roundsSeen)
            {
                // Enter goes on from the score line once it takes keys.
                roundsSeen = rounds;
                Thread.Sleep(900);
                window.Press("Return");
                continue;
            }
            // Aim a little one way or the other, then fire.
            var side = turn++ % 3 == 0 ? "Left" : "Right";
            window.Keys(new[] { side, side, "space" });
            Thread.Sleep(450);
        }
        var played = game.Errors.Where(l => l.Contains("Versus round")).ToList();
        Assert.InRange(played.Count, 2, 3);
        Assert.All(played, line => Assert.True(int.Parse(RoundLine().Match(line).Groups["left"].Value) > 0, "the player's shots never left: " + line));

        Thread.Sleep(1000);
        window.Press("Escape");
        Assert.True(game.WaitForLog(l => l.EndsWith("Scene HomeScene is on screen"), TimeSpan.FromSeconds(20)), "Escape on the result did not lead home: " + Tail(game));
        Thread.Sleep(800);
        var tall = window.Geometry();
        Assert.True(tall.Height > tall.Width, $"the window stayed {tall.Width} x {tall.Height} at home");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [GeneratedRegex(@"shots (?<left>\d+)-(?<right>\d+)")]
    private static partial Regex RoundLine();

    private static bool Logged(GameProcess game, string text) => game.Errors.Any(l => l.Contains(text));

    private static string Tail(GameProcess game) => string.Join(" | ", game.Errors.TakeLast(12));
}
