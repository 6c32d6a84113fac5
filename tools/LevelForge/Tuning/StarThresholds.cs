namespace GrovePop.LevelForge;

/// <summary>
/// Star scores. From the autoplay check: one star for any win (half the lowest winning score, and at most
/// four points a bubble, what popping everything without a streak would give), two for half the median win,
/// three for four fifths of it. The autoplay player aims perfectly and wins with half its shots to spare,
/// which the last shots' bonus pays for; a person who plays well wins with fewer left, so three stars sit
/// below the autoplay's typical score. A level not yet played by the autoplay player is estimated from its
/// playtests: one for any win, two for a typical casual win, three for what a sharp player reaches.
/// </summary>
public static class StarThresholds
{
    public static int[] FromAutoplay(int bubbles, IReadOnlyList<AutoplayRecord.Run> runs)
    {
        var wins = runs.Where(run => run.Won).Select(run => (double)run.Score).Order().ToList();
        if (wins.Count == 0) throw new ArgumentException("star scores need at least one won run", nameof(runs));
        var one = RoundDown(Math.Min(4.0 * bubbles, 0.5 * wins[0]), 10);
        var median = Percentile(wins, 0.5);
        var two = RoundDown(0.5 * median, 50);
        var three = RoundDown(0.8 * median, 100);
        return Ordered(one, two, three);
    }

    public static int[] FromPlaytests(Board board, int shots, IReadOnlyList<Playtest.Run> sharp, IReadOnlyList<Playtest.Run> casual)
    {
        var bubbles = board.Occupied().Count();
        var casualWins = casual.Where(run => run.Won && run.Shots <= shots).Select(run => run.FinalScore(shots)).ToList();
        var sharpScores = sharp.Select(run => run.FinalScore(shots)).ToList();
        var lowestWin = casualWins.Concat(sharpScores).Min();

        var one = RoundDown(Math.Min(4.0 * bubbles, 0.5 * lowestWin), 10);
        var two = RoundDown(Median(casualWins.Count > 0 ? casualWins : sharpScores) * 0.95, 50);
        var three = RoundDown(Median(sharpScores), 100);
        return Ordered(one, two, three);
    }

    // Each star a clear step above the one before.
    private static int[] Ordered(int one, int two, int three)
    {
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

    private static double Percentile(List<double> sorted, double share)
    {
        var position = share * (sorted.Count - 1);
        var low = (int)Math.Floor(position);
        var high = Math.Min(sorted.Count - 1, low + 1);
        return sorted[low] + (sorted[high] - sorted[low]) * (position - low);
    }

    private static int RoundDown(double value, int step) => Math.Max(step, (int)(value / step) * step);
}
