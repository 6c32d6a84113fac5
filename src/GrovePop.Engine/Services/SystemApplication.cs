using System.ComponentModel;
using System.Diagnostics;
using System.Net.NetworkInformation;

namespace GrovePop.Engine;

/// <summary>The desktop's application services: the host passes how it quits and installs it at start-up.</summary>
public sealed class SystemApplication : IApplication
{
    private readonly Action _quit;

    public SystemApplication(Action quit) => _quit = quit;

    public bool IsNetworkReachable => NetworkInterface.GetIsNetworkAvailable();

    public void Quit() => _quit();

    public void OpenUrl(Uri address)
    {
        try
        {
            using var process = Process.Start(OpenCommand(address));
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Cannot open {address.AbsoluteUri}: {e.Message}");
        }
    }

    // The address goes to the opener as one argument and never through a shell.
    internal static ProcessStartInfo OpenCommand(Uri address)
    {
        if (OperatingSystem.IsWindows())
            return new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true };
        var command = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        command.ArgumentList.Add(address.AbsoluteUri);
        return command;
    }
}
