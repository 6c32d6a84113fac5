/*
 * Checks that AppServices passes requests on to the installed application and filters the
 * addresses it opens. HeadlessApplication records the calls, so no browser starts and nothing
 * quits. xUnit builds a new instance for each case, which keeps the recorded lists separate, and
 * the shared collection keeps these tests from running in parallel with others in it.
 */
using System.Runtime.InteropServices;

namespace GrovePop.Engine.Tests;

[Collection(GlobalServicesCollection.Name)]
public sealed class AppServicesTests
{
    private readonly HeadlessApplication _application = new();
    private readonly AppServices _app;

    public AppServicesTests() => _app = new AppServices(_application);

    [Theory]
    [InlineData("https://example.com/grove?ref=menu")]
    [InlineData("HTTP://example.com")]
    [InlineData("market://details?id=com.example.grovepop")]
    public void WebAndStoreAddressesAreOpenedAsWritten(string address)
    {
        _app.OpenUrl(address);

        Assert.Equal(address, Assert.Single(_application.OpenedUrls));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/file")]
    [InlineData("http://")]
    [InlineData("example.com; rm -rf ~")]
    [InlineData("--help")]
    [InlineData("")]
    public void OtherAddressesAreRefusedWithALogLine(string address)
    {
        // The capture has to be open before the call, since the refusal shows only as one warning
        // and not as an exception.
        using var log = Log.Capture();

        _app.OpenUrl(address);

        Assert.Empty(_application.OpenedUrls);
        Assert.Equal(LogLevel.Warning, Assert.Single(log.Lines).Level);
    }

    [Fact]
    public void QuitAndReachabilityReachTheInstalledApplication()
    {
        _application.IsNetworkReachable = true;

        _app.Quit();

        Assert.Equal(1, _application.QuitCount);
        Assert.True(_app.IsNetworkReachable);
    }

    [Theory]
    [InlineData("LINUX", "xdg-open")]
    [InlineData("OSX", "open")]
    public void TheSystemOpenerPassesTheAddressAsOneArgumentWithoutAShell(string platform, string opener)
    {
        var command = SystemApplication.OpenCommand(
            "https://example.com/a?c=$(reboot)", OSPlatform.Create(platform));

        Assert.Equal(opener, command.FileName);
        Assert.False(command.UseShellExecute);
        // The address stays one entry in ArgumentList and no shell reads it, so characters such as
        // $( ) reach the opener literally. The command is only built here, not started.
        Assert.Equal(["https://example.com/a?c=$(reboot)"], command.ArgumentList);
    }
}
