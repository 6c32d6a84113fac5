/*
 * Polls one pad per call and keeps nothing between calls, so a button held down is reported again
 * by each Read.
 */
using Microsoft.Xna.Framework.Input;

namespace GrovePop.Desktop;

/// <summary>The first and second gamepads, polled through MonoGame, as the engine's pad samples.</summary>
internal static class GamePadReader
{
    /// <summary>
    /// Read reports only the buttons paired here; one left out of the table is dropped silently.
    /// </summary>
    private static readonly (Buttons Pad, PadButton Engine)[] Map =
    {
        (Buttons.A, PadButton.A), (Buttons.B, PadButton.B), (Buttons.X, PadButton.X), (Buttons.Y, PadButton.Y),
        (Buttons.LeftShoulder, PadButton.LeftShoulder), (Buttons.RightShoulder, PadButton.RightShoulder),
        (Buttons.Start, PadButton.Start), (Buttons.Back, PadButton.Back),
        (Buttons.DPadUp, PadButton.DPadUp), (Buttons.DPadDown, PadButton.DPadDown),
        (Buttons.DPadLeft, PadButton.DPadLeft), (Buttons.DPadRight, PadButton.DPadRight),
    };

    public static PadSample Read(PlayerIndex player = PlayerIndex.One)
    {
        // The circular dead zone judges the stick by its distance from the centre, so a resting
        // stick's slight drift reads as zero, not as a player's push.
        var state = GamePad.GetState(player, GamePadDeadZone.Circular);
        if (!state.IsConnected) return default;
        var buttons = PadButton.None;
        foreach (var (pad, engine) in Map)
            if (state.IsButtonDown(pad)) buttons |= engine;
        return new PadSample { Connected = true, Buttons = buttons, LeftStick = state.ThumbSticks.Left };
    }
}
