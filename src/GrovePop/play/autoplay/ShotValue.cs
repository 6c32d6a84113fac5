using GrovePop.Board.Rules;
using GrovePop.Level;

namespace GrovePop.Play.Autoplay;

/// <summary>
/// The autoplay player's rule for how good a shot is, from the board before and after it:
/// <list type="bullet">
/// <item>winning the level: <see cref="Win"/>;</item>
/// <item>each target gained (a frog or big animal freed, a top cell cleared): <see cref="Target"/>; a top cell covered again costs as much;</item>
/// <item>each bubble popped: <see cref="Pop"/>; each bubble that fell: <see cref="Fall"/>;</item>
/// <item>each row the board got shorter: <see cref="Row"/>;</item>
/// <item>a shot that stays on the board: <see cref="Pair"/> for each neighbour of its colour (a group in the
/// making), <see cref="Lone"/> when it has none, <see cref="Hang"/> when it hangs below the lowest row, and
/// <see cref="Bury"/> for each goal target it lands next to without freeing (a frog, a big-animal cell) or
/// for a top tile it covers.</item>
/// </list>
/// </summary>
public static class ShotValue
{
    public const double Win = 1000;
    public const double Target = 25;
    public const double Pop = 1;
    public const double Fall = 1.5;
    public const double Row = 2;
    public const double Pair = 0.5;
    public const double Lone = -1.5;
    public const double Hang = -0.5;
    public const double Bury = -3;

    public static double Of(BoardModel before, BoardModel after, in ShotPath path, int colour, ShotOutcome outcome)
    {
        if (after.Won) return Win;
        var value = Target * outcome.GoalDelta + Pop * outcome.Popped + Fall * outcome.Dropped;
        if (after.Count > 0) value += Row * Math.Max(0, before.LowestRow - after.LowestRow);
        var cell = path.Cell;
        if (cell < 0 || !after.IsOccupied(cell)) return value;

        var pairs = before.SameColourNeighbours(cell, colour);
        value += pairs > 0 ? Pair * pairs : Lone;
        if (BoardModel.RowOf(cell) > before.LowestRow) value += Hang;
        return value + Bury * Buried(after, cell);
    }

    private static int Buried(BoardModel board, int cell)
    {
        if (board.Type == LevelType.ClearTop)
            return BoardModel.RowOf(cell) == 0 && board.IsTile(cell) && !board.HasFlower(cell) ? 1 : 0;
        var target = board.Type switch
        {
            LevelType.FreeFrogs => BubbleKind.Frog,
            LevelType.FreeBigAnimals => BubbleKind.BigAnimal,
            _ => BoardModel.Empty,
        };
        if (target == BoardModel.Empty) return 0;
        var count = 0;
        foreach (var n in board.NeighboursOf(cell))
            if (n >= 0 && board.KindAt(n) == target) count++;
        return count;
    }
}
