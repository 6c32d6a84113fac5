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

    /// <summary>Canvas pixels (y down) to window pixels, for a sprite batch.</summary>
    public Matrix CanvasTransform =>
        Matrix.CreateScale(Width / (float)CanvasWidth, Height / (float)Screen.Height, 1) * Matrix.CreateTranslation(X, Y, 0);

    /// <summary>Canvas pixels (y down) as the window pixels they land on, <paramref name="spare"/> wider each side for the filtering, within the box.</summary>
    public Rectangle ToWindow(Rectangle canvasArea, int spare)
    {
        var scaleX = Width / (float)CanvasWidth;
        var scaleY = Height / (float)Screen.Height;
        var left = X + (int)MathF.Floor(canvasArea.Left * scaleX + 0.5f * (1 - spare)) - spare;
        var top = Y + (int)MathF.Floor(canvasArea.Top * scaleY + 0.5f * (1 - spare)) - spare;
        var right = X + (int)MathF.Ceiling(canvasArea.Right * scaleX - 0.5f * (1 - spare)) + spare;
        var bottom = Y + (int)MathF.Ceiling(canvasArea.Bottom * scaleY - 0.5f * (1 - spare)) + spare;
        return Rectangle.Intersect(new Rectangle(left, top, right - left, bottom - top), Bounds);
    }

    /// <summary>The canvas pixels (y down) a window area shows, rounded outwards.</summary>
    public Rectangle ToCanvas(Rectangle windowArea)
    {
        var left = (int)MathF.Floor((windowArea.Left - X) * CanvasWidth / (float)Width);
        var top = (int)MathF.Floor((windowArea.Top - Y) * Screen.Height / (float)Height);
        var right = (int)MathF.Ceiling((windowArea.Right - X) * CanvasWidth / (float)Width);
        var bottom = (int)MathF.Ceiling((windowArea.Bottom - Y) * Screen.Height / (float)Height);
        return new Rectangle(left, top, right - left, bottom - top);
    }

    /// <summary>A window pixel to the canvas; points in the bars land outside the canvas.</summary>
    public Vector2 WindowToCanvas(Vector2 window)
    {
        var x = (window.X - X) * CanvasWidth / Width;
        var yDown = (window.Y - Y) * Screen.Height / Height;
        return new Vector2(x, Screen.Height - yDown);
    }
}
