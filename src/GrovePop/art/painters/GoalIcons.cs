/*
 * Draws three pictures with every coordinate a fraction of a box from 0 to 1, so the canvas must
 * already be scaled to the wanted size when a method is called. The methods don't call each other
 * and keep no state, and each leaves the canvas's transform as it found it, which lets them be
 * passed around as plain paint callbacks. Shapes go down from back to front, so the order of the
 * calls decides what covers what.
 */
using SkiaSharp;

namespace GrovePop.Art.Painters;

/// <summary>The three goal pictures (a flower, the gold gloves, the gold cup) in a unit box; the HUD and the map share them.</summary>
public static class GoalIcons
{
    public static void PaintFlower(SKCanvas c)
    {
        c.Save();
        // The shift moves the whole flower, blossom included: the stem's end at 0.92 lands at
        // 0.96, still inside the box.
        c.Translate(0, 0.04f);
        using (var stem = ArtStyle.StrokePaint(ArtPalette.LeafDark, 0.06f)) c.DrawLine(0.5f, 0.5f, 0.5f, 0.92f, stem);
        foreach (var side in new[] { -1f, 1f })
        {
            c.Save();
            // The two leaves mirror each other, centred at 0.36 and 0.64. The turn of 35 degrees
            // drops their outer tips and brings the inner ones up against the stem.
            c.Translate(0.5f + side * 0.14f, 0.78f);
            c.RotateDegrees(side * 35);
            using var leaf = new SKPath();
            leaf.AddOval(new SKRect(-0.15f, -0.07f, 0.15f, 0.07f));
            ArtStyle.OutlinedPath(c, leaf, ArtPalette.Moss, ArtPalette.Leaf, ArtPalette.LeafDark, 0.025f);
            c.Restore();
        }
        // Comes last so that the blossom lies over the stem's top.
        ParticlePainter.PaintFlower(c);
        c.Restore();
    }

    public static void PaintGloves(SKCanvas c)
    {
        foreach (var (x, angle) in new[] { (0.36f, -14f), (0.62f, 12f) })
        {
            c.Save();
            // The glove's points are laid out around zero, so each copy turns about its own
            // middle. The second overlaps the first.
            c.Translate(x, 0.52f);
            c.RotateDegrees(angle);
            using var glove = new SKPath();
            glove.MoveTo(-0.14f, 0.3f);
            glove.LineTo(-0.15f, -0.05f);
            glove.QuadTo(-0.27f, -0.1f, -0.22f, -0.2f);
            glove.QuadTo(-0.16f, -0.24f, -0.12f, -0.14f);
            glove.LineTo(-0.12f, -0.28f);
            glove.QuadTo(-0.02f, -0.38f, 0.05f, -0.3f);
            glove.QuadTo(0.14f, -0.36f, 0.16f, -0.24f);
            glove.LineTo(0.15f, 0.3f);
            glove.Close();
            ArtStyle.OutlinedPath(c, glove, new SKColor(0xFF, 0xEE, 0x8A), ArtPalette.GoldDark, ArtPalette.Darken(ArtPalette.GoldDark, 0.5f), 0.03f);
            using var cuff = new SKPath();
            cuff.AddRoundRect(new SKRect(-0.17f, 0.2f, 0.18f, 0.34f), 0.04f, 0.04f);
            ArtStyle.OutlinedPath(c, cuff, ArtPalette.Red, ArtPalette.Darken(ArtPalette.Red, 0.3f), ArtPalette.Darken(ArtPalette.Red, 0.6f), 0.025f);
            using var shine = ArtStyle.StrokePaint(ArtPalette.Alpha(SKColors.White, 0.7f), 0.03f);
            c.DrawLine(-0.06f, -0.12f, -0.06f, 0.1f, shine);
            c.Restore();
        }
    }

    public static void PaintCup(SKCanvas c)
    {
        var outline = ArtPalette.Darken(ArtPalette.GoldDark, 0.5f);
        // The same ovals are stroked twice: 0.09 dark, then 0.045 gold, which leaves a dark rim of
        // 0.0225 on either side.
        using (var handles = ArtStyle.StrokePaint(outline, 0.09f))
        {
            c.DrawOval(new SKRect(0.12f, 0.22f, 0.34f, 0.48f), handles);
            c.DrawOval(new SKRect(0.66f, 0.22f, 0.88f, 0.48f), handles);
        }
        using (var handles = ArtStyle.StrokePaint(ArtPalette.Gold, 0.045f))
        {
            c.DrawOval(new SKRect(0.12f, 0.22f, 0.34f, 0.48f), handles);
            c.DrawOval(new SKRect(0.66f, 0.22f, 0.88f, 0.48f), handles);
        }
        // Drawn after the handles to hide their inner sides.
        using var bowl = new SKPath();
        bowl.MoveTo(0.24f, 0.16f);
        bowl.LineTo(0.76f, 0.16f);
        bowl.CubicTo(0.76f, 0.5f, 0.62f, 0.62f, 0.54f, 0.64f);
        bowl.LineTo(0.54f, 0.74f);
        bowl.LineTo(0.66f, 0.8f);
        bowl.LineTo(0.66f, 0.88f);
        bowl.LineTo(0.34f, 0.88f);
        bowl.LineTo(0.34f, 0.8f);
        bowl.LineTo(0.46f, 0.74f);
        bowl.LineTo(0.46f, 0.64f);
        bowl.CubicTo(0.38f, 0.62f, 0.24f, 0.5f, 0.24f, 0.16f);
        bowl.Close();
        ArtStyle.OutlinedPath(c, bowl, new SKColor(0xFF, 0xF0, 0x8C), ArtPalette.GoldDark, outline, 0.035f);
        ArtStyle.GoldStar(c, 0.5f, 0.36f, 0.1f);
        using var shine = ArtStyle.StrokePaint(ArtPalette.Alpha(SKColors.White, 0.75f), 0.035f);
        c.DrawLine(0.33f, 0.22f, 0.35f, 0.42f, shine);
    }
}
