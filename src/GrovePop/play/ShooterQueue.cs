using System.Collections;

namespace GrovePop;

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

    private static GameManager Manager => GameManager._instance!;

    /// <summary>Shots left as the player sees them: those not yet made and those in the slots.</summary>
    public int ShotsLeft => Manager.ShotsRemaining + (_c._loadedBubble != null ? 1 : 0) + (_c._waitingBubble != null ? 1 : 0);

    public void CreateBubbleBullet()
    {
        var c = _c;
        var manager = Manager;
        if (manager.ShotsRemaining <= 0) return;
        var kind = ForcedColours.Count > 0 ? ForcedColours.Dequeue() : c._board.GetRandomColor();
        var bubble = PoolingManager.pool!.GetABubble().GetComponent<Bubble>()!;
        c._waitingBubble = bubble;
        manager.ShotsRemaining--;
        bubble.MotionDelegate = c.onBubbleMove;
        bubble.SetBubbleColor(kind, 0, -1, "N");
        bubble.isMoving = true;
        var t = bubble.BubbleTransform;
        t.LocalScale = Vector3.Zero;
        Tweener.Scale(bubble.Owner, new Vector3(GameConstants.WAITING_SCALE, GameConstants.WAITING_SCALE, 1), GameConstants.TimeToScaleWaited)
            .OnComplete(() => bubble.isMoving = false);
        t.SetParent(c.BoardAttachPoint);
        t.Position = c.WaitingPosition.Position;
        bubble.gameplayController = c;
    }

    public void LoadBubbleBullet()
    {
        var c = _c;
        var bubble = c._waitingBubble;
        if (bubble == null) return;
        c._loadedBubble = bubble;
        c._waitingBubble = null;
        // Promoted, it is on its way: it cannot be fired before it sits in the launcher.
        bubble.isMoving = true;
        c.StartRoutine(MoveIntoLauncher(bubble));
    }

    private IEnumerator MoveIntoLauncher(Bubble bubble)
    {
        var c = _c;
        yield return Wait.Seconds(GameConstants.TimeToScaleWaited);
        if (c._loadedBubble != bubble) yield break;
        bubble.moveTo(c.LoadedPosition.Position, GameConstants.TimeToMoveLoaded);
        Tweener.Scale(bubble.Owner, new Vector3(GameConstants.BUBBLE_SCALE, GameConstants.BUBBLE_SCALE, 1), GameConstants.TimeToMoveLoaded);
        yield return Wait.Seconds(GameConstants.TimeToMoveLoaded);
        if (c._loadedBubble != bubble) yield break;
        if (Manager.ShotsRemaining > 0) CreateBubbleBullet();
        var loaded = c._loadedBubble;
        if (loaded != null)
        {
            c._shootArrow?.UpdateDotColor(loaded.ID, loaded.effectID);
            if (loaded.effectID == 0) ChangeMagicCircleEffects(0);
        }
        c.needUpdateBullet = true;
    }

    public void UpdateBulletBubbles()
    {
        var c = _c;
        if (c._board.GetBubbleList().Count == 0) return;
        Recolour(c._waitingBubble);
        var loaded = c._loadedBubble;
        if (loaded != null)
        {
            Recolour(loaded);
            c._shootArrow?.UpdateDotColor(loaded.ID, loaded.effectID);
        }
        c.needUpdateBullet = false;
    }

    // A booster's look hangs on the plain sprite, and its effect does not depend on the colour: it keeps both.
    private void Recolour(Bubble? b)
    {
        if (b == null || b.effectID != 0 || !NeedUpdateColor(b)) return;
        b.SetBubbleColor(_c._board.GetRandomColor(), 0, -1, "N");
    }

    /// <summary>True when the bubble exists and no bubble on the board has its colour.</summary>
    public bool NeedUpdateColor(Bubble? b)
    {
        if (b == null) return false;
        var list = _c._board.GetBubbleList();
        for (var i = 0; i < list.Count; i++)
            if (list[i].color == b.color) return false;
        return true;
    }

    /// <summary>A press on the swap area, outside the aiming area, swaps the two bubbles when both are there.</summary>
    public void TrySwap(Vector3 point)
    {
        var c = _c;
        if (c.swapBubbleArea == null || !c.swapBubbleArea.OverlapPoint(new Vector2(point.X, point.Y))) return;
        if (ShotInput.IsOverAimingArea(c, point) || c.bubbleSwapping) return;
        if (TutorialController.instance is { RefusesSwap: true }) return;
        if (c._waitingBubble == null || c._loadedBubble == null) return;
        c.bubbleSwapping = true;
        c.StartRoutine(SwappingBubble());
    }

    public IEnumerator SwappingBubble()
    {
        var c = _c;
        var toWaiting = c._loadedBubble!;
        var toLoaded = c._waitingBubble!;
        c._loadedBubble = toLoaded;
        c._waitingBubble = toWaiting;
        if (toWaiting.ShowingPart?.GetComponent<SpriteRenderer>() is { } plain) plain.Visible = true;
        var accessory = toWaiting.AccessoryPart;
        toWaiting.AccessoryPart = null;
        if (accessory != null)
        {
            accessory.SetActive(false);
            var scale = accessory.Transform.LocalScale;
            accessory.Transform.SetParent(toLoaded.SpriteTransform ?? toLoaded.BubbleTransform, keepWorld: false);
            accessory.Transform.LocalScale = scale;
            toLoaded.AccessoryPart = accessory;
        }
        yield return Wait.Seconds(GameConstants.TimeToScaleWaited);
        Tweener.Scale(toWaiting.Owner, new Vector3(GameConstants.WAITING_SCALE, GameConstants.WAITING_SCALE, 1), GameConstants.TimeToMoveLoaded);
        toWaiting.moveTo(c.WaitingPosition.Position, GameConstants.TimeToMoveLoaded);
        Tweener.Scale(toLoaded.Owner, new Vector3(GameConstants.BUBBLE_SCALE, GameConstants.BUBBLE_SCALE, 1), GameConstants.TimeToMoveLoaded);
        toLoaded.moveTo(c.LoadedPosition.Position, GameConstants.TimeToMoveLoaded);
        AudioClipManager.instance?.Swap();
        yield return Wait.Seconds(GameConstants.TimeToMoveLoaded - GameConstants.TimeToScaleWaited);
        toLoaded.effectID = toWaiting.effectID;
        toWaiting.effectID = 0;
        c._shootArrow?.UpdateDotColor(toLoaded.ID, toLoaded.effectID);
        if (toLoaded.effectID != 0)
        {
            if (toLoaded.ShowingPart?.GetComponent<SpriteRenderer>() is { } look) look.Visible = false;
            toLoaded.AccessoryPart?.SetActive(true);
            if (toLoaded.AccessoryPart != null) toLoaded.AccessoryPart.Transform.LocalPosition = Vector3.Zero;
        }
        c.bubbleSwapping = false;
        if (TutorialController.instance is { } tutorial) tutorial.isWaitingSwap = false;
    }

    public void UpdateRemain()
    {
        if (_c.txtRemain != null) _c.txtRemain.Text = ShotsLeft.ToString();
    }

    public void Add10ExtraShoot(int addNumber)
    {
        Manager.ShotsRemaining += addNumber;
        UpdateRemain();
        if (_c._waitingBubble == null) CreateBubbleBullet();
    }

    /// <summary>Super aim: both parts of the aim line grow for the rest of the level; false when it is on already.</summary>
    public bool UseSuperAim()
    {
        var c = _c;
        if (c._arrowUpgraded) return false;
        c._arrowUpgraded = true;
        c._shootArrow?.AddExtraDots();
        // A line on screen grows at once, not at the next move.
        c.needUpdateArrowPosition = true;
        return true;
    }

    public void ChangeMagicCircleEffects(int state)
    {
        var slot = _c.LoadedPosition;
        for (var i = 0; i < slot.ChildCount; i++) slot.GetChild(i).Owner.SetActive(i == state);
    }
}
