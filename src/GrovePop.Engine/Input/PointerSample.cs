namespace GrovePop.Engine;

/// <summary>What a host read from its devices for one tick. Positions are canvas pixels, y up.</summary>
public struct PointerSample
{
    public bool MouseDown;
    public Vector2 MousePosition;
    public bool TouchDown;
    public Vector2 TouchPosition;
    public float ScrollDelta;
    public bool BackPressed;

    /// <summary>The frame-rate read-out's key (F3) went down during the tick.</summary>
    public bool FrameRateKeyPressed;

    /// <summary>A key of the keyboard went down during the tick.</summary>
    public bool KeyPressed;

    /// <summary>The letter of a Ctrl+letter chord pressed during the tick, in lower case; '\0' for none.</summary>
    public char Shortcut;
    public bool Canceled;

    /// <summary>The game's keys held at the end of the tick, one bit per <see cref="Key"/>.</summary>
    public uint KeysHeld;

    /// <summary>The game's keys that went down during the tick, even when they came up again before its end.</summary>
    public uint KeysTapped;

    public PadSample Pad;

    /// <summary>A second gamepad, for a second player on the same machine.</summary>
    public PadSample SecondPad;

    /// <summary>The window lost the keyboard focus during the tick.</summary>
    public bool FocusLost;

    /// <summary>The characters typed during the tick, as the keyboard layout made them ('\b' for backspace); null for none.</summary>
    public string? Typed;

    public static uint Bit(Key key) => 1u << (int)key;
}
