using SkiaSharp;

namespace GrovePop.Art.Painters;

/// <summary>
/// Menu and shop panels: a cream card in a wooden frame with a coloured ribbon for the title (drawn by the engine)
/// and a small emblem; buttons, counts and icons are separate sprites laid over them.
/// </summary>
public static class MenuPainter
{
    private const float Ppu = 96;
    private const int Width = 442;
    private const int TallHeight = 528;
    private const int ShortHeight = 346;

    /// <summary>The pause menus and the versus lists: room for a column of choices and two rows of switches.</summary>
    public const int LongHeight = 720;

    /// <summary>Where a panel's card leaves room for what is laid on it, in art pixels: the ribbon's lower edge from the top, the dotted line's inset from the sides and the bottom.</summary>
    public const int RibbonBottom = RibbonBandBottom + 3;
    public const int DotsInset = FrameSide + CardInset + DotsGap;
    public const int DotsAboveBottom = FrameBottom + CardInset + DotsGap;

    /// <summary>The round badge over a panel's ribbon: its centre below the panel's top edge, and the picture that covers it with another emblem.</summary>
    public const int MedallionY = 32;
    public const int MedallionSide = 2 * MedallionRadius + 6;
    private const int MedallionRadius = 29;

    private const int FrameSide = 6, FrameBottom = 8, CardInset = 16, DotsGap = 10, RibbonBandBottom = 106;

    /// <summary>The leaves in either bottom corner reach this far in from the side and up from the bottom, in art pixels.</summary>
    public const int LeavesWidth = 57;
    public const int LeavesHeight = 58;

    /// <summary>The play dialog is taller than a short panel: it holds the booster row between the goal and the coins.</summary>
    public const int PlayDialogHeight = 538;

    /// <summary>The booster row's tray on the play dialog, in art pixels.</summary>
    public const int TrayWidth = 372;
    public const int TrayHeight = 118;

    public static void AddTo(ArtRequests art)
    {
        Panel(art, SpriteNames.WinPanel, TallHeight, ArtPalette.Gold, PaintStarEmblem);
        Panel(art, SpriteNames.LosePanel, TallHeight, new SKColor(0x6A, 0x8C, 0xB8), PaintWiltedLeaf);
        Panel(art, SpriteNames.PausePanel, LongHeight, ArtPalette.Leaf, c => IconGlyphs.Paint(c, IconGlyphs.Glyph.Pause, ArtPalette.LeafDark));
        Panel(art, SpriteNames.StorePanel, TallHeight, ArtPalette.Orange, c => ButtonPainter.PaintCoin(c, 0.5f, 0.5f, 0.4f));
        art.Add(SpriteNames.VersusMedallion, MedallionSide, MedallionSide, Ppu,
            c => Medallion(c, MedallionSide / 2f, MedallionSide / 2f, MedallionRadius, ArtPalette.Gold, PaintStarEmblem));
        Panel(art, SpriteNames.RatePanel, ShortHeight, ArtPalette.Pink, c => IconGlyphs.Paint(c, IconGlyphs.Glyph.Heart, ArtPalette.Darken(ArtPalette.Pink, 0.5f)));
        Panel(art, SpriteNames.QuitPanel, ShortHeight, ArtPalette.Leaf, c => IconGlyphs.Paint(c, IconGlyphs.Glyph.Home, ArtPalette.LeafDark));
        Panel(art, SpriteNames.LanguagePanel, TallHeight, ArtPalette.Blue, PaintLeafEmblem);
        Panel(art, SpriteNames.NotEnoughPanel, ShortHeight, ArtPalette.Red, PaintEmptyPurse);
        Panel(art, SpriteNames.FreeCoinsPanel, ShortHeight, ArtPalette.Gold, c => ButtonPainter.PaintCoin(c, 0.5f, 0.5f, 0.4f));
        Panel(art, SpriteNames.ExtraShotsPanel, ShortHeight, ArtPalette.Blue, c => ArtStyle.GlossyBall(c, 0.5f, 0.5f, 0.38f, ArtPalette.Blue));
        Panel(art, SpriteNames.SingleItemPanel, ShortHeight, ArtPalette.Purple, c => ArtStyle.GoldStar(c, 0.5f, 0.5f, 0.4f));
        Panel(art, SpriteNames.PlayDialog, PlayDialogHeight, ArtPalette.Leaf, PaintLeafEmblem);
        Panel(art, SpriteNames.EditorProvePanel, TallHeight, ArtPalette.Orange, PaintStarEmblem);
        Panel(art, SpriteNames.EditorConfirmPanel, ShortHeight, ArtPalette.Red, c => IconGlyphs.Paint(c, IconGlyphs.Glyph.Close, ArtPalette.Darken(ArtPalette.Red, 0.5f)));
        art.AddUnit(SpriteNames.MenuStarSlot, 96, Ppu, PaintStarSlot);
        art.AddUnit(SpriteNames.MenuStar, 96, Ppu, c => ArtStyle.GoldStar(c, 0.5f, 0.52f, 0.46f));
        art.Add(SpriteNames.ShopItemSlot, 126, 144, Ppu, c => ArtStyle.Panel(c, new SKRect(4, 4, 122, 140), 18, ArtPalette.Lighten(ArtPalette.Parchment, 0.3f), ArtPalette.Parchment, ArtPalette.Wood, 4));
        art.Add(SpriteNames.PlayDialogBoosterTray, TrayWidth, TrayHeight, Ppu, PaintTray);
        art.Add(SpriteNames.PriceTag, 100, 40, Ppu, c => ButtonPainter.PaintWideFace(c, new SKRect(2, 2, 98, 36), ButtonPainter.GreenFace));
    }

