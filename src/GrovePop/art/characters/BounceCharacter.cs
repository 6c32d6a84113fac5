/*
 * Builds the critter's skeleton once and hands the same one to each caller. Build joins the bones,
 * the slots, a default skin of shared parts, one costume skin for each entry of CharacterSkins.All
 * and the clips. The index constants tie these together: the skins and the clips address bones and
 * slots by number, so the constants and the order of the arrays in Build must change together.
 */
namespace GrovePop.Art.Characters;

/// <summary>
/// The rig of the bounce critter: about 9 units tall with its origin between the feet, shown at scale 0.12.
/// Hips carry the body, wings, tail and head, so squashing the hips squashes everything above the feet.
/// </summary>
public static class BounceCharacter
{
    // Bone indices, parents first.
    public const int Root = 0, Hips = 1, Head = 2, WingLeft = 3, WingRight = 4, FootLeft = 5, FootRight = 6, Tail = 7, Beak = 8;

    // Slot indices in draw order.
    public const int TailSlot = 0, FootLeftSlot = 1, FootRightSlot = 2, BodySlot = 3, WingLeftSlot = 4, WingRightSlot = 5,
        HeadSlot = 6, HoodSlot = 7, EyesSlot = 8, BeakSlot = 9;

    /// <summary>
    /// Built on first use, and only once even if several threads ask together, which is Lazy's
    /// default.
    /// </summary>
    private static readonly Lazy<Skeleton> Shared = new(Build);

    /// <summary>One skeleton shared by every critter on the board.</summary>
    public static Skeleton Skeleton => Shared.Value;

    private static Skeleton Build()
    {
        // Each entry's place must equal its bone constant. Positions are relative to the parent:
        // the head rests at 0.5 + 4.1 = 4.6 above the ground and the beak at 4.6 + 1.35 = 5.95.
        var bones = new[]
        {
            new BoneData("root", -1, 0, 0),
            new BoneData("hips", Root, 0, 0.5f),
            new BoneData("head", Hips, 0, 4.1f),
            new BoneData("wingLeft", Hips, -2.15f, 2.9f),
            new BoneData("wingRight", Hips, 2.15f, 2.9f),
            new BoneData("footLeft", Root, -0.95f, 0.3f),
            new BoneData("footRight", Root, 0.95f, 0.3f),
            new BoneData("tail", Hips, 0, 1.6f),
            new BoneData("beak", Head, 0, 1.35f),
        };
        // Each entry's place must equal its slot constant and is also its drawing order, so the
        // tail lies at the back and the beak in front. The last argument names the part shown
        // until a clip swaps it.
        var slots = new[]
        {
            new SlotData("tail", Tail, "tail"),
            new SlotData("footLeft", FootLeft, "foot"),
            new SlotData("footRight", FootRight, "foot"),
            new SlotData("body", Hips, "body"),
            new SlotData("wingLeft", WingLeft, "wing"),
            new SlotData("wingRight", WingRight, "wing"),
            new SlotData("head", Head, "head"),
            new SlotData("hood", Head, "hood"),
            new SlotData("eyes", Head, "eyes"),
            new SlotData("beak", Beak, "beak"),
        };
        return new Skeleton(bones, slots, SharedParts(), CharacterSkins.All.Select(Costume), BounceCharacterClips.All());
    }

    /// <summary>
    /// Parts that are the same in every costume. The left foot reuses the right one's picture,
    /// mirrored by the -1. The eyes and the beak each have a second part, which the clips select by
    /// name, so "eyesShut" and "beakOpen" must match the strings used there.
    /// </summary>
    private static SkeletonSkin SharedParts() => new SkeletonSkin("default")
        .Set(FootLeftSlot, "foot", new SkeletonAttachment(CharacterSkins.Part(null, "foot"), -0.15f, 0, 0, -1))
        .Set(FootRightSlot, "foot", new SkeletonAttachment(CharacterSkins.Part(null, "foot"), 0.15f))
        .Set(HeadSlot, "head", new SkeletonAttachment(CharacterSkins.Part(null, "head"), 0, 2.0f))
        .Set(EyesSlot, "eyes", new SkeletonAttachment(CharacterSkins.Part(null, "eyes"), 0, 2.15f))
        .Set(EyesSlot, "eyesShut", new SkeletonAttachment(CharacterSkins.Part(null, "eyesShut"), 0, 2.15f))
        .Set(BeakSlot, "beak", new SkeletonAttachment(CharacterSkins.Part(null, "beak"), 0, 0))
        .Set(BeakSlot, "beakOpen", new SkeletonAttachment(CharacterSkins.Part(null, "beakOpen"), 0, -0.1f));

    /// <summary>
    /// Fills just the five slots that SharedParts leaves empty. The left wing is the right one
    /// mirrored, with its x offset negated to match.
    /// </summary>
    private static SkeletonSkin Costume(string skin) => new SkeletonSkin(skin)
        .Set(TailSlot, "tail", new SkeletonAttachment(CharacterSkins.Part(skin, "tail"), 1.2f, 0.3f))
        .Set(BodySlot, "body", new SkeletonAttachment(CharacterSkins.Part(skin, "body"), 0, 2.1f))
        .Set(WingLeftSlot, "wing", new SkeletonAttachment(CharacterSkins.Part(skin, "wing"), -0.45f, -0.7f, 0, -1))
        .Set(WingRightSlot, "wing", new SkeletonAttachment(CharacterSkins.Part(skin, "wing"), 0.45f, -0.7f))
        .Set(HoodSlot, "hood", new SkeletonAttachment(CharacterSkins.Part(skin, "hood"), 0, 3.5f));
}
