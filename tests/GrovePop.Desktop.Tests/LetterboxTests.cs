/*
 * Checks how Letterbox.Fit places the canvas in a window and how WindowToCanvas leads window
 * pixels back to canvas pixels, for the portrait and the landscape canvas.
 */
namespace GrovePop.Desktop.Tests;

public class LetterboxTests
{
    /// <summary>
    /// In 1920 x 1080 the height decides: 1080 / 960 = 1.125, so the width 540 * 1.125 = 607.5
    /// becomes 608 and each bar is (1920 - 608) / 2 = 656.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    [InlineData(519, 924, 0, 0, 519, 923)]
    public void The_canvas_is_scaled_uniformly_and_centred_between_bars(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        Assert.Equal(new Letterbox(x, y, width, height), Letterbox.Fit(windowWidth, windowHeight));
    }

    [Fact]
    public void Window_pixels_map_to_canvas_pixels_with_y_up()
    {
        var box = Letterbox.Fit(1920, 1080);

        Assert.Equal(new Vector2(0, 960), box.WindowToCanvas(new Vector2(656, 0)));
        Assert.Equal(new Vector2(540, 0), box.WindowToCanvas(new Vector2(656 + 608, 1080)));
        Assert.Equal(new Vector2(270, 480), box.WindowToCanvas(new Vector2(960, 540)));
        // A point on a bar is not clamped to the canvas: (10 - 656) * 540 / 608 is about -574.
        Assert.True(box.WindowToCanvas(new Vector2(10, 540)).X < 0);
    }

    /// <summary>
    /// At the same scale of 1.125 a canvas 1536 wide takes 1728 pixels, which leaves 96 on each
    /// side.
    /// </summary>
    [Theory]
    [InlineData(1536, 960, 0, 0, 1536)]
    [InlineData(1920, 1080, 96, 0, 1728)]
    [InlineData(540, 960, 0, 311, 540)]
    public void The_landscape_canvas_letterboxes_the_same_way(int windowWidth, int windowHeight, int x, int y, int width)
    {
        var box = Letterbox.Fit(windowWidth, windowHeight, Engine.Screen.LandscapeWidth);

        Assert.Equal((x, y, width), (box.X, box.Y, box.Width));
        Assert.Equal(new Vector2(Engine.Screen.LandscapeWidth, 0), box.WindowToCanvas(new Vector2(box.X + box.Width, box.Y + box.Height)));
    }
}
