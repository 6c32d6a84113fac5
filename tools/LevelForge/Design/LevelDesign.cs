namespace GrovePop.LevelForge;

/// <summary>A finished level: its board, goal, shot budget (shots the player gets) and star thresholds.</summary>
public sealed record LevelDesign(LevelPlan Plan, Board Board, int Goal, int Shots, int[] Stars)
{
    /// <summary>The file's "BallNumber": the level starts with five shots fewer.</summary>
    public int BallNumber => Shots + 5;
}
