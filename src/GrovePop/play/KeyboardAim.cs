using GrovePop.Frontend.Ads;
using GrovePop.Frontend.Shop;
using GrovePop.Play.Simulation;

namespace GrovePop.Play;

/// <summary>
/// Aiming and firing with the keys or a gamepad, through the same operations the pointer uses: a turn of
/// the aim presses at a point on the aim line as a finger would and moves it, so the line shows exactly
/// as it does for a drag; fire releases there, swap presses on the waiting bubble, and the booster keys
/// press the bar's buttons. A tap turns the aim by one step; held, it turns smoothly faster. The angle is
/// kept from shot to shot, and once the launcher is loaded again the line comes back at it, so a player on
/// the keys always sees where the next shot goes. Fires and swaps asked for while the last shot is still
/// on its way wait, in order, until the launcher is ready, as a player who presses early expects: each
/// fire goes where the aim was when it was pressed. A pause drops them. The level controller calls
/// <see cref="Update"/> every frame tick of play.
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

    /// <summary>Presses kept while the launcher is busy; more are a player hammering the key.</summary>
    public const int MaxWaiting = 3;

    /// <summary>Degrees per second of the stick pushed all the way.</summary>
    public const float StickSpeed = 120f;

    private readonly GameplayController _c;
    private float _angle = ShotInput.RestAngle;
    private float _held;

    /// <summary>A turn came while the launcher could not aim (the board still scrolling): the line shows once it can.</summary>
    private bool _aimPending;

    /// <summary>Fires (at the angle they were asked at) and swaps (null) waiting for the launcher.</summary>
    private readonly Queue<float?> _waiting = new();
    private long _lastTick = -1;

    /// <summary>The last aim came from the keys (not the pointer).</summary>
    private bool _keysAim;

    public KeyboardAim(GameplayController controller) => _c = controller;

    /// <summary>Where the keys aim from, as a point a finger would press: on the aim line, inside the aiming area.</summary>
    public static Vector3 AimPoint(GameplayController c, float angle)
    {
        var a = angle * MathF.PI / 180f;
        return c.LoadedPosition.Position + new Vector3(LevelSimulation.AimReach * MathF.Cos(a), LevelSimulation.AimReach * MathF.Sin(a), 0);
    }

    public void Update()
    {
        if (_c.Owner.Scene.Services.Find<CoinShop>() is { IsOpen: true } || _c.Owner.Scene.Services.Find<AdService>() is { CoversScreen: true }) return;
        // While the level takes the arrows and Enter, the menus' focus leaves them alone.
        EventSystem.Current.Focus.YieldKeys();
        var c = _c;
        if (Input.GetMouseButton(0))
        {
            // The pointer has the aim while it is held; the keys go on from where it left the line.
            if (c.IsAiming && c.ShootArrow != null) _angle = Clamp(c.ShootArrow.Transform.LocalEulerAngles.Z);
            _keysAim = false;
            return;
        }
        var tick = GameLoop.Current.Tick;
        if (tick != _lastTick + 1) _waiting.Clear();
        _lastTick = tick;
        var booster = PlayControls.BoosterPressed;
        if (booster >= 0) PressBooster(booster);
        if (Turn() || _aimPending) Aim();
        if (PlayControls.SwapPressed) Wait(null);
        if (PlayControls.FirePressed) Wait(_angle);
        if (!IsReady(c)) return;
        if (_waiting.TryDequeue(out var next))
        {
            if (next is { } angle) Fire(angle);
            else c.TouchBegan(c.WaitingPosition.Position);
        }
        // Not while a hint waits for the player: a press would dismiss it unseen.
        else if (_keysAim && !c.IsAiming && c.Tutorial is not { IsWaitingClick: true }) Aim();
    }

    private void Wait(float? action)
    {
        if (_waiting.Count < MaxWaiting) _waiting.Enqueue(action);
    }

    /// <summary>The launcher holds a still bubble and no shot, swap or scroll is under way.</summary>
    private static bool IsReady(GameplayController c) =>
        c.LoadedBubble is { IsMoving: false } && c.Launcher.IsFree && !c.Board.IsMoving();

    /// <summary>Turns the angle for this tick; true when a key or the stick asked for it.</summary>
    private bool Turn()
    {
        var before = _angle;
        var fine = PlayControls.Fine;
        var tapped = PlayControls.TappedTurn;
        var held = PlayControls.HeldTurn;
        _held = held == 0 ? 0 : _held + Time.DeltaTime;
        if (tapped != 0) _angle -= tapped * (fine ? PlayControls.FineAimStep : PlayControls.AimStep);
        else if (held != 0) _angle -= held * HeldSpeed(_held, fine) * Time.DeltaTime;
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

    /// <summary>
    /// Degrees per second a turning key held for <paramref name="heldSeconds"/> turns the aim: nothing during
    /// the hold delay (a tap is a step of its own), then easing in and out up to full speed, or slowly with Shift.
    /// </summary>
    public static float HeldSpeed(float heldSeconds, bool fine)
    {
        if (heldSeconds <= HoldDelay) return 0;
        if (fine) return FineSpeed;
        var t = Math.Clamp((heldSeconds - HoldDelay) / RampSeconds, 0f, 1f);
        return StartSpeed + (TopSpeed - StartSpeed) * t * t * (3 - 2 * t);
    }

    private void Aim()
    {
        var c = _c;
        var at = AimPoint(c, _angle);
        // The end of a throw puts the line back at rest: a new aim starts after it.
        if (c.IsAiming) c.TouchMoved(at);
        else if (!c.IsThrowing) c.TouchBegan(at);
        _aimPending = !c.IsAiming;
        _keysAim = true;
    }

    private void Fire(float angle)
    {
        var c = _c;
        var at = AimPoint(c, angle);
        if (!c.IsAiming) c.TouchBegan(at);
        if (c.IsAiming) c.TouchEnded(at);
        c.ShowLineThroughThrow();
        _aimPending = false;
        _keysAim = true;
    }

    private void PressBooster(int index)
    {
        var bar = _c.Booster;
        var obj = index switch { 0 => bar?.RainbowButton, 1 => bar?.DragonEggButton, 2 => bar?.BombButton, _ => bar?.SuperAimButton };
        if (obj?.GetComponent<Button>() is { IsInteractable: true } button) button.OnClick.Invoke();
    }
}
