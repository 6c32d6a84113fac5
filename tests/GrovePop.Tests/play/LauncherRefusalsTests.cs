/*
 * Checks that swapping and boosters are refused while a shot is in the air, even when the next two
 * bubbles already rest in their slots, and that swapping works again once the board has settled.
 */
namespace GrovePop.Tests.Play;

public sealed class LauncherRefusalsTests
{
    [Fact]
    public void While_a_shot_is_under_way_the_bubbles_do_not_swap_and_no_booster_loads()
    {
        using var level = PlayLevel.Start("R1 R1 Y2 Y2 B3 B3", colours: new[] { 2, 3, 1, 2 });
        var c = level.C;
        level.WaitReady();
        // A shot off the side walls flies long enough for the next two bubbles to settle in their slots.
        level.Press(level.Aim(20));
        level.Release();
        Assert.True(level.StepUntil(() => c.IsShooting));
        // Also stops if the shot ends first; the assertion after it then fails, as the refusal
        // could no longer be tested.
        Assert.True(level.StepUntil(() => !c.IsShooting || (c.LoadedBubble is { IsMoving: false } && c.WaitingBubble is { IsMoving: false })));
        Assert.True(c.IsShooting);
        Assert.True(c.RefusesBoosters);
        var (loaded, waiting) = (c.LoadedBubble, c.WaitingBubble);

        level.Press(c.WaitingPosition.Position);
        level.Release();
        Assert.False(c.IsSwapping);
        Assert.Same(loaded, c.LoadedBubble);
        Assert.Same(waiting, c.WaitingBubble);

        level.Settle();
        level.WaitReady();
        Assert.False(c.RefusesBoosters);
        // The same press that did nothing before now swaps, which shows that the flying shot was
        // the reason. The swap itself refuses boosters in turn.
        level.Press(c.WaitingPosition.Position);
        level.Release();
        Assert.True(c.IsSwapping);
        Assert.True(c.RefusesBoosters);
    }
}
