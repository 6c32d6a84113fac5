using GrovePop.Level;

namespace GrovePop.Board.Rules;

public sealed partial class BoardModel
{
    /// <summary>Seconds between the pops of a colour group, per cell of distance from the shot.</summary>
    public const float PopStep = GameConstants.DelayToNextNormalExplosion;

    /// <summary>Seconds between the pops of a row blast, per column of distance.</summary>
    public const float RowBlastStep = 0.1f;

    /// <summary>The falls wait at least this long after the last pop of a row blast.</summary>
    public const float RowBlastFallWait = 0.6f;

    /// <summary>The rainbow reaches the lowest row and the rows above it, this many in all.</summary>
    public const int RainbowRows = 8;

    private readonly List<int> _process = new();
    private readonly List<int> _touchedWalnuts = new();
    private readonly List<int> _group = new();
    private readonly List<TurnEvent> _events = new();
    private readonly Queue<int> _queue = new();
    private int[] _looseCells;
    private int[] _looseOrder;

    // Bubbles popped on the shot's way (and a spent dragon egg), paid for by its pass.
    private int _onTheWay;
    private bool _needDrop;
    private int _passPopped;
    private int _passDropped;

    /// <summary>What the last <see cref="PopOnTheWay"/> or <see cref="ResolvePass"/> did, in the order it happened.</summary>
    public IReadOnlyList<TurnEvent> Events => _events;

    /// <summary>How long the falls of the last call must wait for its pops, in seconds; 0 when it asked for no wait.</summary>
    public float DropDelay { get; private set; }

    /// <summary>
    /// Plays one shot of <paramref name="colour"/> along <paramref name="path"/>, carrying
    /// <paramref name="booster"/> (0, or the rainbow, fireball or bomb code), as the live board does: the
    /// bubbles on its way pop, the shot takes its cell (a dragon egg burns out instead) and its pass runs.
    /// </summary>
    public ShotOutcome Shoot(in ShotPath path, int colour, int booster = 0)
    {
        var resultBefore = Result;
        // The rainbow reaches up from the lowest row the board knew before this shot.
        var lowestBefore = LowestRow;
        var popped = 0;
        foreach (var gone in path.Passed)
        {
            if (_kind[gone] == Empty) continue;
            PopOnTheWay(gone);
            popped++;
        }
        var shot = -1;
        if (booster == GameConstants.Fireball) CountSpentEgg();
        else
        {
            shot = path.Cell;
            Set(shot, colour, colour, false);
            _order[shot] = _nextOrder++;
        }
        ResolvePass(shot, booster, path.Touched, lowestBefore);
        UpdateLowest();
        return new ShotOutcome(popped + _passPopped, _passDropped, Result - resultBefore);
    }

    /// <summary>
    /// A flying shot destroys the bubble in <paramref name="index"/> on its way (a see-through bubble, or
    /// whatever a dragon egg burns): it pops at once and what it sets off waits for the shot's pass.
    /// </summary>
    public void PopOnTheWay(int index)
    {
        BeginCall();
        Record(TurnEventKind.Popped, index, _delay[index]);
        Pop(index);
        _onTheWay++;
        _needDrop = true;
    }

    /// <summary>A dragon egg burnt out where it stopped: it counts as a bubble popped on its way.</summary>
    public void CountSpentEgg() => _onTheWay++;

    /// <summary>
    /// The pass after a shot: what the shot in <paramref name="shot"/> sets off (-1 when the pass has no
    /// shot to take: a dragon egg, or a shot that attached while another still flew), the pops, the
    /// streak, and the falls of whatever hangs from nothing. <paramref name="touched"/> is the cell the shot
    /// met last (a rainbow takes its kind), <paramref name="lowestRow"/> the board's lowest row before it.
    /// </summary>
    public void ResolvePass(int shot, int booster, int touched, int lowestRow)
    {
        BeginCall();
        _passPopped = 0;
        _passDropped = 0;
        if (shot >= 0) TakeShot(shot, booster, touched, lowestRow);
        _passPopped = PopProcessList();
        CountStreak();
        ClearProcessList();
        if (_needDrop) DropLoose();
    }

    /// <summary>Starts from the streak the level has reached.</summary>
    public void SetStreak(int streak) => Streak = streak;

