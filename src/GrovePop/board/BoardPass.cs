using GrovePop.Level;

namespace GrovePop.Board;

/// <summary>
/// The pass that follows an attached shot, in five phases: what the shot itself sets off, the pops (which
/// may set off more), the combo count, the falls of whatever hangs from nothing, and the hand-off of the
/// kill and drop lists and the delays to the level controller. Each kind's part comes from
/// <see cref="BubbleKinds"/>; the autoplay model resolves the same turn on arrays (see its remarks for why
/// the two stay apart and which tests keep them in step).
/// </summary>
internal sealed class BoardPass
{
    public const float PopStep = GameConstants.DelayToNextNormalExplosion;

    private readonly BubbleBoard _board;
    private readonly List<Bubble> _touchedWalnuts = new();
    private readonly List<Bubble> _securedWork = new();
    private readonly List<Bubble> _fallList = new();
    private readonly List<Bubble> _queue = new();
    private readonly List<Bubble> _connected = new();

    // Bubbles the flying shot popped on its way (and a spent dragon egg), paid for by its pass.
    private int _poppedOnTheWay;
    private bool _needDrop;

    public BoardPass(BubbleBoard board) => _board = board;

    /// <summary>Bubbles this pass pops, in order; entries appended while it is read pop in the same loop.</summary>
    public List<Bubble> NextProcessList { get; } = new();

    public void CountPoppedOnTheWay() => _poppedOnTheWay++;

    /// <summary>Something was popped outside the pass: the next pass drops whatever hangs from nothing.</summary>
    public void DropAfterPass() => _needDrop = true;

    private SpecialBubbleRules Specials => _board.Specials;

    public void UpdateProcessList()
    {
        ProcessShot();
        PopProcessList();
        CountCombo();
        if (_needDrop) DropFloating();
        // Entries appended while the falls are worked out belong to bubbles that pop in this pass; kept
        // for the next one they could name a pooled object that has since become a new bubble.
        NextProcessList.Clear();
        HandOff();
    }

    private void ProcessShot()
    {
        var s = _board.LastFlyingBubble;
        if (s == null) return;
        _touchedWalnuts.Clear();
        var next = NextProcessList;
        if (BubbleKind.IsPlain(s.ID) && s.EffectID == 0) ProcessPlainShot(s);
        else if (s.EffectID == GameConstants.BombBall)
        {
            Specials.GetBombConnected();
            AppendBoosterShot(s, next);
        }
        else if (s.EffectID == GameConstants.Rainbow)
        {
            Specials.GetRainbowRowsOfTouchedKind();
            AppendBoosterShot(s, next);
        }
        Specials.GetActiveWalnutBubble(_touchedWalnuts);
        _touchedWalnuts.Clear();
        _board.ForgetLastShot();
    }

    // A rainbow shot of the touched kind is among its own victims already; it must pop once, not twice.
    private static void AppendBoosterShot(Bubble shot, List<Bubble> next)
    {
        shot.DelayPop(0);
        if (!next.Contains(shot)) next.Add(shot);
    }

    private void ProcessPlainShot(Bubble s)
    {
        var group = _connected;
        var next = NextProcessList;
        group.Clear();
        s.DelayPop(0);
        ClearVisited(true);
        GetConnectedBubble(s, group, false, 0);
        if (group.Count >= 3)
        {
            foreach (var member in group)
                if (!next.Contains(member)) next.Add(member);
        }
        else if (_board.MapData.Type == LevelType.ClearTop && s.PositionY == 0)
            _board.Listener.FlowerCovered(s.PositionX);

        var bigAnimalHandled = false;
        foreach (var n in s.LinkedBubbles)
        {
            if (n == null) continue;
            if (n.IsFrozen)
            {
                n.Defrost(0);
                continue;
            }
            switch (BubbleKinds.Of(n.ID).WhenShotLandsNext)
            {
                case ShotTouch.Cracks when !_touchedWalnuts.Contains(n):
                    Specials.TouchWalnutNextToShot(n, s, _touchedWalnuts);
                    break;
                case ShotTouch.BlastsRow:
                    Specials.GetBubblesOnRows(n);
                    break;
                case ShotTouch.TakesOrPopsAnimal when !bigAnimalHandled:
                    Specials.TouchBigAnimal(n, s);
                    bigAnimalHandled = true;
                    break;
            }
        }
        group.Clear();
    }

