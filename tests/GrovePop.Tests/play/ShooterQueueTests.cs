using GrovePop.Engine;

namespace GrovePop.Tests;

public sealed class ShooterQueueTests
{
    private const string Rows = "R1 R1 Y2 Y2 B3 B3 G4 G4 P5 P5 R1";

    [Fact]
    public void A_fired_shot_refills_the_launcher_in_its_rhythm()
    {
        using var level = PlayLevel.Start(Rows);
        var c = level.C;
        level.WaitReady();
        var next = c._waitingBubble!;
        level.Press(level.Aim(90));
        level.Release();
        Assert.True(level.StepUntil(() => c._loadedBubble == next));
        Assert.Null(c._waitingBubble);
        Assert.Equal(c.WaitingPosition.Position, next.BubbleTransform.Position);

        level.Step((int)RoutineScheduler.TicksFor(GameConstants.TimeToScaleWaited) - 1);
        Assert.Equal(c.WaitingPosition.Position, next.BubbleTransform.Position);
        level.Step(2);
        Assert.NotEqual(c.WaitingPosition.Position, next.BubbleTransform.Position);
        Assert.True(next.isMoving);

        Assert.True(level.StepUntil(() => c._waitingBubble != null, 20));
        Assert.Equal(c.LoadedPosition.Position, next.BubbleTransform.Position);
        var grown = c._waitingBubble!;
        Assert.True(grown.isMoving);
        Assert.True(grown.BubbleTransform.LocalScale.X < GameConstants.WAITING_SCALE);
        level.Step((int)RoutineScheduler.TicksFor(GameConstants.TimeToScaleWaited) + 1);
        Assert.False(grown.isMoving);
        Assert.Equal(GameConstants.WAITING_SCALE, grown.BubbleTransform.LocalScale.X, 4);
    }

    [Fact]
    public void The_counter_shows_the_shots_not_yet_made_and_those_in_the_slots()
    {
        using var level = PlayLevel.Start(Rows);
        level.WaitReady();
        level.Manager.ShotsRemaining = 3;
        level.C.UpdateRemain();
        Assert.Equal("5", level.C.txtRemain!.Text);
    }

    [Fact]
    public void A_tap_on_the_waiting_bubble_swaps_it_with_the_loaded_one_once()
    {
        using var level = PlayLevel.Start(Rows);
        var c = level.C;
        level.WaitReady();
        var (loaded, waiting) = (c._loadedBubble!, c._waitingBubble!);
        level.Press(c.WaitingPosition.Position);
        level.Release();
        Assert.True(c.bubbleSwapping);
        // A second tap while the swap runs changes nothing.
        level.Press(c.WaitingPosition.Position);
        level.Release();
        Assert.True(level.StepUntil(() => !c.bubbleSwapping && !waiting.isMoving && !loaded.isMoving));
        Assert.Same(waiting, c._loadedBubble);
        Assert.Same(loaded, c._waitingBubble);
        Assert.Equal(c.LoadedPosition.Position, waiting.BubbleTransform.Position);
        Assert.Equal(c.WaitingPosition.Position, loaded.BubbleTransform.Position);
    }

    [Fact]
    public void A_swap_is_refused_while_the_waiting_slot_is_empty()
    {
        using var level = PlayLevel.Start(Rows);
        var c = level.C;
        level.WaitReady();
        level.Press(level.Aim(90));
        level.Release();
        Assert.True(level.StepUntil(() => c._loadedBubble != null && c._waitingBubble == null));
        level.Press(c.WaitingPosition.Position);
        level.Release();
        Assert.False(c.bubbleSwapping);
    }

    [Fact]
    public void A_loaded_booster_stays_in_the_launcher_through_a_swap()
    {
        using var level = PlayLevel.Start(Rows);
        var c = level.C;
        level.WaitReady();
        var (loaded, waiting) = (c._loadedBubble!, c._waitingBubble!);
        level.Press(c.booster!.BombButton!.Transform.Position);
        level.Release();
        Assert.Equal(GameConstants.BombBall, loaded.effectID);
        Assert.Equal(5, c._shootArrow!.currentID);
        Assert.Equal(LevelSimulation.BoosterStock - 1, SavedProgress.GetStock("BOMB"));

        level.Press(c.WaitingPosition.Position);
        level.Release();
        Assert.True(level.StepUntil(() => !c.bubbleSwapping));
        Assert.Same(waiting, c._loadedBubble);
        Assert.Equal(GameConstants.BombBall, waiting.effectID);
        Assert.Equal(0, loaded.effectID);
        Assert.NotNull(waiting.AccessoryPart);
        Assert.Null(loaded.AccessoryPart);
        Assert.True(loaded.ShowingPart!.GetComponent<SpriteRenderer>()!.Visible);
        Assert.Equal(5, c._shootArrow.currentID);
    }

    [Fact]
    public void A_shooter_bubble_whose_colour_left_the_board_takes_one_that_is_there()
    {
        using var level = PlayLevel.Start("R1 R1 .. Y2 Y2", colours: new[] { GameConstants.Normal_Blue, GameConstants.Normal_Green });
        level.WaitReady();
        Assert.Contains(level.C._loadedBubble!.color, new[] { GameConstants.Normal_Red, GameConstants.Normal_Yellow });
        Assert.Contains(level.C._waitingBubble!.color, new[] { GameConstants.Normal_Blue, GameConstants.Normal_Green, GameConstants.Normal_Red, GameConstants.Normal_Yellow });
    }
}
