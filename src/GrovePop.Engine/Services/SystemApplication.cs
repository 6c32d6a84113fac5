/*
 * Answers the game's questions about network and date from the runtime, passes quitting to the
 * host's callback, and opens addresses by starting the platform's opener as a separate process.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;

namespace GrovePop.Engine;

/// <summary>The desktop's application services: the host passes how it quits and installs it at start-up.</summary>
public sealed class SystemApplication : IApplication
{
    private readonly Action _quit;

    public SystemApplication(Action quit) => _quit = quit;

    private static OSPlatform CurrentPlatform =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;

    /// <summary>
    /// Tells whether a network interface is up, not whether a remote host answers.
    /// </summary>
    public bool IsNetworkReachable => NetworkInterface.GetIsNetworkAvailable();

    public DateOnly Today => DateOnly.FromDateTime(DateTime.Now);

    public void Quit() => _quit();

    public void OpenUrl(string address)
    {
        try
        {
            // Disposing frees only our process handle and leaves the opened program running; a
            // missing xdg-open throws Win32Exception and ends as a warning.
            using var process = Process.Start(OpenCommand(address, CurrentPlatform));
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Cannot open {address}: {e.Message}");
        }
    }

    // The address goes to the opener as one argument and never through a shell.
    internal static ProcessStartInfo OpenCommand(string address, OSPlatform platform)
    {
        // Here the address itself is the file name, and Windows picks the program registered for
        // it.
        if (platform == OSPlatform.Windows)
            return new ProcessStartInfo(address) { UseShellExecute = true };
        var command = new ProcessStartInfo(platform == OSPlatform.OSX ? "open" : "xdg-open") { UseShellExecute = false };
        command.ArgumentList.Add(address);
        return command;
    }
}
