/*
 * Checks how DrawList turns the scene's renderers into sorted items ready to draw, with position,
 * scale, origin, source, colour and text size worked out. Each test builds a small scene in a
 * HeadlessHost, sets up a main camera, and reads the items that Draw returns. Unless a test
 * changes it, the camera shows 10 units over 960 pixels, so a world unit is 96 pixels, and the
 * test sprite is a 100 x 40 source at (8, 16). Screen points are measured upwards from the bottom.
 */
using static GrovePop.Engine.Tests.TestArt;

namespace GrovePop.Engine.Tests;

public class DrawListTests
{
    [Fact]
    public void Items_sort_by_layer_then_order_then_hierarchy()
    {
        using var host = new HeadlessHost();
        MainCamera();
        var board = SpriteObject("board", SortingLayers.Board);
        SpriteObject("boardChild", SortingLayers.Board, parent: board.Owner);
        SpriteObject("bg", SortingLayers.Background);
        SpriteObject("boardFront", SortingLayers.Board, order: 5);
        SpriteObject("effectUI", SortingLayers.EffectUi, order: -100);
        SpriteObject("boardBack", SortingLayers.Board, order: -1);
        SpriteObject("boardLater", SortingLayers.Board);
        SpriteObject("unknownLayer", "no such layer");

        // The layer beats the order, so effectUI comes last despite its -100. Within the Board
        // layer -1 goes first and 5 last, and equal orders follow the hierarchy: a parent, its
        // child, then the next sibling. A layer name that isn't known falls between Background and
        // Board here.
        Assert.Equal(new[] { "bg", "unknownLayer", "boardBack", "board", "boardChild", "boardLater", "boardFront", "effectUI" },
            Names(Draw(host)));
    }

    [Fact]
    public void Kept_objects_draw_after_the_active_scene_and_sibling_index_counts()
    {
        using var host = new HeadlessHost();
        MainCamera();
        var kept = SpriteObject("kept");
        // The kept sprite was made first, so drawing it last shows that being kept, not its age,
        // decides.
        SceneObject.KeepAcrossScenes(kept.Owner);
        var parent = new SceneObject("parent");
        var first = SpriteObject("first", parent: parent);
        SpriteObject("second", parent: parent);
        first.Transform.SetAsLastSibling();

        Assert.Equal(new[] { "second", "first", "kept" }, Names(Draw(host)));
    }

    /// <summary>
    /// Each object but the first fails for one reason of its own, in itself or in its parent, so a
    /// name that slips into the result tells which test was missed.
    /// </summary>
    [Fact]
    public void Inactive_hidden_spriteless_and_transparent_renderers_are_left_out()
    {
        using var host = new HeadlessHost();
        MainCamera();
        SpriteObject("shown");
        SpriteObject("inactive").Owner.SetActive(false);
        var parent = new SceneObject("hiddenParent");
        SpriteObject("underInactive", parent: parent);
        parent.SetActive(false);
        SpriteObject("invisible").Visible = false;
        SpriteObject("noSprite").Sprite = null;
        SpriteObject("transparent").Opacity = 0;
        var faded = new SceneObject("faded");
        faded.AddComponent<OpacityGroup>().Opacity = 0;
        SpriteObject("underFadedGroup", parent: faded);

        Assert.Equal(new[] { "shown" }, Names(Draw(host)));
    }

