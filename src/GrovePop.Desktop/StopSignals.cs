using System.Runtime.InteropServices;

namespace GrovePop.Desktop;

/// <summary>
/// A log-out or a kill (SIGTERM), or Ctrl+C in the terminal, noted on the signal's thread for the game's own
/// thread to act on: the window then closes as its close button would, so the screen is left as going home
/// would leave it, without asking. Windows sends no such signals to a windowed program.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private volatile bool _asked;

    public StopSignals()
    {
        _registrations = OperatingSystem.IsWindows()
            ? Array.Empty<PosixSignalRegistration>()
            : new[] { PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop), PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop) };
    }

    public bool Asked => _asked;

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }

    private void Stop(PosixSignalContext context)
    {
        context.Cancel = true;
        _asked = true;
    }
}
