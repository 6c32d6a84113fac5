using Microsoft.Xna.Framework.Graphics;

namespace GrovePop.Desktop;

/// <summary>
/// Paints a draw list into the canvas render target: one sprite batch pass per sorting layer, items in list
/// order, premultiplied alpha. Items clipped to a window get a pass of their own with the scissor test on,
/// so a scroll view's list ends at its edges. An atlas page is uploaded the first time it is drawn (so the first
/// frame waits only for the pages it shows), and its bytes let go: the GPU keeps its own copy.
/// </summary>
internal sealed class DrawListPainter : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly TextPainter _text;
    private readonly Texture2D _white;
    private readonly List<Texture2D> _uploaded = new();
    private readonly RasterizerState _scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    public DrawListPainter(GraphicsDevice device, byte[] fontBytes)
    {
        _device = device;
        _batch = new SpriteBatch(device);
        _text = new TextPainter(fontBytes);
        _white = new Texture2D(device, 1, 1);
        _white.SetData(new[] { Color.White });
    }

    public void Paint(DrawList list, RenderTarget2D target)
    {
        _device.SetRenderTarget(target);
        _device.Clear(list.ClearColour);
        PaintItems(list, null);
        _device.SetRenderTarget(null);
    }

    /// <summary>Repaints only the damaged parts of a canvas that holds the previous frame.</summary>
    public void Paint(DrawList list, RenderTarget2D target, DamageRegion damage)
    {
        if (damage.IsWholeCanvas)
        {
            Paint(list, target);
            return;
        }
        _device.SetRenderTarget(target);
        foreach (var area in damage.Rectangles)
        {
            _device.ScissorRectangle = area;
            _batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, _scissored);
            _batch.Draw(_white, area, list.ClearColour);
            _batch.End();
            PaintItems(list, area);
        }
        _device.SetRenderTarget(null);
    }

    private void PaintItems(DrawList list, Rectangle? area)
    {
        var layer = -1;
        Rectangle? scissor = null;
        for (var i = 0; i < list.Count; i++)
        {
            ref readonly var item = ref list[i];
            if (area is { } only && !DrawItemBounds.Of(item).Intersects(only)) continue;
            var itemScissor = item.HasClip ? Scissor(item.Clip) : (Rectangle?)null;
            if (area is { } limit) itemScissor = Rectangle.Intersect(itemScissor ?? limit, limit);
            if (item.Layer != layer || itemScissor != scissor)
            {
                if (layer >= 0) _batch.End();
                layer = item.Layer;
                scissor = itemScissor;
                Begin(scissor);
            }
            if (item.Kind == DrawItemKind.Text) _text.Draw(_batch, item);
            else DrawSprite(item);
        }
        if (layer >= 0) _batch.End();
    }

    /// <summary>The canvas scaled into the window with black bars.</summary>
    public void Present(RenderTarget2D canvas, Letterbox letterbox)
    {
        _device.Clear(Color.Black);
        _batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        _batch.Draw(canvas, letterbox.Bounds, Color.White);
        _batch.End();
    }

    /// <summary>Only the given window pixels of the canvas scaled into the window, over a back buffer that holds the previous frame.</summary>
    public void Present(RenderTarget2D canvas, Letterbox letterbox, IReadOnlyList<Rectangle> windowAreas)
    {
        foreach (var area in windowAreas)
        {
            _device.ScissorRectangle = area;
            _batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp, DepthStencilState.None, _scissored);
            _batch.Draw(canvas, letterbox.Bounds, Color.White);
            _batch.End();
        }
    }

    public void Dispose()
    {
        _scissored.Dispose();
        foreach (var texture in _uploaded) texture.Dispose();
        _white.Dispose();
        _text.Dispose();
        _batch.Dispose();
    }

    private void Begin(Rectangle? scissor)
    {
        if (scissor is { } area) _device.ScissorRectangle = area;
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None,
            scissor == null ? RasterizerState.CullNone : _scissored);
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
