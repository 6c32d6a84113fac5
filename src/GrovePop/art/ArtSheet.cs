/*
 * Paints the whole atlas and stacks four sections down one tall picture, saved as a PNG. Render
 * measures the sections to size the bitmap, then paints each below the last; Write chains
 * painting, rendering and saving.
 */
using GrovePop.Art.Characters;
using GrovePop.Art.Effects;
using SkiaSharp;

namespace GrovePop.Art;

/// <summary>One PNG with every sprite and its name, then a frame strip of every effect and character animation.</summary>
public static class ArtSheet
{
    public const int Width = 1800;
    private const int Margin = 24;

    /// <summary>Paints the atlas and writes the sheet to <paramref name="path"/>.</summary>
    public static void Write(string path)
    {
        using var sheet = Render(ArtBook.Paint());
        Save(sheet, path);
    }

    public static void Save(SKBitmap bitmap, string path)
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    /// <summary>
    /// The caller owns the returned bitmap and disposes it, as Write does.
    /// </summary>
    public static SKBitmap Render(SpriteAtlas atlas)
    {
        using var pictures = new AtlasCanvas(atlas);
        var sections = new List<ArtSheetSection>
        {
            new ScenePreviewSection(),
            new SpriteGridSection(atlas),
            new EffectStripSection(EffectLooks.Ids.Select(EffectLooks.Get).Append(EffectLooks.WinStar).ToList()),
            new CharacterStripSection(BounceCharacter.Skeleton),
        };
        // One margin on top and one after each section: heights 100 and 200 give 24 + 124 + 224 =
        // 372. The loop below advances y by the same amounts, so Height must return the same value
        // both times.
        var height = (int)MathF.Ceiling(Margin + sections.Sum(s => s.Height(Width - 2 * Margin) + Margin));
        var bitmap = new SKBitmap(new SKImageInfo(Width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(0xEE, 0xE8, 0xDC));
        var y = (float)Margin;
        foreach (var section in sections)
        {
            // Restore undoes the shift, so y stays measured from the sheet's top.
            canvas.Save();
            canvas.Translate(Margin, y);
            section.Paint(canvas, pictures, Width - 2 * Margin);
            canvas.Restore();
            y += section.Height(Width - 2 * Margin) + Margin;
        }
        return bitmap;
    }
}
