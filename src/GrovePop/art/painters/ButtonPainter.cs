/*
 * Registers button faces, coins, stars, counters and small icons with ArtRequests, and holds the
 * painters they share. Sprites added with Add are drawn in pixels; those added with AddUnit are
 * drawn in a 0..1 box, as RoundFace and the glyphs expect. A painter that mixes the two scales the
 * canvas to a small box and restores it afterwards. Wide buttons get only a face, while round ones
 * get a face, a glyph and, for an off state, a slash.
 */
using SkiaSharp;
using static GrovePop.Art.Painters.IconGlyphs;

namespace GrovePop.Art.Painters;

/// <summary>Button faces (wide ones take an engine-drawn label), round icon buttons, toggles, coins and small icons.</summary>
public static class ButtonPainter
{
    /// <summary>
    /// Pixels per world unit for the sprites here except the backdrop: a 48 pixel coin is half a
    /// unit wide.
    /// </summary>
    private const float Ppu = 96;

    public static readonly SKColor GreenFace = new(0x5C, 0xC8, 0x3C);
    public static readonly SKColor OrangeFace = new(0xFF, 0x9E, 0x22);
    public static readonly SKColor BlueFace = new(0x3A, 0xA4, 0xF0);
    public static readonly SKColor RedFace = new(0xF2, 0x52, 0x4A);

    public static void AddTo(ArtRequests art)
    {
        Wide(art, SpriteNames.ButtonGreen, GreenFace);
        Wide(art, SpriteNames.ButtonOrange, OrangeFace);
        Wide(art, SpriteNames.ButtonBlue, BlueFace);
        Wide(art, SpriteNames.ButtonRed, RedFace);
        Round(art, SpriteNames.ButtonClose, 60, RedFace, Glyph.Close);
        Round(art, SpriteNames.ButtonReplay, 88, OrangeFace, Glyph.Replay);
        Round(art, SpriteNames.ButtonNext, 88, GreenFace, Glyph.Next);
        Round(art, SpriteNames.ButtonMap, 88, BlueFace, Glyph.Map);
        Round(art, SpriteNames.ButtonHome, 88, BlueFace, Glyph.Home);
        Round(art, SpriteNames.ButtonPlay, 88, GreenFace, Glyph.Play);
        // Resume looks the same as Play but keeps its own name, so either can change without the
        // other.
        Round(art, SpriteNames.ButtonResume, 88, GreenFace, Glyph.Play);
        Round(art, SpriteNames.ButtonShop, 88, OrangeFace, Glyph.Shop);
        Round(art, SpriteNames.ButtonVideo, 88, new SKColor(0xB0, 0x5C, 0xE8), Glyph.Video);
        Round(art, SpriteNames.ButtonRate, 88, ArtPalette.Pink, Glyph.Heart);
        Round(art, SpriteNames.SoundOn, 88, BlueFace, Glyph.Sound);
        // Off states keep the glyph of their on state and differ by the grey face and the slash,
        // so they can be told apart without colour.
        Round(art, SpriteNames.SoundOff, 88, new SKColor(0x9A, 0xA6, 0xB4), Glyph.Sound, off: true);
        Round(art, SpriteNames.MusicOn, 88, BlueFace, Glyph.Music);
        Round(art, SpriteNames.MusicOff, 88, new SKColor(0x9A, 0xA6, 0xB4), Glyph.Music, off: true);
        Round(art, SpriteNames.AimGuideOn, 88, BlueFace, Glyph.AimGuide);
        Round(art, SpriteNames.AimGuideOff, 88, new SKColor(0x9A, 0xA6, 0xB4), Glyph.AimGuide, off: true);
        Round(art, SpriteNames.ColourBlindOn, 88, BlueFace, Glyph.ColourBlind);
        Round(art, SpriteNames.ColourBlindOff, 88, new SKColor(0x9A, 0xA6, 0xB4), Glyph.ColourBlind, off: true);
        art.AddUnit(SpriteNames.Coin, 48, Ppu, c => PaintCoin(c, 0.5f, 0.5f, 0.45f));
        art.AddUnit(SpriteNames.CoinPile, 116, Ppu, PaintCoinPile);
        art.Add(SpriteNames.CoinBar, 192, 56, Ppu, c => PaintCoinBar(c, withPlus: true));
        // The same plate and coin as CoinBar without the plus, in the same canvas size, so the two
        // line up when swapped.
        art.Add(SpriteNames.CoinTally, 192, 56, Ppu, c => PaintCoinBar(c, withPlus: false));
        art.Add(SpriteNames.TallyBar, 192, 56, Ppu, PaintTallyBar);
        art.Add(SpriteNames.InfoPlate, 338, 50, Ppu, c => TallyPanel(c, new SKRect(3, 3, 335, 47)));
        art.AddUnit(SpriteNames.Star, 68, Ppu, c => ArtStyle.GoldStar(c, 0.5f, 0.53f, 0.46f));
        art.AddUnit(SpriteNames.StarEmpty, 68, Ppu, c => ArtStyle.GoldStar(c, 0.5f, 0.53f, 0.46f, earned: false));
        art.AddUnit(SpriteNames.ExtraShots, 116, Ppu, PaintExtraShots);
        art.AddUnit(SpriteNames.VideoIcon, 60, Ppu, c =>
        {
            RoundFace(c, new SKColor(0xB0, 0x5C, 0xE8));
            IconGlyphs.Paint(c, Glyph.Video, ArtPalette.Darken(new SKColor(0xB0, 0x5C, 0xE8), 0.5f));
        });
        art.AddUnit(SpriteNames.Heart, 48, Ppu, c =>
        {
            // Symbol 1 is the heart. The path belongs to the caller, hence the using.
            using var heart = BubbleSymbols.For(1, 0.5f, 0.52f, 0.4f);
            ArtStyle.OutlinedPath(c, heart, ArtPalette.Lighten(ArtPalette.Red, 0.3f), ArtPalette.Darken(ArtPalette.Red, 0.1f), ArtPalette.Darken(ArtPalette.Red, 0.6f), 0.06f);
            ArtStyle.Highlight(c, 0.5f, 0.52f, 0.35f, 0.7f);
        });
        // A flat see-through dark square, about 69% opaque (0xB0 of 0xFF). At 16 pixels and 16 per
        // unit it is one world unit wide, so its scale equals the size it covers.
        art.AddUnit(SpriteNames.Backdrop, 16, 16, c =>
        {
            using var p = ArtStyle.FillPaint(new SKColor(0x10, 0x18, 0x14, 0xB0));
            c.DrawRect(0, 0, 1, 1, p);
        });
    }

