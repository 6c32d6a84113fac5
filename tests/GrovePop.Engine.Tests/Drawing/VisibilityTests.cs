/*
 * Checks when behaviours are told that their sprite entered or left the camera's view. Watched
 * puts a Watcher beside a sprite, and the Watcher notes each callback with the tick it came in.
 * Tests change the scene between calls to host.Step and compare the notes, so the tick numbers
 * depend on the exact number of steps taken. A fresh host starts counting so that its first step
 * is tick 1.
 */
using static GrovePop.Engine.Tests.TestArt;

namespace GrovePop.Engine.Tests;

public class VisibilityTests
{
    // The default camera at the origin sees x in [-2.8125, 2.8125] and y in [-5, 5]; test sprites are 1 x 0.4 units.
    private const float ViewEdge = 2.8125f;

    private sealed class Watcher : Behaviour
    {
        public readonly List<string> Events = new();
        public bool Throws;

        protected internal override void OnBecameVisible()
        {
            // Noted before the throw, so a failing watcher still records that it was called.
            Events.Add($"visible@{GameLoop.Current.Tick}");
            if (Throws) throw new InvalidOperationException("boom");
        }

        protected internal override void OnBecameInvisible() => Events.Add($"invisible@{GameLoop.Current.Tick}");
    }

    /// <summary>
    /// Sets a world position, so x is not multiplied by the scale of a parent.
    /// </summary>
    private static Watcher Watched(string name, float x, SceneObject? parent = null)
    {
        var renderer = SpriteObject(name, parent: parent);
        renderer.Transform.Position = new Vector3(x, 0, 0);
        return renderer.Owner.AddComponent<Watcher>();
    }

    [Fact]
    public void Each_change_is_told_once_and_an_object_never_seen_hears_nothing()
    {
        using var host = new HeadlessHost();
        MainCamera();
        var shown = Watched("shown", 0);
        var away = Watched("away", 10);

        // Ticks 1 to 3 pass with nothing moving, yet only the first may bring a callback. The
        // moves after them are noticed at tick 4, and the last one at tick 6.
        host.Step(3);
        shown.Transform.Position = new Vector3(10, 0, 0);
        away.Transform.Position = Vector3.Zero;
        host.Step(2);
        shown.Transform.Position = Vector3.Zero;
        host.Step();

        Assert.Equal(new[] { "visible@1", "invisible@4", "visible@6" }, shown.Events);
        // There is no "invisible@1": starting out of view is not a change.
        Assert.Equal(new[] { "visible@4" }, away.Events);
    }

    /// <summary>
    /// The sprite is 1 wide, so its near end reaches 0.5 back towards the view: a centre 0.45 past
    /// the edge still overlaps, 0.55 does not. Turned by 90 degrees it reaches only 0.2, and 0.45
    /// is too far. At scale 3 it reaches 1.5, so 1.4 is still seen. The last row checks the left
    /// edge.
    /// </summary>
    [Theory]
    [InlineData(ViewEdge + 0.45f, 0f, 1f, true)]
    [InlineData(ViewEdge + 0.55f, 0f, 1f, false)]
    [InlineData(ViewEdge + 0.45f, 90f, 1f, false)]
    [InlineData(ViewEdge + 1.4f, 0f, 3f, true)]
    [InlineData(-ViewEdge - 0.45f, 0f, 1f, true)]
    public void A_sprite_counts_as_seen_while_any_of_it_overlaps_the_view(float x, float turn, float parentScale, bool seen)
    {
        using var host = new HeadlessHost();
        MainCamera();
        var parent = new SceneObject("parent");
        parent.Transform.LocalScale = new Vector3(parentScale, parentScale, 1);
        var watcher = Watched("edge", x, parent);
        watcher.Transform.LocalEulerAngles = new Vector3(0, 0, turn);

        host.Step();

        Assert.Equal(seen ? new[] { "visible@1" } : Array.Empty<string>(), watcher.Events);
    }

    [Fact]
    public void Hidden_sprites_and_a_lost_camera_are_unseen_and_disabled_behaviours_still_hear()
    {
        using var host = new HeadlessHost();
        var camera = MainCamera();
        var hidden = Watched("hidden", 0);
        var emptied = Watched("emptied", 0);
        var disabled = Watched("disabled", 0);
        // Switched off before the first step, yet it must get both callbacks: Enabled does not
        // silence visibility news.
        disabled.Enabled = false;
        var kept = Watched("kept", 0);
        host.Step();

        // Hiding the renderer and taking its sprite away both count as leaving the view, at tick
        // 2. The two objects left in view go at tick 3, when the camera is destroyed.
        hidden.GetComponent<SpriteRenderer>()!.Visible = false;
        emptied.GetComponent<SpriteRenderer>()!.Sprite = null;
        host.Step();
        SceneObject.Destroy(camera.Owner);
        host.Step();

        Assert.Equal(new[] { "visible@1", "invisible@2" }, hidden.Events);
        Assert.Equal(new[] { "visible@1", "invisible@2" }, emptied.Events);
        Assert.Equal(new[] { "visible@1", "invisible@3" }, disabled.Events);
        Assert.Equal(new[] { "visible@1", "invisible@3" }, kept.Events);
    }

    [Fact]
    public void An_inactive_object_hears_nothing_and_catches_up_when_active_again()
    {
        using var host = new HeadlessHost();
        MainCamera();
        var watcher = Watched("sleeper", 0);
        host.Step();

        // The object leaves the view while inactive, so nothing is told at ticks 2 and 3. The
        // difference from its last known state is reported at tick 4, the first after it wakes.
        watcher.Owner.SetActive(false);
        watcher.Transform.Position = new Vector3(10, 0, 0);
        host.Step(2);
        watcher.Owner.SetActive(true);
        host.Step();

        Assert.Equal(new[] { "visible@1", "invisible@4" }, watcher.Events);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_others_are_still_told()
    {
        using var host = new HeadlessHost();
        MainCamera();
        var failing = Watched("failing", 0);
        failing.Throws = true;
        var other = Watched("other", 0);
        // Must be open before the step, since the error is logged during it.
        using var capture = Log.Capture();

        host.Step();

        Assert.Equal(new[] { "visible@1" }, other.Events);
        // The log entry has to name the object whose callback threw.
        Assert.Contains(capture.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("\"failing\""));
    }
}
