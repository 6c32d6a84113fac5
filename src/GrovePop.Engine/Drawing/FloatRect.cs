namespace GrovePop.Engine;

/// <summary>An axis-aligned rectangle with y up: (X, Y) is the bottom left corner.</summary>
public readonly record struct FloatRect(float X, float Y, float Width, float Height)
{
    public float Left => X;
    public float Bottom => Y;
    public float Right => X + Width;
    public float Top => Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    public bool Contains(Vector2 point) => point.X >= Left && point.X <= Right && point.Y >= Bottom && point.Y <= Top;

    /// <summary>Whether the two share some area; rectangles that only touch do not.</summary>
    public bool Overlaps(FloatRect other) => Left < other.Right && other.Left < Right && Bottom < other.Top && other.Bottom < Top;

    /// <summary>The area both cover; empty (zero size) where they do not meet.</summary>
    public FloatRect Intersect(FloatRect other)
    {
        var left = MathF.Max(Left, other.Left);
        var bottom = MathF.Max(Bottom, other.Bottom);
        var right = MathF.Max(left, MathF.Min(Right, other.Right));
        var top = MathF.Max(bottom, MathF.Min(Top, other.Top));
        return new FloatRect(left, bottom, right - left, top - bottom);
    }

    /// <summary>The bounds of a rectangle of local space once placed by <paramref name="pose"/>.</summary>
    public static FloatRect Placed(FloatRect local, DrawPose pose) =>
        FromCorners(pose.Apply(new Vector2(local.Left, local.Bottom)), pose.Apply(new Vector2(local.Right, local.Bottom)),
            pose.Apply(new Vector2(local.Left, local.Top)), pose.Apply(new Vector2(local.Right, local.Top)));

    public static FloatRect FromCorners(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        var maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        var minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        var maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new FloatRect(minX, minY, maxX - minX, maxY - minY);
    }
}
