/*
 * Checks which parts of the canvas DrawListSnapshot reports as changed between frames, and how
 * DamageRegion stores them. Take records a draw list as the one shown; Compare then measures a
 * newer list against it and fills the region. Most tests get both objects from Shown, change the
 * scene and compare without taking again, so every comparison is against that first frame. Sprite
 * places are in world units with Y up, while damage rectangles are in canvas pixels with Y down,
 * which is why the tests subtract Y.
 */
using static GrovePop.Engine.Tests.TestArt;

namespace GrovePop.Engine.Tests;

public class DrawListSnapshotTests
{
    /// <summary>
    /// The camera shows 10 units from top to bottom, so a world unit is a tenth of the screen
    /// height.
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

        // Nothing has been taken yet, so there is no shown frame to compare with and all of it
        // must be drawn.
        snapshot.Compare(Draw(host), damage);
        Assert.True(damage.IsWholeCanvas);

        snapshot.Take(Draw(host));
        host.Step(3);
        // The same region was the whole canvas before: Compare starts it afresh rather than adding
        // to it.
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

        // The sprite is 96 pixels wide and moves 96, so its old and new places touch and merge
        // into one rectangle. The far sprite is 288 pixels higher and must stay outside.
        var area = Assert.Single(damage.Rectangles);
        Assert.True(area.Contains(new Point(Screen.Width / 2 - 40, Screen.Height / 2)), $"old place missing from {area}");
        Assert.True(area.Contains(new Point(Screen.Width / 2 + (int)PixelsPerUnit + 40, Screen.Height / 2)), $"new place missing from {area}");
        Assert.False(area.Contains(new Point(Screen.Width / 2, Screen.Height / 2 - 3 * (int)PixelsPerUnit)), "the still sprite was damaged");
    }

    [Fact]
    public void Motion_under_a_pixel_waits_until_it_adds_up_to_one()
    {
        using var host = new HeadlessHost();
        MainCamera();
        var drifter = SpriteObject("drifter");
        var (snapshot, damage) = Shown(host);
        var step = 0.4f / PixelsPerUnit;

        drifter.Transform.Position = new Vector3(step, 0, 0);
        snapshot.Compare(Draw(host), damage);
        Assert.True(damage.IsEmpty);

        // Now 1.2 pixels from the place last taken, but only 0.8 from the place last compared.
        // Damage here shows that Compare does not move the starting point, or slow drift would
        // never be drawn.
        drifter.Transform.Position = new Vector3(3 * step, 0, 0);
        snapshot.Compare(Draw(host), damage);
        Assert.False(damage.IsEmpty);
    }

    [Theory]
    [InlineData(2f, true)]
    [InlineData(10f, false)]
    public void Only_a_move_of_a_few_pixels_counts_as_small_motion(float pixels, bool small)
    {
        using var host = new HeadlessHost();
        MainCamera();
        var mover = SpriteObject("mover");
        var (snapshot, damage) = Shown(host);

        mover.Transform.Position = new Vector3(pixels / PixelsPerUnit, 0, 0);
        snapshot.Compare(Draw(host), damage);
        Assert.False(damage.IsEmpty);
        Assert.Equal(small, snapshot.OnlySmallMotion);

        // A new item is not motion, so it rules out small motion even when the mover has gone only
        // 2 pixels.
        SpriteObject("newcomer");
        snapshot.Compare(Draw(host), damage);
        Assert.False(snapshot.OnlySmallMotion);
    }

    [Fact]
    public void A_slight_change_is_painted_along_when_something_else_is_drawn()
    {
        using var host = new HeadlessHost();
        MainCamera();
        var drifter = SpriteObject("drifter");
        var jumper = SpriteObject("jumper");
        jumper.Transform.Position = new Vector3(0, 3, 0);
        var (snapshot, damage) = Shown(host);

        // 0.3 pixels would not be drawn by itself. The jumper forces a drawing anyway, so the
        // drifter's place at the centre must be included.
        drifter.Transform.Position = new Vector3(0.3f / PixelsPerUnit, 0, 0);
        jumper.Transform.Position = new Vector3(0, 4, 0);
        snapshot.Compare(Draw(host), damage);

        Assert.Contains(damage.Rectangles, r => r.Contains(new Point(Screen.Width / 2, Screen.Height / 2)));
    }

    [Fact]
    public void Appearing_vanishing_and_reordered_items_damage_their_places()
    {
        using var host = new HeadlessHost();
        MainCamera();
        var back = SpriteObject("back");
        var front = SpriteObject("front", order: 1);
        // 0.2 units is about 19 pixels, so the two sprites overlap and swapping their order
        // changes what is seen.
        front.Transform.Position = new Vector3(0.2f, 0, 0);
        var leaving = SpriteObject("leaving");
        leaving.Transform.Position = new Vector3(0, 3, 0);
        var (snapshot, damage) = Shown(host);

        back.SortingOrder = 2;
        leaving.Visible = false;
        var arriving = SpriteObject("arriving");
        arriving.Transform.Position = new Vector3(0, -3, 0);
        snapshot.Compare(Draw(host), damage);

        // Height 0 is the reordered pair, 3 the sprite that vanished and -3 the one that appeared.
        foreach (var y in new[] { 0, 3, -3 })
            Assert.Contains(damage.Rectangles, r => r.Contains(new Point(Screen.Width / 2, Screen.Height / 2 - (int)(y * PixelsPerUnit))));
    }

    [Fact]
    public void The_region_merges_what_meets_keeps_within_the_canvas_and_stays_a_few_rectangles()
    {
        var region = new DamageRegion();
        // Clipped to the canvas this becomes 0 to 50 on both axes. It overlaps the next one, which
        // spans 40 to 60, so the union is 0 to 60.
        region.Add(new Rectangle(-50, -50, 100, 100));
        region.Add(new Rectangle(40, 40, 20, 20));
        Assert.Equal(new Rectangle(0, 0, 60, 60), Assert.Single(region.Rectangles));

        region.Clear();
        for (var i = 0; i < 20; i++) region.Add(new Rectangle(i * 25, i * 45, 10, 10));
        Assert.InRange(region.Rectangles.Count, 1, DamageRegion.MaxRectangles);
        // However the squares were merged to keep within the limit, each must still lie wholly
        // inside a single rectangle.
        for (var i = 0; i < 20; i++)
            Assert.Contains(region.Rectangles, r => r.Contains(new Rectangle(i * 25, i * 45, 10, 10)));
    }

    /// <summary>
    /// Takes the present scene as already shown, so a test sees only the damage of what it changes
    /// afterwards.
    /// </summary>
    private static (DrawListSnapshot, DamageRegion) Shown(HeadlessHost host)
    {
        var snapshot = new DrawListSnapshot();
        snapshot.Take(Draw(host));
        return (snapshot, new DamageRegion());
    }
}
