namespace GrovePop.Art;

/// <summary>
/// Packs sprite rectangles into pages with a gap around each, largest first, each into the free space it fits
/// most snugly (the pages' free space kept as maximal rectangles). Pages are <see cref="PageSize"/> tall and
/// as wide as asked; the last page is only as tall as its pictures: every row of it the GPU keeps costs memory.
/// </summary>
public static class AtlasPacker
{
    public const int PageSize = 2048;
    public const int Padding = 2;

    public readonly record struct Placement(int Page, int X, int Y);

    private readonly record struct Area(int X, int Y, int Width, int Height)
    {
        public int Right => X + Width;
        public int Bottom => Y + Height;

        public bool Overlaps(Area other) => X < other.Right && other.X < Right && Y < other.Bottom && other.Y < Bottom;

        public bool Contains(Area other) => X <= other.X && Y <= other.Y && Right >= other.Right && Bottom >= other.Bottom;
    }

    /// <summary>Places every size; the result is in the order of <paramref name="sizes"/>. Throws when one cannot fit a page.</summary>
    public static Placement[] Pack(IReadOnlyList<(int Width, int Height)> sizes, out int pageCount, out int lastPageHeight,
        int pageWidth = PageSize)
    {
        var order = Enumerable.Range(0, sizes.Count)
            .OrderByDescending(i => Math.Max(sizes[i].Width, sizes[i].Height))
            .ThenByDescending(i => sizes[i].Width * sizes[i].Height).ThenBy(i => i).ToArray();
        var placements = new Placement[sizes.Count];
        var pages = new List<List<Area>>();
        foreach (var i in order)
        {
            var (w, h) = sizes[i];
            if (w + 2 * Padding > pageWidth || h + 2 * Padding > PageSize)
                throw new InvalidOperationException($"a sprite of {w} x {h} cannot fit an atlas page of {pageWidth} x {PageSize}");
            // Each picture takes its gap to the right and below; the page's own edge gives the gap above and left.
            var needed = (Width: w + Padding, Height: h + Padding);
            var page = pages.FindIndex(free => Snuggest(free, needed) != null);
            if (page < 0)
            {
                pages.Add(new List<Area> { new(Padding, Padding, pageWidth - Padding, PageSize - Padding) });
                page = pages.Count - 1;
            }
            var spot = Snuggest(pages[page], needed)!.Value;
            Take(pages[page], new Area(spot.X, spot.Y, needed.Width, needed.Height));
            placements[i] = new Placement(page, spot.X, spot.Y);
        }
        pageCount = pages.Count;
        var last = pageCount - 1;
        lastPageHeight = Enumerable.Range(0, sizes.Count).Where(i => placements[i].Page == last)
            .Select(i => placements[i].Y + sizes[i].Height + Padding).DefaultIfEmpty(0).Max();
        return placements;
    }

    /// <summary>
    /// The page width, a multiple of 128 up to <see cref="PageSize"/> that fits the widest picture, that leaves the
    /// least area over all pages, the last page trimmed; its placements as <see cref="Pack"/> gives them.
    /// </summary>
    public static Placement[] PackTightest(IReadOnlyList<(int Width, int Height)> sizes, out int pageWidth, out int pageCount,
        out int lastPageHeight)
    {
        const int step = 128;
        var widest = sizes.Max(s => s.Width) + 2 * Padding;
        (Placement[] Placements, int Width, int Pages, int LastHeight)? best = null;
        for (var width = (widest + step - 1) / step * step; width <= PageSize; width += step)
        {
            var placements = Pack(sizes, out var pages, out var lastHeight, width);
            var area = (long)width * ((pages - 1) * PageSize + lastHeight);
            if (best is { } b && area >= (long)b.Width * ((b.Pages - 1) * PageSize + b.LastHeight)) continue;
            best = (placements, width, pages, lastHeight);
        }
        var chosen = best ?? throw new InvalidOperationException($"a sprite of width {widest - 2 * Padding} cannot fit an atlas page of {PageSize}");
        (pageWidth, pageCount, lastPageHeight) = (chosen.Width, chosen.Pages, chosen.LastHeight);
        return chosen.Placements;
    }

    /// <summary>The free rectangle where the picture's bottom edge ends highest, then the leftmost: pages fill from the top.</summary>
    private static Area? Snuggest(List<Area> free, (int Width, int Height) needed)
    {
        Area? best = null;
        (int Bottom, int Left) bestPlace = (int.MaxValue, int.MaxValue);
        foreach (var area in free)
        {
            if (area.Width < needed.Width || area.Height < needed.Height) continue;
            var place = (area.Y + needed.Height, area.X);
            if (place.CompareTo(bestPlace) >= 0) continue;
            best = area;
            bestPlace = place;
        }
        return best;
    }

    /// <summary>Cuts <paramref name="used"/> out of every free rectangle it overlaps, and drops those inside another.</summary>
    private static void Take(List<Area> free, Area used)
    {
        var pieces = new List<Area>();
        for (var i = free.Count - 1; i >= 0; i--)
        {
            var area = free[i];
            if (!area.Overlaps(used)) continue;
            free.RemoveAt(i);
            if (used.X > area.X) pieces.Add(area with { Width = used.X - area.X });
            if (used.Right < area.Right) pieces.Add(area with { X = used.Right, Width = area.Right - used.Right });
            if (used.Y > area.Y) pieces.Add(area with { Height = used.Y - area.Y });
            if (used.Bottom < area.Bottom) pieces.Add(area with { Y = used.Bottom, Height = area.Bottom - used.Bottom });
        }
        free.AddRange(pieces);
        for (var i = free.Count - 1; i >= 0; i--)
        {
            for (var j = 0; j < free.Count; j++)
            {
                if (i == j || !free[j].Contains(free[i]) || (free[i] == free[j] && j > i)) continue;
                free.RemoveAt(i);
                break;
            }
        }
    }
}
