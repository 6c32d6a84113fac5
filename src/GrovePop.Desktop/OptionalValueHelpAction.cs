using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Invocation;

namespace GrovePop.Desktop;

/// <summary>
/// --help as the library writes it, except that a value which may be left out reads [&lt;FILE&gt;] instead of
/// &lt;FILE&gt;: the library's help has no way to say so itself.
/// </summary>
internal sealed class OptionalValueHelpAction(HelpAction help) : SynchronousCommandLineAction
{
    // The room the brackets take comes out of the gap before the description where there is enough of it.
    private const string Gap = "  ";

    // Like the library's help: shown even where the command line has other faults.
    public override bool ClearsParseErrors => help.ClearsParseErrors;

    public override int Invoke(ParseResult parseResult)
    {
        var configuration = parseResult.InvocationConfiguration;
        var output = configuration.Output;
        var text = new StringWriter();
        configuration.Output = text;
        try { help.Invoke(parseResult); }
        finally { configuration.Output = output; }
        output.Write(Marked(text.ToString(), parseResult.CommandResult.Command));
        return 0;
    }

    private static string Marked(string text, Command command)
    {
        foreach (var option in command.Options.Where(option => option.Arity is { MinimumNumberOfValues: 0, MaximumNumberOfValues: > 0 }))
        {
            var shown = $"{Gap}{option.Name} <{option.HelpName}>";
            var meant = $"{Gap}{option.Name} [<{option.HelpName}>]";
            text = text.Contains(shown + Gap + Gap, StringComparison.Ordinal)
                ? text.Replace(shown + Gap, meant, StringComparison.Ordinal)
                : text.Replace(shown, meant, StringComparison.Ordinal);
        }
        return text;
    }
}
