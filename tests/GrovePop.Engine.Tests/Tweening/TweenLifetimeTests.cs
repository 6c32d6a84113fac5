/*
 * Checks how tweens and delayed calls end early: by cancelling, by destruction of their object and
 * by a scene change. The usual pattern is to start them, step partway, end them, and then step
 * well past the tick they were due on, so that a late callback would show up. RunningCount and
 * IsTweening show that nothing stays registered. The last test checks that stepping many running
 * tweens allocates no memory.
 */
namespace GrovePop.Engine.Tests;

public class TweenLifetimeTests
{
    [Fact]
    public void CancelLeavesTheObjectWhereItIsAndRunsNoCompletion()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject();
        var completed = false;
        Tweener.Move(obj, new Vector3(6f, 0f, 0f), 1f).OnComplete(() => completed = true);
        Tweener.Scale(obj, Vector3.Zero, 1f).OnComplete(() => completed = true);
        // Half of the 60 ticks, so the move stands at x = 3.
        host.Step(30);
        var position = obj.Transform.Position;
        var scale = obj.Transform.LocalScale;

        Tweener.Cancel(obj);
        host.Step(60);
        Assert.Equal(new Vector3(3f, 0f, 0f), position);
        Assert.Equal(position, obj.Transform.Position);
        Assert.Equal(scale, obj.Transform.LocalScale);
        Assert.False(completed);
        Assert.False(Tweener.IsTweening(obj));
    }

    [Fact]
    public void CancellingOneTweenLeavesTheObjectsOthersRunning()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject();
        var move = Tweener.MoveX(obj, 1f, 0.5f);
        Tweener.Scale(obj, new Vector3(2f, 2f, 1f), 0.5f);
        host.Step(10);
        move.Cancel();
        host.Step(30);
        // The move stopped after 10 of 30 ticks, near x = 0.33, while the scale ran on to its
        // target.
        Assert.True(obj.Transform.Position.X < 1f);
        Assert.Equal(new Vector3(2f, 2f, 1f), obj.Transform.LocalScale);
    }

    [Fact]
    public void TweensOfADestroyedObjectAndItsChildrenDieWithoutCallbacks()
    {
        using var host = new HeadlessHost();
        using var log = Log.Capture();
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent);
        var calls = 0;
        Tweener.Move(parent, Vector3.One, 0.5f).OnComplete(() => calls++);
        Tweener.Fade(child, 0f, 0.5f).OnComplete(() => calls++);
        Tweener.DelayedCall(0.3f, () => calls++, owner: child);
        host.Step(10);

        // Destroying the parent takes the child with it, so the fade and the owned delayed call
        // must go too. They were due on ticks 30 and 18, and the empty log shows that they are
        // dropped without a message.
        SceneObject.Destroy(parent);
        host.Step(60);
        Assert.Equal(0, calls);
        Assert.Equal(0, host.Loop.Tweens.RunningCount);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void AnObjectDestroyedInUpdateDoesNotCompleteItsTweenInTheSameTick()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("popup");
        var completed = false;
        Tweener.MoveX(obj, 5f, 0.5f).OnComplete(() => completed = true);
        // The tween is due to complete on tick 30. The component added now destroys the object in
        // that same tick's Update, and the completion must not run after that.
        host.Step(29);
        obj.AddComponent<DestroysItselfInUpdate>();
        host.Step(5);
        Assert.True(obj.IsDestroyed);
        Assert.False(completed);
    }

    [Fact]
    public void ASceneChangeDropsTheTweensAndCallsOfTheSceneItUnloads()
    {
        using var host = new HeadlessHost();
        var calls = new List<string>();
        host.Scenes.Register("First", _ =>
        {
            var obj = new SceneObject("menu");
            Tweener.Move(obj, Vector3.One, 1f).OnComplete(() => calls.Add("move"));
            // Has no owner, yet belongs to the scene it was started in and is dropped when that
            // scene is unloaded.
            Tweener.DelayedCall(0.5f, () => calls.Add("free call"));
        });
        host.Scenes.Register("Second", _ => { });
        host.Scenes.LoadSceneNow("First");
        var kept = new SceneObject("kept");
        SceneObject.KeepAcrossScenes(kept);
        // Survives the change because its owner is kept across scenes; it would go with First
        // otherwise.
        Tweener.DelayedCall(0.5f, () => calls.Add("kept call"), owner: kept);
        host.Step(5);

        host.Scenes.LoadScene("Second");
        // Reaches tick 95, beyond tick 60, where the move would have completed.
        host.Step(90);
        Assert.Equal(new[] { "kept call" }, calls);
        Assert.Equal(0, host.Loop.Tweens.RunningCount);
    }

    [Fact]
    public void ALoadSceneNowInsideACompletionDoesNotUpsetTheRunningStep()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register("Next", _ => { });
        var after = false;
        // Fires on the first tick, so the scene changes in the middle of a tween step while the
        // five tweens below are also running.
        Tweener.DelayedCall(0f, () => host.Scenes.LoadSceneNow("Next"));
        for (var i = 0; i < 5; i++) Tweener.Value(0f, 1f, 1f, _ => { });
        host.Step();
        // A call started after the change must still fire, which shows that the tween step was
        // left in working order.
        Tweener.DelayedCall(0f, () => after = true);
        host.Step();
        Assert.True(after);
    }

    [Fact]
    public void ASteadyTickOfAThousandTweensAllocatesNothing()
    {
        using var host = new HeadlessHost();
        for (var i = 0; i < 1000; i++)
        {
            var obj = new SceneObject($"b{i}");
            // 100 seconds is 6000 ticks, so no tween finishes, and runs no ending code, during the
            // 110 ticks stepped here.
            if (i % 2 == 0) Tweener.Move(obj, new Vector3(i, 1f, 0f), 100f).SetEase(Ease.EaseOutSine);
            else Tweener.Scale(obj, Vector3.Zero, 100f).SetEase(Ease.EaseOutBack);
        }
        // Warms up first, so that one-time allocations from the first ticks are not counted.
        host.Step(10);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(100);
        // Even one small object per tick, such as a closure or a boxed value, makes this fail.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private sealed class DestroysItselfInUpdate : Behaviour
    {
        protected internal override void Update() => SceneObject.Destroy(Owner);
    }
}
