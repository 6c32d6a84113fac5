namespace GrovePop.Engine;

/// <summary>
/// The game's way to quit, open an address and ask about the network. The host installs its
/// <see cref="IApplication"/> at start-up; until then a <see cref="HeadlessApplication"/> answers.
/// </summary>
public static class AppServices
{
    private static readonly string[] OpenableSchemes = { "http", "https", "market" };

    private static IApplication _application = new HeadlessApplication();

    public static IApplication Application
    {
        get => _application;
        set => _application = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static bool IsNetworkReachable => _application.IsNetworkReachable;

    public static DateOnly Today => _application.Today;

    public static void Quit() => _application.Quit();

    /// <summary>Opens web and store addresses only; anything else is refused with a log line.</summary>
    public static void OpenUrl(string address)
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
