using SkiaSharp;

namespace GrovePop.Art;

/// <summary>One picture to paint: its atlas name, pixel size, scale and the code that paints it.</summary>
public sealed record SpriteRequest(string Name, int Width, int Height, float PixelsPerUnit, Action<SKCanvas> Paint, Vector2? Pivot = null);
