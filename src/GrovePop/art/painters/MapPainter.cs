/*
 * Registers the level map's pictures with an ArtRequests: forest pieces, the summit above them,
 * header plank, level buttons, star rows, squirrel, shine and fade shapes. AddTo is the entry
 * point and hands over a name, pixel size, density and paint callback for each picture it paints.
 * Pieces and summit scale the canvas once and then draw in map units, while markers start in art
 * pixels and scale themselves where they want a unit square. Path, summit and scenery take the
 * path's centre from MapPath.CenterX, so a change to that curve moves them together.
 */
using GrovePop.Art.Effects;
using SkiaSharp;

namespace GrovePop.Art.Painters;

/// <summary>The level map: eight forest pieces that join into one winding path, level buttons and the map markers.</summary>
public static class MapPainter
{
    /// <summary>Map pieces are soft ground and scenery, painted at a little over half the screen's density.</summary>
    public const float PiecePixelsPerUnit = 0.5625f;
    /// <summary>Map units per screen pixel is 480 / 540; markers are painted at the screen's density.</summary>
    public const float MarkerPixelsPerUnit = 1.125f;

    private static readonly SKColor Grass = new(0x7C, 0xC6, 0x52);
    private static readonly SKColor Dirt = new(0xE8, 0xC8, 0x8C);

    /// <summary>How far the map's header plank reaches down from the screen's top, in art pixels: the home button, the star total and the coins, the daily button and its line.</summary>
    public const int HeaderDepth = 210;

    public static void AddTo(ArtRequests art)
    {
        for (var i = 0; i < SpriteNames.MapPieceCount; i++)
        {
            // The callback needs its own copy: a for loop shares one i across its rounds, so a
            // paint run after the loop would see the final count instead of its piece.
            var piece = i;
            // 480 x 1024 units become 270 x 576 pixels. Both products are whole, so the cast loses
            // nothing; another density could leave a fraction and cut the picture short.
            art.Add(SpriteNames.MapPiece(i), (int)(MapPath.PieceWidth * PiecePixelsPerUnit), (int)(MapPath.PieceHeight * PiecePixelsPerUnit),
                PiecePixelsPerUnit, c =>
                {
                    c.Scale(PiecePixelsPerUnit);
                    PaintPiece(c, piece);
                });
        }
        art.Add(SpriteNames.MapSummit, (int)(MapPath.PieceWidth * PiecePixelsPerUnit), (int)(MapPath.SummitHeight * PiecePixelsPerUnit),
            PiecePixelsPerUnit, c =>
            {
                c.Scale(PiecePixelsPerUnit);
                PaintSummit(c);
            });
        // Drawn straight in art pixels; 540 of them at 1.125 per unit span the map's 480 units.
        art.Add(SpriteNames.MapHeader, 540, HeaderDepth, MarkerPixelsPerUnit, c => HudPainter.PaintPlank(c, 540, HeaderDepth));
        Marker(art, SpriteNames.MapButtonCurrent, 84, 84, c => PaintButton(c, ButtonPainter.OrangeFace, true));
        Marker(art, SpriteNames.MapButtonOther, 84, 84, c => PaintButton(c, ButtonPainter.GreenFace, false));
        Marker(art, SpriteNames.MapButtonLocked, 84, 84, PaintLocked);
        for (var s = 0; s <= 3; s++)
        {
            var stars = s;
            Marker(art, SpriteNames.MapStars(s), 96, 40, c => PaintStars(c, stars));
        }
        art.Alias(SpriteNames.MapGoalFlower, SpriteNames.GoalFlower);
        art.Alias(SpriteNames.MapGoalGloves, SpriteNames.GoalGloves);
        art.Alias(SpriteNames.MapGoalCup, SpriteNames.GoalCup);
        Marker(art, SpriteNames.Squirrel, 88, 88, SquirrelPainter.Paint);
        Marker(art, SpriteNames.Shine, 144, 144, c =>
        {
            // Must match the 144-pixel size passed above, since it stretches the unit square over
            // the whole picture.
            c.Scale(144);
            ArtStyle.Glow(c, 0.5f, 0.5f, 0.5f, ArtPalette.Gold, 0.9f);
            using var rays = ArtStyle.FillPaint(ArtPalette.Alpha(SKColors.White, 0.35f));
            for (var i = 0; i < 8; i++)
            {
                // The float divisor keeps the fraction: i = 1 turns the star by 5.625 and i = 7 by
                // 39.375, so the eight copies split 45 degrees evenly. The translucent white
                // builds up where they overlap.
                using var ray = ArtStyle.StarPath(0.5f, 0.5f, 0.48f, 0.1f, 8, i * 45 / 8f);
                c.DrawPath(ray, rays);
            }
        });
        art.AddUnit(SpriteNames.Fade, 16, 16, c =>
        {
            using var p = ArtStyle.FillPaint(new SKColor(0x26, 0x4A, 0x2A));
            c.DrawRect(0, 0, 1, 1, p);
        });
        Marker(art, SpriteNames.FadeFlower, 64, 64, c =>
        {
            c.Scale(64);
            using var flower = new SKPath();
            for (var i = 0; i < 6; i++)
            {
                var a = i * MathF.Tau / 6;
                // Petal centres lie 0.22 out with radius 0.22, so the flower reaches 0.44 from the
                // middle and stays inside the unit square.
                flower.AddCircle(0.5f + MathF.Cos(a) * 0.22f, 0.5f + MathF.Sin(a) * 0.22f, 0.22f);
            }
            flower.AddCircle(0.5f, 0.5f, 0.26f);
            // Simplify joins the circles into one outline and returns null on failure. Then merged
            // is flower itself, and disposing the same path twice does no harm.
            using var merged = flower.Simplify() ?? flower;
            using var p = ArtStyle.FillPaint(new SKColor(0x26, 0x4A, 0x2A));
            c.DrawPath(merged, p);
        });
    }

