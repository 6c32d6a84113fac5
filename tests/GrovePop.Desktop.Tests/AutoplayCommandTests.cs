/*
 * Checks the autoplay command by its exit code and by the lines on its output and error streams. A
 * single play and the refused arguments go through CommandRun with the command's name put in
 * front, while the test with several workers starts the built desktop program through GameProcess.
 * Both ways give lists of lines, so a test can compare a line by its position.
 */
using GrovePop.Desktop.Tests.Support;

namespace GrovePop.Desktop.Tests;

public class AutoplayCommandTests
{
    [Fact]
    public void One_level_prints_its_play_and_the_summary()
    {
        var (code, output, errors) = Run("--level", "2", "--workers", "1");

        Assert.Equal(0, code);
        Assert.Empty(errors);
        Assert.Equal(2, output.Count);
        Assert.Matches(@"^level 2 seed 1: won with \d+ of \d+ shots, score \d+, [123] stars?$", output[0]);
        Assert.Matches(@"^won 1 of 1 level in [\d.]+ s with 1 worker \([\d.]+ s a play, [\d.]+% of shots landed off the plan\)$", output[1]);
    }

    [Fact]
    public void Several_runs_go_to_worker_processes_and_come_back_in_seed_order()
    {
        var (code, output, errors) = GameProcess.Run(BuildOutput.DesktopDll, "autoplay", "--level", "3", "--runs", "3", "--seed", "5", "--workers", "3");

        Assert.Equal(0, code);
        Assert.Empty(errors);
        // Three runs from seed 5 take seeds 5, 6 and 7. Each line is cut at its first colon, so
        // the order is checked and the outcome of each play is not.
        Assert.Equal(["level 3 seed 5:", "level 3 seed 6:", "level 3 seed 7:"], output.Take(3).Select(line => line[..line.IndexOf(':')] + ":"));
        // The three runs count as one level; the bracket counts the runs one by one.
        Assert.Matches(@"^won 1 of 1 level \(most of 3 runs each; [0-3] of 3 runs won\) in .* with 3 workers", output[3]);
    }

    [Theory]
    [InlineData("give one of --level N and --all")]
    [InlineData("give one of --level N and --all", "--level", "4", "--all")]
    [InlineData("--level needs a level from 1 to 360, not '0'", "--level", "0")]
    [InlineData("--runs needs a whole number from 1 to 1000, not 'many'", "--all", "--runs", "many")]
    [InlineData("--seed needs a value (S)", "--all", "--seed")]
    [InlineData("--all is given twice", "--all", "--all")]
    [InlineData("unknown option --turbo", "--all", "--turbo")]
    public void Bad_arguments_print_one_line_with_the_reason_and_exit_with_2(string reason, params string[] args)
    {
        var (code, output, errors) = Run(args);

        Assert.Equal(2, code);
        // A refused command must leave the output stream empty, so its reason never mixes with
        // results.
        Assert.Empty(output);
        Assert.Equal([$"GrovePop autoplay: {reason} (see autoplay --help)"], errors);
    }

    private static (int Code, List<string> Output, List<string> Errors) Run(params string[] args)
    {
        var (code, output, errors) = CommandRun.Of([AutoplayCommand.Name, .. args]);
        return (code, Lines(output), Lines(errors));
    }

    /// <summary>
    /// Dropping empty entries removes the piece after the last line break, and trimming '\r' lets
    /// the same expectations hold with Windows line endings.
    /// </summary>
    private static List<string> Lines(string text) =>
        text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line.TrimEnd('\r')).ToList();
}
