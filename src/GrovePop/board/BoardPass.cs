namespace GrovePop;

/// <summary>
/// The pass that follows an attached shot, in five phases: what the shot itself sets off, the pops (which
/// may set off more), the combo count, the falls of whatever hangs from nothing, and the hand-off of the
/// kill and drop lists and the delays to the level controller.
/// </summary>
internal sealed class BoardPass
{
    public const float PopStep = GameConstants.delay_to_next_normal_explosion;

    private readonly BubbleBoard _board;
    private readonly List<Bubble> _touchedWalnuts = new();
    private readonly List<Bubble> _securedWork = new();
    private readonly List<Bubble> _fallList = new();
    private readonly List<Bubble> _queue = new();

    public BoardPass(BubbleBoard board) => _board = board;

    private SpecialBubbleRules Specials => _board.Specials;

    public void UpdateProcessList()
    {
        ProcessShot();
        PopProcessList();
        CountCombo();
        if (_board.needUpdateDrop) DropFloating();
        // Entries appended while the falls are worked out belong to bubbles that pop in this pass; kept
        // for the next one they could name a pooled object that has since become a new bubble.
        _board._nextProcessList.Clear();
        HandOff();
    }

    private void ProcessShot()
    {
        var s = _board._lastFlyingBubble;
        if (s == null) return;
        _touchedWalnuts.Clear();
        var next = _board._nextProcessList;
        if (GameConstants.isNormal(s.ID) && s.effectID == 0) ProcessPlainShot(s);
        else if (s.effectID == GameConstants.BombBall)
        {
            Specials.GetBombConnected();
            AppendBoosterShot(s, next);
        }
        else if (s.effectID == GameConstants.Rainbow)
        {
            Specials.GetRainbow1Connected();
            AppendBoosterShot(s, next);
        }
        Specials.GetActiveWalnutBubble(_touchedWalnuts);
        _touchedWalnuts.Clear();
        _board._lastFlyingBubble = null;
    }

    // A rainbow shot of the touched kind is among its own victims already; it must pop once, not twice.
    private static void AppendBoosterShot(Bubble shot, List<Bubble> next)
    {
        shot.PopDelay = 0;
        shot.rootDelay = shot;
        if (!next.Contains(shot)) next.Add(shot);
    }

    private void ProcessPlainShot(Bubble s)
    {
        var group = _board._connectedList;
        var next = _board._nextProcessList;
        group.Clear();
        s.PopDelay = 0;
        s.rootDelay = s;
        ClearVisited(true);
        GetConnectedBubble(s, group, false, 0);
        if (group.Count >= 3)
        {
            foreach (var member in group)
                if (!next.Contains(member)) next.Add(member);
        }
        else if (_board.mapData.type == LevelType.bfly && s._positionY == 0)
            TargetController._instance?.DisableFlower(s._positionX);

        var bigAnimalHandled = false;
        foreach (var n in s.linkedBubbles)
        {
            if (n == null) continue;
            if (n.frost == 1) n.Defrost(0);
            else if (n.ID == GameConstants.walnut && !_touchedWalnuts.Contains(n)) Specials.TouchWalnutNextToShot(n, s, _touchedWalnuts);
            else if (n.ID == GameConstants.thunder) Specials.GetBubblesOnRows(n);
            else if (n.ID == GameConstants.BigAnimal && !bigAnimalHandled)
            {
                Specials.TouchBigAnimal(n, s);
                bigAnimalHandled = true;
            }
        }
        group.Clear();
    }

    // Entries appended while popping are popped in the same loop.
    private void PopProcessList()
    {
        var next = _board._nextProcessList;
        var controller = _board._gameplayController;
        for (var i = 0; i < next.Count; i++)
        {
            var b = next[i];
            if (b == null || !b.Owner.ActiveSelf) continue;
            RemoveBubble(b, true);
            Specials.ActiveSpecialBubble(b);
            controller.AddBubbleToKillList(b);
        }
    }

