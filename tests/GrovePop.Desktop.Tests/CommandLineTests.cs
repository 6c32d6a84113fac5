/*
 * Pins down how CommandLine.Parse turns arguments into options, and the reason it gives when it
 * refuses them. Accepted arguments are checked through the properties of the parsed options,
 * refused ones through the message of a CommandLineException. The usage text is checked as well,
 * by its count of option lines.
 */
namespace GrovePop.Desktop.Tests;

public class CommandLineTests
{
    [Fact]
    public void Every_option_is_read_in_both_spellings_in_any_order()
    {
        // Mixes "--name=value" with "--name value". The -42 must be read as the seed's value
        // although it starts with a dash, and --frames stands before the --screenshot it depends
        // on, so that dependency cannot be judged until the later arguments are read.
        var options = CommandLine.Parse(new[]
        {
            "--frames=10", "--mute", "--data-dir", "/tmp/grove", "--fullscreen", "--font=/f.ttf", "--seed", "-42", "--screenshot", "out.png", "--autoplay",
        });

        Assert.Equal(10, options.Frames);
        Assert.True(options.Mute);
        Assert.Equal("/tmp/grove", options.DataDir);
        Assert.True(options.Fullscreen);
        Assert.Equal("/f.ttf", options.FontPath);
        Assert.Equal(-42, options.Seed);
        Assert.Equal("out.png", options.ScreenshotPath);
        Assert.True(options.Autoplay);
        Assert.False(options.ShowHelp);
    }

    /// <summary>
    /// The file is optional here, unlike for --level-file, and a following --mute must not be taken
    /// as its name.
    /// </summary>
    [Theory]
    [InlineData("", "--editor")]
    [InlineData("", "--editor", "--mute")]
    [InlineData("mine.json", "--editor", "mine.json")]
    [InlineData("mine.json", "--editor=mine.json")]
    public void The_editor_takes_a_level_file_or_none(string file, params string[] args)
    {
        Assert.Equal(file, CommandLine.Parse(args).EditorFile);
    }

    [Fact]
    public void No_arguments_mean_a_plain_windowed_start()
    {
        var options = CommandLine.Parse(Array.Empty<string>());

        Assert.False(options.TakesScreenshot || options.Mute || options.Fullscreen || options.ShowHelp || options.Autoplay);
        // Null keeps "no seed given" apart from every real seed, 0 included.
        Assert.Null(options.Seed);
        Assert.Null(options.DataDir);
    }

    /// <summary>
    /// Some cases sit close together on purpose. 99999999999 is beyond the range of an int and gets
    /// the same message as 'abc'; --level 0 fails the lower limit with one message and 361 the
    /// upper limit with another; and repeating an option is refused even when both values are the
    /// same.
    /// </summary>
    [Theory]
    [InlineData("unknown option --levle", "--levle", "3")]
    [InlineData("unexpected argument 'play'", "play")]
    [InlineData("--seed needs a value", "--seed")]
    [InlineData("--data-dir needs a value", "--data-dir", "--mute")]
    [InlineData("--seed needs a whole number, not 'abc'", "--seed", "abc")]
    [InlineData("--seed needs a whole number, not '99999999999'", "--seed", "99999999999")]
    [InlineData("--frames needs a whole number of at least 1, not '0'", "--screenshot", "a.png", "--frames", "0")]
    [InlineData("--frames needs --screenshot", "--frames", "5")]
    [InlineData("--mute takes no value", "--mute=yes")]
    [InlineData("--font needs a value", "--font=")]
    [InlineData("--level needs a level from 1 to 360, not '361'", "--level", "361")]
    [InlineData("--level needs a whole number of at least 1, not '0'", "--level", "0")]
    [InlineData("--level is given twice", "--level", "3", "--level", "5")]
    [InlineData("--level is given twice", "--level=3", "--mute", "--level=3")]
    [InlineData("--mute is given twice", "--mute", "--mute")]
    [InlineData("choose one of --level, --level-file, --editor and --versus", "--level", "3", "--editor")]
    [InlineData("--level-file needs a value", "--level-file")]
    [InlineData("choose one of --level, --level-file, --editor and --versus", "--versus", "players", "--level", "2")]
    [InlineData("--versus needs computer:easy, computer:normal, computer:hard or players, not 'computer:expert'", "--versus", "computer:expert")]
    public void Bad_arguments_are_refused_with_a_reason(string reason, params string[] args)
    {
        var error = Assert.Throws<CommandLineException>(() => CommandLine.Parse(args));
        // Only the start is compared, so a message may go on after its reason.
        Assert.StartsWith(reason, error.Message);
    }

    /// <summary>
    /// Compares the text the parsed choice gives back, in which the strength is written out:
    /// "computer" returns as "computer:normal".
    /// </summary>
    [Theory]
    [InlineData("computer:hard", "computer:hard")]
    [InlineData("computer", "computer:normal")]
    [InlineData("players", "players")]
    public void Versus_names_who_plays(string given, string meant) => Assert.Equal(meant, CommandLine.Parse(["--versus", given]).Versus!.ToString());

    [Fact]
    public void The_usage_has_one_line_per_option()
    {
        var usage = CommandLine.Usage();

        Assert.Contains("--screenshot FILE", usage);
        Assert.Contains("--autoplay", usage);
        // Counts the lines that begin with two spaces and "--", so adding or removing an option
        // means changing this number too.
        Assert.Equal(18, usage.Split('\n').Count(line => line.StartsWith("  --")));
    }
}
