namespace GrovePop.Engine;

/// <summary>An application with no window and no system to talk to: it records what the game asked.</summary>
public sealed class HeadlessApplication : IApplication
{
    private readonly List<string> _openedUrls = new();

    public int QuitCount { get; private set; }

    public IReadOnlyList<string> OpenedUrls => _openedUrls;

    public bool IsNetworkReachable { get; set; }

    /// <summary>A fixed date, so that nothing headless depends on the real clock; tests move it.</summary>
    public DateOnly Today { get; set; } = new(2026, 1, 1);

    public void Quit() => QuitCount++;

    public void OpenUrl(string address) => _openedUrls.Add(address);
}
