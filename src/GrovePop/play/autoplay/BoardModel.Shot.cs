using GrovePop.Board;
using GrovePop.Level;

namespace GrovePop.Play.Autoplay;

public sealed partial class BoardModel
{
    /// <summary>
    /// Plays one shot of <paramref name="colour"/> along <paramref name="path"/>, carrying
    /// <paramref name="booster"/> (0, or the rainbow, fireball or bomb code), and resolves the turn as the
    /// board's pass does: what the shot sets off, the pops, the streak, then whatever hangs from nothing.
    /// </summary>
    public ShotOutcome Shoot(in ShotPath path, int colour, int booster = 0)
    {
        var resultBefore = Result;
        // The rainbow reaches up from the lowest row the board knew before this shot.
        var lowestBefore = LowestRow;
        var onTheWay = 0;
        var needDrop = false;
        foreach (var gone in path.Passed)
        {
            if (_kind[gone] == Empty) continue;
            Pop(gone);
            onTheWay++;
            needDrop = true;
        }
        var popped = onTheWay;

        // It pops where it stopped and never joins the board.
        if (booster == GameConstants.Fireball) onTheWay++;
        else
        {
            var shot = path.Cell;
            Set(shot, colour, colour, false);
            _order[shot] = _nextOrder++;
            _touchedWalnuts.Clear();
            if (booster == GameConstants.BombBall) BombVictims(shot);
            else if (booster == GameConstants.Rainbow) RainbowVictims(path.Touched, lowestBefore);
            else TakeShot(shot, colour);
            if (booster != 0) AddToProcess(shot);
            CrackWalnutsNextToPops(shot);
        }

        var listPopped = PopProcessList();
        popped += listPopped;
        // Whatever the shot popped on its way counts for the streak and scores at it, as its pass does.
        if (_process.Count == 0 && onTheWay == 0) Streak = 0;
        else
        {
            Streak++;
            needDrop = true;
            Score += Scoring.Pops(Streak, listPopped + onTheWay);
        }
        ClearProcessList();
        var dropped = needDrop ? DropLoose() : 0;
        UpdateLowest();
        return new ShotOutcome(popped, dropped, Result - resultBefore);
    }

    private void TakeShot(int shot, int colour)
    {
        var group = ColourGroup(shot, colour);
        if (group >= 3) AddVisitedToProcess();
        else if (Type == LevelType.ClearTop && shot < Width && _flower[shot])
        {
            // A shot that pops nothing in the top row covers that column's flower again.
            _flower[shot] = false;
            Result--;
        }
        ClearVisited();

        var animalHandled = false;
        foreach (var n in NeighboursOf(shot))
        {
            if (n < 0 || _kind[n] == Empty) continue;
            if (_frozen[n])
            {
                _frozen[n] = false;
                continue;
            }
            switch (BubbleKinds.Of(_kind[n]).WhenShotLandsNext)
            {
                case ShotTouch.Cracks when !_touchedWalnuts.Contains(n):
                    _touchedWalnuts.Add(n);
                    AddToProcess(n);
                    AddToProcess(shot);
                    break;
                case ShotTouch.BlastsRow:
                    RowBlast(n);
                    break;
                case ShotTouch.TakesOrPopsAnimal when !animalHandled:
                    animalHandled = true;
                    TouchAnimal(n, shot, colour);
                    break;
            }
        }
    }