    private static void Panel(ArtRequests art, string name, int height, SKColor ribbon, Action<SKCanvas> emblem) =>
        art.Add(name, Width, height, Ppu, c => PaintPanel(c, Width, height, ribbon, emblem));

    public static void PaintPanel(SKCanvas c, float w, float h, SKColor ribbon, Action<SKCanvas> emblem)
    {
        const float top = 30;
        var frame = new SKRect(FrameSide, top, w - FrameSide, h - FrameBottom);
        ArtStyle.SoftShadow(c, w / 2, h - 12, w * 0.46f, 10, 0.35f);
        ArtStyle.Panel(c, frame, 34, ArtPalette.WoodLight, ArtPalette.Wood, ArtPalette.Ink, 6);
        var card = SKRect.Inflate(frame, -CardInset, -CardInset);
        card.Top += 40;
        using (var body = ArtStyle.VerticalPaint(card.Top, card.Bottom, ArtPalette.Cream, ArtPalette.Parchment))
            c.DrawRoundRect(card, 22, 22, body);
        using (var inset = ArtStyle.StrokePaint(ArtPalette.Alpha(ArtPalette.WoodDark, 0.6f), 3)) c.DrawRoundRect(card, 22, 22, inset);
        using (var dots = ArtStyle.StrokePaint(ArtPalette.Alpha(ArtPalette.WoodDark, 0.25f), 2.5f))
        {
            dots.PathEffect = SKPathEffect.CreateDash(new[] { 2f, 10f }, 0);
            c.DrawRoundRect(SKRect.Inflate(card, -DotsGap, -DotsGap), 16, 16, dots);
        }
        Leaves(c, frame.Left + 6, frame.Bottom - 6, 1);
        Leaves(c, frame.Right - 6, frame.Bottom - 6, -1);
        Ribbon(c, w, ribbon);
        Medallion(c, w / 2, MedallionY, MedallionRadius, ribbon, emblem);
    }

    private static void PaintStarEmblem(SKCanvas c) => ArtStyle.GoldStar(c, 0.5f, 0.5f, 0.42f);

    // A round badge above the ribbon that says what the panel is about.
    private static void Medallion(SKCanvas c, float cx, float cy, float r, SKColor ribbon, Action<SKCanvas> emblem)
    {
        ArtStyle.SoftShadow(c, cx, cy + r * 0.9f, r, r * 0.25f, 0.3f);
        using (var rim = ArtStyle.VerticalPaint(cy - r, cy + r, ArtPalette.WoodLight, ArtPalette.WoodDark)) c.DrawCircle(cx, cy, r, rim);
        using (var outline = ArtStyle.StrokePaint(ArtPalette.Ink, 4)) c.DrawCircle(cx, cy, r, outline);
        using (var face = ArtStyle.RadialPaint(cx - r * 0.3f, cy - r * 0.3f, r * 1.3f, new[] { ArtPalette.Lighten(ribbon, 0.85f), ArtPalette.Lighten(ribbon, 0.55f) }))
            c.DrawCircle(cx, cy, r * 0.78f, face);
        using (var inner = ArtStyle.StrokePaint(ArtPalette.Darken(ribbon, 0.4f), 2.5f)) c.DrawCircle(cx, cy, r * 0.78f, inner);
        c.Save();
        c.Translate(cx - r * 0.7f, cy - r * 0.7f);
        // Maps the emblem's unit box to a square of 1.4 * r, or 40.6 pixels, centred on the badge.
        // The face has a radius of 0.78 * r, about 0.56 of the box, so only drawing near the box's
        // corners would run onto the rim. An emblem must balance its own Save calls, or the
        // Restore below undoes the wrong state.
        c.Scale(r * 1.4f);
        emblem(c);
        c.Restore();
    }

    // The title ribbon across the top edge, with folded ends.
    private static void Ribbon(SKCanvas c, float w, SKColor colour)
    {
        var dark = ArtPalette.Darken(colour, 0.35f);
        var outline = ArtPalette.Darken(colour, 0.65f);
        foreach (var side in new[] { -1f, 1f })
        {
            var x = w / 2 + side * 150;
            using var tail = new SKPath();
            tail.MoveTo(x, 58);
            tail.LineTo(x + side * 56, 58);
            tail.LineTo(x + side * 40, 80);
            tail.LineTo(x + side * 56, 102);
            tail.LineTo(x, 102);
            tail.Close();
            ArtStyle.OutlinedPath(c, tail, dark, ArtPalette.Darken(dark, 0.2f), outline, 4);
        }
        var band = new SKRect(w / 2 - 160, 44, w / 2 + 160, RibbonBandBottom);
        ArtStyle.Panel(c, band, 14, ArtPalette.Lighten(colour, 0.3f), colour, outline, 5);
    }

