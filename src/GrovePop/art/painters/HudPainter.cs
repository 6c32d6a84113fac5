/*
 * Registers the sprites of the level screen and paints them. AddTo names each sprite with its size
 * and a callback: those added with a width and height draw in pixels, those added as units draw in
 * a box from 0 to 1, and mixing the two up would make a shape vanish or fill the picture. Small
 * sprites are drawn by lambdas on the spot, larger ones by the private methods below, and icons
 * come from the other painters. PaintPlank and Capsule are public so that other screens can share
 * their look. Nothing is kept between calls.
 */
using SkiaSharp;

namespace GrovePop.Art.Painters;

/// <summary>The level screen's furniture: the top bar, star bar, goal panel, launcher, boosters, catchers and aim dots.</summary>
public static class HudPainter
{
    /// <summary>
    /// Every sprite in this class is registered with this value, so their sizes in pixels keep the
    /// same proportions to one another.
    /// </summary>
    private const float Ppu = 96;

    /// <summary>
    /// How far the level's top bar reaches down from the screen's top, in art pixels, its edge line included.
    /// The board's top row in view and a big animal's glass just below it stay clear of it.
    /// </summary>
    public const int BarDepth = 110;

    public static void AddTo(ArtRequests art)
    {
        art.Add(SpriteNames.HudBar, 540, BarDepth, Ppu, PaintBar);
        art.Add(SpriteNames.ScorePanel, 176, 60, Ppu, c => Capsule(c, new SKRect(3, 3, 173, 55), ArtPalette.Cream, ArtPalette.Parchment));
        art.Add(SpriteNames.StarBarBack, 212, 32, Ppu, c => Capsule(c, new SKRect(2, 2, 210, 30), new SKColor(0x5A, 0x36, 0x1E), new SKColor(0x7A, 0x4C, 0x2A)));
        art.Add(SpriteNames.StarBarFill, 202, 22, Ppu, PaintStarFill);
        art.Add(SpriteNames.StarBarFlag, 26, 36, Ppu, PaintFlag);
        art.AddUnit(SpriteNames.StarIcon, 40, Ppu, c => ArtStyle.GoldStar(c, 0.5f, 0.53f, 0.45f));
        art.Add(SpriteNames.GoalPanel, 148, 80, Ppu, c => ArtStyle.Panel(c, new SKRect(3, 3, 145, 75), 18, ArtPalette.Cream, ArtPalette.Parchment, ArtPalette.WoodDark, 4));
        art.AddUnit(SpriteNames.GoalFlower, 68, Ppu, GoalIcons.PaintFlower);
        art.AddUnit(SpriteNames.GoalGloves, 68, Ppu, GoalIcons.PaintGloves);
        art.AddUnit(SpriteNames.GoalCup, 68, Ppu, GoalIcons.PaintCup);
        art.Add(SpriteNames.ShotsBadge, 88, 50, Ppu, c => Capsule(c, new SKRect(3, 3, 85, 47), new SKColor(0x6A, 0x40, 0x22), new SKColor(0x4A, 0x2A, 0x14)));
        art.AddUnit(SpriteNames.PauseButton, 68, Ppu, c =>
        {
            ButtonPainter.RoundFace(c, ButtonPainter.OrangeFace);
            IconGlyphs.Paint(c, IconGlyphs.Glyph.Pause, ArtPalette.Darken(ButtonPainter.OrangeFace, 0.55f));
        });
        art.Add(SpriteNames.AnnouncePopup, 444, 146, Ppu, PaintAnnounce);
        art.Add(SpriteNames.TutorialArrow, 78, 96, Ppu, PaintArrow);
        art.Add(SpriteNames.TutorialPanel, 405, 126, Ppu, c => ArtStyle.Panel(c, new SKRect(4, 4, 401, 122), 26, ArtPalette.Cream, ArtPalette.Parchment, ArtPalette.WoodDark, 5));
        // Runes take the colours in turn, so their number is a multiple of the number of colours:
        // 6 and 8 over two, 10 over five. Otherwise the pattern would break where the ring closes.
        art.AddUnit(SpriteNames.MagicCircle(0), 144, Ppu, c => PaintMagicCircle(c, new[] { ArtPalette.Moss, ArtPalette.Leaf }, 6));
        art.AddUnit(SpriteNames.MagicCircle(1), 144, Ppu, c => PaintMagicCircle(c, new[] { ArtPalette.Gold, ArtPalette.Orange }, 8));
        art.AddUnit(SpriteNames.MagicCircle(2), 144, Ppu, c => PaintMagicCircle(c, new[] { ArtPalette.Pink, ArtPalette.Yellow, ArtPalette.Green, ArtPalette.Blue, ArtPalette.Purple }, 10));
        art.Add(SpriteNames.LauncherBase, 156, 78, Ppu, PaintStump);
        Booster(art, SpriteNames.BoosterRainbow, DecorationPainter.PaintRainbow);
        Booster(art, SpriteNames.BoosterDragonEgg, DecorationPainter.PaintDragonEgg);
        Booster(art, SpriteNames.BoosterBomb, DecorationPainter.PaintBomb);
        Booster(art, SpriteNames.BoosterSuperAim, PaintSuperAim);
        art.AddUnit(SpriteNames.BoosterBadge, 40, Ppu, c => ArtStyle.GlossyBall(c, 0.5f, 0.5f, 0.46f, ArtPalette.Red, 0.1f));
        art.AddUnit(SpriteNames.BoosterGetMore, 40, Ppu, c =>
        {
            ButtonPainter.RoundFace(c, ButtonPainter.GreenFace);
            IconGlyphs.Paint(c, IconGlyphs.Glyph.Plus, ArtPalette.Darken(ButtonPainter.GreenFace, 0.55f));
        });
        foreach (var value in SpriteNames.CatcherValues)
        {
            // Each lambda holds its own number, so a catcher paints the right value even when it
            // is called after the loop.
            var v = value;
            art.Add(SpriteNames.Catcher(v), 80, 58, Ppu, c => PaintCatcher(c, v));
        }
        // Dot 0 is purple, then red, yellow, blue and green; dot 5 the booster's gold.
        var kinds = new[] { 5, 1, 2, 3, 4 };
        // Dots 0 to 4 are registered once for each palette, under a name that BubbleColours makes
        // from the dot and the palette. The index i is the dot's number and kinds[i] the bubble
        // colour: dot 0 takes colour 5, dot 1 takes colour 1.
        foreach (var palette in BubbleColours.Palettes)
        for (var i = 0; i < kinds.Length; i++)
        {
            // Looked up here and not inside the lambda, because the passes of a for loop share one
            // i: a lambda run after the loop would read kinds[5], past the array's end.
            var colour = ArtPalette.BubbleColour(kinds[i], palette);
            art.AddUnit(BubbleColours.SpriteName(SpriteNames.AimDot(i), palette), 22, Ppu, c => ArtStyle.GlossyBall(c, 0.5f, 0.5f, 0.44f, colour, 0.12f));
        }
        // The gold dot follows the others as number 5 and is registered once, as its colour
        // doesn't depend on a palette.
        art.AddUnit(SpriteNames.AimDot(kinds.Length), 22, Ppu, c =>
        {
            ArtStyle.Glow(c, 0.5f, 0.5f, 0.5f, ArtPalette.Gold, 0.9f);
            ArtStyle.GlossyBall(c, 0.5f, 0.5f, 0.36f, ArtPalette.Gold, 0.12f);
        });
    }

