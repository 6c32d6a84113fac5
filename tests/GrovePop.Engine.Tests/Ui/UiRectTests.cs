/*
 * Tests where UI rectangles end up and how images and texts are drawn from them. Canvas
 * coordinates have their origin at the centre with y pointing up, while screen positions are in
 * pixels. The layout tests build rectangles through UiFixture and compare GetCanvasRect with
 * values worked out by hand, and the drawing tests inspect the items of a draw list. Anchor picks
 * a point of the parent, pivot a point of the rectangle itself, and AnchoredPosition is the offset
 * between them.
 */
using static GrovePop.Engine.Tests.TestArt;

namespace GrovePop.Engine.Tests;

public class UiRectTests
{
    /// <summary>
    /// The canvas's upper edge, about 426.667; the lower edge is its negative.
    /// </summary>
    private const float Top = UiCanvas.Height / 2;

    [Fact]
    public void The_canvas_is_480_units_wide_and_as_tall_as_the_screen_aspect_gives()
    {
        Assert.Equal(853.333f, UiCanvas.Height, 2);
        // The screen is 540 x 960 pixels: 540 / 480 = 1.125 pixels per unit, and 960 / 1.125 =
        // 853.333 units of height.
        Assert.Equal(1.125f, UiCanvas.PixelsPerUnit);
        AssertNear(new Vector2(0, 0), UiCanvas.CanvasToScreen(new Vector2(-240, -Top)));
        AssertNear(new Vector2(540, 960), UiCanvas.CanvasToScreen(new Vector2(240, Top)));
    }