    private void BeginCall()
    {
        _events.Clear();
        DropDelay = 0;
    }

    private void TakeShot(int shot, int booster, int touched, int lowestRow)
    {
        _touchedWalnuts.Clear();
        if (BubbleKind.IsPlain(_kind[shot]) && booster == 0) TakePlainShot(shot);
        else if (booster == GameConstants.BombBall)
        {
            BombVictims(shot);
            TakeBoosterShot(shot);
        }
        else if (booster == GameConstants.Rainbow)
        {
            RainbowVictims(touched, lowestRow);
            TakeBoosterShot(shot);
        }
        CrackWalnutsNextToPops(shot);
        _touchedWalnuts.Clear();
    }

    // A rainbow shot of the touched kind is among its own victims already; it pops once, not twice.
    private void TakeBoosterShot(int shot)
    {
        _delay[shot] = 0;
        AddToProcess(shot);
    }

    private void TakePlainShot(int shot)
    {
        if (ColourGroup(shot) >= 3)
            foreach (var member in _group) AddToProcess(member);
        else if (Type == LevelType.ClearTop && shot < Width && _flower[shot])
        {
            // A shot that pops nothing in the top row covers that column's flower again.
            _flower[shot] = false;
            Result--;
            Record(TurnEventKind.FlowerCovered, shot);
        }

        var animalHandled = false;
        Span<int> links = stackalloc int[6];
        var count = LinksOf(shot, links);
        for (var k = 0; k < count; k++)
        {
            var n = links[k];
            if (_frozen[n])
            {
                _frozen[n] = false;
                Record(TurnEventKind.Thawed, n);
                continue;
            }
            switch (BubbleKinds.Of(_kind[n]).WhenShotLandsNext)
            {
                case ShotTouch.Cracks when !_touchedWalnuts.Contains(n):
                    _touchedWalnuts.Add(n);
                    Record(TurnEventKind.Cracked, n);
                    AddToProcess(n);
                    AddToProcess(shot);
                    break;
                case ShotTouch.BlastsRow:
                    RowBlast(n);
                    break;
                case ShotTouch.TakesOrPopsAnimal when !animalHandled:
                    animalHandled = true;
                    TouchAnimal(n, shot);
                    break;
            }
        }
    }

    // Same colour pops the animal and the shot; any other colour goes over to the animal. A root cell
    // has no root of its own, so touching it pops at most the shot.
    private void TouchAnimal(int cell, int shot)
    {
        var root = _root[cell];
        var colour = _colour[shot];
        if (_colour[cell] == colour)
        {
            AddToProcess(shot);
            if (root >= 0) AddAnimal(root);
        }
        else if (root >= 0) Recolour(root, colour);
    }

    // Every removable bubble within two links of the shot.
    private void BombVictims(int shot)
    {
        Span<int> links = stackalloc int[6];
        Span<int> further = stackalloc int[6];
        var count = LinksOf(shot, links);
        for (var k = 0; k < count; k++)
        {
            var n = links[k];
            AddIfRemovable(n);
            var next = LinksOf(n, further);
            for (var j = 0; j < next; j++)
                if (further[j] != shot) AddIfRemovable(further[j]);
        }
    }

    private void AddIfRemovable(int index)
    {
        if (BubbleKinds.Of(_kind[index]).BombRemoves) AddToProcess(index);
    }

    // Every bubble of the touched bubble's kind in the lowest row and the rows above it.
    private void RainbowVictims(int touched, int lowest)
    {
        if (touched < 0 || _kind[touched] == Empty) return;
        var kind = _kind[touched];
        for (var row = Math.Min(lowest, Rows - 1); row > lowest - RainbowRows && row >= 0; row--)
            for (var col = 0; col < Width; col++)
            {
                var index = Index(col, row);
                if (_kind[index] == kind) AddToProcess(index);
            }
    }

