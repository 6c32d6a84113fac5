/*
 * Checks that holding the game loop stops updates, tweens and the tick count while a tap still
 * reaches a button. The one test notes the state after two steps, holds the loop through 30 more
 * steps and a tap, compares, then lets go.
 */
namespace GrovePop.Engine.Tests;

public class HeldLoopTests
{
    private sealed class Counter : Behaviour
    {
        public int Updates;

        protected internal override void Update() => Updates++;
    }

    [Fact]
    public void A_held_loop_moves_nothing_and_passes_no_time_but_its_buttons_still_answer()
    {
        var host = new HeadlessHost();
        var counter = new SceneObject("counter").AddComponent<Counter>();
        var canvas = new SceneObject("canvas");
        canvas.AddComponent<UiCanvas>();
        var face = new SceneObject("button", canvas).AddComponent<UiRect>();
        face.Size = new Vector2(100, 100);
        var image = face.Owner.AddComponent<UiImage>();
        image.RaycastTarget = true;
        var clicks = 0;
        face.Owner.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        var moved = new SceneObject("moved");
        Tweener.Move(moved, new Vector3(10, 0, 0), 1f);
        host.Step(2);
        var (updates, tick, at) = (counter.Updates, host.Tick, moved.Transform.Position);

        host.Loop.Held = true;
        host.Step(30);
        host.Tap(new Vector2(UiCanvas.Width / 2, UiCanvas.Height / 2));

        Assert.Equal((updates, tick, at), (counter.Updates, host.Tick, moved.Transform.Position));
        Assert.Equal(1, clicks);
        host.Loop.Held = false;
        // A single step after release must add exactly one update, so the 30 held steps may not be
        // made up afterwards.
        host.Step();
        Assert.Equal(updates + 1, counter.Updates);
    }
}
