/*
 * Turns a time into one channel value by blending the two keys around it, holding the end values
 * outside them; SkeletonAnimation.Apply combines the result with the bone's rest transform.
 */
namespace GrovePop.Engine;

/// <summary>Keyframes of one channel of one bone, in time order.</summary>
public sealed class BoneTimeline
{
    public BoneTimeline(int bone, BoneChannel channel, params Keyframe[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a timeline needs at least one key", nameof(keys));
        // Sample scans forward and relies on this order; equal times are allowed.
        for (var i = 1; i < keys.Length; i++)
            if (keys[i].Time < keys[i - 1].Time) throw new ArgumentException("keys must be in time order", nameof(keys));
        Bone = bone;
        Channel = channel;
        Keys = keys;
    }

    public int Bone { get; }
    public BoneChannel Channel { get; }
    public IReadOnlyList<Keyframe> Keys { get; }

    public float Sample(float time)
    {
        if (time <= Keys[0].Time) return Keys[0].Value;
        for (var i = 1; i < Keys.Count; i++)
        {
            var next = Keys[i];
            // Past this line key.Time <= time < next.Time, so the division below never meets a
            // zero span.
            if (time >= next.Time) continue;
            var key = Keys[i - 1];
            var t = (time - key.Time) / (next.Time - key.Time);
            return key.Curve switch
            {
                KeyCurve.Stepped => key.Value,
                KeyCurve.Linear => key.Value + (next.Value - key.Value) * t,
                _ => key.Value + (next.Value - key.Value) * (0.5f - 0.5f * MathF.Cos(t * MathF.PI)),
            };
        }
        return Keys[^1].Value;
    }
}
