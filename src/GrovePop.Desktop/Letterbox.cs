namespace GrovePop.Desktop;

/// <summary>
/// Where the canvas (540 x 960, or the landscape 1536 x 960) lands in a window of any size: scaled uniformly
/// to fit, centred, with bars on the sides or above and below. Maps window pixels (y down) back to canvas
/// pixels (y up).
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height, int CanvasWidth = Screen.PortraitWidth)
{
    public static Letterbox Fit(int windowWidth, int windowHeight, int canvasWidth = Screen.PortraitWidth)
    {
        var scale = MathF.Min(windowWidth / (float)canvasWidth, windowHeight / (float)Screen.Height);
        if (scale <= 0) return new Letterbox(0, 0, canvasWidth, Screen.Height, canvasWidth);
        var width = Math.Max(1, (int)MathF.Round(canvasWidth * scale));
        var height = Math.Max(1, (int)MathF.Round(Screen.Height * scale));
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height, canvasWidth);
    }

    public Rectangle Bounds => new(X, Y, Width, Height);

    /// <summary>A window pixel to the canvas; points in the bars land outside the canvas.</summary>
    public Vector2 WindowToCanvas(Vector2 window)
    {
        var x = (window.X - X) * CanvasWidth / Width;
        var yDown = (window.Y - Y) * Screen.Height / Height;
        return new Vector2(x, Screen.Height - yDown);
    }
}
