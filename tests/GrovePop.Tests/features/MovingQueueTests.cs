/*
 * Checks the movements a MovingQueue gives its object: timed glides with an arc, moving another
 * object, sucking into a point and the climb at a fixed step. Each test creates a HeadlessHost
 * first, then the mover, starts a movement and steps the host by hand, so time passes only in
 * ticks, sixty to the second.
 */
using GrovePop.Features.Motion;

namespace GrovePop.Tests.Features;

public class MovingQueueTests
{
    private static MovingQueue Mover(Vector3 at)
    {
        var obj = new SceneObject("mover");
        obj.Transform.Position = at;
        return obj.AddComponent<MovingQueue>();
    }

    /// <summary>
    /// The cases are no duration, a distance too small to be worth a glide, and no duration after a
    /// delay of half a second.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 0f)]
    [InlineData(2f, 0.03f, 0f)]
    [InlineData(0f, 5f, 0.5f)]
    public void AGlideWithNothingToDoSnapsAtOnceAfterItsDelay(float duration, float distance, float delay)
    {
        using var host = new HeadlessHost();
        var mover = Mover(Vector3.Zero);
        var target = new Vector3(distance, 0, 0);
        mover.MoveTo(target, duration, Vector3.Zero, null, delay);

        // Half a second makes 30 steps. Without a delay this is Step(0), so the snap must already
        // have happened inside MoveTo.
        host.Step((int)(delay * 60));
        Assert.Equal(target, mover.Transform.Position);
        Assert.False(mover.IsMoving);
        Assert.Equal(0f, mover.TimeMoved);
    }

    [Fact]
    public void TheArcLiftsByItsFullOffsetFromOneToThreeSecondsOfAFourSecondGlide()
    {
        using var host = new HeadlessHost();
        var mover = Mover(Vector3.Zero);
        // The path itself is level, so Y shows nothing but the lift.
        mover.MoveTo(new Vector3(8, 0, 0), 4f, new Vector3(0, 1, 0), null, 0);

        var lifts = new List<(float Time, float Lift)>();
        for (var tick = 1; tick <= 240; tick++)
        {
            host.Step();
            lifts.Add((mover.TimeMoved, mover.Transform.Position.Y));
        }
        // The margin of 0.02 s at either end is a little more than one tick, which keeps the ramps
        // out of the flat part.
        Assert.All(lifts.Where(l => l.Time is > 1.02f and < 2.98f), l => Assert.Equal(1f, l.Lift, 3));
        // Halfway through the first second the lift is about half, so it rises evenly from 0 to 1.
        Assert.True(lifts.First(l => l.Time > 0.49f).Lift is > 0.45f and < 0.55f);
        Assert.Equal(new Vector3(8, 0, 0), mover.Transform.Position);
    }

    [Fact]
    public void MoveObjectWithNoTimeUsesRateOneAndEndsQuietlyWhenTheObjectGoes()
    {
        using var host = new HeadlessHost();
        var mover = Mover(Vector3.Zero);
        var other = new SceneObject("other");
        mover.StartRoutine(mover.MoveObject(other, new Vector3(1, 0, 0), 0f, 0.001f));
        host.Step(2);
        var afterTwo = other.Transform.Position.X;
        // At rate one a tick moves about 1/60 of the way, so two give roughly 0.033; a snap would
        // give 1.
        Assert.True(afterTwo is > 0.01f and < 0.1f, $"x after two steps {afterTwo}");

        SceneObject.Destroy(other);
        host.Step(5);
        // The routine runs on the mover, which still lives, so it must end by itself once its
        // target is destroyed.
        Assert.Equal(0, host.Loop.Routines.RunningCount);
    }

    [Fact]
    public void SuckingIntoAPointShrinksTheObjectAndDestroysItHalfASecondAfterArrival()
    {
        using var host = new HeadlessHost();
        var mover = Mover(new Vector3(2, 2, 0));
        mover.SuckInto(new Vector3(0, 0, -1), 1f, Vector3.Zero, null);
        Assert.True(host.StepUntil(() => mover.Owner.IsDestroyed, 300));
        Assert.True(mover.Transform.LocalScale.X < 0.1f);
    }

    [Fact]
    public void TheClimbMovesAFixedStepPerFrame()
    {
        using var host = new HeadlessHost();
        var mover = Mover(Vector3.Zero);
        mover.MoveBubbleBoard(new Vector3(0, 0.9f, 0), 0.03f);
        // The first step is taken within the call, before the host has moved on.
        Assert.Equal(0.03f, mover.Transform.Position.Y, 4);
        host.Step(9);
        // Nine more steps make ten in all: 10 x 0.03 = 0.3.
        Assert.Equal(0.3f, mover.Transform.Position.Y, 4);
        Assert.True(mover.IsMoving);
        host.Step(30);
        // The way needs 30 steps and 39 have passed; the exact comparison shows that the climb
        // ends on its target without overshooting.
        Assert.Equal(0.9f, mover.Transform.Position.Y);
        Assert.False(mover.IsMoving);
    }
}
