/*
 * Plays small boards for the different level goals and checks the goal panel, the count and the
 * moment of winning. In the boards with targets, a pair of reds waits at columns 4 and 5, and a
 * third red attached at column 3 pops them and frees what hangs below. The tests then follow the
 * count in the level manager and on the label, which can change at different times because a freed
 * target first has to fly to the panel.
 */
using GrovePop.Features.Goals;
using GrovePop.Level;
using GrovePop.Play;

namespace GrovePop.Tests.Play;

public sealed class GoalTests
{
    /// <summary>
    /// Each case gives the level type, its board, the sentence shown and the index of the one icon
    /// that is lit.
    /// </summary>
    [Theory]
    [InlineData(LevelType.FreeFrogs, ".. .. .. .. R1 R1\n.. .. .. .. FR", "Collect the Gold Gloves", 1)]
    [InlineData(LevelType.FreeBigAnimals, ".. .. .. .. R1 R1\n.. .. .. .. A3", "Collect the Gold Cup", 2)]
    [InlineData(LevelType.ClearTop, ".. .. .. .. R1* R1*", "Clear the top", 0)]
    public void Freed_targets_fly_to_the_goal_and_the_win_waits_for_the_last_landing(LevelType type, string rows, string sentence, int icon)
    {
        // The clear-top board has two starred bubbles to remove, the other boards one animal to
        // free.
        var goal = type == LevelType.ClearTop ? 2 : 1;
        using var level = PlayLevel.Start(rows, type: type, goal: goal);
        var c = level.C;
        var goals = LevelParts.Get<TargetController>();
        Assert.Equal(sentence, goals.TargetText);
        Assert.True(goals.TargetBoard!.ActiveSelf);
        Assert.Equal(icon, Array.FindIndex(goals.IconTargets, i => i.ActiveSelf));
        Assert.Equal("0/" + goal, goals.GoalCountLabel!.Text);

        Assert.True(level.StepUntil(() => c.GameStarted, 600));
        Assert.Equal(sentence, c.Popup!.Transform.GetChild(1).Owner.GetComponent<TextRenderer>()!.Text);
        level.WaitReady();
        level.Attach(BubbleKind.Red, 3, 0);
        // The win comes in stages: the outcome is decided and the goal counted within a few ticks
        // of the pop, the level is completed only later, and the clearing of the board starts
        // after that. Checking that the earlier stage does not yet show the later one keeps the
        // order fixed.
        Assert.True(level.StepUntil(() => c.Outcome == LevelOutcome.Won, 10));
        Assert.Equal(goal, level.Manager.GoalCollected);
        Assert.False(level.Manager.IsCompleted);
        Assert.True(level.StepUntil(() => level.Manager.IsCompleted, 300));
        Assert.False(c.End.Clearing);
        Assert.Equal(goal + "/" + goal, goals.GoalCountLabel.Text);
        Assert.True(level.StepUntil(() => c.End.Clearing, 30));
        if (type == LevelType.ClearTop) Assert.NotNull(goals.Flowers![4]);
    }

    [Fact]
    public void A_clear_all_level_hides_the_goal_panel()
    {
        // Started with no type or goal, the level asks for all bubbles to be cleared and has
        // nothing to count.
        using var level = PlayLevel.Start("R1 R1");
        Assert.Equal("Clear all bubbles", LevelParts.Get<TargetController>().TargetText);
        Assert.False(LevelParts.Get<TargetController>().TargetBoard!.ActiveSelf);
        Assert.Null(LevelParts.Get<TargetController>().Flowers);
    }

    [Fact]
    public void A_frog_freed_on_a_level_of_another_goal_leaves_sideways_and_counts_nothing()
    {
        // The goal is big animals, but the board holds only a frog. Freeing it must leave both the
        // real count and the displayed one at zero.
        using var level = PlayLevel.Start(".. .. .. .. R1 R1 Y2\n.. .. .. .. FR", type: LevelType.FreeBigAnimals, goal: 1);
        var goals = LevelParts.Get<TargetController>();
        level.Attach(BubbleKind.Red, 3, 0);
        level.Settle();
        // Leaves time for a late arrival to be counted by mistake.
        level.Step(200);
        Assert.Equal(0, level.Manager.GoalCollected);
        Assert.Equal(0, goals.DisplayTarget);
        Assert.Equal("0/1", goals.GoalCountLabel!.Text);
        Assert.False(level.Manager.IsCompleted);
    }
    [Fact]
    public void A_frog_level_asks_for_every_frog_on_the_board_and_is_not_won_while_one_hangs()
    {
        // The level asks for 1, but two frogs are on the board, so the required number becomes 2.
        using var level = PlayLevel.Start(".. .. .. .. R1 R1 Y2 Y2\n.. .. .. .. FR .. .. FR", type: LevelType.FreeFrogs, goal: 1);
        var goals = LevelParts.Get<TargetController>();
        Assert.Equal(2, level.Manager.GoalRequired);
        Assert.Equal("0/2", goals.GoalCountLabel!.Text);

        level.WaitReady();
        // Popping the reds frees the frog under them; the other still hangs from the yellows, so
        // one of two is collected.
        level.Attach(BubbleKind.Red, 3, 0);
        level.Settle();
        Assert.Equal(1, level.Manager.GoalCollected);
        Assert.NotEqual(LevelOutcome.Won, level.C.Outcome);
    }
}
