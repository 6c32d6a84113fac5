/*
 * Checks how WindowPlacement brings a saved window back onto a display and how it shapes a first
 * window for the other canvas. Save and Load meet in a MemorySettingsStore, so each test starts
 * with nothing saved. ShapedLike works on plain rectangles and needs no store.
 */
using GrovePop.Engine;

namespace GrovePop.Desktop.Tests;

public class WindowPlacementTests
{
    private const int DisplayWidth = 1280;
    private const int DisplayHeight = 1024;

    /// <summary>
    /// Position and size are fitted to the display: 3000 becomes 1280 - 540 = 740, 2000 becomes
    /// 1024 - 960 = 64, negative places become 0, and a larger window shrinks to 1280 x 1024.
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
    /// Null leaves the key unset. One bad side is enough to refuse the pair, as 100 x 960 and 540 x
    /// -5 show.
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

    [Theory]
    // As high as the tall window was, as wide as the wide canvas wants, centred where it stood.
    [InlineData(500, 50, 506, 900, 1600, 1000, 33, 50, 1440, 900)]
    // Too wide for the display: both sides shrink to fit it.
    [InlineData(100, 0, 540, 960, 1280, 1024, 0, 0, 1280, 800)]
    // Back to the tall canvas from a wide window.
    [InlineData(80, 50, 1440, 900, 1600, 1000, 547, 50, 506, 900)]
    public void A_first_window_of_the_other_shape_keeps_the_height_it_can(int x, int y, int width, int height, int displayWidth, int displayHeight,
        int ex, int ey, int ew, int eh)
    {
        // A wide window is given the tall canvas and a tall one the wide canvas, so each case
        // changes shape.
        var canvas = width > height ? Engine.Screen.PortraitWidth : Engine.Screen.LandscapeWidth;

        // The first case has its centre at 500 + 253 = 753, so a width of 1440 starts at 753 - 720
        // = 33. In the second the centre, 370, would put the left edge at -270, which is held at
        // 0.
        var shaped = WindowPlacement.ShapedLike(new Rectangle(x, y, width, height), canvas, displayWidth, displayHeight);

        Assert.Equal(new Rectangle(ex, ey, ew, eh), shaped);
    }

    [Fact]
    public void The_wide_window_is_kept_apart_from_the_tall_one()
    {
        var store = new MemorySettingsStore();
        new WindowPlacement(10, 20, 506, 900, false).Save(store);
        new WindowPlacement(30, 40, 1440, 900, true).Save(store, WindowPlacement.LandscapePrefix);

        // Both placements fit 1600 x 1000 as they are, so a difference could only come from the
        // two saves sharing keys.
        Assert.Equal(new WindowPlacement(10, 20, 506, 900, false), WindowPlacement.Load(store, 1600, 1000));
        Assert.Equal(new WindowPlacement(30, 40, 1440, 900, true), WindowPlacement.Load(store, 1600, 1000, WindowPlacement.LandscapePrefix));
    }
}
