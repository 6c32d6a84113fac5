using System.Collections;
using GrovePop.Board;
using GrovePop.Level;
using GrovePop.Sound;

namespace GrovePop.Play;

/// <summary>
/// The launcher's two slots and the shot counter: a new waiting bubble grows in the waiting slot, moves
/// into the launcher once the launcher is empty, swaps with the loaded one on a tap, takes a colour that is
/// still on the board when its own has gone, and is counted in the shots left.
/// </summary>
internal sealed class ShooterQueue
{
    private readonly GameplayController _c;

    public ShooterQueue(GameplayController controller) => _c = controller;

    /// <summary>Colours the next shooter bubbles take, in the order they are made, before the board picks again.</summary>
    public readonly Queue<int> ForcedColours = new();

    private GameManager Manager => _c.Manager;

    /// <summary>Shots left as the player sees them: those not yet made and those in the slots.</summary>
    public int ShotsLeft => Manager.ShotsRemaining + (_c.LoadedBubble != null ? 1 : 0) + (_c.WaitingBubble != null ? 1 : 0);

    public void CreateBubbleBullet()
    {
        var c = _c;
        var manager = Manager;
        if (manager.ShotsRemaining <= 0) return;
        var kind = ForcedColours.Count > 0 ? ForcedColours.Dequeue() : c.Board.GetRandomColour();
        var bubble = c.Pool.GetABubble().GetComponent<Bubble>()!;
        c.FillWaitingSlot(bubble);
        manager.TakeShot();
        bubble.JoinLevel(c, c.OnBubbleMove);
        bubble.SetBubbleColour(kind, 0, -1, "N");
        var t = bubble.BubbleTransform;
        t.LocalScale = Vector3.Zero;
        bubble.ScaleTo(new Vector3(_c.Metrics.WaitingScale, _c.Metrics.WaitingScale, 1), GameConstants.TimeToScaleWaited);
        t.SetParent(c.BoardAttachPoint);
        t.Position = c.WaitingPosition.Position;
    }

    public void LoadBubbleBullet()
    {
        var c = _c;
        var bubble = c.WaitingBubble;
        if (bubble == null) return;
        c.PromoteWaiting();
        // Promoted, it is on its way: it cannot be fired before it sits in the launcher.
        bubble.MarkOnItsWay();
        c.StartRoutine(MoveIntoLauncher(bubble));
    }

    private IEnumerator MoveIntoLauncher(Bubble bubble)
    {
        var c = _c;
        yield return Wait.Seconds(GameConstants.TimeToScaleWaited);
        if (c.LoadedBubble != bubble) yield break;
        bubble.MoveTo(c.LoadedPosition.Position, GameConstants.TimeToMoveLoaded);
        Tweener.Scale(bubble.Owner, new Vector3(_c.Metrics.BubbleScale, _c.Metrics.BubbleScale, 1), GameConstants.TimeToMoveLoaded);
        yield return Wait.Seconds(GameConstants.TimeToMoveLoaded);
        if (c.LoadedBubble != bubble) yield break;
        if (Manager.ShotsRemaining > 0) CreateBubbleBullet();
        var loaded = c.LoadedBubble;
        if (loaded != null)
        {
            c.ShootArrow?.UpdateDotColour(loaded.ID, loaded.EffectID);
            if (loaded.EffectID == 0) ChangeMagicCircleEffects(0);
        }
        c.RecolourLauncher();
    }

    public void UpdateBulletBubbles()
    {
        var c = _c;
        if (c.Board.GetBubbleList().Count == 0) return;
        Recolour(c.WaitingBubble);
        var loaded = c.LoadedBubble;
        if (loaded != null)
        {
            Recolour(loaded);
            c.ShootArrow?.UpdateDotColour(loaded.ID, loaded.EffectID);
        }
        c.LauncherRecoloured();
    }

    // A booster's look hangs on the plain sprite, and its effect does not depend on the colour: it keeps both.
    private void Recolour(Bubble? b)
    {
        if (b == null || b.EffectID != 0 || !NeedUpdateColour(b)) return;
        b.SetBubbleColour(_c.Board.GetRandomColour(), 0, -1, "N");
    }

    /// <summary>True when the bubble exists and no bubble on the board has its colour.</summary>
    public bool NeedUpdateColour(Bubble? b)
    {
        if (b == null) return false;
        var list = _c.Board.GetBubbleList();
        for (var i = 0; i < list.Count; i++)
            if (list[i].Color == b.Color) return false;
        return true;
    }

    /// <summary>A press on the swap area, outside the aiming area, swaps the two bubbles when both are there.</summary>
    public void TrySwap(Vector3 point)
    {
        var c = _c;
        if (c.SwapBubbleArea == null || !c.SwapBubbleArea.OverlapPoint(new Vector2(point.X, point.Y))) return;
        if (ShotInput.IsOverAimingArea(c, point) || c.IsSwapping) return;
        if (c.Tutorial is { RefusesSwap: true }) return;
        if (c.WaitingBubble == null || c.LoadedBubble == null) return;
        if (c.Launcher.TryBeginSwap()) c.StartRoutine(SwappingBubble());
    }

    public IEnumerator SwappingBubble()
    {
        var c = _c;
        var toWaiting = c.LoadedBubble!;
        var toLoaded = c.WaitingBubble!;
        c.SwapSlots();
        toWaiting.HandBoosterLookTo(toLoaded);
        yield return Wait.Seconds(GameConstants.TimeToScaleWaited);
        Tweener.Scale(toWaiting.Owner, new Vector3(_c.Metrics.WaitingScale, _c.Metrics.WaitingScale, 1), GameConstants.TimeToMoveLoaded);
        toWaiting.MoveTo(c.WaitingPosition.Position, GameConstants.TimeToMoveLoaded);
        Tweener.Scale(toLoaded.Owner, new Vector3(_c.Metrics.BubbleScale, _c.Metrics.BubbleScale, 1), GameConstants.TimeToMoveLoaded);
        toLoaded.MoveTo(c.LoadedPosition.Position, GameConstants.TimeToMoveLoaded);
        _c.Owner.Scene.Services.Get<AudioClipManager>().Swap();
        yield return Wait.Seconds(GameConstants.TimeToMoveLoaded - GameConstants.TimeToScaleWaited);
        toWaiting.HandBoosterTo(toLoaded);
        c.ShootArrow?.UpdateDotColour(toLoaded.ID, toLoaded.EffectID);
        c.Launcher.EndSwap();
        c.Tutorial.NoteSwap();
    }

    public void UpdateRemain()
    {
        if (_c.ShotsLeftLabel != null) _c.ShotsLeftLabel.Text = ShotsLeft.ToString();
    }

    public void AddExtraShots(int addNumber)
    {
        Manager.AddShots(addNumber);
        UpdateRemain();
        if (_c.WaitingBubble == null) CreateBubbleBullet();
    }

    /// <summary>Super aim: both parts of the aim line grow for the rest of the level; false when it is on already.</summary>
    public bool UseSuperAim()
    {
        var c = _c;
        if (!c.Launcher.TryTurnOnSuperAim()) return false;
        c.ShootArrow?.AddExtraDots();
        // A line on screen grows at once, not at the next move.
        c.RedrawAimLine();
        return true;
    }

    public void ChangeMagicCircleEffects(int state)
    {
        var slot = _c.LoadedPosition;
        for (var i = 0; i < slot.ChildCount; i++) slot.GetChild(i).Owner.SetActive(i == state);
    }
}
