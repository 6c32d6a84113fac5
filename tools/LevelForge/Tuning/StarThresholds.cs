namespace GrovePop.LevelForge;

/// <summary>
/// Star scores from the board's content and its playtests: one star for any win (about five points a
/// bubble, what popping everything without a streak would give), two for a typical casual win, three for
/// what a sharp player reaches.
/// </summary>
public static class StarThresholds
{
    public static int[] For(Board board, int shots, IReadOnlyList<Playtest.Run> sharp, IReadOnlyList<Playtest.Run> casual)
    {
        var bubbles = board.Occupied().Count();
        var casualWins = casual.Where(run => run.Won && run.Shots <= shots).Select(run => run.FinalScore(shots)).ToList();
        var sharpScores = sharp.Select(run => run.FinalScore(shots)).ToList();
        var lowestWin = casualWins.Concat(sharpScores).Min();

        var one = RoundDown(Math.Min(4.0 * bubbles, 0.5 * lowestWin), 10);
        var two = RoundDown(Median(casualWins.Count > 0 ? casualWins : sharpScores) * 0.95, 50);
        var three = RoundDown(Median(sharpScores), 100);
        two = Math.Max(two, one + 50);
        three = Math.Max(three, (int)(two * 1.15) / 50 * 50 + 50);
        return [Math.Max(10, one), two, three];
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        var mid = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }

    private static int RoundDown(double value, int step) => Math.Max(step, (int)(value / step) * step);
}
