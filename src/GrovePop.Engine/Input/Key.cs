namespace GrovePop.Engine;

/// <summary>The keyboard keys the game answers; a host reports these and no others.</summary>
public enum Key
{
    Left,
    Right,
    Up,
    Down,
    Space,
    Enter,
    Tab,
    Escape,
    P,
    D1,
    D2,
    D3,
    D4,
    Shift,

    // The first player's keys in a match on one keyboard.
    A,
    D,
    W,
    S,
}
