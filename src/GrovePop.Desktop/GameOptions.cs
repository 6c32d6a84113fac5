/*
 * Turns a parsed command line into a LaunchOptions through one table that pairs an option with the
 * delegate that stores its value. GameCommandLine registers the options with AddTo, parses,
 * rejects whatever Problem reports, and only then lets Read run the delegates and test the
 * combinations. The parser finds results by option object, not by name, so AddTo and Read must be
 * called on the same instance. A CommandLineException from Read becomes one error line and exit
 * code 2 in GameCommandLine.Run, while GameCommandLine.Parse passes it on to its caller.
 */
using System.CommandLine;
using GrovePop.Texts;
using GrovePop.Versus.Screen;

namespace GrovePop.Desktop;

/// <summary>
/// The game's own options, read into <see cref="LaunchOptions"/>. A new option is one more entry in the table:
/// its option and how its value sets the launch options.
/// </summary>
internal sealed class GameOptions
{
    private readonly (Option Option, Action<LaunchOptions, ParseResult> Read)[] _table;

    public GameOptions()
    {
        // Switch, Text and Number fit bool, string and int options. Another type needs its pair
        // written out, with the same option object in both halves, which is why the language and
        // versus options are fields.
        _table =
        [
            Text(CommandLineValues.Text("--data-dir", "DIR", "keep everything (progress, own levels, the log, the window's place) in DIR instead of the user's folders"), (o, v) => o.DataDir = v),
            Switch(CommandLineValues.Switch("--mute", "turn the sound and music switches off"), o => o.Mute = true),
            Switch(CommandLineValues.Switch("--fullscreen", "start in full screen (F11 toggles)"), o => o.Fullscreen = true),
            Text(CommandLineValues.Text("--font", "PATH", "draw text with this TTF/OTF file instead of a system font"), (o, v) => o.FontPath = v),
            (LanguageOption, (o, parse) => o.Language = parse.GetValue(LanguageOption)),
            Number(CommandLineValues.Number("--seed", "S", "seed the random numbers with the integer S"), (o, v) => o.Seed = v),
            Text(CommandLineValues.Text("--screenshot", "FILE", "render some frames, save the screen as a PNG to FILE and exit"), (o, v) => o.ScreenshotPath = v),
            Number(CommandLineValues.Number("--frames", "N", "with --screenshot: the number of frames to render first (default 1)", min: 1), (o, v) => o.Frames = v),
            Number(CommandLineValues.Level("--level", "start straight in level N (1 to 360)"), (o, v) => o.Level = v),
            Text(CommandLineValues.Text("--level-file", "FILE", "start straight in the level of this level file"), (o, v) => o.LevelFile = v),
            Text(CommandLineValues.OptionalText("--editor", "FILE", "open the level editor, on FILE if given (a new level saved there if it does not exist)"), (o, v) => o.EditorFile = v),
            Text(CommandLineValues.Text("--replay", "FILE", "watch this replay file in the window"), (o, v) => o.ReplayFile = v),
            (VersusOption, (o, parse) => o.Versus = parse.GetValue(VersusOption)),
            Switch(CommandLineValues.Switch("--no-ads", "run without the advertising service"), o => o.NoAds = true),
            Switch(CommandLineValues.Switch("--autoplay", "let the autoplay player play each level you open until you press a key or click"), o => o.Autoplay = true),
            Text(CommandLineValues.Text("--art-sheet", "FILE", "write every picture and animation of the game to one PNG and exit"), (o, v) => o.ArtSheetPath = v),
            Switch(CommandLineValues.Switch("--reset-progress", "clear the saved progress (asks first) and exit"), o => o.ResetProgress = true),
            Text(CommandLineValues.Text("--icon", "FILE", "write the game's icon to FILE and exit: a Windows .ico, a macOS .icns, else a 256 x 256 PNG"), (o, v) => o.IconPath = v),
            Text(CommandLineValues.Text("--icons", "DIR", "write the icon at each size of an icon theme to DIR/SIZExSIZE/apps/grovepop.png and exit"), (o, v) => o.IconThemeDir = v),
            Text(CommandLineValues.Text("--sounds", "DIR", "write every sound and music loop of the game to DIR as WAV files and exit"), (o, v) => o.SoundsDir = v),
        ];
    }

