namespace GrovePop.Engine;

/// <summary>
/// One texture of an atlas: RGBA bytes, premultiplied alpha, row-major, top row first. A window host hands
/// the bytes to the GPU and then lets them go (<see cref="ReleasePixels"/>); a run that shows nothing lays the
/// pages out without painting them (<see cref="Unpainted"/>). A page made with a painter
/// (<see cref="PaintedOnDemand"/>) paints itself when its bytes are first asked for, and again after a release.
/// </summary>
public sealed class AtlasPage
{
    private readonly object _gate = new();
    private readonly Func<byte[]>? _paint;
    private byte[]? _pixels;

    public AtlasPage(int width, int height, byte[] pixels)
    {
        if (pixels.Length != width * height * 4)
            throw new ArgumentException($"an atlas page of {width} x {height} needs {width * height * 4} bytes, got {pixels.Length}");
        Width = width;
        Height = height;
        Set = "";
        _pixels = pixels;
    }

    private AtlasPage(int width, int height, string set, Func<byte[]>? paint)
    {
        Width = width;
        Height = height;
        Set = set;
        _paint = paint;
    }

    /// <summary>A page of the given size whose pictures are never painted.</summary>
    public static AtlasPage Unpainted(int width, int height, string set = "") => new(width, height, set, null);

    /// <summary>A page that paints its pictures with <paramref name="paint"/> whenever its bytes are wanted and not held.</summary>
    public static AtlasPage PaintedOnDemand(int width, int height, string set, Func<byte[]> paint) => new(width, height, set, paint);

    public int Width { get; }
    public int Height { get; }

    /// <summary>The set of pictures the page belongs to: a host keeps on the GPU only the sets the scene on screen draws.</summary>
    public string Set { get; }

    public bool HasPixels => _pixels != null;

    /// <summary>The bytes, painted first if the page can paint itself and holds none. Safe to ask from several threads.</summary>
    public byte[] Pixels
    {
        get
        {
            lock (_gate)
            {
                if (_pixels == null && _paint != null)
                {
                    var painted = _paint();
                    if (painted.Length != Width * Height * 4)
                        throw new InvalidOperationException($"the painter of a {Width} x {Height} atlas page gave {painted.Length} bytes");
                    _pixels = painted;
                }
                return _pixels ?? throw new InvalidOperationException(
                    $"the {Width} x {Height} atlas page has no pixels here: it was never painted, or its pixels went to the GPU");
            }
        }
    }

    /// <summary>Paints the page now if it can and holds no bytes, so a later upload does not wait for it.</summary>
    public void EnsurePainted()
    {
        if (_paint != null) _ = Pixels;
    }

    /// <summary>Set by the host when it uploads the page; the engine never reads it.</summary>
    public object? DeviceTexture { get; set; }

    /// <summary>Drops the bytes once the GPU holds its own copy.</summary>
    public void ReleasePixels()
    {
        lock (_gate) _pixels = null;
    }
}
