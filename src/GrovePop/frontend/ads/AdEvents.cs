namespace GrovePop.Frontend.Ads;

/// <summary>
/// The events one advertisement reports, in the order a viewing raises them: loaded (or failed to load),
/// opening, started, rewarded, leaving the application, closed. They arrive on the main thread.
/// </summary>
public sealed class AdEvents
{
    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action? Started;
    public event Action? Rewarded;
    public event Action? Closed;
    public event Action? LeavingApplication;

    internal void RaiseLoaded() => Loaded?.Invoke();
    internal void RaiseFailedToLoad(string message) => FailedToLoad?.Invoke(message);
    internal void RaiseOpening() => Opening?.Invoke();
    internal void RaiseStarted() => Started?.Invoke();
    internal void RaiseRewarded() => Rewarded?.Invoke();
    internal void RaiseClosed() => Closed?.Invoke();
    internal void RaiseLeavingApplication() => LeavingApplication?.Invoke();
}
