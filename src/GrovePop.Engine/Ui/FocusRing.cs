namespace GrovePop.Engine;

/// <summary>
/// Draws the focus ring around a rectangle of the canvas as nine pieces of one picture: four corners kept
/// square, four edges stretched, no middle. Its corners are a third of the picture, shown at most
/// <see cref="CornerPixels"/> across, so a small round button gets a ring that is nearly round.
/// </summary>
internal static class FocusRing
{
    public const float CornerPixels = 26f;

    /// <summary>Canvas pixels the ring stands off the button on every side.</summary>
    public const float Margin = 6f;

    public static void Add(DrawList list, Component from, Sprite sprite, FloatRect around, Color colour)
    {
        var r = new FloatRect(around.X - Margin, around.Y - Margin, around.Width + 2 * Margin, around.Height + 2 * Margin);
        var corner = MathF.Min(CornerPixels, MathF.Min(r.Width, r.Height) / 2);
        var sourceCorner = sprite.Width / 3;
        int[] sx = { 0, sourceCorner, sprite.Width - sourceCorner };
        int[] sw = { sourceCorner, sprite.Width - 2 * sourceCorner, sourceCorner };
        float[] dx = { r.Left, r.Left + corner, r.Right - corner };
        float[] dw = { corner, r.Width - 2 * corner, corner };
        // Source rows run down from the top; canvas rows up from the bottom.
        float[] dy = { r.Top - corner, r.Bottom + corner, r.Bottom };
        float[] dh = { corner, r.Height - 2 * corner, corner };
        var layer = SortingLayers.IndexOf(SortingLayers.EffectUi);
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
        {
            if (row == 1 && column == 1) continue;
            var source = new Rectangle(sprite.X + sx[column], sprite.Y + sx[row], sw[column], sw[row]);
            var pose = new DrawPose(new Vector2(dx[column], dy[row]), 0, Vector2.One);
            list.AddQuad(from, sprite.Page, source, Vector2.Zero, new Vector2(dw[column], dh[row]), pose, 1f,
                FillDirection.LeftToRight, false, colour, layer, int.MaxValue);
        }
    }
}
