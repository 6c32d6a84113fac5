namespace GrovePop.Engine;

/// <summary>An animation playing or queued on a track of a <see cref="SkeletonAnimator"/>.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(SkeletonAnimation animation, bool loop, float startAfter)
    {
        Animation = animation;
        Loop = loop;
        StartAfter = startAfter;
    }

    public SkeletonAnimation Animation { get; }
    public bool Loop { get; }

    /// <summary>Seconds after the previous entry of the track started (or after it was queued on an empty track).</summary>
    public float StartAfter { get; }

    /// <summary>Seconds this entry has been playing.</summary>
    public float Elapsed { get; internal set; }

    /// <summary>A clip that does not loop has ended once it has played its length; it then holds its last pose.</summary>
    public bool IsComplete => !Loop && Elapsed >= Animation.Duration - Tolerance;

    internal const float Tolerance = 1e-4f;
}
