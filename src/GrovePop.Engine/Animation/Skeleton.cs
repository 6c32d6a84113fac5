/*
 * Checks a rig's cross-references once, at construction, so that code posing it can use bone and
 * slot numbers as plain list indexes. Bones refer to parents, slots to bones and timelines to both
 * by position, while skins and animations are looked up by exact, case-sensitive name.
 */
namespace GrovePop.Engine;

/// <summary>
/// The shared data of a rig: bones (parents before children), slots in draw order, a default skin,
/// named costumes and named animations. Immutable once built; many animators can share one.
/// </summary>
public sealed class Skeleton
{
    private readonly Dictionary<string, SkeletonSkin> _skins;
    private readonly Dictionary<string, SkeletonAnimation> _animations;

    public Skeleton(IReadOnlyList<BoneData> bones, IReadOnlyList<SlotData> slots, SkeletonSkin defaultSkin,
        IEnumerable<SkeletonSkin> skins, IEnumerable<SkeletonAnimation> animations)
    {
        // Bone 2 may have parent 0 or 1; 2 or -1 throws. A forward pass therefore meets each
        // parent before its children.
        for (var i = 0; i < bones.Count; i++)
            if (bones[i].Parent >= i || (i > 0 && bones[i].Parent < 0) || (i == 0 && bones[i].Parent != -1))
                throw new ArgumentException($"bone \"{bones[i].Name}\" must come after its parent, and only the first bone is the root");
        foreach (var slot in slots)
            if (slot.Bone < 0 || slot.Bone >= bones.Count)
                throw new ArgumentException($"slot \"{slot.Name}\" names no bone");
        Bones = bones;
        Slots = slots;
        DefaultSkin = defaultSkin;
        // ToDictionary throws on a repeated name. The default skin is not added here, so FindSkin
        // returns it only if it is also among the skins.
        _skins = skins.ToDictionary(s => s.Name, StringComparer.Ordinal);
        _animations = animations.ToDictionary(a => a.Name, StringComparer.Ordinal);
        foreach (var animation in _animations.Values)
        {
            // SkeletonAnimation.Apply indexes the bones with these numbers unchecked, so a bad one
            // must fail here.
            if (animation.Bones.Any(t => t.Bone < 0 || t.Bone >= bones.Count) || animation.Attachments.Any(t => t.Slot < 0 || t.Slot >= slots.Count))
                throw new ArgumentException($"animation \"{animation.Name}\" drives a bone or slot the skeleton lacks");
        }
    }

    public IReadOnlyList<BoneData> Bones { get; }
    public IReadOnlyList<SlotData> Slots { get; }
    public SkeletonSkin DefaultSkin { get; }
    public IEnumerable<SkeletonSkin> Skins => _skins.Values;
    public IEnumerable<SkeletonAnimation> Animations => _animations.Values;

    public SkeletonAnimation? FindAnimation(string name) => _animations.GetValueOrDefault(name);

    public SkeletonSkin? FindSkin(string name) => _skins.GetValueOrDefault(name);
}
