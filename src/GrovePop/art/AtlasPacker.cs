namespace GrovePop;

/// <summary>Shelf packing of sprite rectangles into square pages, tallest first, with a gap around each.</summary>
public static class AtlasPacker
{
    public const int PageSize = 2048;
    public const int Padding = 2;

    public readonly record struct Placement(int Page, int X, int Y);

    /// <summary>Places every size; the result is in the order of <paramref name="sizes"/>. Throws when one cannot fit a page.</summary>
    public static Placement[] Pack(IReadOnlyList<(int Width, int Height)> sizes, out int pageCount, out int lastPageHeight)
    {
        var order = Enumerable.Range(0, sizes.Count)
            .OrderByDescending(i => sizes[i].Height).ThenByDescending(i => sizes[i].Width).ToArray();
        var placements = new Placement[sizes.Count];
        int page = 0, shelfY = Padding, shelfHeight = 0, x = Padding;
        foreach (var i in order)
        {
            var (w, h) = sizes[i];
            if (w + 2 * Padding > PageSize || h + 2 * Padding > PageSize)
                throw new InvalidOperationException($"a sprite of {w} x {h} cannot fit an atlas page of {PageSize}");
            if (x + w + Padding > PageSize)
            {
                shelfY += shelfHeight + Padding;
                x = Padding;
                shelfHeight = 0;
            }
            if (shelfY + h + Padding > PageSize)
            {
                page++;
                shelfY = Padding;
                x = Padding;
                shelfHeight = 0;
            }
            placements[i] = new Placement(page, x, shelfY);
            x += w + Padding;
            shelfHeight = Math.Max(shelfHeight, h);
        }
        pageCount = sizes.Count == 0 ? 0 : page + 1;
        lastPageHeight = Math.Min(PageSize, shelfY + shelfHeight + Padding);
        return placements;
    }
}
