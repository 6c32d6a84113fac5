namespace GrovePop;

/// <summary>One broken rule of a level, in words, with the cells it is about (none when it is about the whole level).</summary>
public sealed record LevelProblem(string Text, IReadOnlyList<Cell> Cells)
{
    public LevelProblem(string text, params Cell[] cells) : this(text, (IReadOnlyList<Cell>)cells)
    {
    }

    public override string ToString() => Text;
}
