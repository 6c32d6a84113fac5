/*
 * Tests moving the focus ring among buttons by keys and gamepad, through a headless host and
 * without a window. Most tests build the four-button cross from Screen, send input with Tap, and
 * read the outcome from the loop's Focus object or from the click list. Input takes effect only
 * when the host steps, so each key is followed by at least one tick before an assertion. The first
 * key on a fresh screen reveals the ring without moving it, which is why many tests begin with a
 * spare Down. Ring picks the ring's pieces out of a draw list for the drawing test.
 */
namespace GrovePop.Engine.Tests;

public class FocusNavigatorTests
{
    private static readonly Vector2 Size = new(100, 40);

    /// <summary>Three buttons in a column and one to the right of the middle one; the middle one is preferred.</summary>
    private static (UiFixture Ui, List<string> Clicks, Dictionary<string, Button> Buttons) Screen()
    {
        var ui = new UiFixture();
        var clicks = new List<string>();
        // The right button sits at y = 10 rather than 0, so a move to it and back must work
        // without exact alignment.
        var buttons = new Dictionary<string, Button>
        {
            ["top"] = ui.Button("top", Size, new Vector2(0, 120), clicks),
            ["middle"] = ui.Button("middle", Size, Vector2.Zero, clicks),
            ["bottom"] = ui.Button("bottom", Size, new Vector2(0, -120), clicks),
            ["right"] = ui.Button("right", Size, new Vector2(160, 10), clicks),
        };
        buttons["middle"].PreferredFocus = true;
        ui.Host.Step();
        return (ui, clicks, buttons);
    }

    /// <summary>
    /// Runs one tick after the key, so the focus can be read as soon as this returns.
    /// </summary>
    private static void Tap(UiFixture ui, Key key)
    {
        ui.Host.TapKey(key);
        ui.Host.Step();
    }

    [Fact]
    public void The_first_key_shows_the_ring_on_the_preferred_button_then_arrows_move_it_to_the_nearest_that_way()
    {
        var (ui, _, b) = Screen();
        // Screen returns a tuple, which cannot itself be declared with using, so this second
        // variable is what disposes the host at the end of the test.
        using var _ui = ui;
        var focus = ui.Host.Loop.Events.Focus;
        Assert.Null(focus.Focused);

        Tap(ui, Key.Down);
        Assert.Same(b["middle"], focus.Focused);
        Tap(ui, Key.Down);
        Assert.Same(b["bottom"], focus.Focused);
        // Nothing lies below the bottom button, so the focus stays put instead of wrapping to the
        // top.
        Tap(ui, Key.Down);
        Assert.Same(b["bottom"], focus.Focused);
        // Back to the middle first, because the right button was placed beside that one.
        Tap(ui, Key.Up);
        Tap(ui, Key.Right);
        Assert.Same(b["right"], focus.Focused);
        Tap(ui, Key.Left);
        Assert.Same(b["middle"], focus.Focused);
    }

    [Fact]
    public void Enter_or_A_presses_the_focused_button_and_Enter_with_no_ring_presses_the_preferred_one()
    {
        var (ui, clicks, _) = Screen();
        using var _ui = ui;

        Tap(ui, Key.Enter);
        Assert.Equal(new[] { "middle" }, clicks);
        // A single Up reaches the top button, so the Enter before it has already left the focus on
        // the middle one.
        Tap(ui, Key.Up);
        ui.Host.SetPad(new PadSample { Connected = true, Buttons = PadButton.A });
        // Three ticks run after the pad reports A, yet the list gains only one "top": a button
        // that stays down counts as one press.
        ui.Host.Step(3);
        Assert.Equal(new[] { "middle", "top" }, clicks);
    }

    [Fact]
    public void A_pointer_move_hides_the_ring_and_the_next_key_shows_it_where_it_was()
    {
        var (ui, _, b) = Screen();
        using var _ui = ui;
        var focus = ui.Host.Loop.Events.Focus;
        // Down reveals the ring on the middle button and Up moves it to the top, so the remembered
        // place differs from the preferred button.
        Tap(ui, Key.Down);
        Tap(ui, Key.Up);

        // Both points lie well below the bottom button, whose lower edge is at -140, so no hover
        // is involved in hiding the ring.
        ui.Move(new Vector2(200, -300));
        ui.Move(new Vector2(150, -300));
        Assert.False(focus.RingShown);

        // Had the ring been showing, Down would have gone from top to middle. Staying on top
        // proves that this key only brought the ring back.
        Tap(ui, Key.Down);
        Assert.Same(b["top"], focus.Focused);
    }

