/*
 * Checks the sprite atlas as painted: that it holds every name the game draws, that its pages keep
 * to their size limits, and that chosen pictures have the right size, colour and edges. The tests
 * share the one atlas of AtlasFixture and only read from it. Names are gathered by playing effects
 * and character animations, not just from lists, and pixels are read straight from the page bytes.
 */
using GrovePop.Art;
using GrovePop.Art.Characters;
using GrovePop.Art.Effects;

namespace GrovePop.Tests.Art;

public class ArtBookTests : IClassFixture<AtlasFixture>
{
    private readonly AtlasFixture _art;

    public ArtBookTests(AtlasFixture art) => _art = art;

    /// <summary>
    /// Steps through each effect and each skin's animations every 0.05 s and yields whatever
    /// sprites they draw. Names come out many times over, so the caller removes the duplicates.
    /// </summary>
    private static IEnumerable<string> NamesTheGameUses()
    {
        foreach (var name in SpriteNames.All()) yield return name;
        foreach (var name in EffectSprites.All) yield return name;
        var particles = new List<EffectParticle>();
        foreach (var look in EffectLooks.Ids.Select(EffectLooks.Get).Append(EffectLooks.WinStar))
        for (var t = 0f; t <= look.Duration; t += 0.05f)
        {
            look.Sample(t, particles);
            foreach (var p in particles) yield return p.Sprite;
        }
        var skeleton = BounceCharacter.Skeleton;
        var draws = new List<SlotDraw>();
        var pose = new SkeletonPose(skeleton);
        foreach (var skin in CharacterSkins.All)
        foreach (var animation in skeleton.Animations)
        for (var t = 0f; t <= animation.Duration; t += 0.05f)
        {
            // One pose serves all skins and animations, so it goes back to rest first; otherwise a
            // part that this animation leaves alone could keep its place from the last one. World
            // positions are worked out before the draws are collected.
            pose.SetToRest();
            animation.Apply(pose, t);
            pose.UpdateWorld();
            pose.CollectDraws(skeleton.FindSkin(skin), draws);
            foreach (var d in draws) yield return d.Sprite;
        }
    }

    [Fact]
    public void TheLaidOutAtlasPlacesEverySpriteAsThePaintedOneAndHoldsNoPixels()
    {
        var laidOut = ArtBook.Layout();
        // With equal counts, finding each painted name in the layout also shows that the layout
        // has no extra ones.
        Assert.Equal(_art.Atlas.Count, laidOut.Count);
        Assert.All(_art.Atlas.Sprites, painted =>
        {
            var placed = laidOut.Find(painted.Name)!;
            Assert.Equal((painted.X, painted.Y, painted.Width, painted.Height, painted.PixelsPerUnit, painted.Pivot),
                (placed.X, placed.Y, placed.Width, placed.Height, placed.PixelsPerUnit, placed.Pivot));
        });
        Assert.All(laidOut.Pages, page => Assert.False(page.HasPixels));
        Assert.Throws<InvalidOperationException>(() => laidOut.Pages[0].Pixels);
    }

    [Fact]
    public void EveryNameTheGameUsesIsInTheAtlas()
    {
        // Collected into a list so that a failure names all the missing sprites at once.
        var missing = NamesTheGameUses().Distinct().Where(n => !_art.Atlas.Contains(n)).ToList();
        Assert.Empty(missing);
        Assert.All(new[] { "BG/1", "BG/2", "BG/3", "bubble/1", "bubble/10", "bubble/99", "bigAnimal/5", "map/piece/7" },
            n => Assert.True(_art.Atlas.Contains(n), n));
    }

    [Fact]
    public void EachPictureSetFitsOnePageOfAtMost2048SquaredAndAllOfThemLessThanTwo()
    {
        // Comparing the sorted lists one to one means each set has exactly one page, with none
        // missing or doubled.
        Assert.Equal(ArtSets.All.Order(), _art.Atlas.Pages.Select(p => p.Set).Order());
        Assert.All(_art.Atlas.Pages, p => Assert.True(p.Width <= 2048 && p.Height <= 2048, $"{p.Width} x {p.Height}"));
        // The upper bound is 8,388,608 pixels, the area of two full pages.
        Assert.InRange(_art.Atlas.Pages.Sum(p => (long)p.Width * p.Height), 1, 2 * 2048 * 2048);
        // A second name shows its picture where that was painted.
        Assert.All(ArtBook.Catalogue().Requests, r => Assert.Equal(ArtSets.Of(r.Name), _art.Atlas.Find(r.Name)!.Page.Set));
        Assert.All(_art.Atlas.Sprites, s =>
            Assert.True(s.X >= 0 && s.Y >= 0 && s.X + s.Width <= s.Page.Width && s.Y + s.Height <= s.Page.Height, s.Name));
    }

