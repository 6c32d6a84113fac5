/*
 * Runs the versus command as a host and a joiner process and reads the JSON lines they print. The
 * host has to listen before the joiner starts, so Host waits for the port, and PlayBoth then runs
 * a whole match and returns the lines both sides agreed on. The other tests break the match or its
 * arguments: a match that fails must exit with 1, a command line that is refused with 2.
 */
using System.Diagnostics;
using System.Text.Json;
using GrovePop.Desktop.Tests.Support;

namespace GrovePop.Desktop.Tests;

/// <summary>Two GrovePop processes play one versus match over the loopback address.</summary>
public class NetworkVersusTests
{
    private static readonly TimeSpan MatchTime = TimeSpan.FromSeconds(120);

    [Fact]
    public void Two_processes_play_a_match_to_its_end_and_a_bad_network_changes_nothing()
    {
        var clean = PlayBoth([]);
        var bad = PlayBoth(["--latency", "150", "--drop", "5"]);

        var final = JsonDocument.Parse(clean[^1]).RootElement;
        Assert.True(final.GetProperty("final").GetBoolean());
        Assert.Equal("computer:normal", final.GetProperty("left").GetString());
        Assert.Equal("computer:hard", final.GetProperty("right").GetString());
        // The winner's value is itself the name of a property in score, so this reads the winner's
        // own count, which must have reached 2.
        Assert.Equal(2, final.GetProperty("score").GetProperty(final.GetProperty("winner").GetString()!).GetInt32());
        // Compares every printed line, not just the result: delayed and dropped traffic may slow
        // the match but must not alter a round.
        Assert.Equal(clean, bad);
    }

    [Fact]
    public void Killing_one_side_ends_the_others_match_with_a_message_within_six_seconds()
    {
        var port = LoopbackPort.Free();
        // With 99 rounds asked for, the match is still far from its end when the joiner is killed.
        using var host = Host(port, ["--left", "computer:easy", "--rounds", "99"]);
        using var joiner = new GameProcess(BuildOutput.DesktopDll, ["versus", "--join", $"127.0.0.1:{port}", "--right", "computer:easy"]);
        Assert.True(host.WaitForLine(line => line.Contains("\"round\":1"), MatchTime), "no round was played: " + host.Tail + " / " + joiner.Tail);

        // Started before the kill, so the measured time covers it. The wait allows 30 seconds,
        // more than the 6 permitted, so a late message fails on its time and not as a missing one.
        var clock = Stopwatch.StartNew();
        joiner.Kill();
        // Timed to the message: the process winding down after it is no part of noticing.
        Assert.True(host.WaitForLine(line => line.Contains("\"failure\""), TimeSpan.FromSeconds(30)), "the host never noticed: " + host.Tail);

        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 6);
        Assert.Equal(1, host.WaitForExit(MatchTime));
        Assert.Contains("the other player stopped answering", JsonDocument.Parse(host.Output[^1]).RootElement.GetProperty("failure").GetString());
    }

    [Fact]
    public void A_join_where_no_game_is_hosted_ends_with_a_message()
    {
        var (code, output, errors) = GameProcess.Run(BuildOutput.DesktopDll, "versus", "--join", $"127.0.0.1:{LoopbackPort.Free()}", "--right", "computer:easy");

        Assert.Equal(1, code);
        Assert.Contains("no game answered at 127.0.0.1:", errors.Single());
        Assert.Single(output);
    }

    /// <summary>
    /// The host plays left and the joiner right, so the first two rows name the wrong side; the
    /// third has no port, and the last asks for both roles at once.
    /// </summary>
    [Theory]
    [InlineData("--host", "4000", "--right", "computer:hard")]
    [InlineData("--join", "127.0.0.1:4000", "--left", "computer:hard")]
    [InlineData("--join", "127.0.0.1", "--right", "computer:hard")]
    [InlineData("--host", "4000", "--join", "127.0.0.1:4000", "--left", "computer:hard")]
    public void A_network_match_asked_wrongly_is_refused_before_any_traffic(params string[] args)
    {
        var (code, _, errors) = CommandRun.Of(["versus", .. args]);

        Assert.Equal(2, code);
        Assert.NotEmpty(errors);
    }

    private static List<string> PlayBoth(string[] network)
    {
        var port = LoopbackPort.Free();
        // Only the host is given the seed, yet both sides must print the same lines.
        using var host = Host(port, ["--left", "computer:normal", "--seed", "3", .. network]);
        using var joiner = new GameProcess(BuildOutput.DesktopDll, ["versus", "--join", $"127.0.0.1:{port}", "--right", "computer:hard", .. network]);
        var hostCode = host.WaitForExit(MatchTime);
        var joinCode = joiner.WaitForExit(MatchTime);

        // Both exit codes are collected before either is judged, so a failure shows the logs of
        // both processes.
        Assert.True(hostCode == 0 && joinCode == 0, $"host {hostCode}: {host.Tail}; joiner {joinCode}: {joiner.Tail}");
        Assert.Equal(host.Output, joiner.Output);
        return host.Output.ToList();
    }

    // A joiner gives up after a few seconds of asking, and a busy machine can take that long to start a host.
    private static GameProcess Host(int port, string[] args)
    {
        var host = new GameProcess(BuildOutput.DesktopDll, ["versus", "--host", port.ToString(), .. args]);
        try
        {
            Assert.True(host.WaitForPort(port, MatchTime), $"the host never listened on port {port}: {host.Tail}");
            return host;
        }
        catch
        {
            // The caller's using takes over only once the host is returned, so a failed wait has
            // to end the process here.
            host.Dispose();
            throw;
        }
    }
}
