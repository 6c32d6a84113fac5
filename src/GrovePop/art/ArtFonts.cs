using SkiaSharp;

namespace GrovePop.Art;

/// <summary>The typeface painted into logos and labels: a rounded or plain bold sans found on this machine.</summary>
public static class ArtFonts
{
    private static readonly string[] Families =
        { "Nunito", "Varela Round", "Comfortaa", "URW Gothic", "DejaVu Sans", "Liberation Sans", "Noto Sans", "Arial", "Helvetica" };

    private static readonly Lazy<SKTypeface> Chosen = new(Choose);

    public static SKTypeface Bold => Chosen.Value;

    private static SKTypeface Choose()
    {
        foreach (var family in Families)
        {
            var face = SKTypeface.FromFamilyName(family, SKFontStyle.Bold);
            if (face != null && string.Equals(face.FamilyName, family, StringComparison.OrdinalIgnoreCase)) return face;
            face?.Dispose();
        }
        return SKTypeface.Default;
    }
}