    /// <summary>
    /// A corner radius of half the height makes the ends half circles. The edge is 9 percent of the
    /// height but at least 2: a capsule 52 high gets 4.68, and one 20 high gets 2 instead of 1.8.
    /// </summary>
    public static void Capsule(SKCanvas c, SKRect rect, SKColor top, SKColor bottom) =>
        ArtStyle.Panel(c, rect, rect.Height / 2, top, bottom, ArtPalette.Darken(bottom, 0.55f), Math.Max(2, rect.Height * 0.09f));

    private static void PaintBar(SKCanvas c) => PaintPlank(c, 540, BarDepth);

    /// <summary>
    /// A wooden plank from the screen's top edge down to <paramref name="depth"/>, with leaves on its lower edge: the
    /// level's top bar, and the map's header that the path scrolls under.
    /// </summary>
    public static void PaintPlank(SKCanvas c, float width, float depth)
    {
        // The plank reaches the screen's top edge: what scrolls or hangs below passes behind it, never above it.
        const float edgeWidth = 4;
        // The edge line is centred on the plank's bottom, so half its width is taken off here: for
        // a depth of 110 the plank ends at 108 and the line covers 106 to 110, exactly to the
        // depth.
        var plank = new SKRect(0, 0, width, depth - edgeWidth / 2);
        using (var wood = ArtStyle.VerticalPaint(plank.Top, plank.Bottom, ArtPalette.WoodLight, ArtPalette.Wood, ArtPalette.WoodDark))
            c.DrawRect(plank, wood);
        using (var grain = ArtStyle.StrokePaint(ArtPalette.Alpha(ArtPalette.WoodDark, 0.35f), 2))
        {
            // Stops 20 short of the bottom to leave room there: a plank ending at 108 gets lines
            // at 36, 60 and 84.
            for (var y = 36f; y < plank.Bottom - 20; y += 24)
            {
                using var line = new SKPath();
                line.MoveTo(0, y);
                // One shallow bend for every 60 pixels, bowing down and up in turn: x / 60 is a
                // whole number, even at 0 and odd at 60. The last bend runs past the right edge,
                // so the grain never stops short of it.
                for (var x = 0; x <= width; x += 60) line.QuadTo(x + 30, y + (x / 60 % 2 == 0 ? 4 : -4), x + 60, y);
                c.DrawPath(line, grain);
            }
        }
        // The leaves stand on the top of the edge line, and that line is drawn after them to cover
        // the outline along their feet.
        PaintLeaves(c, width, plank.Bottom - edgeWidth / 2);
        using (var edge = ArtStyle.StrokePaint(ArtPalette.Ink, edgeWidth)) c.DrawLine(0, plank.Bottom, width, plank.Bottom, edge);
        using (var light = ArtStyle.StrokePaint(ArtPalette.Alpha(SKColors.White, 0.4f), 3)) c.DrawLine(0, plank.Top + 3, width, plank.Top + 3, light);
    }

