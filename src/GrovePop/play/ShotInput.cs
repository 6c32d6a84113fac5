using System.Collections;
using GrovePop.Features.Tutorial;
using GrovePop.Frontend.Ads;
using GrovePop.Frontend.Shop;
using GrovePop.Level;
using GrovePop.Sound;

namespace GrovePop.Play;

/// <summary>
/// The pointer turned into shots: a press in the aiming area starts aiming, dragging turns the aim line,
/// and a release inside the area throws the loaded bubble toward the release point 0.1 s later. A release
/// made while the next bubble is still coming in is kept (one, the latest) and thrown once it is ready. A
/// press elsewhere may swap the launcher's bubbles. The fired bubble flies a fixed step per frame tick.
/// </summary>
internal sealed class ShotInput
{
    public const float ThrowDelay = 0.1f;
    public const float ThrowRest = 0.3f;

    /// <summary>The aim line's rotation at rest: straight up.</summary>
    public const float RestAngle = 90f;

    private const float DegreesPerRadian = 57.29578f;

    /// <summary>How far from the loaded bubble's centre a press picks it up to aim.</summary>
    public const float GrabRadius = 0.45f;

    private readonly GameplayController _c;

    // Where a release fell while the launcher was not ready yet; it is thrown there once it is.
    private Vector3? _earlyRelease;

    // Where the pointer was last seen held: a drag is reported only when it moves.
    private Vector3 _mouseLastPosition;

    // No throw of this level has finished yet: the first one's end brings the hints that follow it.
    private bool _firstThrow = true;

    // The aim line stays up through the throw's delay and goes with the bubble.
    private bool _lineShowsThrow;

    public ShotInput(GameplayController controller) => _c = controller;

    public void UpdateTouchInput()
    {
        // A click meant for an advertisement's card or video must not fire through it.
        if (_c.Owner.Scene.Services.Find<CoinShop>() is { IsOpen: true } || _c.Owner.Scene.Services.Find<AdService>() is { CoversScreen: true }) return;
        var c = _c;
        if (Input.GetMouseButtonDown(0))
        {
            var p = WorldPoint(Input.MousePosition);
            c.TouchBegan(p);
            _mouseLastPosition = p;
            return;
        }
        if (Input.GetMouseButton(0))
        {
            var p = WorldPoint(Input.MousePosition);
            if (p != _mouseLastPosition)
            {
                c.TouchMoved(p);
                _mouseLastPosition = p;
            }
            return;
        }
        if (Input.GetMouseButtonUp(0))
        {
            c.TouchEnded(WorldPoint(Input.MousePosition));
            return;
        }
        for (var i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            var p = WorldPoint(new Vector3(touch.Position, 0));
            switch (touch.Phase)
            {
                case TouchPhase.Began: c.TouchBegan(p); return;
                case TouchPhase.Moved: c.TouchMoved(p); return;
                case TouchPhase.Ended: c.TouchEnded(p); return;
                case TouchPhase.Canceled: return;
            }
        }
    }

    public void TouchBegan(Vector3 touch)
    {
        var c = _c;
        // While a shot is on its way nothing swaps, but the next aim may begin: its release is kept.
        if (IsShotUnderWay(c) && !IsOverAimingArea(c, touch)) return;
        var tutorial = c.Tutorial;
        tutorial?.NoteTouch();
        var grabbed = IsOnLoadedBubble(c, touch);
        if ((!grabbed && !IsOverAimingArea(c, touch)) || c.IsSwapping)
        {
            c.Queue.TrySwap(touch);
            return;
        }
        if (tutorial != null && tutorial.RefusesAiming) return;
        var arrow = c.ShootArrow;
        arrow?.Owner.SetActive(true);
        // Picked up from the launcher, as the first hint shows, the line appears once the drag reaches the aiming area.
        c.Launcher.BeginAim(showLine: !grabbed);
        if (grabbed) return;
        Aim(touch);
        arrow?.UpdateArrow(false);
        c.RedrawAimLine();
        TouchMoved(touch);
    }

    public void TouchMoved(Vector3 touch)
    {
        var c = _c;
        if (!c.IsAiming) return;
        Aim(touch);
        var over = IsOverAimingArea(c, touch);
        c.Launcher.ShowAimLine(over);
        if (over && c.LoadedBubble is { IsMoving: false }) c.RedrawAimLine();
    }

    public void TouchEnded(Vector3 touch)
    {
        var c = _c;
        c.Launcher.HideAimLine();
        if (!c.IsAiming) return;
        if (!IsOverAimingArea(c, touch) || c.IsSwapping)
        {
            SetArrowAngle(RestAngle);
            c.UpdateArrow();
        }
        else if (!IsReadyToThrow(c)) _earlyRelease = touch;
        else Throw(touch);
        c.Launcher.EndAim();
    }

    /// <summary>Throws a kept early release once the launcher's bubble has come in.</summary>
    public void ThrowEarlyRelease()
    {
        if (_earlyRelease is not { } touch || !IsReadyToThrow(_c)) return;
        _earlyRelease = null;
        Throw(touch);
    }

