/*
 * Registers the small effect pictures (sparks, shards, smoke, leaves, a flower, a pot and more)
 * with an ArtRequests. AddTo ties each sprite name to a pixel size, a density and a painter.
 * Painters given to AddUnit draw in a square from 0 to 1 with y down, whatever the pixel size;
 * those given to Add get a canvas in pixels, so the confetti uses pixel coordinates and the bolt
 * scales itself. The painters share no state, layer their shapes from back to front, and restore
 * the canvas after each turned copy of a shape.
 */
using GrovePop.Art.Effects;
using SkiaSharp;

namespace GrovePop.Art.Painters;

/// <summary>The small pictures effects are built from; most are white so each particle can take a tint.</summary>
public static class ParticlePainter
{
    /// <summary>
    /// Pixels per unit for nearly all the sprites here: a 48-pixel spark comes out half a unit
    /// wide, a 192-pixel burst of rays two units.
    /// </summary>
    private const float Ppu = 96;

    public static void AddTo(ArtRequests art)
    {
        // Uses 64 pixels at 64 per unit instead of Ppu, so the glow is exactly one unit wide and
        // an effect can scale it directly to a size in units.
        art.AddUnit(EffectSprites.Glow, 64, 64, c => ArtStyle.Glow(c, 0.5f, 0.5f, 0.5f, SKColors.White, 1));
        art.AddUnit(EffectSprites.Spark, 48, Ppu, PaintSpark);
        art.AddUnit(EffectSprites.Ring, 128, Ppu, PaintRing);
        art.AddUnit(EffectSprites.Drop, 40, Ppu, PaintDrop);
        art.AddUnit(EffectSprites.Shard, 40, Ppu, c => PaintShard(c, SKColors.White, new SKColor(0xC8, 0xC8, 0xD0)));
        // Same outline as the plain shard, but with the ice colours painted in, so it looks like
        // ice without a tint.
        art.AddUnit(EffectSprites.IceShard, 40, Ppu, c => PaintShard(c, new SKColor(0xEC, 0xFB, 0xFF), new SKColor(0x6C, 0xBE, 0xE8)));
        art.AddUnit(EffectSprites.Flame, 64, Ppu, PaintFlame);
        art.AddUnit(EffectSprites.Smoke, 64, Ppu, PaintSmoke);
        art.AddUnit(EffectSprites.Puff, 80, Ppu, PaintPuff);
        art.AddUnit(EffectSprites.Leaf, 40, Ppu, PaintLeaf);
        art.AddUnit(EffectSprites.Feather, 48, Ppu, PaintFeather);
        art.AddUnit(EffectSprites.Shell, 44, Ppu, PaintShell);
        art.AddUnit(EffectSprites.Crumb, 20, Ppu, c => ArtStyle.GlossyBall(c, 0.5f, 0.5f, 0.42f, new SKColor(0xC8, 0x8E, 0x52), 0.1f));
        art.Add(EffectSprites.Bolt, 256, 48, Ppu, PaintBolt);
        art.AddUnit(EffectSprites.Flower, 96, Ppu, PaintFlower);
        art.AddUnit(EffectSprites.FlowerStem, 96, Ppu, PaintStem);
        art.AddUnit(EffectSprites.Pot, 128, Ppu, PaintPot);
        art.AddUnit(EffectSprites.Steam, 48, Ppu, c => ArtStyle.Glow(c, 0.5f, 0.5f, 0.48f, SKColors.White, 0.9f));
        art.AddUnit(EffectSprites.Rays, 192, Ppu, PaintRays);
        art.AddUnit(EffectSprites.Star, 40, Ppu, c => ArtStyle.GoldStar(c, 0.5f, 0.52f, 0.45f));
        art.Add(EffectSprites.Confetti, 16, 24, Ppu, c =>
        {
            using var p = ArtStyle.FillPaint(SKColors.White);
            // Leaves a pixel free on all sides of the 16 x 24 picture, so the smoothed edges are
            // not cut off.
            c.DrawRoundRect(new SKRect(1, 1, 15, 23), 3, 3, p);
        });
        art.AddUnit(EffectSprites.Debris, 32, Ppu, PaintDebris);
        art.AddUnit(EffectSprites.EggShell, 48, Ppu, PaintEggShell);
    }

