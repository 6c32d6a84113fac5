/*
 * Registers the critter's sprites with an ArtRequests and draws them as vector shapes. AddTo names
 * and sizes each part and hands over a paint callback; the Part helper wraps that callback so that
 * the painters work in units around the part's centre rather than in pixels. Six parts are shared
 * by the costumes, while body, wing, tail and hood are registered once per skin with that skin's
 * Look. Most filled shapes go through Shape, which gives them a common shading and outline. Within
 * a painter the order of calls is the stacking order, because later shapes cover earlier ones.
 */
using SkiaSharp;

namespace GrovePop.Art.Characters;

/// <summary>The critter's parts: shared face and feet, and per costume the body, wings, tail and hood.</summary>
public static class CharacterPartPainter
{
    /// <summary>
    /// Ties units to bitmap pixels: it sets the bitmap size, the canvas scale and the value passed
    /// on to art.Add, so changing it alters the resolution without touching any coordinate below.
    /// </summary>
    public const float PixelsPerUnit = 32;
    /// <summary>
    /// Shared ink for outlines, closed eyelids and, at reduced alpha, the nostrils and belly edge.
    /// </summary>
    private static readonly SKColor Line = new(0x4A, 0x33, 0x2A);

    /// <summary>
    /// Main colours the suit. Belly also serves as the wolf's tail tip and the dragon's wing spike.
    /// Accent is the duckling's curl, the wolf's pads and inner ears, or the dragon's head spikes.
    /// </summary>
    private sealed record Look(SKColor Main, SKColor Belly, SKColor Accent);

    /// <summary>
    /// AddTo looks up each entry of CharacterSkins.All here, so a skin added there without a Look
    /// makes it throw KeyNotFoundException.
    /// </summary>
    private static readonly Dictionary<string, Look> Looks = new()
    {
        [CharacterSkins.Duckling] = new Look(new SKColor(0xFF, 0xF8, 0xE8), new SKColor(0xFF, 0xFF, 0xFF), ArtPalette.Yellow),
        [CharacterSkins.Wolf] = new Look(new SKColor(0x8E, 0x98, 0xA8), new SKColor(0xE4, 0xE8, 0xEE), new SKColor(0xFF, 0x9C, 0xB4)),
        [CharacterSkins.Dragon] = new Look(new SKColor(0x52, 0xC2, 0x5A), new SKColor(0xFF, 0xE0, 0x7A), new SKColor(0xFF, 0x8A, 0x3C)),
    };

    /// <summary>
    /// Width and height are in units and must leave room for the outline around the painted shape:
    /// the head oval is 4.7 by 4.1 inside a 5.0 by 4.4 canvas, which leaves 0.15 on each side.
    /// </summary>
    public static void AddTo(ArtRequests art)
    {
        Part(art, CharacterSkins.Part(null, "foot"), 1.8f, 0.9f, PaintFoot);
        Part(art, CharacterSkins.Part(null, "head"), 5.0f, 4.4f, PaintHead);
        Part(art, CharacterSkins.Part(null, "eyes"), 3.0f, 1.5f, c => PaintEyes(c, false));
        // The shut eyes use the same canvas size as the open ones, so swapping the two sprites
        // keeps their centres aligned.
        Part(art, CharacterSkins.Part(null, "eyesShut"), 3.0f, 1.5f, c => PaintEyes(c, true));
        Part(art, CharacterSkins.Part(null, "beak"), 1.9f, 1.1f, c => PaintBeak(c, false));
        Part(art, CharacterSkins.Part(null, "beakOpen"), 1.9f, 1.5f, c => PaintBeak(c, true));
        foreach (var skin in CharacterSkins.All)
        {
            var look = Looks[skin];
            // Both s and look are declared inside the loop, so each callback captures its own
            // costume, whenever it is run.
            var s = skin;
            Part(art, CharacterSkins.Part(s, "body"), 5.4f, 4.8f, c => PaintBody(c, s, look));
            Part(art, CharacterSkins.Part(s, "wing"), 1.9f, 2.8f, c => PaintWing(c, s, look));
            Part(art, CharacterSkins.Part(s, "tail"), 2.4f, 2.2f, c => PaintTail(c, s, look));
            Part(art, CharacterSkins.Part(s, "hood"), 5.8f, 3.6f, c => PaintHood(c, s, look));
        }
    }

