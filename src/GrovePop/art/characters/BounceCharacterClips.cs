/*
 * Defines the critter's movements as keyframes for the bones and slots of BounceCharacter. Each
 * clip method lists bone timelines made by Keys and attachment timelines that swap the eyes or the
 * beak, and All hands the clips to the skeleton's builder. Key values are relative to the rest
 * pose: 0 is rest for rotation and position, 1 for scale. For clips to follow one another without
 * a jump, each bone timeline has to begin and end on those values.
 */
using static GrovePop.Art.Characters.BounceCharacter;

namespace GrovePop.Art.Characters;

/// <summary>
/// The critter's five clips. Idle loops, Hit is the squash of a bubble landing on it (0.833 s, so the idle it
/// queues follows on seamlessly), Cheer the jump of coming up or changing costume (1 s), Dance a dance, Dizzy a
/// dizzy wobble; their stored names are "state1" to "state5". Every clip starts and ends at the rest pose so any clip can follow any other.
/// </summary>
public static class BounceCharacterClips
{
    public const string Idle = "state1";
    public const string Hit = "state2";
    public const string Cheer = "state3";
    public const string Dance = "state4";
    public const string Dizzy = "state5";

    /// <summary>
    /// Lists the clips in the order in which All yields them; a new clip has to be added to both.
    /// </summary>
    public static readonly string[] Names = { Idle, Hit, Cheer, Dance, Dizzy };

    public static IEnumerable<SkeletonAnimation> All()
    {
        yield return IdleClip();
        yield return HitClip();
        yield return CheerClip();
        yield return DanceClip();
        yield return DizzyClip();
    }

    /// <summary>
    /// The first and last keys of each timeline are equal, so the loop has no visible seam. ScaleX
    /// shrinks a little while ScaleY grows, which reads as breathing.
    /// </summary>
    private static SkeletonAnimation IdleClip() => new(Idle, 1.6f, new[]
    {
        Keys(Hips, BoneChannel.ScaleY, 0, 1, 0.8f, 1.045f, 1.6f, 1),
        Keys(Hips, BoneChannel.ScaleX, 0, 1, 0.8f, 0.98f, 1.6f, 1),
        Keys(Head, BoneChannel.Rotate, 0, 0, 0.4f, 4, 1.2f, -4, 1.6f, 0),
        Keys(WingLeft, BoneChannel.Rotate, 0, 0, 0.8f, -8, 1.6f, 0),
        Keys(WingRight, BoneChannel.Rotate, 0, 0, 0.8f, 8, 1.6f, 0),
        Keys(Tail, BoneChannel.Rotate, 0, 0, 0.4f, 10, 1.2f, -10, 1.6f, 0),
    }, new[] { Blink(1.15f, 1.27f) });

    /// <summary>
    /// The hips flatten to 0.68 at 0.1 s, stretch to 1.18 at 0.28 s and then settle in smaller
    /// swings, with ScaleX moving the opposite way to keep the bulk. The bones start at rest, but
    /// the eyes shut and the beak opens at once; both are put back before the end.
    /// </summary>
    private static SkeletonAnimation HitClip() => new(Hit, 0.833f, new[]
    {
        Keys(Hips, BoneChannel.ScaleY, 0, 1, 0.1f, 0.68f, 0.28f, 1.18f, 0.45f, 0.92f, 0.62f, 1.04f, 0.833f, 1),
        Keys(Hips, BoneChannel.ScaleX, 0, 1, 0.1f, 1.26f, 0.28f, 0.88f, 0.45f, 1.06f, 0.62f, 0.98f, 0.833f, 1),
        Keys(Hips, BoneChannel.Y, 0, 0, 0.1f, 0, 0.3f, 1.1f, 0.5f, 0, 0.833f, 0),
        Keys(Head, BoneChannel.Y, 0, 0, 0.1f, -0.5f, 0.3f, 0.4f, 0.5f, 0, 0.833f, 0),
        Keys(WingLeft, BoneChannel.Rotate, 0, 0, 0.1f, 20, 0.3f, -70, 0.55f, -10, 0.833f, 0),
        Keys(WingRight, BoneChannel.Rotate, 0, 0, 0.1f, -20, 0.3f, 70, 0.55f, 10, 0.833f, 0),
        Keys(FootLeft, BoneChannel.Rotate, 0, 0, 0.3f, -15, 0.5f, 0, 0.833f, 0),
        Keys(FootRight, BoneChannel.Rotate, 0, 0, 0.3f, 15, 0.5f, 0, 0.833f, 0),
    }, new[]
    {
        new AttachmentTimeline(EyesSlot, (0f, "eyesShut"), (0.4f, "eyes")),
        new AttachmentTimeline(BeakSlot, (0f, "beakOpen"), (0.45f, "beak")),
    });

