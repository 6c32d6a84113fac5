/*
 * Resolves one shot on the simulated board, from landing to falls. Shoot first pops the
 * transparent bubbles the shot flew through, then places the shot, and TakeShot fills _process
 * with what must pop. PopProcessList empties those cells and may lengthen the list as it runs,
 * after which DropLoose clears what no longer connects to the top row. The steps share _process,
 * _visited and _queue as scratch space, and each must be left clean for the next user. Streak,
 * Score and Result are updated along the way, so the order of steps decides the points.
 */
namespace GrovePop.LevelForge;

public sealed partial class SimBoard
{
    /// <summary>Expected points of a bubble that falls into the catchers (100 to 1000 across the bottom).</summary>
    public const double DropValue = 300;

    /// <summary>
    /// Lands a plain shot of <paramref name="colour"/> in <paramref name="cell"/> after it has passed
    /// through the transparent bubbles in <paramref name="passedThrough"/>, and resolves the turn.
    /// </summary>
    public ShotOutcome Shoot(int cell, int colour, IReadOnlyList<int> passedThrough)
    {
        var resultBefore = Result;
        var popped = 0;
        var needDrop = false;
        // Must run before the shot is placed: the landing cell can itself be one of these bubbles,
        // and removing it later would delete the shot. Points use the Streak left by earlier
        // shots, so after a miss they are 0.
        foreach (var clear in passedThrough)
        {
            if (_kind[clear] != Transparent) continue;
            Remove(clear);
            Score += Const.SCORE * Streak;
            popped++;
            needDrop = true;
        }

        Set(cell, Plain, colour, false);
        TakeShot(cell, colour);
        var listPopped = PopProcessList();
        popped += listPopped;
        // The list still holds the popped indices here, so its count tells whether the shot itself
        // popped anything. Transparent pops alone do not keep the streak alive.
        if (_process.Count == 0) Streak = 0;
        else
        {
            Streak++;
            needDrop = true;
            Score += Const.SCORE * Streak * listPopped;
        }
        ClearProcessList();
        var dropped = needDrop ? DropLoose() : 0;
        // One shot can free several goal items at once and overshoot; with a goal of 5, a Result
        // of 7 becomes 5, and the returned delta is measured after this cut. The delta is negative
        // when a flower was covered again.
        if (Result > Goal) Result = Goal;
        UpdateLowest();
        return new ShotOutcome(popped, dropped, Result - resultBefore);
    }

    private void TakeShot(int shot, int colour)
    {
        // ColourGroup leaves its group marked in _visited and counts the shot itself, so two
        // matching neighbours are enough to reach 3.
        var group = ColourGroup(shot, colour);
        if (group >= 3) AddVisitedToProcess();
        else if (Type == LevelType.bfly && shot < Width && _flower[shot])
        {
            // A shot that pops nothing in the top row covers that column's flower again.
            _flower[shot] = false;
            Result--;
        }
        // DropLoose uses the same marks as "hangs from the top", so leftovers here would keep
        // loose bubbles in place.
        ClearVisited();

        var animalHandled = false;
        Span<int> walnuts = stackalloc int[12];
        var walnutCount = 0;
        foreach (var n in NeighboursOf(shot))
        {
            if (n < 0 || _kind[n] == 0) continue;
            // Thawing uses up the contact: a frozen walnut, thunder or animal does nothing else in
            // this loop. A frozen bubble in a matching group is already listed and still pops.
            if (_frozen[n]) _frozen[n] = false;
            else if (_kind[n] == Walnut && walnuts[..walnutCount].IndexOf(n) < 0)
            {
                walnuts[walnutCount++] = n;
                AddToProcess(n);
                AddToProcess(shot);
            }
            else if (_kind[n] == Thunder) RowBlast(n);
            else if (_kind[n] == Animal && !animalHandled)
            {
                animalHandled = true;
                // An animal of the shot's colour pops together with the shot; any other takes on
                // the shot's colour and stays.
                var root = _root[n];
                if (root < 0 || root == n) continue;
                if (_colour[n] == colour)
                {
                    AddToProcess(shot);
                    AddAnimal(root);
                }
                else Recolour(root, colour);
            }
        }
        CrackWalnutsNextToPops(shot, walnuts[..walnutCount]);
    }

