namespace GrovePop.Engine;

/// <summary>
/// One running tween, made by <see cref="Tweener"/> and configured at once with the fluent setters. The
/// <see cref="TweenRunner"/> steps it in the tweens phase of each tick after the one it was made in: it
/// waits out its delay, takes its start value, moves by whole ticks (no float drift), and on the tick it
/// reaches its end sets the exact end value and runs its completion, once. A tween owned by an object
/// ends silently with it.
/// </summary>
public abstract class Tween
{
    private readonly long _startTick;
    private readonly long _durationTicks;
    private long _delayTicks;
    private Ease _ease = Ease.Linear;
    private Action? _onComplete;
    private bool _begun;

    private protected Tween(SceneObject? owner, Scene scene, float duration)
    {
        Owner = owner;
        Scene = scene;
        _startTick = GameLoop.Current.Tick;
        _durationTicks = RoutineScheduler.TicksFor(duration);
    }

    /// <summary>The object the tween acts on or belongs to; null for a free-standing call or value.</summary>
    public SceneObject? Owner { get; }

    public bool IsRunning { get; private set; } = true;

    /// <summary>The scene a free-standing tween belongs to; an owned tween follows its owner's scene.</summary>
    internal Scene Scene { get; }

    public Tween SetDelay(float seconds)
    {
        RequireNotBegun();
        _delayTicks = RoutineScheduler.TicksFor(seconds);
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        _ease = ease;
        return this;
    }

    /// <summary>Runs <paramref name="action"/> on the tick the tween ends; replaces an earlier completion.</summary>
    public Tween OnComplete(Action action)
    {
        _onComplete = action;
        return this;
    }

    /// <summary>Makes a move act on the local position instead of the world position.</summary>
    public virtual Tween SetLocal() => throw new NotSupportedException($"{GetType().Name} has no local form");

    /// <summary>Stops the tween where it is, without its completion.</summary>
    public void Cancel() => IsRunning = false;

    /// <summary>An owner destroyed, or due to be at the end of this tick, takes its tweens with it.</summary>
    internal bool IsDead => Owner != null ? Owner.IsDestroyed || Owner.IsPendingDestroy : Scene.IsUnloaded;

    /// <summary>One tick of the tween; the caller has checked that it still runs.</summary>
    internal void Advance(long tick)
    {
        var elapsed = tick - _startTick;
        if (elapsed <= 0 || elapsed < _delayTicks) return;
        if (!_begun)
        {
            _begun = true;
            Begin();
        }
        var moved = elapsed - _delayTicks;
        if (moved < _durationTicks)
        {
            Apply(Easing.Evaluate(_ease, (float)moved / _durationTicks));
            return;
        }
        Finish();
        IsRunning = false;
        _onComplete?.Invoke();
    }

    private protected void RequireNotBegun()
    {
        if (_begun) throw new InvalidOperationException("a tween is configured before it starts moving");
    }

    /// <summary>Takes the start value, when the delay has passed.</summary>
    private protected virtual void Begin() { }

    /// <summary>Sets the value for eased progress <paramref name="t"/> (which may overshoot 0..1).</summary>
    private protected virtual void Apply(float t) { }

    /// <summary>Sets the exact end value.</summary>
    private protected virtual void Finish() { }
}
