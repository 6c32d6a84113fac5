/*
 * Holds the state of a simulated board in flat arrays with one entry per cell, indexed row by row.
 * From builds it out of a designed Board, the shot code of this class changes it, and CopyFrom
 * overwrites one board with another so that a shot can be tried without touching the source. Set
 * and Remove are the only writers of Count, while LowestRow is refreshed only by UpdateLowest,
 * which has to follow a batch of changes. The remaining methods answer questions about colours,
 * neighbours and what is left.
 */
namespace GrovePop.LevelForge;

/// <summary>
/// A fast model of a level's board for playtesting: the game's rules for groups, walnuts, thunder,
/// big animals, frozen bubbles, tiles, falls, goal counts and pop scores, on flat arrays.
/// </summary>
public sealed partial class SimBoard
{
    public const int Width = HexGrid.Columns;
    /// <summary>
    /// From adds these empty rows under the design so that landed shots have cells to occupy.
    /// </summary>
    public const int ExtraRows = 14;

    /// <summary>
    /// Only an argument to Set and never stored as such: in _kind, 0 means empty and a plain bubble
    /// is stored as its colour, 1 to 5, which stays clear of the special kinds from 6 up.
    /// </summary>
    public const int Plain = 0;
    public const int Ice = 6;
    public const int Frog = 15;
    public const int Metal = 16;
    public const int Walnut = 17;
    public const int Transparent = 90;
    public const int Thunder = 99;
    public const int Animal = 100;

    private readonly int[] _neighbours;
    private readonly int[] _kind;
    /// <summary>
    /// A colour for plain bubbles and animals, the kind number for other specials, 0 when empty and
    /// -2 when hidden.
    /// </summary>
    private readonly int[] _colour;
    private readonly bool[] _frozen;
    /// <summary>
    /// Index of the animal's root cell, which points to itself, or -1. Meaningful only where _kind
    /// is Animal; empty cells can hold stale values.
    /// </summary>
    private readonly int[] _root;
    /// <summary>
    /// Tiles and flowers exist for the top row only, one per column; a flower opens when a bubble
    /// over a tile pops.
    /// </summary>
    private readonly bool[] _tile = new bool[Width];
    private readonly bool[] _flower = new bool[Width];
    /// <summary>
    /// This list and the three fields below are scratch space for a single shot, empty between
    /// shots.
    /// </summary>
    private readonly List<int> _process = new();
    private readonly bool[] _inProcess;
    private readonly bool[] _visited;
    private readonly Queue<int> _queue = new();

    public SimBoard(int rows, LevelType type, int goal)
    {
        Rows = rows;
        Type = type;
        Goal = goal;
        var cells = rows * Width;
        _kind = new int[cells];
        _colour = new int[cells];
        _frozen = new bool[cells];
        _root = new int[cells];
        _inProcess = new bool[cells];
        _visited = new bool[cells];
        _neighbours = NeighbourTable(rows);
    }

    public int Rows { get; }
    public LevelType Type { get; }
    public int Goal { get; }
    public int Result { get; private set; }
    public int Streak { get; private set; }
    public int Count { get; private set; }
    public int LowestRow { get; private set; }

    /// <summary>Points from pops, and from falls at the expected catcher value.</summary>
    public double Score { get; private set; }

    /// <summary>
    /// In the "all" type only an empty board wins, whatever Goal says.
    /// </summary>
    public bool Won => Type == LevelType.all ? Count == 0 : Result >= Goal;

    public static SimBoard From(Board board, LevelType type, int goal)
    {
        var sim = new SimBoard(board.Rows + ExtraRows, type, goal);
        foreach (var cell in board.Occupied())
        {
            var slot = board[cell];
            sim.Set(Index(cell.Col, cell.Row), KindOf(slot), slot.Colour, slot.Frozen);
        }
        // Roots are assigned after every Set, because Set resets _root to -1. Each root points to
        // itself first, then the next loop points its six neighbours at it.
        foreach (var cell in board.Occupied().Where(cell => board[cell].Piece == Piece.Animal))
        {
            var index = Index(cell.Col, cell.Row);
            sim._root[index] = board[cell].Body == 0 ? index : -1;
        }
        foreach (var cell in board.Occupied().Where(cell => board[cell].Piece == Piece.Animal && board[cell].Body == 0))
            foreach (var n in sim.NeighboursOf(Index(cell.Col, cell.Row)))
                if (n >= 0) sim._root[n] = Index(cell.Col, cell.Row);
        Array.Copy(board.Tiles, sim._tile, Width);
        sim.UpdateLowest();
        return sim;
    }

    /// <summary>
    /// No bounds check: a column equal to Width would give the first cell of the next row.
    /// </summary>
    public static int Index(int col, int row) => row * Width + col;

    public int KindAt(int index) => _kind[index];

    public bool IsOccupied(int index) => _kind[index] != 0;

    /// <summary>
    /// Entries for cells outside the board are -1, so callers must test n &gt;= 0 before indexing.
    /// </summary>
    public ReadOnlySpan<int> NeighboursOf(int index) => _neighbours.AsSpan(index * 6, 6);

