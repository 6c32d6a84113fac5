namespace GrovePop.Desktop;

/// <summary>
/// Decides what each frame puts on screen. Each tick the window asks <see cref="Changed"/>: a frame that
/// looks like the one on screen is not drawn at all, and one where only idle decoration moved (a floating
/// title, a turning circle) is drawn every other tick, 30 times a second; whatever else moves is drawn every
/// tick. Otherwise <see cref="Draw"/> repaints the changed parts of the window's back buffer, and
/// <see cref="Show"/> (in place of the swap) sends just those parts to the screen when the driver can copy part
/// of the back buffer; a frame that changes much of the screen is swapped whole, which a GPU can time to the
/// display.
/// </summary>
internal sealed class WindowFrames
{
    /// <summary>Past this share of the canvas a frame is drawn and swapped whole.</summary>
    private const float WholeFrameShare = 0.4f;

    /// <summary>Ticks between two frames that only move idle decoration.</summary>
    private const int IdleTicksPerFrame = 2;

    private readonly DrawListSnapshot _onScreen = new();
    private readonly DamageRegion _damage = new();
    private readonly StillUnderlay _underlay = new();
    private readonly List<Rectangle> _windowAreas = new();
    private SubBufferCopy? _copier;
    private bool _copierChecked;
    private bool _backBufferHoldsScreen;
    private bool _swap;
    private int _ticksSinceDrawn;

    /// <summary>The next frame is drawn whole: the window changed size, or the desktop lost its picture.</summary>
    public void Invalidate()
    {
        _onScreen.Invalidate();
        _underlay.Invalidate();
        _backBufferHoldsScreen = false;
    }

    /// <summary>Whether <paramref name="list"/> should be drawn this tick: it looks different from the frame on screen.</summary>
    public bool Changed(DrawList list)
    {
        _ticksSinceDrawn++;
        _onScreen.Compare(list, _damage);
        if (_damage.IsEmpty) return false;
        return !_onScreen.OnlyIdleMotion || _ticksSinceDrawn >= IdleTicksPerFrame;
    }

    /// <param name="windowWidth">the back buffer's size</param>
    public void Draw(DrawListPainter painter, DrawList list, Letterbox letterbox, int windowWidth, int windowHeight)
    {
        if (!_copierChecked)
        {
            _copier = SubBufferCopy.TryCreate();
            _copierChecked = true;
        }
        _swap = _copier == null || Share(_damage) > WholeFrameShare;
        // After a swap the back buffer's content is undefined: the frame is painted whole, but sent as a copy when little changed.
        if (_damage.IsWholeCanvas || !_backBufferHoldsScreen)
        {
            painter.PaintWhole(list, letterbox);
            _windowAreas.Clear();
            _windowAreas.Add(new Rectangle(0, 0, windowWidth, windowHeight));
        }
        else
        {
            if (_underlay.Update(list, _onScreen.FirstChanged)) painter.PaintUnderlay(list, _underlay.Count, letterbox, windowWidth, windowHeight);
            painter.PaintAreas(list, letterbox, _damage, _underlay.Count, _windowAreas);
        }
        _onScreen.Take(list);
        _ticksSinceDrawn = 0;
    }

    /// <summary>Puts the drawn frame on screen without a swap where it can; false when the caller must swap.</summary>
    public bool Show(int windowHeight)
    {
        if (_swap)
        {
            _backBufferHoldsScreen = false;
            return false;
        }
        foreach (var area in _windowAreas) _copier!.Show(area, windowHeight);
        _backBufferHoldsScreen = true;
        return true;
    }

    private static float Share(DamageRegion damage)
    {
        long area = 0;
        foreach (var r in damage.Rectangles) area += (long)r.Width * r.Height;
        return area / (float)(Screen.Width * Screen.Height);
    }
}
