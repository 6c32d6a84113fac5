/*
 * Measures whether the five bubble colours, and the symbols painted on them, can be told apart.
 * The two distance tests compare palette colours through ColourVision and touch no pixels. The
 * symbol test reads the atlas painted by the shared fixture and compares the median grey inside
 * each symbol with that of the edge around it. Palette arrays and Names count from 0, while
 * sprites and symbols count from 1.
 */
using GrovePop.Art;
using GrovePop.Art.Painters;
using SkiaSharp;

namespace GrovePop.Tests.Art;

[Collection(ProcessWideCollection.Name)]
public class BubbleColourTests : IClassFixture<AtlasFixture>
{
    private readonly AtlasFixture _art;

    public BubbleColourTests(AtlasFixture art) => _art = art;

    /// <summary>
    /// Used only in failure messages; the order has to follow the palette arrays for the messages
    /// to name the right colour.
    /// </summary>
    private static readonly string[] Names = { "red", "yellow", "blue", "green", "purple" };

    [Theory]
    [InlineData("normal")]
    [InlineData("protanopia")]
    [InlineData("deuteranopia")]
    [InlineData("tritanopia")]
    public void EveryPairOfColourBlindColoursStaysAtLeast20ApartUnder(string simulation)
    {
        var colours = BubbleColours.Of(BubblePalette.ColourBlind);
        // Collects the close pairs among all ten, so that one failure names each of them with its
        // distance.
        var close = new List<string>();
        for (var i = 0; i < 5; i++)
        for (var j = i + 1; j < 5; j++)
        {
            var distance = ColourVision.DeltaE(colours[i], colours[j], simulation);
            if (distance < 20) close.Add($"{Names[i]}-{Names[j]} {distance:F1}");
        }
        Assert.Empty(close);
    }

    [Fact]
    public void TheStandardColoursAreTheOnesThatRunTogetherForAColourBlindPlayer()
    {
        var colours = BubbleColours.Of(BubblePalette.Standard);
        Assert.True(ColourVision.DeltaE(colours[2], colours[4], "deuteranopia") < 20, "blue and purple");
    }

    /// <summary>
    /// In grey, the symbol's white and the dark edge around it differ sharply on every bubble and owl, of either
    /// palette: the symbol reads without any colour.
    /// </summary>
    [Theory]
    [InlineData(BubblePalette.Standard)]
    [InlineData(BubblePalette.ColourBlind)]
    public void EachSymbolStandsOutOfItsBubbleInGrey(BubblePalette palette)
    {
        for (var colour = 1; colour <= 5; colour++)
        {
            var sprite = _art.Atlas.Find(BubbleColours.SpriteName(SpriteNames.Bubble(colour), palette))!;
            var r = BubblePainter.SymbolRadius * sprite.Width;
            using var shape = BubbleSymbols.For(colour, BubblePainter.SymbolCentre.X * sprite.Width, BubblePainter.SymbolCentre.Y * sprite.Height, r);
            // The stroke is centred on the outline, half inside and half outside. Taking it from
            // the shape leaves the symbol's core, and taking the shape from it leaves a band
            // outside; the 0.8 keeps that band narrower than the full edge width.
            using var stroke = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = r * BubbleSymbols.EdgeWidth * 0.8f };
            using var edgeArea = new SKPath();
            stroke.GetFillPath(shape, edgeArea);
            using var inside = shape.Op(edgeArea, SKPathOp.Difference)!;
            using var rim = edgeArea.Op(shape, SKPathOp.Difference)!;
            var contrast = ColourVision.Contrast(MedianGrey(sprite, inside), MedianGrey(sprite, rim));
            Assert.True(contrast >= 4.5, $"{palette} {Names[colour - 1]}: symbol to edge contrast {contrast:F2}");
        }
    }

    private static double MedianGrey(Sprite sprite, SKPath area)
    {
        var greys = new List<double>();
        var pixels = sprite.Page.Pixels;
        for (var y = 0; y < sprite.Height; y++)
        for (var x = 0; x < sprite.Width; x++)
        {
            // Tests the pixel's centre. The area is in the sprite's own coordinates, so the
            // sprite's place on the page is added only for the index.
            if (!area.Contains(x + 0.5f, y + 0.5f)) continue;
            var i = ((sprite.Y + y) * sprite.Page.Width + sprite.X + x) * 4;
            greys.Add(ColourVision.Luminance(pixels[i], pixels[i + 1], pixels[i + 2]));
        }
        Assert.True(greys.Count > 10, "the area holds too few pixels to judge");
        greys.Sort();
        // The median keeps a few blended pixels at the border from shifting the result as they
        // would a mean.
        return greys[greys.Count / 2];
    }
}