    private static void PaintSpark(SKCanvas c)
    {
        // Lies under the star and gives its thin points a soft halo.
        ArtStyle.Glow(c, 0.5f, 0.5f, 0.5f, SKColors.White, 0.6f);
        using var star = new SKPath();
        star.MoveTo(0.5f, 0.02f);
        // The control points sit only 0.06 from the middle on each axis, which bends the sides
        // inwards and leaves four thin points. Moving them outwards fattens the star.
        star.QuadTo(0.56f, 0.44f, 0.98f, 0.5f);
        star.QuadTo(0.56f, 0.56f, 0.5f, 0.98f);
        star.QuadTo(0.44f, 0.56f, 0.02f, 0.5f);
        star.QuadTo(0.44f, 0.44f, 0.5f, 0.02f);
        star.Close();
        using var p = ArtStyle.FillPaint(SKColors.White);
        c.DrawPath(star, p);
    }

    private static void PaintRing(SKCanvas c)
    {
        // Colours and stops pair up one to one, so both arrays must keep the same length. The ring
        // is clear up to 0.62 of the radius, full white at 0.9 and clear again at the rim, which
        // gives a soft inner side and a sharper outer one.
        using var ring = ArtStyle.RadialPaint(0.5f, 0.5f, 0.5f,
            new[] { SKColors.Transparent, SKColors.Transparent, ArtPalette.Alpha(SKColors.White, 0.9f), SKColors.White, SKColors.Transparent },
            new[] { 0f, 0.62f, 0.82f, 0.9f, 1f });
        c.DrawCircle(0.5f, 0.5f, 0.5f, ring);
    }

    private static void PaintDrop(SKCanvas c)
    {
        using var drop = new SKPath();
        drop.MoveTo(0.5f, 0.05f);
        drop.CubicTo(0.72f, 0.35f, 0.88f, 0.5f, 0.88f, 0.65f);
        // Sweeps clockwise from the right side through the bottom to the left. False joins the arc
        // to the curve before it; true would start a new contour and break the single outline that
        // the fill needs.
        drop.ArcTo(new SKRect(0.12f, 0.27f, 0.88f, 0.95f), 0, 180, false);
        drop.CubicTo(0.12f, 0.5f, 0.28f, 0.35f, 0.5f, 0.05f);
        drop.Close();
        using (var fill = ArtStyle.VerticalPaint(0, 1, SKColors.White, new SKColor(0xD0, 0xD0, 0xD8)))
            c.DrawPath(drop, fill);
        using var shine = ArtStyle.FillPaint(ArtPalette.Alpha(SKColors.White, 0.95f));
        c.DrawOval(new SKRect(0.3f, 0.48f, 0.46f, 0.68f), shine);
    }

    private static void PaintShard(SKCanvas c, SKColor light, SKColor dark)
    {
        using var shard = new SKPath();
        shard.MoveTo(0.45f, 0.04f);
        shard.LineTo(0.92f, 0.42f);
        shard.LineTo(0.6f, 0.96f);
        shard.LineTo(0.1f, 0.62f);
        shard.Close();
        // The edge is derived from the dark colour, so a new colour pair needs no third colour.
        ArtStyle.OutlinedPath(c, shard, light, dark, ArtPalette.Alpha(ArtPalette.Darken(dark, 0.3f), 0.7f), 0.05f);
        // A translucent triangle inside the outline, painted last, reads as one lit face of the
        // splinter.
        using var facet = ArtStyle.FillPaint(ArtPalette.Alpha(SKColors.White, 0.7f));
        using var tri = new SKPath();
        tri.MoveTo(0.45f, 0.12f);
        tri.LineTo(0.8f, 0.42f);
        tri.LineTo(0.45f, 0.45f);
        tri.Close();
        c.DrawPath(tri, facet);
    }

