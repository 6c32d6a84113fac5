/*
 * Checks the command line at two levels. GameCommandLine.Parse is called directly to look at the
 * options it returns or at the message of its CommandLineException, while CommandRun.Of takes a
 * command line to its exit code, output and errors. Help and version must end with 0, a bad
 * command line with 2. In the theories that take args, the expected text comes first and the rest
 * of the row is gathered into the array.
 */
using GrovePop.Desktop.Tests.Support;
using GrovePop.Frontend;

namespace GrovePop.Desktop.Tests;

public class GameCommandLineTests
{
    /// <summary>
    /// Mixes "--name=value" with "--name value". The -42 must be taken as the seed's value in spite
    /// of its dash, and pt_BR comes back as pt-BR.
    /// </summary>
    [Fact]
    public void Every_option_is_read_in_both_spellings_in_any_order()
    {
        var options = GameCommandLine.Parse(new[]
        {
            "--frames=10", "--mute", "--data-dir", "/tmp/grove", "--fullscreen", "--font=/f.ttf", "--seed", "-42", "--screenshot", "out.png", "--autoplay", "--language=pt_BR",
        });

        Assert.Equal(10, options.Frames);
        Assert.True(options.Mute);
        Assert.Equal("/tmp/grove", options.DataDir);
        Assert.True(options.Fullscreen);
        Assert.Equal("/f.ttf", options.FontPath);
        Assert.Equal(-42, options.Seed);
        Assert.Equal("out.png", options.ScreenshotPath);
        Assert.True(options.Autoplay);
        Assert.Equal("pt-BR", options.Language);
    }

    /// <summary>
    /// The file is optional: in the second row --mute is an option of its own and must not be taken
    /// for the level file.
    /// </summary>
    [Theory]
    [InlineData("", "--editor")]
    [InlineData("", "--editor", "--mute")]
    [InlineData("mine.json", "--editor", "mine.json")]
    [InlineData("mine.json", "--editor=mine.json")]
    public void The_editor_takes_a_level_file_or_none(string file, params string[] args)
    {
        Assert.Equal(file, GameCommandLine.Parse(args).EditorFile);
    }

    [Fact]
    public void No_arguments_mean_a_plain_windowed_start()
    {
        var options = GameCommandLine.Parse(Array.Empty<string>());

        Assert.False(options.TakesScreenshot || options.Mute || options.Fullscreen || options.Autoplay);
        // Null tells a seed or folder that was not given from one that was, so 0 stays usable as a
        // seed.
        Assert.Null(options.Seed);
        Assert.Null(options.DataDir);
    }

    /// <summary>
    /// 99999999999 is a whole number but does not fit 32 bits, and gets the same answer as 'abc'.
    /// The level rows sit just outside both ends of the range, at 0 and 361. Repeating an option is
    /// refused even when both values are equal, as with --level=3 twice. In the last rows port 0 is
    /// refused, and join:4000 lacks a host.
    /// </summary>
    [Theory]
    [InlineData("unknown option --levle", "--levle", "3")]
    [InlineData("unexpected argument 'play'", "play")]
    [InlineData("--seed needs a value (S)", "--seed")]
    [InlineData("--data-dir needs a value (DIR)", "--data-dir", "--mute")]
    [InlineData("--seed needs a whole number, not 'abc'", "--seed", "abc")]
    [InlineData("--seed needs a whole number, not '99999999999'", "--seed", "99999999999")]
    [InlineData("--frames needs a whole number of at least 1, not '0'", "--screenshot", "a.png", "--frames", "0")]
    [InlineData("--frames needs --screenshot", "--frames", "5")]
    [InlineData("unexpected argument 'yes'", "--mute=yes")]
    [InlineData("unexpected argument '@args.txt'", "@args.txt")]
    [InlineData("--font needs a value", "--font=")]
    [InlineData("--level needs a level from 1 to 360, not '361'", "--level", "361")]
    [InlineData("--level needs a level from 1 to 360, not '0'", "--level", "0")]
    [InlineData("--level is given twice", "--level", "3", "--level", "5")]
    [InlineData("--level is given twice", "--level=3", "--mute", "--level=3")]
    [InlineData("--mute is given twice", "--mute", "--mute")]
    [InlineData("choose one of --level, --level-file, --editor, --replay and --versus", "--level", "3", "--editor")]
    [InlineData("choose one of --level, --level-file, --editor, --replay and --versus", "--level-file", "a.json", "--replay", "b.replay.json")]
    [InlineData("--level-file needs a value", "--level-file")]
    [InlineData("--language needs one of en, de,", "--language", "xx")]
    [InlineData("choose one of --level, --level-file, --editor, --replay and --versus", "--versus", "players", "--level", "2")]
    [InlineData("--versus needs computer:easy, computer:normal, computer:hard, players, host:PORT or join:HOST:PORT, not 'computer:expert'", "--versus", "computer:expert")]
    [InlineData("--versus needs", "--versus", "host:0")]
    [InlineData("--versus needs", "--versus", "join:4000")]
    public void Bad_arguments_are_refused_with_a_reason(string reason, params string[] args)
    {
        var error = Assert.Throws<CommandLineException>(() => GameCommandLine.Parse(args));
        // Only the start is compared, so a row may stop early, as the language row does after two
        // codes of the list.
        Assert.StartsWith(reason, error.Message);
    }