    [Fact]
    public void World_sprites_are_placed_through_the_main_camera()
    {
        using var host = new HeadlessHost();
        MainCamera(new Vector3(0, -1.5f, -10));
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(1, 2, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = SpriteObject("child", parent: parent);
        // The parent doubles the 0.5 to one unit and its quarter turn points it upwards, from (1,
        // 2) to (1, 3).
        child.Transform.LocalPosition = new Vector3(0.5f, 0, 0);

        var item = Draw(host)[0];

        // 96 pixels per unit at the default half height of 5; the child sits one unit above its turned parent, at (1, 3).
        var expected = Camera.Main!.WorldToScreenPoint(child.Transform.Position);
        AssertNear(new Vector2(270 + 96, 480 + 4.5f * 96), expected);
        AssertNear(expected, item.Position);
        Assert.Equal(MathF.PI / 2, item.Rotation, 4);
        // The parent's scale of 2 is multiplied by 96 screen pixels over 100 source pixels to the
        // unit, giving 1.92.
        AssertNear(new Vector2(2 * 96 / 100f), item.Scale);
        // The origin is the middle of the 100 x 40 source, counted from the source's own corner
        // and not from the texture's.
        AssertNear(new Vector2(50, 20), item.Origin);
        Assert.Equal(new Rectangle(8, 16, 100, 40), item.Source);
    }

    [Fact]
    public void Screen_and_world_points_convert_both_ways_through_the_camera()
    {
        using var host = new HeadlessHost();
        var camera = MainCamera(new Vector3(0.5f, -1.5f, 0));
        camera.OrthographicSize = 4;

        var world = camera.ScreenToWorldPoint(new Vector2(0, 960));
        // A half height of 4 units makes 120 pixels to the unit, so the 270 pixels left of the
        // centre are 2.25 units and x is -1.75. The screen's y of 960 is the top edge, 4 units
        // above the camera, at 2.5.
        Assert.Equal(0.5f - 4 * 540f / 960, world.X, 4);
        Assert.Equal(-1.5f + 4, world.Y, 4);
        AssertNear(new Vector2(123, 456), camera.WorldToScreenPoint(camera.ScreenToWorldPoint(new Vector2(123, 456))));
        Assert.Same(camera, Camera.Main);
    }

    /// <summary>
    /// Filling from the bottom by a quarter keeps 10 of the 40 rows, so the source starts at 16 +
    /// 30 = 46. The origin moves by the same 30, from 20 to -10, outside the kept part, or the
    /// remaining strip would jump. From the left only the width changes and the origin stays. The
    /// radial case expects the same clip as the one from the bottom.
    /// </summary>
    [Theory]
    [InlineData(FillDirection.LeftToRight, 0.5f, 8, 16, 50, 40, 50f, 20f)]
    [InlineData(FillDirection.BottomToTop, 0.25f, 8, 46, 100, 10, 50f, -10f)]
    [InlineData(FillDirection.Radial, 0.25f, 8, 46, 100, 10, 50f, -10f)]
    [InlineData(FillDirection.LeftToRight, 1f, 8, 16, 100, 40, 50f, 20f)]
    public void Fill_amount_clips_the_source_and_keeps_the_kept_part_in_place(FillDirection direction, float fill,
        int x, int y, int width, int height, float originX, float originY)
    {
        using var host = new HeadlessHost();
        MainCamera();
        var renderer = SpriteObject("bar");
        renderer.FillAmount = fill;
        renderer.FillDirection = direction;

        var item = Draw(host)[0];

        Assert.Equal(new Rectangle(x, y, width, height), item.Source);
        AssertNear(new Vector2(originX, originY), item.Origin);
    }

    [Fact]
    public void An_empty_fill_draws_nothing()
    {
        using var host = new HeadlessHost();
        MainCamera();
        SpriteObject("bar").FillAmount = 0;
        // An empty fill leaves no item at all, not one with an empty source.
        Assert.Equal(0, Draw(host).Count);
    }

    [Fact]
    public void Flipping_mirrors_the_origin_and_negative_scale_becomes_a_flip()
    {
        using var host = new HeadlessHost();
        MainCamera();
        var renderer = SpriteObject("flipped");
        // The pivot is a fraction from the bottom left, while the origin counts down from the top:
        // (0.25, 0) gives (25, 40) before any flip.
        renderer.Sprite = Sprite(pivot: new Vector2(0.25f, 0));
        renderer.FlipX = true;
        var mirrored = SpriteObject("mirrored");
        mirrored.Sprite = Sprite(pivot: new Vector2(0.25f, 0));
        mirrored.Transform.LocalScale = new Vector3(-1, -1, 1);

        var list = Draw(host);

        Assert.True(list[0].FlipX);
        // Flipping across turns the 25 into 100 - 25 = 75 and leaves the 40 alone.
        AssertNear(new Vector2(75, 40), list[0].Origin);
        Assert.True(list[1].FlipX && list[1].FlipY);
        // Scaling by -1 on both axes mirrors both numbers, to 75 and 40 - 40 = 0. The sign moves
        // into the flip flags, so the item's scale stays positive.
        AssertNear(new Vector2(75, 0), list[1].Origin);
        Assert.True(list[1].Scale.X > 0 && list[1].Scale.Y > 0);
    }

    [Fact]
    public void Colours_are_premultiplied_by_every_opacity_on_the_way()
    {
        using var host = new HeadlessHost();
        MainCamera();
        var group = new SceneObject("group");
        group.AddComponent<OpacityGroup>().Opacity = 0.5f;
        var renderer = SpriteObject("tinted", parent: group);
        renderer.Color = new Color(255, 0, 0, 255);
        renderer.Opacity = 0.5f;

        var colour = Draw(host)[0].Color;

        // Half of a half of 255 is 63.75, so either rounding passes. Red equals alpha because full
        // red is multiplied by the same quarter.
        Assert.InRange(colour.A, 63, 64);
        Assert.Equal(colour.A, colour.R);
        Assert.Equal(0, colour.G);
    }

    [Fact]
    public void World_text_is_rasterised_at_its_screen_size_and_scaled_by_its_object()
    {
        using var host = new HeadlessHost();
        MainCamera();
        var obj = new SceneObject("label");
        obj.Transform.LocalScale = new Vector3(2, 2, 1);
        var text = obj.AddComponent<TextRenderer>();
        text.Text = "Score";
        text.FontSize = 0.5f;
        text.OutlineColour = Color.Black;

        var item = Draw(host)[0];

        Assert.Equal(DrawItemKind.Text, item.Kind);
        Assert.Equal("Score", item.Text);
        // 0.5 units at 96 pixels make 48. The object's scale of 2 isn't in the font size but in
        // the item's scale, so growing the object leaves the font size as it is.
        Assert.Equal(48, item.FontPixels);
        AssertNear(new Vector2(2, 2), item.Scale);
        AssertNear(new Vector2(270, 480), item.Position);
        Assert.True(item.HasOutline);
    }

    [Fact]
    public void Ui_text_wraps_at_its_rectangle_width_in_font_pixels_and_world_text_does_not_wrap()
    {
        using var host = new HeadlessHost();
        MainCamera();
        var canvas = new SceneObject("canvas");
        canvas.AddComponent<UiCanvas>();
        var panel = new SceneObject("panel", canvas);
        panel.Transform.LocalScale = new Vector3(2, 2, 1);
        var label = new SceneObject("label", panel).AddComponent<UiText>();
        label.Text = "Free the frogs to win the gold gloves";
        label.FontSize = 32;
        label.Rect.Size = new Vector2(200, 80);
        new SceneObject("world").AddComponent<TextRenderer>().Text = "Score";

        var list = Draw(host);

        // 32 canvas units are rasterised at 36 font pixels; the panel's scale, in the item's scale, grows text and rectangle alike.
        Assert.Equal(36, list[0].FontPixels);
        AssertNear(new Vector2(2), list[0].Scale);
        // The width goes through the same ratio as the font, 200 * 36 / 32 = 225, so lines break
        // at the same words as in canvas units.
        Assert.Equal(200 * 36 / 32f, list[0].WrapWidth, 3);
        // A wrap width of 0 means that the text isn't wrapped.
        Assert.Equal(0, list[1].WrapWidth);
    }

    [Fact]
    public void A_pressed_button_draws_smaller()
    {
        using var host = new HeadlessHost();
        MainCamera();
        var renderer = SpriteObject("button");
        var button = renderer.Owner.AddComponent<Button>();
        var before = Draw(host)[0].Scale;
        button.IsPressed = true;

        // Comparing with the scale before the press leaves only the button's own factor of 0.95 to
        // check.
        AssertNear(before * 0.95f, Draw(host)[0].Scale);
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        using var host = new HeadlessHost();
        MainCamera();
        for (var i = 0; i < 300; i++)
        {
            var renderer = SpriteObject("bubble" + i, i % 2 == 0 ? SortingLayers.Board : SortingLayers.Effect, i % 7);
            // A third of the sprites are clipped so that the fill path is measured too; none is
            // empty, so all 300 give an item.
            renderer.FillAmount = i % 3 == 0 ? 0.5f : 1f;
        }
        var canvas = new SceneObject("canvas");
        canvas.AddComponent<UiCanvas>();
        var label = new SceneObject("label", canvas);
        label.AddComponent<UiText>().Text = "Level 12";
        new SceneObject("panel", canvas).AddComponent<UiImage>();
        var view = new SceneObject("view", canvas);
        var content = new SceneObject("content", view).AddComponent<UiRect>();
        view.AddComponent<ScrollView>().Content = content;
        for (var i = 0; i < 20; i++) new SceneObject("level" + i, content.Owner).AddComponent<UiImage>();
        var list = new DrawList();
        // Two builds come before the measured one, so that buffers that grow and values that are
        // filled in once are paid for outside the count.
        list.Build(host.Loop);
        list.Build(host.Loop);

        // The counter covers this thread alone, so work on other threads can't disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        list.Build(host.Loop);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // 300 sprites, the label, the panel and 20 images in the scroll view make 322. The count
        // also shows that the build without allocations did draw the whole scene.
        Assert.Equal(322, list.Count);
    }
}