    /// <summary>
    /// Left is -240 + 480 x anchorX + x - 100 x pivotX, and bottom follows the same way from -Top
    /// with the heights. In the second row left is -240 + 0 + 10 - 0 = -230, and bottom is Top - 20
    /// - 50 = Top - 70.
    /// </summary>
    [Theory]
    // anchor, pivot, anchored position -> canvas rect (left, bottom) of a 100 x 50 rectangle
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0, 0, -50, -25)]
    [InlineData(0f, 1f, 0f, 1f, 10, -20, -230, Top - 70)]
    [InlineData(1f, 0f, 1f, 0f, -5, 5, 135, -Top + 5)]
    [InlineData(0.5f, 0f, 0.5f, 0f, 0, 100, -50, -Top + 100)]
    [InlineData(0f, 0f, 0.5f, 0.5f, 0, 0, -290, -Top - 25)]
    public void Canvas_rect_follows_anchor_pivot_and_anchored_position(float anchorX, float anchorY, float pivotX, float pivotY,
        float x, float y, float left, float bottom)
    {
        using var ui = new UiFixture();
        var rect = new SceneObject("rect", ui.Canvas.Owner).AddComponent<UiRect>();
        rect.Size = new Vector2(100, 50);
        rect.Pivot = new Vector2(pivotX, pivotY);
        rect.Anchor = new Vector2(anchorX, anchorY);
        rect.AnchoredPosition = new Vector2(x, y);

        var r = rect.GetCanvasRect();

        Assert.Equal(left, r.Left, 3);
        Assert.Equal(bottom, r.Bottom, 3);
        Assert.Equal(100, r.Width, 3);
        Assert.Equal(50, r.Height, 3);
    }

    [Fact]
    public void Nested_rects_compose_through_parents_with_scale()
    {
        using var ui = new UiFixture();
        var panel = ui.Rect("panel", new Vector2(200, 100), new Vector2(20, 30));
        panel.Pivot = new Vector2(0, 0);
        panel.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = ui.Rect("child", new Vector2(10, 10), new Vector2(0, 0), panel.Owner);
        child.Anchor = new Vector2(1, 1);

        // The panel's scale also doubles the child's 10 x 10 size to 20 x 20, so its left and
        // bottom lie 10 units from its centre.
        var r = child.GetCanvasRect();

        // The panel's top right corner sits at (20, 30) + 2 x (200, 100).
        Assert.Equal(new FloatRect(420 - 10, 230 - 10, 20, 20), Round(r));
    }

    [Fact]
    public void Children_keep_their_anchored_position_when_the_parent_resizes()
    {
        using var ui = new UiFixture();
        var panel = ui.Rect("panel", new Vector2(200, 100), Vector2.Zero);
        var corner = ui.Rect("corner", new Vector2(10, 10), new Vector2(-5, -5), panel.Owner);
        corner.Anchor = new Vector2(1, 1);

        // The panel's top right corner moves to (150, 150). The child's centre follows to (145,
        // 145), which puts its left and bottom at 140.
        panel.Size = new Vector2(300, 300);

        Assert.Equal(new Vector2(-5, -5), corner.AnchoredPosition);
        Assert.Equal(new FloatRect(140, 140, 10, 10), Round(corner.GetCanvasRect()));
    }

    [Fact]
    public void An_object_instantiated_into_a_parent_keeps_its_anchored_position()
    {
        using var ui = new UiFixture();
        var panel = ui.Rect("panel", new Vector2(200, 100), Vector2.Zero);
        panel.Pivot = new Vector2(0, 0);
        // The badge is built without a parent, so its anchored position is set before there is a
        // panel to measure from and has to survive being attached.
        var template = new ObjectTemplate("badge", () =>
        {
            var rect = new SceneObject("badge").AddComponent<UiRect>();
            rect.Anchor = new Vector2(1, 1);
            rect.AnchoredPosition = new Vector2(-10, -10);
            return rect.Owner;
        });

        var badge = template.Instantiate(panel.Transform).GetComponent<UiRect>()!;

        Assert.Equal(new Vector2(-10, -10), badge.AnchoredPosition);
        // The panel's pivot is its bottom left corner, so local positions count from there: (200,
        // 100) - (10, 10) = (190, 90).
        Assert.Equal(new Vector3(190, 90, 0), badge.Transform.LocalPosition);
    }

    [Fact]
    public void World_position_of_a_UI_object_is_where_it_shows_over_the_world()
    {
        using var ui = new UiFixture();
        // Moves the camera off the origin, so the world position has to take the camera into
        // account to come out right.
        ui.Camera.Transform.Position = new Vector3(0, -1.5f, 0);
        var rect = ui.Rect("icon", new Vector2(10, 10), new Vector2(0, 0));
        // Anchored to the middle of the right edge with no offset, the icon's centre is at canvas
        // point (240, 0).
        rect.Anchor = new Vector2(1, 0.5f);
        ui.Host.Step();

        var screen = ui.Camera.WorldToScreenPoint(rect.Transform.Position);

        AssertNear(UiCanvas.CanvasToScreen(new Vector2(240, 0)), screen, 1e-2f);
    }

    [Fact]
    public void Images_draw_over_their_rect_with_the_canvas_layer_in_hierarchy_order()
    {
        using var ui = new UiFixture();
        ui.Canvas.SortingOrder = 3;
        // Same layer as the UI but order 2 against the canvas's 3, so the world sprite comes first
        // in the list.
        SpriteObject("world", SortingLayers.Ui, order: 2);
        var back = ui.Rect("back", new Vector2(100, 50), new Vector2(0, 0));
        var image = back.Owner.AddComponent<UiImage>();
        image.Sprite = Sprite(50, 25);
        var front = ui.Rect("front", new Vector2(20, 20), new Vector2(0, 0));
        front.Owner.AddComponent<UiText>().Text = "1";

        var list = Draw(ui.Host);

        Assert.Equal(new[] { "world", "back", "front" }, Names(list));
        var item = list[1];
        AssertNear(new Vector2(270, 480), item.Position);
        // A 50 x 25 sprite stretched over 100 x 50 units is a factor of 2, times 1.125 pixels per
        // unit.
        AssertNear(new Vector2(2 * 1.125f, 2 * 1.125f), item.Scale);
        Assert.Equal(SortingLayers.IndexOf(SortingLayers.Ui), item.Layer);
        Assert.Equal(36, list[2].FontPixels);
    }

    [Fact]
    public void A_plain_image_fills_its_rect_and_its_fill_amount_shrinks_it_from_the_right()
    {
        using var ui = new UiFixture();
        var bar = ui.Rect("bar", new Vector2(200, 20), new Vector2(0, 0));
        bar.Pivot = new Vector2(0, 0.5f);
        var image = bar.Owner.AddComponent<UiImage>();
        image.FillAmount = 0.25f;

        var item = Draw(ui.Host)[0];

        Assert.Null(item.Page);
        Assert.Equal(new Rectangle(0, 0, 1, 1), item.Source);
        // The source is a single pixel, so the scale equals the drawn size in pixels. A quarter of
        // 200 units is 50, giving 56.25 x 22.5.
        AssertNear(new Vector2(50 * 1.125f, 20 * 1.125f), item.Scale);
        // The origin stays on the left edge, so the missing part is taken from the right.
        AssertNear(new Vector2(0, 0.5f), item.Origin);
    }

    /// <summary>
    /// Whole rectangles are compared for exact equality, so tiny floating-point differences are
    /// rounded away first.
    /// </summary>
    private static FloatRect Round(FloatRect r) =>
        new(MathF.Round(r.X, 3), MathF.Round(r.Y, 3), MathF.Round(r.Width, 3), MathF.Round(r.Height, 3));
}