    // Leaves lying along the plank's lower edge, sprouting up from it: none hangs over the board below.
    private static void PaintLeaves(SKCanvas c, float width, float edge)
    {
        // One leaf every 40 pixels, the last starting more than 20 before the right edge: a width
        // of 540 gives 13 leaves, the last at 480.
        for (var i = 0; i * 40 < width - 20; i++)
        {
            using var leaf = BubbleSymbols.For(4, 0, 0, 0.5f);
            // Sizes repeat as 22, 26, 30, and the nudge below as 0, 6, 12, which keeps the row
            // from looking ruled.
            var size = 22 + (i % 3) * 4;
            var turn = SKMatrix.CreateRotationDegrees(i % 2 == 0 ? -35 : 215);
            // The scale is the same both ways, so it doesn't matter which of the two is applied
            // first.
            leaf.Transform(SKMatrix.Concat(turn, SKMatrix.CreateScale(size, size)));
            var bounds = leaf.TightBounds;
            // The bounds are read after the turn, so the leaf's lowest point lands on the edge
            // whatever its size or angle. Leaf 4 is centred at 12 + 160 + 6 = 178.
            leaf.Offset(12 + i * 40 + (i % 3) * 6 - bounds.MidX, edge - bounds.Bottom);
            ArtStyle.OutlinedPath(c, leaf, ArtPalette.Moss, ArtPalette.Leaf, ArtPalette.LeafDark, 2);
        }
    }