    // Parts are painted in units with the origin at the part's centre, y down.
    private static void Part(ArtRequests art, string name, float width, float height, Action<SKCanvas> paint) =>
        art.Add(name, (int)MathF.Ceiling(width * PixelsPerUnit), (int)MathF.Ceiling(height * PixelsPerUnit), PixelsPerUnit, canvas =>
        {
            // The shift is in pixels and must come before the scale, otherwise it would itself be
            // multiplied by 32. It uses the unrounded size: the foot is 57.6 pixels wide, gets a
            // 58 pixel bitmap and has its origin at 28.8, so the origin can sit up to half a pixel
            // off the bitmap's centre.
            canvas.Translate(width * PixelsPerUnit / 2, height * PixelsPerUnit / 2);
            canvas.Scale(PixelsPerUnit);
            paint(canvas);
        });

    /// <summary>
    /// Derives a lighter and a darker shade from one base colour, so callers pick a single colour
    /// per shape. The line width is in units because the canvas is already scaled: 0.14 is about
    /// 4.5 pixels.
    /// </summary>
    private static void Shape(SKCanvas canvas, SKPath path, SKColor colour, float line = 0.14f) =>
        ArtStyle.OutlinedPath(canvas, path, ArtPalette.Lighten(colour, 0.25f), ArtPalette.Darken(colour, 0.12f), Line, line);

    /// <summary>
    /// The outline is lopsided, reaching further and lower on the right, so mirroring the sprite
    /// changes which way the foot points.
    /// </summary>
    private static void PaintFoot(SKCanvas canvas)
    {
        using var foot = new SKPath();
        foot.MoveTo(-0.75f, 0.25f);
        foot.QuadTo(-0.8f, -0.3f, -0.1f, -0.3f);
        foot.QuadTo(0.6f, -0.3f, 0.8f, 0.05f);
        foot.QuadTo(0.82f, 0.3f, 0.5f, 0.3f);
        foot.Close();
        Shape(canvas, foot, ArtPalette.Orange, 0.1f);
    }

    private static void PaintHead(SKCanvas canvas)
    {
        using var head = new SKPath();
        head.AddOval(new SKRect(-2.35f, -2.05f, 2.35f, 2.05f));
        // The same cream as the duckling's Main in Looks, repeated here because the head is shared
        // and gets no Look. Change both together or the duckling's head and body will differ.
        Shape(canvas, head, new SKColor(0xFF, 0xF8, 0xE8));
        using var cheek = ArtStyle.FillPaint(ArtPalette.Alpha(ArtPalette.Pink, 0.5f));
        canvas.DrawOval(new SKRect(-1.9f, 0.35f, -1.1f, 0.85f), cheek);
        canvas.DrawOval(new SKRect(1.1f, 0.35f, 1.9f, 0.85f), cheek);
        ArtStyle.Highlight(canvas, 0, -0.2f, 2.0f, 0.5f);
    }

    /// <summary>
    /// Both eyes use identical offsets from x instead of mirrored ones, which keeps the shine on
    /// the same side in each.
    /// </summary>
    private static void PaintEyes(SKCanvas canvas, bool shut)
    {
        foreach (var x in new[] { -0.8f, 0.8f })
        {
            if (shut)
            {
                using var lid = ArtStyle.StrokePaint(Line, 0.16f);
                using var arc = new SKPath();
                arc.MoveTo(x - 0.42f, 0.05f);
                // A quadratic curve reaches half way to its control point, so the lid sags from
                // 0.05 to 0.25, not to 0.45.
                arc.QuadTo(x, 0.45f, x + 0.42f, 0.05f);
                canvas.DrawPath(arc, lid);
                continue;
            }
            using (var pupil = ArtStyle.FillPaint(new SKColor(0x2A, 0x1C, 0x18)))
                canvas.DrawOval(new SKRect(x - 0.42f, -0.58f, x + 0.42f, 0.58f), pupil);
            using var shine = ArtStyle.FillPaint(SKColors.White);
            canvas.DrawCircle(x + 0.14f, -0.25f, 0.17f, shine);
            canvas.DrawCircle(x - 0.12f, 0.22f, 0.08f, shine);
        }
    }

