/*
 * Registers the sprites of the home and loading screens and paints each one from simple shapes.
 * AddTo is the way in: it gives the request list a name, a size and a paint method for each
 * sprite, and the paint methods then work only on the canvas they are given. Those registered with
 * a width and height draw in pixels, while the spinner draws in a box from 0 to 1. Bubbles and
 * icons come from painters that use such a unit box, so they are wrapped in Save, Translate, Scale
 * and Restore to place them.
 */
using SkiaSharp;

namespace GrovePop.Art.Painters;

/// <summary>The home screen (background, title logo, play button) and the loading screen (background and its spinner).</summary>
public static class HomePainter
{
    /// <summary>
    /// Fills the same argument as BackgroundPainter.PixelsPerUnit, for the sprites that set their
    /// own size.
    /// </summary>
    private const float Ppu = 96;

    public static void AddTo(ArtRequests art)
    {
        art.Add(SpriteNames.HomeBackground, BackgroundPainter.Width, BackgroundPainter.Height, BackgroundPainter.PixelsPerUnit, PaintHome);
        art.Add(SpriteNames.LoadingBackground, BackgroundPainter.Width, BackgroundPainter.Height, BackgroundPainter.PixelsPerUnit, PaintLoading);
        art.Add(SpriteNames.Title, 480, 230, Ppu, PaintTitle);
        art.Add(SpriteNames.HomePlay, 240, 112, Ppu, PaintPlay);
        art.AddUnit(SpriteNames.LoadingGraphic, 192, Ppu, PaintSpinner);
    }

    private static void PaintHome(SKCanvas c)
    {
        BackgroundPainter.PaintClearing(c, ForestScenery.Morning, 4);
        // A few bubbles drifting up through the clearing.
        foreach (var (x, y, r, colour) in new[] { (70f, 420f, 16f, 1), (300f, 380f, 13f, 3), (250f, 470f, 10f, 2), (110f, 300f, 9f, 4), (320f, 250f, 11f, 5) })
        {
            c.Save();
            // Maps the bubble's unit box onto the square around its circle: for x 70, y 420 and r
            // 16 that is 54 to 86 across and 404 to 436 down.
            c.Translate(x - r, y - r);
            c.Scale(2 * r);
            BubblePainter.PaintPlain(c, colour);
            c.Restore();
        }
    }

    private static void PaintLoading(SKCanvas c)
    {
        BackgroundPainter.PaintClearing(c, ForestScenery.Dusk, 5);
        // Has to follow the clearing, since it is a translucent sheet that darkens what is already
        // painted.
        using var veil = ArtStyle.FillPaint(ArtPalette.Alpha(ArtPalette.Night, 0.35f));
        c.DrawRect(0, 0, BackgroundPainter.Width, BackgroundPainter.Height, veil);
    }

    /// <summary>The logo: two rows of chunky outlined letters, each letter a bubble colour, with leaves and a bubble for the o.</summary>
    private static void PaintTitle(SKCanvas c)
    {
        // Kept inside the picture: a glow that reached its edges would show them as a pale box.
        ArtStyle.Glow(c, 240, 115, 112, SKColors.White, 0.45f);
        var colours = new[] { ArtPalette.Green, ArtPalette.Yellow, ArtPalette.Red, ArtPalette.Blue, ArtPalette.Purple };
        Word(c, "Grove", 240, 100, 92, colours, 0);
        // Starting at colour 2 keeps the rows from repeating each other: "Grove" runs green,
        // yellow, red, blue, purple, and "Pop" runs red, blue, purple.
        Word(c, "Pop", 240, 200, 104, colours, 2);
        foreach (var (x, y, angle) in new[] { (62f, 38f, -30f), (420f, 44f, 35f), (96f, 170f, -60f) })
        {
            c.Save();
            c.Translate(x, y);
            c.RotateDegrees(angle);
            // Stroke widths scale too, so the outline of 0.08 comes out 3.2 pixels wide.
            c.Scale(40);
            using var leaf = BubbleSymbols.For(4, 0, 0, 0.5f);
            ArtStyle.OutlinedPath(c, leaf, ArtPalette.Moss, ArtPalette.Leaf, ArtPalette.LeafDark, 0.08f);
            c.Restore();
        }
        foreach (var (x, y, r, colour) in new[] { (390f, 160f, 22f, 3), (430f, 124f, 13f, 1), (60f, 120f, 12f, 2) })
        {
            c.Save();
            c.Translate(x - r, y - r);
            c.Scale(2 * r);
            BubblePainter.PaintPlain(c, colour);
            c.Restore();
        }
    }

