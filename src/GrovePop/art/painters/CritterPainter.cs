/*
 * Registers the frog and owl sprites with ArtRequests and holds the painters that draw them. AddTo
 * is the entry point: it passes a name, a pixel size, a scale and a painting callback for each
 * sprite. The painters work in a unit square with y growing downwards, so positions and line
 * widths are fractions of the picture. They paint back to front, which makes the order of draw
 * calls matter. PaintOwl lays down glass and shadow, calls PaintOwlBody, then adds rim and
 * highlight; frog and owl share Eye.
 */
using SkiaSharp;

namespace GrovePop.Art.Painters;

/// <summary>The frog to rescue (bubble, figure, glow) and the five owls that are the big animals.</summary>
public static class CritterPainter
{
    // An owl covers its seven cells, some 3.2 units across; the board shows it at about 150 canvas pixels,
    // so 232 pixels keep it sharp and leave room on the level's page for both palettes' owls.
    public const int OwlSize = 232;
    /// <summary>
    /// Width of the owl picture in world units. With OwlSize it gives the scale passed to AddUnit:
    /// 232 / 3.21 is about 72.3 pixels per unit. Raising OwlSize alone adds detail at the same
    /// world size, while changing this value resizes the owl.
    /// </summary>
    private const float OwlWorldSize = 3.21f;
    private static readonly SKColor FrogGreen = new(0x6C, 0xD0, 0x4A);

    public static void AddTo(ArtRequests art)
    {
        // Back, glass and figure are separate sprites, so the frog can be shown between water and
        // glass. They share one size and scale, which keeps their unit squares aligned when laid
        // over each other.
        art.AddUnit(SpriteNames.Bubble(15), BubblePainter.Size, BubblePainter.PixelsPerUnit, PaintFrogBubbleBack);
        art.AddUnit(SpriteNames.FrogBubble, BubblePainter.Size, BubblePainter.PixelsPerUnit, PaintGlassFront);
        art.AddUnit(SpriteNames.FrogFigure, BubblePainter.Size, BubblePainter.PixelsPerUnit, PaintFrog);
        art.AddUnit(SpriteNames.FrogGlow, 64, 64, c => ArtStyle.Glow(c, 0.5f, 0.5f, 0.5f, ArtPalette.Gold, 0.7f));
        foreach (var palette in BubbleColours.Palettes)
        for (var colour = 1; colour <= 5; colour++)
        {
            // The for loop has a single colour variable for its whole run, so a callback that
            // captured it and ran after the loop would see 6. The copy gives each owl its own
            // number.
            var (c, p) = (colour, palette);
            art.AddUnit(BubbleColours.SpriteName(SpriteNames.BigAnimal(c), p), OwlSize, OwlSize / OwlWorldSize, canvas => PaintOwl(canvas, c, p));
        }
        art.AddUnit(SpriteNames.BigAnimalGlow, 128, 40, c => ArtStyle.Glow(c, 0.5f, 0.5f, 0.5f, ArtPalette.Gold, 0.75f));
    }

    private static void PaintFrogBubbleBack(SKCanvas canvas)
    {
        using (var water = ArtStyle.RadialPaint(0.5f, 0.42f, 0.55f,
                   new[] { new SKColor(0xE4, 0xFA, 0xF0), new SKColor(0x9C, 0xE0, 0xD0), new SKColor(0x3F, 0x9E, 0x98) }, new[] { 0f, 0.6f, 1f }))
            canvas.DrawCircle(0.5f, 0.5f, 0.48f, water);
        // A lily pad at the bottom for the frog to sit on.
        using var pad = new SKPath();
        pad.AddOval(new SKRect(0.16f, 0.62f, 0.84f, 0.88f));
        using var notch = new SKPath();
        // The notch starts at the pad's centre (0.5, 0.75) and ends at y 0.9, past the pad's
        // bottom at 0.88, so the cut opens through the edge instead of leaving a hole.
        notch.MoveTo(0.5f, 0.75f);
        notch.LineTo(0.62f, 0.9f);
        notch.LineTo(0.7f, 0.9f);
        notch.Close();
        // Op returns null when Skia cannot compute the shape; the pad is then drawn whole, without
        // its notch.
        using var padShape = pad.Op(notch, SKPathOp.Difference) ?? pad;
        ArtStyle.OutlinedPath(canvas, padShape, ArtPalette.Moss, ArtPalette.LeafDark, ArtPalette.Darken(ArtPalette.LeafDark, 0.4f), 0.02f);
        // Strokes are centred on their path: 0.467 plus half of 0.026 is 0.48, so the outline ends
        // exactly where the water disc does.
        using var outline = ArtStyle.StrokePaint(new SKColor(0x2C, 0x7A, 0x78), 0.026f);
        canvas.DrawCircle(0.5f, 0.5f, 0.467f, outline);
    }

