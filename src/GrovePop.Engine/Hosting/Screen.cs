namespace GrovePop.Engine;

/// <summary>The fixed logical canvas every host draws: 540 x 960 pixels, portrait.</summary>
public static class Screen
{
    public const int Width = 540;
    public const int Height = 960;
}