    private static void PaintBeak(SKCanvas canvas, bool open)
    {
        using var upper = new SKPath();
        // Opening raises the upper beak by 0.2 and keeps its height of 0.7. The nostrils below
        // move by the same 0.2 and have to stay in step with it.
        upper.AddOval(new SKRect(-0.85f, open ? -0.65f : -0.45f, 0.85f, open ? 0.05f : 0.25f));
        if (open)
        {
            // Mouth and lower beak are painted before the upper one, which then hides the mouth's
            // top edge: the mouth starts at -0.25 while the upper beak reaches down to 0.05.
            using var mouth = ArtStyle.FillPaint(new SKColor(0x9A, 0x2E, 0x2E));
            canvas.DrawOval(new SKRect(-0.55f, -0.25f, 0.55f, 0.55f), mouth);
            using var lower = new SKPath();
            lower.AddOval(new SKRect(-0.65f, 0.2f, 0.65f, 0.7f));
            Shape(canvas, lower, ArtPalette.Darken(ArtPalette.Orange, 0.1f), 0.1f);
        }
        Shape(canvas, upper, ArtPalette.Orange, 0.1f);
        using var nostril = ArtStyle.FillPaint(ArtPalette.Alpha(Line, 0.6f));
        canvas.DrawCircle(-0.22f, open ? -0.4f : -0.2f, 0.06f, nostril);
        canvas.DrawCircle(0.22f, open ? -0.4f : -0.2f, 0.06f, nostril);
    }

    private static void PaintBody(SKCanvas canvas, string skin, Look look)
    {
        // The left half repeats the right half's control points with x negated, in reverse order.
        // Edit both sides alike to keep the body symmetric.
        using var body = new SKPath();
        body.MoveTo(0, -2.3f);
        body.CubicTo(1.9f, -2.3f, 2.6f, -0.4f, 2.5f, 0.9f);
        body.CubicTo(2.4f, 2.1f, 1.4f, 2.3f, 0, 2.3f);
        body.CubicTo(-1.4f, 2.3f, -2.4f, 2.1f, -2.5f, 0.9f);
        body.CubicTo(-2.6f, -0.4f, -1.9f, -2.3f, 0, -2.3f);
        body.Close();
        Shape(canvas, body, look.Main);
        using var belly = new SKPath();
        belly.AddOval(new SKRect(-1.5f, -0.9f, 1.5f, 2.0f));
        ArtStyle.OutlinedPath(canvas, belly, look.Belly, ArtPalette.Darken(look.Belly, 0.08f), ArtPalette.Alpha(Line, 0.35f), 0.07f);
        // Wolf and Dragon are tested by name, and any other skin falls through to the duckling's
        // bow.
        if (skin == CharacterSkins.Wolf)
        {
            using var zip = ArtStyle.StrokePaint(ArtPalette.Darken(look.Main, 0.3f), 0.1f);
            canvas.DrawLine(0, -0.8f, 0, 1.9f, zip);
            using var pull = ArtStyle.FillPaint(ArtPalette.Gold);
            canvas.DrawRoundRect(new SKRect(-0.12f, -0.85f, 0.12f, -0.45f), 0.06f, 0.06f, pull);
        }
        else if (skin == CharacterSkins.Dragon)
        {
            using var stripe = ArtStyle.StrokePaint(ArtPalette.Alpha(ArtPalette.Darken(look.Belly, 0.35f), 0.7f), 0.09f);
            // Stripes shorten with distance from y 0.5, close to the belly's middle, to follow its
            // oval. The half widths come to 0.89, 1.085 and 0.92 from top to bottom.
            foreach (var y in new[] { -0.2f, 0.45f, 1.1f })
                canvas.DrawLine(-1.1f + Math.Abs(y - 0.5f) * 0.3f, y, 1.1f - Math.Abs(y - 0.5f) * 0.3f, y, stripe);
        }
        else
        {
            // Two triangles in one path meet at (0, -1.85); the second MoveTo starts a new
            // contour, so the bow is filled and outlined in one call.
            using var bow = new SKPath();
            bow.MoveTo(0, -1.85f);
            bow.LineTo(-0.6f, -2.2f);
            bow.LineTo(-0.6f, -1.5f);
            bow.Close();
            bow.MoveTo(0, -1.85f);
            bow.LineTo(0.6f, -2.2f);
            bow.LineTo(0.6f, -1.5f);
            bow.Close();
            Shape(canvas, bow, ArtPalette.Red, 0.08f);
        }
        ArtStyle.Highlight(canvas, 0, 0, 2.2f, 0.35f);
    }

