using System.Runtime.InteropServices;
using GrovePop.Art.Characters;
using GrovePop.Art.Painters;
using SkiaSharp;

namespace GrovePop.Art;

/// <summary>
/// Paints every picture of the game and packs them into the sprite atlas, each set of pictures
/// (<see cref="ArtSets"/>) onto pages of its own. <see cref="OnDemand"/> gives pages that paint themselves when
/// a window first needs them; <see cref="Paint()"/> paints every page at once (the art sheet, the tests);
/// <see cref="Layout"/> places the same pictures without painting them, for runs that never show them.
/// </summary>
public static class ArtBook
{
    /// <summary>The whole atlas, painted now.</summary>
    public static SpriteAtlas Paint() => Paint(Catalogue());

    /// <summary>Every picture request of every painter family.</summary>
    public static ArtRequests Catalogue()
    {
        var requests = new ArtRequests();
        BubblePainter.AddTo(requests);
        SpecialBubblePainter.AddTo(requests);
        CritterPainter.AddTo(requests);
        DecorationPainter.AddTo(requests);
        ParticlePainter.AddTo(requests);
        HudPainter.AddTo(requests);
        ButtonPainter.AddTo(requests);
        FocusPainter.AddTo(requests);
        MenuPainter.AddTo(requests);
        HomePainter.AddTo(requests);
        MapPainter.AddTo(requests);
        BackgroundPainter.AddTo(requests);
        CharacterPartPainter.AddTo(requests);
        EditorPainter.AddTo(requests);
        return requests;
    }

    /// <summary>Every sprite where <see cref="Paint()"/> puts it, on pages with no pixels.</summary>
    public static SpriteAtlas Layout() => Assemble(Catalogue(), page => AtlasPage.Unpainted(page.Width, page.Height, page.Set));

    /// <summary>The atlas with pages that paint their pictures the first time their bytes are wanted, and again after a release.</summary>
    public static SpriteAtlas OnDemand() => OnDemand(Catalogue());

    private static SpriteAtlas OnDemand(ArtRequests catalogue) =>
        Assemble(catalogue, page => AtlasPage.PaintedOnDemand(page.Width, page.Height, page.Set, () => PaintPage(page)));

    public static SpriteAtlas Paint(ArtRequests catalogue)
    {
        var atlas = OnDemand(catalogue);
        Parallel.ForEach(atlas.Pages, page => page.EnsurePainted());
        return atlas;
    }

    /// <summary>One page of one set: its size and the pictures on it, each with its place.</summary>
    private sealed record PagePlan(string Set, int Width, int Height, IReadOnlyList<(SpriteRequest Request, int X, int Y)> Pictures);

    private static SpriteAtlas Assemble(ArtRequests catalogue, Func<PagePlan, AtlasPage> makePage)
    {
        var atlas = new SpriteAtlas();
        foreach (var plan in Plan(catalogue.Requests))
        {
            var page = makePage(plan);
            atlas.AddPage(page);
            foreach (var (r, x, y) in plan.Pictures) atlas.Add(new Sprite(r.Name, page, x, y, r.Width, r.Height, r.PixelsPerUnit, r.Pivot));
        }
        foreach (var (name, target) in catalogue.Aliases)
        {
            var s = atlas.Find(target) ?? throw new InvalidOperationException($"sprite \"{name}\" names the missing picture \"{target}\"");
            atlas.Add(new Sprite(name, s.Page, s.X, s.Y, s.Width, s.Height, s.PixelsPerUnit, s.Pivot));
        }
        return atlas;
    }

    /// <summary>Each set packed on its own, in the order of <see cref="ArtSets.All"/>; each set's last page only as tall as its pictures.</summary>
    private static List<PagePlan> Plan(IReadOnlyList<SpriteRequest> requests)
    {
        var plans = new List<PagePlan>();
        var bySet = requests.ToLookup(r => ArtSets.Of(r.Name));
        foreach (var set in ArtSets.All)
        {
            var members = bySet[set].ToArray();
            if (members.Length == 0) continue;
            var placements = AtlasPacker.PackTightest(members.Select(r => (r.Width, r.Height)).ToArray(), out var width, out var pageCount,
                out var lastHeight);
            for (var p = 0; p < pageCount; p++)
            {
                var pictures = Enumerable.Range(0, members.Length).Where(i => placements[i].Page == p)
                    .Select(i => (members[i], placements[i].X, placements[i].Y)).ToArray();
                plans.Add(new PagePlan(set, width, p == pageCount - 1 ? lastHeight : AtlasPacker.PageSize, pictures));
            }
        }
        return plans;
    }

    private static byte[] PaintPage(PagePlan page)
    {
        var pixels = new byte[page.Width * page.Height * 4];
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            // Largest first, so no thread is left with a big picture at the end.
            var order = page.Pictures.OrderByDescending(p => p.Request.Width * p.Request.Height).ToArray();
            Parallel.ForEach(order, picture =>
            {
                PaintInPlace(picture.Request, picture.X, picture.Y, handle.AddrOfPinnedObject(), page.Width);
                Extrude(pixels, page.Width, picture.X, picture.Y, picture.Request.Width, picture.Request.Height);
            });
        }
        finally
        {
            handle.Free();
        }
        return pixels;
    }

    // Paints straight into the page memory; pictures never overlap, so pages are shared between threads safely.
    private static void PaintInPlace(SpriteRequest request, int x, int y, IntPtr page, int pageWidth)
    {
        var stride = pageWidth * 4;
        var info = new SKImageInfo(request.Width, request.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var bitmap = new SKBitmap())
        {
            bitmap.InstallPixels(info, page + y * stride + x * 4, stride);
            using var canvas = new SKCanvas(bitmap);
            request.Paint(canvas);
            canvas.Flush();
        }
    }

    // Copies the border pixels one pixel outwards so filtering at a picture's edge never samples its neighbour's gap.
    private static void Extrude(byte[] page, int pitch, int x, int y, int w, int h)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(page.AsSpan());
        for (var row = y; row < y + h; row++)
        {
            pixels[row * pitch + x - 1] = pixels[row * pitch + x];
            pixels[row * pitch + x + w] = pixels[row * pitch + x + w - 1];
        }
        pixels.Slice(y * pitch + x - 1, w + 2).CopyTo(pixels.Slice((y - 1) * pitch + x - 1, w + 2));
        pixels.Slice((y + h - 1) * pitch + x - 1, w + 2).CopyTo(pixels.Slice((y + h) * pitch + x - 1, w + 2));
    }
}
