namespace GrovePop.LevelForge;

/// <summary>
/// The playfield as the game lays it out on its 540 x 960 canvas with a camera half-height of 5, in
/// world units: what a simulated shot flies through.
/// </summary>
public static class PlayGeometry
{
    public const double HalfWidth = 540.0 / 960.0 * 5.0;
    public const double Radius = 2 * HalfWidth / 11;
    public const double RowStep = Radius - 0.06;
    public const double CollideRadius = Radius - 0.14;
    public const double LeftWall = 0.05 - HalfWidth;
    public const double RightWall = HalfWidth - 0.05;
    public const double TopLimit = 2.0;
    public const double LauncherX = 0;
    public const double LauncherY = -5.0;
    public const double ShotStep = 0.25;

    /// <summary>Rows shown before the board starts to scroll with its lowest row.</summary>
    public const int ScrollRow = 7;

    /// <summary>Board origin height when the lowest row is <paramref name="lowestRow"/>.</summary>
    public static double OriginY(int lowestRow) => TopLimit + RowStep * Math.Max(0, lowestRow - ScrollRow);

    public static double CellX(int col, int row) => Radius * (col - 5) + ((row & 1) == 1 ? Radius / 2 : 0);

    public static double CellY(double originY, int row) => originY - RowStep * (row + 1);
}