    [Theory]
    [InlineData("bubble/1", 1f, 1f)]
    [InlineData("bubble/8", 1f, 1f)]
    [InlineData("frog/figure", 1f, 1f)]
    [InlineData("decor/bomb", 1f, 1f)]
    [InlineData("bigAnimal/3", 3.2f, 3.2f)]
    [InlineData("BG/2", 5.625f, 10f)]
    [InlineData("menu/win", 4.6f, 5.5f)]
    [InlineData("map/piece/0", 480f, 1024f)]
    public void PicturesHaveTheirNaturalSize(string name, float width, float height)
    {
        var size = _art.Atlas.Find(name)!.WorldSize;
        // Allows 3 per cent either way: a width of 480 may be off by 14.4, a width of 1 by 0.03.
        Assert.Equal(width, size.X, width * 0.03f);
        Assert.Equal(height, size.Y, height * 0.03f);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(4, 1)]
    public void APlainBubbleIsPaintedInItsOwnPlaceInItsOwnColour(int colour, int strongestChannel)
    {
        var name = SpriteNames.Bubble(colour);
        // The point is given as fractions of the sprite's width and height, away from the exact
        // middle. Byte 3 is alpha, and the strongest of the first three bytes tells the colour.
        var centre = _art.Pixel(name, 0.3f, 0.62f);
        Assert.Equal(255, centre[3]);
        Assert.Equal(strongestChannel, Array.IndexOf(centre[..3], centre[..3].Max()));
        // Opposite corners lie outside the round bubble and must be fully transparent.
        Assert.Equal(0, _art.Pixel(name, 0, 0)[3]);
        Assert.Equal(0, _art.Pixel(name, 1, 1)[3]);
    }

    // A stand-alone icon painted past its cell shows up flat-cut on one side.
    [Theory]
    [InlineData(SpriteNames.ExtraShots)]
    [InlineData(SpriteNames.ButtonReplay)]
    [InlineData(SpriteNames.ButtonNext)]
    [InlineData(SpriteNames.CoinPile)]
    [InlineData(SpriteNames.Squirrel)]
    [InlineData(SpriteNames.Heart)]
    public void AnIconStaysInsideItsCell(string name)
    {
        var s = _art.Atlas.Find(name)!;
        var cut = new List<string>();
        // Any paint on the outermost rows or columns counts as cut. The places are listed so that
        // a failure shows which side is touched.
        for (var i = 0; i < s.Width; i++)
        {
            if (Alpha(s, i, 0) > 0 || Alpha(s, i, s.Height - 1) > 0) cut.Add($"column {i}");
        }
        for (var j = 0; j < s.Height; j++)
        {
            if (Alpha(s, 0, j) > 0 || Alpha(s, s.Width - 1, j) > 0) cut.Add($"row {j}");
        }
        Assert.Empty(cut);
    }

    /// <summary>
    /// Pages are stored row by row, four bytes a pixel with alpha last. On a page 100 wide, pixel
    /// (1, 0) of a sprite at (10, 2) is number 211, so its alpha is byte 847.
    /// </summary>
    private static byte Alpha(Sprite s, int x, int y) => s.Page.Pixels[((s.Y + y) * s.Page.Width + s.X + x) * 4 + 3];

    [Fact]
    public void PixelsArePremultiplied()
    {
        foreach (var page in _art.Atlas.Pages)
            for (var i = 0; i < page.Pixels.Length; i += 4 * 97)
                Assert.True(page.Pixels[i] <= page.Pixels[i + 3] && page.Pixels[i + 1] <= page.Pixels[i + 3] && page.Pixels[i + 2] <= page.Pixels[i + 3]);
    }

    [Fact]
    public void TheIceLookIsOnePictureForAllFiveFrozenColours()
    {
        var ice = _art.Atlas.Find(SpriteNames.Bubble(6))!;
        for (var id = 7; id <= 10; id++)
        {
            var s = _art.Atlas.Find(SpriteNames.Bubble(id))!;
            // The same page and corner mean that ids 7 to 10 are further names for the picture of
            // id 6, not copies of it.
            Assert.Equal((ice.Page, ice.X, ice.Y), (s.Page, s.X, s.Y));
        }
    }
}
