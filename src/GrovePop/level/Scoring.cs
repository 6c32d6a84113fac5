namespace GrovePop.Level;

/// <summary>
/// What the board pays, in one place: the live board, the autoplay model and the level tools all score
/// by these. A shot that pops anything keeps the streak going, and every bubble it pops (in its pass or on
/// its way) pays five points times the streak; whatever falls pays the catcher it lands in; a falling
/// bubble that bounces off a critter pays a bonus, doubled during a combo.
/// </summary>
public static class Scoring
{
    /// <summary>Points of one popped bubble per shot of the streak.</summary>
    public const int PopPointsPerStreak = 5;

    /// <summary>The streak at which the combo starts.</summary>
    public const int ComboStreak = 5;

    public const int BouncePoints = 100;
    public const int ComboBouncePoints = 200;

    /// <summary>The catchers' points from left to right, highest in the middle.</summary>
    public static IReadOnlyList<int> CatcherPoints { get; } = [100, 200, 500, 1000, 500, 200, 100];

    /// <summary>What a planner expects a falling bubble to pay across the catchers.</summary>
    public const double ExpectedCatchPoints = 300;

    /// <summary>Catchers paying this or more answer with the bucket's bounce.</summary>
    public const int LoudCatcherPoints = 200;

    /// <summary>The points of <paramref name="popped"/> bubbles popped at <paramref name="streak"/>.</summary>
    public static int Pops(int streak, int popped = 1) => PopPointsPerStreak * streak * popped;

    public static int Bounce(bool combo) => combo ? ComboBouncePoints : BouncePoints;

    public static bool StartsCombo(int streak) => streak == ComboStreak;
}
