using GrovePop.Texts;

namespace GrovePop.Level;

/// <summary>
/// One broken rule of a level, in words, with the cells it is about (none when it is about the whole level).
/// <see cref="Text"/> is English, for the level checker and the log; a breach made from the texts' table
/// (<see cref="Of"/>) shows in the player's language too.
/// </summary>
public sealed record RuleBreach(string Text, IReadOnlyList<Cell> Cells)
{
    private static readonly GameTexts English = new();

    public RuleBreach(string text, params Cell[] cells) : this(text, (IReadOnlyList<Cell>)cells)
    {
    }

    /// <summary>The text's key in the texts' table, and the values of its placeholders; null for a breach in English only.</summary>
    public string? Key { get; private init; }

    public (string Name, object Value)[] Values { get; private init; } = [];

    /// <summary>The number a counted text's plural form follows; null for a text with one form.</summary>
    public long? Count { get; private init; }

    public static RuleBreach Of(string key, IReadOnlyList<Cell> cells, params (string Name, object Value)[] values) =>
        new(English.Format(key, values), cells) { Key = key, Values = values };

    public static RuleBreach Of(string key, params (string Name, object Value)[] values) => Of(key, [], values);

    /// <summary>A breach whose words follow <paramref name="count"/>'s plural form ("1 bubble hangs", "3 bubbles hang").</summary>
    public static RuleBreach Counted(string key, long count, IReadOnlyList<Cell> cells, params (string Name, object Value)[] values) =>
        new(English.Count(key, count, values), cells) { Key = key, Values = values, Count = count };

    public string ShownIn(GameTexts texts) => Key == null ? Text : Count is { } count ? texts.Count(Key, count, Values) : texts.Format(Key, Values);

    /// <summary>A breach the loader found, with the cell of its entry.</summary>
    public static RuleBreach From(LevelProblem problem) =>
        problem is { Column: { } column, Row: { } row } ? new RuleBreach(problem.Problem, new Cell(column, row)) : new RuleBreach(problem.Problem);

    public override string ToString() => Text;
}
