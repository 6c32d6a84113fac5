using GrovePop.Level;
using GrovePop.Play.Autoplay;

namespace GrovePop.Editor;

/// <summary>
/// What the autoplay runs of a board found: runs won, the runs that broke off (a worker that died, say), the
/// shots the wins used, and the star scores they propose. Star scores come from every run's score, so a
/// proof with a run missing proposes none.
/// </summary>
public sealed record ProofReport(int Runs, int Won, int BrokeOff, int Budget, double AverageShots, int MostShots, int[]? ProposedStars, string? Failure)
{
    /// <summary>A board is proven winnable when most of its runs are won, as the shipped levels are.</summary>
    public bool Proven => 2 * Won > Runs;

    public bool IsComplete => BrokeOff == 0;

    public static ProofReport From(IReadOnlyList<AutoplayResult> results, int bubbles)
    {
        var wins = results.Where(r => r.Won).ToList();
        var brokeOff = results.Count(r => r.Failure != null);
        var failure = results.FirstOrDefault(r => r.Failure != null).Failure;
        var budget = results.Select(r => r.Budget).DefaultIfEmpty(0).Max();
        return new ProofReport(results.Count, wins.Count, brokeOff, budget,
            wins.Count == 0 ? 0 : wins.Average(r => r.Shots), wins.Select(r => r.Shots).DefaultIfEmpty(0).Max(),
            wins.Count == 0 || brokeOff > 0 ? null : StarScores.FromWins(bubbles, wins.Select(r => r.Score)), failure);
    }

    /// <summary>The report in a few words, for the editor's panel.</summary>
    public string Summary()
    {
        if (BrokeOff == Runs) return $"The runs broke off: {Failure}";
        var text = $"Won {Won} of {Runs} runs";
        // The shots of an unfinished proof say little, and the panel has room for the runs that broke off instead.
        if (!IsComplete) text += $"; {BrokeOff} broke off ({Failure})";
        else if (Won > 0) text += $", using {AverageShots:F0} of {Budget} shots on average (at most {MostShots})";
        if (Proven) text += ". Proven winnable.";
        else text += IsComplete ? ". Not proven: make it easier or give more shots." : ". Not proven.";
        if (!IsComplete) text += " No stars are proposed from an unfinished proof: prove it again.";
        return text;
    }
}
