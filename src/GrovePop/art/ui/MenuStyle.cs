using GrovePop.Art.Painters;

namespace GrovePop.Art.Ui;

/// <summary>The colours and sizes every panel shares, matched to the painted panels and buttons.</summary>
public static class MenuStyle
{
    public static readonly Color Ink = new(0x5A, 0x33, 0x1A);
    public static readonly Color SoftInk = new(0x8A, 0x5A, 0x32);
    public static readonly Color TitleOutline = new(0x4A, 0x2A, 0x14);
    public static readonly Color ButtonOutline = new(0x3B, 0x23, 0x16);
    public static readonly Color Gold = new(0xFF, 0xD3, 0x3C);
    public static readonly Color Backdrop = new(0x10, 0x18, 0x14, 0xB0);

    public const float TitleSize = 34f;
    public const float BodySize = 26f;
    public const float SmallSize = 21f;

    /// <summary>Tall and short panel pictures.</summary>
    public static Vector2 TallPanel => UiKit.ArtSize(442, 528);
    public static Vector2 ShortPanel => UiKit.ArtSize(442, 346);
    public static Vector2 LongPanel => UiKit.ArtSize(442, MenuPainter.LongHeight);

    /// <summary>
    /// Where a panel of <paramref name="panelSize"/>, drawn at its picture's size, has room for its buttons and
    /// texts: under the ribbon and inside the card's dotted line, around the panel's centre.
    /// </summary>
    public static FloatRect ContentArea(Vector2 panelSize)
    {
        var side = UiKit.ArtSize(MenuPainter.DotsInset).X;
        var top = panelSize.Y / 2 - UiKit.ArtSize(MenuPainter.RibbonBottom).Y;
        var bottom = -panelSize.Y / 2 + UiKit.ArtSize(MenuPainter.DotsAboveBottom).Y;
        return new FloatRect(-panelSize.X / 2 + side, bottom, panelSize.X - 2 * side, top - bottom);
    }

    /// <summary>The leaves in a panel's two bottom corners, around the panel's centre: nothing is laid over them.</summary>
    public static (FloatRect Left, FloatRect Right) LeafCorners(Vector2 panelSize)
    {
        var leaves = UiKit.ArtSize(MenuPainter.LeavesWidth, MenuPainter.LeavesHeight);
        var bottom = -panelSize.Y / 2;
        return (new FloatRect(-panelSize.X / 2, bottom, leaves.X, leaves.Y), new FloatRect(panelSize.X / 2 - leaves.X, bottom, leaves.X, leaves.Y));
    }

    /// <summary>The title ribbon's centre, measured down from the panel's top edge.</summary>
    public const float RibbonBelowTop = 62f;

    public static Vector2 WideButton => UiKit.ArtSize(212, 80);
    public static Vector2 RoundButton => UiKit.ArtSize(88);
    public static Vector2 CloseButton => UiKit.ArtSize(60);
}
