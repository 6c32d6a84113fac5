namespace GrovePop.Engine;

/// <summary>
/// The tweens of one game loop. <see cref="Tweener"/> adds them; the loop calls <see cref="Step"/> in the
/// tweens phase of every tick and <see cref="Compact"/> at the end of it; destroying an object cancels its
/// tweens silently. The list is walked by index and pruned in place, so a steady tick allocates nothing.
/// </summary>
public sealed class TweenRunner
{
    private readonly GameLoop _loop;
    private readonly List<Tween> _tweens = new();
    private bool _stepping;

    internal TweenRunner(GameLoop loop) => _loop = loop;

    public int RunningCount
    {
        get
        {
            var count = 0;
            for (var i = 0; i < _tweens.Count; i++)
                if (_tweens[i].IsRunning) count++;
            return count;
        }
    }

    internal T Add<T>(T tween) where T : Tween
    {
        _tweens.Add(tween);
        return tween;
    }

    /// <summary>Tweens added meanwhile (by a completion, say) wait for the next tick.</summary>
    internal void Step()
    {
        var tick = _loop.Tick;
        var count = _tweens.Count;
        _stepping = true;
        try
        {
            for (var i = 0; i < count; i++) Advance(_tweens[i], tick);
        }
        finally
        {
            _stepping = false;
        }
    }

    /// <summary>Cancels every tween of the object, completions unrun.</summary>
    internal void Cancel(SceneObject owner)
    {
        for (var i = 0; i < _tweens.Count; i++)
            if (_tweens[i].Owner == owner) _tweens[i].Cancel();
    }

    internal bool IsTweening(SceneObject owner)
    {
        for (var i = 0; i < _tweens.Count; i++)
            if (_tweens[i].Owner == owner && _tweens[i].IsRunning) return true;
        return false;
    }

    /// <summary>Drops ended tweens; held back while a step walks the list (a completion may unload a scene).</summary>
    internal void Compact()
    {
        if (_stepping) return;
        var kept = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsRunning && !tween.IsDead) _tweens[kept++] = tween;
        }
        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }

    private static void Advance(Tween tween, long tick)
    {
        if (!tween.IsRunning) return;
        if (tween.IsDead)
        {
            tween.Cancel();
            return;
        }
        try
        {
            tween.Advance(tick);
        }
        catch (Exception error)
        {
            tween.Cancel();
            GameLoop.ReportError($"tween on \"{tween.Owner?.Name ?? tween.Scene.Name}\"", error);
        }
    }
}
