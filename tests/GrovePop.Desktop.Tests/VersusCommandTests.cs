/*
 * Checks the versus command from outside, by its exit code, its JSON lines on the output and its
 * error lines. Most tests go through Run, which puts the command name before the arguments and
 * cuts both texts into lines; the test with several matches starts the built program instead. A
 * good run exits with 0 and leaves the errors empty, while bad arguments exit with 2 and leave the
 * output empty.
 */
using GrovePop.Desktop.Tests.Support;
using System.Text.Json;

namespace GrovePop.Desktop.Tests;

public class VersusCommandTests
{
    [Fact]
    public void A_match_prints_a_line_per_round_and_a_final_line_with_the_winner()
    {
        var (code, output, errors) = Run("--left", "computer:hard", "--right", "computer:easy", "--seed", "4");

        Assert.Equal(0, code);
        Assert.Empty(errors);
        var lines = output.Select(line => JsonDocument.Parse(line).RootElement).ToList();
        var rounds = lines[..^1];
        // Two won rounds take the match, so it ends after two or three; the last line, cut off
        // above, is the result.
        Assert.InRange(rounds.Count, 2, 3);
        for (var i = 0; i < rounds.Count; i++)
        {
            Assert.Equal(i + 1, rounds[i].GetProperty("round").GetInt32());
            Assert.True(rounds[i].GetProperty("shots").GetProperty("left").GetInt32() > 0);
            Assert.True(rounds[i].TryGetProperty("junkSent", out _));
        }
        var final = lines[^1];
        Assert.True(final.GetProperty("final").GetBoolean());
        // ToString gives the raw JSON of an object, so the order of the properties and the spacing
        // must agree too.
        Assert.Equal(rounds[^1].GetProperty("score").ToString(), final.GetProperty("score").ToString());
        // The winner is the name of a side and serves as the key into the score.
        Assert.Equal(2, final.GetProperty("score").GetProperty(final.GetProperty("winner").GetString()!).GetInt32());
    }

    [Fact]
    public void Several_matches_play_on_worker_processes_and_print_the_wins_of_each_side()
    {
        var (code, output, errors) = GameProcess.Run(BuildOutput.DesktopDll,
            "versus", "--left", "computer:normal", "--right", "computer:easy", "--rounds", "1", "--matches", "4", "--workers", "2");

        Assert.Equal(0, code);
        Assert.Empty(errors);
        Assert.Equal(5, output.Count);
        // Workers may finish in any order, so the match numbers are sorted before they are
        // compared.
        Assert.Equal([1, 2, 3, 4], output.Take(4).Select(line => JsonDocument.Parse(line).RootElement.GetProperty("match").GetInt32()).Order());
        var final = JsonDocument.Parse(output[4]).RootElement;
        Assert.Equal(4, final.GetProperty("matches").GetInt32());
        var wins = final.GetProperty("wins");
        Assert.Equal(4, wins.GetProperty("left").GetInt32() + wins.GetProperty("right").GetInt32());
    }

    [Fact]
    public void Help_prints_the_usage()
    {
        var (code, output, errors) = Run("--help");

        Assert.Equal(0, code);
        Assert.Empty(errors);
        Assert.Contains(output, line => line.Contains("GrovePop versus [options]"));
        Assert.Contains(output, line => line.TrimStart().StartsWith("--left <computer:LEVEL>"));
        // The worker option stays out of the help; the space after it keeps a longer option that
        // starts with the same text from matching.
        Assert.DoesNotContain(output, line => line.Contains(VersusCommand.WorkerOption + " "));
    }

    /// <summary>
    /// The expected reason comes first and the command line after it. The last two cases name no
    /// sides, yet the repeated or unknown option is what gets reported.
    /// </summary>
    [Theory]
    [InlineData("give both --left and --right", "--left", "computer:easy")]
    [InlineData("--left needs computer:easy, computer:normal or computer:hard, not 'computer:godlike' (players play in the window: --versus players)",
        "--left", "computer:godlike", "--right", "computer")]
    [InlineData("--rounds needs a whole number from 1 to 99, not '0'", "--left", "computer", "--right", "computer", "--rounds", "0")]
    [InlineData("--seed is given twice", "--seed", "1", "--seed", "2")]
    [InlineData("unknown option --turbo", "--turbo")]
    public void Bad_arguments_print_one_line_with_the_reason_and_exit_with_2(string reason, params string[] args)
    {
        var (code, output, errors) = Run(args);

        Assert.Equal(2, code);
        Assert.Empty(output);
        Assert.Equal([$"GrovePop versus: {reason} (see versus --help)"], errors);
    }

    private static (int Code, List<string> Output, List<string> Errors) Run(params string[] args)
    {
        var (code, output, errors) = CommandRun.Of([VersusCommand.Name, .. args]);
        return (code, Lines(output), Lines(errors));
    }

    /// <summary>
    /// Takes both kinds of line ending and drops empty lines, so blank lines don't count in the
    /// assertions.
    /// </summary>
    private static List<string> Lines(string text) =>
        text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line.TrimEnd('\r')).ToList();
}
