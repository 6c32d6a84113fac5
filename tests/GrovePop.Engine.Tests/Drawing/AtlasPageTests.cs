/*
 * Checks that an AtlasPage runs its painter only when its pixels are read, shares one painting
 * between threads and refuses wrong or missing pixels.
 */
namespace GrovePop.Engine.Tests;

public class AtlasPageTests
{
    [Fact]
    public void A_page_painted_on_demand_paints_once_for_any_number_of_threads_and_again_after_its_bytes_are_released()
    {
        var paints = 0;
        var page = AtlasPage.PaintedOnDemand(2, 1, "home", () =>
        {
            Interlocked.Increment(ref paints);
            // Keeps the painting under way long enough for other threads to ask for the same
            // pixels meanwhile.
            Thread.Sleep(20);
            return new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 };
        });
        Assert.False(page.HasPixels);

        Parallel.For(0, 8, _ => Assert.Equal(8, page.Pixels.Length));
        Assert.Equal(1, paints);

        page.ReleasePixels();
        Assert.False(page.HasPixels);
        // Reading after a release runs the painter a second time.
        Assert.Equal(5, page.Pixels[4]);
        Assert.Equal(2, paints);
    }

    [Fact]
    public void A_painter_that_gives_the_wrong_number_of_bytes_is_refused_and_a_page_never_painted_has_none()
    {
        // A 2 by 2 page needs 16 bytes at four a pixel.
        var wrong = AtlasPage.PaintedOnDemand(2, 2, "map", () => new byte[4]);
        Assert.Contains("gave 4 bytes", Assert.Throws<InvalidOperationException>(() => wrong.Pixels).Message);
        Assert.Throws<InvalidOperationException>(() => AtlasPage.Unpainted(2, 2).Pixels);
    }
}
