/*
 * Checks the tick on which tweens and delayed calls start, move and complete. Durations turn into
 * whole ticks at 60 a second, and a tween first moves on the tick after the one it was started in.
 * That is why a half second tween started before the first step ends on tick 30. Most tests stop
 * just before or at the expected tick and then step further, to show that a completion comes
 * neither early nor twice.
 */
namespace GrovePop.Engine.Tests;

public class TweenTimingTests
{
    [Fact]
    public void AHalfSecondMoveEndsExactlyOnTick30AndCompletesOnceInThatTick()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("mover");
        // Fractions that floats cannot hold exactly, so an end value built from rounded sums could
        // miss the target that is compared exactly below.
        var target = new Vector3(1.1f, -2.3f, 0.7f);
        var completions = new List<(long Tick, TickPhase Phase, Vector3 Position)>();
        // Takes the position inside the callback, which shows that the final value is written
        // before the completion runs.
        Tweener.Move(obj, target, 0.5f).OnComplete(() => completions.Add((host.Tick, host.Loop.Phase, obj.Transform.Position)));

        host.Step(29);
        Assert.NotEqual(target, obj.Transform.Position);
        Assert.Empty(completions);
        Assert.True(Tweener.IsTweening(obj));

        // Goes on to tick 60, so that a second completion would be seen.
        host.Step(31);
        Assert.Equal(new[] { (30L, TickPhase.Tweens, target) }, completions);
        Assert.Equal(target, obj.Transform.Position);
        Assert.False(Tweener.IsTweening(obj));
    }

    [Fact]
    public void ProgressIsCountedInWholeTicks()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject();
        Tweener.MoveLocal(obj, new Vector3(3f, 0f, 0f), 1f);
        host.Step(20);
        // 3 * 20 / 60 = 1, and ten ticks later 3 * 30 / 60 = 1.5.
        Assert.Equal(1f, obj.Transform.LocalPosition.X, 6);
        host.Step(10);
        Assert.Equal(1.5f, obj.Transform.LocalPosition.X, 6);
    }

    [Fact]
    public void TheStartValueIsTakenWhenTheDelayEnds()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject();
        long? completedAt = null;
        Tweener.Move(obj, new Vector3(10f, 0f, 0f), 0.5f).SetDelay(0.2f).OnComplete(() => completedAt = host.Tick);

        host.Step(5);
        Assert.Equal(Vector3.Zero, obj.Transform.Position);
        // Moved on tick 5, while the 12 tick delay is still running, so this must become the start
        // of the tween.
        obj.Transform.Position = new Vector3(4f, 1f, 0f);
        // 7 ticks finish the delay and 15 are half of the move: midway from (4, 1) to (10, 0) is
        // (7, 0.5). A start value taken at creation would give (5, 0).
        host.Step(7 + 15);
        Assert.Equal(new Vector3(7f, 0.5f, 0f), obj.Transform.Position);
        host.Step(30);
        // 12 ticks of delay plus 30 of movement.
        Assert.Equal(42L, completedAt);
        Assert.Equal(new Vector3(10f, 0f, 0f), obj.Transform.Position);
    }

    [Fact]
    public void AZeroDurationTweenEndsOnItsFirstTick()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject();
        var completions = 0;
        Tweener.Scale(obj, new Vector3(2f, 3f, 1f), 0f).OnComplete(() => completions++);
        // Even with no duration, the value is not written by the call itself but on the next tick.
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
        host.Step();
        Assert.Equal(new Vector3(2f, 3f, 1f), obj.Transform.LocalScale);
        host.Step(3);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void ATweenStartedInACompletionFirstMovesNextTick()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject();
        Tween? second = null;
        Tweener.MoveX(obj, 1f, 0f).OnComplete(() => second = Tweener.MoveX(obj, 2f, 0.1f));

        host.Step();
        // Had the second tween moved in the tick that started it, X would already be 1 + 1/6.
        Assert.Equal(1f, obj.Transform.Position.X);
        Assert.NotNull(second);
        host.Step();
        // 0.1 seconds is 6 ticks, so the first of them covers a sixth of the way from 1 to 2.
        Assert.Equal(1f + 1f / 6f, obj.Transform.Position.X, 5);
        host.Step(5);
        Assert.Equal(2f, obj.Transform.Position.X);
        Assert.False(second!.IsRunning);
    }

    [Fact]
    public void ADelayedCallKeepsTimeWithInvoke()
    {
        using var host = new HeadlessHost();
        var invoker = new SceneObject().AddComponent<Invoker>();
        var ticks = new List<string>();
        Tweener.DelayedCall(1f, () => ticks.Add($"tween@{host.Tick}"));
        Tweener.DelayedCall(0f, () => ticks.Add($"now@{host.Tick}"));
        invoker.Invoke(() => ticks.Add($"invoke@{host.Tick}"), 1f);
        host.Step(70);
        // A zero delay fires on tick 1, not inside DelayedCall. The two one second calls share
        // tick 60 and run in the order they were started.
        Assert.Equal(new[] { "now@1", "tween@60", "invoke@60" }, ticks);
    }

    [Fact]
    public void ValueHandsEachTickItsNumberAndEndsOnTheExactTarget()
    {
        using var host = new HeadlessHost();
        var seen = new List<float>();
        Tweener.Value(10f, 20f, 0.05f, seen.Add);
        host.Step(5);
        // 0.05 seconds is 3 ticks. The first number is already a third of the way, the start value
        // 10 is not handed out, and the two extra steps bring no further call.
        Assert.Equal(3, seen.Count);
        Assert.Equal(10f + 10f / 3f, seen[0], 5);
        Assert.Equal(10f + 20f / 3f, seen[1], 5);
        Assert.Equal(20f, seen[2]);
    }

    [Fact]
    public void MoveXLeavesTheOtherAxesToOthers()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject();
        Tweener.MoveX(obj, 5f, 0.5f);
        host.Step(10);
        // Changes Y and Z on tick 10 of 30. A tween that wrote back a whole stored position would
        // undo them.
        obj.Transform.Position = new Vector3(obj.Transform.Position.X, 3f, 1f);
        host.Step(20);
        Assert.Equal(new Vector3(5f, 3f, 1f), obj.Transform.Position);
    }

    [Fact]
    public void AFailingCompletionIsLoggedAndTheOtherTweensGoOn()
    {
        using var host = new HeadlessHost();
        using var log = Log.Capture();
        var obj = new SceneObject("popup");
        var laterRan = false;
        Tweener.MoveX(obj, 1f, 0f).OnComplete(() => throw new InvalidOperationException("boom"));
        Tweener.DelayedCall(0f, () => laterRan = true);
        host.Step();
        Assert.True(laterRan);
        // The entry has to name the object as well as the error, so that the failing callback can
        // be found.
        Assert.Contains(log.Lines, l => l.Text.Contains("popup") && l.Text.Contains("boom"));
    }

    private sealed class Invoker : Behaviour { }
}
