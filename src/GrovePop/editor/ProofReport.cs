using GrovePop.Level;
using GrovePop.Play.Autoplay;
using GrovePop.Texts;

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

    /// <summary>The report in a few words, in English for the command line.</summary>
    public string Summary() => Summary(new GameTexts());

    /// <summary>The report in a few words, for the editor's panel.</summary>
    public string Summary(GameTexts texts)
    {
        var failure = ("reason", (object)(Failure ?? ""));
        if (BrokeOff == Runs) return texts.Format("proof.all_broke_off", failure);
        var text = texts.Format("proof.won", ("won", Won), ("runs", Runs));
        // The shots of an unfinished proof say little, and the panel has room for the runs that broke off instead.
        if (!IsComplete) text += texts.Format("proof.some_broke_off", ("broke", BrokeOff), failure);
        else if (Won > 0) text += texts.Format("proof.shots", ("average", (int)Math.Round(AverageShots, MidpointRounding.AwayFromZero)), ("budget", Budget), ("most", MostShots));
        if (Proven) text += texts["proof.proven"];
        else text += texts[IsComplete ? "proof.not_proven_complete" : "proof.not_proven"];
        if (!IsComplete) text += texts["proof.unfinished"];
        return text;
    }
}
