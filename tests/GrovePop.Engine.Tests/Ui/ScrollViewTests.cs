/*
 * Tests how a scroll view moves its content by drag, fling, wheel and direct assignment, and which
 * taps its buttons receive. List builds a full-canvas view over content 3000 units tall, and the
 * tests read ContentAnchoredY and Velocity after stepping the host through UiFixture. The position
 * is 0 when the content's bottom rests on the view's bottom, and it goes negative as the content
 * moves down to show what is higher up. Within the range it therefore runs from Lowest to 0.
 */
namespace GrovePop.Engine.Tests;

public class ScrollViewTests
{
    private const float ContentHeight = 3000;
    /// <summary>
    /// The position at which the content's top meets the view's top: 853.333 - 3000 = -2146.667.
    /// </summary>
    private static readonly float Lowest = UiCanvas.Height - ContentHeight;

    /// <summary>A full-screen list whose content rests with its bottom on the view's bottom at y = 0.</summary>
    private static (UiFixture Ui, ScrollView View) List()
    {
        var ui = new UiFixture();
        var rect = ui.Rect("Scroll View", new Vector2(UiCanvas.Width, UiCanvas.Height), Vector2.Zero);
        var view = rect.Owner.AddComponent<ScrollView>();
        var content = new SceneObject("Content", rect.Owner).AddComponent<UiRect>();
        // With anchor and pivot both at the bottom centre, AnchoredPosition.Y is directly the gap
        // between the two bottom edges.
        content.Anchor = new Vector2(0.5f, 0);
        content.Pivot = new Vector2(0.5f, 0);
        content.Size = new Vector2(UiCanvas.Width, ContentHeight);
        content.AnchoredPosition = Vector2.Zero;
        view.Content = content;
        ui.Host.Step();
        return (ui, view);
    }

    [Fact]
    public void The_range_keeps_the_content_over_the_view()
    {
        var (ui, view) = List();
        using var _ = ui;
        Assert.Equal(0, view.MaxContentY, 3);
        Assert.Equal(Lowest, view.MinContentY, 3);
    }

    [Fact]
    public void Dragging_moves_the_content_with_the_pointer_once_past_the_threshold()
    {
        var (ui, view) = List();
        using var _ = ui;

        ui.Down(new Vector2(0, 0));
        ui.Move(new Vector2(0, -5));
        Assert.False(view.IsDragging);
        // This move passes the threshold and starts the drag, but the content has not moved yet.
        // Travel counts from here, so going from -20 to -220 gives -200, with no jump for the
        // first 20 units.
        ui.Move(new Vector2(0, -20));
        Assert.True(view.IsDragging);
        Assert.Equal(0, view.ContentAnchoredY, 3);
        ui.Move(new Vector2(0, -220));

        Assert.Equal(-200, view.ContentAnchoredY, 3);
    }

    [Fact]
    public void Dragging_past_an_end_stretches_less_than_the_pointer_and_springs_back_on_release()
    {
        var (ui, view) = List();
        using var _ = ui;

        ui.Down(new Vector2(0, -300));
        ui.Move(new Vector2(0, -280));
        // The pointer travels 400 units past the upper limit of 0 after the drag begins, while the
        // content may follow by 300 at most.
        ui.Move(new Vector2(0, 120));
        var stretched = view.ContentAnchoredY;
        ui.Up();
        // The spring needs time to bring the content back and bring the velocity to exactly zero.
        ui.Host.Step(60);

        Assert.InRange(stretched, 100, 300);
        Assert.InRange(view.ContentAnchoredY, 0, 0.05f);
        Assert.Equal(0, view.Velocity);
    }

    [Fact]
    public void A_fling_carries_on_slows_down_and_stops_inside_the_range()
    {
        var (ui, view) = List();
        using var _ = ui;

        ui.Down(new Vector2(0, 300));
        // Six moves of 40 units, one per tick, give a steady downward speed to release with.
        for (var i = 1; i <= 6; i++) ui.Move(new Vector2(0, 300 - 40 * i));
        var released = view.ContentAnchoredY;
        ui.Up();
        // Downward movement has a negative velocity, so the sign is turned to compare a plain
        // speed.
        var speedAtRelease = -view.Velocity;
        ui.Host.Step(10);
        var tenTicksLater = view.ContentAnchoredY;
        ui.Host.Step(600);

        Assert.InRange(speedAtRelease, 1000, 3000);
        Assert.True(tenTicksLater < released - 100, $"{tenTicksLater} should be well below {released}");
        Assert.Equal(0, view.Velocity);
        Assert.InRange(view.ContentAnchoredY, Lowest, 0);
        // The content kept going after the tenth tick, so the fling fades out instead of being cut
        // short.
        Assert.True(view.ContentAnchoredY < tenTicksLater);
    }

