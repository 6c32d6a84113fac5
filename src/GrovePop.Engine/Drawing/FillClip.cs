namespace GrovePop.Engine;

/// <summary>Cuts a picture down to its fill amount by shrinking its source region, keeping the kept part in place.</summary>
internal static class FillClip
{
    /// <summary>False when nothing is left to draw.</summary>
    public static bool Apply(bool solid, float fill, FillDirection direction, ref Rectangle source, ref Vector2 origin, ref Vector2 scale)
    {
        var vertical = direction != FillDirection.LeftToRight;
        if (solid)
        {
            // A plain rectangle has a one-texel source: shrink the scale instead and move the origin to match.
            if (vertical)
            {
                origin.Y = (origin.Y - (1 - fill)) / fill;
                scale.Y *= fill;
            }
            else
            {
                origin.X /= fill;
                scale.X *= fill;
            }
            return true;
        }
        if (vertical)
        {
            var kept = (int)MathF.Round(source.Height * fill);
            if (kept <= 0) return false;
            var cut = source.Height - kept;
            source.Y += cut;
            source.Height = kept;
            origin.Y -= cut;
            return true;
        }
        var width = (int)MathF.Round(source.Width * fill);
        if (width <= 0) return false;
        source.Width = width;
        return true;
    }
}