    private static void PaintStarFill(SKCanvas c)
    {
        // The fill sprite is 10 pixels smaller than the bar's back both ways, which leaves a rim
        // of 5 all round when it is centred on it.
        var rect = new SKRect(1, 1, 201, 21);
        using var fill = ArtStyle.VerticalPaint(rect.Top, rect.Bottom, new SKColor(0xFF, 0xF3, 0x8A), ArtPalette.Gold, ArtPalette.Orange);
        c.DrawRoundRect(rect, 10, 10, fill);
        using var shine = ArtStyle.FillPaint(ArtPalette.Alpha(SKColors.White, 0.55f));
        c.DrawRoundRect(new SKRect(6, 3, 196, 8), 3, 3, shine);
    }

    private static void PaintFlag(SKCanvas c)
    {
        using (var pole = ArtStyle.StrokePaint(ArtPalette.WoodDark, 3)) c.DrawLine(6, 4, 6, 34, pole);
        using var flag = new SKPath();
        flag.MoveTo(7, 4);
        flag.LineTo(24, 10);
        flag.LineTo(7, 17);
        flag.Close();
        ArtStyle.OutlinedPath(c, flag, ArtPalette.Lighten(ArtPalette.Red, 0.3f), ArtPalette.Red, ArtPalette.Darken(ArtPalette.Red, 0.6f), 1.5f);
    }

    private static void PaintAnnounce(SKCanvas c)
    {
        // A ribbon banner with folded tails.
        foreach (var side in new[] { -1f, 1f })
        {
            using var tail = new SKPath();
            // The side mirrors the tail about the middle at 222: the inner edges are at 26 and
            // 418, the outer corners at 2 and 442. The point at height 78 steps back by 10 to cut
            // the notch.
            var x = 222 + side * 196;
            tail.MoveTo(x, 40);
            tail.LineTo(x + side * 24, 40);
            tail.LineTo(x + side * 14, 78);
            tail.LineTo(x + side * 24, 116);
            tail.LineTo(x, 116);
            tail.Close();
            ArtStyle.OutlinedPath(c, tail, ArtPalette.Darken(ArtPalette.Leaf, 0.1f), ArtPalette.LeafDark, ArtPalette.Darken(ArtPalette.LeafDark, 0.5f), 4);
        }
        ArtStyle.Panel(c, new SKRect(34, 14, 410, 132), 30, ArtPalette.Lighten(ArtPalette.Leaf, 0.25f), ArtPalette.LeafDark, ArtPalette.Darken(ArtPalette.LeafDark, 0.5f), 6);
        using var inner = ArtStyle.StrokePaint(ArtPalette.Alpha(ArtPalette.Cream, 0.6f), 2.5f);
        // Dashes of 10 with gaps of 7. The array must hold pairs of lengths, one on and one off.
        inner.PathEffect = SKPathEffect.CreateDash(new[] { 10f, 7f }, 0);
        c.DrawRoundRect(new SKRect(48, 28, 396, 118), 20, 20, inner);
    }

    private static void PaintArrow(SKCanvas c)
    {
        using var arrow = new SKPath();
        // The tip is at the top and the shape is symmetrical about 39, half the picture's width,
        // so the arrow points straight up until it is turned.
        arrow.MoveTo(39, 4);
        arrow.LineTo(74, 44);
        arrow.LineTo(52, 44);
        arrow.LineTo(52, 90);
        arrow.LineTo(26, 90);
        arrow.LineTo(26, 44);
        arrow.LineTo(4, 44);
        arrow.Close();
        ArtStyle.OutlinedPath(c, arrow, new SKColor(0xFF, 0xF1, 0x7A), ArtPalette.Orange, ArtPalette.Darken(ArtPalette.Orange, 0.6f), 5);
        using var shine = ArtStyle.StrokePaint(ArtPalette.Alpha(SKColors.White, 0.7f), 3);
        c.DrawLine(33, 50, 33, 82, shine);
    }