    private static void Leaves(SKCanvas c, float x, float y, float side)
    {
        foreach (var (dx, dy, angle, size) in new[] { (18f, -14f, -40f, 26f), (34f, -4f, -10f, 22f), (6f, -34f, -75f, 20f) })
        {
            c.Save();
            // Only the offset and the angle are mirrored by side. The leaf's own shape is not
            // flipped.
            c.Translate(x + side * dx, y + dy);
            c.RotateDegrees(side * angle);
            c.Scale(size);
            // Built around the origin, so that the translation, rotation and scale above act about
            // the leaf's centre. The outline of 0.08 scales too: about 2.1 pixels on the largest
            // leaf and 1.6 on the smallest.
            using var leaf = BubbleSymbols.For(4, 0, 0, 0.5f);
            ArtStyle.OutlinedPath(c, leaf, ArtPalette.Moss, ArtPalette.Leaf, ArtPalette.LeafDark, 0.08f);
            c.Restore();
        }
    }

    // A shallow dish pressed into the card, so the booster row reads as one group.
    private static void PaintTray(SKCanvas c)
    {
        var dish = new SKRect(3, 3, TrayWidth - 3, TrayHeight - 3);
        using (var fill = ArtStyle.VerticalPaint(dish.Top, dish.Bottom, ArtPalette.Alpha(ArtPalette.WoodDark, 0.2f), ArtPalette.Alpha(ArtPalette.WoodDark, 0.08f)))
            c.DrawRoundRect(dish, 24, 24, fill);
        using (var rim = ArtStyle.StrokePaint(ArtPalette.Alpha(ArtPalette.WoodDark, 0.45f), 3)) c.DrawRoundRect(dish, 24, 24, rim);
        using var shine = ArtStyle.StrokePaint(ArtPalette.Alpha(SKColors.White, 0.55f), 2);
        // A light line just under the lower rim makes the tray look sunken. It keeps 24 from
        // either side, where the rounded corners begin, and at y = 116.5 it still fits in the
        // height of 118.
        c.DrawLine(dish.Left + 24, dish.Bottom + 1.5f, dish.Right - 24, dish.Bottom + 1.5f, shine);
    }

    private static void PaintStarSlot(SKCanvas c)
    {
        using var slot = ArtStyle.StarPath(0.5f, 0.52f, 0.46f, 0.23f);
        using (var fill = ArtStyle.FillPaint(ArtPalette.Alpha(ArtPalette.WoodDark, 0.35f))) c.DrawPath(slot, fill);
        using var edge = ArtStyle.StrokePaint(ArtPalette.Alpha(ArtPalette.WoodDark, 0.7f), 0.035f);
        c.DrawPath(slot, edge);
    }

    private static void PaintLeafEmblem(SKCanvas c)
    {
        using var leaf = BubbleSymbols.For(4, 0.5f, 0.5f, 0.36f);
        ArtStyle.OutlinedPath(c, leaf, ArtPalette.Lighten(ArtPalette.Leaf, 0.45f), ArtPalette.Leaf, ArtPalette.LeafDark, 0.03f);
    }

    private static void PaintWiltedLeaf(SKCanvas c)
    {
        c.Save();
        // Turns symbol 4, the shape used for the green corner leaves, about the middle of the box
        // so that it hangs over. The brown colours do the rest.
        c.RotateDegrees(140, 0.5f, 0.5f);
        using var leaf = BubbleSymbols.For(4, 0.5f, 0.5f, 0.36f);
        ArtStyle.OutlinedPath(c, leaf, new SKColor(0xC8, 0xB0, 0x6A), new SKColor(0x9A, 0x7A, 0x3A), ArtPalette.Ink, 0.04f);
        c.Restore();
    }

    private static void PaintEmptyPurse(SKCanvas c)
    {
        using var purse = new SKPath();
        purse.MoveTo(0.2f, 0.4f);
        purse.CubicTo(0.1f, 0.9f, 0.9f, 0.9f, 0.8f, 0.4f);
        purse.Close();
        ArtStyle.OutlinedPath(c, purse, ArtPalette.WoodLight, ArtPalette.Wood, ArtPalette.Ink, 0.04f);
        using var tie = ArtStyle.StrokePaint(ArtPalette.Red, 0.05f);
        c.DrawLine(0.3f, 0.38f, 0.7f, 0.38f, tie);
        // Drawn after the tie and standing on it at y = 0.38. The contour is left open, so it has
        // no edge of its own along the tie.
        using var flap = new SKPath();
        flap.MoveTo(0.3f, 0.38f);
        flap.LineTo(0.38f, 0.18f);
        flap.LineTo(0.5f, 0.3f);
        flap.LineTo(0.62f, 0.18f);
        flap.LineTo(0.7f, 0.38f);
        ArtStyle.OutlinedPath(c, flap, ArtPalette.WoodLight, ArtPalette.Wood, ArtPalette.Ink, 0.04f);
    }
}
