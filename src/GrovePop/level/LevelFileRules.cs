namespace GrovePop.Level;

/// <summary>
/// What a level must hold for the board to build it and for play to end: cells on the board, no two
/// bubbles in one cell, at least one shot, some bubbles, and a goal the board can meet on levels that have one. The loader
/// refuses a file that breaks any of them; <see cref="Check"/> lists every breach, in file order.
/// </summary>
public static class LevelFileRules
{
    /// <summary>
    /// The deepest row a level may use. The shipped levels stop near row 30; boards deeper than a few
    /// hundred rows already take minutes to pan over, and past a thousand the start of play never comes.
    /// </summary>
    public const int DeepestRow = 999;

    /// <summary>The level holds back this many of its "BallNumber" shots.</summary>
    public const int HeldBackShots = 5;

    public static List<LevelProblem> Check(MapData map)
    {
        var problems = new List<LevelProblem>();
        if ((long)map.Moves - HeldBackShots < 1)
            problems.Add(new LevelProblem("BallNumber",
                $"{map.Moves} leaves {(long)map.Moves - HeldBackShots} shots once {HeldBackShots} are held back; a level needs at least 1"));
        if (map.Type != LevelType.ClearBoard && map.Goal < 1)
            problems.Add(new LevelProblem("LevelType.Number", $"a goal of {map.Goal} on a {GoalWords(map.Type)} level; it must be at least 1"));
        else if (LevelGoal.CannotBeMet(map))
            problems.Add(new LevelProblem("LevelType.Number", LevelGoal.Describe(map)));
        if (map.BubbleData.Count == 0) problems.Add(new LevelProblem("bubble", LevelGoal.NoBubbles));
        CheckCells(map.BubbleData, "bubble", problems, sharedCellsAllowed: false);
        // Two tiles in one cell mark it twice, which does no harm.
        CheckCells(map.TileData, "tile", problems, sharedCellsAllowed: true);
        return problems;
    }

    private static string GoalWords(LevelType type) => type switch
    {
        LevelType.ClearTop => "clear-the-top",
        LevelType.FreeFrogs => "frogs",
        _ => "big-animal",
    };

    private static void CheckCells(List<BubbleData> entries, string member, List<LevelProblem> problems, bool sharedCellsAllowed)
    {
        var firstAt = new Dictionary<int, int>();
        for (var i = 0; i < entries.Count; i++)
        {
            var (column, row) = (entries[i].X, entries[i].Y);
            var entry = $"{member}[{i}]";
            var onBoard = true;
            if (column is < 0 or > HexGrid.LastColumn)
            {
                problems.Add(new LevelProblem(entry + ".y", $"column {column} is outside the board's columns 0 to {HexGrid.LastColumn}", column, row));
                onBoard = false;
            }
            if (row is < 0 or > DeepestRow)
            {
                problems.Add(new LevelProblem(entry + ".x", $"row {row} is outside rows 0 to {DeepestRow}", column, row));
                onBoard = false;
            }
            if (!onBoard || sharedCellsAllowed) continue;
            if (!firstAt.TryAdd(row * HexGrid.Columns + column, i))
                problems.Add(new LevelProblem(entry,
                    $"column {column}, row {row} already holds {member}[{firstAt[row * HexGrid.Columns + column]}]", column, row));
        }
    }
}