    private static void Marker(ArtRequests art, string name, int w, int h, Action<SKCanvas> paint) =>
        art.Add(name, w, h, MarkerPixelsPerUnit, paint);

    // Painted in map units with y down (the piece's top edge is y = 0); the path uses y up from the bottom.
    private static void PaintPiece(SKCanvas c, int piece)
    {
        const float w = MapPath.PieceWidth, h = MapPath.PieceHeight;
        // The gradient starts and ends on plain Grass, so the top of one piece matches the bottom
        // of the next and no seam shows.
        using (var ground = ArtStyle.VerticalPaint(0, h, Grass, ArtPalette.Darken(Grass, 0.05f), Grass)) c.DrawRect(0, 0, w, h, ground);
        // Soft mottling of lighter and darker grass.
        for (var i = 0; i < 16; i++)
        {
            var x = w * EffectRandom.Value(piece, i, 0);
            // For values from 0 to 1 the centre stays 80 units from the top and bottom edges, so a
            // glow of radius 70 is not cut off at a join.
            var y = 80 + (h - 160) * EffectRandom.Value(piece, i, 1);
            ArtStyle.Glow(c, x, y, 70, i % 2 == 0 ? ArtPalette.Moss : ArtPalette.LeafDark, 0.35f);
        }
        // Pieces 2 and 6 get a pond. It goes down before the path because the two overlap: at
        // mid-height the left pond spans x 20 to 170, while the path's edge begins near 93.
        if (piece % 4 == 2) Pond(c, piece);
        PaintPath(c);
        Scenery(c, piece);
    }

    private static void PaintPath(SKCanvas c)
    {
        const float h = MapPath.PieceHeight;
        // The curve runs on past both edges (it repeats every piece), so the stroke meets the next piece's exactly.
        using var path = new SKPath();
        path.MoveTo(MapPath.CenterX(h + 64), -64);
        // Heights run upwards and the canvas downwards, hence h - y. The steps of 16 end exactly
        // on -64, as far below the piece as the start is above it.
        for (var y = h + 48; y >= -64; y -= 16) path.LineTo(MapPath.CenterX(y), h - y);
        // Widest stroke first: the 80-wide dirt leaves 6 units of dark edge showing on either
        // side, and the light strip lies on top.
        using (var edge = ArtStyle.StrokePaint(ArtPalette.Darken(Dirt, 0.35f), 92)) c.DrawPath(path, edge);
        using (var dirt = ArtStyle.StrokePaint(Dirt, 80)) c.DrawPath(path, dirt);
        using (var middle = ArtStyle.StrokePaint(ArtPalette.Lighten(Dirt, 0.25f), 40)) c.DrawPath(path, middle);
        using var pebbles = ArtStyle.FillPaint(ArtPalette.Alpha(ArtPalette.Darken(Dirt, 0.3f), 0.6f));
        for (var i = 0; i < 40; i++)
        {
            var y = h * (i + 0.5f) / 40;
            // The fixed seed 7 gives the same pebbles on all pieces. An offset of 30 plus the
            // pebble's half-width of 5 stays within the dirt's 40.
            var x = MapPath.CenterX(y) + EffectRandom.Range(7, i, 0, -30, 30);
            c.DrawOval(new SKRect(x - 5, h - y - 3, x + 5, h - y + 3), pebbles);
        }
    }