    // A shot that popped anything, in its pass or on its way, keeps the streak going; what it popped on its
    // way scores at the streak it makes, like the bubbles of its pass.
    private void CountCombo()
    {
        var controller = _board._gameplayController;
        var next = _board._nextProcessList;
        var onTheWay = _board.poppedOnTheWay;
        _board.poppedOnTheWay = 0;
        if (next.Count == 0 && onTheWay == 0)
        {
            controller.ShotScoredCount = 0;
            controller.ShotDroppedCount = 0;
            AudioClipManager.instance?.CatchBubble();
            BounceObjectManager.instance?.HideBounceObject();
            Effect.instance?.HideHotpot();
            controller.isCombo = false;
        }
        else
        {
            _board.needUpdateDrop = true;
            controller.ShotScoredCount++;
            BounceObjectManager.instance?.ShowBounceObject();
            if (controller.ShotScoredCount == 5)
            {
                Effect.instance?.ShowHotpot();
                controller.isCombo = true;
            }
            if (onTheWay > 0) controller.GiveBubblePoint(GameConstants.SCORE * controller.ShotScoredCount * onTheWay, ScoreSource.Pop);
        }
        next.Clear();
    }

    /// <summary>Everything not reachable from row 0 falls; big-animal cells pop instead.</summary>
    private void DropFloating()
    {
        _board.needUpdateDrop = false;
        ClearVisited(true);
        for (var c = 0; c < BoardGrid.Columns; c++)
        {
            var top = _board.GetBubbleAt(c, 0);
            if (top == null) continue;
            _securedWork.Clear();
            GetConnectedBubble(top, _securedWork, true, 1);
        }
        _securedWork.Clear();

        var list = _board._bubbleList;
        var controller = _board._gameplayController;
        _fallList.Clear();
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var b = list[i];
            if (b.isVisited) continue;
            if (b.ID == GameConstants.BigAnimal)
            {
                RemoveBubble(b, false);
                Specials.ActiveSpecialBubble(b);
                controller.AddBubbleToKillList(b);
            }
            else _fallList.Add(b);
        }
        if (_fallList.Count == 0) return;
        var fish = _board.mapData.type == LevelType.fish;
        foreach (var f in _fallList)
        {
            RemoveBubble(f, false);
            controller.AddBubbleToDropList(f);
            if (f.ID == GameConstants.frog && fish) TargetController._instance?.CollectTarget();
        }
        _fallList.Clear();
        controller.ShotDroppedCount++;
    }

    private void HandOff()
    {
        var controller = _board._gameplayController;
        var t = GameplayController.DROP_DELAY_TIME + 0.1f;
        _board.movingDelay = t;
        controller.waitToFinishTime = t;
        _board.needUpdateMoving = true;
        controller.needUpdateBullet = true;
        controller.NeedExecutingBubbleList = true;
    }

    /// <summary>
    /// Breadth-first over the links from <paramref name="bubble"/>; the queue grows while it is read.
    /// Condition 0 spreads through one colour (frozen bubbles included, big-animal cells never) and sets
    /// each member's pop delay from its grid distance; condition 1 spreads through every link.
    /// </summary>
    public void GetConnectedBubble(Bubble bubble, List<Bubble> container, bool isCheckSecuredBubble, int condition)
    {
        _queue.Clear();
        _queue.Add(bubble);
        for (var i = 0; i < _queue.Count; i++)
        {
            var item = _queue[i];
            item.isVisited = true;
            if (!item.isAddedToContainer)
            {
                if (!isCheckSecuredBubble)
                {
                    item.PopDelay = PopStep * BoardGrid.WholeDistance(bubble, item);
                    if (item.PopDelay > GameplayController.DROP_DELAY_TIME) GameplayController.DROP_DELAY_TIME = item.PopDelay;
                }
                container.Add(item);
                item.isAddedToContainer = true;
            }
            var links = item.linkedBubbles;
            for (var k = 0; k < links.Count; k++)
            {
                var n = links[k];
                if (n == null || n.isVisited || !Accepts(condition, item, n)) continue;
                _queue.Add(n);
                n.isVisited = true;
            }
        }
        _queue.Clear();
    }

    private static bool Accepts(int condition, Bubble item, Bubble n) => condition switch
    {
        0 => n.color >= 0 && n.color == item.color && n.ID != GameConstants.BigAnimal,
        1 => true,
        _ => false,
    };

    public void ClearVisited(bool isReset)
    {
        var list = _board._bubbleList;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var b = list[i];
            b.isVisited = false;
            if (isReset) b.isAddedToContainer = false;
        }
    }

    public void RemoveBubble(Bubble b, bool isKilled)
    {
        b.markedToKill = true;
        _board._bubbleList.Remove(b);
        b.DisconnectBubble(isKilled);
    }
}
