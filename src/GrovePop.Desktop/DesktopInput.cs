using Microsoft.Xna.Framework.Input;

namespace GrovePop.Desktop;

/// <summary>
/// Reads the mouse, keyboard and gamepad once per tick into the engine's input sample. The button and the
/// pointer come from SDL's events (<see cref="SdlMouse"/>), or from MonoGame's window-relative state where
/// SDL cannot be reached, and are mapped through the letterbox. Escape, F3 and F11 are taken from the window's
/// key events, so a tap shorter than a tick still counts; a gamepad's Back is polled. Wheel notches, the
/// back key, F3, F11 and any other key going down arrive as one-tick edges.
/// </summary>
internal sealed class DesktopInput
{
    private const float WheelUnitsPerNotch = 120f;

    private readonly GameWindow _window;
    private int _lastWheel;
    private bool _wheelKnown;
    private bool _escapeHeld;
    private bool _f11Held;
    private bool _f3Held;
    private bool _frameRateTapped;
    private bool _backTapped;
    private bool _keyTapped;
    private bool _fullscreenTapped;
    private char _shortcut;
    private bool _lastPadBack;

    public DesktopInput(GameWindow window)
    {
        _window = window;
        SdlMouse.TryInstall();
        window.KeyDown += (_, e) => OnKey(e.Key, down: true);
        window.KeyUp += (_, e) => OnKey(e.Key, down: false);
    }

    /// <summary>F11 went down since the last tick.</summary>
    public bool FullscreenToggled { get; private set; }

    public void Read(ref PointerSample next, Letterbox letterbox)
    {
        var mouse = Mouse.GetState(_window);
        var (down, position) = SdlMouse.IsInstalled
            ? SdlMouse.Next()
            : (mouse.LeftButton == ButtonState.Pressed, new Vector2(mouse.X, mouse.Y));
        next.MousePosition = letterbox.WindowToCanvas(position);
        next.MouseDown = down;
        if (_wheelKnown) next.ScrollDelta += (mouse.ScrollWheelValue - _lastWheel) / WheelUnitsPerNotch;
        _lastWheel = mouse.ScrollWheelValue;
        _wheelKnown = true;

        var padBack = GamePad.GetState(PlayerIndex.One).Buttons.Back == ButtonState.Pressed;
        if (_backTapped || (padBack && !_lastPadBack)) next.BackPressed = true;
        if (_keyTapped) next.KeyPressed = true;
        if (_shortcut != '\0') next.Shortcut = _shortcut;
        if (_frameRateTapped) next.FrameRateKeyPressed = true;
        _lastPadBack = padBack;
        FullscreenToggled = _fullscreenTapped;
        _backTapped = _fullscreenTapped = _keyTapped = _frameRateTapped = false;
        _shortcut = '\0';
    }

    private static bool IsCtrlHeld()
    {
        var keys = Keyboard.GetState();
        return keys.IsKeyDown(Keys.LeftControl) || keys.IsKeyDown(Keys.RightControl);
    }

    // Key repeat sends more key-downs while a key is held: only the first one counts.
    private void OnKey(Keys key, bool down)
    {
        // F11 only changes the window and F3 only the read-out; every other key is a key press the game may answer.
        if (down && key != Keys.F11 && key != Keys.F3) _keyTapped = true;
        if (down && key is >= Keys.A and <= Keys.Z && IsCtrlHeld()) _shortcut = (char)('a' + (key - Keys.A));
        switch (key)
        {
            case Keys.Escape:
                _backTapped |= down && !_escapeHeld;
                _escapeHeld = down;
                break;
            case Keys.F3:
                _frameRateTapped |= down && !_f3Held;
                _f3Held = down;
                break;
            case Keys.F11:
                _fullscreenTapped |= down && !_f11Held;
                _f11Held = down;
                break;
        }
    }
}
