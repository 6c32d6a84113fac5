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
    public bool MouseMoved => _current.MousePosition != _previous.MousePosition;
    public float ScrollDelta => _current.ScrollDelta;
    /// <summary>Escape (the host's back key), or a gamepad's B or Back going down.</summary>
    public bool BackPressed => _current.BackPressed || PadBackPressed(0);

    /// <summary>The first (0) or the second (1) gamepad's B or Back going down.</summary>
    public bool PadBackPressed(int pad) => PadPressed(pad, PadButton.B) || PadPressed(pad, PadButton.Back);

    public bool FrameRateKeyPressed => _current.FrameRateKeyPressed;
    /// <summary>
    /// The mask leaves only pad buttons newly down: A held (1), then A and B (3), gives 3 &amp; ~1
    /// = 2, which is B.
    /// </summary>
    public bool AnyKeyPressed => _current.KeyPressed || _current.KeysTapped != 0 || (_current.Pad.Buttons & ~_previous.Pad.Buttons) != 0;
    public bool FocusLost => _current.FocusLost;
    public bool PadConnected => _current.Pad.Connected;
    public Vector2 PadStick => _current.Pad.LeftStick;

    public bool KeyHeld(Key key) => (_current.KeysHeld & PointerSample.Bit(key)) != 0;

    /// <summary>Went down this tick; a tap shorter than a tick counts too.</summary>
    public bool KeyPressed(Key key)
    {
        var bit = PointerSample.Bit(key);
        // KeysTapped catches a key that went down and up between two samples, which comparing
        // KeysHeld alone would miss.
        return (_current.KeysTapped & bit) != 0 || ((_current.KeysHeld & bit) != 0 && (_previous.KeysHeld & bit) == 0);
    }

    public bool PadHeld(PadButton button) => (_current.Pad.Buttons & button) != 0;

    public bool PadPressed(PadButton button) => (_current.Pad.Buttons & button) != 0 && (_previous.Pad.Buttons & button) == 0;

    /// <summary>The first (0) or the second (1) gamepad's button held.</summary>
    public bool PadHeld(int pad, PadButton button) => (PadOf(_current, pad).Buttons & button) != 0;

    public bool PadPressed(int pad, PadButton button) => PadHeld(pad, button) && (PadOf(_previous, pad).Buttons & button) == 0;

    public Vector2 PadStickOf(int pad) => PadOf(_current, pad).LeftStick;

    private static PadSample PadOf(in PointerSample sample, int pad) => pad == 0 ? sample.Pad : sample.SecondPad;
    public char Shortcut => _current.Shortcut;

    public string Typed => _current.Typed ?? "";

    /// <summary>The device the player last pressed something on; the pointer until then.</summary>
    public InputDevice LastDevice { get; private set; } = InputDevice.Pointer;

    // The stick counts as used once pushed this far, well past any drift of a pad at rest.
    private const float StickUsed = 0.5f;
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
        Next.KeysTapped = 0;
        Next.FocusLost = false;
        Next.Typed = null;
        UpdateTouch();
        NoteDevice();
    }

    private void NoteDevice()
    {
        if ((_current.MouseDown && !_previous.MouseDown) || (_current.TouchDown && !_previous.TouchDown)) LastDevice = InputDevice.Pointer;
        else if (_current.KeyPressed || _current.KeysTapped != 0) LastDevice = InputDevice.Keyboard;
        else if ((_current.Pad.Buttons & ~_previous.Pad.Buttons) != 0 || _current.Pad.LeftStick.Length() > StickUsed) LastDevice = InputDevice.Gamepad;
    }

    private void UpdateTouch()
    {
        var was = _previous.TouchDown;
        var now = _current.TouchDown;
        // A touch lasts one tick past its release, so the game can read Ended or Canceled.
        _hasTouch = was || now;
        if (!_hasTouch) return;
        // Zero on the first tick, so a new touch does not report a jump from where the last one
        // ended.
        var delta = was && now ? _current.TouchPosition - _previous.TouchPosition : Vector2.Zero;
        var phase = (was, now) switch
        {
            (false, true) => TouchPhase.Began,
            (true, false) => _current.Canceled ? TouchPhase.Canceled : TouchPhase.Ended,
            _ => delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved,
        };
        // On release the last held position counts, whatever the sample now carries.
        var position = now ? _current.TouchPosition : _previous.TouchPosition;
        _touch = new Touch(0, phase, position, delta);
    }
}