    private static void PaintWing(SKCanvas canvas, string skin, Look look)
    {
        using var wing = new SKPath();
        wing.MoveTo(-0.3f, -1.25f);
        wing.CubicTo(0.7f, -1.2f, 0.9f, 0.2f, 0.55f, 1.3f);
        wing.QuadTo(0.2f, 0.9f, -0.05f, 1.15f);
        wing.QuadTo(-0.35f, 0.7f, -0.6f, 0.8f);
        wing.CubicTo(-0.85f, 0, -0.85f, -1.25f, -0.3f, -1.25f);
        wing.Close();
        // The duckling's wing takes a slightly darker cream than its Main, since in the body's own
        // colour it would stand out by its outline alone.
        Shape(canvas, wing, skin == CharacterSkins.Duckling ? new SKColor(0xF6, 0xEE, 0xDA) : look.Main, 0.12f);
        if (skin == CharacterSkins.Wolf)
        {
            using var pad = ArtStyle.FillPaint(look.Accent);
            canvas.DrawCircle(0.15f, 0.75f, 0.22f, pad);
        }
        else if (skin == CharacterSkins.Dragon)
        {
            using var spike = new SKPath();
            // The spike's point at x 0.9 is near the canvas edge at 0.95, so moving it outwards
            // needs a wider wing in AddTo.
            spike.MoveTo(0.55f, -0.6f);
            spike.LineTo(0.9f, -0.35f);
            spike.LineTo(0.65f, -0.1f);
            spike.Close();
            Shape(canvas, spike, look.Belly, 0.07f);
        }
    }

    private static void PaintTail(SKCanvas canvas, string skin, Look look)
    {
        // Each branch fills this one path with its own outline. The canvas ends at 1.2 by 1.1 from
        // the centre, and the wolf's and dragon's tips already reach x 1.1.
        using var tail = new SKPath();
        if (skin == CharacterSkins.Wolf)
        {
            tail.MoveTo(-0.9f, 0.7f);
            tail.CubicTo(-0.6f, -0.4f, 0.4f, -1.0f, 1.1f, -0.9f);
            tail.CubicTo(0.9f, -0.3f, 0.6f, 0.6f, -0.9f, 0.7f);
            tail.Close();
            Shape(canvas, tail, look.Main, 0.12f);
            // The tip shares the tail's corner at (1.1, -0.9) and is painted over it, so both
            // paths must change together.
            using var tip = new SKPath();
            tip.MoveTo(0.45f, -0.8f);
            tip.QuadTo(0.9f, -1.05f, 1.1f, -0.9f);
            tip.QuadTo(1.0f, -0.55f, 0.7f, -0.4f);
            tip.Close();
            Shape(canvas, tip, look.Belly, 0.08f);
        }
        else if (skin == CharacterSkins.Dragon)
        {
            tail.MoveTo(-0.9f, 0.6f);
            tail.QuadTo(0.2f, 0.4f, 0.7f, -0.5f);
            tail.LineTo(1.1f, -0.95f);
            tail.LineTo(0.9f, -0.3f);
            tail.QuadTo(0.6f, 0.8f, -0.9f, 0.9f);
            tail.Close();
            Shape(canvas, tail, look.Main, 0.12f);
        }
        else
        {
            tail.MoveTo(-0.8f, 0.5f);
            tail.QuadTo(0.2f, 0.2f, 0.6f, -0.5f);
            tail.QuadTo(0.7f, 0.1f, 0.4f, 0.5f);
            tail.QuadTo(0, 0.8f, -0.8f, 0.7f);
            tail.Close();
            Shape(canvas, tail, look.Main, 0.12f);
        }
    }

