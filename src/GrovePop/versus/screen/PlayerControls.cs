using GrovePop.Play;

namespace GrovePop.Versus.Screen;

/// <summary>
/// A player's hands on one side, turned into that side's input for the tick: the aim turns with the keys
/// (a tap a degree; held, it turns as the level's keys do, see <see cref="KeyboardAim.HeldSpeed"/>) or the stick, or follows the mouse above the
/// launcher; a fire pressed while the last shot is on its way waits for the launcher; swap swaps. A click
/// above the launcher fires where the mouse aims; a click on the waiting bubble swaps. Asked once a tick.
/// </summary>
public sealed class PlayerControls
{
    public const float TapDegrees = 1f;
    public const float MouseFloor = 0.35f;
    public const float SwapRadius = 0.7f;
    private const int FireWaits = 40;

    private readonly PlayerKeys _keys;
    private double _aim = VersusSide.RestAim;
    private float _heldSeconds;
    private int _fireWaiting;
    private bool _mouseAiming;

    public PlayerControls(PlayerKeys keys) => _keys = keys;

    public PlayerKeys Keys => _keys;

    /// <summary>The input for this tick; <paramref name="boardOrigin"/> is where the side's board stands in the world.</summary>
    public SideInput Next(VersusSide side, Vector3 boardOrigin)
    {
        var input = GameLoop.Current.Input;
        var swap = AnyPressed(input, _keys.Swap) || (_keys.Pad >= 0 && input.PadPressed(_keys.Pad, PadButton.X));
        var fire = AnyPressed(input, _keys.Fire) || (_keys.Pad >= 0 && input.PadPressed(_keys.Pad, PadButton.A));
        Turn(input);
        if (_keys.Mouse) Mouse(input, side, boardOrigin, ref fire, ref swap);
        if (fire) _fireWaiting = FireWaits;
        var firing = _fireWaiting > 0 && side.Ready;
        if (_fireWaiting > 0) _fireWaiting = firing ? 0 : _fireWaiting - 1;
        return new SideInput(_aim, firing, swap);
    }

    /// <summary>A pause or a new round forgets presses made before it.</summary>
    public void Forget()
    {
        _fireWaiting = 0;
        _heldSeconds = 0;
        _aim = VersusSide.RestAim;
    }

    private void Turn(InputState input)
    {
        var left = input.KeyHeld(_keys.TurnLeft) || (_keys.AlsoLeft is { } l && input.KeyHeld(l)) || PadHeld(input, PadButton.DPadLeft);
        var right = input.KeyHeld(_keys.TurnRight) || (_keys.AlsoRight is { } r && input.KeyHeld(r)) || PadHeld(input, PadButton.DPadRight);
        var tapLeft = input.KeyPressed(_keys.TurnLeft) || (_keys.AlsoLeft is { } tl && input.KeyPressed(tl));
        var tapRight = input.KeyPressed(_keys.TurnRight) || (_keys.AlsoRight is { } tr && input.KeyPressed(tr));
        var way = (left || tapLeft ? 1 : 0) - (right || tapRight ? 1 : 0);
        if (way == 0) _heldSeconds = 0;
        else
        {
            _mouseAiming = false;
            _heldSeconds += Time.DeltaTime;
            if (tapLeft || tapRight) _aim += way * TapDegrees;
            else _aim += way * KeyboardAim.HeldSpeed(_heldSeconds, input.KeyHeld(Key.Shift)) * Time.DeltaTime;
        }
        if (_keys.Pad >= 0)
        {
            var stick = input.PadStickOf(_keys.Pad).X;
            if (stick != 0) _aim -= stick * KeyboardAim.StickSpeed * Time.DeltaTime;
        }
        _aim = Math.Clamp(_aim, VersusSide.LowestAim, VersusSide.HighestAim);
    }

    // The mouse aims while it is over this board above the launcher; a release there fires, one on the waiting bubble swaps.
    private void Mouse(InputState input, VersusSide side, Vector3 boardOrigin, ref bool fire, ref bool swap)
    {
        if (Camera.Main is not { } camera) return;
        var world = camera.ScreenToWorldPoint(input.MousePosition);
        var local = new Vector2(world.X - boardOrigin.X, world.Y - boardOrigin.Y);
        var launcher = VersusSide.Launcher;
        var overBoard = Math.Abs(local.X) <= VersusBoard.Field.RightWall && local.Y < VersusBoard.Field.TopLimit + 1;
        if (!overBoard) return;
        if (input.MouseReleased && Vector2.Distance(local, BoardView.WaitingAt) <= SwapRadius)
        {
            swap = true;
            return;
        }
        var above = local.Y - launcher.Y;
        if (above < MouseFloor) return;
        if (input.MouseHeld || input.MouseReleased || _mouseAiming || input.MouseMoved)
        {
            _mouseAiming = true;
            _aim = Math.Clamp(Math.Atan2(above, local.X - launcher.X) * 180 / Math.PI, VersusSide.LowestAim, VersusSide.HighestAim);
        }
        if (input.MouseReleased) fire = true;
    }

    private bool PadHeld(InputState input, PadButton button) => _keys.Pad >= 0 && input.PadHeld(_keys.Pad, button);

    private static bool AnyPressed(InputState input, Key[] keys)
    {
        foreach (var key in keys)
            if (input.KeyPressed(key)) return true;
        return false;
    }
}
