using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;

namespace GrovePop.Desktop;

/// <summary>
/// The program's command line: the game's options, --help (-h) and --version on the program itself, and its
/// subcommands, each with its own options and --help. A command line that cannot run is one line naming the
/// command and the reason, and exit code 2.
/// </summary>
public static class GameCommandLine
{
    public const int BadArguments = 2;

    /// <summary>Runs what <paramref name="args"/> ask for: a subcommand, the help, the version, or <paramref name="runGame"/>.</summary>
    public static int Run(IReadOnlyList<string> args, IEnumerable<Command> subcommands, Func<LaunchOptions, int> runGame,
        TextWriter output, TextWriter errors)
    {
        var gameOptions = new GameOptions();
        var root = Root(gameOptions, subcommands);
        root.SetAction(parse => runGame(gameOptions.Read(parse)));
        var parse = root.Parse(args, Configuration);
        var command = parse.CommandResult.Command;
        if (parse.Action is not HelpAction && Problem(parse) is { } problem)
        {
            errors.WriteLine(ErrorLine(command, problem));
            return BadArguments;
        }
        try
        {
            return parse.Invoke(new InvocationConfiguration
            {
                Output = output,
                Error = errors,
                EnableDefaultExceptionHandler = false,
                ProcessTerminationTimeout = null,
            });
        }
        catch (CommandLineException error)
        {
            errors.WriteLine(ErrorLine(command, error.Message));
            return BadArguments;
        }
    }

    /// <summary>The launch options of the game's own options alone (no subcommand).</summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var gameOptions = new GameOptions();
        var parse = Root(gameOptions, []).Parse(args, Configuration);
        if (Problem(parse) is { } problem) throw new CommandLineException(problem);
        return gameOptions.Read(parse);
    }

    /// <summary>The first reason the command line cannot run, or null.</summary>
    internal static string? Problem(ParseResult parse)
    {
        if (GivenTwice(parse.CommandResult) is { } twice) return $"{twice} is given twice";
        if (ValueIsAnOption(parse.CommandResult) is { } bare) return CommandLineValues.NeedsValue(bare.Name, bare.HelpName);
        if (parse.UnmatchedTokens is [var unmatched, ..])
            return unmatched.StartsWith('-') ? $"unknown option {unmatched}" : $"unexpected argument '{unmatched}'";
        if (parse.Errors is not [var first, ..]) return null;
        return first.SymbolResult switch
        {
            OptionResult { Tokens.Count: 0 } missing => CommandLineValues.NeedsValue(missing.Option.Name, missing.Option.HelpName),
            ArgumentResult { Parent: CommandResult, Tokens.Count: 0 } argument => $"{argument.Argument.Name} is needed",
            _ => first.Message,
        };
    }

    // Which of two values was meant cannot be known: the later one silently winning hides the mistake.
    private static string? GivenTwice(CommandResult command) =>
        command.Children.OfType<OptionResult>().FirstOrDefault(option => option.IdentifierTokenCount > 1)?.IdentifierToken?.Value;

    // "--data-dir --mute" forgot the folder; it did not name a folder "--mute", also where --mute is the
    // game's option and not the subcommand's own.
    private static Option? ValueIsAnOption(CommandResult command)
    {
        var names = CommandAndParents(command).SelectMany(known => known.Command.Options)
            .SelectMany(option => option.Aliases.Append(option.Name)).ToHashSet(StringComparer.Ordinal);
        return command.Children.OfType<OptionResult>().FirstOrDefault(option => option.Tokens.Any(token => names.Contains(token.Value)))?.Option;
    }

    private static IEnumerable<CommandResult> CommandAndParents(CommandResult command)
    {
        for (SymbolResult? result = command; result != null; result = result.Parent)
            if (result is CommandResult known) yield return known;
    }

    private static string ErrorLine(Command command, string problem) =>
        command is RootCommand ? $"GrovePop: {problem} (see --help)" : $"GrovePop {command.Name}: {problem} (see {command.Name} --help)";

    private static RootCommand Root(GameOptions gameOptions, IEnumerable<Command> subcommands)
    {
        var root = new RootCommand("GrovePop, a bubble shooter. Without a command it opens the game.") { HelpName = "GrovePop" };
        root.Directives.Clear();
        foreach (var option in root.Options.OfType<VersionOption>()) option.Action = new VersionAction();
        gameOptions.AddTo(root);
        foreach (var subcommand in subcommands) root.Add(subcommand);
        return root;
    }

    // Arguments are taken as written: an "@file" argument is a file name, not a list of more arguments.
    private static ParserConfiguration Configuration => new() { ResponseFileTokenReplacer = null };
}
