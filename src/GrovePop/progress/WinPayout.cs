namespace GrovePop.Progress;

/// <summary>
/// What a won level pays in coins, by its stars. A level's stars are worth <see cref="CoinsForStars"/>
/// once: the first win pays its stars' worth, and a later win with more stars pays only the difference, so
/// replaying a level never mints coins. At two stars a level (6 coins) three levels buy a bomb or a rainbow
/// (15) and nearly a dragon egg (20): about one booster every three levels.
/// </summary>
public static class WinPayout
{
    /// <summary>The coin worth of a level's best result, by its stars (0 to 3).</summary>
    public static readonly int[] CoinsForStars = { 0, 3, 6, 10 };

    /// <summary>The coins a win with <paramref name="starsNow"/> pays over a best of <paramref name="starsBefore"/>.</summary>
    public static int For(int starsBefore, int starsNow) => Math.Max(0, Worth(starsNow) - Worth(starsBefore));

    /// <summary>Records the win of <paramref name="level"/> and pays what its stars add; returns the coins paid.</summary>
    public static int RecordAndPay(SavedProgress progress, int level, int stars, int score, int highScoreAtStart)
    {
        var before = progress.GetStars(level);
        progress.RecordWin(level, stars, score, highScoreAtStart);
        var paid = For(before, stars);
        if (paid > 0) progress.AddCoins(paid);
        return paid;
    }

    private static int Worth(int stars) => CoinsForStars[Math.Clamp(stars, 0, CoinsForStars.Length - 1)];
}
