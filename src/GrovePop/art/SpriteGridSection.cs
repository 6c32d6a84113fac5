/*
 * Paints the atlas's sprites as a grid of labelled thumbnails, sorted by name, in rows that wrap
 * at the sheet's width. Layout computes the cells and the total height from that width; Height and
 * Paint both call it, so the room reserved matches what is painted as long as they get the same
 * width. The cells come back in the order of the sprite list, and Paint pairs the two by index.
 */
using SkiaSharp;

namespace GrovePop.Art;

/// <summary>The art sheet's grid of every sprite with its name.</summary>
public sealed class SpriteGridSection : ArtSheetSection
{
    private const float HeadingHeight = 40;
    private const float SmallBox = 130;
    private const float LargeBox = 300;
    private const float LabelHeight = 22;
    private const float Gap = 14;

    private readonly IReadOnlyList<Sprite> _sprites;
    private readonly string _pages;

    public SpriteGridSection(SpriteAtlas atlas)
    {
        _sprites = atlas.Sprites.OrderBy(s => s.Name, StringComparer.Ordinal).ToList();
        _pages = string.Join(", ", atlas.Pages.Select(p => $"{p.Width} x {p.Height}"));
    }

    public override float Height(float width) => HeadingHeight + Layout(width).Bottom;

    public override void Paint(SKCanvas canvas, AtlasCanvas pictures, float width)
    {
        Heading(canvas, $"Sprites ({_sprites.Count}) on {_pages}", 26);
        var (cells, _) = Layout(width);
        for (var i = 0; i < _sprites.Count; i++)
        {
            var sprite = _sprites[i];
            var cell = cells[i];
            // SKRect is a struct, so this moves only the local copy below the heading.
            cell.Offset(0, HeadingHeight);
            var thumb = Thumbnail(sprite);
            var box = SKRect.Create(cell.Left, cell.Top, cell.Width, cell.Height - LabelHeight);
            Checker(canvas, box);
            var dest = SKRect.Create(box.MidX - thumb.Width / 2, box.MidY - thumb.Height / 2, thumb.Width, thumb.Height);
            pictures.Draw(canvas, sprite, dest);
            Label(canvas, sprite.Name, cell.Left, cell.Bottom - 6, 12);
        }
    }

    private static SKSize Thumbnail(Sprite s)
    {
        // Sprites over 200 pixels on their longer side get the large box.
        var box = Math.Max(s.Width, s.Height) > 200 ? LargeBox : SmallBox;
        // The cap of 1 means sprites are shrunk but never enlarged: 400 x 100 becomes 300 x 75,
        // while 250 x 250 keeps its size.
        var scale = Math.Min(1f, box / Math.Max(s.Width, s.Height));
        return new SKSize(s.Width * scale, s.Height * scale);
    }

    private (List<SKRect> Cells, float Bottom) Layout(float width)
    {
        var cells = new List<SKRect>();
        float x = 0, y = 0, rowHeight = 0;
        foreach (var sprite in _sprites)
        {
            var thumb = Thumbnail(sprite);
            var w = Math.Max(thumb.Width, SmallBox) + 8;
            var h = Math.Max(thumb.Height, SmallBox) + 8 + LabelHeight;
            // With small cells 138 wide and a width of 300, the second ends at 290 and fits; the
            // third would end at 442, so it starts a new row at y = 160 + 14 = 174.
            if (x + w > width)
            {
                x = 0;
                y += rowHeight + Gap;
                rowHeight = 0;
            }
            cells.Add(SKRect.Create(x, y, w, h));
            x += w + Gap;
            // The tallest cell so far sets the row's height, so the next row clears it.
            rowHeight = Math.Max(rowHeight, h);
        }
        return (cells, y + rowHeight);
    }
}
