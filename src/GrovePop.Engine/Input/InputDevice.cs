namespace GrovePop.Engine;

/// <summary>What the player plays with: the mouse (or a touch), the keyboard, or a gamepad.</summary>
public enum InputDevice
{
    Pointer,
    Keyboard,
    Gamepad,
}
