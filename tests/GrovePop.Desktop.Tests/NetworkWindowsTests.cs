/*
 * Plays a match between two real windows by sending keys to each and reading both logs. The host
 * must be on its versus screen before the joiner starts, and both must have logged the match
 * before their windows are looked up. The test then fires in both windows until each log shows the
 * win, and compares what the two logged.
 */
using GrovePop.Desktop.Tests.Support;

namespace GrovePop.Desktop.Tests;

/// <summary>Two game windows on one display play a versus match over the loopback address, each with its own player's keys.</summary>
[Collection(DisplayCollection.Name)]
public sealed class NetworkWindowsTests(XServer x) : IDisposable
{
    private static readonly TimeSpan Launching = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan Match = TimeSpan.FromMinutes(4);

    /// <summary>
    /// A data folder admits one game at a time, so each window needs its own.
    /// </summary>
    private readonly string _hostFolder = Directory.CreateTempSubdirectory("grovepop-host-").FullName;
    private readonly string _joinFolder = Directory.CreateTempSubdirectory("grovepop-join-").FullName;

    [XdotoolFact]
    public void Two_windows_play_one_match_to_its_end_and_both_show_the_same_rounds_and_result()
    {
        var port = LoopbackPort.Free();
        using var host = Game(_hostFolder, $"host:{port}");
        Assert.True(host.WaitForLog(l => l.EndsWith("Scene VersusScene is on screen"), Launching), "the host never waited: " + host.Tail);
        using var joiner = Game(_joinFolder, $"join:127.0.0.1:{port}");
        // Each side calls itself "You": the host stands on the left, the joiner on the right, so
        // the same match reads the other way round in the two logs.
        Assert.True(joiner.WaitForLog(l => l.Contains("Versus match: Player against You"), Launching), "the joiner never played: " + joiner.Tail);
        Assert.True(host.WaitForLog(l => l.Contains("Versus match: You against Player"), Launching), "the host never played: " + host.Tail);
        // Two game windows share the display, so each is looked up by its process.
        var hostWindow = DrivenWindow.OfProcess(x.Display!, host.Id);
        var joinWindow = DrivenWindow.OfProcess(x.Display!, joiner.Id);

        // The host fires straight up; the joiner turns a little left before each shot, so the boards differ.
        var deadline = DateTime.UtcNow + Match;
        // Runs on until both logs show the win, since one side may log it before the other. Every
        // pass first checks the time limit, an exit and a broken match, so a failure ends the loop
        // with both logs instead of hanging.
        while (!host.Logged("Versus match won") || !joiner.Logged("Versus match won"))
        {
            Assert.True(DateTime.UtcNow < deadline && !host.HasExited && !joiner.HasExited, $"the match never ended: {host.Tail} / {joiner.Tail}");
            Assert.False(host.Logged("broke off") || joiner.Logged("broke off"), $"the match broke off: {host.Tail} / {joiner.Tail}");
            hostWindow.Press("space");
            joinWindow.Keys(["Left", "space"]);
            Thread.Sleep(300);
        }

        Assert.Equal(Rounds(host), Rounds(joiner));
        // The match goes to two won rounds, so it ends after two rounds at 2-0 or three at 2-1.
        Assert.InRange(Rounds(host).Count(l => l.Contains("Versus round")), 2, 3);
    }

    public void Dispose()
    {
        Directory.Delete(_hostFolder, recursive: true);
        Directory.Delete(_joinFolder, recursive: true);
    }

    private GameProcess Game(string folder, string versus) =>
        new(BuildOutput.DesktopDll, ["--mute", "--no-ads", "--data-dir", folder, "--versus", versus], x.Display);

    // What each game logged of the rounds and the result, without the times.
    private static List<string> Rounds(GameProcess game) =>
        game.Errors.Where(l => l.Contains("Versus round") || l.Contains("Versus match won")).Select(l => l[l.IndexOf("Versus", StringComparison.Ordinal)..]).ToList();
}
