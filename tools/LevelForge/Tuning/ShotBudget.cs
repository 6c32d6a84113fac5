namespace GrovePop.LevelForge;

/// <summary>
/// Shots for a level from its playtests: the casual player's typical need times the plan's slack, and
/// never fewer than the sharp player's worst play needs with a small margin.
/// </summary>
public static class ShotBudget
{
    public const int Minimum = 15;
    public const int OpeningMinimum = 20;
    public const double CasualShare = 0.6;

    public static int For(LevelPlan plan, IReadOnlyList<Playtest.Run> sharp, IReadOnlyList<Playtest.Run> casual)
    {
        var casualNeed = Percentile(casual.Select(run => run.Shots), CasualShare);
        var sharpWorst = sharp.Max(run => run.Shots);
        var budget = (int)Math.Ceiling(casualNeed * plan.Slack);
        var minimum = plan.Level <= 10 ? OpeningMinimum : Minimum;
        return Math.Max(minimum, Math.Max(budget, sharpWorst + 2));
    }

    public static double Percentile(IEnumerable<int> values, double share)
    {
        var sorted = values.Order().ToList();
        var position = share * (sorted.Count - 1);
        var low = (int)Math.Floor(position);
        var high = Math.Min(sorted.Count - 1, low + 1);
        return sorted[low] + (sorted[high] - sorted[low]) * (position - low);
    }
}