    // Walnuts next to a popping bubble crack and pop with it, at its delay; those cracked here, the shot
    // and a big animal's cells crack no further walnuts.
    private void CrackWalnutsNextToPops(int shot)
    {
        Span<int> links = stackalloc int[6];
        var count = _process.Count;
        for (var i = 0; i < count; i++)
        {
            var p = _process[i];
            if (p == shot || BubbleKinds.Of(_kind[p]) is { CracksWhenNeighbourPops: true } or { IsAnimalCell: true }) continue;
            var linked = LinksOf(p, links);
            for (var k = 0; k < linked; k++)
            {
                var n = links[k];
                if (!BubbleKinds.Of(_kind[n]).CracksWhenNeighbourPops || _inProcess[n] || _touchedWalnuts.Contains(n)) continue;
                _touchedWalnuts.Add(n);
                _delay[n] = _delay[p];
                Record(TurnEventKind.Cracked, n, _delay[p]);
                AddToProcess(n);
            }
        }
    }

    // Entries added while popping pop in the same loop.
    private int PopProcessList()
    {
        var popped = 0;
        for (var i = 0; i < _process.Count; i++)
        {
            var p = _process[i];
            if (_kind[p] == Empty) continue;
            Record(TurnEventKind.Popped, p, _delay[p]);
            Pop(p);
            popped++;
        }
        return popped;
    }

    // A shot that popped anything, in its pass or on its way, keeps the streak going; what it popped on
    // its way scores at the streak it makes, like the bubbles of its pass.
    private void CountStreak()
    {
        var onTheWay = _onTheWay;
        _onTheWay = 0;
        if (_process.Count == 0 && onTheWay == 0)
        {
            Streak = 0;
            Record(TurnEventKind.StreakEnded, -1);
            return;
        }
        Streak++;
        _needDrop = true;
        Score += Scoring.Pops(Streak, _passPopped + onTheWay);
        Record(TurnEventKind.StreakGrew, -1, value: onTheWay);
    }

    // A bubble taken off to pop thaws its frozen neighbours and sets off what its kind does.
    private void Pop(int index)
    {
        var kind = _kind[index];
        var root = _root[index];
        var isRoot = _isRoot[index];
        Remove(index);
        foreach (var n in NeighboursOf(index))
            if (n >= 0) _frozen[n] = false;
        var rules = BubbleKinds.Of(kind);
        if (rules.BlastsRowWhenPopped) RowBlast(index);
        if (rules.CountsFor(Type, isRoot)) Collect();
        CollectTile(index);
        if (rules.IsAnimalCell && root >= 0) AddAnimal(root);
    }

    // A top cell cleared on a clear-the-top level grows its column's flower.
    private void CollectTile(int index)
    {
        var col = ColumnOf(index);
        if (Type != LevelType.ClearTop || !_tile[index] || _flower[col]) return;
        _flower[col] = true;
        Collect();
    }

    private void Collect()
    {
        Result = Math.Min(Goal, Result + 1);
        Record(TurnEventKind.GoalCollected, -1);
    }

    // The row blast of a thunder bubble: its whole row, popping outward from it column by column.
    private void RowBlast(int thunder)
    {
        AddToProcess(thunder);
        var start = thunder / Width * Width;
        for (var i = start; i < start + Width; i++)
        {
            if (_kind[i] == Empty || i == thunder || _inProcess[i]) continue;
            var delay = _delay[thunder] + RowBlastStep * WholeDistance(thunder, i);
            RaiseDropDelay(delay + RowBlastFallWait);
            _delay[i] = delay;
            AddToProcess(i);
        }
        RaiseDropDelay(RowBlastFallWait);
    }

    private void AddAnimal(int root)
    {
        if (_kind[root] == Empty) return;
        AddToProcess(root);
        Span<int> links = stackalloc int[6];
        var count = LinksOf(root, links);
        for (var k = 0; k < count; k++) AddToProcess(links[k]);
    }

    private void Recolour(int root, int colour)
    {
        if (_kind[root] == Empty) return;
        _colour[root] = colour;
        _frozen[root] = false;
        foreach (var n in NeighboursOf(root))
            if (n >= 0 && _kind[n] != Empty) _colour[n] = colour;
        Record(TurnEventKind.Recoloured, root, value: colour);
    }

