/*
 * Looks up the attachment for a slot index and name; a null from Find lets
 * SkeletonPose.CollectDraws fall back to the default skin.
 */
namespace GrovePop.Engine;

/// <summary>A costume: the attachment each slot shows for each attachment name.</summary>
public sealed class SkeletonSkin
{
    private readonly Dictionary<(int Slot, string Name), SkeletonAttachment> _attachments = new();

    public SkeletonSkin(string name) => Name = name;

    public string Name { get; }

    public SkeletonSkin Set(int slot, string name, SkeletonAttachment attachment)
    {
        // Setting the same slot and name again replaces the earlier attachment.
        _attachments[(slot, name)] = attachment;
        return this;
    }

    public SkeletonAttachment? Find(int slot, string name) => _attachments.GetValueOrDefault((slot, name));
}
