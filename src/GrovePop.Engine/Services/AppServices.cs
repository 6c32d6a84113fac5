namespace GrovePop.Engine;

/// <summary>
/// The game's way to quit, open an address and ask about the network and the date, over the host's
/// <see cref="IApplication"/>. The host adds one to the loop's services at start-up.
/// </summary>
public sealed class AppServices
{
    private static readonly string[] OpenableSchemes = { "http", "https", "market" };

    private readonly IApplication _application;

    public AppServices(IApplication application) => _application = application;

    public bool IsNetworkReachable => _application.IsNetworkReachable;

    public DateOnly Today => _application.Today;

    public void Quit() => _application.Quit();

    /// <summary>Opens web and store addresses only; anything else is refused with a log line.</summary>
    public void OpenUrl(string address)
    {
        if (!IsOpenable(address))
        {
            Log.Warning($"Refused to open the address \"{address}\": only http, https and market addresses are opened.");
            return;
        }
        _application.OpenUrl(address);
    }

    // The text itself is handed on, as the store's addresses do not survive the parser's normalising.
    private static bool IsOpenable(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri)) return false;
        if (!OpenableSchemes.Contains(uri.Scheme, StringComparer.OrdinalIgnoreCase)) return false;
        return uri.Scheme == "market" || uri.Host.Length > 0;
    }
}
