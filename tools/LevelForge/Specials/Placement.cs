using GrovePop.Level;

namespace GrovePop.LevelForge;

/// <summary>The state shared by the special placements of one level while they dress its board.</summary>
public sealed class Placement
{
    public Placement(Board board, LevelPlan plan, ForgeRandom random)
    {
        Board = board;
        Plan = plan;
        Random = random;
    }

    public Board Board { get; }

    public LevelPlan Plan { get; }

    public ForgeRandom Random { get; }

    /// <summary>Rows turned into blocker shelves, where a thunder bubble pays off.</summary>
    public List<int> Shelves { get; } = new();

    /// <summary>Cells owned by a big animal, which no later placement may change.</summary>
    public HashSet<Cell> Reserved { get; } = new();

    public bool Showcase(SpecialKind kind) => Plan.Intro == kind;

    /// <summary>Plain, unreserved cells, in row order, from row <paramref name="fromRow"/> down.</summary>
    public List<Cell> PlainCells(int fromRow = 1) =>
        Board.Occupied().Where(cell => cell.Row >= fromRow && Board[cell].IsPlain && !Reserved.Contains(cell)).ToList();

    public void Put(Cell cell, Slot slot)
    {
        if (Reserved.Contains(cell) || !Board.Contains(cell)) return;
        Board[cell] = slot;
    }

    /// <summary>Puts a slot on a cell and on its mirror image when that holds a plain bubble too.</summary>
    public void PutMirrored(Cell cell, Slot slot)
    {
        Put(cell, slot);
        var mirror = new Cell(HexGrid.MirrorCol(cell.Col, cell.Row), cell.Row);
        if (Board[mirror].IsPlain) Put(mirror, slot);
    }

    /// <summary>Occupied cells with at most two occupied neighbours: stems and strands.</summary>
    public bool IsNarrow(Cell cell) => Board.OccupiedNeighbours(cell).Count() <= 2;

    /// <summary>Occupied cells on the edge of the shape.</summary>
    public bool IsEdge(Cell cell) =>
        HexGrid.Neighbours(cell.Col, cell.Row).Any(n => n.Row >= 0 && (!Board.Contains(n) || Board[n].IsEmpty));
}
