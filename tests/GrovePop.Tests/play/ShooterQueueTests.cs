/*
 * Follows the launcher's two slots, loaded and waiting, through firing, refilling, swapping and
 * loading a booster. Each test starts a PlayLevel and calls WaitReady first, because the slots
 * must hold still bubbles before a tap or a comparison of positions means anything. Taps go
 * through Press and Release at world points, so the real pointer handling decides between aiming,
 * swapping and picking a booster. Timing is checked in scheduler ticks derived from the game's own
 * constants.
 */
using GrovePop.Level;
using GrovePop.Play.Simulation;

namespace GrovePop.Tests.Play;

public sealed class ShooterQueueTests
{
    private const string Rows = "R1 R1 Y2 Y2 B3 B3 G4 G4 P5 P5 R1";

    /// <summary>
    /// The refill runs in order: the waiting bubble becomes the loaded one while still in its old
    /// place, rests there for TimeToScaleWaited, moves up to the launcher, and only then does a new
    /// waiting bubble appear and grow.
    /// </summary>
    [Fact]
    public void A_fired_shot_refills_the_launcher_in_its_rhythm()
    {
        using var level = PlayLevel.Start(Rows);
        var c = level.C;
        level.WaitReady();
        var next = c.WaitingBubble!;
        level.Press(level.Aim(90));
        level.Release();
        Assert.True(level.StepUntil(() => c.LoadedBubble == next));
        Assert.Null(c.WaitingBubble);
        Assert.Equal(c.WaitingPosition.Position, next.BubbleTransform.Position);

        // Stops one tick short of the delay, where the bubble must not have moved yet; the two
        // ticks that follow carry it past the delay.
        level.Step((int)RoutineScheduler.TicksFor(GameConstants.TimeToScaleWaited) - 1);
        Assert.Equal(c.WaitingPosition.Position, next.BubbleTransform.Position);
        level.Step(2);
        Assert.NotEqual(c.WaitingPosition.Position, next.BubbleTransform.Position);
        Assert.True(next.IsMoving);

        Assert.True(level.StepUntil(() => c.WaitingBubble != null, 20));
        Assert.Equal(c.LoadedPosition.Position, next.BubbleTransform.Position);
        var grown = c.WaitingBubble!;
        Assert.True(grown.IsMoving);
        // The new bubble starts below its resting scale and counts as moving until it has grown to
        // full waiting size.
        Assert.True(grown.BubbleTransform.LocalScale.X < PlayfieldMetrics.Standard.WaitingScale);
        level.Step((int)RoutineScheduler.TicksFor(GameConstants.TimeToScaleWaited) + 1);
        Assert.False(grown.IsMoving);
        Assert.Equal(PlayfieldMetrics.Standard.WaitingScale, grown.BubbleTransform.LocalScale.X, 4);
    }

    [Fact]
    public void The_counter_shows_the_shots_not_yet_made_and_those_in_the_slots()
    {
        using var level = PlayLevel.Start(Rows);
        level.WaitReady();
        // Adding the difference leaves exactly 3 shots not yet made, whatever the level began
        // with. With one bubble in each slot the label must read 3 + 2 = 5.
        level.Manager.AddShots(3 - level.Manager.ShotsRemaining);
        level.C.UpdateRemain();
        Assert.Equal("5", level.C.ShotsLeftLabel!.Text);
    }

    [Fact]
    public void A_tap_on_the_waiting_bubble_swaps_it_with_the_loaded_one_once()
    {
        using var level = PlayLevel.Start(Rows);
        var c = level.C;
        level.WaitReady();
        var (loaded, waiting) = (c.LoadedBubble!, c.WaitingBubble!);
        level.Press(c.WaitingPosition.Position);
        level.Release();
        // The swap is still running here, so the next tap falls inside it. Were that tap accepted,
        // the bubbles would trade back and the identity checks at the end would fail.
        Assert.True(c.IsSwapping);
        // A second tap while the swap runs changes nothing.
        level.Press(c.WaitingPosition.Position);
        level.Release();
        Assert.True(level.StepUntil(() => !c.IsSwapping && !waiting.IsMoving && !loaded.IsMoving));
        Assert.Same(waiting, c.LoadedBubble);
        Assert.Same(loaded, c.WaitingBubble);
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
        // Catches the gap in the refill when the old waiting bubble is already the loaded one and
        // its successor has not been made. A swap begun now would have nothing to trade with.
        Assert.True(level.StepUntil(() => c.LoadedBubble != null && c.WaitingBubble == null));
        level.Press(c.WaitingPosition.Position);
        level.Release();
        Assert.False(c.IsSwapping);
    }

    /// <summary>
    /// The booster belongs to the launcher slot and not to the bubble in it. After the swap the
    /// effect and its accessory are on the bubble that moved in, while the one that moved out has
    /// effect 0, no accessory and its own picture visible again. The arrow keeps the same ID
    /// throughout.
    /// </summary>
    [Fact]
    public void A_loaded_booster_stays_in_the_launcher_through_a_swap()
    {
        using var level = PlayLevel.Start(Rows);
        var c = level.C;
        level.WaitReady();
        var (loaded, waiting) = (c.LoadedBubble!, c.WaitingBubble!);
        level.Press(c.Booster!.BombButton!.Transform.Position);
        level.Release();
        Assert.Equal(GameConstants.BombBall, loaded.EffectID);
        Assert.Equal(5, c.ShootArrow!.CurrentID);
        Assert.Equal(LevelSimulation.BoosterStock - 1, level.Progress.GetStock("BOMB"));

        level.Press(c.WaitingPosition.Position);
        level.Release();
        Assert.True(level.StepUntil(() => !c.IsSwapping));
        Assert.Same(waiting, c.LoadedBubble);
        Assert.Equal(GameConstants.BombBall, waiting.EffectID);
        Assert.Equal(0, loaded.EffectID);
        Assert.NotNull(waiting.AccessoryPart);
        Assert.Null(loaded.AccessoryPart);
        Assert.True(loaded.ShowingPart!.GetComponent<SpriteRenderer>()!.Visible);
        Assert.Equal(5, c.ShootArrow.CurrentID);
    }

    /// <summary>
    /// The level is told to shoot blue and green, but the board has only red and yellow. The loaded
    /// bubble must have taken a board colour by the time it is ready, whereas the waiting one may
    /// still carry a colour from the given list.
    /// </summary>
    [Fact]
    public void A_shooter_bubble_whose_colour_left_the_board_takes_one_that_is_there()
    {
        using var level = PlayLevel.Start("R1 R1 .. Y2 Y2", colours: new[] { BubbleKind.Blue, BubbleKind.Green });
        level.WaitReady();
        Assert.Contains(level.C.LoadedBubble!.Color, new[] { BubbleKind.Red, BubbleKind.Yellow });
        Assert.Contains(level.C.WaitingBubble!.Color, new[] { BubbleKind.Blue, BubbleKind.Green, BubbleKind.Red, BubbleKind.Yellow });
    }
}
