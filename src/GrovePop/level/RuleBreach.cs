namespace GrovePop.Level;

/// <summary>One broken rule of a level, in words, with the cells it is about (none when it is about the whole level).</summary>
public sealed record RuleBreach(string Text, IReadOnlyList<Cell> Cells)
{
    public RuleBreach(string text, params Cell[] cells) : this(text, (IReadOnlyList<Cell>)cells)
    {
    }

    /// <summary>A breach the loader found, with the cell of its entry.</summary>
    public static RuleBreach From(LevelProblem problem) =>
        problem is { Column: { } column, Row: { } row } ? new RuleBreach(problem.Problem, new Cell(column, row)) : new RuleBreach(problem.Problem);

    public override string ToString() => Text;
}
