namespace GrovePop.Engine;

/// <summary>What the host offers the game beyond the window: installed as <see cref="AppServices.Application"/>.</summary>
public interface IApplication
{
    void Quit();

    /// <summary>Hands an address that <see cref="AppServices"/> has already checked to the system.</summary>
    void OpenUrl(string address);

    bool IsNetworkReachable { get; }
}