    /// <summary>A wide candy button: rounded, a darker lip below, glossy top; the label is drawn over it by the engine.</summary>
    public static void PaintWideFace(SKCanvas c, SKRect rect, SKColor face)
    {
        var radius = rect.Height * 0.42f;
        // SKRect is a struct, so lip and top are copies and moving them leaves rect as it was. The
        // shadow is painted first and shows only below the face.
        var lip = rect;
        lip.Offset(0, rect.Height * 0.07f);
        using (var shadow = ArtStyle.FillPaint(ArtPalette.Darken(face, 0.45f))) c.DrawRoundRect(lip, radius, radius, shadow);
        var top = rect;
        top.Bottom -= rect.Height * 0.05f;
        ArtStyle.Panel(c, top, radius, ArtPalette.Lighten(face, 0.3f), face, ArtPalette.Darken(face, 0.55f), rect.Height * 0.07f);
    }

    /// <summary>
    /// The rectangle stops at 74 of 80 pixels to leave room for the lip: it is 71 high, so the lip
    /// reaches 74 + 71 * 0.07 = 79.
    /// </summary>
    private static void Wide(ArtRequests art, string name, SKColor face) =>
        art.Add(name, 212, 80, Ppu, c => PaintWideFace(c, new SKRect(3, 3, 209, 74), face));

    /// <summary>A round glossy face in a unit box.</summary>
    public static void RoundFace(SKCanvas c, SKColor face)
    {
        // The lip sits 0.04 lower than the body and shows as a thick lower edge, reaching 0.53 +
        // 0.46 = 0.99 of the box. Body, ring, bevel and gloss then cover it in that order.
        using (var lip = ArtStyle.FillPaint(ArtPalette.Darken(face, 0.45f))) c.DrawCircle(0.5f, 0.53f, 0.46f, lip);
        using (var body = ArtStyle.VerticalPaint(0.04f, 0.92f, ArtPalette.Lighten(face, 0.35f), face, ArtPalette.Darken(face, 0.1f)))
            c.DrawCircle(0.5f, 0.49f, 0.45f, body);
        using (var ring = ArtStyle.StrokePaint(ArtPalette.Darken(face, 0.55f), 0.05f)) c.DrawCircle(0.5f, 0.49f, 0.44f, ring);
        using (var bevel = ArtStyle.StrokePaint(ArtPalette.Alpha(SKColors.White, 0.5f), 0.025f)) c.DrawCircle(0.5f, 0.49f, 0.39f, bevel);
        using var gloss = ArtStyle.VerticalPaint(0.1f, 0.45f, ArtPalette.Alpha(SKColors.White, 0.45f), ArtPalette.Alpha(SKColors.White, 0));
        c.DrawOval(new SKRect(0.2f, 0.1f, 0.8f, 0.45f), gloss);
    }

    /// <summary>
    /// The glyph's ink is a darkened face colour, so a new face needs no ink of its own. The slash
    /// comes last to cross the glyph.
    /// </summary>
    private static void Round(ArtRequests art, string name, int size, SKColor face, Glyph glyph, bool off = false) =>
        art.AddUnit(name, size, Ppu, c =>
        {
            RoundFace(c, face);
            IconGlyphs.Paint(c, glyph, ArtPalette.Darken(face, 0.55f), 0.95f);
            if (off) IconGlyphs.PaintOffSlash(c);
        });

