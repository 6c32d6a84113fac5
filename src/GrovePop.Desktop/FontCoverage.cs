using SkiaSharp;

namespace GrovePop.Desktop;

/// <summary>Whether a font has a glyph for every one of some letters.</summary>
internal static class FontCoverage
{
    public static bool Has(byte[] font, string letters)
    {
        if (letters.Length == 0) return true;
        using var data = SKData.CreateCopy(font);
        using var face = SKTypeface.FromData(data);
        return face != null && face.ContainsGlyphs(letters);
    }
}
