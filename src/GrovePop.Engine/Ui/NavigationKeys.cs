namespace GrovePop.Engine;

/// <summary>
/// The arrow keys, a gamepad's d-pad and its left stick as one way to go per tick, with repeat: a press
/// moves once, and held it moves again after <see cref="RepeatDelay"/> and then every <see cref="RepeatInterval"/>.
/// </summary>
internal sealed class NavigationKeys
{
    public const float RepeatDelay = 0.4f;
    public const float RepeatInterval = 0.12f;

    /// <summary>The stick counts as pushed past this deflection.</summary>
    public const float StickThreshold = 0.5f;

    private NavigationDirection _held;
    private float _heldFor;
    /// <summary>
    /// On the same clock as _heldFor: 0.4 after a new press, then 0.52, 0.64 and so on.
    /// </summary>
    private float _nextRepeat;

    /// <param name="letters">W, A, S and D move too, for a second player's hand on the keyboard</param>
    public NavigationDirection Read(InputState input, bool letters = false)
    {
        var tapped = Tapped(input);
        if (tapped == NavigationDirection.None && letters) tapped = Letters(input, held: false);
        var held = Held(input);
        if (held == NavigationDirection.None && letters) held = Letters(input, held: true);
        if (tapped != NavigationDirection.None)
        {
            Hold(tapped);
            return tapped;
        }
        if (held == NavigationDirection.None || held != _held)
        {
            if (held != _held && held != NavigationDirection.None)
            {
                Hold(held);
                return held;
            }
            _held = held;
            return NavigationDirection.None;
        }
        _heldFor += Time.DeltaTime;
        if (_heldFor + 1e-4f < _nextRepeat) return NavigationDirection.None;
        _nextRepeat += RepeatInterval;
        return held;
    }

    private void Hold(NavigationDirection direction)
    {
        _held = direction;
        _heldFor = 0;
        _nextRepeat = RepeatDelay;
    }

    private static NavigationDirection Tapped(InputState input)
    {
        if (input.KeyPressed(Key.Up) || input.PadPressed(PadButton.DPadUp)) return NavigationDirection.Up;
        if (input.KeyPressed(Key.Down) || input.PadPressed(PadButton.DPadDown)) return NavigationDirection.Down;
        if (input.KeyPressed(Key.Left) || input.PadPressed(PadButton.DPadLeft)) return NavigationDirection.Left;
        if (input.KeyPressed(Key.Right) || input.PadPressed(PadButton.DPadRight)) return NavigationDirection.Right;
        return NavigationDirection.None;
    }

    // The second player's hand: W, A, S, D, or the second gamepad's d-pad.
    private static NavigationDirection Letters(InputState input, bool held)
    {
        if (Down(input, held, Key.W, PadButton.DPadUp)) return NavigationDirection.Up;
        if (Down(input, held, Key.S, PadButton.DPadDown)) return NavigationDirection.Down;
        if (Down(input, held, Key.A, PadButton.DPadLeft)) return NavigationDirection.Left;
        if (Down(input, held, Key.D, PadButton.DPadRight)) return NavigationDirection.Right;
        return NavigationDirection.None;
    }

    private static bool Down(InputState input, bool held, Key key, PadButton button) =>
        held ? input.KeyHeld(key) || input.PadHeld(1, button) : input.KeyPressed(key) || input.PadPressed(1, button);

    private static NavigationDirection Held(InputState input)
    {
        if (input.KeyHeld(Key.Up) || input.PadHeld(PadButton.DPadUp)) return NavigationDirection.Up;
        if (input.KeyHeld(Key.Down) || input.PadHeld(PadButton.DPadDown)) return NavigationDirection.Down;
        if (input.KeyHeld(Key.Left) || input.PadHeld(PadButton.DPadLeft)) return NavigationDirection.Left;
        if (input.KeyHeld(Key.Right) || input.PadHeld(PadButton.DPadRight)) return NavigationDirection.Right;
        var stick = input.PadStick;
        if (MathF.Max(MathF.Abs(stick.X), MathF.Abs(stick.Y)) < StickThreshold) return NavigationDirection.None;
        // On a tie the vertical way wins: (0.6, -0.6) gives Down.
        if (MathF.Abs(stick.Y) >= MathF.Abs(stick.X)) return stick.Y > 0 ? NavigationDirection.Up : NavigationDirection.Down;
        return stick.X > 0 ? NavigationDirection.Right : NavigationDirection.Left;
    }
}