    // Everything that no longer hangs from the top row, newest first: big-animal cells pop, then the rest
    // falls (frogs fly free).
    private void DropLoose()
    {
        _needDrop = false;
        var loose = LooseNewestFirst();
        for (var k = loose - 1; k >= 0; k--)
        {
            var i = _looseCells[k];
            var kind = BubbleKinds.Of(_kind[i]);
            if (kind.WhenLoose != WhenLoose.Pops) continue;
            var isRoot = _isRoot[i];
            Record(TurnEventKind.PoppedLoose, i, _delay[i]);
            Remove(i);
            Score += Scoring.Pops(Streak);
            if (kind.CountsFor(Type, isRoot)) Collect();
            CollectTile(i);
        }
        for (var k = loose - 1; k >= 0; k--)
        {
            var i = _looseCells[k];
            if (_kind[i] == Empty) continue;
            var kind = BubbleKinds.Of(_kind[i]);
            Record(TurnEventKind.Fell, i);
            Remove(i);
            _passDropped++;
            if (kind.WhenLoose == WhenLoose.FliesFree) { if (kind.CountsFor(Type, isRoot: false)) Collect(); }
            else Score += Scoring.ExpectedCatchPoints;
        }
        if (_passDropped > 0) Record(TurnEventKind.Dropping, -1);
    }

    // The cells that hang from nothing, sorted by the order the board made them in; read from the end.
    private int LooseNewestFirst()
    {
        _queue.Clear();
        for (var i = 0; i < Width; i++)
            if (_kind[i] != Empty) { _visited[i] = true; _queue.Enqueue(i); }
        while (_queue.Count > 0)
            foreach (var n in NeighboursOf(_queue.Dequeue()))
                if (n >= 0 && _kind[n] != Empty && !_visited[n]) { _visited[n] = true; _queue.Enqueue(n); }
        var loose = 0;
        for (var i = 0; i < _kind.Length; i++)
        {
            if (_kind[i] == Empty || _visited[i]) continue;
            _looseCells[loose] = i;
            _looseOrder[loose++] = _order[i];
        }
        ClearVisited();
        Array.Sort(_looseOrder, _looseCells, 0, loose);
        return loose;
    }

    // The colour group of the shot, in the order the board's search meets it; every member gets a pop
    // delay by its distance from the shot, and the falls wait for the last of them.
    private int ColourGroup(int start)
    {
        var colour = _colour[start];
        _group.Clear();
        _queue.Clear();
        _queue.Enqueue(start);
        _visited[start] = true;
        Span<int> links = stackalloc int[6];
        while (_queue.Count > 0)
        {
            var item = _queue.Dequeue();
            _group.Add(item);
            _delay[item] = PopStep * WholeDistance(start, item);
            RaiseDropDelay(_delay[item]);
            var count = LinksOf(item, links);
            for (var k = 0; k < count; k++)
            {
                var n = links[k];
                if (_visited[n] || _kind[n] == BubbleKind.BigAnimal || _colour[n] < 0 || _colour[n] != colour) continue;
                _visited[n] = true;
                _queue.Enqueue(n);
            }
        }
        ClearVisited();
        return _group.Count;
    }

    /// <summary>
    /// The bubbles next to a cell in the order the board links them: those already there when it came, in
    /// neighbour order, then those that came after it, oldest first. The order decides the order of pops.
    /// </summary>
    private int LinksOf(int index, Span<int> links)
    {
        var count = 0;
        var mine = _order[index];
        var neighbours = NeighboursOf(index);
        foreach (var n in neighbours)
            if (n >= 0 && _kind[n] != Empty && _order[n] < mine) links[count++] = n;
        var older = count;
        foreach (var n in neighbours)
        {
            if (n < 0 || _kind[n] == Empty || _order[n] < mine || n == index) continue;
            var at = count++;
            while (at > older && _order[links[at - 1]] > _order[n])
            {
                links[at] = links[at - 1];
                at--;
            }
            links[at] = n;
        }
        return count;
    }

    private static int WholeDistance(int a, int b) => BoardGrid.WholeDistance(ColumnOf(a), RowOf(a), ColumnOf(b), RowOf(b));

    private void RaiseDropDelay(float seconds)
    {
        if (seconds > DropDelay) DropDelay = seconds;
    }

    private void Record(TurnEventKind kind, int cell, float delay = 0, int value = 0) => _events.Add(new TurnEvent(kind, cell, delay, value));

    private void AddToProcess(int index)
    {
        if (_inProcess[index]) return;
        _inProcess[index] = true;
        _process.Add(index);
    }

    private void ClearProcessList()
    {
        foreach (var index in _process) _inProcess[index] = false;
        _process.Clear();
    }

    private void ClearVisited() => Array.Clear(_visited);
}
