namespace GrovePop.Features.Goals;

/// <summary>The level's count of its goal, as the goal icon shows and moves it.</summary>
public interface IGoalCount
{
    /// <summary>How many rescues or grown flowers the level asks for.</summary>
    int GoalRequired { get; }

    /// <summary>How many have reached the goal icon so far.</summary>
    int GoalCollected { get; }

    void CollectGoal();

    /// <summary>A grown flower that is covered again is taken back from the goal.</summary>
    void UncollectGoal();

    /// <summary>The last rescued target has reached the goal icon.</summary>
    void CompleteGoal();
}
