/*
 * Checks how a skeleton's slots enter the draw list among ordinary sprites. The constructor puts a
 * one-sprite atlas into the process-wide Resources.Atlas, from which attachments find their art by
 * name, and Dispose puts the previous atlas back. Because that state is shared, the class belongs
 * to the collection that does not run in parallel.
 */
using static GrovePop.Engine.Tests.TestArt;

namespace GrovePop.Engine.Tests;

[Collection(GlobalServicesCollection.Name)]
public sealed class SkeletonDrawTests : IDisposable
{
    /// <summary>
    /// The initializer runs before the constructor body, so it captures the atlas before it is
    /// replaced.
    /// </summary>
    private readonly SpriteAtlas? _previousAtlas = Resources.Atlas;

    public SkeletonDrawTests()
    {
        var atlas = new SpriteAtlas();
        atlas.Add(Sprite());
        Resources.Atlas = atlas;
    }

    [Fact]
    public void A_skeleton_draws_its_slots_in_order_with_the_layer_and_opacity_of_its_renderer()
    {
        using var host = new HeadlessHost();
        MainCamera();
        SpriteObject("before", SortingLayers.Effect, order: 4);
        var critter = new SceneObject("critter");
        var renderer = critter.AddComponent<SpriteRenderer>();
        renderer.SortingLayer = SortingLayers.Effect;
        renderer.SortingOrder = 4;
        renderer.Opacity = 0.5f;
        critter.AddComponent<SkeletonAnimator>().Skeleton = TwoSlotSkeleton();
        SpriteObject("after", SortingLayers.Effect, order: 4);

        var list = Draw(host);

        // All three objects tie on layer and order, so creation order decides, and both slots must
        // stay together between their neighbours.
        Assert.Equal(new[] { "before", "critter", "critter", "after" }, Names(list));
        AssertNear(new Vector2(270, 480), list[1].Position);
        // The arm bone sits one unit to the right, and the default camera shows 96 pixels per
        // unit.
        AssertNear(new Vector2(270 + 96, 480), list[2].Position);
        Assert.Equal(MathF.PI / 2, MathF.Abs(list[2].Rotation), 4);
        // Flipping both axes would equal a half turn, not a mirror image, so exactly one flip must
        // be set.
        Assert.True(list[2].FlipX ^ list[2].FlipY, "the mirrored hand is drawn mirrored once");
        // Half of 255 is 127.5, so either rounding passes.
        Assert.InRange(list[1].Color.A, 127, 128);
    }

    public void Dispose() => Resources.Atlas = _previousAtlas;

    private static Skeleton TwoSlotSkeleton()
    {
        // The root has parent index -1; the arm hangs on bone 0 at (1, 0), turned by 90 degrees.
        var bones = new[] { new BoneData("root", -1, 0, 0), new BoneData("arm", 0, 1, 0, 90) };
        var slots = new[] { new SlotData("body", 0, "body"), new SlotData("hand", 1, "hand") };
        // "test" must match the name TestArt.Sprite gives its region.
        var skin = new SkeletonSkin("default")
            .Set(0, "body", new SkeletonAttachment("test"))
            .Set(1, "hand", new SkeletonAttachment("test", ScaleX: -1));
        return new Skeleton(bones, slots, skin, Array.Empty<SkeletonSkin>(), Array.Empty<SkeletonAnimation>());
    }
}
