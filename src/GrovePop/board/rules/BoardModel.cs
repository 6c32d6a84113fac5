using GrovePop.Level;

namespace GrovePop.Board.Rules;

/// <summary>
/// The board's cells in flat arrays (kind, colour, frost, the big animal each cell belongs to, the order
/// the board made them in, the pop delay each was given) and the rules of a turn over them, which live in
/// the other half of this class. The live board keeps one in step with its bubbles and plays out what
/// its turns record; the planners (the aim guide, the autoplay player, the editor's proof, LevelForge,
/// versus) fill one from the live board or from a design, then copy it and shoot at it as often as a plan
/// needs, nothing allocated.
/// </summary>
/// <remarks>
/// What the rules leave to the live board is what takes time or space: the pops and falls shown over
/// seconds, the hit wobble, and bubbles falling through the physics into the catchers and off the
/// critters. Here a fall is priced at <see cref="Scoring.ExpectedCatchPoints"/>. ModelAgreesWithBoardTests
/// fires the same shots at the live board and at a model read from it and compares the boards they leave.
/// </remarks>
public sealed partial class BoardModel
{
    public const int Width = BoardGrid.Columns;

    /// <summary>Rows the live board's model grows by beyond the row a bubble needs.</summary>
    private const int GrowRows = 8;

    /// <summary>Kind of an empty cell.</summary>
    public const int Empty = 0;

    /// <summary>Kind given to a board bubble of kind 0, a kind no rule knows: it only hangs, blocks and falls.</summary>
    public const int Unknown = -1;

    /// <summary>The colour of a cell whose colour the player cannot make out: it matches nothing.</summary>
    public const int Concealed = -2;

    private int[] _neighbours;
    private int[] _kind;
    private int[] _colour;
    private bool[] _frozen;
    private int[] _root;
    private bool[] _isRoot;
    private int[] _order;
    private bool[] _tile;
    private readonly bool[] _flower = new bool[Width];
    private float[] _delay;
    private bool[] _inProcess;
    private bool[] _visited;
    private int _nextOrder;

    public BoardModel(int rows, LevelType type, int goal)
    {
        Rows = rows;
        Type = type;
        Goal = goal;
        var cells = rows * Width;
        _kind = new int[cells];
        _colour = new int[cells];
        _frozen = new bool[cells];
        _root = new int[cells];
        _isRoot = new bool[cells];
        _order = new int[cells];
        _tile = new bool[cells];
        _delay = new float[cells];
        _inProcess = new bool[cells];
        _visited = new bool[cells];
        _looseCells = new int[cells];
        _looseOrder = new int[cells];
        Array.Fill(_root, -1);
        _neighbours = NeighbourTable(rows);
    }

    public int Rows { get; private set; }
    public LevelType Type { get; }

    /// <summary>Targets the level asks for; none on a clear-all level.</summary>
    public int Goal { get; }

    /// <summary>Targets collected so far.</summary>
    public int Result { get; private set; }

    /// <summary>Consecutive shots that popped something: each pop scores five points times this.</summary>
    public int Streak { get; private set; }

    public int Count { get; private set; }
    public int LowestRow { get; private set; }

    /// <summary>Points from pops, and from falls at the expected catcher value.</summary>
    public double Score { get; private set; }

    public bool Won => Type == LevelType.ClearBoard ? Count == 0 : Result >= Goal;

    public static int Index(int col, int row) => row * Width + col;

    public static int ColumnOf(int index) => index % Width;

    public static int RowOf(int index) => index / Width;

    public int KindAt(int index) => _kind[index];

    public int ColourAt(int index) => _colour[index];

    public bool IsFrozen(int index) => _frozen[index];

    public bool IsOccupied(int index) => _kind[index] != Empty;

    public bool IsTile(int index) => _tile[index];

    /// <summary>Whether a big-animal cell is its animal's root, the one that counts as the target.</summary>
    public bool IsRoot(int index) => _isRoot[index];


    public bool HasFlower(int col) => _flower[col];

    /// <summary>Where the board made this bubble in its list: later ones are met first by a flying shot.</summary>
    public int OrderAt(int index) => _order[index];

