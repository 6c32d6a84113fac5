namespace GrovePop.Engine;

/// <summary>
/// Turns the host's per-tick samples into button edges and touch phases. The host writes
/// <see cref="Next"/> during the tick before; <see cref="BeginTick"/> takes it over at the start of a tick.
/// </summary>
public sealed class InputState
{
    public PointerSample Next;
    private PointerSample _current;
    private PointerSample _previous;
    private Touch _touch;
    private bool _hasTouch;

    public bool MultiTouchEnabled { get; set; } = true;
    public Vector2 MousePosition => _current.MousePosition;
    public bool MouseHeld => _current.MouseDown;
    public bool MousePressed => _current.MouseDown && !_previous.MouseDown;
    public bool MouseReleased => !_current.MouseDown && _previous.MouseDown;
    public float ScrollDelta => _current.ScrollDelta;
    public bool BackPressed => _current.BackPressed;
    public bool FrameRateKeyPressed => _current.FrameRateKeyPressed;
    public bool AnyKeyPressed => _current.KeyPressed;
    public char Shortcut => _current.Shortcut;
    public int TouchCount => _hasTouch ? 1 : 0;

    public Touch GetTouch(int index)
    {
        if (index != 0 || !_hasTouch) throw new ArgumentOutOfRangeException(nameof(index), "no such touch this tick");
        return _touch;
    }

    internal void BeginTick()
    {
        _previous = _current;
        _current = Next;
        Next.ScrollDelta = 0;
        Next.BackPressed = false;
        Next.FrameRateKeyPressed = false;
        Next.KeyPressed = false;
        Next.Shortcut = '\0';
        Next.Canceled = false;
        UpdateTouch();
    }

    private void UpdateTouch()
    {
        var was = _previous.TouchDown;
        var now = _current.TouchDown;
        _hasTouch = was || now;
        if (!_hasTouch) return;
        var delta = was && now ? _current.TouchPosition - _previous.TouchPosition : Vector2.Zero;
        var phase = (was, now) switch
        {
            (false, true) => TouchPhase.Began,
            (true, false) => _current.Canceled ? TouchPhase.Canceled : TouchPhase.Ended,
            _ => delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved,
        };
        var position = now ? _current.TouchPosition : _previous.TouchPosition;
        _touch = new Touch(0, phase, position, delta);
    }
}