    /// <summary>A glowing ring of runes around the loaded bubble; the state sets its colours.</summary>
    private static void PaintMagicCircle(SKCanvas c, SKColor[] colours, int runes)
    {
        // Needs at least one colour: the first tints the glow and also closes the ring's gradient.
        ArtStyle.Glow(c, 0.5f, 0.5f, 0.5f, colours[0], 0.45f);
        // Adding the first colour again at the end makes the sweep finish as it began, so no seam
        // shows. Moss and leaf become moss, leaf, moss, at 0, 180 and 360 degrees.
        using (var ring = new SKPaint
               {
                   IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.035f,
                   Shader = SKShader.CreateSweepGradient(new SKPoint(0.5f, 0.5f), colours.Append(colours[0]).ToArray()),
               })
        {
            c.DrawCircle(0.5f, 0.5f, 0.42f, ring);
            // The same paint is reused with a thinner stroke, so both rings share one gradient.
            ring.StrokeWidth = 0.015f;
            c.DrawCircle(0.5f, 0.5f, 0.34f, ring);
        }
        for (var i = 0; i < runes; i++)
        {
            // Runes sit at 0.38, halfway between the rings at 0.42 and 0.34, and each star is
            // turned by its own angle to face outwards.
            var a = i * MathF.Tau / runes;
            var x = 0.5f + MathF.Cos(a) * 0.38f;
            var y = 0.5f + MathF.Sin(a) * 0.38f;
            using var rune = ArtStyle.StarPath(x, y, 0.04f, 0.016f, 4, a * 180 / MathF.PI);
            using var p = ArtStyle.FillPaint(ArtPalette.Lighten(colours[i % colours.Length], 0.5f));
            c.DrawPath(rune, p);
        }
    }

    private static void PaintStump(SKCanvas c)
    {
        using var bark = new SKPath();
        bark.MoveTo(16, 30);
        bark.LineTo(140, 30);
        bark.LineTo(150, 74);
        bark.LineTo(6, 74);
        bark.Close();
        ArtStyle.OutlinedPath(c, bark, ArtPalette.Wood, ArtPalette.WoodDark, ArtPalette.Ink, 4);
        using (var grooves = ArtStyle.StrokePaint(ArtPalette.Alpha(ArtPalette.Ink, 0.4f), 2.5f))
            foreach (var x in new[] { 40f, 70f, 100f, 125f })
                c.DrawLine(x, 40, x - 3, 70, grooves);
        // Painted over the bark to hide its straight upper edge at 30, which falls almost on this
        // oval's middle at 29.
        var top = new SKRect(12, 12, 144, 46);
        using (var path = new SKPath())
        {
            path.AddOval(top);
            ArtStyle.OutlinedPath(c, path, new SKColor(0xF2, 0xD2, 0x98), new SKColor(0xD6, 0xA8, 0x68), ArtPalette.Ink, 4);
        }
        using var rings = ArtStyle.StrokePaint(ArtPalette.Alpha(ArtPalette.WoodDark, 0.5f), 2);
        // Both rings share the cut's centre, (78, 29); moving the top means moving them too.
        c.DrawOval(new SKRect(40, 20, 116, 38), rings);
        c.DrawOval(new SKRect(62, 25, 94, 33), rings);
    }