    /// <summary>The six neighbour cells in link order, -1 outside the grid.</summary>
    public ReadOnlySpan<int> NeighboursOf(int index) => _neighbours.AsSpan(index * 6, 6);

    /// <summary>
    /// Puts a bubble of the board's <paramref name="kind"/> and <paramref name="colour"/> (a plain or big-animal
    /// colour, or the kind itself for the other kinds) into a cell; bubbles must come in the board's list order.
    /// </summary>
    public void Place(int col, int row, int kind, int colour, bool frozen)
    {
        var index = Index(col, row);
        Set(index, kind == Empty ? Unknown : kind, colour, frozen);
        _order[index] = _nextOrder++;
        LowestRow = Math.Max(LowestRow, row);
    }

    /// <summary>
    /// A bubble joins the live board, which links it to the bubbles around it: a big animal's root becomes
    /// the root of every bubble next to it, and a bubble next to a root takes that root as its own.
    /// </summary>
    public void Attach(int col, int row, int kind, int colour, bool frozen, bool isRoot)
    {
        if (row >= Rows) Grow(row + 1 + GrowRows);
        Place(col, row, kind, colour, frozen);
        var index = Index(col, row);
        _isRoot[index] = isRoot;
        foreach (var n in NeighboursOf(index))
        {
            if (n < 0 || _kind[n] == Empty) continue;
            if (isRoot) _root[n] = index;
            else if (_isRoot[n]) _root[index] = n;
        }
    }

    /// <summary>A bubble leaves the board outside a turn; the board's own turns take theirs off themselves.</summary>
    public void Take(int index)
    {
        if (_kind[index] != Empty) Remove(index);
    }

    /// <summary>Every bubble leaves the board.</summary>
    public void TakeAll()
    {
        for (var i = 0; i < _kind.Length; i++) Take(i);
    }

    /// <summary>Marks a big-animal cell as its animal's root: the cell that shows the animal and counts as the target.</summary>
    public void MarkRoot(int index) => _isRoot[index] = true;

    /// <summary>Tells a cell which root it hangs next to, as linking on the board does.</summary>
    public void SetRoot(int index, int root) => _root[index] = root;

    /// <summary>Links every cell next to a root to that root; where two roots share a neighbour, the later one wins.</summary>
    public void LinkRoots()
    {
        for (var i = 0; i < _kind.Length; i++)
        {
            if (!_isRoot[i] || _kind[i] != BubbleKind.BigAnimal) continue;
            foreach (var n in NeighboursOf(i))
                if (n >= 0 && _kind[n] != Empty) _root[n] = i;
        }
    }

    public void SetTile(int col, int row) => _tile[Index(col, row)] = true;

    /// <summary>A flower already stands on this top column: its tile has been cleared.</summary>
    public void SetFlower(int col) => _flower[col] = true;

    /// <summary>Starts from a goal count and a streak already reached in play.</summary>
    public void SetProgress(int result, int streak)
    {
        Result = result;
        Streak = streak;
    }

    public void CopyFrom(BoardModel other)
    {
        Array.Copy(other._kind, _kind, _kind.Length);
        Array.Copy(other._colour, _colour, _colour.Length);
        Array.Copy(other._frozen, _frozen, _frozen.Length);
        Array.Copy(other._root, _root, _root.Length);
        Array.Copy(other._isRoot, _isRoot, _isRoot.Length);
        Array.Copy(other._order, _order, _order.Length);
        Array.Copy(other._tile, _tile, _tile.Length);
        Array.Copy(other._delay, _delay, _delay.Length);
        Array.Copy(other._flower, _flower, Width);
        _nextOrder = other._nextOrder;
        Result = other.Result;
        Streak = other.Streak;
        Count = other.Count;
        LowestRow = other.LowestRow;
        Score = other.Score;
    }

    /// <summary>Hides a cell's colour from a player who cannot make it out.</summary>
    public void Conceal(int index)
    {
        if (_kind[index] != Empty) _colour[index] = Concealed;
    }

