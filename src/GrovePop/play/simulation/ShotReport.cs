namespace GrovePop.Play.Simulation;

/// <summary>What one simulated shot did, once the board has settled.</summary>
public sealed record ShotReport(
    int Shot,
    float Angle,
    (int Column, int Row)? Attached,
    int Popped,
    int Dropped,
    ScoreReport Score,
    int ShotsLeft,
    IReadOnlyList<CellReport> Board,
    LevelOutcome State);

/// <summary>The score of a play so far, split by where it came from.</summary>
public readonly record struct ScoreReport(int Total, int Pop, int Catch, int Bounce);

/// <summary>One bubble on the board: its cell, kind, colour and frost mark.</summary>
public readonly record struct CellReport(int Column, int Row, int Kind, int Color, int Frost);

/// <summary>The play-field geometry a simulation ran with, in world units.</summary>
public readonly record struct GeometryReport(float BubbleRadius, float RowHeight, float LeftWall, float RightWall, float TopLimit, Vector2 Launcher, Vector2 Board);

/// <summary>
/// How a simulated level ended: its state, its score, the stars it earned (none unless won) and the shots
/// it still had; a level still in play when the simulation finished was left undecided by its shot list.
/// </summary>
public readonly record struct FinalReport(LevelOutcome State, int Score, int Stars, int ShotsLeft)
{
    public bool Undecided => State == LevelOutcome.None;
}
