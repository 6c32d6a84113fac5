namespace GrovePop.Versus.Screen;

/// <summary>
/// The keys and gamepad one player uses: two keys to turn the aim, fire and swap keys (any of a few), the
/// gamepad it answers (-1 for none) and whether it also aims with the mouse.
/// </summary>
public sealed record PlayerKeys(Key TurnLeft, Key TurnRight, Key[] Fire, Key[] Swap, int Pad, bool Mouse)
{
    /// <summary>Against the computer the one player has every key: A/D or the arrows, W, Up or Space, S, Down or Tab.</summary>
    public static PlayerKeys Alone { get; } = new(Key.Left, Key.Right, [Key.Up, Key.Space, Key.W], [Key.Down, Key.Tab, Key.S], 0, true)
    {
        AlsoLeft = Key.A,
        AlsoRight = Key.D,
    };

    /// <summary>Player one of two: the mouse, or A/D to aim, W to fire, S to swap; the first gamepad.</summary>
    public static PlayerKeys First { get; } = new(Key.A, Key.D, [Key.W], [Key.S], 0, true);

    /// <summary>Player two: Left/Right to aim, Up to fire, Down to swap; the second gamepad.</summary>
    public static PlayerKeys Second { get; } = new(Key.Left, Key.Right, [Key.Up], [Key.Down], 1, false);

    /// <summary>A second pair of turning keys, for the player who has the whole keyboard.</summary>
    public Key? AlsoLeft { get; init; }
    public Key? AlsoRight { get; init; }
}
