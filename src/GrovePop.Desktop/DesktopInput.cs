using Key = GrovePop.Engine.Key;
using Microsoft.Xna.Framework.Input;

namespace GrovePop.Desktop;

/// <summary>
/// Reads the mouse, keyboard and gamepad once per tick into the engine's input sample. The button and the
/// pointer come from SDL's events (<see cref="SdlMouse"/>), or from MonoGame's window-relative state where
/// SDL cannot be reached, and are mapped through the letterbox. Keys are taken from the window's key
/// events, so a tap shorter than a tick still counts, and taps that pile up in one slow frame are handed
/// out over the next ticks in the order they came, so none is lost and none jumps ahead of another; the
/// first gamepad is polled, and one plugged in while the game runs is picked up on the next tick. Wheel
/// notches, the back key, F3, F11, Ctrl with a letter, the loss of focus and any other key going down arrive
/// as one-tick edges. Characters typed (as the keyboard layout makes them) are handed to text fields with the tick.
/// </summary>
internal sealed class DesktopInput
{
    private const float WheelUnitsPerNotch = 120f;
    private const int MaxTapsWaiting = 256;

    private readonly GameWindow _window;
    private readonly HashSet<Keys> _held = new();
    private int _lastWheel;
    private bool _wheelKnown;
    private bool _frameRateTapped;
    private bool _backTapped;
    private bool _keyTapped;
    private bool _fullscreenTapped;
    private bool _focusLost;
    private uint _gameKeysHeld;
    private char _shortcut;
    private readonly Queue<Key> _tapsWaiting = new();
    private readonly System.Text.StringBuilder _typed = new();

    public DesktopInput(GameWindow window)
    {
        _window = window;
        SdlMouse.TryInstall();
        window.KeyDown += (_, e) => OnKey(e.Key, down: true);
        window.KeyUp += (_, e) => OnKey(e.Key, down: false);
        window.TextInput += (_, e) => OnCharacter(e.Character);
    }

    /// <summary>F11 went down since the last tick.</summary>
    public bool FullscreenToggled { get; private set; }

    /// <summary>Key-ups that happen while another window has the focus never arrive: forget what is held.</summary>
    public void OnFocusLost()
    {
        _focusLost = true;
        _held.Clear();
        _gameKeysHeld = 0;
    }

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

        next.Pad = GamePadReader.Read();
        next.SecondPad = GamePadReader.Read(PlayerIndex.Two);
        if (_backTapped) next.BackPressed = true;
        if (_keyTapped) next.KeyPressed = true;
        if (_focusLost) next.FocusLost = true;
        next.KeysHeld = _gameKeysHeld;
        next.KeysTapped |= NextTaps();
        if (_shortcut != '\0') next.Shortcut = _shortcut;
        if (_frameRateTapped) next.FrameRateKeyPressed = true;
        if (_typed.Length > 0) next.Typed += _typed.ToString();
        _typed.Clear();
        FullscreenToggled = _fullscreenTapped;
        _backTapped = _fullscreenTapped = _keyTapped = _focusLost = _frameRateTapped = false;
        _shortcut = '\0';
    }

    /// <summary>
    /// The taps of this tick: waiting ones in order, until a key comes again, or Shift comes after another
    /// key (it belongs to the key after it, as in shift+Left).
    /// </summary>
    private uint NextTaps()
    {
        uint taps = 0;
        while (_tapsWaiting.TryPeek(out var key))
        {
            var bit = PointerSample.Bit(key);
            if ((taps & bit) != 0 || (key == Key.Shift && taps != 0)) break;
            taps |= bit;
            _tapsWaiting.Dequeue();
        }
        return taps;
    }

    private static bool IsCtrlHeld()
    {
        var keys = Keyboard.GetState();
        return keys.IsKeyDown(Keys.LeftControl) || keys.IsKeyDown(Keys.RightControl);
    }

    // Characters come as the keyboard layout makes them, key repeat included; a slow frame's pile is capped.
    private void OnCharacter(char character)
    {
        if (_typed.Length < MaxTapsWaiting) _typed.Append(character);
    }

    // Key repeat sends more key-downs while a key is held: only the first one counts.
    private void OnKey(Keys key, bool down)
    {
        // A held Ctrl and letter repeats (undo after undo), as editors do.
        if (down && key is >= Keys.A and <= Keys.Z && IsCtrlHeld()) _shortcut = (char)('a' + (key - Keys.A));
        var first = down ? _held.Add(key) : _held.Remove(key);
        if (!first) return;
        // F11 only changes the window and F3 only the read-out; every other key is a key press the game may answer.
        if (down && key != Keys.F11 && key != Keys.F3) _keyTapped = true;
        if (key == Keys.F11) _fullscreenTapped |= down;
        if (key == Keys.F3) _frameRateTapped |= down;
        if (key == Keys.Escape) _backTapped |= down;
        if (GameKey(key) is not { } gameKey) return;
        var bit = PointerSample.Bit(gameKey);
        if (down && _tapsWaiting.Count < MaxTapsWaiting) _tapsWaiting.Enqueue(gameKey);
        // Either shift key holds Shift; it is let go when neither is held.
        if (down) _gameKeysHeld |= bit;
        else if (gameKey != Key.Shift || !(_held.Contains(Keys.LeftShift) || _held.Contains(Keys.RightShift))) _gameKeysHeld &= ~bit;
    }

    private static Key? GameKey(Keys key) => key switch
    {
        Keys.Left => Key.Left,
        Keys.Right => Key.Right,
        Keys.Up => Key.Up,
        Keys.Down => Key.Down,
        Keys.Space => Key.Space,
        Keys.Enter => Key.Enter,
        Keys.Tab => Key.Tab,
        Keys.Escape => Key.Escape,
        Keys.P => Key.P,
        Keys.D1 or Keys.NumPad1 => Key.D1,
        Keys.D2 or Keys.NumPad2 => Key.D2,
        Keys.D3 or Keys.NumPad3 => Key.D3,
        Keys.D4 or Keys.NumPad4 => Key.D4,
        Keys.LeftShift or Keys.RightShift => Key.Shift,
        Keys.A => Key.A,
        Keys.D => Key.D,
        Keys.W => Key.W,
        Keys.S => Key.S,
        _ => null,
    };
}
