/*
 * Turns the argument list into one LaunchOptions in a single pass from left to right. Parse splits
 * each argument, finds its entry in the option table, settles the value and lets the entry's Apply
 * write it; checks that involve several options follow the loop. The first mistake throws
 * CommandLineException, so a caller never receives half-filled options. Usage prints from the same
 * table, which keeps the help in step with what is accepted.
 */
using System.Globalization;
using System.Text;
using GrovePop.Level;

namespace GrovePop.Desktop;

/// <summary>
/// Parses the game's arguments: "--name value" or "--name=value" options from <see cref="Options"/>, in any
/// order. A new option is one more entry in the table.
/// </summary>
public static class CommandLine
{
    /// <summary>
    /// A null value name makes the entry a switch, whose Apply ignores its value. Entries that need
    /// a number, level or opponent validate it inside Apply, so those errors surface while Parse is
    /// still looping. Help lists the entries in this order.
    /// </summary>
    private static readonly CommandLineOption[] Options =
    {
        new("--help", null, "show this help and exit", (o, _) => o.ShowHelp = true),
        new("--data-dir", "DIR", "keep settings and the log in DIR instead of the user's data folder", (o, v) => o.DataDir = v),
        new("--mute", null, "turn the sound and music switches off", (o, _) => o.Mute = true),
        new("--fullscreen", null, "start in full screen (F11 toggles)", (o, _) => o.Fullscreen = true),
        new("--font", "PATH", "draw text with this TTF/OTF file instead of a system font", (o, v) => o.FontPath = v),
        new("--seed", "S", "seed the random numbers with the integer S", (o, v) => o.Seed = ParseInt("--seed", v, int.MinValue)),
        new("--screenshot", "FILE", "render some frames, save the screen as a PNG to FILE and exit", (o, v) => o.ScreenshotPath = v),
        new("--frames", "N", "with --screenshot: the number of frames to render first (default 1)", (o, v) => o.Frames = ParseInt("--frames", v, 1)),
        new("--level", "N", "start straight in level N (1 to 360)", (o, v) => o.Level = ParseLevel(v)),
        new("--level-file", "FILE", "start straight in the level of this level file", (o, v) => o.LevelFile = v),
        new("--editor", "FILE", "open the level editor, on FILE if given (a new level saved there if it does not exist)",
            (o, v) => o.EditorFile = v, ValueOptional: true),
        new("--versus", "WHO", "open a versus match: computer:easy, computer:normal, computer:hard or players", (o, v) => o.Versus = ParseVersus(v)),
        new("--no-ads", null, "run without the advertising service", (o, _) => o.NoAds = true),
        new("--autoplay", null, "let the autoplay player play each level you open until you press a key or click", (o, _) => o.Autoplay = true),
        new("--art-sheet", "FILE", "write every picture and animation of the game to one PNG and exit", (o, v) => o.ArtSheetPath = v),
        new("--reset-progress", null, "clear the saved progress (asks first) and exit", (o, _) => o.ResetProgress = true),
        new("--icon", "FILE", "write the game's icon (256 x 256) to FILE as a PNG and exit", (o, v) => o.IconPath = v),
        new("--sounds", "DIR", "write every sound and music loop of the game to DIR as WAV files and exit", (o, v) => o.SoundsDir = v),
    };

    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        var given = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var (name, inlineValue) = Split(args[i]);
            var option = Find(name) ?? throw new CommandLineException(
                name.StartsWith('-') ? $"unknown option {name}" : $"unexpected argument '{args[i]}'");
            // Which of two values was meant cannot be known: the later one silently winning hides the mistake.
            if (!given.Add(option.Name)) throw new CommandLineException($"{name} is given twice");
            // An inline value wins; otherwise the next argument is taken and skipped by the loop.
            // Only a leading "--" stops that, so "--seed -5" reads -5, while "--editor --mute"
            // leaves the editor's value empty and parses --mute as its own option. A value that
            // itself starts with "--" has to be given inline.
            string value;
            if (!option.TakesValue)
            {
                if (inlineValue != null) throw new CommandLineException($"{name} takes no value");
                value = "";
            }
            else if (inlineValue != null) value = inlineValue;
            else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) value = args[++i];
            else if (option.ValueOptional) value = "";
            else throw new CommandLineException($"{name} needs a value ({option.ValueName})");
            // Catches "--data-dir=" and a quoted empty argument, which both got past the branches
            // above with an empty value.
            if (option.TakesValue && value.Length == 0 && !option.ValueOptional) throw new CommandLineException($"{name} needs a value ({option.ValueName})");
            option.Apply(options, value);
        }
        // Checked after the loop so that --frames may come before --screenshot.
        if (options.Frames != null && options.ScreenshotPath == null)
            throw new CommandLineException("--frames needs --screenshot");
        // Each of these picks what the game opens first. The test is for null, not empty, so a
        // bare --editor, stored as "", still counts and clashes with --level.
        if (new[] { options.Level != null, options.LevelFile != null, options.EditorFile != null, options.Versus != null }.Count(given => given) > 1)
            throw new CommandLineException("choose one of --level, --level-file, --editor and --versus");
        return options;
    }

    public static string Usage()
    {
        var text = new StringBuilder("Usage: GrovePop [options]\n\nOptions:\n");
        // Pads the option column to 20 characters; a longer usage text is not cut but pushes its
        // help to the right.
        foreach (var option in Options) text.Append(CultureInfo.InvariantCulture, $"  {option.Usage,-20} {option.Help}\n");
        return text.ToString();
    }

    private static (string Name, string? Value) Split(string arg)
    {
        // Splits at the first '=' only, so "--data-dir=a=b" gives the value "a=b". Anything not
        // starting with "--" stays whole, which keeps a stray "a=b" intact for the error message.
        var equals = arg.IndexOf('=');
        return arg.StartsWith("--", StringComparison.Ordinal) && equals > 0 ? (arg[..equals], arg[(equals + 1)..]) : (arg, null);
    }

    /// <summary>
    /// Names must match exactly, including case; abbreviations are not recognised. Null leaves the
    /// wording of the error to Parse.
    /// </summary>
    private static CommandLineOption? Find(string name)
    {
        foreach (var option in Options)
            if (option.Name == name) return option;
        return null;
    }

    private static Versus.Screen.VersusSetup ParseVersus(string value) => Versus.Screen.VersusSetup.Parse(value) ??
        throw new CommandLineException($"--versus needs computer:easy, computer:normal, computer:hard or players, not '{value}'");

    private static int ParseLevel(string value)
    {
        // The lower bound is enforced here, so "0" fails with the "at least 1" message and only
        // numbers that are too high reach the range message below.
        var level = ParseInt("--level", value, 1);
        if (level > LevelCatalogue.LevelCount) throw new CommandLineException($"--level needs a level from 1 to {LevelCatalogue.LevelCount}, not '{value}'");
        return level;
    }

    private static int ParseInt(string name, string value, int min)
    {
        // Accepts digits with an optional leading sign, and no spaces, separators or decimals. A
        // number too large for an int fails to parse and gets the same message as text. The
        // message names a lower bound only when min is 1; --seed passes int.MinValue, which rules
        // nothing out.
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) || number < min)
            throw new CommandLineException(min == 1 ? $"{name} needs a whole number of at least 1, not '{value}'" : $"{name} needs a whole number, not '{value}'");
        return number;
    }
}
