using GrovePop.Art;

namespace GrovePop.Tests.Art;

/// <summary>Paints the atlas once for every test of a class.</summary>
public sealed class AtlasFixture
{
    public SpriteAtlas Atlas { get; } = ArtBook.Paint();

    public byte[] Pixel(string sprite, float u, float v)
    {
        var s = Atlas.Find(sprite)!;
        var x = s.X + (int)(u * (s.Width - 1));
        var y = s.Y + (int)(v * (s.Height - 1));
        var i = (y * s.Page.Width + x) * 4;
        return s.Page.Pixels[i..(i + 4)];
    }
}
