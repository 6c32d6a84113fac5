/*
 * Saves a window placement to an in-memory store and loads it for a 1280 by 1024 display, to pin
 * how Load fits it to the display and when it returns null.
 */
using GrovePop.Engine;

namespace GrovePop.Desktop.Tests;

public class WindowPlacementTests
{
    private const int DisplayWidth = 1280;
    private const int DisplayHeight = 1024;

    /// <summary>
    /// A window past the far corner is pulled back to 1280 - 540 = 740 and 1024 - 960 = 64; one
    /// larger than the display shrinks to it.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 540, 960, 100, 50, 540, 960)]
    [InlineData(3000, 2000, 540, 960, 740, 64, 540, 960)]
    [InlineData(-400, -30, 540, 960, 0, 0, 540, 960)]
    [InlineData(10, 10, 2560, 1440, 0, 0, 1280, 1024)]
    public void A_saved_window_comes_back_where_it_can_be_seen(int x, int y, int width, int height, int ex, int ey, int ew, int eh)
    {
        var store = new MemorySettingsStore();
        new WindowPlacement(x, y, width, height, FullScreen: true).Save(store);

        var back = WindowPlacement.Load(store, DisplayWidth, DisplayHeight);

        Assert.Equal(new WindowPlacement(ex, ey, ew, eh, true), back);
    }

    /// <summary>
    /// One unusable side is enough: a width of 100 is refused though the height of 960 is fine.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData(0, 0)]
    [InlineData(100, 960)]
    [InlineData(540, -5)]
    public void Nothing_saved_or_a_glitch_of_a_size_leaves_the_default_window(int? width, int? height)
    {
        var store = new MemorySettingsStore();
        if (width is { } w) store.SetInt(WindowPlacement.KeyWidth, w);
        if (height is { } h) store.SetInt(WindowPlacement.KeyHeight, h);

        Assert.Null(WindowPlacement.Load(store, DisplayWidth, DisplayHeight));
    }
}