    [Fact]
    public void A_popup_over_the_screen_takes_the_focus_and_buttons_under_its_backdrop_cannot_get_it()
    {
        var (ui, _, b) = Screen();
        using var _ui = ui;
        var focus = ui.Host.Loop.Events.Focus;
        Tap(ui, Key.Down);

        // The popup covers the whole canvas, and its image makes it a backdrop over the four
        // buttons.
        var popup = ui.Rect("popup", new Vector2(UiCanvas.Width, UiCanvas.Height), Vector2.Zero);
        popup.Owner.AddComponent<UiImage>();
        var clicks = new List<string>();
        var close = ui.Button("close", Size, new Vector2(0, -300), clicks, popup.Owner);
        ui.Button("ok", Size, new Vector2(0, -240), clicks, popup.Owner).PreferredFocus = true;
        // The focused middle button is now covered, so this key lands on the popup's preferred
        // button instead of moving down to the screen's bottom one.
        Tap(ui, Key.Down);
        Assert.Equal("ok", focus.Focused!.Owner.Name);
        // The bottom button at y = -120 is straight above "ok" at -240, but it is covered, so Up
        // finds nothing to move to.
        Tap(ui, Key.Up);
        Assert.Equal("ok", focus.Focused!.Owner.Name);
        Tap(ui, Key.Down);
        Assert.Same(close, focus.Focused);

        // With the popup inactive the focus must return to the screen. Which of the four buttons
        // gets it is left open.
        popup.Owner.SetActive(false);
        Tap(ui, Key.Up);
        Assert.Contains(focus.Focused, b.Values);
    }

    [Fact]
    public void Ordered_buttons_step_in_their_order_skipping_locked_ones_and_their_scroll_view_follows()
    {
        using var ui = new UiFixture();
        var view = ui.Rect("view", new Vector2(300, 300), Vector2.Zero);
        var scroll = view.Owner.AddComponent<ScrollView>();
        var content = ui.Rect("content", new Vector2(300, 2000), Vector2.Zero, view.Owner);
        // Pivot and anchor at the bottom centre rest the content's bottom on the view's bottom,
        // leaving 2000 - 300 = 1700 units above the window.
        content.Pivot = new Vector2(0.5f, 0f);
        content.Anchor = new Vector2(0.5f, 0f);
        content.AnchoredPosition = Vector2.Zero;
        scroll.Content = content;
        var clicks = new List<string>();
        var steps = new List<Button>();
        for (var i = 1; i <= 10; i++)
        {
            // A winding path, as on a map: left and right of the middle, a step higher each time.
            var button = ui.Button("level" + i, Size, new Vector2(i % 2 == 0 ? 60 : -60, -900 + i * 150), clicks, content.Owner);
            // The order follows the path, so Up means the next number even though the buttons
            // alternate between x = -60 and x = 60.
            button.NavigationOrder = i;
            steps.Add(button);
        }
        steps[0].PreferredFocus = true;
        // Locks level 3, so two Up presses from level 1 go to level 2 and then to level 4, which
        // is steps[3].
        steps[2].Interactable = false;
        ui.Host.Step();
        var focus = ui.Host.Loop.Events.Focus;

        Tap(ui, Key.Up);
        Assert.Same(steps[0], focus.Focused);
        Tap(ui, Key.Up);
        Tap(ui, Key.Up);
        Assert.Same(steps[3], focus.Focused);
        // Six presses from index 3 end exactly on index 9, the last button.
        for (var i = 0; i < 6; i++) Tap(ui, Key.Up);
        Assert.Same(steps[9], focus.Focused);
        // Level 10 is 600 above the content's centre, or 1600 above its bottom, so the 300-unit
        // window shows it only after a long scroll. The ticks give the view time to get there.
        ui.Host.Step(60);
        Assert.True(view.GetCanvasRect().Contains(steps[9].Owner.GetComponent<UiRect>()!.GetCanvasRect().Center), "the view did not scroll to the focused button");

        Tap(ui, Key.Down);
        Assert.Same(steps[8], focus.Focused);
    }

    [Fact]
    public void A_held_arrow_moves_once_then_repeats_after_a_pause()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        // Eight buttons 100 units apart, from y = 350 down to -350, leave room for several repeats
        // before the column ends.
        var column = Enumerable.Range(0, 8).Select(i => ui.Button("b" + i, Size, new Vector2(0, 350 - i * 100), clicks)).ToList();
        column[0].PreferredFocus = true;
        ui.Host.Step();
        var focus = ui.Host.Loop.Events.Focus;
        // Reveals the ring on column[0], so the held key below starts with a real move.
        Tap(ui, Key.Down);

