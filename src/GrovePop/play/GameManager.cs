namespace GrovePop;

/// <summary>
/// The record of one play of a level: score, shots left and goal counts. One lives in the level scene,
/// among the scene's services; the board, the goals, the menus and the level controller read and write it.
/// </summary>
public sealed class GameManager : Behaviour
{
    public int CurrentScore;

    /// <summary>The best score of the level: read at level start, raised at victory.</summary>
    public int CurrentHighScore;

    /// <summary>Shots left that are not yet in a launcher slot.</summary>
    public int ShotsRemaining = 69;

    /// <summary>Leftover-shot bubbles of the victory ceremony still in play.</summary>
    public int BubbleShootingUp;

    /// <summary>Dropped bubbles still falling.</summary>
    public int BubbleDropping;

    /// <summary>Goal count required, and collected so far.</summary>
    public int GoalRequired;
    public int GoalCollected;

    /// <summary>The last rescued target has reached the goal icon.</summary>
    public bool IsCompleted;

    public int[] StarTargets = new int[3];

    /// <summary>Where the score came from, and how many bubbles popped and fell in this play.</summary>
    public readonly ScoreBook Book = new();
}
