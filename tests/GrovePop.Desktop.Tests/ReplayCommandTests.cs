/*
 * Checks the replay command, which plays a recorded game again and compares its end with the
 * recorded one. PlayedReplay has the autoplay player produce a real recording, Write puts it or a
 * damaged form of it into the test's folder, and Check runs the command on that file and splits
 * what it printed into lines. The last test runs the built program over all levels instead. The
 * class shares the simulation collection, so its tests do not run beside those of other
 * collections.
 */
using GrovePop.Desktop.Tests.Support;
using GrovePop.Level;
using GrovePop.Play.Autoplay;
using GrovePop.Play.Replays;

namespace GrovePop.Desktop.Tests;

[Collection(SimulationCollection.Name)]
public sealed class ReplayCommandTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("grovepop-replay-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>The autoplay player's play of level 2, as a replay file.</summary>
    private static Replay PlayedReplay()
    {
        var map = new MapData();
        map.LoadData(2);
        Replay? made = null;
        // The replay is handed over only through the callback, which must have run by the time
        // Play returns; the return below relies on that.
        AutoplayPlayer.Play(map, 2, seed: 3, replayMade: replay => made = replay);
        return made!;
    }

    /// <summary>
    /// The name is fixed because the expected messages quote it. A second call in one test would
    /// overwrite the first file.
    /// </summary>
    private string Write(string text)
    {
        var path = Path.Combine(_folder, "level-2.replay.json");
        File.WriteAllText(path, text);
        return path;
    }

    private (int Code, List<string> Output, List<string> Errors) Check(string path)
    {
        var (code, output, errors) = CommandRun.Of(ReplayCommand.Name, path, "--check", "--data-dir", _folder);
        return (code, Lines(output), Lines(errors));
    }

    /// <summary>
    /// In the second case --mute follows --data-dir directly: an option is not taken as the value
    /// of another one.
    /// </summary>
    [Theory]
    [InlineData("GrovePop replay: FILE is needed (see replay --help)", "--check")]
    [InlineData("GrovePop replay: --data-dir needs a value (DIR) (see replay --help)", "x.replay.json", "--check", "--data-dir", "--mute")]
    [InlineData("GrovePop replay: --check is needed: a replay is checked here, played in the window (see replay --help)", "x.replay.json")]
    public void Bad_arguments_are_one_line_and_exit_code_2(string line, params string[] args)
    {
        var (code, output, errors) = CommandRun.Of([ReplayCommand.Name, .. args]);

        // Comparing the whole error text, with only its end trimmed, also proves that there is no
        // second line.
        Assert.Equal((2, "", line), (code, output, errors.TrimEnd()));
    }

    [Fact]
    public void A_replay_plays_to_its_recorded_end_and_says_so()
    {
        var replay = PlayedReplay();

        var (code, output, errors) = Check(Write(ReplayFile.Write(replay)));

        Assert.Equal(0, code);
        Assert.Empty(errors);
        // The expected text is built with the same Describe, so this pins the outcome, score,
        // stars and tick, but not how Describe words them.
        Assert.Equal([$"level 2: {ReplayReport.Describe(replay.Outcome, replay.Score, replay.Stars)} on tick {replay.EndTick}, as recorded"], output);
    }

    [Theory]
    [InlineData("cut", "level-2.replay.json: it is not whole JSON")]
    [InlineData("digit", "level-2.replay.json: it is damaged: its check sum does not match")]
    [InlineData("code", "level-2.replay.json: it is damaged: input 1 has the unknown code")]
    [InlineData("member", "level-2.replay.json: it is damaged: ")]
    [InlineData("empty", "level-2.replay.json: it is empty or not a plain file")]
    [InlineData("changed", "level-2.replay.json: it is a replay of level 2 as it was before its file changed (level hash 00000000000000aa, now")]
    [InlineData("missing", "nothing.replay.json: no such file")]
    [InlineData("escape", "level-2.replay.json: it is damaged: no level is named '../../settings'")]
    public void A_damaged_replay_or_one_of_a_changed_level_is_refused_with_a_message(string damage, string message)
    {
        var replay = PlayedReplay();
        var text = ReplayFile.Write(replay);
        // Where the damage is done decides which check meets it. "digit" edits the finished text,
        // say 500 ticks to 501, which is still good JSON, so only the check sum gives it away.
        // "escape" and "changed" alter the replay before it is written, so the check sum fits and
        // the later checks on the level have to refuse it. "code" replaces both input codes, so
        // that input 1 is unknown whichever of them it has.
        var path = damage switch
        {
            "cut" => Write(text[..(text.Length / 2)]),
            "digit" => Write(text.Replace($"\"ticks\":{replay.EndTick}", $"\"ticks\":{replay.EndTick + 1}")),
            "code" => Write(text.Replace("\"iP\"", "\"iQ\"").Replace("\"rP\"", "\"rQ\"")),
            "member" => Write(text.Replace("\"seed\"", "\"sowing\"")),
            "empty" => Write(""),
            "escape" => Write(ReplayFile.Write(replay with { Level = replay.Level with { Kind = ReplayLevelKind.Own, Name = "../../settings" } })),
            "changed" => Write(ReplayFile.Write(replay with { Level = replay.Level with { Hash = "00000000000000aa" } })),
            _ => Path.Combine(_folder, "nothing.replay.json"),
        };

        var (code, output, errors) = Check(path);

        // A refused replay ends with 1 here, whereas bad arguments end with 2.
        Assert.Equal(1, code);
        Assert.Empty(output);
        Assert.StartsWith("GrovePop replay: " + message, Assert.Single(errors));
    }

    [Fact]
    public void Every_autoplay_play_of_every_level_replays_to_the_same_end()
    {
        var (code, output, errors) = GameProcess.Run(BuildOutput.DesktopDll, "autoplay", "--all", "--check-replays");

        Assert.True(code == 0, string.Join("\n", errors));
        // The pattern takes 300 wins or more of the 360, so a level that the player loses does not
        // fail the test. A replay that ends differently has to show in the exit code.
        Assert.Matches(@"^won 3\d\d of 360 levels", output[^1]);
    }

    /// <summary>
    /// Makes the result independent of the platform's line ends: "a\r\nb\r\n" gives "a" and "b",
    /// with no empty entry for the final line break.
    /// </summary>
    private static List<string> Lines(string text) =>
        text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line.TrimEnd('\r')).ToList();
}
