namespace GrovePop.Level;

/// <summary>
/// Star scores from the autoplay player's winning runs, the rule the shipped levels are set by: one star
/// for any win (half the lowest winning score, and at most four points a bubble, what popping everything
/// without a streak would give), two for half the median win, three for four fifths of it. The autoplay
/// player aims perfectly and wins with shots to spare, which the last shots' bonus pays for; a person who
/// plays well wins with fewer left, so three stars sit below the autoplay's typical score.
/// </summary>
public static class StarScores
{
    public static int[] FromWins(int bubbles, IEnumerable<int> winningScores)
    {
        var wins = winningScores.Select(score => (double)score).Order().ToList();
        if (wins.Count == 0) throw new ArgumentException("star scores need at least one won run", nameof(winningScores));
        var one = RoundDown(Math.Min(4.0 * bubbles, 0.5 * wins[0]), 10);
        var median = Percentile(wins, 0.5);
        var two = RoundDown(0.5 * median, 50);
        var three = RoundDown(0.8 * median, 100);
        return Ordered(one, two, three);
    }

    /// <summary>Each star a clear step above the one before.</summary>
    public static int[] Ordered(int one, int two, int three)
    {
        two = Math.Max(two, one + 50);
        three = Math.Max(three, (int)(two * 1.15) / 50 * 50 + 50);
        return [Math.Max(10, one), two, three];
    }

    public static int RoundDown(double value, int step) => Math.Max(step, (int)(value / step) * step);

    private static double Percentile(List<double> sorted, double share)
    {
        var position = share * (sorted.Count - 1);
        var low = (int)Math.Floor(position);
        var high = Math.Min(sorted.Count - 1, low + 1);
        return sorted[low] + (sorted[high] - sorted[low]) * (position - low);
    }
}
