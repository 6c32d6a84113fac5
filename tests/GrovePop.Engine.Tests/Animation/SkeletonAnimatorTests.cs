/*
 * Plays a small hand-made skeleton through SkeletonAnimator and checks the sprites, places and
 * angles in its Draws. Each test opens a HeadlessHost, attaches an animator to a new object and
 * moves time on only with host.Step, where 60 steps are one second. Expected values therefore come
 * from the step count and the keyframes in Fixture, so changing a duration or key there changes
 * the numbers in the tests.
 */
namespace GrovePop.Engine.Tests;

public class SkeletonAnimatorTests
{
    // A root with an arm one unit up; "wave" turns the arm 0 -> 90 degrees over 1 s, "hop" lifts the root over 0.5 s,
    // "blink" swaps the face. Two skins dress the arm differently.
    private static Skeleton Fixture()
    {
        // A bone names its parent by index, with -1 for the root, and a slot names its bone by
        // index. Slot order is also draw order.
        var bones = new[] { new BoneData("root", -1, 0, 0), new BoneData("arm", 0, 0, 1) };
        var slots = new[] { new SlotData("body", 0, "body"), new SlotData("arm", 1, "arm"), new SlotData("face", 0, "open") };
        // Attachments are keyed by slot index and attachment name. The face slot has two names,
        // which lets "blink" switch between them.
        var basic = new SkeletonSkin("default")
            .Set(0, "body", new SkeletonAttachment("body"))
            .Set(1, "arm", new SkeletonAttachment("arm/plain", X: 1))
            .Set(2, "open", new SkeletonAttachment("face/open"))
            .Set(2, "shut", new SkeletonAttachment("face/shut"));
        // Only the arm is set here, so the body and face must come from the default skin.
        var fancy = new SkeletonSkin("fancy").Set(1, "arm", new SkeletonAttachment("arm/fancy", X: 1));
        var wave = new SkeletonAnimation("wave", 1f, new[] { new BoneTimeline(1, BoneChannel.Rotate, new Keyframe(0, 0, KeyCurve.Linear), new Keyframe(1, 90)) });
        var hop = new SkeletonAnimation("hop", 0.5f, new[] { new BoneTimeline(0, BoneChannel.Y, new Keyframe(0, 0, KeyCurve.Linear), new Keyframe(0.5f, 2)) });
        var blink = new SkeletonAnimation("blink", 0.2f, Array.Empty<BoneTimeline>(), new[] { new AttachmentTimeline(2, (0f, "shut"), (0.1f, "open")) });
        return new Skeleton(bones, slots, basic, new[] { fancy }, new[] { wave, hop, blink });
    }

    private static SkeletonAnimator NewAnimator(HeadlessHost host)
    {
        var animator = new SceneObject("critter").AddComponent<SkeletonAnimator>();
        animator.Skeleton = Fixture();
        return animator;
    }

    /// <summary>
    /// Matches by prefix so that "arm" finds the arm under either skin. Single also fails the test
    /// when the slot draws nothing or draws twice.
    /// </summary>
    private static SlotDraw Draw(SkeletonAnimator animator, string sprite) => animator.Draws.Single(d => d.Sprite.StartsWith(sprite, StringComparison.Ordinal));

    [Fact]
    public void TheRestPoseDrawsEverySlotInOrderWithChildBonesCarriedByTheirParents()
    {
        using var host = new HeadlessHost();
        var animator = NewAnimator(host);
        Assert.Equal(new[] { "body", "arm/plain", "face/open" }, animator.Draws.Select(d => d.Sprite));
        var arm = Draw(animator, "arm");
        // The arm bone sits at (0, 1) and its attachment one unit along the bone's own X, which
        // gives (1, 1) at rest.
        Assert.Equal(1, arm.Position.X, 4);
        Assert.Equal(1, arm.Position.Y, 4);
    }

