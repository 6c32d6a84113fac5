using System.Collections.Concurrent;
using System.Reflection;

namespace GrovePop.Engine;

/// <summary>
/// Tells behaviours when their object's sprite comes into and goes out of the main camera's view. The
/// game loop calls <see cref="Report"/> once per tick, after the frame boundary, so the state reported is
/// the one the coming frame draws. Only behaviours that override the visibility callbacks are watched, so
/// the rest cost nothing. A behaviour starts unseen: its first callback is OnBecameVisible, the first time
/// it is in view, and after that the callbacks alternate, one per change. Disabled behaviours are told too
/// (a behaviour may switch itself on when seen); inactive objects are not, and catch up when active again.
/// </summary>
internal sealed class VisibilityTracker
{
    private static readonly ConcurrentDictionary<Type, bool> Listens = new();
    private static FloatRect View => new(0, 0, Screen.Width, Screen.Height);

    private readonly List<Behaviour> _watched = new();

    public void Watch(Behaviour behaviour)
    {
        if (ListensForVisibility(behaviour.GetType())) _watched.Add(behaviour);
    }

    public void Report()
    {
        if (_watched.Count == 0) return;
        var camera = Camera.Main;
        var root = WorldSpace.Root(camera);
        var kept = 0;
        // Callbacks may add behaviours: the count is read each time round, and they are reported this tick.
        for (var i = 0; i < _watched.Count; i++)
        {
            var behaviour = _watched[i];
            if (behaviour.IsDestroyed) continue;
            _watched[kept++] = behaviour;
            if (!behaviour.Awoken || !behaviour.Owner.ActiveInHierarchy) continue;
            var renderer = behaviour.Owner.GetComponent<SpriteRenderer>();
            if (renderer == null) continue;
            var seen = camera != null && IsInView(renderer, root);
            if (seen != behaviour.SeenByCamera) Tell(behaviour, seen);
        }
        _watched.RemoveRange(kept, _watched.Count - kept);
    }

    private static bool IsInView(SpriteRenderer renderer, DrawPose root)
    {
        if (!renderer.Visible || renderer.Sprite == null) return false;
        var bounds = FloatRect.Placed(renderer.LocalBounds, WorldSpace.PoseOf(renderer.Transform, root));
        return bounds.Overlaps(View);
    }

    private static void Tell(Behaviour behaviour, bool seen)
    {
        behaviour.SeenByCamera = seen;
        try
        {
            if (seen) behaviour.OnBecameVisible();
            else behaviour.OnBecameInvisible();
        }
        catch (Exception error)
        {
            GameLoop.ReportError($"visibility callback on \"{behaviour.Owner.Name}\"", error);
        }
    }

    /// <summary>Whether the type overrides either callback; asked once per type, from any test thread.</summary>
    private static bool ListensForVisibility(Type type) => Listens.GetOrAdd(type, static t =>
        Overrides(t, nameof(Behaviour.OnBecameVisible)) || Overrides(t, nameof(Behaviour.OnBecameInvisible)));

    private static bool Overrides(Type type, string callback) =>
        type.GetMethod(callback, BindingFlags.Instance | BindingFlags.NonPublic)?.DeclaringType != typeof(Behaviour);
}
