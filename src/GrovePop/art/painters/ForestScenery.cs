/*
 * Draws woodland pieces onto a canvas the caller supplies, in the caller's own units. Standing
 * pieces take a ground line, baseY, and a size that scales their proportions; since y grows
 * downwards, they rise by subtracting from baseY. Scattered pieces ask EffectRandom for values by
 * seed, item index and a channel number that separates one property from another. The methods do
 * not call one another, so the caller decides the layering: Sky fills the whole area and belongs
 * first, Vignette darkens what is already there and belongs last.
 */
using GrovePop.Art.Effects;
using SkiaSharp;

namespace GrovePop.Art.Painters;

/// <summary>Pieces of woodland shared by the backgrounds: sky, hills, trees, bushes, mushrooms, flowers, grass.</summary>
public static class ForestScenery
{
    /// <summary>
    /// The colours of one time of day. Sky is the only method here that takes a whole Mood; the
    /// others take single colours, so the caller chooses which field goes to which piece.
    /// </summary>
    public sealed record Mood(SKColor SkyTop, SKColor SkyBottom, SKColor Far, SKColor Near, SKColor Ground, SKColor Light);

    public static readonly Mood Morning = new(new SKColor(0x8E, 0xD8, 0xFF), new SKColor(0xE4, 0xF8, 0xE8), new SKColor(0x9C, 0xD6, 0x9A), new SKColor(0x4C, 0xA8, 0x4A), new SKColor(0x74, 0xC2, 0x4E), new SKColor(0xFF, 0xFF, 0xE0));
    public static readonly Mood Afternoon = new(new SKColor(0xFF, 0xC8, 0x7A), new SKColor(0xFF, 0xF0, 0xC4), new SKColor(0xC8, 0xC0, 0x6A), new SKColor(0x7A, 0x9A, 0x3A), new SKColor(0x9C, 0xB8, 0x48), new SKColor(0xFF, 0xE8, 0xA0));
    public static readonly Mood Dusk = new(new SKColor(0x3A, 0x3E, 0x8A), new SKColor(0xC8, 0x8C, 0xC8), new SKColor(0x5A, 0x6A, 0x9A), new SKColor(0x2E, 0x5A, 0x5A), new SKColor(0x3E, 0x7A, 0x52), new SKColor(0xFF, 0xE6, 0x8A));

    public static void Sky(SKCanvas c, float w, float h, Mood mood)
    {
        using var sky = ArtStyle.VerticalPaint(0, h, mood.SkyTop, mood.SkyBottom);
        c.DrawRect(0, 0, w, h, sky);
    }

    /// <summary>A band of rolling hills whose top sits near <paramref name="y"/>.</summary>
    public static void Hills(SKCanvas c, float w, float h, float y, float amplitude, SKColor colour, int seed)
    {
        using var hills = new SKPath();
        hills.MoveTo(0, h);
        hills.LineTo(0, y);
        const int steps = 6;
        for (var i = 0; i < steps; i++)
        {
            var x0 = w * i / steps;
            var x1 = w * (i + 1) / steps;
            // The peak is a control point, and the curve rises only about halfway to it. With y
            // 300, amplitude 40 and a factor of 1, the control point is at 260, but between ends
            // at 300 the crest is at 280. Channel 1 moves the shared end point by up to a fifth of
            // the amplitude, so the valleys differ as well.
            var peak = y - amplitude * EffectRandom.Range(seed, i, 0, 0.3f, 1f);
            hills.QuadTo((x0 + x1) / 2, peak, x1, y + amplitude * EffectRandom.Range(seed, i, 1, -0.2f, 0.2f));
        }
        // The shape is closed along the bottom edge, so a band covers everything below its crest;
        // distant hills must be drawn before near ones.
        hills.LineTo(w, h);
        hills.Close();
        using var fill = ArtStyle.VerticalPaint(y - amplitude, h, ArtPalette.Lighten(colour, 0.1f), ArtPalette.Darken(colour, 0.1f));
        c.DrawPath(hills, fill);
    }