    // The path climbs out of the last piece into a sandy clearing with a flag: the end of the grove.
    private static void PaintSummit(SKCanvas c)
    {
        const float w = MapPath.PieceWidth, h = MapPath.SummitHeight, end = 72;
        using (var ground = ArtStyle.VerticalPaint(0, h, ArtPalette.Darken(Grass, 0.05f), Grass, Grass)) c.DrawRect(0, 0, w, h, ground);
        using var path = new SKPath();
        // CenterX repeats every piece height, so its value at -64 continues the last piece's
        // curve, and the stroke's end stays hidden below the edge.
        path.MoveTo(MapPath.CenterX(-64), h + 64);
        // The last point falls at 64, 8 short of end; the clearing's oval covers the gap.
        for (var y = -48f; y <= end; y += 16) path.LineTo(MapPath.CenterX(y), h - y);
        using (var edge = ArtStyle.StrokePaint(ArtPalette.Darken(Dirt, 0.35f), 92)) c.DrawPath(path, edge);
        using (var dirt = ArtStyle.StrokePaint(Dirt, 80)) c.DrawPath(path, dirt);
        var centre = new SKPoint(MapPath.CenterX(end), h - end);
        using (var rim = ArtStyle.FillPaint(ArtPalette.Darken(Dirt, 0.35f))) c.DrawOval(centre, new SKSize(96, 58), rim);
        using (var sand = ArtStyle.FillPaint(Dirt)) c.DrawOval(centre, new SKSize(90, 52), sand);
        // Waits until the sand is down, otherwise the oval would hide the strip where it runs into
        // the clearing.
        using (var middle = ArtStyle.StrokePaint(ArtPalette.Lighten(Dirt, 0.25f), 40)) c.DrawPath(path, middle);
        using (var light = ArtStyle.FillPaint(ArtPalette.Lighten(Dirt, 0.25f))) c.DrawOval(centre, new SKSize(60, 30), light);
        Flag(c, centre.X + 10, centre.Y + 10);
    }

    private static void Flag(SKCanvas c, float x, float foot)
    {
        using (var pole = ArtStyle.StrokePaint(ArtPalette.WoodDark, 5)) c.DrawLine(x, foot, x, foot - 60, pole);
        using var cloth = new SKPath();
        cloth.MoveTo(x + 2, foot - 58);
        cloth.QuadTo(x + 22, foot - 62, x + 38, foot - 49);
        cloth.QuadTo(x + 22, foot - 42, x + 2, foot - 38);
        cloth.Close();
        using (var red = ArtStyle.FillPaint(ArtPalette.Red)) c.DrawPath(cloth, red);
        using (var ink = ArtStyle.StrokePaint(ArtPalette.Ink, 3)) c.DrawPath(cloth, ink);
    }

    private static void Pond(SKCanvas c, int piece)
    {
        // Piece 2 has its pond on the left and piece 6 on the right, each on the side the path
        // swings to at that height.
        var left = piece % 8 < 4;
        var pond = left ? new SKRect(20, 380, 170, 470) : new SKRect(310, 560, 460, 650);
        using var water = ArtStyle.VerticalPaint(pond.Top, pond.Bottom, new SKColor(0x8C, 0xE0, 0xFF), new SKColor(0x3C, 0x9C, 0xD8));
        using var rim = ArtStyle.StrokePaint(new SKColor(0x5A, 0x8A, 0x4A), 8);
        c.DrawOval(pond, water);
        c.DrawOval(pond, rim);
        using var shine = ArtStyle.StrokePaint(ArtPalette.Alpha(SKColors.White, 0.6f), 5);
        // Negative amounts shrink the oval. Angles run clockwise from the right, so 200 to 260
        // degrees puts the shine at the upper left.
        c.DrawArc(SKRect.Inflate(pond, -20, -14), 200, 60, false, shine);
    }

