namespace GrovePop.Desktop.Tests.Support;

/// <summary>A test that opens a game window: skipped, with the reason, when there is no X server to be had.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (XServer.Availability is { } reason) Skip = reason;
    }
}
