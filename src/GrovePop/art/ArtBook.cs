using System.Runtime.InteropServices;
using SkiaSharp;

namespace GrovePop;

/// <summary>
/// Paints every picture of the game and packs them into the sprite atlas. Called once at start-up
/// (and by the art sheet); each call paints a fresh atlas. <see cref="Layout"/> places the same pictures
/// without painting them, for runs that never show them.
/// </summary>
public static class ArtBook
{
    /// <summary>Paints the whole atlas: at most two pages of <see cref="AtlasPacker.PageSize"/> squared.</summary>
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
    public static SpriteAtlas Layout()
    {
        var catalogue = Catalogue();
        var placements = Place(catalogue.Requests, out var pageCount, out var lastHeight);
        var pages = new AtlasPage[pageCount];
        for (var p = 0; p < pageCount; p++) pages[p] = AtlasPage.Unpainted(AtlasPacker.PageSize, PageHeight(p, pageCount, lastHeight));
        return Assemble(catalogue, placements, pages);
    }

    public static SpriteAtlas Paint(ArtRequests catalogue)
    {
        var requests = catalogue.Requests;
        var placements = Place(requests, out var pageCount, out var lastHeight);
        var pixels = new byte[pageCount][];
        for (var p = 0; p < pageCount; p++)
            pixels[p] = GC.AllocateUninitializedArray<byte>(AtlasPacker.PageSize * PageHeight(p, pageCount, lastHeight) * 4);
        Parallel.For(0, pageCount, p => Array.Clear(pixels[p]));

        var handles = pixels.Select(page => GCHandle.Alloc(page, GCHandleType.Pinned)).ToArray();
        try
        {
            // Largest first, so no thread is left with a big picture at the end.
            var order = Enumerable.Range(0, requests.Count).OrderByDescending(i => requests[i].Width * requests[i].Height).ToArray();
            Parallel.ForEach(order, i =>
            {
                var at = placements[i];
                PaintInPlace(requests[i], at, handles[at.Page].AddrOfPinnedObject());
                Extrude(pixels[at.Page], at.X, at.Y, requests[i].Width, requests[i].Height);
            });
        }
        finally
        {
            foreach (var handle in handles) handle.Free();
        }

        var pages = new AtlasPage[pageCount];
        for (var p = 0; p < pageCount; p++) pages[p] = new AtlasPage(AtlasPacker.PageSize, PageHeight(p, pageCount, lastHeight), pixels[p]);
        return Assemble(catalogue, placements, pages);
    }

    private static AtlasPacker.Placement[] Place(IReadOnlyList<SpriteRequest> requests, out int pageCount, out int lastHeight) =>
        AtlasPacker.Pack(requests.Select(r => (r.Width, r.Height)).ToArray(), out pageCount, out lastHeight);

    private static SpriteAtlas Assemble(ArtRequests catalogue, AtlasPacker.Placement[] placements, AtlasPage[] pages)
    {
        var requests = catalogue.Requests;
        var atlas = new SpriteAtlas();
        foreach (var page in pages) atlas.AddPage(page);
        for (var i = 0; i < requests.Count; i++)
        {
            var r = requests[i];
            atlas.Add(new Sprite(r.Name, pages[placements[i].Page], placements[i].X, placements[i].Y, r.Width, r.Height, r.PixelsPerUnit, r.Pivot));
        }
        foreach (var (name, target) in catalogue.Aliases)
        {
            var s = atlas.Find(target) ?? throw new InvalidOperationException($"sprite \"{name}\" names the missing picture \"{target}\"");
            atlas.Add(new Sprite(name, s.Page, s.X, s.Y, s.Width, s.Height, s.PixelsPerUnit, s.Pivot));
        }
        return atlas;
    }

    private static int PageHeight(int page, int pageCount, int lastHeight) =>
        page == pageCount - 1 ? lastHeight : AtlasPacker.PageSize;

    // Paints straight into the page memory; pictures never overlap, so pages are shared between threads safely.
    private static void PaintInPlace(SpriteRequest request, AtlasPacker.Placement at, IntPtr page)
    {
        const int stride = AtlasPacker.PageSize * 4;
        var info = new SKImageInfo(request.Width, request.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var bitmap = new SKBitmap())
        {
            bitmap.InstallPixels(info, page + at.Y * stride + at.X * 4, stride);
            using var canvas = new SKCanvas(bitmap);
            request.Paint(canvas);
            canvas.Flush();
        }
    }

    // Copies the border pixels one pixel outwards so filtering at a picture's edge never samples its neighbour's gap.
    private static void Extrude(byte[] page, int x, int y, int w, int h)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(page.AsSpan());
        const int pitch = AtlasPacker.PageSize;
        for (var row = y; row < y + h; row++)
        {
            pixels[row * pitch + x - 1] = pixels[row * pitch + x];
            pixels[row * pitch + x + w] = pixels[row * pitch + x + w - 1];
        }
        pixels.Slice(y * pitch + x - 1, w + 2).CopyTo(pixels.Slice((y - 1) * pitch + x - 1, w + 2));
        pixels.Slice((y + h - 1) * pitch + x - 1, w + 2).CopyTo(pixels.Slice((y + h) * pitch + x - 1, w + 2));
    }
}