    /// <summary>
    /// Draws a word letter by letter, centred on cx, with each letter measured and placed on its
    /// own so that it can have its own colour and tilt. An empty word draws nothing.
    /// </summary>
    private static void Word(SKCanvas c, string word, float cx, float baseline, float size, SKColor[] colours, int first)
    {
        using var font = new SKFont(ArtFonts.Bold, size) { Edging = SKFontEdging.Antialias, Embolden = true };
        var widths = word.Select(ch => font.MeasureText(ch.ToString())).ToArray();
        // Half the total width to the left of the centre: letters 60, 40 and 50 wide start 75
        // before cx.
        var x = cx - widths.Sum() / 2;
        for (var i = 0; i < word.Length; i++)
        {
            var letter = word[i].ToString();
            var colour = colours[(first + i) % colours.Length];
            var tilt = (i % 2 == 0 ? -4 : 4);
            c.Save();
            // Turns about the letter's own middle, 0.35 of the size above the baseline, so the
            // tilt doesn't shift it along the row.
            c.RotateDegrees(tilt, x + widths[i] / 2, baseline - size * 0.35f);
            using var blob = SKTextBlob.Create(letter, font);
            // A letter without a blob is skipped, but x still moves on by its width below, so the
            // rest keep their places.
            if (blob != null)
            {
                // From back to front: a dropped shadow, a dark outline, the gradient, then the
                // shine. The fill covers the inner half of the outline's stroke, so at size 92
                // about 6.4 of its 12.9 pixels show around the letter.
                using (var shadow = ArtStyle.StrokePaint(ArtPalette.Ink, size * 0.2f)) c.DrawText(blob, x, baseline + size * 0.05f, shadow);
                using (var outline = ArtStyle.StrokePaint(ArtPalette.Darken(colour, 0.6f), size * 0.14f)) c.DrawText(blob, x, baseline, outline);
                using (var fill = ArtStyle.VerticalPaint(baseline - size * 0.75f, baseline, ArtPalette.Lighten(colour, 0.45f), colour, ArtPalette.Darken(colour, 0.2f)))
                    c.DrawText(blob, x, baseline, fill);
                using var shine = ArtStyle.FillPaint(ArtPalette.Alpha(SKColors.White, 0.75f));
                c.DrawOval(new SKRect(x + widths[i] * 0.2f, baseline - size * 0.66f, x + widths[i] * 0.45f, baseline - size * 0.56f), shine);
            }
            c.Restore();
            x += widths[i];
        }
    }

    private static void PaintPlay(SKCanvas c)
    {
        ButtonPainter.PaintWideFace(c, new SKRect(4, 4, 236, 104), ButtonPainter.GreenFace);
        c.Save();
        // The icon's box becomes 90 pixels square, from 75 to 165 across, which centres it on the
        // 240 wide picture.
        c.Translate(120 - 45, 6);
        c.Scale(90);
        IconGlyphs.Paint(c, IconGlyphs.Glyph.Play, ArtPalette.Darken(ButtonPainter.GreenFace, 0.55f), 1.1f);
        c.Restore();
    }

    /// <summary>A ring of bubbles around an acorn, turned by the loading screen while it waits.</summary>
    private static void PaintSpinner(SKCanvas c)
    {
        for (var i = 0; i < 8; i++)
        {
            // Starts at the top and goes clockwise, as y points down: bubble 0 sits at (0.5, 0.14)
            // and bubble 2 at (0.86, 0.5).
            var a = i * MathF.Tau / 8 - MathF.PI / 2;
            // Grows from 0.05 to 0.11 round the ring. The biggest reaches 0.36 + 0.11 = 0.47 from
            // the centre, so the ring stays inside the box at whatever angle it is turned.
            var r = 0.05f + 0.06f * i / 7f;
            // Colours run from 1 to 5 and start again, so the eight bubbles take 1, 2, 3, 4, 5, 1,
            // 2, 3.
            var colour = (i % 5) + 1;
            c.Save();
            var x = 0.5f + MathF.Cos(a) * 0.36f;
            var y = 0.5f + MathF.Sin(a) * 0.36f;
            c.Translate(x - r, y - r);
            c.Scale(2 * r);
            BubblePainter.PaintPlain(c, colour);
            c.Restore();
        }
        c.Save();
        // Puts zero at the ring's centre, so the acorn below is laid out around the point the ring
        // turns about.
        c.Translate(0.5f, 0.5f);
        c.Scale(0.22f);
        using var nut = new SKPath();
        nut.AddOval(new SKRect(-0.7f, -0.5f, 0.7f, 1.0f));
        ArtStyle.OutlinedPath(c, nut, ArtPalette.WoodLight, ArtPalette.Wood, ArtPalette.Ink, 0.12f);
        // Covers the nut's top, which reaches up to -0.5 while the cap comes down to -0.2.
        using var cap = new SKPath();
        cap.AddRoundRect(new SKRect(-0.9f, -0.9f, 0.9f, -0.2f), 0.35f, 0.35f);
        ArtStyle.OutlinedPath(c, cap, ArtPalette.Wood, ArtPalette.WoodDark, ArtPalette.Ink, 0.12f);
        using var stalk = ArtStyle.StrokePaint(ArtPalette.Ink, 0.16f);
        c.DrawLine(0, -0.9f, 0.15f, -1.2f, stalk);
        c.Restore();
    }
}