    private static void PaintFlame(SKCanvas c)
    {
        using var flame = new SKPath();
        flame.MoveTo(0.5f, 0.02f);
        flame.CubicTo(0.62f, 0.3f, 0.92f, 0.45f, 0.86f, 0.7f);
        flame.CubicTo(0.8f, 0.95f, 0.2f, 0.95f, 0.14f, 0.7f);
        flame.CubicTo(0.08f, 0.45f, 0.4f, 0.35f, 0.5f, 0.02f);
        flame.Close();
        // Half clear at the tip and solid at the base, so the flame thins out upwards.
        using (var outer = ArtStyle.VerticalPaint(0, 1, ArtPalette.Alpha(SKColors.White, 0.5f), SKColors.White))
            c.DrawPath(flame, outer);
        // Fills in the body where the outer layer is still slightly clear, about 0.86 opaque at y
        // = 0.72. It fades to nothing at its own rim, so no circle shows.
        using var core = ArtStyle.RadialPaint(0.5f, 0.72f, 0.3f, new[] { SKColors.White, ArtPalette.Alpha(SKColors.White, 0) });
        c.DrawCircle(0.5f, 0.72f, 0.3f, core);
    }

    private static void PaintSmoke(SKCanvas c)
    {
        // The gradient is centred on the picture, not on each circle, so the three circles share
        // one fade. Their farthest rims lie 0.43 from the middle, where the opacity is below 0.2,
        // and the overlaps build up a denser core.
        using var puff = ArtStyle.RadialPaint(0.5f, 0.5f, 0.5f,
            new[] { ArtPalette.Alpha(SKColors.White, 0.85f), ArtPalette.Alpha(SKColors.White, 0.5f), SKColors.Transparent }, new[] { 0f, 0.6f, 1f });
        foreach (var (x, y, r) in new[] { (0.38f, 0.55f, 0.3f), (0.62f, 0.52f, 0.3f), (0.5f, 0.38f, 0.3f) })
            c.DrawCircle(x, y, r, puff);
    }

    private static void PaintPuff(SKCanvas c)
    {
        using var cloud = new SKPath();
        foreach (var (x, y, r) in new[] { (0.32f, 0.58f, 0.2f), (0.5f, 0.42f, 0.24f), (0.68f, 0.58f, 0.2f), (0.5f, 0.64f, 0.2f) })
            cloud.AddCircle(x, y, r);
        // Without the merge the outline would also run through the inside of the cloud, along each
        // circle. If Simplify returns null, the unmerged path is drawn.
        using var merged = cloud.Simplify() ?? cloud;
        ArtStyle.OutlinedPath(c, merged, SKColors.White, new SKColor(0xE2, 0xE6, 0xEE), new SKColor(0xB4, 0xBC, 0xCC), 0.04f);
    }

    private static void PaintLeaf(SKCanvas c)
    {
        // Symbol 4 is the same leaf shape that MenuPainter uses for its corners and emblems, so a
        // change to that symbol shows in both places.
        using var leaf = BubbleSymbols.For(4, 0.5f, 0.5f, 0.42f);
        ArtStyle.OutlinedPath(c, leaf, ArtPalette.Moss, ArtPalette.Leaf, ArtPalette.LeafDark, 0.05f);
    }

    private static void PaintFeather(SKCanvas c)
    {
        using var feather = new SKPath();
        feather.MoveTo(0.5f, 0.05f);
        feather.QuadTo(0.85f, 0.4f, 0.55f, 0.88f);
        feather.LineTo(0.45f, 0.88f);
        feather.QuadTo(0.15f, 0.4f, 0.5f, 0.05f);
        feather.Close();
        ArtStyle.OutlinedPath(c, feather, SKColors.White, new SKColor(0xDD, 0xDD, 0xE4), new SKColor(0xA0, 0xA0, 0xB0), 0.04f);
        using var quill = ArtStyle.StrokePaint(new SKColor(0xA0, 0xA0, 0xB0), 0.04f);
        // Runs 0.08 past the vane's lower end at 0.88, which leaves a bare tip of quill. It has
        // the outline's colour so that the two read as one line.
        c.DrawLine(0.5f, 0.2f, 0.5f, 0.96f, quill);
    }

    private static void PaintShell(SKCanvas c)
    {
        using var shell = new SKPath();
        shell.MoveTo(0.1f, 0.6f);
        shell.QuadTo(0.2f, 0.1f, 0.7f, 0.12f);
        shell.LineTo(0.9f, 0.5f);
        shell.LineTo(0.62f, 0.58f);
        shell.LineTo(0.52f, 0.9f);
        shell.Close();
        ArtStyle.OutlinedPath(c, shell, new SKColor(0xD8, 0x9E, 0x5E), new SKColor(0x8A, 0x54, 0x26), new SKColor(0x4A, 0x28, 0x10), 0.06f);
    }

