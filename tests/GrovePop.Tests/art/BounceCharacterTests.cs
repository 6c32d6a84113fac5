/*
 * Checks the character's skeleton: its clips and costumes, its height at rest, its return to rest
 * at both ends of each clip, and playback through an animator. The tests share the static Rig but
 * build their own poses from it. Pose goes straight from a clip and a time to the draws of a
 * costume; only the last test needs a host, because its animator advances with the ticks.
 */
using GrovePop.Art.Characters;

namespace GrovePop.Tests.Art;

public class BounceCharacterTests
{
    private static readonly Skeleton Rig = BounceCharacter.Skeleton;

    /// <summary>
    /// A null animation leaves the new pose at rest. UpdateWorld has to follow Apply, so that the
    /// bones' world transforms take in the clip before the draws are collected.
    /// </summary>
    private static List<SlotDraw> Pose(SkeletonAnimation? animation, float time, string skin)
    {
        var pose = new SkeletonPose(Rig);
        animation?.Apply(pose, time);
        pose.UpdateWorld();
        var draws = new List<SlotDraw>();
        pose.CollectDraws(Rig.FindSkin(skin), draws);
        return draws;
    }

    [Fact]
    public void TheRigHasTheFiveClipsAndTheThreeCostumes()
    {
        Assert.Equal(new[] { "state1", "state2", "state3", "state4", "state5" }, Rig.Animations.Select(a => a.Name).Order());
        Assert.Equal(new[] { "D3", "W2", "Wolf1" }, Rig.Skins.Select(s => s.Name).Order());
        // The landing squash hands over to the idle it queues 0.833 s later; the entrance lasts the 1 s its queue waits.
        Assert.Equal(0.833f, Rig.FindAnimation("state2")!.Duration, 3);
        Assert.Equal(1f, Rig.FindAnimation("state3")!.Duration, 3);
    }

    [Theory]
    [InlineData("W2")]
    [InlineData("Wolf1")]
    [InlineData("D3")]
    public void EachCostumeDressesEverySlotAndStandsAboutNineUnitsTall(string skin)
    {
        var draws = Pose(null, 0, skin);
        Assert.Equal(Rig.Slots.Count, draws.Count);
        Assert.Contains(draws, d => d.Sprite == CharacterSkins.Part(skin, "body"));
        // Measures the positions of the draws, not the edges of their pictures, so the limits
        // leave out how far a picture reaches beyond its position.
        var top = draws.Max(d => d.Position.Y);
        Assert.InRange(top, 6f, 9.5f);
        Assert.All(draws, d => Assert.InRange(d.Position.Y, 0f, 9.5f));
    }

    [Fact]
    public void EveryClipStartsAndEndsAtTheRestPose()
    {
        var rest = new SkeletonPose(Rig);
        var posed = new SkeletonPose(Rig);
        foreach (var animation in Rig.Animations)
        foreach (var time in new[] { 0f, animation.Duration })
        {
            // The pose is reused, so without this a bone moved by one clip could stay displaced in
            // a later clip that does not touch it.
            posed.SetToRest();
            animation.Apply(posed, time);
            posed.UpdateWorld();
            for (var bone = 0; bone < Rig.Bones.Count; bone++)
            {
                Assert.Equal(rest.BonePosition(bone).X, posed.BonePosition(bone).X, 2);
                Assert.Equal(rest.BonePosition(bone).Y, posed.BonePosition(bone).Y, 2);
                Assert.Equal(rest.Local(bone).Rotation, posed.Local(bone).Rotation, 1);
                Assert.Equal(rest.Local(bone).ScaleY, posed.Local(bone).ScaleY, 2);
            }
        }
    }

    [Fact]
    public void TheLandingSquashFlattensTheCritter()
    {
        var rest = Pose(null, 0, "W2").Single(d => d.Sprite.EndsWith("/body", StringComparison.Ordinal));
        // Looks 0.1 s into the clip, where the body must be under 80% of its rest height and over
        // 110% of its rest width.
        var squashed = Pose(Rig.FindAnimation("state2"), 0.1f, "W2").Single(d => d.Sprite.EndsWith("/body", StringComparison.Ordinal));
        Assert.True(squashed.Scale.Y < rest.Scale.Y * 0.8f);
        Assert.True(squashed.Scale.X > rest.Scale.X * 1.1f);
    }

    [Fact]
    public void AnAnimatorPlaysTheBoardsHitThenIdleAndChangesCostume()
    {
        using var host = new HeadlessHost();
        var animator = new SceneObject("duck").AddComponent<SkeletonAnimator>();
        animator.Skeleton = Rig;
        animator.SetSkin(CharacterSkins.Duckling);
        animator.SetAnimation(0, "state2", false);
        animator.AddAnimation(0, "state1", true, 0.833f);
        // At 60 ticks a second, 49 ticks are about 0.817 s, just short of the 0.833 s delay; two
        // more make 0.85 s, just past it.
        host.Step(49);
        Assert.Equal("state2", animator.GetCurrent(0)!.Animation.Name);
        host.Step(2);
        Assert.Equal("state1", animator.GetCurrent(0)!.Animation.Name);
        animator.SetSkin(CharacterSkins.Wolf);
        // No step comes between, so the new costume must show in Draws at once.
        Assert.Contains(animator.Draws, d => d.Sprite == CharacterSkins.Part(CharacterSkins.Wolf, "hood"));
    }
}
