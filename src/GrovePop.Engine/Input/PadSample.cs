namespace GrovePop.Engine;

/// <summary>The first gamepad as a host polled it for one tick; all zero when none is plugged in.</summary>
public struct PadSample
{
    public bool Connected;
    public PadButton Buttons;

    /// <summary>-1..1 on each axis, y up; the host has applied the stick's dead zone.</summary>
    public Vector2 LeftStick;
}