    private static void PaintGlassFront(SKCanvas canvas)
    {
        // The gradient stays clear up to 78% of the radius, about 0.37, and then whitens towards
        // the rim, so the glass leaves the middle of the frog visible.
        using (var rim = ArtStyle.RadialPaint(0.5f, 0.5f, 0.48f,
                   new[] { SKColors.Transparent, SKColors.Transparent, ArtPalette.Alpha(SKColors.White, 0.45f) }, new[] { 0f, 0.78f, 1f }))
            canvas.DrawCircle(0.5f, 0.5f, 0.48f, rim);
        ArtStyle.Highlight(canvas, 0.5f, 0.5f, 0.48f, 0.9f);
    }

    public static void PaintFrog(SKCanvas canvas)
    {
        var dark = ArtPalette.Darken(FrogGreen, 0.55f);
        // Enlarges the frog by 1.2 about (0.5, 0.55). The last Translate acts on the points first,
        // moving that centre to the origin before scaling. The body's left edge at 0.18 thus lands
        // at 0.5 - 1.2 * 0.32 = 0.116, still inside the picture. The coordinates below are the
        // unscaled ones, and Restore must follow them so that the caller's canvas keeps its own
        // transform.
        canvas.Save();
        canvas.Translate(0.5f, 0.55f);
        canvas.Scale(1.2f);
        canvas.Translate(-0.5f, -0.55f);
        ArtStyle.SoftShadow(canvas, 0.5f, 0.8f, 0.3f, 0.07f, 0.35f);
        // Feet, then the round body, then the eye bumps on top.
        foreach (var x in new[] { 0.3f, 0.7f })
        {
            using var foot = new SKPath();
            foot.AddOval(new SKRect(x - 0.11f, 0.72f, x + 0.11f, 0.82f));
            ArtStyle.OutlinedPath(canvas, foot, ArtPalette.Lighten(FrogGreen, 0.2f), FrogGreen, dark, 0.022f);
        }
        using (var body = new SKPath())
        {
            body.AddOval(new SKRect(0.18f, 0.32f, 0.82f, 0.8f));
            ArtStyle.OutlinedPath(canvas, body, ArtPalette.Lighten(FrogGreen, 0.3f), ArtPalette.Darken(FrogGreen, 0.15f), dark, 0.03f);
        }
        using (var belly = ArtStyle.FillPaint(ArtPalette.Alpha(new SKColor(0xF4, 0xFF, 0xC8), 0.85f)))
            canvas.DrawOval(new SKRect(0.33f, 0.56f, 0.67f, 0.78f), belly);
        foreach (var x in new[] { 0.33f, 0.67f })
        {
            // The ball is wider than the eye, 0.14 against 0.095, so a green lid remains visible
            // around the white.
            ArtStyle.GlossyBall(canvas, x, 0.32f, 0.14f, FrogGreen, 0.14f);
            Eye(canvas, x, 0.32f, 0.095f);
        }
        using (var mouth = ArtStyle.StrokePaint(dark, 0.025f))
        {
            using var smile = new SKPath();
            smile.MoveTo(0.36f, 0.5f);
            // A quadratic curve goes only halfway to its control point: the smile dips to 0.55,
            // not 0.6, and so stays just above the belly's top at 0.56.
            smile.QuadTo(0.5f, 0.6f, 0.64f, 0.5f);
            canvas.DrawPath(smile, mouth);
        }
        using var cheek = ArtStyle.FillPaint(ArtPalette.Alpha(ArtPalette.Pink, 0.55f));
        canvas.DrawOval(new SKRect(0.22f, 0.47f, 0.32f, 0.53f), cheek);
        canvas.DrawOval(new SKRect(0.68f, 0.47f, 0.78f, 0.53f), cheek);
        canvas.Restore();
    }

