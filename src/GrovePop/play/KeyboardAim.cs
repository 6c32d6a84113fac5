namespace GrovePop;

/// <summary>
/// Aiming and firing with the keys or a gamepad, through the same operations the pointer uses: a turn of
/// the aim presses at a point on the aim line as a finger would and moves it, so the line shows exactly
/// as it does for a drag; fire releases there, swap presses on the waiting bubble, and the booster keys
/// press the bar's buttons. A tap turns the aim by one step; held, it turns smoothly faster. The angle is
/// kept from shot to shot, and once the launcher is loaded again the line comes back at it, so a player on
/// the keys always sees where the next shot goes. A fire or a swap asked for while the last shot is still on its way waits until
/// the launcher is ready, as a player who presses early expects; a pause drops it. The level controller
/// calls <see cref="Update"/> every frame tick of play.
/// </summary>
internal sealed class KeyboardAim
{
    /// <summary>Degrees per second when a held key starts turning, at full speed, and with Shift.</summary>
    public const float StartSpeed = 25f;
    public const float TopSpeed = 140f;
    public const float FineSpeed = 6f;

    /// <summary>Seconds a key is held before it turns on its own, and until it reaches full speed.</summary>
    public const float HoldDelay = 0.2f;
    public const float RampSeconds = 0.9f;

    /// <summary>Degrees per second of the stick pushed all the way.</summary>
    public const float StickSpeed = 120f;

    private readonly GameplayController _c;
    private float _angle = ShotInput.RestAngle;
    private float _held;

    /// <summary>A turn came while the launcher could not aim (the board still scrolling): the line shows once it can.</summary>
    private bool _aimPending;
    private bool _firePending;
    private bool _swapPending;
    private long _lastTick = -1;

    /// <summary>The last aim came from the keys (not the pointer).</summary>
    private bool _keysAim;

    public KeyboardAim(GameplayController controller) => _c = controller;

    public float Angle => _angle;

    /// <summary>Where the keys aim from, as a point a finger would press: on the aim line, inside the aiming area.</summary>
    public static Vector3 AimPoint(GameplayController c, float angle)
    {
        var a = angle * MathF.PI / 180f;
        return c.LoadedPosition.Position + new Vector3(LevelSimulation.AimReach * MathF.Cos(a), LevelSimulation.AimReach * MathF.Sin(a), 0);
    }

    public void Update()
    {
        if (CartController.Live is { IsOpen: true } || CommonLib.CoversScreen) return;
        // While the level takes the arrows and Enter, the menus' focus leaves them alone.
        EventSystem.Current.Focus.YieldKeys();
        var c = _c;
        if (Input.GetMouseButton(0))
        {
            // The pointer has the aim while it is held; the keys go on from where it left the line.
            if (c._usingArrow && c._shootArrow != null) _angle = Clamp(c._shootArrow.Transform.LocalEulerAngles.Z);
            _keysAim = false;
            return;
        }
        var tick = GameLoop.Current.Tick;
        if (tick != _lastTick + 1) _firePending = _swapPending = false;
        _lastTick = tick;
        _swapPending |= PlayControls.SwapPressed;
        _firePending |= PlayControls.FirePressed;
        var booster = PlayControls.BoosterPressed;
        if (booster >= 0) PressBooster(booster);
        if (Turn() || _aimPending) Aim();
        if (!IsReady(c)) return;
        if (_swapPending)
        {
            _swapPending = false;
            c.TouchBegan(c.WaitingPosition.Position);
        }
        else if (_firePending)
        {
            _firePending = false;
            Fire();
        }
        // Not while a hint waits for the player: a press would dismiss it unseen.
        else if (_keysAim && !c._usingArrow && TutorialController.instance is not { isWaitingClick: true }) Aim();
    }

    /// <summary>The launcher holds a still bubble and no shot, swap or scroll is under way.</summary>
    private static bool IsReady(GameplayController c) =>
        c._loadedBubble is { isMoving: false } && !c.isShooting && !c.isThrowing && !c.bubbleSwapping && !c._board.IsMoving();

    /// <summary>Turns the angle for this tick; true when a key or the stick asked for it.</summary>
    private bool Turn()
    {
        var before = _angle;
        var fine = PlayControls.Fine;
        var tapped = PlayControls.TappedTurn;
        var held = PlayControls.HeldTurn;
        _held = held == 0 ? 0 : _held + Time.DeltaTime;
        if (tapped != 0) _angle -= tapped * (fine ? PlayControls.FineAimStep : PlayControls.AimStep);
        else if (held != 0 && _held > HoldDelay) _angle -= held * HeldSpeed(fine) * Time.DeltaTime;
        var stick = PlayControls.StickTurn;
        if (stick != 0) _angle -= MathF.Sign(stick) * stick * stick * (fine ? FineSpeed : StickSpeed) * Time.DeltaTime;
        if (_angle == before) return false;
        _angle = Clamp(_angle);
        return true;
    }

    /// <summary>Within the directions the aiming area allows; an angle below the launcher goes to the nearer side.</summary>
    private static float Clamp(float degrees)
    {
        var upward = ((degrees + 90) % 360 + 360) % 360 - 90;
        return Math.Clamp(upward, PlannedShot.MinAngle, PlannedShot.MaxAngle);
    }

    private float HeldSpeed(bool fine)
    {
        if (fine) return FineSpeed;
        var t = Math.Clamp((_held - HoldDelay) / RampSeconds, 0f, 1f);
        return StartSpeed + (TopSpeed - StartSpeed) * t * t * (3 - 2 * t);
    }

    private void Aim()
    {
        var c = _c;
        var at = AimPoint(c, _angle);
        if (c._usingArrow) c.TouchMoved(at);
        else c.TouchBegan(at);
        _aimPending = !c._usingArrow;
        _keysAim = true;
    }

    private void Fire()
    {
        var c = _c;
        var at = AimPoint(c, _angle);
        if (!c._usingArrow) c.TouchBegan(at);
        if (c._usingArrow) c.TouchEnded(at);
        _aimPending = false;
        _keysAim = true;
    }

    private void PressBooster(int index)
    {
        var bar = _c.booster;
        var obj = index switch { 0 => bar?.rainBow, 1 => bar?.dragonBubble, _ => bar?.bomb };
        if (obj?.GetComponent<Button>() is { IsInteractable: true } button) button.OnClick.Invoke();
    }
}
