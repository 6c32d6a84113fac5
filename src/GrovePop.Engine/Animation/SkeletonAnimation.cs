namespace GrovePop.Engine;

/// <summary>A named keyframe clip of a skeleton: bone channels and slot attachments over <see cref="Duration"/> seconds.</summary>
public sealed class SkeletonAnimation
{
    public SkeletonAnimation(string name, float duration, IReadOnlyList<BoneTimeline> bones, IReadOnlyList<AttachmentTimeline>? attachments = null)
    {
        if (duration <= 0) throw new ArgumentOutOfRangeException(nameof(duration), "an animation lasts more than 0 s");
        Name = name;
        Duration = duration;
        Bones = bones;
        Attachments = attachments ?? Array.Empty<AttachmentTimeline>();
    }

    public string Name { get; }
    public float Duration { get; }
    public IReadOnlyList<BoneTimeline> Bones { get; }
    public IReadOnlyList<AttachmentTimeline> Attachments { get; }

    /// <summary>The clip time shown <paramref name="elapsed"/> seconds after the start: wrapped when looping, else held at the end.</summary>
    public float ClipTime(float elapsed, bool loop) =>
        loop ? elapsed % Duration : Math.Min(elapsed, Duration);

    /// <summary>Poses the keyed channels and slots at clip time <paramref name="time"/> over what the pose holds.</summary>
    public void Apply(SkeletonPose pose, float time)
    {
        foreach (var timeline in Bones)
        {
            var value = timeline.Sample(time);
            var rest = pose.Skeleton.Bones[timeline.Bone];
            ref var bone = ref pose.Local(timeline.Bone);
            switch (timeline.Channel)
            {
                case BoneChannel.Rotate: bone.Rotation = rest.Rotation + value; break;
                case BoneChannel.X: bone.X = rest.X + value; break;
                case BoneChannel.Y: bone.Y = rest.Y + value; break;
                case BoneChannel.ScaleX: bone.ScaleX = rest.ScaleX * value; break;
                case BoneChannel.ScaleY: bone.ScaleY = rest.ScaleY * value; break;
            }
        }
        foreach (var timeline in Attachments) pose.SetAttachment(timeline.Slot, timeline.Sample(time));
    }
}
