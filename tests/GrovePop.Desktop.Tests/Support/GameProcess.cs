using System.Diagnostics;

namespace GrovePop.Desktop.Tests.Support;

/// <summary>A built program run as a child process through the dotnet host, with its output captured line by line.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly List<string> _output = new();
    private readonly List<string> _errors = new();

    public GameProcess(string dll, IEnumerable<string> args, string? display = null)
    {
        var start = new ProcessStartInfo(DotnetHost)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(dll);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        if (display != null)
        {
            start.Environment["DISPLAY"] = display;
            // The display named is the one meant: SDL is not to find a Wayland one instead.
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        start.Environment["ALSOFT_DRIVERS"] = "null";
        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, e) => Add(_output, e.Data);
        _process.ErrorDataReceived += (_, e) => Add(_errors, e.Data);
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public IReadOnlyList<string> Output => Snapshot(_output);
    public IReadOnlyList<string> Errors => Snapshot(_errors);

    public static (int ExitCode, IReadOnlyList<string> Output, IReadOnlyList<string> Errors) Run(string dll, params string[] args) =>
        RunOnDisplay(dll, null, args);

    public static (int ExitCode, IReadOnlyList<string> Output, IReadOnlyList<string> Errors) RunOnDisplay(string dll, string? display, params string[] args)
    {
        using var process = new GameProcess(dll, args, display);
        var code = process.WaitForExit(TimeSpan.FromSeconds(60));
        return (code, process.Output, process.Errors);
    }

    /// <summary>The exit code; fails the test when the program hangs.</summary>
    public int WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
        {
            _process.Kill(entireProcessTree: true);
            Assert.Fail($"the program did not exit within {timeout.TotalSeconds} s; errors: {string.Join(" | ", Errors)}");
        }
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Waits until a line of output satisfies the condition.</summary>
    public bool WaitForLine(Func<string, bool> condition, TimeSpan timeout) => WaitFor(() => Output.Any(condition), timeout);

    /// <summary>Waits until a line of the log (the program's error stream) satisfies the condition.</summary>
    public bool WaitForLog(Func<string, bool> condition, TimeSpan timeout) => WaitFor(() => Errors.Any(condition), timeout);

    /// <summary>Waits until the program has bound its UDP socket on the port, so that a peer started now finds it.</summary>
    public bool WaitForPort(int port, TimeSpan timeout) => WaitFor(() => LoopbackPort.HeldBy(Id, port), timeout);

    public bool HasExited => _process.HasExited;

    public int Id => _process.Id;

    /// <summary>Ends the program at once, as a crash or a pulled plug would: it says goodbye to no one.</summary>
    public void Kill() => _process.Kill(entireProcessTree: true);

    /// <summary>Whether a line of the log contains the text.</summary>
    public bool Logged(string text) => Errors.Any(l => l.Contains(text));

    /// <summary>How many lines of the log end with the text.</summary>
    public int CountLogged(string ending) => Errors.Count(l => l.EndsWith(ending));

    /// <summary>The last lines of the log, for a failure message.</summary>
    public string Tail => string.Join(" | ", Errors.TakeLast(12));

    /// <summary>Does it again, as a person would, until the game shows it happened; fails on the timeout or an exit.</summary>
    public void Repeat(Action act, Func<bool> done, TimeSpan timeout, string failure)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline && !HasExited, failure + ": " + Tail);
            act();
            for (var waited = 0; waited < 1500 && !done(); waited += 50) Thread.Sleep(50);
        }
    }

    /// <summary>Sends a POSIX signal ("TERM", "INT") as a log-out or a terminal's Ctrl+C would.</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start("kill", new[] { "-s", name, _process.Id.ToString() })!;
        kill.WaitForExit();
    }

    private bool WaitFor(Func<bool> done, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < deadline)
        {
            if (done()) return true;
            if (_process.HasExited)
            {
                _process.WaitForExit();
                return done();
            }
            Thread.Sleep(20);
        }
        return false;
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        // Gone for good before the next launch, which would find its data folder still held.
        _process.WaitForExit(10_000);
        _process.Dispose();
    }

    internal static string DotnetHost => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    private static void Add(List<string> lines, string? line)
    {
        if (line == null) return;
        lock (lines) lines.Add(line);
    }

    private static IReadOnlyList<string> Snapshot(List<string> lines)
    {
        lock (lines) return lines.ToArray();
    }
}
