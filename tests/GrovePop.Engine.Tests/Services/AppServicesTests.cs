using System.Runtime.InteropServices;

namespace GrovePop.Engine.Tests;

[Collection(GlobalServicesCollection.Name)]
public sealed class AppServicesTests : IDisposable
{
    private readonly IApplication _previous = AppServices.Application;
    private readonly HeadlessApplication _application = new();

    public AppServicesTests() => AppServices.Application = _application;

    public void Dispose() => AppServices.Application = _previous;

    [Theory]
    [InlineData("https://example.com/grove?ref=menu")]
    [InlineData("HTTP://example.com")]
    [InlineData("market://details?id=com.example.grovepop")]
    public void WebAndStoreAddressesAreOpenedAsWritten(string address)
    {
        AppServices.OpenUrl(address);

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
        using var log = Log.Capture();

        AppServices.OpenUrl(address);

        Assert.Empty(_application.OpenedUrls);
        Assert.Equal(LogLevel.Warning, Assert.Single(log.Lines).Level);
    }

    [Fact]
    public void QuitAndReachabilityReachTheInstalledApplication()
    {
        _application.IsNetworkReachable = true;

        AppServices.Quit();

        Assert.Equal(1, _application.QuitCount);
        Assert.True(AppServices.IsNetworkReachable);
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
        Assert.Equal(["https://example.com/a?c=$(reboot)"], command.ArgumentList);
    }
}
