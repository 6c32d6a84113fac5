using GrovePop.Level;

namespace GrovePop.Board;

/// <summary>
/// What the special bubbles and the boosters add to a pass: the bomb's and the rainbow's victims, walnuts
/// that crack, thunder row blasts, big animals that pop whole or take the shot's colour, and the bubbles
/// a fireball or a passing shot destroys on the spot. They work by appending to the board's process list.
/// </summary>
internal sealed class SpecialBubbleRules
{
    /// <summary>Seconds between the pops of a row blast, per column of distance.</summary>
    public const float RowBlastStep = 0.1f;

    /// <summary>The falls wait at least this long after the last pop of a row blast.</summary>
    public const float RowBlastFallWait = 0.6f;

    /// <summary>The rainbow reaches the lowest row and the rows above it, this many in all.</summary>
    public const int RainbowRows = 8;

    private readonly BubbleBoard _board;
    private readonly List<Bubble> _snapshot = new();
    private readonly List<Bubble> _connected = new();

    // The pass's process list, which these rules append to.
    private readonly List<Bubble> _next;

    public SpecialBubbleRules(BubbleBoard board, List<Bubble> processList)
    {
        _board = board;
        _next = processList;
    }

    private List<Bubble> Next => _next;

    /// <summary>Every removable bubble within two links of the bomb shot.</summary>
    public void GetBombConnected()
    {
        var s = _board.LastFlyingBubble!;
        var connected = _connected;
        connected.Clear();
        foreach (var n in s.LinkedBubbles)
        {
            connected.Add(n);
            foreach (var m in n.LinkedBubbles)
                if (m != s && !connected.Contains(m)) connected.Add(m);
        }
        foreach (var c in connected)
            if (!Next.Contains(c) && BubbleKinds.Of(c.ID).BombRemoves) Next.Add(c);
    }

    /// <summary>Every bubble of the touched bubble's kind in the lowest rows of the board.</summary>
    public void GetRainbowRowsOfTouchedKind()
    {
        var s = _board.LastFlyingBubble;
        var touched = s?.TouchedBubble;
        if (s == null || touched == null) return;
        var kind = touched.ID;
        var lowest = _board.LowestRow;
        for (var row = lowest; row > lowest - RainbowRows; row--)
        {
            for (var c = 0; c < BoardGrid.Columns; c++)
            {
                var b = _board.GetBubbleAt(c, row);
                if (b != null && b.ID == kind && !Next.Contains(b)) Next.Add(b);
            }
        }
    }

    /// <summary>Walnuts next to popping bubbles crack and pop with them; walnuts added here crack no others.</summary>
    public void GetActiveWalnutBubble(List<Bubble> touchedEarthBubble)
    {
        _snapshot.Clear();
        _snapshot.AddRange(Next);
        foreach (var p in _snapshot)
        {
            if (p == null || p == _board.LastFlyingBubble || !SetsOffNeighbours(p)) continue;
            foreach (var n in p.LinkedBubbles)
            {
                if (!BubbleKinds.Of(n.ID).CracksWhenNeighbourPops || Next.Contains(n) || touchedEarthBubble.Contains(n)) continue;
                touchedEarthBubble.Add(n);
                n.ChangeSprite(p.PopDelay);
                if (n.TouchCount != 1) continue;
                n.DelayPop(p.PopDelay);
                Next.Add(n);
            }
        }
        _snapshot.Clear();
    }

    // A cracking walnut and a big animal's cell pop without cracking the walnuts around them.
    private static bool SetsOffNeighbours(Bubble b) => BubbleKinds.Of(b.ID) is { CracksWhenNeighbourPops: false, IsAnimalCell: false };

    /// <summary>A plain shot lands next to a walnut: the walnut cracks and pops, and so does the shot.</summary>
    public void TouchWalnutNextToShot(Bubble walnut, Bubble shot, List<Bubble> touchedEarthBubble)
    {
        touchedEarthBubble.Add(walnut);
        walnut.ChangeSprite(0);
        if (walnut.TouchCount == 1) Next.Add(walnut);
        if (!Next.Contains(shot)) Next.Add(shot);
    }

    /// <summary>A plain shot lands next to a big-animal cell: same colour pops the animal and the shot, else recolours it.</summary>
    public void TouchBigAnimal(Bubble cell, Bubble shot)
    {
        if (cell.Color == shot.Color)
        {
            if (!Next.Contains(shot)) Next.Add(shot);
            AddKBubbleToKillList(cell.RootBigAnimal);
        }
        else ChangeColourKBubble(cell.RootBigAnimal, shot.Color);
    }

    /// <summary>The row blast of a thunder bubble: its whole row, popping outward at 0.1 s per column.</summary>
    public void GetBubblesOnRows(Bubble? root)
    {
        if (root == null) return;
        if (!Next.Contains(root)) Next.Add(root);
        for (var c = 0; c < BoardGrid.Columns; c++)
        {
            var b = _board.GetBubbleAt(c, root.PositionY);
            if (b == null || b == root || Next.Contains(b)) continue;
            var d = root.PopDelay + RowBlastStep * BoardGrid.WholeDistance(root, b);
            RaiseDropDelay(d + RowBlastFallWait);
            b.DelayPop(d);
            Next.Add(b);
        }
        RaiseDropDelay(RowBlastFallWait);
    }

    public void AddKBubbleToKillList(Bubble? rootBigAnimal)
    {
        if (rootBigAnimal == null) return;
        if (!Next.Contains(rootBigAnimal)) Next.Add(rootBigAnimal);
        foreach (var b in rootBigAnimal.LinkedBubbles)
            if (!Next.Contains(b)) Next.Add(b);
    }

    public void ChangeColourKBubble(Bubble? rootBigAnimal, int newColour)
    {
        if (rootBigAnimal == null) return;
        _board.Listener.AnimalRecoloured();
        rootBigAnimal.SetBubbleColour(rootBigAnimal.ID, newColour, 0, "N");
        foreach (var b in rootBigAnimal.LinkedBubbles) b.Repaint(newColour);
    }

    /// <summary>What a bubble taken off the board to pop sets off: a row blast, a collected target, the rest of its animal.</summary>
    public void ActiveSpecialBubble(Bubble b)
    {
        var kind = BubbleKinds.Of(b.ID);
        if (kind.BlastsRowWhenPopped) GetBubblesOnRows(b);
        var type = _board.MapData.Type;
        var listener = _board.Listener;
        if (kind.CountsFor(type, b.IsRootBigAnimal)) listener.GoalCollected();
        if (type == LevelType.ClearTop && b.IsTile() && listener.IsFlowerSlotEmpty(b.PositionX)) listener.GoalCollected();
        if (kind.IsAnimalCell && b.RootBigAnimal != null) AddKBubbleToKillList(b.RootBigAnimal);
    }

    /// <summary>Pops a bubble at once, outside the pass: a transparent bubble under a shot, a fireball's victim.</summary>
    public void TransKill(Bubble bubble, bool isKillByFireBall)
    {
        _board.Cells.Remove(bubble);
        bubble.DisconnectBubble(true);
        _board.StartRoutine(bubble.Kill(isKillByFireBall, scores: false));
        _board.Pass.CountPoppedOnTheWay();
        ActiveSpecialBubble(bubble);
        _board.Pass.DropAfterPass();
    }

    private void RaiseDropDelay(float seconds) => _board.Level.RaiseDropDelay(seconds);
}
