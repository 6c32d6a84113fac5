/*
 * Starts a tool with DISPLAY set to the given X server and hands back its exit code and both
 * output streams; a failing exit code is returned and not thrown, so the caller has to check it.
 */
using System.Diagnostics;

namespace GrovePop.Desktop.Tests.Support;

/// <summary>Runs a command-line tool on the test display and returns what it printed.</summary>
internal static class ToolRunner
{
    public static (int ExitCode, string Output, string Errors) Run(string tool, IEnumerable<string> args, string display)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start)!;
        // Read in the background while the output is read below: a tool that filled the error pipe
        // with nobody reading it would block, and the output would then never end.
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(TimeSpan.FromSeconds(30))) process.Kill();
        return (process.ExitCode, output, errors.Result);
    }
}