    /// <summary>
    /// Offsets and strokes are multiples of r, so a coin keeps its proportions at any size. The
    /// dark edge lies 0.08 r lower and reaches 1.08 r below the centre, which callers must leave
    /// room for. The emblem is the leaf symbol.
    /// </summary>
    public static void PaintCoin(SKCanvas c, float cx, float cy, float r)
    {
        using (var edge = ArtStyle.FillPaint(ArtPalette.GoldDark)) c.DrawCircle(cx, cy + r * 0.08f, r, edge);
        using (var face = ArtStyle.RadialPaint(cx - r * 0.3f, cy - r * 0.35f, r * 1.4f, new[] { new SKColor(0xFF, 0xF4, 0xA8), ArtPalette.Gold, ArtPalette.Orange }))
            c.DrawCircle(cx, cy, r * 0.96f, face);
        using (var rim = ArtStyle.StrokePaint(ArtPalette.Darken(ArtPalette.GoldDark, 0.35f), r * 0.1f)) c.DrawCircle(cx, cy, r * 0.92f, rim);
        using (var inner = ArtStyle.StrokePaint(ArtPalette.Alpha(ArtPalette.GoldDark, 0.8f), r * 0.07f)) c.DrawCircle(cx, cy, r * 0.66f, inner);
        using var emblem = BubbleSymbols.For(4, cx, cy, r * 0.38f);
        using var mark = ArtStyle.FillPaint(ArtPalette.Alpha(ArtPalette.GoldDark, 0.85f));
        c.DrawPath(emblem, mark);
        ArtStyle.Highlight(c, cx, cy, r * 0.9f, 0.7f);
    }

    private static void PaintCoinPile(SKCanvas c)
    {
        // Listed from the back: the bottom row of three, then two, then one, each coin overlapping
        // those before it.
        foreach (var (x, y) in new[] { (0.3f, 0.72f), (0.7f, 0.72f), (0.5f, 0.74f), (0.4f, 0.55f), (0.62f, 0.56f), (0.5f, 0.38f) })
            PaintCoin(c, x, y, 0.2f);
        foreach (var (x, y) in new[] { (0.2f, 0.3f), (0.82f, 0.4f) })
        {
            using var sparkle = ArtStyle.StarPath(x, y, 0.06f, 0.02f, 4, 0);
            using var white = ArtStyle.FillPaint(SKColors.White);
            c.DrawPath(sparkle, white);
        }
    }

    // The plus marks the one counter that opens the shop; elsewhere the counter only shows the balance.
    private static void PaintCoinBar(SKCanvas c, bool withPlus)
    {
        TallyPanel(c, new SKRect(20, 8, 188, 50));
        c.Save();
        // Makes the 0..1 box a 56 pixel square at the left, so the coin is centred at 28 with a
        // radius of about 25 and overlaps the plate's end at 20.
        c.Scale(56);
        PaintCoin(c, 0.5f, 0.5f, 0.44f);
        c.Restore();
        if (!withPlus) return;
        // Starts from the restored pixel scale; without the Restore above, this move would be 56
        // times too long. The plus button fills a 34 pixel box from (156, 12).
        c.Save();
        c.Translate(156, 12);
        c.Scale(34);
        RoundFace(c, ButtonPainter.GreenFace);
        IconGlyphs.Paint(c, Glyph.Plus, ArtPalette.Darken(GreenFace, 0.55f));
        c.Restore();
    }

    /// <summary>The coin bar's wooden plate alone, for a count that brings its own icon.</summary>
    private static void PaintTallyBar(SKCanvas c) => TallyPanel(c, new SKRect(4, 8, 188, 50));

    /// <summary>
    /// Radius 21 is half the 42 pixel height of the counter plates, which gives them round ends.
    /// </summary>
    private static void TallyPanel(SKCanvas c, SKRect rect) =>
        ArtStyle.Panel(c, rect, 21, new SKColor(0x7A, 0x4A, 0x2A), new SKColor(0x5A, 0x32, 0x1A), ArtPalette.Ink, 4);

    /// <summary>
    /// One ball of each of the five colours, without symbols, overlapping in list order, with the
    /// green plus badge painted last.
    /// </summary>
    private static void PaintExtraShots(SKCanvas c)
    {
        foreach (var (x, y, colour) in new[] { (0.26f, 0.6f, 1), (0.48f, 0.64f, 3), (0.68f, 0.56f, 4), (0.38f, 0.4f, 2), (0.6f, 0.36f, 5) })
        {
            ArtStyle.GlossyBall(c, x, y, 0.16f, ArtPalette.BubbleColour(colour));
        }
        // The badge (face, ring and lip) fills about 0.03..0.97 of its own box across and down: placed and
        // scaled so all of it stays inside the cell, with a little room for the outline's anti-aliasing.
        const float badge = 0.42f;
        c.Save();
        // The lip is the badge's lowest part, at 0.99 of its box, and lands at 0.555 + 0.99 * 0.42
        // = 0.971 of the cell. A larger badge moves its origin by the same amount, so the lower
        // right corner stays put.
        c.Translate(0.97f - badge, 0.975f - badge);
        c.Scale(badge);
        RoundFace(c, GreenFace);
        IconGlyphs.Paint(c, Glyph.Plus, ArtPalette.Darken(GreenFace, 0.55f));
        c.Restore();
    }
}