    // Entries appended while popping are popped in the same loop.
    private void PopProcessList()
    {
        var next = NextProcessList;
        var controller = _board.Level;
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
        var controller = _board.Level;
        var next = NextProcessList;
        var onTheWay = _poppedOnTheWay;
        _poppedOnTheWay = 0;
        if (next.Count == 0 && onTheWay == 0)
        {
            controller.EndStreak();
            _board.Listener.ShotMissed();
            controller.EndCombo();
        }
        else
        {
            _needDrop = true;
            controller.CountScoringShot();
            _board.Listener.ShotScored(controller.ShotScoredCount);
            if (Scoring.StartsCombo(controller.ShotScoredCount)) controller.StartCombo();
            if (onTheWay > 0) controller.GiveBubblePoint(Scoring.Pops(controller.ShotScoredCount, onTheWay), ScoreSource.Pop);
        }
        next.Clear();
    }

    /// <summary>Everything not reachable from row 0 falls; big-animal cells pop instead.</summary>
    private void DropFloating()
    {
        _needDrop = false;
        ClearVisited(true);
        for (var c = 0; c < BoardGrid.Columns; c++)
        {
            var top = _board.GetBubbleAt(c, 0);
            if (top == null) continue;
            _securedWork.Clear();
            GetConnectedBubble(top, _securedWork, true, 1);
        }
        _securedWork.Clear();

        var list = _board.Cells;
        var controller = _board.Level;
        _fallList.Clear();
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var b = list[i];
            if (b.IsVisited) continue;
            if (BubbleKinds.Of(b.ID).WhenLoose == WhenLoose.Pops)
            {
                RemoveBubble(b, false);
                Specials.ActiveSpecialBubble(b);
                controller.AddBubbleToKillList(b);
            }
            else _fallList.Add(b);
        }
        if (_fallList.Count == 0) return;
        var type = _board.MapData.Type;
        foreach (var f in _fallList)
        {
            RemoveBubble(f, false);
            controller.AddBubbleToDropList(f);
            if (BubbleKinds.Of(f.ID) is { WhenLoose: WhenLoose.FliesFree } kind && kind.CountsFor(type, isRoot: false))
                _board.Listener.GoalCollected();
        }
        _fallList.Clear();
        controller.CountDroppingShot();
    }

    private void HandOff()
    {
        var controller = _board.Level;
        var t = controller.DropDelayTime + 0.1f;
        _board.ScrollAfter(t);
        controller.HandOverPopsAndDrops(t);
        controller.RecolourLauncher();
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
            item.MarkVisited();
            if (!item.IsAddedToContainer)
            {
                if (!isCheckSecuredBubble)
                {
                    item.DelayPop(PopStep * BoardGrid.WholeDistance(bubble, item));
                    _board.Level.RaiseDropDelay(item.PopDelay);
                }
                container.Add(item);
                item.MarkAddedToContainer();
            }
            var links = item.LinkedBubbles;
            for (var k = 0; k < links.Count; k++)
            {
                var n = links[k];
                if (n == null || n.IsVisited || !Accepts(condition, item, n)) continue;
                _queue.Add(n);
                n.MarkVisited();
            }
        }
        _queue.Clear();
    }

    private static bool Accepts(int condition, Bubble item, Bubble n) => condition switch
    {
        0 => n.Color >= 0 && n.Color == item.Color && n.ID != BubbleKind.BigAnimal,
        1 => true,
        _ => false,
    };

    public void ClearVisited(bool isReset)
    {
        var list = _board.Cells;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            list[i].ClearPassMarks(isReset);
        }
    }

    public void RemoveBubble(Bubble b, bool isKilled)
    {
        b.MarkToKill();
        _board.Cells.Remove(b);
        b.DisconnectBubble(isKilled);
    }
}
