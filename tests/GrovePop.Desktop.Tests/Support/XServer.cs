using System.Diagnostics;

namespace GrovePop.Desktop.Tests.Support;

/// <summary>
/// The X display the desktop tests open windows on: an Xvfb started for the test run and stopped after it, so
/// a test run never opens windows or moves the pointer on the developer's own desktop; or the display that
/// <see cref="ChosenDisplayVariable"/> names, to watch the tests play. <see cref="Availability"/> says
/// beforehand whether either exists.
/// </summary>
public sealed class XServer : IDisposable
{
    public const string ChosenDisplayVariable = "GROVEPOP_TEST_DISPLAY";

    private Process? _xvfb;

    public XServer()
    {
        Display = ChosenDisplay ?? (Availability == null ? StartXvfb() : null);
    }

    /// <summary>Null only when <see cref="Availability"/> has a reason, and then every window test is skipped.</summary>
    public string? Display { get; }

    /// <summary>Null when a display can be had, else why the desktop tests are skipped.</summary>
    public static string? Availability =>
        ChosenDisplay != null || FindProgram("Xvfb") != null
            ? null
            : $"no X server: Xvfb is not installed (apt-get install xvfb) and {ChosenDisplayVariable} names no display";

    private static string? ChosenDisplay => Environment.GetEnvironmentVariable(ChosenDisplayVariable) is { Length: > 0 } display ? display : null;

    public static string? FindProgram(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var path = Path.Combine(dir, name);
            if (File.Exists(path)) return path;
        }
        return null;
    }

    public void Dispose()
    {
        if (_xvfb is { HasExited: false }) _xvfb.Kill();
        _xvfb?.Dispose();
    }

    private string StartXvfb()
    {
        var xvfb = FindProgram("Xvfb")!;
        for (var number = 91; number < 140; number++)
        {
            if (IsTaken(number)) continue;
            var process = Process.Start(new ProcessStartInfo(xvfb)
            {
                ArgumentList = { $":{number}", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" },
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            })!;
            process.BeginErrorReadLine();
            process.BeginOutputReadLine();
            if (WaitForSocket(number, process))
            {
                _xvfb = process;
                return $":{number}";
            }
            if (!process.HasExited) process.Kill();
            process.Dispose();
        }
        throw new InvalidOperationException("Xvfb did not start on any display from :91 to :139");
    }

    // A lock left by a server that was killed names a process that is gone: the new server clears it itself.
    private static bool IsTaken(int number)
    {
        var owner = LockOwner(number);
        if (owner == null) return false;
        try
        {
            using var process = Process.GetProcessById(owner.Value);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    private static int? LockOwner(int number)
    {
        try
        {
            return int.TryParse(File.ReadAllText($"/tmp/.X{number}-lock").Trim(), out var pid) ? pid : -1;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return -1;
        }
    }

    // Ready once the lock is ours and the socket is there: a socket alone may be a dead server's leftover.
    private static bool WaitForSocket(int number, Process process)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (DateTime.UtcNow < deadline && !process.HasExited)
        {
            if (LockOwner(number) == process.Id && File.Exists($"/tmp/.X11-unix/X{number}")) return true;
            Thread.Sleep(50);
        }
        return false;
    }
}
