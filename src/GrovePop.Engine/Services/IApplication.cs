namespace GrovePop.Engine;

/// <summary>What the host offers the game beyond the window, through <see cref="AppServices"/>.</summary>
public interface IApplication
{
    void Quit();

    /// <summary>Hands an address that <see cref="AppServices"/> has already checked to the system.</summary>
    void OpenUrl(string address);

    bool IsNetworkReachable { get; }

    /// <summary>The date on the player's clock, in their own time zone.</summary>
    DateOnly Today { get; }
}