    /// <summary>
    /// The jump moves Root, so the feet leave the ground too, whereas Hit lifts only the hips. The
    /// crouch at 0.15 s comes before the rise, the peak of 2.4 units is at 0.45 s, and the second
    /// squash at 0.75 s follows the landing at 0.72 s.
    /// </summary>
    private static SkeletonAnimation CheerClip() => new(Cheer, 1f, new[]
    {
        Keys(Hips, BoneChannel.ScaleY, 0, 1, 0.15f, 0.75f, 0.35f, 1.15f, 0.6f, 1, 0.75f, 0.85f, 0.9f, 1.03f, 1, 1),
        Keys(Hips, BoneChannel.ScaleX, 0, 1, 0.15f, 1.2f, 0.35f, 0.9f, 0.6f, 1, 0.75f, 1.12f, 0.9f, 0.99f, 1, 1),
        Keys(Root, BoneChannel.Y, 0, 0, 0.15f, 0, 0.45f, 2.4f, 0.72f, 0, 1, 0),
        Keys(Root, BoneChannel.Rotate, 0, 0, 0.2f, 0, 0.45f, 8, 0.72f, 0, 1, 0),
        Keys(WingLeft, BoneChannel.Rotate, 0, 0, 0.2f, -40, 0.3f, -110, 0.4f, -70, 0.5f, -110, 0.7f, -20, 1, 0),
        Keys(WingRight, BoneChannel.Rotate, 0, 0, 0.2f, 40, 0.3f, 110, 0.4f, 70, 0.5f, 110, 0.7f, 20, 1, 0),
        Keys(Head, BoneChannel.Rotate, 0, 0, 0.35f, -8, 0.7f, 6, 1, 0),
        Keys(FootLeft, BoneChannel.Rotate, 0, 0, 0.3f, -25, 0.7f, 0, 1, 0),
        Keys(FootRight, BoneChannel.Rotate, 0, 0, 0.3f, 25, 0.7f, 0, 1, 0),
    }, new[] { new AttachmentTimeline(BeakSlot, (0f, "beak"), (0.3f, "beakOpen"), (0.75f, "beak")) });

    /// <summary>
    /// The hips dip to 0.9 four times, every 0.3 s from 0.15 s. The wings take turns: at 0.3 s the
    /// left is at -80 and the right at 10, at 0.6 s they are at -10 and 80. Opposite signs raise
    /// the two wings, since they mirror each other.
    /// </summary>
    private static SkeletonAnimation DanceClip() => new(Dance, 1.2f, new[]
    {
        Keys(Root, BoneChannel.Rotate, 0, 0, 0.3f, 9, 0.9f, -9, 1.2f, 0),
        Keys(Root, BoneChannel.X, 0, 0, 0.3f, -0.5f, 0.9f, 0.5f, 1.2f, 0),
        Keys(Hips, BoneChannel.ScaleY, 0, 1, 0.15f, 0.9f, 0.3f, 1.05f, 0.45f, 0.9f, 0.6f, 1.05f, 0.75f, 0.9f, 0.9f, 1.05f, 1.05f, 0.9f, 1.2f, 1),
        Keys(Head, BoneChannel.Rotate, 0, 0, 0.3f, -10, 0.9f, 10, 1.2f, 0),
        Keys(WingLeft, BoneChannel.Rotate, 0, 0, 0.3f, -80, 0.6f, -10, 0.9f, -80, 1.2f, 0),
        Keys(WingRight, BoneChannel.Rotate, 0, 0, 0.3f, 10, 0.6f, 80, 0.9f, 10, 1.2f, 0),
        Keys(Tail, BoneChannel.Rotate, 0, 0, 0.3f, -20, 0.9f, 20, 1.2f, 0),
    }, new[] { new AttachmentTimeline(BeakSlot, (0f, "beak"), (0.3f, "beakOpen"), (0.45f, "beak"), (0.9f, "beakOpen"), (1.05f, "beak")) });

    /// <summary>
    /// The head turns and slides from side to side while the hips lean the other way. The eyes stay
    /// shut from the start and open at 1.3 s, just before the clip ends at 1.4 s.
    /// </summary>
    private static SkeletonAnimation DizzyClip() => new(Dizzy, 1.4f, new[]
    {
        Keys(Head, BoneChannel.Rotate, 0, 0, 0.35f, 12, 0.7f, 0, 1.05f, -12, 1.4f, 0),
        Keys(Head, BoneChannel.X, 0, 0, 0.35f, -0.3f, 0.7f, 0, 1.05f, 0.3f, 1.4f, 0),
        Keys(Hips, BoneChannel.Rotate, 0, 0, 0.35f, -5, 1.05f, 5, 1.4f, 0),
        Keys(Hips, BoneChannel.ScaleY, 0, 1, 0.7f, 0.94f, 1.4f, 1),
        Keys(WingLeft, BoneChannel.Rotate, 0, 0, 0.7f, 25, 1.4f, 0),
        Keys(WingRight, BoneChannel.Rotate, 0, 0, 0.7f, -25, 1.4f, 0),
    }, new[] { new AttachmentTimeline(EyesSlot, (0f, "eyesShut"), (1.3f, "eyes")) });

    /// <summary>
    /// The key at time 0 opens the eyes, so a clip that left them shut does not carry over. In Idle
    /// they are shut from 1.15 to 1.27 s, a blink of 0.12 s.
    /// </summary>
    private static AttachmentTimeline Blink(float shut, float open) =>
        new(EyesSlot, (0f, "eyes"), (shut, "eyesShut"), (open, "eyes"));

    /// <summary>A smooth timeline from (time, value) pairs.</summary>
    private static BoneTimeline Keys(int bone, BoneChannel channel, params float[] pairs)
    {
        // The values 0, 1, 0.8, 1.045, 1.6, 1 become three keys: (0, 1), (0.8, 1.045) and (1.6,
        // 1). Times must be given in rising order, and an odd value left at the end is dropped
        // without an error.
        var keys = new Keyframe[pairs.Length / 2];
        for (var i = 0; i < keys.Length; i++) keys[i] = new Keyframe(pairs[2 * i], pairs[2 * i + 1]);
        return new BoneTimeline(bone, channel, keys);
    }
}
