namespace GrovePop.Engine;

/// <summary>
/// What the host draws this frame, back to front: built after each step from the active scene and the kept
/// objects, sorted by sorting layer, then sorting order, then hierarchy order. The buffers are reused, so a
/// steady frame allocates nothing.
/// </summary>
public sealed class DrawList
{
    private const int SequenceBits = 24;
    private const int MaxSequence = (1 << SequenceBits) - 1;

    private readonly DrawListBuilder _builder;
    private DrawItem[] _items = new DrawItem[256];
    private long[] _keys = new long[256];
    private int[] _order = new int[256];
    private int _count;

    public DrawList() => _builder = new DrawListBuilder(this);

    public int Count => _count;

    /// <summary>The main camera's background colour; black without a camera.</summary>
    public Color ClearColour { get; internal set; } = Color.Black;

    /// <summary>The window, in canvas pixels, that items added now are seen through; null for the whole canvas.</summary>
    internal FloatRect? Clip { get; set; }

    /// <summary>Whether items added now are drawn under idle decoration.</summary>
    internal bool IdleMotion { get; set; }

    /// <summary>The item at place <paramref name="index"/> from the back.</summary>
    public ref readonly DrawItem this[int index]
    {
        get
        {
            // The cast turns a negative index into a huge one, so one comparison rejects both
            // ends.
            if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
            return ref _items[_order[index]];
        }
    }

    public void Build(GameLoop loop)
    {
        loop.MakeCurrent();
        _count = 0;
        Clip = null;
        IdleMotion = false;
        _builder.Collect(loop);
        Array.Sort(_keys, _order, 0, _count);
    }

    internal void AddQuad(Component from, AtlasPage? page, Rectangle source, Vector2 pivot, Vector2 size, DrawPose pose,
        float fill, FillDirection direction, bool flipX, Color colour, int layer, int order)
    {
        if (colour.A == 0 || fill <= 0 || source.Width <= 0 || source.Height <= 0) return;
        var scale = pose.Scale * size / new Vector2(source.Width, source.Height);
        if (scale.X == 0 || scale.Y == 0) return;
        var origin = new Vector2(pivot.X * source.Width, (1 - pivot.Y) * source.Height);
        if (fill < 1 && !FillClip.Apply(page == null, fill, direction, ref source, ref origin, ref scale)) return;

        ref var item = ref Append(layer, order);
        item.Kind = DrawItemKind.Sprite;
        item.From = from;
        item.Page = page;
        item.Position = pose.Position;
        item.Rotation = pose.Rotation * (MathF.PI / 180f);
        item.Color = colour;
        item.FlipX = flipX ^ (scale.X < 0);
        item.FlipY = scale.Y < 0;
        item.Scale = new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        if (item.FlipX) origin.X = source.Width - origin.X;
        if (item.FlipY) origin.Y = source.Height - origin.Y;
        item.Source = source;
        item.Origin = origin;
    }

    /// <param name="wrapWidth">the width lines wrap at, in the units of <paramref name="fontSize"/>; 0 for none</param>
    internal void AddText(Component from, string? text, float fontSize, float spacePixels, DrawPose pose, Vector2 position,
        TextAlignment alignment, Vector2 box, Color colour, Color? outline, float opacity, int layer, int order)
    {
        var pixels = fontSize * spacePixels;
        if (string.IsNullOrEmpty(text) || pixels <= 0) return;
        var premultiplied = Premultiply(colour, opacity);
        if (premultiplied.A == 0) return;
        var (fontPixels, wrapWidth, boxHeight) = TextPixels(fontSize, spacePixels, box);
        var scale = pose.Scale / spacePixels * (pixels / fontPixels);
        if (scale.X == 0 || scale.Y == 0) return;

        ref var item = ref Append(layer, order);
        item.Kind = DrawItemKind.Text;
        item.From = from;
        item.Text = text;
        item.FontPixels = fontPixels;
        item.Alignment = alignment;
        item.WrapWidth = wrapWidth;
        item.BoxHeight = boxHeight;
        item.Position = position;
        item.Rotation = pose.Rotation * (MathF.PI / 180f);
        item.Scale = new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        item.Color = premultiplied;
        item.HasOutline = outline.HasValue;
        item.OutlineColour = outline.HasValue ? Premultiply(outline.Value, opacity) : default;
    }

    /// <summary>The size a text is rasterised at and its box in those font pixels (0 where the box has no width or height).</summary>
    public static (int FontPixels, float WrapWidth, float BoxHeight) TextPixels(float fontSize, float spacePixels, Vector2 box)
    {
        var fontPixels = Math.Clamp((int)MathF.Round(fontSize * spacePixels), 1, 400);
        return (fontPixels, box.X > 0 ? box.X / fontSize * fontPixels : 0, box.Y > 0 ? box.Y / fontSize * fontPixels : 0);
    }

    internal static Color Premultiply(Color tint, float opacity)
    {
        var alpha = tint.A / 255f * Math.Clamp(opacity, 0f, 1f);
        return new Color(tint.R / 255f * alpha, tint.G / 255f * alpha, tint.B / 255f * alpha, alpha);
    }

    private ref DrawItem Append(int layer, int order)
    {
        if (_count == _items.Length) Grow();
        var index = _count++;
        var sequence = Math.Min(index, MaxSequence);
        _keys[index] = ((long)layer << 56) | ((long)((uint)order ^ 0x8000_0000u) << SequenceBits) | (uint)sequence;
        _order[index] = index;
        ref var item = ref _items[index];
        item = default;
        item.Layer = layer;
        item.Order = order;
        item.IsIdleMotion = IdleMotion;
        if (Clip is { } clip)
        {
            item.HasClip = true;
            item.Clip = clip;
        }
        return ref item;
    }

    /// <summary>
    /// The three arrays must stay equally long, as Append checks one length. Growing replaces them,
    /// so fill an appended item before appending another.
    /// </summary>
    private void Grow()
    {
        var size = _items.Length * 2;
        Array.Resize(ref _items, size);
        Array.Resize(ref _keys, size);
        Array.Resize(ref _order, size);
    }
}
