namespace GrovePop.Versus.Headless;

/// <summary>A headless match played out: its seed, the winner ("left" or "right"), the rounds won by each, and why it broke off if it did.</summary>
public readonly record struct VersusMatchResult(int Seed, string? Winner, int LeftWins, int RightWins, int RoundsPlayed, string? Failure = null)
{
    public static VersusMatchResult Failed(VersusJob job, string why) => new(job.Seed, null, 0, 0, 0, why);
}