    /// <summary>Pausing ends an aim: no line stays drawn, and no release made before it is thrown after it.</summary>
    public void CancelAim()
    {
        var c = _c;
        _earlyRelease = null;
        _lineShowsThrow = false;
        c.Launcher.EndAim();
        SetArrowAngle(RestAngle);
        c.UpdateArrow();
    }

    /// <summary>
    /// A throw from the keys shows its line until the bubble leaves, so the key shows on screen at once even when
    /// no line was up before it; a release of the pointer answers by taking the line away.
    /// </summary>
    public void ShowLineThroughThrow()
    {
        var c = _c;
        if (!c.IsThrowing || c.IsAiming) return;
        _lineShowsThrow = true;
        c.Launcher.ShowAimLine(true);
        c.RedrawAimLine();
    }

    private void EndThrowLine()
    {
        if (!_lineShowsThrow) return;
        _lineShowsThrow = false;
        if (!_c.IsAiming) _c.Launcher.HideAimLine();
    }

    private static bool IsShotUnderWay(GameplayController c) => c.IsShooting || c.Board.IsMoving();

    private static bool IsReadyToThrow(GameplayController c) =>
        c.LoadedBubble is { IsMoving: false } && c.Launcher.IsFree && !c.Board.IsMoving();

    private void Throw(Vector3 touch)
    {
        _c.Launcher.BeginThrow();
        _c.StartRoutine(WaitThrow(touch));
    }

    public IEnumerator WaitThrow(Vector3 touch)
    {
        var c = _c;
        yield return Wait.Seconds(ThrowDelay);
        _c.Owner.Scene.Services.Get<AudioClipManager>().Throw();
        EndThrowLine();
        ShootBubble(touch);
        yield return Wait.Seconds(ThrowRest);
        c.Launcher.EndThrow();
        SetArrowAngle(RestAngle);
        c.UpdateArrow();
        if (!_firstThrow) yield break;
        _firstThrow = false;
        var level = c.Owner.Scene.Services.Get<LevelCatalogue>().CurrentLevel;
        c.Tutorial.ShowTutorial(level, TutorialAppear.LanternFill);
        c.Tutorial.ShowTutorial(level, TutorialAppear.AfterFirstThrow);
    }

    public void ShootBubble(Vector3 pos)
    {
        var c = _c;
        var shot = c.LoadedBubble;
        if (shot == null || shot.IsMoving) return;
        c.Launcher.Fire();
        var angle = AimAngle(c, pos);
        SetArrowAngle(angle);
        var v = c.GetVelocity(angle);
        shot.Launch(new Vector2(v.X, v.Y));
        c.AddFlight(shot);
        if (shot.EffectID != 0)
        {
            // A booster costs no shot: the shot it gives back needs a bubble, even when it was the last.
            c.Manager.GiveShotBack();
            c.ChangeMagicCircleEffects(0);
            if (c.WaitingBubble == null) c.CreateBubbleBullet();
        }
        c.StartFlightsNextTick();
        c.EmptyLauncher();
        c.UpdateRemain();
    }

    /// <summary>The flight step per frame tick for an aim angle in degrees: the unit direction over <paramref name="speedDiv"/>.</summary>
    public static Vector3 GetVelocity(float angle, float speedDiv)
    {
        var t = (90f - angle) * 3.1415927f / 180f;
        return new Vector3(MathF.Sin(t) / speedDiv, MathF.Cos(t) / speedDiv, 0);
    }

    /// <summary>Degrees counter-clockwise from +x, from the loaded slot to the point.</summary>
    public static float AimAngle(GameplayController c, Vector3 point)
    {
        var from = c.LoadedPosition.Position;
        return MathF.Atan2(point.Y - from.Y, point.X - from.X) * DegreesPerRadian;
    }

    /// <summary>Whether the point lies in the aiming area.</summary>
    public static bool IsOverAimingArea(GameplayController c, Vector3 point) =>
        c.TouchableArea != null && c.TouchableArea.OverlapPoint(new Vector2(point.X, point.Y));

    /// <summary>Whether a press lands on the loaded bubble, nearer to it than to the waiting one.</summary>
    public static bool IsOnLoadedBubble(GameplayController c, Vector3 point)
    {
        var p = new Vector2(point.X, point.Y);
        var loaded = new Vector2(c.LoadedPosition.Position.X, c.LoadedPosition.Position.Y);
        var waiting = new Vector2(c.WaitingPosition.Position.X, c.WaitingPosition.Position.Y);
        return Vector2.Distance(p, loaded) <= GrabRadius && Vector2.Distance(p, loaded) < Vector2.Distance(p, waiting);
    }

    private void Aim(Vector3 touch) => SetArrowAngle(AimAngle(_c, touch));

    private void SetArrowAngle(float angle)
    {
        if (_c.ShootArrow != null) _c.ShootArrow.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
    }

    private static Vector3 WorldPoint(Vector3 screen) =>
        Camera.Main is { } camera ? camera.ScreenToWorldPoint(new Vector2(screen.X, screen.Y)) : screen;
}