    /// <summary>
    /// "computer" alone means normal strength. The IPv6 address keeps its brackets, which set its
    /// own colons apart from the one before the port.
    /// </summary>
    [Theory]
    [InlineData("computer:hard", "computer:hard")]
    [InlineData("computer", "computer:normal")]
    [InlineData("players", "players")]
    [InlineData("host:4000", "host:4000")]
    [InlineData("join:127.0.0.1:4000", "join:127.0.0.1:4000")]
    [InlineData("join:[::1]:4000", "join:[::1]:4000")]
    public void Versus_names_who_plays(string given, string meant) => Assert.Equal(meant, GameCommandLine.Parse(["--versus", given]).Versus!.ToString());

    [Fact]
    public void Help_lists_every_option_and_command_and_exits_with_0()
    {
        foreach (var help in new[] { "--help", "-h" })
        {
            var (code, output, errors) = CommandRun.Of(help);

            Assert.Equal((0, ""), (code, errors));
            Assert.Contains("--screenshot <FILE>", output);
            Assert.Contains("--editor [<FILE>]", output);
            Assert.Contains("--version", output);
            // Counts the help lines that begin with two spaces and two dashes, so adding or
            // removing an option means changing the 21.
            Assert.Equal(21, output.Split('\n').Count(line => line.StartsWith("  --")));
            // The names come from the launcher itself, so a new command must show up in the help
            // without a change here.
            foreach (var command in GameLauncher.Subcommands()) Assert.Contains($"  {command.Name} ", output);
        }
    }

    [Fact]
    public void Version_prints_the_name_and_the_builds_version()
    {
        var (code, output, errors) = CommandRun.Of("--version");

        Assert.Equal((0, ""), (code, errors));
        Assert.Equal($"GrovePop {GameVersion.Text}", output.TrimEnd());
        // Exactly three numeric parts: 1.2.3 passes, 1.2.3-beta does not.
        Assert.Matches(@"^\d+\.\d+\.\d+$", GameVersion.Text);
    }

    /// <summary>
    /// A subcommand is named both in the prefix and in the help hint, so the hint leads to the help
    /// that lists its options.
    /// </summary>
    [Theory]
    [InlineData("GrovePop: unknown option --levle (see --help)", "--levle")]
    [InlineData("GrovePop simulate: unknown option --speed (see simulate --help)", "simulate", "--speed", "2")]
    [InlineData("GrovePop autoplay: --runs needs a whole number from 1 to 1000, not '0' (see autoplay --help)", "autoplay", "--all", "--runs", "0")]
    public void A_bad_command_line_is_one_line_naming_the_command_and_exit_code_2(string line, params string[] args)
    {
        var (code, output, errors) = CommandRun.Of(args);

        // Apart from the line end the errors must equal the line exactly, which rules out a stack
        // trace or usage text beside it.
        Assert.Equal((2, "", line), (code, output, errors.TrimEnd()));
    }
}
