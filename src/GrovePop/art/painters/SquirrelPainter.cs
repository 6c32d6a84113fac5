/*
 * Draws a squirrel holding an acorn from simple filled and outlined shapes, at whatever pixel size
 * the caller asks for. The canvas is scaled so that coordinates run from 0 to 1, and its state is
 * saved before and restored after. Parts are painted from back to front, tail, body, ears, head,
 * face and acorn, and rely on that order to hide their joins.
 */
using SkiaSharp;

namespace GrovePop.Art.Painters;

/// <summary>The squirrel that marks the current level on the map, sitting up with its big tail curled behind.</summary>
public static class SquirrelPainter
{
    /// <summary>
    /// Base tone for tail, body, ears and head, which lighten or darken it for their gradients.
    /// </summary>
    private static readonly SKColor Fur = new(0xD8, 0x78, 0x30);
    private static readonly SKColor Line = new(0x4A, 0x24, 0x10);

    /// <summary>Paints into an <paramref name="size"/>-pixel square canvas; the default fills 88 pixels.</summary>
    public static void Paint(SKCanvas c) => Paint(c, 88);

    public static void Paint(SKCanvas c, float size)
    {
        c.Save();
        // Scales stroke widths too: at size 88 a 0.03 line is 2.64 pixels wide.
        c.Scale(size);
        ArtStyle.SoftShadow(c, 0.5f, 0.92f, 0.3f, 0.05f, 0.35f);
        using (var tail = new SKPath())
        {
            tail.MoveTo(0.58f, 0.85f);
            // The control points pass x = 1, but the curve itself only reaches about 0.94 and
            // stays in the picture.
            tail.CubicTo(1.0f, 0.85f, 1.02f, 0.3f, 0.82f, 0.12f);
            tail.CubicTo(0.68f, 0.0f, 0.5f, 0.1f, 0.62f, 0.2f);
            tail.CubicTo(0.8f, 0.34f, 0.74f, 0.62f, 0.52f, 0.7f);
            tail.Close();
            ArtStyle.OutlinedPath(c, tail, ArtPalette.Lighten(Fur, 0.3f), ArtPalette.Darken(Fur, 0.15f), Line, 0.03f);
        }
        using (var body = new SKPath())
        {
            body.AddOval(new SKRect(0.26f, 0.46f, 0.64f, 0.9f));
            ArtStyle.OutlinedPath(c, body, ArtPalette.Lighten(Fur, 0.2f), Fur, Line, 0.03f);
        }
        using (var belly = ArtStyle.FillPaint(ArtPalette.Cream)) c.DrawOval(new SKRect(0.34f, 0.58f, 0.54f, 0.86f), belly);
        foreach (var (x, y) in new[] { (0.28f, 0.2f), (0.5f, 0.18f) })
        {
            // The head, drawn next, hides where the ears join it. The left ear's base corners,
            // (0.28, 0.34) and (0.4, 0.32), both fall inside the head's oval.
            using var ear = new SKPath();
            ear.MoveTo(x, y + 0.14f);
            ear.LineTo(x + 0.04f, y - 0.02f);
            ear.LineTo(x + 0.12f, y + 0.12f);
            ear.Close();
            ArtStyle.OutlinedPath(c, ear, Fur, ArtPalette.Darken(Fur, 0.2f), Line, 0.025f);
        }
        using (var head = new SKPath())
        {
            head.AddOval(new SKRect(0.22f, 0.24f, 0.62f, 0.58f));
            ArtStyle.OutlinedPath(c, head, ArtPalette.Lighten(Fur, 0.25f), Fur, Line, 0.03f);
        }
        using (var muzzle = ArtStyle.FillPaint(ArtPalette.Cream)) c.DrawOval(new SKRect(0.3f, 0.42f, 0.5f, 0.56f), muzzle);
        // Eyes and cheeks are placed evenly about x = 0.42, the middle of the head; shift them
        // with it.
        CritterPainter.Eye(c, 0.34f, 0.38f, 0.045f);
        CritterPainter.Eye(c, 0.5f, 0.38f, 0.045f);
        using (var nose = ArtStyle.FillPaint(Line)) c.DrawOval(new SKRect(0.38f, 0.44f, 0.44f, 0.48f), nose);
        using (var cheek = ArtStyle.FillPaint(ArtPalette.Alpha(ArtPalette.Pink, 0.6f)))
        {
            c.DrawCircle(0.28f, 0.47f, 0.03f, cheek);
            c.DrawCircle(0.56f, 0.47f, 0.03f, cheek);
        }
        // An acorn held in the paws.
        using (var nut = new SKPath())
        {
            nut.AddOval(new SKRect(0.36f, 0.6f, 0.48f, 0.74f));
            ArtStyle.OutlinedPath(c, nut, ArtPalette.WoodLight, ArtPalette.Wood, Line, 0.02f);
        }
        using (var cap = new SKPath())
        {
            // Overlaps the nut's top and is 0.02 wider on each side, so it must be drawn after the
            // nut.
            cap.AddOval(new SKRect(0.34f, 0.58f, 0.5f, 0.65f));
            ArtStyle.OutlinedPath(c, cap, ArtPalette.WoodDark, ArtPalette.Darken(ArtPalette.WoodDark, 0.2f), Line, 0.02f);
        }
        c.Restore();
    }
}
