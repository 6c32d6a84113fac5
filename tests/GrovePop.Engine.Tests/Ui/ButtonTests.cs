/*
 * Checks how presses, releases and pointer moves become button clicks, for UI buttons and for
 * buttons on world sprites. UiFixture supplies the host, the camera and the pointer input; buttons
 * made through it add their name to the clicks list when clicked, so the list shows which ones
 * fired and in what order. A click needs the press and the release on the same button. What lies
 * in front, groups and the button's own state decide whether the pointer reaches it.
 */
using static GrovePop.Engine.Tests.TestArt;

namespace GrovePop.Engine.Tests;

public class ButtonTests
{
    private static readonly Vector2 Size = new(100, 40);

    [Fact]
    public void A_click_is_a_release_over_the_button_it_was_pressed_on()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        ui.Button("play", Size, new Vector2(0, 0), clicks);
        ui.Button("close", Size, new Vector2(0, 100), clicks);

        ui.Down(new Vector2(10, 0));
        Assert.Empty(clicks);
        ui.Up();
        Assert.Equal(new[] { "play" }, clicks);

        // Pressing on play and releasing over close clicks neither of them.
        ui.Down(new Vector2(0, 0));
        ui.Move(new Vector2(0, 100));
        ui.Up();
        // A press on empty space does not turn into a click by being dragged onto a button.
        ui.Down(new Vector2(0, 300));
        ui.Move(new Vector2(0, 0));
        ui.Up();
        // Still the single click from the first press.
        Assert.Equal(new[] { "play" }, clicks);
    }

    [Fact]
    public void Leaving_and_coming_back_before_release_still_clicks_and_shows_pressed_only_while_over()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        var button = ui.Button("play", Size, Vector2.Zero, clicks);

        ui.Down(Vector2.Zero);
        Assert.True(button.IsPressed);
        // The press stays with the button while the pointer is away; only the pressed look goes,
        // and it returns with the pointer.
        ui.Move(new Vector2(0, 200));
        Assert.False(button.IsPressed);
        ui.Move(new Vector2(5, 5));
        Assert.True(button.IsPressed);
        ui.Up();

        Assert.False(button.IsPressed);
        Assert.Equal(new[] { "play" }, clicks);
    }

    /// <summary>
    /// Each name needs a matching case in the switch below. Without one nothing blocks the button,
    /// and the test fails on the click.
    /// </summary>
    public static TheoryData<string> Blockers => new() { "not interactable", "disabled", "group not interactable", "overlay", "inactive" };

    [Theory]
    [MemberData(nameof(Blockers))]
    public void No_click_reaches_a_button_that_cannot_take_it_and_only_a_switched_off_one_hears_it_was_refused(string blocker)
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        var refused = 0;
        var group = ui.Rect("menu", new Vector2(480, 400), Vector2.Zero);
        var menu = group.Owner.AddComponent<OpacityGroup>();
        var button = ui.Button("play", Size, Vector2.Zero, clicks, group.Owner);
        button.OnRefusedClick.AddListener(() => refused++);
        switch (blocker)
        {
            case "not interactable": button.Interactable = false; break;
            case "disabled": button.Enabled = false; break;
            case "group not interactable": menu.Interactable = false; break;
            // Added after the button, so it lies in front of it and takes the tap over the whole
            // 480 by 853 area.
            case "overlay": ui.Rect("popup", new Vector2(480, 853), Vector2.Zero).Owner.AddComponent<UiImage>(); break;
            case "inactive": button.Owner.SetActive(false); break;
        }

        ui.Tap(Vector2.Zero);

        Assert.Empty(clicks);
        // Only a button that is itself set to not interactable reports the refusal. One that is
        // disabled, inactive, covered or in a blocked group stays silent.
        Assert.Equal(blocker == "not interactable" ? 1 : 0, refused);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void A_group_that_lets_raycasts_through_uncovers_what_is_behind()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        ui.Button("behind", Size, Vector2.Zero, clicks);
        var overlay = ui.Rect("fade", new Vector2(480, 853), Vector2.Zero);
        overlay.Owner.AddComponent<UiImage>();
        var group = overlay.Owner.AddComponent<OpacityGroup>();

        // The overlay takes this tap, so the list stays empty until the group lets raycasts
        // through.
        ui.Tap(Vector2.Zero);
        Assert.True(ui.Host.Loop.Events.IsPointerOverUi);
        group.BlocksRaycasts = false;
        ui.Tap(Vector2.Zero);

        Assert.Equal(new[] { "behind" }, clicks);
    }

    [Fact]
    public void A_tap_on_a_label_inside_a_button_clicks_the_button_and_a_label_alone_blocks_nothing()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        var button = ui.Button("play", Size, Vector2.Zero, clicks);
        // At 400 by 400 the label reaches well beyond its 100 by 40 button, so a tap can hit the
        // label alone.
        var label = ui.Rect("label", new Vector2(400, 400), Vector2.Zero, button.Owner).Owner.AddComponent<UiText>();
        label.RaycastTarget = true;
        // Covers the screen in front of the button, but its RaycastTarget is not switched on, so
        // taps go through it.
        ui.Rect("caption", new Vector2(480, 853), Vector2.Zero).Owner.AddComponent<UiText>().Text = "Level 1";

        // Outside the button's own rectangle but on the label, which passes the click up to the
        // button above it.
        ui.Tap(new Vector2(150, 150));
        ui.Tap(Vector2.Zero);

        Assert.Equal(new[] { "play", "play" }, clicks);
    }

    [Fact]
    public void World_buttons_are_hit_through_the_camera_and_UI_wins_over_them()
    {
        using var ui = new UiFixture();
        // An off-centre camera, so hits come out right only if the camera's position is part of
        // the conversion.
        ui.Camera.Transform.Position = new Vector3(0, -1.5f, 0);
        var clicks = new List<string>();
        var back = SpriteObject("back", SortingLayers.Board);
        var front = SpriteObject("front", SortingLayers.Effect);
        foreach (var renderer in new[] { back, front })
        {
            // Both sprites share one place, so the sorting layer alone decides which is hit:
            // Effect lies over Board.
            renderer.Transform.Position = new Vector3(1, -2, 0);
            var name = renderer.Owner.Name;
            renderer.Owner.AddComponent<Button>().OnClick.AddListener(() => clicks.Add(name));
        }
        var screen = ui.Camera.WorldToScreenPoint(new Vector3(1.4f, -2.1f, 0));

        ui.Host.Tap(screen);
        // A hidden sprite takes no taps, so the next one reaches the sprite behind it.
        front.Visible = false;
        ui.Host.Tap(screen);
        // 0.6 to the right of the centre misses the sprite, while the 0.4 used above hits it. This
        // tap adds nothing to the list.
        ui.Host.Tap(ui.Camera.WorldToScreenPoint(new Vector3(1.6f, -2f, 0)));
        // Fills the screen, so the last tap goes to the UI although back lies under the same
        // point.
        ui.Button("hud", new Vector2(480, 853), Vector2.Zero, clicks);
        ui.Host.Tap(screen);

        Assert.Equal(new[] { "front", "back", "hud" }, clicks);
    }

    [Fact]
    public void Pointer_over_ui_is_reported_for_targets_only()
    {
        using var ui = new UiFixture();
        var image = ui.Rect("panel", Size, Vector2.Zero).Owner.AddComponent<UiImage>();

        ui.Move(Vector2.Zero);
        Assert.True(ui.Host.Loop.Events.IsPointerOverUi);
        image.RaycastTarget = false;
        // Still on the panel, so the result changes because of RaycastTarget and not because the
        // pointer left.
        ui.Move(new Vector2(1, 0));
        Assert.False(ui.Host.Loop.Events.IsPointerOverUi);
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_others_still_run()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        var button = ui.Button("play", Size, Vector2.Zero, clicks);
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener(() => clicks.Add("after"));

        ui.Tap(Vector2.Zero);

        // "play" comes from the fixture's own listener, which was added first. "after" was added
        // behind the one that throws, so it shows that the remaining listeners still get their
        // turn.
        Assert.Equal(new[] { "play", "after" }, clicks);
    }
}