    /// <summary>A round-crowned tree with a trunk; <paramref name="size"/> is the crown radius.</summary>
    public static void Tree(SKCanvas c, float x, float baseY, float size, SKColor leaves, bool outline = true)
    {
        // Without an outline the colour is transparent as well as the width 0, because Skia draws
        // a zero-width stroke as a hairline.
        var line = outline ? ArtPalette.Darken(leaves, 0.6f) : SKColors.Transparent;
        using (var trunk = new SKPath())
        {
            trunk.MoveTo(x - size * 0.16f, baseY);
            trunk.LineTo(x - size * 0.1f, baseY - size * 1.3f);
            trunk.LineTo(x + size * 0.1f, baseY - size * 1.3f);
            trunk.LineTo(x + size * 0.16f, baseY);
            trunk.Close();
            ArtStyle.OutlinedPath(c, trunk, ArtPalette.Wood, ArtPalette.WoodDark, outline ? ArtPalette.Ink : SKColors.Transparent, outline ? size * 0.05f : 0);
        }
        using var crown = new SKPath();
        // Offsets and radii are multiples of size. At size 100 the crown spans 65 to 260 above
        // baseY and 110 to either side. The trunk is 130 tall, so its top is hidden behind the
        // leaves.
        foreach (var (dx, dy, r) in new[] { (-0.5f, -1.4f, 0.6f), (0.5f, -1.45f, 0.6f), (0f, -1.9f, 0.7f), (0f, -1.3f, 0.65f) })
            crown.AddCircle(x + dx * size, baseY + dy * size, r * size);
        // Simplify merges the overlapping circles into one shape, so the outline follows the outer
        // edge and no arcs cross the crown. It returns null on failure, and the unmerged path is
        // then used.
        using var merged = crown.Simplify() ?? crown;
        ArtStyle.OutlinedPath(c, merged, ArtPalette.Lighten(leaves, 0.25f), ArtPalette.Darken(leaves, 0.15f), line, outline ? size * 0.06f : 0);
        using var shine = ArtStyle.FillPaint(ArtPalette.Alpha(SKColors.White, 0.18f));
        c.DrawCircle(x - size * 0.25f, baseY - size * 2.05f, size * 0.3f, shine);
    }

    /// <summary>A pointed fir, for variety among the round trees.</summary>
    public static void Fir(SKCanvas c, float x, float baseY, float size, SKColor leaves)
    {
        using (var trunk = ArtStyle.FillPaint(ArtPalette.WoodDark)) c.DrawRect(x - size * 0.1f, baseY - size * 0.5f, size * 0.2f, size * 0.5f, trunk);
        for (var tier = 0; tier < 3; tier++)
        {
            // Tiers narrow from 0.9 to 0.7 to 0.5 of size. Each is 0.95 tall but starts only 0.55
            // above the last, so it covers the tip of the one below. At size 100 the top is 150 +
            // 95 = 245 above baseY.
            var w = size * (0.9f - tier * 0.2f);
            var bottom = baseY - size * (0.4f + tier * 0.55f);
            using var tri = new SKPath();
            tri.MoveTo(x - w, bottom);
            tri.LineTo(x, bottom - size * 0.95f);
            tri.LineTo(x + w, bottom);
            tri.Close();
            ArtStyle.OutlinedPath(c, tri, ArtPalette.Lighten(leaves, 0.2f), ArtPalette.Darken(leaves, 0.2f), ArtPalette.Darken(leaves, 0.6f), size * 0.05f);
        }
    }

    public static void Bush(SKCanvas c, float x, float baseY, float size, SKColor colour)
    {
        using var bush = new SKPath();
        foreach (var (dx, dy, r) in new[] { (-0.6f, -0.35f, 0.45f), (0f, -0.55f, 0.55f), (0.6f, -0.35f, 0.45f) })
            bush.AddCircle(x + dx * size, baseY + dy * size, r * size);
        // The rectangle fills the gaps between the circles near the ground. The side circles still
        // reach 0.1 of size below baseY, 5 units for a bush of size 50.
        bush.AddRect(new SKRect(x - size * 1.0f, baseY - size * 0.35f, x + size * 1.0f, baseY));
        using var merged = bush.Simplify() ?? bush;
        ArtStyle.OutlinedPath(c, merged, ArtPalette.Lighten(colour, 0.25f), ArtPalette.Darken(colour, 0.15f), ArtPalette.Darken(colour, 0.6f), size * 0.07f);
    }

