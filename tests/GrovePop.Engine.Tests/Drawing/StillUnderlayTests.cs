/*
 * Plays four frames against a StillUnderlay, which holds the run of unchanged items at the bottom
 * of the draw list. Each frame compares the list with the last snapshot, then passes the index of
 * the first change to the underlay. The snapshot must be taken after that, or no change would be
 * seen.
 */
using static GrovePop.Engine.Tests.TestArt;

namespace GrovePop.Engine.Tests;

public class StillUnderlayTests
{
    [Fact]
    public void It_holds_the_items_below_the_first_that_changes_or_idles_until_one_of_them_changes()
    {
        using var host = new HeadlessHost();
        MainCamera();
        var backdrop = SpriteObject("backdrop", SortingLayers.Background);
        SpriteObject("scenery", SortingLayers.Background, 1);
        var title = SpriteObject("title");
        // The clip's callback does nothing, yet a playing Animator is enough to end the held run
        // below title.
        title.Owner.AddComponent<Animator>().Add(new AnimationClip("Float", 1f, true, (obj, t) => { })).Play("Float");
        var mover = SpriteObject("mover", SortingLayers.Board);
        var snapshot = new DrawListSnapshot();
        var damage = new DamageRegion();
        var underlay = new StillUnderlay();

        snapshot.Compare(Draw(host), damage);
        Assert.False(underlay.Update(Draw(host), snapshot.FirstChanged));
        Assert.Equal(0, underlay.Count);
        snapshot.Take(Draw(host));

        mover.Transform.Position = new Vector3(1, 0, 0);
        snapshot.Compare(Draw(host), damage);
        Assert.True(underlay.Update(Draw(host), snapshot.FirstChanged));
        Assert.Equal(new[] { "backdrop", "scenery" }, Names(Draw(host)).Take(underlay.Count));
        snapshot.Take(Draw(host));

        mover.Transform.Position = new Vector3(2, 0, 0);
        title.Transform.Position = new Vector3(0, 0.1f, 0);
        snapshot.Compare(Draw(host), damage);
        // Only items above the held two changed, so they stay held.
        Assert.False(underlay.Update(Draw(host), snapshot.FirstChanged));
        Assert.Equal(2, underlay.Count);

        // Backdrop is inside the held run, so its change drops scenery too.
        backdrop.Color = Color.Red;
        snapshot.Compare(Draw(host), damage);
        Assert.False(underlay.Update(Draw(host), snapshot.FirstChanged));
        Assert.Equal(0, underlay.Count);
    }
}
