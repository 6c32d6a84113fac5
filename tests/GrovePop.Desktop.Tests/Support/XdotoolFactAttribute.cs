namespace GrovePop.Desktop.Tests.Support;

/// <summary>A window test that drives the real pointer with xdotool: skipped when there is no X server or no xdotool.</summary>
public sealed class XdotoolFactAttribute : FactAttribute
{
    public XdotoolFactAttribute()
    {
        if (XServer.Availability is { } reason) Skip = reason;
        else if (XServer.FindProgram("xdotool") == null) Skip = "xdotool is not installed (apt-get install xdotool)";
    }
}
