using System.CommandLine;
using System.CommandLine.Invocation;
using GrovePop.Frontend;

namespace GrovePop.Desktop;

/// <summary>--version: the program's name and version on one line.</summary>
internal sealed class VersionAction : SynchronousCommandLineAction
{
    public override int Invoke(ParseResult parseResult)
    {
        parseResult.InvocationConfiguration.Output.WriteLine($"GrovePop {GameVersion.Text}");
        return 0;
    }
}
