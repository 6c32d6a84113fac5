/*
 * Checks which rectangle the draw list attaches to UI items under a scroll view. A test builds a
 * small canvas with UiFixture, hangs images, text and ScrollView components on it, and builds one
 * draw list through TestArt.Draw. ItemOf then finds an object's entry by name, and AssertClip
 * compares its clip with a rectangle that Pixels converts from canvas units. Nothing has to be
 * scrolled or stepped, since the clip follows from the layout and the viewport set when the list
 * is built.
 */
using static GrovePop.Engine.Tests.TestArt;

namespace GrovePop.Engine.Tests;

public class ScrollClipTests
{
    private const float PixelsPerUnit = UiCanvas.PixelsPerUnit;

    /// <summary>Canvas units (origin at the centre) to the canvas pixels draw items use.</summary>
    private static FloatRect Pixels(float left, float bottom, float width, float height) =>
        new(270 + left * PixelsPerUnit, 480 + bottom * PixelsPerUnit, width * PixelsPerUnit, height * PixelsPerUnit);

    private static UiImage Image(UiFixture ui, string name, SceneObject parent, Vector2 at, Vector2? size = null)
    {
        var rect = ui.Rect(name, size ?? new Vector2(50, 50), at, parent);
        return rect.Owner.AddComponent<UiImage>();
    }

    /// <summary>
    /// Returns a reference into the list to the first item drawn for that name, so names must be
    /// unique within a test. An absent object throws, which means that asserting HasClip to be
    /// false also proves that the object was drawn.
    /// </summary>
    private static ref readonly DrawItem ItemOf(DrawList list, string name)
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i].From!.Owner.Name == name) return ref list[i];
        throw new InvalidOperationException($"{name} was not drawn");
    }

    /// <summary>
    /// HasClip is checked first so that an unclipped item fails with its name and not with a
    /// puzzling corner mismatch. The two opposite corners then fix the whole rectangle.
    /// </summary>
    private static void AssertClip(FloatRect expected, in DrawItem item)
    {
        Assert.True(item.HasClip, $"{item.From!.Owner.Name} is not clipped");
        AssertNear(new Vector2(expected.Left, expected.Bottom), new Vector2(item.Clip.Left, item.Clip.Bottom));
        AssertNear(new Vector2(expected.Right, expected.Top), new Vector2(item.Clip.Right, item.Clip.Top));
    }

    [Fact]
    public void Content_of_a_scroll_view_is_clipped_to_its_rectangle_and_nothing_else_is()
    {
        using var ui = new UiFixture();
        var view = ui.Rect("View", new Vector2(200, 300), new Vector2(0, 100));
        view.Owner.AddComponent<UiImage>();
        var content = ui.Rect("Content", new Vector2(200, 1000), Vector2.Zero, view.Owner);
        view.Owner.AddComponent<ScrollView>().Content = content;
        Image(ui, "Inside", content.Owner, new Vector2(0, 0));
        // Lies 400 units up inside a view 300 high, so it falls wholly outside the window. It must
        // still appear in the list and carry the clip, because items are not dropped for being
        // scrolled out.
        Image(ui, "Beyond", content.Owner, new Vector2(0, 400));
        var label = ui.Rect("Label", new Vector2(100, 40), new Vector2(0, -300), content.Owner).Owner.AddComponent<UiText>();
        label.Text = "Level 12";
        Image(ui, "Outside", ui.Canvas.Owner, new Vector2(0, -300));

        var list = Draw(ui.Host);

        // The view is 200 x 300 around (0, 100), so it spans x -100..100 and y -50..250. With no
        // Viewport set, the view's own rectangle is the window.
        var window = Pixels(-100, -50, 200, 300);
        AssertClip(window, ItemOf(list, "Inside"));
        AssertClip(window, ItemOf(list, "Beyond"));
        AssertClip(window, ItemOf(list, "Label"));
        // The image on the view's own object stays whole; the clip starts with its children.
        Assert.False(ItemOf(list, "View").HasClip);
        Assert.False(ItemOf(list, "Outside").HasClip);
    }

    [Fact]
    public void A_viewport_clips_what_lies_under_it_and_nested_views_clip_to_both()
    {
        using var ui = new UiFixture();
        var view = ui.Rect("View", new Vector2(300, 400), Vector2.Zero);
        var viewport = ui.Rect("Viewport", new Vector2(300, 300), new Vector2(0, 50), view.Owner);
        var outer = view.Owner.AddComponent<ScrollView>();
        outer.Viewport = viewport;
        // Sits under the view but beside the viewport, so it must escape the clip, as a scrollbar
        // handle would.
        Image(ui, "Handle", view.Owner, new Vector2(0, -175));
        var content = ui.Rect("Content", new Vector2(300, 1000), Vector2.Zero, viewport.Owner);
        outer.Content = content;
        var inner = ui.Rect("Inner", new Vector2(100, 600), new Vector2(100, 0), content.Owner);
        // No Viewport is given here, so this view clips to its own rectangle, on top of the clip
        // it inherits. In the expected overlap the x range comes from the inner view and the y
        // range from the outer viewport.
        inner.Owner.AddComponent<ScrollView>();
        Image(ui, "Deep", inner.Owner, Vector2.Zero);

        var list = Draw(ui.Host);

        Assert.False(ItemOf(list, "Handle").HasClip);
        // The viewport spans y -100..200; the inner view x 50..150, y -300..300.
        AssertClip(Pixels(50, -100, 100, 300), ItemOf(list, "Deep"));
    }

    [Fact]
    public void Moving_the_viewport_elsewhere_lifts_the_clip_of_the_view_itself()
    {
        using var ui = new UiFixture();
        var view = ui.Rect("View", new Vector2(300, 400), Vector2.Zero);
        var scroll = view.Owner.AddComponent<ScrollView>();
        Image(ui, "Child", view.Owner, Vector2.Zero);
        var window = ui.Rect("Window", new Vector2(100, 100), new Vector2(0, 300));
        Image(ui, "InWindow", window.Owner, Vector2.Zero);

        // Window is not a descendant of the view, yet it takes over the clip: 100 x 100 around (0,
        // 300) gives x -50..50 and y 250..350. Child loses the clip it would have had from the
        // view's own rectangle.
        scroll.Viewport = window;
        var list = Draw(ui.Host);

        Assert.False(ItemOf(list, "Child").HasClip);
        AssertClip(Pixels(-50, 250, 100, 100), ItemOf(list, "InWindow"));
    }
}