    public static void Mushroom(SKCanvas c, float x, float baseY, float size)
    {
        using (var stem = new SKPath())
        {
            stem.AddRoundRect(new SKRect(x - size * 0.22f, baseY - size * 0.7f, x + size * 0.22f, baseY), size * 0.12f, size * 0.12f);
            ArtStyle.OutlinedPath(c, stem, ArtPalette.Cream, ArtPalette.Parchment, ArtPalette.Ink, size * 0.07f);
        }
        using var cap = new SKPath();
        cap.MoveTo(x - size * 0.7f, baseY - size * 0.6f);
        // The control points are at 1.4 but the cap's top reaches 1.2 times size. Its flat base at
        // 0.6 hides the top of the stem, which ends at 0.7.
        cap.CubicTo(x - size * 0.7f, baseY - size * 1.4f, x + size * 0.7f, baseY - size * 1.4f, x + size * 0.7f, baseY - size * 0.6f);
        cap.Close();
        ArtStyle.OutlinedPath(c, cap, ArtPalette.Lighten(ArtPalette.Red, 0.2f), ArtPalette.Darken(ArtPalette.Red, 0.15f), ArtPalette.Ink, size * 0.07f);
        using var spots = ArtStyle.FillPaint(ArtPalette.Cream);
        c.DrawCircle(x - size * 0.3f, baseY - size * 0.95f, size * 0.12f, spots);
        c.DrawCircle(x + size * 0.25f, baseY - size * 1.05f, size * 0.1f, spots);
        c.DrawCircle(x + size * 0.05f, baseY - size * 0.75f, size * 0.08f, spots);
    }

    public static void Flower(SKCanvas c, float x, float y, float size, SKColor petals)
    {
        using var petal = ArtStyle.FillPaint(petals);
        using var line = ArtStyle.StrokePaint(ArtPalette.Darken(petals, 0.5f), size * 0.12f);
        // The petals' outlines are drawn first, in a pass of their own. The fills then cover the
        // lines where petals overlap, leaving just the outer half of the stroke around the whole
        // flower.
        for (var i = 0; i < 5; i++)
        {
            var a = i * MathF.Tau / 5;
            c.DrawCircle(x + MathF.Cos(a) * size * 0.5f, y + MathF.Sin(a) * size * 0.5f, size * 0.42f, line);
        }
        for (var i = 0; i < 5; i++)
        {
            var a = i * MathF.Tau / 5;
            c.DrawCircle(x + MathF.Cos(a) * size * 0.5f, y + MathF.Sin(a) * size * 0.5f, size * 0.42f, petal);
        }
        using var heart = ArtStyle.FillPaint(ArtPalette.Yellow);
        c.DrawCircle(x, y, size * 0.3f, heart);
    }

    public static void GrassTufts(SKCanvas c, float w, float y, float size, SKColor colour, int seed)
    {
        using var blade = ArtStyle.StrokePaint(colour, size * 0.18f);
        // The number of tufts is fixed, so a wider area gets sparser grass. Each tuft is three
        // blades from one root, the middle one upright and taller at 1.1 against 0.8.
        for (var i = 0; i < 30; i++)
        {
            var x = w * EffectRandom.Value(seed, i, 0);
            var yy = y + size * EffectRandom.Range(seed, i, 1, -1, 1);
            for (var b = -1; b <= 1; b++)
                c.DrawLine(x, yy, x + b * size * 0.4f, yy - size * (b == 0 ? 1.1f : 0.8f), blade);
        }
    }

    /// <summary>Soft light spots (sun flecks by day, fireflies at dusk).</summary>
    public static void Flecks(SKCanvas c, float w, float h, SKColor colour, int count, float size, int seed)
    {
        // Channels 0 and 1 place the fleck and channel 2 sets its radius between half of size and
        // the full size. A count of zero draws nothing.
        for (var i = 0; i < count; i++)
            ArtStyle.Glow(c, w * EffectRandom.Value(seed, i, 0), h * EffectRandom.Value(seed, i, 1), size * EffectRandom.Range(seed, i, 2, 0.5f, 1), colour, 0.55f);
    }

    public static void Vignette(SKCanvas c, float w, float h, float strength)
    {
        // The radius follows the height alone. With h 1000 the centre is at y 450, the picture is
        // clear within 450 of it and full strength comes at 750. The top middle is therefore
        // untouched, while the bottom middle, 550 away, gets about a third of the strength.
        using var v = ArtStyle.RadialPaint(w / 2, h * 0.45f, h * 0.75f,
            new[] { SKColors.Transparent, SKColors.Transparent, ArtPalette.Alpha(ArtPalette.Ink, strength) }, new[] { 0f, 0.6f, 1f });
        c.DrawRect(0, 0, w, h, v);
    }
}