    /// <summary>
    /// Static initializers run before the first constructor call, so the table never picks up a
    /// null here. A text that VersusSetup.Parse answers with null is refused with the accepted
    /// forms listed.
    /// </summary>
    private static readonly Option<VersusSetup?> VersusOption = CommandLineValues.Value<VersusSetup?>("--versus", "WHO",
        "open a versus match: computer:easy, computer:normal, computer:hard, players, or over the network host:PORT or join:HOST:PORT",
        text => VersusSetup.Parse(text) ??
            throw new CommandLineException($"--versus needs computer:easy, computer:normal, computer:hard, players, host:PORT or join:HOST:PORT, not '{text}'"));

    /// <summary>
    /// The stored value is what GameTexts.Closest returns, not the text as typed; IsKnown has to
    /// accept the text first.
    /// </summary>
    private static readonly Option<string?> LanguageOption = CommandLineValues.Value<string?>("--language", "CODE",
        $"show the texts in this language for this run: {string.Join(", ", GameTexts.Languages)}, or {GameTexts.Pseudo} for longer, accented English",
        text => GameTexts.IsKnown(text) ? GameTexts.Closest(text) :
            throw new CommandLineException($"--language needs one of {string.Join(", ", GameTexts.Languages)} or {GameTexts.Pseudo}, not '{text}'"));

    public void AddTo(Command command)
    {
        foreach (var (option, _) in _table) command.Add(option);
    }

    /// <summary>The launch options a parse without errors asked for; combinations that cannot go together throw.</summary>
    public LaunchOptions Read(ParseResult parse)
    {
        var options = new LaunchOptions();
        // An option left out has no result, or an implicit one holding its default. Both are
        // skipped, so LaunchOptions keeps its own initial value and the null tests below mean "not
        // given".
        foreach (var (option, read) in _table)
            if (parse.GetResult(option) is { Implicit: false }) read(options, parse);
        // Tested after the loop because both values must be in place, whatever order they were
        // typed in.
        if (options.Frames != null && options.ScreenshotPath == null)
            throw new CommandLineException("--frames needs --screenshot");
        // Each of these picks what the game opens, and GameLauncher would otherwise quietly prefer
        // one. "--level 3 --replay FILE" counts 2 and throws; "--level 3 --seed 7" counts 1 and
        // passes; 0 is the ordinary start.
        if (new[] { options.Level != null, options.LevelFile != null, options.EditorFile != null, options.ReplayFile != null, options.Versus != null }.Count(given => given) > 1)
            throw new CommandLineException("choose one of --level, --level-file, --editor, --replay and --versus");
        return options;
    }

    private static (Option, Action<LaunchOptions, ParseResult>) Switch(Option<bool> option, Action<LaunchOptions> set) =>
        (option, (o, parse) =>
        {
            // A parsed value of false leaves the launch option untouched.
            if (parse.GetValue(option)) set(o);
        });

    private static (Option, Action<LaunchOptions, ParseResult>) Text(Option<string?> option, Action<LaunchOptions, string> set) =>
        (option, (o, parse) => set(o, parse.GetValue(option)!));

    /// <summary>
    /// The value is null only when no number was parsed, and .Value would then throw
    /// InvalidOperationException. Read prevents that by skipping options not given, after Problem
    /// has turned away those missing their value.
    /// </summary>
    private static (Option, Action<LaunchOptions, ParseResult>) Number(Option<int?> option, Action<LaunchOptions, int> set) =>
        (option, (o, parse) => set(o, parse.GetValue(option)!.Value));
}
