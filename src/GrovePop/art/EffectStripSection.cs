/*
 * Paints one row per effect look, with eight moments of its run side by side. For each look,
 * Extent first measures how far the particles reach, and Paint turns that into one scale for the
 * whole row, so sizes can be compared between its frames. Both pass the same particle list to
 * Sample, so its contents only count until the next call.
 */
using GrovePop.Art.Effects;
using SkiaSharp;

namespace GrovePop.Art;

/// <summary>The art sheet's frame strips of every effect look, each scaled to fit its cells.</summary>
public sealed class EffectStripSection : ArtSheetSection
{
    private const int Frames = 8;
    private const float HeadingHeight = 40;
    private const float LabelWidth = 170;
    private const float Cell = 150;
    private const float RowHeight = Cell + 10;

    private readonly IReadOnlyList<EffectLook> _looks;

    public EffectStripSection(IReadOnlyList<EffectLook> looks) => _looks = looks;

    public override float Height(float width) => HeadingHeight + _looks.Count * RowHeight;

    public override void Paint(SKCanvas canvas, AtlasCanvas pictures, float width)
    {
        Heading(canvas, "Effects: animation id, name, frames over the time shown", 26);
        var particles = new List<EffectParticle>();
        var y = HeadingHeight;
        foreach (var look in _looks)
        {
            Label(canvas, look.Id >= 0 ? $"{look.Id}: {look.Name}" : look.Name, 0, y + Cell / 2, 15);
            Label(canvas, $"{look.Duration:0.##} s{(look.Loops ? ", loops" : "")}", 0, y + Cell / 2 + 18, 12);
            // The farthest reach has to fit in half a cell less a margin of 6, which is 69 pixels.
            // A reach of 3 units gives 23 pixels per unit, while small effects stop at 45.
            var ppu = Math.Min(45f, (Cell / 2 - 6) / Extent(look, pictures.Atlas, particles));
            for (var f = 0; f < Frames; f++)
            {
                // A loop's end is its start again, so it divides by 8 and leaves the end out: 1.6
                // s stops at 1.4. Other looks divide by 7 and show their final moment.
                var time = look.Duration * f / (look.Loops ? Frames : Frames - 1);
                var cell = SKRect.Create(LabelWidth + f * (Cell + 6), y, Cell, Cell);
                using (var back = ArtStyle.FillPaint(new SKColor(0x3C, 0x5A, 0x46))) canvas.DrawRect(cell, back);
                canvas.Save();
                // Extent checks only sampled moments and ignores rotation, so the clip keeps
                // anything reaching farther out of the neighbouring cells.
                canvas.ClipRect(cell);
                look.Sample(time, particles);
                foreach (var p in particles)
                {
                    var at = new SKPoint(cell.MidX + p.Position.X * ppu, cell.MidY - p.Position.Y * ppu);
                    pictures.DrawPlaced(canvas, p.Sprite, at, ppu, p.Scale, p.Rotation, p.Opacity, p.Tint);
                }
                canvas.Restore();
                using var font = new SKFont(SKTypeface.Default, 11);
                using var white = ArtStyle.FillPaint(SKColors.White);
                canvas.DrawText($"{time:0.00}", cell.Left + 4, cell.Top + 13, SKTextAlign.Left, font, white);
            }
            y += RowHeight;
        }
    }

    // The farthest any particle reaches from the origin over the look's time, in units.
    private static float Extent(EffectLook look, SpriteAtlas atlas, List<EffectParticle> particles)
    {
        // Starting above zero keeps the scale's division valid for a look that shows no particles.
        var extent = 0.5f;
        for (var i = 0; i <= 24; i++)
        {
            look.Sample(look.Duration * i / 24, particles);
            foreach (var p in particles)
            {
                var size = atlas.Find(p.Sprite)!.WorldSize;
                // Half the longer side counts as reach, and Abs allows for mirrored sprites. A 1
                // unit sprite at scale -2 reaches 1, so at x 1.5 the extent becomes 2.5.
                var reach = Math.Max(Math.Abs(p.Scale.X) * size.X, Math.Abs(p.Scale.Y) * size.Y) / 2;
                extent = Math.Max(extent, Math.Max(Math.Abs(p.Position.X), Math.Abs(p.Position.Y)) + reach);
            }
        }
        return extent;
    }
}
