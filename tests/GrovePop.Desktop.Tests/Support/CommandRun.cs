namespace GrovePop.Desktop.Tests.Support;

/// <summary>Runs the program's command line in this process, as the executable would, with the output captured.</summary>
public static class CommandRun
{
    public static (int Code, string Output, string Errors) Of(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = GameCommandLine.Run(args, GameLauncher.Subcommands(), _ => throw new InvalidOperationException("the game would open"), output, errors);
        return (code, output.ToString(), errors.ToString());
    }
}