    /// <summary>
    /// Puts an icon made for the whole unit box onto a round wooden face. The transform shrinks it
    /// to 0.66 about its own centre, which lands at (0.5, 0.49), so the icon's corner at zero goes
    /// to (0.17, 0.16).
    /// </summary>
    private static void Booster(ArtRequests art, string name, Action<SKCanvas> icon) =>
        art.AddUnit(name, 96, Ppu, c =>
        {
            ButtonPainter.RoundFace(c, ArtPalette.WoodLight);
            c.Save();
            c.Translate(0.5f, 0.49f);
            c.Scale(0.66f);
            c.Translate(-0.5f, -0.5f);
            icon(c);
            c.Restore();
        });

    /// <summary>A long dotted aim line running up into a sight.</summary>
    private static void PaintSuperAim(SKCanvas c)
    {
        const float sightX = 0.62f, sightY = 0.38f;
        ArtStyle.Glow(c, sightX, sightY, 0.42f, ArtPalette.Gold, 0.5f);
        for (var i = 0; i < 4; i++)
        {
            // Runs 0, 0.25, 0.5, 0.75 and stops short of 1, so no dot lands on the sight's centre:
            // the last is at (0.5, 0.51).
            var t = i / 4f;
            ArtStyle.GlossyBall(c, 0.14f + (sightX - 0.14f) * t, 0.9f + (sightY - 0.9f) * t, 0.055f, ArtPalette.Gold, 0.012f);
        }
        using (var ring = ArtStyle.StrokePaint(ArtPalette.Ink, 0.1f)) c.DrawCircle(sightX, sightY, 0.24f, ring);
        using (var ring = ArtStyle.StrokePaint(ArtPalette.Red, 0.06f)) c.DrawCircle(sightX, sightY, 0.24f, ring);
        // The arms run from 0.1 to 0.34 out from the centre, across the ring at 0.24, and leave a
        // gap for the red ball in the middle.
        using (var cross = ArtStyle.StrokePaint(ArtPalette.Ink, 0.045f))
        {
            c.DrawLine(sightX, sightY - 0.34f, sightX, sightY - 0.1f, cross);
            c.DrawLine(sightX, sightY + 0.1f, sightX, sightY + 0.34f, cross);
            c.DrawLine(sightX - 0.34f, sightY, sightX - 0.1f, sightY, cross);
            c.DrawLine(sightX + 0.1f, sightY, sightX + 0.34f, sightY, cross);
        }
        ArtStyle.GlossyBall(c, sightX, sightY, 0.06f, ArtPalette.Red, 0.015f);
    }

    private static void PaintCatcher(SKCanvas c, int value)
    {
        // A value without a colour of its own falls back to orange.
        var colour = value switch { 1000 => ArtPalette.Purple, 500 => ArtPalette.Blue, 200 => ArtPalette.Green, _ => ArtPalette.Orange };
        using var basket = new SKPath();
        basket.MoveTo(4, 10);
        basket.LineTo(76, 10);
        basket.LineTo(66, 54);
        basket.LineTo(14, 54);
        basket.Close();
        ArtStyle.OutlinedPath(c, basket, ArtPalette.WoodLight, ArtPalette.Wood, ArtPalette.Ink, 3);
        using (var weave = ArtStyle.StrokePaint(ArtPalette.Alpha(ArtPalette.WoodDark, 0.55f), 2))
        {
            // The lines get shorter further down to follow the sloping sides: from 10.4 to 69.6 at
            // height 22, and from 15.2 to 64.8 at height 46.
            foreach (var y in new[] { 22f, 34f, 46f }) c.DrawLine(8 + (y - 10) * 0.2f, y, 72 - (y - 10) * 0.2f, y, weave);
        }
        ArtStyle.Panel(c, new SKRect(2, 4, 78, 18), 6, ArtPalette.Lighten(colour, 0.3f), colour, ArtPalette.Darken(colour, 0.55f), 2.5f);
        // Four digits need more room, so they are set at 20 instead of 22.
        ArtStyle.OutlinedText(c, value.ToString(), 40, 44, value >= 1000 ? 20 : 22, SKColors.White, ArtPalette.Cream, ArtPalette.Darken(colour, 0.5f), 0.22f);
    }
}
