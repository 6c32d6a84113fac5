namespace GrovePop.Play.Autoplay;

/// <summary>
/// One level played by the autoplay player: whether it was won, the shots it cost out of the level's
/// budget (booster shots cost none), the final score and stars, how many shots landed elsewhere than the
/// board model foretold, and how long the play took. A play that broke off names why in <see cref="Failure"/>.
/// </summary>
public readonly record struct AutoplayResult(
    int Level, int Seed, bool Won, int Shots, int Budget, int Boosters, int Score, int Stars, int Mispredicted, double Seconds,
    string? Failure = null)
{
    public static AutoplayResult Failed(AutoplayJob job, string why) => new(job.Level, job.Seed, false, 0, 0, 0, 0, 0, 0, 0, why);
}
