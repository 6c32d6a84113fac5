/*
 * Checks where the data and state folders lie on each platform. Resolve gets the environment
 * lookup, the platform flag and the base folders as arguments, so both sets of rules run on one
 * machine. Off Windows an absolute XDG path wins, and a relative, empty or missing one gives way
 * to a folder below HOME.
 */
namespace GrovePop.Engine.Tests;

public class DataFolderTests
{
    [Theory]
    [InlineData(false, "/data", "/home/ann", "/data/GrovePop")]
    [InlineData(false, "relative/data", "/home/ann", "/home/ann/.local/share/GrovePop")]
    [InlineData(false, "", "/home/ann", "/home/ann/.local/share/GrovePop")]
    [InlineData(false, null, "/home/ann", "/home/ann/.local/share/GrovePop")]
    [InlineData(true, "/data", "/home/ann", "APPDATA/GrovePop")]
    public void TheDataFolderFollowsThePlatformsRules(bool isWindows, string? xdgDataHome, string home, string expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdgDataHome, ["HOME"] = home };

        var folder = DataFolder.Resolve(name => environment.GetValueOrDefault(name), isWindows, "APPDATA", "/profile");

        // Path joining uses the separator of the machine running the test, so both are brought to
        // one form.
        Assert.Equal(expected, folder.Replace('\\', '/'));
    }

    /// <summary>
    /// In the third case XDG_DATA_HOME is set, yet the state folder ignores it.
    /// </summary>
    [Theory]
    [InlineData(false, "/state", "/home/ann/.local/share", "/state/GrovePop")]
    [InlineData(false, "relative/state", null, "/home/ann/.local/state/GrovePop")]
    [InlineData(false, null, "/data", "/home/ann/.local/state/GrovePop")]
    [InlineData(true, "/state", null, "LOCALAPPDATA/GrovePop")]
    public void TheStateFolderIsApartFromTheDataFolder(bool isWindows, string? xdgStateHome, string? xdgDataHome, string expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_STATE_HOME"] = xdgStateHome, ["XDG_DATA_HOME"] = xdgDataHome, ["HOME"] = "/home/ann" };

        var folder = StateFolder.Resolve(name => environment.GetValueOrDefault(name), isWindows, "LOCALAPPDATA", "/profile");

        Assert.Equal(expected, folder.Replace('\\', '/'));
    }
}
