using Microsoft.Xna.Framework.Graphics;

namespace GrovePop.Desktop;

/// <summary>
/// Paints a draw list straight into the window at the letterbox's scale (or, for a screenshot, into a target of
/// the canvas's size): one sprite batch pass per sorting layer, items in list order, premultiplied alpha. Items
/// clipped to a window get a pass of their own with the scissor test on, so a scroll view's list ends at its
/// edges. The still bottom of a screen (<see cref="StillUnderlay"/>) is kept painted in a target of its own, so a
/// repaint of part of the window starts with one copy from it. An atlas page is uploaded the first time it is
/// drawn (so the first frame waits only for the pages it shows), and its bytes let go: the GPU keeps its own copy.
/// </summary>
internal sealed class DrawListPainter : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly TextPainter _text;
    private readonly Texture2D _white;
    private readonly List<Texture2D> _uploaded = new();
    private readonly RasterizerState _scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private RenderTarget2D? _underlay;

    public DrawListPainter(GraphicsDevice device, byte[] fontBytes)
    {
        _device = device;
        _batch = new SpriteBatch(device);
        _text = new TextPainter(fontBytes);
        _white = new Texture2D(device, 1, 1);
        _white.SetData(new[] { Color.White });
    }

    /// <summary>Paints the whole frame, bars and all: into the window's back buffer, or into <paramref name="target"/> (sized as the box's bounds).</summary>
    public void PaintWhole(DrawList list, Letterbox box, RenderTarget2D? target = null) => PaintWhole(list, list.Count, box, target);

    /// <summary>Paints the first <paramref name="count"/> items of the list into the still underlay's own target, as large as the window.</summary>
    public void PaintUnderlay(DrawList list, int count, Letterbox box, int windowWidth, int windowHeight)
    {
        if (_underlay is not { IsDisposed: false } || _underlay.Width != windowWidth || _underlay.Height != windowHeight)
        {
            _underlay?.Dispose();
            _underlay = new RenderTarget2D(_device, windowWidth, windowHeight, false, SurfaceFormat.Color, DepthFormat.None, 0,
                RenderTargetUsage.PreserveContents);
        }
        PaintWhole(list, count, box, _underlay);
    }

    private void PaintWhole(DrawList list, int count, Letterbox box, RenderTarget2D? target)
    {
        _device.SetRenderTarget(target);
        _device.Clear(Color.Black);
        Fill(box.Bounds, null, list.ClearColour);
        PaintItems(list, 0, count, box, null);
        _device.SetRenderTarget(null);
    }

    /// <summary>
    /// Repaints only the damaged parts of a back buffer that holds the previous frame: each starts from the still
    /// underlay when it holds the first <paramref name="underlaid"/> items, else from the clear colour.
    /// </summary>
    public void PaintAreas(DrawList list, Letterbox box, DamageRegion damage, int underlaid, List<Rectangle> windowAreas)
    {
        if (_underlay == null) underlaid = 0;
        windowAreas.Clear();
        foreach (var area in damage.Rectangles)
        {
            var shown = box.ToWindow(area, spare: 1);
            if (shown.Width <= 0 || shown.Height <= 0) continue;
            windowAreas.Add(shown);
            if (underlaid > 0) Copy(_underlay!, shown);
            else Fill(shown, shown, list.ClearColour);
            PaintItems(list, underlaid, list.Count, box, (box.ToCanvas(shown), shown));
        }
    }

    private void Fill(Rectangle windowArea, Rectangle? scissor, Color colour)
    {
        if (scissor is { } area) _device.ScissorRectangle = area;
        _batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None,
            scissor == null ? RasterizerState.CullNone : _scissored);
        _batch.Draw(_white, windowArea, colour);
        _batch.End();
    }

    private void Copy(Texture2D from, Rectangle windowArea)
    {
        _device.ScissorRectangle = windowArea;
        _batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, _scissored);
        _batch.Draw(from, windowArea, windowArea, Color.White);
        _batch.End();
    }

    /// <param name="area">the canvas pixels to repaint and the window pixels they land on; null for all</param>
    private void PaintItems(DrawList list, int from, int to, Letterbox box, (Rectangle Canvas, Rectangle Window)? area)
    {
        var layer = -1;
        Rectangle? scissor = null;
        var toWindow = box.CanvasTransform;
        for (var i = from; i < to; i++)
        {
            ref readonly var item = ref list[i];
            if (area is { } only && !DrawItemBounds.Of(item).Intersects(only.Canvas)) continue;
            var itemScissor = item.HasClip ? box.ToWindow(Scissor(item.Clip), spare: 0) : (Rectangle?)null;
            if (area is { } limit) itemScissor = Rectangle.Intersect(itemScissor ?? limit.Window, limit.Window);
            if (item.Layer != layer || itemScissor != scissor)
            {
                if (layer >= 0) _batch.End();
                layer = item.Layer;
                scissor = itemScissor;
                Begin(scissor, toWindow);
            }
            if (item.Kind == DrawItemKind.Text) _text.Draw(_batch, item, box.Height / (float)Screen.Height);
            else DrawSprite(item);
        }
        if (layer >= 0) _batch.End();
    }

    public void Dispose()
    {
        _scissored.Dispose();
        _underlay?.Dispose();
        foreach (var texture in _uploaded) texture.Dispose();
        _white.Dispose();
        _text.Dispose();
        _batch.Dispose();
    }

    private void Begin(Rectangle? scissor, Matrix toWindow)
    {
        if (scissor is { } area) _device.ScissorRectangle = area;
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None,
            scissor == null ? RasterizerState.CullNone : _scissored, null, toWindow);
    }

    /// <summary>A clip in canvas pixels (y up) as the render target's pixel rows and columns (y down), rounded to whole pixels.</summary>
    internal static Rectangle Scissor(FloatRect clip) => DrawItemBounds.ClipBox(clip);

    private void DrawSprite(in DrawItem item)
    {
        var texture = item.Page == null ? _white : TextureOf(item.Page);
        var effects = (item.FlipX ? SpriteEffects.FlipHorizontally : SpriteEffects.None) |
                      (item.FlipY ? SpriteEffects.FlipVertically : SpriteEffects.None);
        var position = new Vector2(item.Position.X, Screen.Height - item.Position.Y);
        _batch.Draw(texture, position, item.Source, item.Color, -item.Rotation, item.Origin, item.Scale, effects, 0);
    }

    public bool Holds(AtlasPage page) => page.DeviceTexture is Texture2D { IsDisposed: false };

    /// <summary>Gives the page to the GPU, painting it first if it holds no bytes, and lets the bytes go.</summary>
    public void Upload(AtlasPage page) => TextureOf(page);

    /// <summary>Frees the page's texture; a later draw of it paints and uploads it again.</summary>
    public void Release(AtlasPage page)
    {
        if (page.DeviceTexture is not Texture2D texture) return;
        page.DeviceTexture = null;
        _uploaded.Remove(texture);
        texture.Dispose();
    }

    private Texture2D TextureOf(AtlasPage page)
    {
        if (page.DeviceTexture is Texture2D { IsDisposed: false } uploaded) return uploaded;
        if (!page.HasPixels) Log.Info($"An atlas page of the \"{page.Set}\" pictures is painted as it is first drawn");
        var texture = new Texture2D(_device, page.Width, page.Height, false, SurfaceFormat.Color);
        texture.SetData(page.Pixels);
        page.ReleasePixels();
        page.DeviceTexture = texture;
        _uploaded.Add(texture);
        return texture;
    }
}
