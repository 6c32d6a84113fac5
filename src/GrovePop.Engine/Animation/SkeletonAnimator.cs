namespace GrovePop.Engine;

/// <summary>
/// Plays a skeleton's animations on numbered tracks and wears one of its skins. Set <see cref="Skeleton"/> first;
/// the engine then advances it every Update by one tick, and the host draws <see cref="Draws"/> after each tick.
/// Higher tracks are applied over lower ones. A queued animation starts its delay after the previous entry
/// starts (delay &lt;= 0: that entry's length plus the delay), so a one-shot clip can hand back to a loop.
/// </summary>
public sealed class SkeletonAnimator : Behaviour
{
    private readonly List<Track> _tracks = new();
    private readonly List<SlotDraw> _draws = new();
    private Skeleton? _skeleton;
    private SkeletonPose? _pose;

    public Skeleton? Skeleton
    {
        get => _skeleton;
        set
        {
            _skeleton = value;
            _pose = value == null ? null : new SkeletonPose(value);
            Skin = null;
            _tracks.Clear();
            Refresh();
        }
    }

    /// <summary>The costume worn; null wears the default skin alone.</summary>
    public SkeletonSkin? Skin { get; private set; }

    public SkeletonPose Pose => _pose ?? throw NoSkeleton();

    /// <summary>The sprites of the current pose in draw order, in skeleton space.</summary>
    public IReadOnlyList<SlotDraw> Draws => _draws;

    /// <summary>Plays <paramref name="name"/> on <paramref name="track"/> at once, dropping what was playing and queued there.</summary>
    public TrackEntry SetAnimation(int track, string name, bool loop)
    {
        var t = TrackAt(track);
        t.Queue.Clear();
        t.Current = new TrackEntry(Find(name), loop, 0);
        t.SinceStart = 0;
        Refresh();
        return t.Current;
    }

    /// <summary>Queues <paramref name="name"/> on <paramref name="track"/> to start <paramref name="delay"/> s after the entry before it starts.</summary>
    public TrackEntry AddAnimation(int track, string name, bool loop, float delay)
    {
        var t = TrackAt(track);
        var animation = Find(name);
        var previous = t.Queue.Count > 0 ? t.Queue[^1] : t.Current;
        var startAfter = delay > 0 || previous == null ? Math.Max(delay, 0) : previous.Animation.Duration + delay;
        var entry = new TrackEntry(animation, loop, Math.Max(startAfter, 0));
        if (t.Current == null && t.Queue.Count == 0) t.SinceStart = 0;
        t.Queue.Add(entry);
        if (t.Current == null) Advance(0);
        return entry;
    }

    public TrackEntry? GetCurrent(int track) => track < _tracks.Count ? _tracks[track].Current : null;

    /// <summary>Wears the named costume; an unknown name is a mistake in the content and throws.</summary>
    public void SetSkin(string name)
    {
        var skeleton = _skeleton ?? throw NoSkeleton();
        Skin = skeleton.FindSkin(name) ?? throw new ArgumentException($"the skeleton has no skin \"{name}\"", nameof(name));
        Refresh();
    }

    /// <summary>Moves every track on by <paramref name="seconds"/> and reposes the skeleton.</summary>
    public void Advance(float seconds)
    {
        foreach (var track in _tracks)
        {
            track.SinceStart += seconds;
            if (track.Current != null) track.Current.Elapsed += seconds;
            while (track.Queue.Count > 0 && track.SinceStart >= track.Queue[0].StartAfter - TrackEntry.Tolerance)
            {
                var next = track.Queue[0];
                track.Queue.RemoveAt(0);
                track.SinceStart = Math.Max(0, track.SinceStart - next.StartAfter);
                next.Elapsed = track.SinceStart;
                track.Current = next;
            }
        }
        Refresh();
    }

    protected internal override void Update() => Advance(Time.DeltaTime);

    private void Refresh()
    {
        if (_pose == null)
        {
            _draws.Clear();
            return;
        }
        _pose.SetToRest();
        foreach (var track in _tracks)
        {
            var entry = track.Current;
            entry?.Animation.Apply(_pose, entry.Animation.ClipTime(entry.Elapsed, entry.Loop));
        }
        _pose.UpdateWorld();
        _pose.CollectDraws(Skin, _draws);
    }

    private SkeletonAnimation Find(string name)
    {
        var skeleton = _skeleton ?? throw NoSkeleton();
        return skeleton.FindAnimation(name) ?? throw new ArgumentException($"the skeleton has no animation \"{name}\"", nameof(name));
    }

    private Track TrackAt(int index)
    {
        if (index < 0) throw new ArgumentOutOfRangeException(nameof(index));
        while (_tracks.Count <= index) _tracks.Add(new Track());
        return _tracks[index];
    }

    private static InvalidOperationException NoSkeleton() => new("the animator has no skeleton yet");

    private sealed class Track
    {
        public TrackEntry? Current;
        public readonly List<TrackEntry> Queue = new();
        public float SinceStart;
    }
}
