namespace GrovePop.Engine;

/// <summary>The pointer and keys of this tick, as the game reads them.</summary>
public static class Input
{
    private static InputState State => GameLoop.Current.Input;

    public static Vector3 MousePosition => new(State.MousePosition, 0);
    public static int TouchCount => State.TouchCount;
    public static float ScrollDelta => State.ScrollDelta;

    /// <summary>Escape on the keyboard, Back on a gamepad.</summary>
    public static bool BackPressed => State.BackPressed;

    /// <summary>F3 on the keyboard: shows or hides the frame-rate read-out.</summary>
    public static bool FrameRateKeyPressed => State.FrameRateKeyPressed;

    /// <summary>A key or a gamepad button went down this tick.</summary>
    public static bool AnyKeyDown => State.AnyKeyPressed;

    public static bool GetKey(Key key) => State.KeyHeld(key);
    public static bool GetKeyDown(Key key) => State.KeyPressed(key);
    public static bool GetPadButton(PadButton button) => State.PadHeld(button);
    public static bool GetPadButtonDown(PadButton button) => State.PadPressed(button);

    /// <summary>The first gamepad's left stick, -1..1 on each axis, y up.</summary>
    public static Vector2 PadStick => State.PadStick;

    /// <summary>The window lost the keyboard focus this tick.</summary>
    public static bool FocusLost => State.FocusLost;

    /// <summary>The device the player last pressed something on.</summary>
    public static InputDevice LastDevice => State.LastDevice;

    /// <summary>Ctrl with <paramref name="letter"/> went down this tick.</summary>
    public static bool GetShortcutDown(char letter) => State.Shortcut == char.ToLowerInvariant(letter);

    /// <summary>The characters typed this tick, for a text field; empty for none.</summary>
    public static string TypedText => State.Typed;

    public static bool MultiTouchEnabled
    {
        get => State.MultiTouchEnabled;
        set => State.MultiTouchEnabled = value;
    }

    public static Touch GetTouch(int index) => State.GetTouch(index);

    public static bool GetMouseButtonDown(int button) => button == 0 && State.MousePressed;
    public static bool GetMouseButton(int button) => button == 0 && State.MouseHeld;
    public static bool GetMouseButtonUp(int button) => button == 0 && State.MouseReleased;
}