    /// <summary>A cartoon eye: white, dark pupil looking slightly up, two shines.</summary>
    public static void Eye(SKCanvas canvas, float cx, float cy, float r)
    {
        // Offsets and widths are multiples of r, so the eye keeps its look at any size. The
        // pupil's far edge lies about 0.69 r from the centre, inside the white. Its shift to the
        // right is not mirrored, so a pair of eyes looks the same way. The shines come last
        // because they lie over the pupil.
        using (var white = ArtStyle.FillPaint(SKColors.White)) canvas.DrawCircle(cx, cy, r, white);
        using (var ring = ArtStyle.StrokePaint(ArtPalette.Ink, r * 0.16f)) canvas.DrawCircle(cx, cy, r, ring);
        using (var pupil = ArtStyle.FillPaint(ArtPalette.Ink)) canvas.DrawCircle(cx + r * 0.1f, cy - r * 0.05f, r * 0.58f, pupil);
        using var shine = ArtStyle.FillPaint(SKColors.White);
        canvas.DrawCircle(cx + r * 0.3f, cy - r * 0.28f, r * 0.22f, shine);
        canvas.DrawCircle(cx - r * 0.1f, cy + r * 0.22f, r * 0.1f, shine);
    }

    /// <summary>
    /// The colour number picks both the tint, through the palette, and the symbol on the belly. The
    /// glass is translucent and goes beneath the owl; only the rim and highlight go over it, which
    /// is what makes the bird look enclosed.
    /// </summary>
    public static void PaintOwl(SKCanvas canvas, int colour, BubblePalette palette = BubblePalette.Standard)
    {
        var main = ArtPalette.BubbleColour(colour, palette);
        var dark = ArtPalette.Darken(main, 0.6f);
        // The glass bubble the owl is caught in.
        using (var glass = ArtStyle.RadialPaint(0.5f, 0.45f, 0.5f,
                   new[] { ArtPalette.Alpha(ArtPalette.Lighten(main, 0.85f), 0.55f), ArtPalette.Alpha(ArtPalette.Lighten(main, 0.55f), 0.6f), ArtPalette.Alpha(main, 0.85f) },
                   new[] { 0f, 0.75f, 1f }))
            canvas.DrawCircle(0.5f, 0.5f, 0.485f, glass);
        ArtStyle.SoftShadow(canvas, 0.5f, 0.86f, 0.24f, 0.045f, 0.3f);
        PaintOwlBody(canvas, main, dark, colour);
        // The stroke's outer edge is 0.479 + 0.006 = 0.485, the radius of the glass.
        using (var rim = ArtStyle.StrokePaint(ArtPalette.Darken(main, 0.45f), 0.012f))
            canvas.DrawCircle(0.5f, 0.5f, 0.479f, rim);
        ArtStyle.Highlight(canvas, 0.5f, 0.5f, 0.47f, 0.75f);
    }