    private static void PaintHood(SKCanvas canvas, string skin, Look look)
    {
        // The duckling wears no hood, so this branch returns before the cap and the highlight are
        // painted.
        if (skin == CharacterSkins.Duckling)
        {
            // A curl of head feathers.
            using var curl = new SKPath();
            curl.MoveTo(-0.3f, 0.9f);
            curl.QuadTo(-0.5f, 0.1f, 0.1f, -0.3f);
            curl.QuadTo(0.5f, -0.5f, 0.6f, -0.1f);
            curl.QuadTo(0.2f, -0.1f, 0.15f, 0.3f);
            curl.QuadTo(0.3f, 0.7f, 0.3f, 0.9f);
            curl.Close();
            Shape(canvas, curl, look.Accent, 0.1f);
            return;
        }
        // The suit's hood: a cap over the top of the head with ears or horns.
        if (skin == CharacterSkins.Wolf)
        {
            // Multiplying x by side mirrors one set of points into both ears. They come before the
            // cap, which covers their inner lower corners.
            foreach (var side in new[] { -1f, 1f })
            {
                using var ear = new SKPath();
                ear.MoveTo(side * 0.9f, -0.2f);
                ear.LineTo(side * 1.85f, -1.7f);
                ear.LineTo(side * 2.3f, 0.1f);
                ear.Close();
                Shape(canvas, ear, look.Main, 0.12f);
                using var inner = new SKPath();
                inner.MoveTo(side * 1.3f, -0.1f);
                inner.LineTo(side * 1.85f, -1.15f);
                inner.LineTo(side * 2.05f, 0);
                inner.Close();
                using var pink = ArtStyle.FillPaint(look.Accent);
                canvas.DrawPath(inner, pink);
            }
        }
        else
        {
            // Horns go to any skin that is neither duckling nor wolf. Painting them before the cap
            // hides their bases under its rim.
            foreach (var side in new[] { -1f, 1f })
            {
                using var horn = new SKPath();
                horn.MoveTo(side * 0.7f, 0);
                horn.QuadTo(side * 1.0f, -1.2f, side * 1.6f, -1.6f);
                horn.QuadTo(side * 1.5f, -0.7f, side * 1.5f, 0.1f);
                horn.Close();
                Shape(canvas, horn, new SKColor(0xFF, 0xF0, 0xC8), 0.1f);
            }
        }
        using var cap = new SKPath();
        // A crescent: along the middle it runs from about -0.54 down to 0.66, while its ends hang
        // to 1.45, leaving the face below uncovered.
        cap.MoveTo(-2.55f, 1.45f);
        cap.CubicTo(-2.7f, -1.2f, 2.7f, -1.2f, 2.55f, 1.45f);
        cap.CubicTo(1.6f, 0.4f, -1.6f, 0.4f, -2.55f, 1.45f);
        cap.Close();
        Shape(canvas, cap, look.Main, 0.14f);
        if (skin == CharacterSkins.Dragon)
        {
            // Spikes follow the cap so that they stand on top of it. The Math.Abs term lowers the
            // outer two by 0.09, matching the cap's curve: their bases lie at -0.46 against -0.55
            // in the middle.
            foreach (var x in new[] { -0.6f, 0f, 0.6f })
            {
                using var spike = new SKPath();
                spike.MoveTo(x - 0.28f, -0.55f + Math.Abs(x) * 0.15f);
                spike.LineTo(x, -1.05f + Math.Abs(x) * 0.15f);
                spike.LineTo(x + 0.28f, -0.55f + Math.Abs(x) * 0.15f);
                spike.Close();
                Shape(canvas, spike, look.Accent, 0.08f);
            }
        }
        ArtStyle.Highlight(canvas, 0, 0.2f, 2.0f, 0.35f);
    }
}
