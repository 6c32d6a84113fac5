/*
 * Checks which parts of the canvas must be drawn again when one frame's draw list differs from the
 * last one shown. Take stores a list as the baseline, and Compare fills a DamageRegion with the
 * places where a new list departs from it. Most tests start from Shown, which takes the scene as
 * it stands and hands back an empty region, then change the objects and compare. The last test
 * works on DamageRegion alone.
 */
using static GrovePop.Engine.Tests.TestArt;

namespace GrovePop.Engine.Tests;

public class DrawListSnapshotTests
{
    /// <summary>
    /// The default camera shows 10 units from top to bottom, so one world unit is 96 pixels.
    /// </summary>
    private const float PixelsPerUnit = Screen.Height / 10f;

    [Fact]
    public void A_screen_that_does_not_change_needs_no_drawing_and_the_first_frame_is_whole()
    {
        using var host = new HeadlessHost();
        MainCamera();
        SpriteObject("still");
        var snapshot = new DrawListSnapshot();
        var damage = new DamageRegion();

        // Nothing has been taken yet, so there is no baseline and the whole canvas counts as
        // damaged.
        snapshot.Compare(Draw(host), damage);
        Assert.True(damage.IsWholeCanvas);

        snapshot.Take(Draw(host));
        host.Step(3);
        // The region still holds the whole canvas from the first Compare; it comes out empty
        // because Compare starts it afresh.
        snapshot.Compare(Draw(host), damage);
        Assert.True(damage.IsEmpty);
    }

    [Fact]
    public void A_moved_sprite_damages_where_it_was_and_where_it_is_and_nothing_else()
    {
        using var host = new HeadlessHost();
        MainCamera();
        var mover = SpriteObject("mover");
        var far = SpriteObject("far");
        far.Transform.Position = new Vector3(0, 3, 0);
        var (snapshot, damage) = Shown(host);

        mover.Transform.Position = new Vector3(1, 0, 0);
        snapshot.Compare(Draw(host), damage);

        // The sprite is 96 pixels wide and moves by 96, so the old and new places meet and merge
        // into one rectangle. The points 40 pixels out lie inside its half width of 48.
        var area = Assert.Single(damage.Rectangles);
        Assert.True(area.Contains(new Point(Screen.Width / 2 - 40, Screen.Height / 2)), $"old place missing from {area}");
        Assert.True(area.Contains(new Point(Screen.Width / 2 + (int)PixelsPerUnit + 40, Screen.Height / 2)), $"new place missing from {area}");
        Assert.False(area.Contains(new Point(Screen.Width / 2, Screen.Height / 2 - 3 * (int)PixelsPerUnit)), "the still sprite was damaged");
    }

    [Fact]
    public void Motion_of_a_fraction_of_a_pixel_is_drawn_as_it_happens()
    {
        using var host = new HeadlessHost();
        MainCamera();
        var drifter = SpriteObject("drifter");
        var (snapshot, damage) = Shown(host);

        // This is 0.3 of a pixel, which would be lost if positions were compared after rounding.
        drifter.Transform.Position = new Vector3(0.3f / PixelsPerUnit, 0, 0);
        snapshot.Compare(Draw(host), damage);

        Assert.Contains(damage.Rectangles, r => r.Contains(new Point(Screen.Width / 2, Screen.Height / 2)));
    }

    [Fact]
    public void Only_changes_under_a_looping_animation_count_as_idle_motion()
    {
        using var host = new HeadlessHost();
        MainCamera();
        var floating = SpriteObject("floating");
        var child = SpriteObject("child", parent: floating.Owner);
        // The clip loops but its body does nothing, so the test moves the sprite itself while the
        // animator counts as playing.
        floating.Owner.AddComponent<Animator>().Add(new AnimationClip("Float", 1f, true, (obj, t) => { })).Play("Float");
        var board = SpriteObject("board");
        board.Transform.Position = new Vector3(0, 3, 0);
        var (snapshot, damage) = Shown(host);

        floating.Transform.Position = new Vector3(0.01f, 0, 0);
        // The child has no animator of its own; its change counts as idle because its parent's
        // clip is looping.
        child.Color = Color.Red;
        snapshot.Compare(Draw(host), damage);
        Assert.True(snapshot.OnlyIdleMotion);
        snapshot.Take(Draw(host));

        floating.Transform.Position = new Vector3(0.02f, 0, 0);
        // Half a pixel on an object without an animation is enough to end idle motion, even while
        // the floating sprite moves too.
        board.Transform.Position = new Vector3(0.005f, 3, 0);
        snapshot.Compare(Draw(host), damage);
        Assert.False(snapshot.OnlyIdleMotion);

        floating.Owner.GetComponent<Animator>()!.Stop();
        // The board returns to where the last Take saw it, so against that snapshot only the
        // floating sprite differs, at 0.02 instead of 0.01.
        board.Transform.Position = new Vector3(0, 3, 0);
        snapshot.Compare(Draw(host), damage);
        Assert.False(snapshot.OnlyIdleMotion, "a stopped clip is no decoration");
    }

    [Fact]
    public void Appearing_vanishing_and_reordered_items_damage_their_places()
    {
        using var host = new HeadlessHost();
        MainCamera();
        var back = SpriteObject("back");
        var front = SpriteObject("front", order: 1);
        front.Transform.Position = new Vector3(0.2f, 0, 0);
        var leaving = SpriteObject("leaving");
        leaving.Transform.Position = new Vector3(0, 3, 0);
        var (snapshot, damage) = Shown(host);

        // Neither sprite moves, but they overlap, so swapping their order changes the pixels at
        // the centre.
        back.SortingOrder = 2;
        leaving.Visible = false;
        var arriving = SpriteObject("arriving");
        arriving.Transform.Position = new Vector3(0, -3, 0);
        snapshot.Compare(Draw(host), damage);

        foreach (var y in new[] { 0, 3, -3 })
            Assert.Contains(damage.Rectangles, r => r.Contains(new Point(Screen.Width / 2, Screen.Height / 2 - (int)(y * PixelsPerUnit))));
    }

    [Fact]
    public void The_region_merges_what_meets_keeps_within_the_canvas_and_stays_a_few_rectangles()
    {
        var region = new DamageRegion();
        // The canvas cuts this to 0..50 on both axes; the next rectangle starts at 40 and
        // stretches the union to 60.
        region.Add(new Rectangle(-50, -50, 100, 100));
        region.Add(new Rectangle(40, 40, 20, 20));
        Assert.Equal(new Rectangle(0, 0, 60, 60), Assert.Single(region.Rectangles));

        region.Clear();
        // The steps leave gaps, so these twenty don't touch and only the limit forces merging. A
        // merged rectangle may cover more than was added, never less.
        for (var i = 0; i < 20; i++) region.Add(new Rectangle(i * 25, i * 45, 10, 10));
        Assert.InRange(region.Rectangles.Count, 1, DamageRegion.MaxRectangles);
        for (var i = 0; i < 20; i++)
            Assert.Contains(region.Rectangles, r => r.Contains(new Rectangle(i * 25, i * 45, 10, 10)));
    }

    private static (DrawListSnapshot, DamageRegion) Shown(HeadlessHost host)
    {
        var snapshot = new DrawListSnapshot();
        snapshot.Take(Draw(host));
        return (snapshot, new DamageRegion());
    }
}
