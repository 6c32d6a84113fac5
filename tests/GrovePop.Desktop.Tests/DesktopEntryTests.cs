/*
 * Reads the repository's own install files and compares them with the constants the game is built
 * with, so a renamed icon, window class or app id fails here until both sides agree.
 */
using GrovePop.Art;
using GrovePop.Desktop.Tests.Support;
using GrovePop.Frontend;

namespace GrovePop.Desktop.Tests;

/// <summary>The desktop entry and the metainfo the installs and the packages carry name what the game itself uses.</summary>
public class DesktopEntryTests
{
    private static readonly string Install = Path.Combine(BuildOutput.RepositoryRoot, "tools", "install");

    [Fact]
    public void The_entry_names_the_theme_icon_and_the_windows_class()
    {
        var entry = File.ReadAllLines(Path.Combine(Install, WindowClass.AppId + ".desktop"));

        // Against an array of lines, Contains needs a whole line to be equal, so a longer icon
        // name does not pass.
        Assert.Contains($"Icon={WindowIcon.ThemeName}", entry);
        Assert.Contains($"StartupWMClass={WindowClass.AppId}", entry);
    }

    [Fact]
    public void The_metainfo_is_the_entrys_and_takes_the_builds_version()
    {
        var metainfo = File.ReadAllText(Path.Combine(Install, WindowClass.AppId + ".metainfo.xml"));

        Assert.Contains($"<id>{WindowClass.AppId}</id>", metainfo);
        Assert.Contains($"<launchable type=\"desktop-id\">{WindowClass.AppId}.desktop</launchable>", metainfo);
        // The placeholder must still stand in the repository's metainfo; the real number is looked
        // up in Directory.Build.props instead.
        Assert.Contains("<release version=\"@VERSION@\"", metainfo);
        Assert.Contains($"<Version>{GameVersion.Text}</Version>", File.ReadAllText(Path.Combine(BuildOutput.RepositoryRoot, "Directory.Build.props")));
    }
}
