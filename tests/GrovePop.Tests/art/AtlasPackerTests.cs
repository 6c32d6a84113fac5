/*
 * Checks AtlasPacker.Pack with bare sizes and no pictures: a random mix for the spacing rules, a
 * planned layout for gap filling and the last page's height, and one oversized picture for the
 * refusal. Placement i belongs to size i.
 */
using GrovePop.Art;

namespace GrovePop.Tests.Art;

public class AtlasPackerTests
{
    [Fact]
    public void PlacementsStayOnTheirPageAndKeepTheirGap()
    {
        // The fixed seed gives the same sizes on each run, so a failure can be repeated.
        var random = new Random(3);
        var sizes = Enumerable.Range(0, 400).Select(_ => (random.Next(1, 300), random.Next(1, 300))).ToArray();
        var placements = AtlasPacker.Pack(sizes, out var pages, out var lastHeight);
        Assert.True(pages >= 2);
        const int pad = AtlasPacker.Padding;
        for (var i = 0; i < sizes.Length; i++)
        {
            var a = placements[i];
            var height = a.Page == pages - 1 ? lastHeight : AtlasPacker.PageSize;
            Assert.True(a.X >= pad && a.Y >= pad && a.X + sizes[i].Item1 + pad <= AtlasPacker.PageSize && a.Y + sizes[i].Item2 + pad <= height);
            for (var j = i + 1; j < sizes.Length; j++)
            {
                var b = placements[j];
                if (a.Page != b.Page) continue;
                // A full gap along one axis is enough, and two neighbours share it: a 100-wide
                // picture at X = 10 needs the next at 110 + pad or beyond.
                var apart = a.X + sizes[i].Item1 + pad <= b.X || b.X + sizes[j].Item1 + pad <= a.X ||
                            a.Y + sizes[i].Item2 + pad <= b.Y || b.Y + sizes[j].Item2 + pad <= a.Y;
                Assert.True(apart, $"sprites {i} and {j} overlap or touch");
            }
        }
    }

    [Fact]
    public void SmallPicturesFillTheGapsBesideLargeOnesAndTheLastPageEndsBelowItsLowestPicture()
    {
        // Three 600-wide columns leave a 240-wide strip on the right that the 200 x 200 squares fill.
        var sizes = Enumerable.Repeat((600, 2040), 3).Concat(Enumerable.Repeat((200, 200), 10)).Append((100, 50)).ToArray();
        var placements = AtlasPacker.Pack(sizes, out var pages, out var lastHeight);

        Assert.Equal(2, pages);
        // The first 13 sizes are the three columns and ten squares. Only the 100 x 50 picture
        // moves to page 1, so its height and two gaps make up that page.
        Assert.All(placements.Take(13), p => Assert.Equal(0, p.Page));
        Assert.Equal(AtlasPacker.Padding + 50 + AtlasPacker.Padding, lastHeight);
    }

    [Fact]
    public void APictureLargerThanAPageIsRefused() =>
        Assert.Throws<InvalidOperationException>(() => AtlasPacker.Pack(new[] { (2100, 10) }, out _, out _));
}