    private static void PaintBolt(SKCanvas c)
    {
        // Add hands over a pixel canvas, so the unit square is stretched here to 256 x 48. Stroke
        // widths stretch too: 0.09 is about 4 pixels thick on a level line but 23 on an upright
        // one.
        c.Scale(256, 48);
        using var glow = ArtStyle.VerticalPaint(0, 1, ArtPalette.Alpha(SKColors.White, 0), ArtPalette.Alpha(SKColors.White, 0.55f), ArtPalette.Alpha(SKColors.White, 0));
        c.DrawRect(0, 0.1f, 1, 0.8f, glow);
        using var zig = new SKPath();
        zig.MoveTo(0, 0.5f);
        // Fixed heights, alternately above and below the middle, so the bolt is the same each time
        // it is painted.
        var rng = new[] { 0.3f, 0.72f, 0.4f, 0.66f, 0.28f, 0.6f, 0.44f, 0.7f, 0.34f, 0.56f };
        // Ten points split the width into eleven equal steps, from 1/11 to 10/11. The float cast
        // matters: whole-number division would put them all at x = 0.
        for (var i = 0; i < rng.Length; i++) zig.LineTo((i + 1) / (float)(rng.Length + 1), rng[i]);
        // Ends at the height it started from, so bolts laid end to end join up.
        zig.LineTo(1, 0.5f);
        using var bolt = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, Color = SKColors.White, StrokeWidth = 0.09f, StrokeJoin = SKStrokeJoin.Round };
        c.Save();
        c.Scale(1, 1);
        c.DrawPath(zig, bolt);
        c.Restore();
    }

    public static void PaintFlower(SKCanvas c)
    {
        for (var i = 0; i < 6; i++)
        {
            c.Save();
            // Turns about (0.5, 0.45), the lower end of the upright petal, so the six petals meet
            // there. They reach 0.35 from that point and leave the bottom of the square free for a
            // stem.
            c.RotateDegrees(i * 60, 0.5f, 0.45f);
            using var petal = new SKPath();
            petal.AddOval(new SKRect(0.4f, 0.1f, 0.6f, 0.45f));
            ArtStyle.OutlinedPath(c, petal, new SKColor(0xFF, 0xD6, 0xE6), ArtPalette.Pink, ArtPalette.Darken(ArtPalette.Pink, 0.45f), 0.025f);
            c.Restore();
        }
        // Painted last to cover the point where the petals meet.
        ArtStyle.GlossyBall(c, 0.5f, 0.45f, 0.12f, ArtPalette.Yellow, 0.12f);
    }

    private static void PaintStem(SKCanvas c)
    {
        using var stem = ArtStyle.StrokePaint(ArtPalette.LeafDark, 0.06f);
        // Starts at 0.5, which the flower's centre ball covers down to 0.57 when both sprites lie
        // on the same square. Moving the flower's centre means moving this too.
        c.DrawLine(0.5f, 0.5f, 0.5f, 0.98f, stem);
        foreach (var side in new[] { -1f, 1f })
        {
            c.Save();
            c.Translate(0.5f + side * 0.14f, 0.78f);
            // Turns the two leaves in opposite directions so that they mirror each other and droop
            // outwards. The right leaf's inner tip lands near (0.53, 0.69), on the stem's edge.
            c.RotateDegrees(side * 40);
            using var leaf = new SKPath();
            leaf.AddOval(new SKRect(-0.14f, -0.07f, 0.14f, 0.07f));
            ArtStyle.OutlinedPath(c, leaf, ArtPalette.Moss, ArtPalette.Leaf, ArtPalette.LeafDark, 0.02f);
            c.Restore();
        }
    }

    private static void PaintPot(SKCanvas c)
    {
        // Legs go first so that the body hides their upper ends.
        using (var legs = ArtStyle.StrokePaint(new SKColor(0x3A, 0x34, 0x3A), 0.05f))
        {
            c.DrawLine(0.3f, 0.8f, 0.24f, 0.95f, legs);
            c.DrawLine(0.7f, 0.8f, 0.76f, 0.95f, legs);
        }
        using var pot = new SKPath();
        pot.MoveTo(0.14f, 0.42f);
        pot.CubicTo(0.12f, 0.92f, 0.88f, 0.92f, 0.86f, 0.42f);
        pot.Close();
        ArtStyle.OutlinedPath(c, pot, new SKColor(0x6E, 0x6A, 0x78), new SKColor(0x2E, 0x2A, 0x34), new SKColor(0x1A, 0x16, 0x1E), 0.03f);
        using (var soup = ArtStyle.FillPaint(ArtPalette.Orange))
            c.DrawOval(new SKRect(0.16f, 0.37f, 0.84f, 0.49f), soup);
        foreach (var (x, r) in new[] { (0.36f, 0.05f), (0.55f, 0.04f), (0.68f, 0.03f) })
            ArtStyle.GlossyBall(c, x, 0.41f, r, ArtPalette.Yellow, 0.1f);
        // An oval 0.01 larger than the soup, painted after the bubbles so that it frames them and
        // hides the soup's edge.
        using (var rim = ArtStyle.StrokePaint(new SKColor(0x8E, 0x8A, 0x98), 0.04f))
            c.DrawOval(new SKRect(0.13f, 0.36f, 0.87f, 0.5f), rim);
        using var shine = ArtStyle.StrokePaint(ArtPalette.Alpha(SKColors.White, 0.4f), 0.03f);
        using var arc = new SKPath();
        // Clockwise from the right, 120 to 160 degrees is the lower left of the body, where the
        // highlight follows the pot's curve.
        arc.AddArc(new SKRect(0.2f, 0.3f, 0.8f, 0.86f), 120, 40);
        c.DrawPath(arc, shine);
    }

    private static void PaintRays(SKCanvas c)
    {
        for (var i = 0; i < 12; i++)
        {
            c.Save();
            // Twelve wedges 30 degrees apart fill the circle. Each covers about 11 degrees, so the
            // gaps are wider than the rays. Without Save and Restore the turns would add up.
            c.RotateDegrees(i * 30, 0.5f, 0.5f);
            using var ray = new SKPath();
            ray.MoveTo(0.5f, 0.5f);
            ray.LineTo(0.45f, 0);
            ray.LineTo(0.55f, 0);
            ray.Close();
            // Fades to clear at 0.5 from the centre, so the rays' cut-off ends at the square's
            // edge do not show.
            using var p = ArtStyle.RadialPaint(0.5f, 0.5f, 0.5f, new[] { ArtPalette.Alpha(SKColors.White, 0.9f), ArtPalette.Alpha(SKColors.White, 0) });
            c.DrawPath(ray, p);
            c.Restore();
        }
    }

    private static void PaintDebris(SKCanvas c)
    {
        using var rock = new SKPath();
        // Five uneven corners make a rough stone; its browns are painted in, so a tint would only
        // shift them.
        rock.MoveTo(0.2f, 0.3f);
        rock.LineTo(0.7f, 0.15f);
        rock.LineTo(0.88f, 0.6f);
        rock.LineTo(0.45f, 0.88f);
        rock.LineTo(0.12f, 0.65f);
        rock.Close();
        ArtStyle.OutlinedPath(c, rock, new SKColor(0x6A, 0x5A, 0x50), new SKColor(0x3A, 0x30, 0x2A), new SKColor(0x20, 0x18, 0x14), 0.06f);
    }

    private static void PaintEggShell(SKCanvas c)
    {
        using var shell = new SKPath();
        shell.MoveTo(0.1f, 0.5f);
        shell.QuadTo(0.15f, 0.1f, 0.5f, 0.1f);
        shell.QuadTo(0.85f, 0.1f, 0.9f, 0.5f);
        // From here the points alternate between 0.4 and 0.55, which makes the jagged broken edge
        // under the smooth dome.
        shell.LineTo(0.75f, 0.4f);
        shell.LineTo(0.62f, 0.55f);
        shell.LineTo(0.5f, 0.4f);
        shell.LineTo(0.36f, 0.55f);
        shell.LineTo(0.24f, 0.4f);
        shell.Close();
        ArtStyle.OutlinedPath(c, shell, new SKColor(0xFF, 0xF2, 0xD8), new SKColor(0xE8, 0xC8, 0x98), new SKColor(0x8A, 0x5A, 0x2A), 0.05f);
        using var spot = ArtStyle.FillPaint(ArtPalette.Alpha(ArtPalette.Red, 0.8f));
        // Sits well inside the dome and clear of the broken edge, so it needs no clipping to the
        // shell.
        c.DrawCircle(0.4f, 0.28f, 0.06f, spot);
    }
}
