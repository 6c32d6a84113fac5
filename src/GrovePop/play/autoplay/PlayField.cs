using GrovePop.Board;

namespace GrovePop.Play.Autoplay;

/// <summary>
/// The play-field geometry a planned shot flies through, in world units: bubble sizes, the walls, the top
/// limit and the launcher. Doubles throughout, so that a plan made from the same numbers comes out the same
/// on every run.
/// </summary>
public sealed record PlayField(
    double Radius,
    double RowStep,
    double CollideRadius,
    double LeftWall,
    double RightWall,
    double TopLimit,
    double LauncherX,
    double LauncherY)
{
    /// <summary>World units a flying shot travels per frame tick.</summary>
    public const double ShotStep = 0.25;

    /// <summary>The lowest row that still fits below the top limit before the board scrolls with it.</summary>
    public const int ScrollRow = 7;

    /// <summary>The level screen's layout: a 540 x 960 canvas, a camera half-height of 5, the launcher at (0, -5).</summary>
    public static PlayField Canvas { get; } = FromHalfWidth(540.0 / 960.0 * 5.0, topLimit: 2.0, launcherX: 0, launcherY: -5.0);

    /// <summary>The sizes the level screen has put into the game for this level, with the launcher where it stands.</summary>
    public static PlayField FromGame(GameplayController level, float launcherX, float launcherY) => new(
        level.Metrics.BubbleRadius, level.Metrics.RowHeight, level.Metrics.CollideRadius,
        level.LeftWall, level.RightWall, GameplayController.TopLimit, launcherX, launcherY);

    private static PlayField FromHalfWidth(double halfWidth, double topLimit, double launcherX, double launcherY)
    {
        var radius = 2 * halfWidth / BoardGrid.Columns;
        // The game's own offsets (row step 0.06 under the width, meeting square 0.14 inside it), kept in doubles.
        return new PlayField(radius, radius - 0.06, radius - 0.14, 0.05 - halfWidth, halfWidth - 0.05, topLimit, launcherX, launcherY);
    }

    /// <summary>Where a shot turns at the left wall: its centre stays half a bubble inside it.</summary>
    public double LeftTurn => LeftWall + Radius / 2;

    public double RightTurn => RightWall - Radius / 2;

    /// <summary>Whether the board rises to keep its lowest row in view, as a level's does; a versus board stays hung at the top.</summary>
    public bool Scrolls { get; init; } = true;

    /// <summary>Height of the board's origin once the scroll has settled for a lowest row of <paramref name="lowestRow"/>.</summary>
    public double OriginY(int lowestRow) => Scrolls ? TopLimit + RowStep * Math.Max(0, lowestRow - ScrollRow) : TopLimit;

    public double CellX(int col, int row) => Radius * (col - 5) + (BoardGrid.IsOdd(row) ? Radius / 2 : 0);

    public double CellY(double originY, int row) => originY - RowStep * (row + 1);

    /// <summary>The per-tick velocity of a shot aimed <paramref name="angleDegrees"/> from the +x axis, as the launcher computes it.</summary>
    public static (double X, double Y) Velocity(double angleDegrees)
    {
        // Measured from straight up, so a vertical shot has no sideways drift at all.
        var fromVertical = (90 - angleDegrees) * Math.PI / 180;
        return (Math.Sin(fromVertical) * ShotStep, Math.Cos(fromVertical) * ShotStep);
    }
}