    private static void PaintOwlBody(SKCanvas canvas, SKColor main, SKColor dark, int colour)
    {
        // Outline width as a fraction of the picture. An owl picture spans 3.21 world units, so
        // 0.008 comes to about 0.026 units; widths suited to a one-unit bubble would look heavy
        // here.
        const float w = 0.008f;
        // Ear tufts, body, wings, belly, face disc, eyes, beak, feet: back to front.
        foreach (var side in new[] { -1f, 1f })
        {
            using var tuft = new SKPath();
            // Multiplying x offsets by side mirrors the shape about x = 0.5: the tuft tips land at
            // 0.23 and 0.77. The body is painted afterwards and covers the tufts' inner parts.
            tuft.MoveTo(0.5f + side * 0.12f, 0.26f);
            tuft.QuadTo(0.5f + side * 0.24f, 0.14f, 0.5f + side * 0.27f, 0.11f);
            tuft.QuadTo(0.5f + side * 0.28f, 0.22f, 0.5f + side * 0.24f, 0.3f);
            tuft.Close();
            ArtStyle.OutlinedPath(canvas, tuft, ArtPalette.Lighten(main, 0.2f), main, dark, w);
        }
        using (var body = new SKPath())
        {
            body.AddOval(new SKRect(0.24f, 0.18f, 0.76f, 0.86f));
            ArtStyle.OutlinedPath(canvas, body, ArtPalette.Lighten(main, 0.3f), ArtPalette.Darken(main, 0.2f), dark, w);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            using var wing = new SKPath();
            wing.MoveTo(0.5f + side * 0.22f, 0.45f);
            // The outer curve reaches about 0.77 at its widest on the right, where the body ends
            // near 0.75, so the wing shows slightly beyond the silhouette.
            wing.QuadTo(0.5f + side * 0.33f, 0.6f, 0.5f + side * 0.2f, 0.8f);
            wing.QuadTo(0.5f + side * 0.17f, 0.62f, 0.5f + side * 0.22f, 0.45f);
            wing.Close();
            ArtStyle.OutlinedPath(canvas, wing, main, ArtPalette.Darken(main, 0.35f), dark, w);
        }
        using (var belly = new SKPath())
        {
            belly.AddOval(new SKRect(0.34f, 0.5f, 0.66f, 0.83f));
            ArtStyle.OutlinedPath(canvas, belly, ArtPalette.Lighten(main, 0.75f), ArtPalette.Lighten(main, 0.5f), ArtPalette.Alpha(dark, 0.5f), w * 0.6f);
        }
        using (var scallop = ArtStyle.StrokePaint(ArtPalette.Alpha(dark, 0.35f), 0.006f))
        {
            foreach (var (x, y) in new[] { (0.44f, 0.7f), (0.56f, 0.7f), (0.5f, 0.77f) })
            {
                using var arc = new SKPath();
                // Skia measures angles clockwise from the right, so 20 to 160 degrees is the lower
                // part of the oval and the feather mark hangs downwards.
                arc.AddArc(new SKRect(x - 0.04f, y - 0.03f, x + 0.04f, y + 0.03f), 20, 140);
                canvas.DrawPath(arc, scallop);
            }
        }
        // The symbol depends on the colour number and not on the palette, so an owl carries the
        // same mark in each palette. It must follow the belly, which would otherwise hide it.
        BubbleSymbols.Paint(canvas, colour, 0.5f, 0.62f, 0.05f);
        foreach (var side in new[] { -1f, 1f })
        {
            // The eyes sit at 0.405 and 0.595. With a radius of 0.1 the pale discs overlap by 0.01
            // and join into one face. The gold ring covers 0.076 to 0.094, which fits between the
            // eye's edge and the disc's.
            var cx = 0.5f + side * 0.095f;
            using (var disc = ArtStyle.FillPaint(ArtPalette.Lighten(main, 0.82f)))
                canvas.DrawCircle(cx, 0.37f, 0.1f, disc);
            using (var ring = ArtStyle.StrokePaint(ArtPalette.Gold, 0.018f))
                canvas.DrawCircle(cx, 0.37f, 0.085f, ring);
            Eye(canvas, cx, 0.37f, 0.07f);
        }
        using (var beak = new SKPath())
        {
            // The beak starts at 0.44, above the discs' lower edge at 0.47, so it has to be
            // painted after the face.
            beak.MoveTo(0.46f, 0.44f);
            beak.LineTo(0.54f, 0.44f);
            beak.LineTo(0.5f, 0.52f);
            beak.Close();
            ArtStyle.OutlinedPath(canvas, beak, ArtPalette.Gold, ArtPalette.Orange, ArtPalette.Darken(ArtPalette.Orange, 0.5f), w);
        }
        foreach (var x in new[] { 0.43f, 0.57f })
        {
            using var foot = new SKPath();
            // The feet begin at 0.83 while the body ends at 0.86; painted last, they stand in
            // front of it.
            foot.AddOval(new SKRect(x - 0.045f, 0.83f, x + 0.045f, 0.875f));
            ArtStyle.OutlinedPath(canvas, foot, ArtPalette.Gold, ArtPalette.Orange, ArtPalette.Darken(ArtPalette.Orange, 0.5f), w);
        }
    }
}
