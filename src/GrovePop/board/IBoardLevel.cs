using GrovePop.Level;

namespace GrovePop.Board;

/// <summary>
/// What the board needs of the level it belongs to: the playfield's bounds and sizes, the shots in flight,
/// the streak and the points, the lists of what pops and falls, and the end of a turn. The level
/// controller is one; the board knows it only by this.
/// </summary>
public interface IBoardLevel
{
    BubbleBoard Board { get; }
    PlayfieldMetrics Metrics { get; }
    float LeftWall { get; }
    float RightWall { get; }
    float BotLimit { get; }
    bool GameStarted { get; }
    bool GameEnded { get; }
    IReadOnlyList<Bubble> FlyingBubbles { get; }

    /// <summary>Consecutive shots that popped something; each pop scores by it.</summary>
    int ShotScoredCount { get; }

    /// <summary>How long the falls of the pass under way wait for its pops.</summary>
    float DropDelayTime { get; }

    void GiveBubblePoint(int point, ScoreSource source);
    void GiveBubblePoint(int point, ScoreSource source, Vector3 where, object? spot = null);
    void CountScoringShot();
    void CountDroppingShot();
    void EndStreak();
    void StartCombo();
    void EndCombo();

    void AddBubbleToKillList(Bubble b);
    void AddBubbleToDropList(Bubble b);
    void RaiseDropDelay(float seconds);
    void ClearDropDelay();
    void ClearFinishWait();
    void HandOverPopsAndDrops(float finishSeconds);

    void EndFlight(Bubble shot);
    void ShotSettled();
    void RedrawAimLine();
    void RecolourLauncher();

    /// <summary>A shot in flight, loaded or waiting remains.</summary>
    bool HasAnyChance();

    /// <summary>The goal's targets are all collected.</summary>
    bool IsGoalMet { get; }

    void AnnounceVictory();
    void AnnounceDefeated();

    /// <summary>A bubble was popped, for the tally of the level's score.</summary>
    void CountPop();

    /// <summary>A bubble cut loose starts to fall; the level waits for it to land.</summary>
    void BubbleStartsFalling();

    /// <summary>A falling bubble (or a leftover shot sent up, <paramref name="shootingUp"/>) landed or was taken back.</summary>
    void BubbleLanded(bool shootingUp);
}
