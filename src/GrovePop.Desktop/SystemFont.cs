using SkiaSharp;

namespace GrovePop.Desktop;

/// <summary>Installed fonts by family name, through SkiaSharp's font manager (fontconfig-free, so it works anywhere).</summary>
internal static class SystemFont
{
    /// <summary>The regular face of the family, or null when it is not installed.</summary>
    public static byte[]? Find(string family)
    {
        // Skia answers every name with some typeface: only an exact family match counts.
        using var typeface = SKTypeface.FromFamilyName(family, SKFontStyle.Normal);
        if (typeface == null || !string.Equals(typeface.FamilyName, family, StringComparison.OrdinalIgnoreCase)) return null;
        using var stream = typeface.OpenStream(out var collectionIndex);
        if (stream == null || collectionIndex != 0) return null;
        using var data = SKData.Create(stream);
        return data?.ToArray();
    }
}