    // Trees, bushes, mushrooms and flowers on both sides of the path, different on every piece, never across an edge.
    private static void Scenery(SKCanvas c, int piece)
    {
        const float w = MapPath.PieceWidth, h = MapPath.PieceHeight;
        for (var i = 0; i < 14; i++)
        {
            // Each i owns one of 14 bands about 62 units high, which spreads the scenery along the
            // piece instead of letting it bunch up.
            var yUp = 80 + (h - 160) * (i + EffectRandom.Value(piece, i, 2)) / 14;
            var pathX = MapPath.CenterX(yUp);
            // 60 from the path's centre leaves 14 units beyond its dark edge, which is 46 out.
            var leftRoom = pathX - 60;
            var rightRoom = w - pathX - 60;
            // The roomier side wins about four times in five. At yUp = 256 the path's centre is at
            // 365, leaving 305 on the left and 55 on the right.
            var onLeft = leftRoom > rightRoom ? EffectRandom.Value(piece, i, 3) < 0.8f : EffectRandom.Value(piece, i, 3) < 0.2f;
            var room = onLeft ? leftRoom : rightRoom;
            // Both ranges below also keep 20 units from the piece's side, so a room of 40 still
            // leaves 20 to spread over; under 20 their ends would cross.
            if (room < 40) continue;
            var x = onLeft ? EffectRandom.Range(piece, i, 4, 20, leftRoom) : EffectRandom.Range(piece, i, 4, pathX + 60, w - 20);
            var y = h - yUp;
            // Gives 0 to 4 for values below 1; 4 falls to the default case, the pair of flowers.
            var kind = (int)(EffectRandom.Value(piece, i, 5) * 5);
            switch (kind)
            {
                case 0: ForestScenery.Tree(c, x, y + 40, 36, ArtPalette.Leaf); break;
                case 1: ForestScenery.Fir(c, x, y + 40, 30, ArtPalette.LeafDark); break;
                case 2: ForestScenery.Bush(c, x, y + 14, 22, ArtPalette.Leaf); break;
                case 3: ForestScenery.Mushroom(c, x, y + 10, 16); break;
                default:
                    ForestScenery.Flower(c, x, y, 8, i % 2 == 0 ? ArtPalette.Pink : ArtPalette.Lighten(ArtPalette.Yellow, 0.3f));
                    ForestScenery.Flower(c, x + 18, y + 10, 6, ArtPalette.Lighten(ArtPalette.Purple, 0.4f));
                    break;
            }
        }
    }

    private static void PaintButton(SKCanvas c, SKColor face, bool current)
    {
        c.Scale(84);
        // Painted before the shrink, so the glow fills the whole picture and shows around the
        // smaller face.
        if (current) ArtStyle.Glow(c, 0.5f, 0.5f, 0.5f, ArtPalette.Gold, 0.6f);
        c.Translate(0.5f, 0.5f);
        // Between the two translates this shrinks about the middle: at 0.9 the face spans 0.05 to
        // 0.95, at 0.84 it spans 0.08 to 0.92.
        c.Scale(current ? 0.9f : 0.84f);
        c.Translate(-0.5f, -0.5f);
        ButtonPainter.RoundFace(c, face);
    }

    private static void PaintLocked(SKCanvas c)
    {
        c.Scale(84);
        c.Translate(0.5f, 0.5f);
        c.Scale(0.78f);
        c.Translate(-0.5f, -0.5f);
        ButtonPainter.RoundFace(c, new SKColor(0xA8, 0xA4, 0x9C));
        using var shackle = ArtStyle.StrokePaint(new SKColor(0x4A, 0x46, 0x44), 0.08f);
        // A half circle from the left over the top, ending at y = 0.41. The body is painted
        // afterwards and meets it at 0.42.
        c.DrawArc(new SKRect(0.36f, 0.26f, 0.64f, 0.56f), 180, 180, false, shackle);
        using var body = new SKPath();
        body.AddRoundRect(new SKRect(0.3f, 0.42f, 0.7f, 0.72f), 0.06f, 0.06f);
        ArtStyle.OutlinedPath(c, body, ArtPalette.Gold, ArtPalette.GoldDark, ArtPalette.Darken(ArtPalette.GoldDark, 0.5f), 0.04f);
        using var hole = ArtStyle.FillPaint(ArtPalette.Darken(ArtPalette.GoldDark, 0.5f));
        c.DrawCircle(0.5f, 0.55f, 0.045f, hole);
    }

    private static void PaintStars(SKCanvas c, int count)
    {
        for (var i = 0; i < 3; i++)
        {
            // Works in pixels of the 96 x 40 picture: centres at 18, 48 and 78, the middle star
            // higher and larger. Stars fill from the left, so a count of 2 marks the first two as
            // earned.
            var x = 18 + i * 30;
            var y = i == 1 ? 18 : 23;
            ArtStyle.GoldStar(c, x, y, i == 1 ? 16 : 14, earned: i < count);
        }
    }
}
