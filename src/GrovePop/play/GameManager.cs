using GrovePop.Features.Goals;

namespace GrovePop.Play;

/// <summary>
/// The record of one play of a level: score, shots left and goal counts. One lives in the level scene,
/// among the scene's services. The level start fills it (<see cref="StartPlay"/>, <see cref="SetLevel"/>);
/// then the shots, the points, the goals and the bubbles in the air are counted through its operations.
/// </summary>
public sealed class GameManager : Behaviour, IGoalCount
{
    private readonly int[] _starTargets = new int[3];

    public int CurrentScore { get; private set; }

    /// <summary>The best score of the level: read at level start, raised at victory.</summary>
    public int CurrentHighScore { get; private set; }

    /// <summary>Shots left that are not yet in a launcher slot.</summary>
    public int ShotsRemaining { get; private set; } = 69;

    /// <summary>Leftover-shot bubbles of the victory ceremony still in play.</summary>
    public int BubbleShootingUp { get; private set; }

    /// <summary>Dropped bubbles still falling.</summary>
    public int BubbleDropping { get; private set; }

    /// <summary>Goal count required, and collected so far.</summary>
    public int GoalRequired { get; private set; }
    public int GoalCollected { get; private set; }

    /// <summary>The last rescued target has reached the goal icon.</summary>
    public bool IsCompleted { get; private set; }

    /// <summary>The scores of one, two and three stars.</summary>
    public IReadOnlyList<int> StarTargets => _starTargets;

    /// <summary>Where the score came from, and how many bubbles popped and fell in this play.</summary>
    public readonly ScoreBook Book = new();

    /// <summary>A play begins with no score, against the level's best so far.</summary>
    public void StartPlay(int highScore)
    {
        CurrentHighScore = highScore;
        CurrentScore = 0;
    }

    /// <summary>The level's shots (those not yet in a launcher slot), its goal count and its star scores.</summary>
    public void SetLevel(int shots, int goalRequired, IReadOnlyList<int> starTargets)
    {
        ShotsRemaining = shots;
        GoalRequired = goalRequired;
        for (var i = 0; i < _starTargets.Length; i++) _starTargets[i] = starTargets[i];
    }

    public void AddScore(int points) => CurrentScore += points;

    /// <summary>A won play's score becomes the best when it beats it.</summary>
    public void RecordHighScore() => CurrentHighScore = Math.Max(CurrentHighScore, CurrentScore);

    /// <summary>A shot goes into a launcher slot.</summary>
    public void TakeShot() => ShotsRemaining--;

    /// <summary>A shot comes back: a booster shot costs none, and a cleared launcher gives its bubbles back.</summary>
    public void GiveShotBack() => ShotsRemaining++;

    public void AddShots(int count) => ShotsRemaining += count;

    /// <summary>Counts a collected target, never past the goal.</summary>
    public void CollectGoal() => GoalCollected = Math.Min(GoalCollected + 1, GoalRequired);

    /// <summary>A grown flower that is covered again is taken back from the goal.</summary>
    public void UncollectGoal() => GoalCollected--;

    public void CompleteGoal() => IsCompleted = true;

    /// <summary>Every leftover shot of the victory ceremony flies up; each one that lands is counted off.</summary>
    public void StartCeremony(int leftoverShots) => BubbleShootingUp = leftoverShots;

    public void BubbleStartsFalling() => BubbleDropping++;

    /// <summary>A falling bubble, or a leftover shot of the ceremony, has landed or been taken back.</summary>
    public void BubbleLanded(bool leftoverShot)
    {
        if (leftoverShot) BubbleShootingUp--;
        else BubbleDropping--;
    }
}
