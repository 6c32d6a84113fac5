using SkiaSharp;

namespace GrovePop.Art.Painters;

/// <summary>The three level backgrounds: a woodland clearing at morning, afternoon and dusk, calm in the middle where the board hangs.</summary>
public static class BackgroundPainter
{
    public const int Width = 360;
    public const int Height = 640;
    /// <summary>
    /// At 64 pixels per unit the image measures 5.625 x 10 units.
    /// </summary>
    public const float PixelsPerUnit = 64;

    public static void AddTo(ArtRequests art)
    {
        art.Add(SpriteNames.Background(1), Width, Height, PixelsPerUnit, c => PaintClearing(c, ForestScenery.Morning, 1));
        art.Add(SpriteNames.Background(2), Width, Height, PixelsPerUnit, c => PaintClearing(c, ForestScenery.Afternoon, 2));
        art.Add(SpriteNames.Background(3), Width, Height, PixelsPerUnit, c => PaintClearing(c, ForestScenery.Dusk, 3));
    }

    public static void PaintClearing(SKCanvas c, ForestScenery.Mood mood, int seed)
    {
        const float w = Width, h = Height;
        ForestScenery.Sky(c, w, h, mood);
        ArtStyle.Glow(c, w * 0.5f, h * 0.18f, w * 0.6f, mood.Light, 0.5f);
        ForestScenery.Hills(c, w, h, h * 0.42f, 50, ArtPalette.Mix(mood.Far, mood.SkyBottom, 0.35f), seed);
        foreach (var (x, s) in new[] { (0.08f, 26f), (0.3f, 20f), (0.62f, 22f), (0.9f, 28f) })
            ForestScenery.Tree(c, w * x, h * 0.5f, s, ArtPalette.Mix(mood.Far, mood.SkyBottom, 0.2f), outline: false);
        ForestScenery.Hills(c, w, h, h * 0.56f, 34, mood.Far, seed + 10);
        // Tall framing trees at the sides keep the middle open for the board.
        ForestScenery.Tree(c, -10, h * 0.78f, 62, mood.Near);
        ForestScenery.Fir(c, w * 0.06f, h * 0.86f, 46, ArtPalette.Darken(mood.Near, 0.1f));
        ForestScenery.Tree(c, w + 12, h * 0.74f, 66, mood.Near);
        ForestScenery.Fir(c, w * 0.95f, h * 0.88f, 40, ArtPalette.Darken(mood.Near, 0.1f));
        ForestScenery.Hills(c, w, h, h * 0.84f, 18, mood.Ground, seed + 20);
        ForestScenery.GrassTufts(c, w, h * 0.88f, 10, ArtPalette.Darken(mood.Ground, 0.25f), seed);
        ForestScenery.Bush(c, w * 0.12f, h * 0.93f, 26, ArtPalette.Darken(mood.Near, 0.05f));
        ForestScenery.Bush(c, w * 0.88f, h * 0.94f, 24, ArtPalette.Darken(mood.Near, 0.05f));
        // The mushroom and flowers stand clear of the names under the super aim and booster buttons, so no text is printed over them.
        ForestScenery.Mushroom(c, w * 0.27f, h * 0.95f, 16);
        ForestScenery.Mushroom(c, w * 0.79f, h * 0.965f, 12);
        ForestScenery.Flower(c, w * 0.33f, h * 0.93f, 7, ArtPalette.Pink);
        ForestScenery.Flower(c, w * 0.37f, h * 0.955f, 6, ArtPalette.Lighten(ArtPalette.Yellow, 0.3f));
        ForestScenery.Flecks(c, w, h * 0.8f, mood.Light, seed == 3 ? 18 : 10, seed == 3 ? 9 : 16, seed + 30);
        ForestScenery.Vignette(c, w, h, 0.35f);
    }
}