    [Fact]
    public void PlayingAnimationTurnsTheBoneAndItsAttachmentsWithTheTicks()
    {
        using var host = new HeadlessHost();
        var animator = NewAnimator(host);
        animator.SetAnimation(0, "wave", loop: false);
        host.Step(30);
        var arm = Draw(animator, "arm");
        // 30 steps are 0.5 s, half of the turn from 0 to 90 degrees. The attachment swings on a
        // circle of radius 1 about (0, 1).
        Assert.Equal(45, arm.Rotation, 1);
        Assert.Equal(MathF.Cos(MathF.PI / 4), arm.Position.X, 3);
        Assert.Equal(1 + MathF.Sin(MathF.PI / 4), arm.Position.Y, 3);
        // 90 steps in all are 1.5 s, past the 1 s clip: without looping it holds its last key and
        // counts as complete.
        host.Step(60);
        Assert.Equal(90, Draw(animator, "arm").Rotation, 1);
        Assert.True(animator.GetCurrent(0)!.IsComplete);
    }

    [Fact]
    public void AQueuedLoopStartsAfterItsDelayAndALoopWraps()
    {
        using var host = new HeadlessHost();
        var animator = NewAnimator(host);
        animator.SetAnimation(0, "hop", loop: false);
        animator.AddAnimation(0, "wave", loop: true, delay: 0.25f);
        // The delay of 0.25 s is 15 steps, so step 14 still plays "hop" and step 15 starts "wave".
        host.Step(14);
        Assert.Equal("hop", animator.GetCurrent(0)!.Animation.Name);
        host.Step(1);
        Assert.Equal("wave", animator.GetCurrent(0)!.Animation.Name);
        // "hop" had lifted the root about halfway by now. "wave" has no key for the root, so the
        // body must drop back to its rest height.
        Assert.Equal(0, Draw(animator, "body").Position.Y, 4);
        // 90 steps are one and a half loops, which leaves the arm half way through its turn again.
        host.Step(60 + 30);
        Assert.Equal(45, Draw(animator, "arm").Rotation, 1);
    }

    [Fact]
    public void AZeroDelayQueuesAfterThePreviousClipEndsAndSetAnimationDropsTheQueue()
    {
        using var host = new HeadlessHost();
        var animator = NewAnimator(host);
        animator.SetAnimation(0, "hop", loop: false);
        var queued = animator.AddAnimation(0, "wave", loop: false, delay: 0);
        // With a zero delay the start is the length of the clip before it, 0.5 s for "hop".
        Assert.Equal(0.5f, queued.StartAfter, 4);
        animator.SetAnimation(0, "blink", loop: true);
        // One second is beyond the 0.5 s at which the queued "wave" would have started, so seeing
        // "blink" proves the queue was dropped.
        host.Step(60);
        Assert.Equal("blink", animator.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void SkinsReplaceOnlyTheirOwnAttachmentsAndAttachmentKeysSwitchFaces()
    {
        using var host = new HeadlessHost();
        var animator = NewAnimator(host);
        animator.SetSkin("fancy");
        animator.SetAnimation(1, "blink", loop: true);
        // No step has run yet: the key at time 0 already shows the shut face.
        Assert.Equal(new[] { "body", "arm/fancy", "face/shut" }, animator.Draws.Select(d => d.Sprite));
        // Six steps are 0.1 s, the time of the "open" key.
        host.Step(6);
        Assert.Equal("face/open", Draw(animator, "face").Sprite);
        Assert.Throws<ArgumentException>(() => animator.SetSkin("missing"));
        Assert.Throws<ArgumentException>(() => animator.SetAnimation(0, "missing", true));
    }

    [Fact]
    public void ABoneListedBeforeItsParentIsRejected()
    {
        // "hand" at index 1 names index 2 as its parent, which comes later in the list.
        var bones = new[] { new BoneData("root", -1, 0, 0), new BoneData("hand", 2, 0, 0), new BoneData("arm", 0, 0, 0) };
        Assert.Throws<ArgumentException>(() => new Skeleton(bones, Array.Empty<SlotData>(), new SkeletonSkin("default"),
            Array.Empty<SkeletonSkin>(), Array.Empty<SkeletonAnimation>()));
    }
}