    // Walnuts next to a popping bubble crack too; those cracked here crack no further walnuts.
    private void CrackWalnutsNextToPops(int shot, ReadOnlySpan<int> alreadyTouched)
    {
        // The count is fixed up front because AddToProcess appends to this list; walnuts added
        // here are therefore not scanned.
        var count = _process.Count;
        for (var i = 0; i < count; i++)
        {
            var p = _process[i];
            if (p == shot || _kind[p] is Walnut or Animal) continue;
            foreach (var n in NeighboursOf(p))
                if (n >= 0 && _kind[n] == Walnut && !_inProcess[n] && alreadyTouched.IndexOf(n) < 0)
                    AddToProcess(n);
        }
    }

    private int PopProcessList()
    {
        var popped = 0;
        // Count is read again on each pass, since thunder and animal cells append while the loop
        // runs. _inProcess stays set for popped cells, so nothing is queued twice and the loop
        // ends.
        for (var i = 0; i < _process.Count; i++)
        {
            var p = _process[i];
            if (_kind[p] == 0) continue;
            // Kind and root are read before Remove, which resets both.
            var kind = _kind[p];
            var root = _root[p];
            Remove(p);
            popped++;
            if (kind == Thunder) RowBlast(p);
            if ((kind == Frog && Type == LevelType.fish) || (kind == Animal && root == p && Type == LevelType.bigAnimal))
                Result++;
            if (p < Width && Type == LevelType.bfly && _tile[p] && !_flower[p])
            {
                _flower[p] = true;
                Result++;
            }
            // A body cell pulls in its whole animal through the root; only the root adds to
            // Result, so an animal counts once.
            if (kind == Animal && root >= 0 && root != p) AddAnimal(root);
        }
        return popped;
    }

    private void RowBlast(int thunder)
    {
        AddToProcess(thunder);
        // Integer division finds the row's first cell: with a width of 11, index 25 gives 22, and
        // cells 22 to 32 are blasted.
        var start = thunder / Width * Width;
        for (var i = start; i < start + Width; i++)
            if (_kind[i] != 0) AddToProcess(i);
    }

    private void AddAnimal(int root)
    {
        if (_kind[root] == 0) return;
        AddToProcess(root);
        // The neighbours' kind is not checked: the six cells around a root are taken to be its
        // body.
        foreach (var n in NeighboursOf(root))
            if (n >= 0 && _kind[n] != 0) AddToProcess(n);
    }

    private void Recolour(int root, int colour)
    {
        if (_kind[root] == 0) return;
        _colour[root] = colour;
        foreach (var n in NeighboursOf(root))
            if (n >= 0 && _kind[n] != 0) _colour[n] = colour;
    }

    // Everything that no longer hangs from the top row: big animals pop, the rest falls.
    private int DropLoose()
    {
        // Flood fill from the occupied top row; _visited must be clear on entry, and whatever
        // stays unmarked is loose.
        _queue.Clear();
        for (var i = 0; i < Width; i++)
            if (_kind[i] != 0) { _visited[i] = true; _queue.Enqueue(i); }
        while (_queue.Count > 0)
            foreach (var n in NeighboursOf(_queue.Dequeue()))
                if (n >= 0 && _kind[n] != 0 && !_visited[n]) { _visited[n] = true; _queue.Enqueue(n); }

        var dropped = 0;
        for (var i = 0; i < _kind.Length; i++)
        {
            if (_kind[i] == 0 || _visited[i]) continue;
            var kind = _kind[i];
            var isRoot = _root[i] == i;
            Remove(i);
            if (kind == Animal)
            {
                // Each animal cell scores like a pop and is left out of the dropped count.
                Score += Const.SCORE * Streak;
                if (isRoot && Type == LevelType.bigAnimal) Result++;
                continue;
            }
            dropped++;
            if (kind == Frog) { if (Type == LevelType.fish) Result++; }
            else Score += DropValue;
        }
        ClearVisited();
        return dropped;
    }

    private int ColourGroup(int start, int colour)
    {
        // Leaves _visited set for AddVisitedToProcess, so the caller must clear it afterwards.
        // Animals never join a group, even in the same colour.
        _queue.Clear();
        _queue.Enqueue(start);
        _visited[start] = true;
        var size = 0;
        while (_queue.Count > 0)
        {
            var item = _queue.Dequeue();
            size++;
            foreach (var n in NeighboursOf(item))
                if (n >= 0 && !_visited[n] && _kind[n] != 0 && _kind[n] != Animal && _colour[n] == colour)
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