        ui.Host.KeyDown(Key.Down);
        ui.Host.Step();
        Assert.Same(column[1], focus.Focused);
        // The delay is in seconds and is turned into whole ticks. One held tick has already run,
        // so stepping delayTicks - 2 more stops just short of the first repeat.
        var delayTicks = (int)(NavigationKeys.RepeatDelay * Time.TicksPerSecond);
        ui.Host.Step(delayTicks - 2);
        Assert.Same(column[1], focus.Focused);
        // These ten ticks cross the end of the delay and hold exactly two repeats, from column[1]
        // to column[3].
        ui.Host.Step(2 + 8);
        Assert.Same(column[3], focus.Focused);
        ui.Host.KeyUp(Key.Down);
        ui.Host.Step(30);
        Assert.Same(column[3], focus.Focused);
    }

    [Fact]
    public void While_a_screen_takes_the_keys_the_ring_hides_and_the_arrows_move_nothing()
    {
        var (ui, clicks, b) = Screen();
        using var _ui = ui;
        var focus = ui.Host.Loop.Events.Focus;
        Tap(ui, Key.Down);

        for (var i = 0; i < 5; i++)
        {
            // The request is renewed before each tick, as a screen that keeps the keys would do.
            // Down and Enter alternate, so both moving and pressing are shown to be held back.
            focus.YieldKeys();
            ui.Host.TapKey(i % 2 == 0 ? Key.Down : Key.Enter);
            ui.Host.Step();
        }
        Assert.False(focus.RingShown);
        Assert.Empty(clicks);
        // One tick without a request, after which the focus is still on the middle button: the
        // yielded arrows did not move it.
        ui.Host.Step();
        Assert.Same(b["middle"], focus.Focused);
    }

    [Fact]
    public void The_pointer_over_a_button_that_takes_taps_marks_it_hovered()
    {
        var (ui, _, b) = Screen();
        using var _ui = ui;
        // The top button is locked, so the pointer at its centre must leave it unmarked while
        // still ending the hover on the middle one.
        b["top"].Interactable = false;

        ui.Move(new Vector2(0, 5));
        Assert.True(b["middle"].IsHovered);
        ui.Move(new Vector2(0, 120));
        Assert.False(b["middle"].IsHovered);
        Assert.False(b["top"].IsHovered);
    }

    [Fact]
    public void The_ring_is_drawn_last_around_the_focused_button_in_eight_pieces_and_only_while_it_shows()
    {
        var (ui, _, b) = Screen();
        using var _ui = ui;
        var focus = ui.Host.Loop.Events.Focus;
        focus.RingSprite = TestArt.Sprite(96, 96);
        // No key has been pressed yet, so having a ring sprite is not enough to draw the ring.
        Assert.Empty(Ring(TestArt.Draw(ui.Host)));

        Tap(ui, Key.Down);
        var ring = Ring(TestArt.Draw(ui.Host));
        Assert.Equal(8, ring.Count);
        Assert.All(ring, item => Assert.Same(b["middle"], item.From));
        var list = TestArt.Draw(ui.Host);
        // The last item drawn ends up in front, so the ring cannot be hidden by other UI.
        Assert.Same(b["middle"], list[list.Count - 1].From);
        // The ring stands off the button: its pieces reach past the button's rectangle on every side.
        var around = b["middle"].Owner.GetComponent<UiRect>()!.GetCanvasRect();
        // Draw items are placed in screen pixels, so the button's canvas edge is converted before
        // the two are compared.
        var left = UiCanvas.CanvasToScreen(new Vector2(around.Left, around.Bottom)).X;
        Assert.Contains(ring, item => item.Position.X < left);

        focus.YieldKeys();
        ui.Host.Step();
        Assert.Empty(Ring(TestArt.Draw(ui.Host)));
    }

    /// <summary>
    /// A ring piece names the focused button as its source, just as that button's own items might,
    /// so the highest possible order is what tells them apart.
    /// </summary>
    private static List<DrawItem> Ring(DrawList list)
    {
        var items = new List<DrawItem>();
        for (var i = 0; i < list.Count; i++)
            if (list[i].From is Button && list[i].Order == int.MaxValue) items.Add(list[i]);
        return items;
    }
}
