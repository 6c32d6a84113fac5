namespace GrovePop.Desktop;

/// <summary>
/// Where the 540 x 960 canvas lands in a window of any size: scaled uniformly to fit, centred, with bars
/// on the sides or above and below. Maps window pixels (y down) back to canvas pixels (y up).
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var scale = MathF.Min(windowWidth / (float)Screen.Width, windowHeight / (float)Screen.Height);
        if (scale <= 0) return new Letterbox(0, 0, Screen.Width, Screen.Height);
        var width = Math.Max(1, (int)MathF.Round(Screen.Width * scale));
        var height = Math.Max(1, (int)MathF.Round(Screen.Height * scale));
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    public Rectangle Bounds => new(X, Y, Width, Height);

    /// <summary>A window pixel to the canvas; points in the bars land outside 0..540 x 0..960.</summary>
    public Vector2 WindowToCanvas(Vector2 window)
    {
        var x = (window.X - X) * Screen.Width / Width;
        var yDown = (window.Y - Y) * Screen.Height / Height;
        return new Vector2(x, Screen.Height - yDown);
    }
}