    /// <summary>
    /// Both boards need the same number of rows. Type and Goal are not copied and must already
    /// match; scratch arrays are skipped because they are clear between shots.
    /// </summary>
    public void CopyFrom(SimBoard other)
    {
        Array.Copy(other._kind, _kind, _kind.Length);
        Array.Copy(other._colour, _colour, _colour.Length);
        Array.Copy(other._frozen, _frozen, _frozen.Length);
        Array.Copy(other._root, _root, _root.Length);
        Array.Copy(other._tile, _tile, Width);
        Array.Copy(other._flower, _flower, Width);
        Result = other.Result;
        Streak = other.Streak;
        Count = other.Count;
        LowestRow = other.LowestRow;
        Score = other.Score;
    }

    /// <summary>Frozen bubbles hide their colour: the player's view treats them as matching nothing.</summary>
    public void HideFrozenColours()
    {
        // The real colour is overwritten and thawing does not bring it back, so call this on a
        // copy.
        for (var i = 0; i < _kind.Length; i++)
            if (_frozen[i]) _colour[i] = -2;
    }

    /// <summary>Bubbles that would fall at a win (frogs and animal roots fly off instead, for no points).</summary>
    public int DroppableCount()
    {
        var count = 0;
        // A complete animal adds 6, its body cells without the root.
        for (var i = 0; i < _kind.Length; i++)
            if (_kind[i] != 0 && _kind[i] != Frog && !(_kind[i] == Animal && _root[i] == i)) count++;
        return count;
    }

    /// <summary>A colour for a new shooter bubble: weighted by the colours on the board, rarely the last one.</summary>
    public int RandomColour(ForgeRandom random, int last)
    {
        // Six slots let colours 1 to 5 index directly; slot 0 stays unused.
        Span<int> counts = stackalloc int[6];
        var total = 0;
        for (var i = 0; i < _kind.Length; i++)
        {
            var colour = _colour[i];
            if (_kind[i] != 0 && colour is >= 1 and <= 5) { counts[colour]++; total++; }
        }
        if (total == 0) return random.Range(1, 5);
        var pick = 0;
        // Up to ten draws try to avoid the last colour; if it comes up every time, as when it is
        // the only one left, it is returned.
        for (var draw = 0; draw < 10; draw++)
        {
            var roll = random.Next(total);
            // Walks the weights: with counts 3, 0, 2 for colours 1 to 3, a roll of 3 drops to 0 at
            // colour 1, passes the empty colour 2 and stops at 3.
            for (pick = 1; pick <= 5 && roll >= counts[pick]; pick++) roll -= counts[pick];
            if (pick != last) break;
        }
        return pick;
    }

    public bool HasColour(int colour)
    {
        // Unlike SameColourNeighbours, this also counts animals.
        for (var i = 0; i < _kind.Length; i++)
            if (_kind[i] != 0 && _colour[i] == colour) return true;
        return false;
    }

    public int SameColourNeighbours(int index, int colour)
    {
        var count = 0;
        foreach (var n in NeighboursOf(index))
            if (n >= 0 && _kind[n] != 0 && _kind[n] != Animal && _colour[n] == colour) count++;
        return count;
    }

    private void Set(int index, int kind, int colour, bool frozen)
    {
        if (_kind[index] == 0) Count++;
        // Plain with colour 3 stores 3 and 3, a walnut stores 17 and 17, an animal of colour 2
        // stores 100 and 2. A plain colour of 0 would read as empty although it was counted.
        _kind[index] = kind == Plain ? colour : kind;
        _colour[index] = kind is Plain or Animal ? colour : kind;
        _frozen[index] = frozen;
        _root[index] = -1;
    }

    private void Remove(int index)
    {
        // Call only on an occupied cell, since Count drops unconditionally.
        _kind[index] = 0;
        _colour[index] = 0;
        _frozen[index] = false;
        _root[index] = -1;
        Count--;
    }

    private void UpdateLowest()
    {
        // Scans from the bottom; on an empty board LowestRow keeps its old value.
        for (var i = _kind.Length - 1; i >= 0; i--)
            if (_kind[i] != 0) { LowestRow = i / Width; return; }
    }

    /// <summary>
    /// Every piece not listed becomes Animal, so pass occupied slots only.
    /// </summary>
    private static int KindOf(Slot slot) => slot.Piece switch
    {
        Piece.Colour => Plain,
        Piece.Walnut => Walnut,
        Piece.Metal => Metal,
        Piece.Ice => Ice,
        Piece.Thunder => Thunder,
        Piece.Transparent => Transparent,
        Piece.Frog => Frog,
        _ => Animal,
    };

    private static int[] NeighbourTable(int rows)
    {
        // Six entries per cell, in the order HexGrid.Neighbours gives them: cell 2 owns entries 12
        // to 17.
        var table = new int[rows * Width * 6];
        for (var row = 0; row < rows; row++)
            for (var col = 0; col < Width; col++)
            {
                var cells = HexGrid.Neighbours(col, row);
                for (var k = 0; k < 6; k++)
                {
                    var n = cells[k];
                    var inside = n.Row >= 0 && n.Row < rows && n.Col >= 0 && n.Col < Width;
                    table[Index(col, row) * 6 + k] = inside ? Index(n.Col, n.Row) : -1;
                }
            }
        return table;
    }
}
