namespace GrovePop.Play.Replays;

/// <summary>
/// A level played, as needed to play it again exactly: the level, the random numbers' state as the level
/// scene began, every input on its tick, and what the play reached: its outcome, score and stars on the
/// tick <see cref="EndTick"/>.
/// </summary>
public sealed record Replay(ReplayLevel Level, ulong Seed, IReadOnlyList<ReplayInput> Inputs, LevelOutcome Outcome, int Score, int Stars, int EndTick)
{
    /// <summary>Which of two replays of a level is kept: a win over a loss, then the higher score.</summary>
    public bool IsBetterThan(Replay other) =>
        Outcome == LevelOutcome.Won != (other.Outcome == LevelOutcome.Won) ? Outcome == LevelOutcome.Won : Score > other.Score;
}