    // Same colour pops the animal and the shot; any other colour goes over to the animal. A root cell
    // has no root of its own, so touching it pops at most the shot.
    private void TouchAnimal(int cell, int shot, int colour)
    {
        var root = _root[cell];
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
        foreach (var n in NeighboursOf(shot))
        {
            if (n < 0 || _kind[n] == Empty) continue;
            AddIfRemovable(n);
            foreach (var m in NeighboursOf(n))
                if (m >= 0 && m != shot && _kind[m] != Empty) AddIfRemovable(m);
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
        for (var row = lowest; row > lowest - SpecialBubbleRules.RainbowRows && row >= 0; row--)
            for (var col = 0; col < Width; col++)
            {
                var index = Index(col, row);
                if (_kind[index] == kind) AddToProcess(index);
            }
    }

    // Walnuts next to a popping bubble crack too; those cracked here crack no further walnuts.
    private void CrackWalnutsNextToPops(int shot)
    {
        var count = _process.Count;
        for (var i = 0; i < count; i++)
        {
            var p = _process[i];
            if (p == shot || BubbleKinds.Of(_kind[p]) is { CracksWhenNeighbourPops: true } or { IsAnimalCell: true }) continue;
            foreach (var n in NeighboursOf(p))
                if (n >= 0 && BubbleKinds.Of(_kind[n]).CracksWhenNeighbourPops && !_inProcess[n] && !_touchedWalnuts.Contains(n))
                    AddToProcess(n);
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
            Pop(p);
            popped++;
        }
        return popped;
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
        var col = ColumnOf(index);
        if (Type == LevelType.ClearTop && _tile[index] && !_flower[col])
        {
            _flower[col] = true;
            Collect();
        }
        if (rules.IsAnimalCell && root >= 0) AddAnimal(root);
    }

    private void Collect() => Result = Math.Min(Goal, Result + 1);

    private void RowBlast(int thunder)
    {
        AddToProcess(thunder);
        var start = thunder / Width * Width;
        for (var i = start; i < start + Width; i++)
            if (_kind[i] != Empty) AddToProcess(i);
    }

    private void AddAnimal(int root)
    {
        if (_kind[root] == Empty) return;
        AddToProcess(root);
        foreach (var n in NeighboursOf(root))
            if (n >= 0 && _kind[n] != Empty) AddToProcess(n);
    }

    private void Recolour(int root, int colour)
    {
        if (_kind[root] == Empty) return;
        _colour[root] = colour;
        _frozen[root] = false;
        foreach (var n in NeighboursOf(root))
            if (n >= 0 && _kind[n] != Empty) _colour[n] = colour;
    }

    // Everything that no longer hangs from the top row: big-animal cells pop, the rest falls.
    private int DropLoose()
    {
        _queue.Clear();
        for (var i = 0; i < Width; i++)
            if (_kind[i] != Empty) { _visited[i] = true; _queue.Enqueue(i); }
        while (_queue.Count > 0)
            foreach (var n in NeighboursOf(_queue.Dequeue()))
                if (n >= 0 && _kind[n] != Empty && !_visited[n]) { _visited[n] = true; _queue.Enqueue(n); }

        var dropped = 0;
        for (var i = 0; i < _kind.Length; i++)
        {
            if (_kind[i] == Empty || _visited[i]) continue;
            var kind = BubbleKinds.Of(_kind[i]);
            var isRoot = _isRoot[i];
            var col = ColumnOf(i);
            Remove(i);
            if (kind.WhenLoose == WhenLoose.Pops)
            {
                Score += Scoring.Pops(Streak);
                if (kind.CountsFor(Type, isRoot)) Collect();
                if (Type == LevelType.ClearTop && _tile[i] && !_flower[col]) { _flower[col] = true; Collect(); }
                continue;
            }
            dropped++;
            if (kind.WhenLoose == WhenLoose.FliesFree) { if (kind.CountsFor(Type, isRoot: false)) Collect(); }
            else Score += Scoring.ExpectedCatchPoints;
        }
        ClearVisited();
        return dropped;
    }

    private int ColourGroup(int start, int colour)
    {
        _queue.Clear();
        _queue.Enqueue(start);
        _visited[start] = true;
        var size = 0;
        while (_queue.Count > 0)
        {
            var item = _queue.Dequeue();
            size++;
            foreach (var n in NeighboursOf(item))
                if (n >= 0 && !_visited[n] && _kind[n] != Empty && _kind[n] != BubbleKind.BigAnimal && _colour[n] == colour)
                {
                    _visited[n] = true;
                    _queue.Enqueue(n);
                }
        }
        return size;
    }

    private void AddVisitedToProcess()
    {
        for (var i = 0; i < _visited.Length; i++)
            if (_visited[i]) AddToProcess(i);
    }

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
