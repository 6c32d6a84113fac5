using SkiaSharp;

namespace GrovePop.Art;

/// <summary>The list the painters fill: pictures to paint and extra names for pictures painted once.</summary>
public sealed class ArtRequests
{
    private readonly List<SpriteRequest> _requests = new();
    private readonly List<(string Name, string Target)> _aliases = new();

    public IReadOnlyList<SpriteRequest> Requests => _requests;
    public IReadOnlyList<(string Name, string Target)> Aliases => _aliases;

    public void Add(string name, int width, int height, float pixelsPerUnit, Action<SKCanvas> paint, Vector2? pivot = null) =>
        _requests.Add(new SpriteRequest(name, width, height, pixelsPerUnit, paint, pivot));

    /// <summary>A square picture of <paramref name="size"/> pixels drawn in a 0..1 box (the canvas is pre-scaled).</summary>
    public void AddUnit(string name, int size, float pixelsPerUnit, Action<SKCanvas> paint) =>
        Add(name, size, size, pixelsPerUnit, canvas =>
        {
            canvas.Scale(size);
            paint(canvas);
        });

    /// <summary>Shows the picture of <paramref name="target"/> under a second name.</summary>
    public void Alias(string name, string target) => _aliases.Add((name, target));
}