    /// <summary>
    /// A notch is 60 units, and positive notches lower the content. From -30, two notches back
    /// would give 90 and stop at 0; from -2100, three notches would give -2280 and stop at
    /// -2146.667; half a notch back from -1000 gives -970.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, -60f)]
    [InlineData(-30f, -2f, 0f)]
    [InlineData(-2100f, 3f, -2146.667f)]
    [InlineData(-1000f, -0.5f, -970f)]
    public void The_wheel_scrolls_by_steps_and_stops_at_the_ends(float start, float notches, float expected)
    {
        var (ui, view) = List();
        using var _ = ui;
        view.ContentAnchoredY = start;

        ui.Host.Scroll(notches);
        ui.Host.Step();

        Assert.Equal(expected, view.ContentAnchoredY, 2);
    }

    [Fact]
    public void Value_changes_are_reported_once_per_moved_tick_whatever_moved_the_content()
    {
        var (ui, view) = List();
        using var _ = ui;
        var changes = 0;
        view.OnValueChanged.AddListener(() => changes++);

        // Idle ticks must not report anything.
        ui.Host.Step(3);
        Assert.Equal(0, changes);
        view.ContentAnchoredY = -500;
        ui.Host.Step();
        Assert.Equal(1, changes);
        ui.Down(new Vector2(0, 0));
        // This starts the drag without moving the content. The next move shifts it by 20 and makes
        // the second report, and the last repeats the same point and adds none.
        ui.Move(new Vector2(0, -20));
        ui.Move(new Vector2(0, -40));
        ui.Move(new Vector2(0, -40));
        Assert.Equal(2, changes);
    }

    [Fact]
    public void A_press_on_a_button_in_the_list_that_turns_into_a_drag_does_not_click()
    {
        var (ui, view) = List();
        using var _ = ui;
        var clicks = new List<string>();
        var button = ui.Button("level", new Vector2(80, 80), Vector2.Zero, clicks, view.Content!.Owner);
        button.GetComponent<UiRect>()!.Anchor = new Vector2(0.5f, 0);
        button.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, 100);

        // The button is 100 above the canvas bottom, at 100 - 426.667 = -326.667, so the press
        // lands on its centre.
        ui.Down(new Vector2(0, -326));
        for (var i = 1; i <= 5; i++) ui.Move(new Vector2(0, -326 - 20 * i));
        Assert.False(button.IsPressed);
        ui.Up();
        Assert.Empty(clicks);
        ui.Host.Step(300);
        Assert.True(view.ContentAnchoredY < -80);
        // The fling carried the button below the window, where taps do not reach it: bring it back first.
        view.ContentAnchoredY = -80;
        // At -80 the button's centre is 100 - 80 = 20 units above the window's bottom edge, within
        // reach of a tap.
        ui.Tap(button.GetComponent<UiRect>()!.GetCanvasRect().Center);

        Assert.Equal(new[] { "level" }, clicks);
    }

    [Fact]
    public void Buttons_of_a_list_take_taps_only_inside_its_window()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        var rect = ui.Rect("Scroll View", new Vector2(200, 100), Vector2.Zero);
        var content = ui.Rect("Content", new Vector2(200, 400), Vector2.Zero, rect.Owner);
        rect.Owner.AddComponent<ScrollView>().Content = content;
        ui.Button("shown", new Vector2(100, 40), Vector2.Zero, clicks, content.Owner);
        ui.Button("hidden", new Vector2(100, 40), new Vector2(0, 150), clicks, content.Owner);
        ui.Button("outside", new Vector2(100, 40), new Vector2(0, 300), clicks);

        // The window spans y from -50 to 50. The second tap hits a button that is inside the
        // content but beyond the window, while the third hits one parented to the canvas, which
        // the window does not limit.
        ui.Tap(new Vector2(0, 0));
        ui.Tap(new Vector2(0, 150));
        ui.Tap(new Vector2(0, 300));

        Assert.Equal(new[] { "shown", "outside" }, clicks);
    }

    [Fact]
    public void A_disabled_list_ignores_drags_and_the_wheel_and_a_press_stops_a_fling()
    {
        var (ui, view) = List();
        using var _ = ui;
        view.Enabled = false;

        ui.Drag(new Vector2(0, 0), new Vector2(0, -200), 4);
        ui.Host.Scroll(2);
        ui.Host.Step();
        Assert.Equal(0, view.ContentAnchoredY);

        view.Enabled = true;
        ui.Drag(new Vector2(0, 300), new Vector2(0, 0), 4);
        Assert.NotEqual(0, view.Velocity);
        // The press alone, within its own tick, must halt the fling.
        ui.Down(new Vector2(0, 0));
        Assert.Equal(0, view.Velocity);
    }
}