    /// <summary>Bubbles that would fall at a win (frogs and animal roots fly off instead, for no points).</summary>
    public int DroppableCount()
    {
        var count = 0;
        for (var i = 0; i < _kind.Length; i++)
            if (_kind[i] != Empty && _kind[i] != BubbleKind.Frog && !(_kind[i] == BubbleKind.BigAnimal && _isRoot[i])) count++;
        return count;
    }

    /// <summary>
    /// A colour for a new shooter bubble: weighted by the colours on the board, rarely the last one.
    /// <paramref name="below"/> gives a uniform integer in [0, max).
    /// </summary>
    public int RandomColour(Func<int, int> below, int last)
    {
        Span<int> counts = stackalloc int[6];
        var total = 0;
        for (var i = 0; i < _kind.Length; i++)
        {
            var colour = _colour[i];
            if (_kind[i] != Empty && BubbleKind.IsPlain(colour)) { counts[colour]++; total++; }
        }
        if (total == 0) return BubbleKind.Red + below(BubbleKind.Purple);
        var pick = 0;
        for (var draw = 0; draw < ShooterColours.MaxDraws; draw++)
        {
            var roll = below(total);
            for (pick = 1; pick <= 5 && roll >= counts[pick]; pick++) roll -= counts[pick];
            if (pick != last) break;
        }
        return pick;
    }

    /// <summary>Whether any bubble on the board has this colour; a shooter bubble without one is recoloured.</summary>
    public bool HasColour(int colour)
    {
        for (var i = 0; i < _kind.Length; i++)
            if (_kind[i] != Empty && _colour[i] == colour) return true;
        return false;
    }

    /// <summary>Neighbours of a cell that a shot of <paramref name="colour"/> would group with.</summary>
    public int SameColourNeighbours(int index, int colour)
    {
        var count = 0;
        foreach (var n in NeighboursOf(index))
            if (n >= 0 && _kind[n] != Empty && _kind[n] != BubbleKind.BigAnimal && _colour[n] == colour) count++;
        return count;
    }

    private void Set(int index, int kind, int colour, bool frozen)
    {
        if (_kind[index] == Empty) Count++;
        _kind[index] = kind;
        _colour[index] = colour;
        _frozen[index] = frozen;
        _root[index] = -1;
        _isRoot[index] = false;
        _delay[index] = 0;
    }

    // A removed cell keeps its pop delay: a thunder's row blast times itself from it after the pop.
    private void Remove(int index)
    {
        _kind[index] = Empty;
        _colour[index] = 0;
        _frozen[index] = false;
        _root[index] = -1;
        _isRoot[index] = false;
        Count--;
    }

    // The live board grows downward as shots attach below its lowest row; rare, so it may allocate.
    private void Grow(int rows)
    {
        var cells = rows * Width;
        Array.Resize(ref _kind, cells);
        Array.Resize(ref _colour, cells);
        Array.Resize(ref _frozen, cells);
        var oldCells = _root.Length;
        Array.Resize(ref _root, cells);
        Array.Fill(_root, -1, oldCells, cells - oldCells);
        Array.Resize(ref _isRoot, cells);
        Array.Resize(ref _order, cells);
        Array.Resize(ref _tile, cells);
        Array.Resize(ref _delay, cells);
        Array.Resize(ref _inProcess, cells);
        Array.Resize(ref _visited, cells);
        Array.Resize(ref _looseCells, cells);
        Array.Resize(ref _looseOrder, cells);
        _neighbours = NeighbourTable(rows);
        Rows = rows;
    }

    private void UpdateLowest()
    {
        for (var i = _kind.Length - 1; i >= 0; i--)
            if (_kind[i] != Empty) { LowestRow = i / Width; return; }
    }

    private static int[] NeighbourTable(int rows)
    {
        var table = new int[rows * Width * 6];
        for (var row = 0; row < rows; row++)
            for (var col = 0; col < Width; col++)
                for (var k = 0; k < 6; k++)
                {
                    var (x, y) = BoardGrid.Neighbour(col, row, k);
                    var inside = y >= 0 && y < rows && x >= 0 && x < Width;
                    table[Index(col, row) * 6 + k] = inside ? Index(x, y) : -1;
                }
        return table;
    }
}
