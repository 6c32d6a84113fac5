namespace GrovePop.Play;

/// <summary>
/// The level's keys and gamepad buttons: Left/Right, the d-pad or the left stick turn the aim (Shift for
/// fine steps), Space, Up or A fires, Tab, Down or X swaps, 1/2/3 or LB/RB/Y load the boosters of the
/// bar from left to right, 4 or the d-pad's up switches on super aim, P or Start pauses. The back key
/// (Escape, B) is the engine's.
/// </summary>
public static class PlayControls
{
    /// <summary>Degrees one tap of an arrow turns the aim, and one with Shift.</summary>
    public const float AimStep = 1f;
    public const float FineAimStep = 0.25f;

    /// <summary>The stick moves the aim only past this deflection, so a pad at rest never drifts it.</summary>
    public const float StickThreshold = 0.2f;

    private static readonly PadButton[] BoosterButtons = { PadButton.LeftShoulder, PadButton.RightShoulder, PadButton.Y, PadButton.DPadUp };
    private static readonly Key[] BoosterKeys = { Key.D1, Key.D2, Key.D3, Key.D4 };

    /// <summary>-1, 0 or 1: the way a key or the d-pad turns the aim this tick (1 is to the right).</summary>
    public static int HeldTurn => Turn(Input.GetKey(Key.Right) || Input.GetPadButton(PadButton.DPadRight),
        Input.GetKey(Key.Left) || Input.GetPadButton(PadButton.DPadLeft));

    /// <summary>-1, 0 or 1: a key or the d-pad went down this tick.</summary>
    public static int TappedTurn => Turn(Input.GetKeyDown(Key.Right) || Input.GetPadButtonDown(PadButton.DPadRight),
        Input.GetKeyDown(Key.Left) || Input.GetPadButtonDown(PadButton.DPadLeft));

    /// <summary>The stick's sideways deflection past the threshold, -1..1, or 0.</summary>
    public static float StickTurn
    {
        get
        {
            var x = Input.PadStick.X;
            return MathF.Abs(x) < StickThreshold ? 0 : x;
        }
    }

    /// <summary>Shift held, or pressed with the arrow in the same tap.</summary>
    public static bool Fine => Input.GetKey(Key.Shift) || Input.GetKeyDown(Key.Shift);

    public static bool FirePressed => Input.GetKeyDown(Key.Space) || Input.GetKeyDown(Key.Up) || Input.GetPadButtonDown(PadButton.A);

    public static bool SwapPressed => Input.GetKeyDown(Key.Tab) || Input.GetKeyDown(Key.Down) || Input.GetPadButtonDown(PadButton.X);

    public static bool PausePressed => Input.GetKeyDown(Key.P) || Input.GetPadButtonDown(PadButton.Start);

    /// <summary>The booster bar's button asked for this tick (0 to 2 left to right, 3 super aim), or -1.</summary>
    public static int BoosterPressed
    {
        get
        {
            for (var i = 0; i < BoosterKeys.Length; i++)
                if (Input.GetKeyDown(BoosterKeys[i]) || Input.GetPadButtonDown(BoosterButtons[i])) return i;
            return -1;
        }
    }

    private static int Turn(bool right, bool left) => (right ? 1 : 0) - (left ? 1 : 0);
}
