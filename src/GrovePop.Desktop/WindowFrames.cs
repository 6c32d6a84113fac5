using Microsoft.Xna.Framework.Graphics;

namespace GrovePop.Desktop;

/// <summary>
/// Decides what each frame puts on screen. Each tick the window asks <see cref="Changed"/>: a frame that
/// looks like the one on screen is not drawn at all, and while the player leaves the game alone, small idle
/// motion (a floating title, drifting fireflies) is drawn 15 times a second. Otherwise <see cref="Draw"/>
/// repaints the changed parts of the canvas, and <see cref="Show"/> (in place of the swap) sends just those parts to the screen when the
/// driver can copy part of the back buffer; a frame that changes much of the screen is swapped whole, which a
/// GPU can time to the display.
/// </summary>
internal sealed class WindowFrames
{
    /// <summary>Past this share of the canvas a frame is drawn and swapped whole.</summary>
    private const float WholeFrameShare = 0.4f;

    /// <summary>Ticks between two frames of small idle motion.</summary>
    private const int IdleTicksPerFrame = 4;

    private readonly DrawListSnapshot _onScreen = new();
    private readonly DamageRegion _damage = new();
    private readonly List<Rectangle> _windowAreas = new();
    private SubBufferCopy? _copier;
    private bool _copierChecked;
    private bool _backBufferHoldsScreen;
    private bool _swap;
    private int _framesSinceDrawn;

    /// <summary>The next frame is drawn whole: the window changed size, or the desktop lost its picture.</summary>
    public void Invalidate()
    {
        _onScreen.Invalidate();
        _backBufferHoldsScreen = false;
    }

    /// <summary>Whether <paramref name="list"/> should be drawn: it looks different from the frame on screen, and by enough.</summary>
    /// <param name="idle">no input for a while: small motion can wait a little</param>
    public bool Changed(DrawList list, bool idle)
    {
        _onScreen.Compare(list, _damage);
        if (_damage.IsEmpty) return false;
        return !idle || !_onScreen.OnlySmallMotion || ++_framesSinceDrawn >= IdleTicksPerFrame;
    }

    public void Draw(DrawListPainter painter, DrawList list, RenderTarget2D canvas, Letterbox letterbox, bool wholeFrame)
    {
        if (wholeFrame) _damage.AddWholeCanvas();
        painter.Paint(list, canvas, _damage);
        _onScreen.Take(list);
        _framesSinceDrawn = 0;
        if (!_copierChecked)
        {
            _copier = SubBufferCopy.TryCreate();
            _copierChecked = true;
        }
        _swap = wholeFrame || _copier == null || Share(_damage) > WholeFrameShare;
        _windowAreas.Clear();
        if (_swap || !_backBufferHoldsScreen)
        {
            painter.Present(canvas, letterbox);
            _windowAreas.Add(new Rectangle(0, 0, int.MaxValue, int.MaxValue));
            return;
        }
        foreach (var area in _damage.Rectangles) _windowAreas.Add(InWindow(area, letterbox));
        painter.Present(canvas, letterbox, _windowAreas);
    }

    /// <summary>Puts the drawn frame on screen without a swap where it can; false when the caller must swap.</summary>
    public bool Show(int windowWidth, int windowHeight)
    {
        if (_swap)
        {
            // After a swap the back buffer's content is undefined.
            _backBufferHoldsScreen = false;
            return false;
        }
        var window = new Rectangle(0, 0, windowWidth, windowHeight);
        foreach (var area in _windowAreas)
        {
            var shown = Rectangle.Intersect(area, window);
            if (shown.Width > 0 && shown.Height > 0) _copier!.Show(shown, windowHeight);
        }
        _backBufferHoldsScreen = true;
        return true;
    }

    private static float Share(DamageRegion damage)
    {
        long area = 0;
        foreach (var r in damage.Rectangles) area += (long)r.Width * r.Height;
        return area / (float)(Screen.Width * Screen.Height);
    }

    /// <summary>Canvas pixels as the window pixels they land on, a pixel wider each side for the filtering.</summary>
    private static Rectangle InWindow(Rectangle canvasArea, Letterbox letterbox)
    {
        var scaleX = letterbox.Width / (float)letterbox.CanvasWidth;
        var scaleY = letterbox.Height / (float)Screen.Height;
        var left = letterbox.X + (int)MathF.Floor(canvasArea.Left * scaleX) - 1;
        var top = letterbox.Y + (int)MathF.Floor(canvasArea.Top * scaleY) - 1;
        var right = letterbox.X + (int)MathF.Ceiling(canvasArea.Right * scaleX) + 1;
        var bottom = letterbox.Y + (int)MathF.Ceiling(canvasArea.Bottom * scaleY) + 1;
        return Rectangle.Intersect(new Rectangle(left, top, right - left, bottom - top), letterbox.Bounds);
    }
}
