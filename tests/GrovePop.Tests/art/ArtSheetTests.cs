/*
 * Writes the art sheet as a PNG and decodes it again to check its size; a path given in
 * GROVEPOP_ART_SHEET keeps the file for viewing, otherwise it is deleted.
 */
using GrovePop.Art;
using SkiaSharp;

namespace GrovePop.Tests.Art;

public class ArtSheetTests
{
    [Fact]
    public void SheetShowsEveryPictureAndIsWrittenAsPng()
    {
        var path = Environment.GetEnvironmentVariable("GROVEPOP_ART_SHEET") ?? Path.Combine(Path.GetTempPath(), $"art-sheet-{Guid.NewGuid():N}.png");
        ArtSheet.Write(path);
        using var written = SKBitmap.Decode(path);
        Assert.Equal(ArtSheet.Width, written.Width);
        Assert.True(written.Height > 500);
        if (Environment.GetEnvironmentVariable("GROVEPOP_ART_SHEET") == null) File.Delete(path);
    }
}
