using Microsoft.Xna.Framework.Input;

namespace GrovePop.Desktop;

/// <summary>
/// Reads the mouse, keyboard and gamepad once per tick into the engine's input sample. The button and the
/// pointer come from SDL's events (<see cref="SdlMouse"/>), or from MonoGame's window-relative state where
/// SDL cannot be reached, and are mapped through the letterbox; wheel notches, Escape and a gamepad's Back
/// arrive as edges.
/// </summary>
internal sealed class DesktopInput
{
    private const float WheelUnitsPerNotch = 120f;

    private readonly GameWindow _window;
    private int _lastWheel;
    private bool _wheelKnown;
    private KeyboardState _lastKeys;
    private bool _lastPadBack;

    public DesktopInput(GameWindow window)
    {
        _window = window;
        SdlMouse.TryInstall();
    }

    /// <summary>F11 went down this tick.</summary>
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

        var keys = Keyboard.GetState();
        var padBack = GamePad.GetState(PlayerIndex.One).Buttons.Back == ButtonState.Pressed;
        if (WentDown(keys, Keys.Escape) || (padBack && !_lastPadBack)) next.BackPressed = true;
        FullscreenToggled = WentDown(keys, Keys.F11);
        _lastKeys = keys;
        _lastPadBack = padBack;
    }

    private bool WentDown(KeyboardState keys, Keys key) => keys.IsKeyDown(key) && !_lastKeys.IsKeyDown(key);
}
