namespace GrovePop.Engine;

/// <summary>
/// One loaded scene: its root objects, the behaviours ticked each frame and its physics world. Made by the
/// scene manager from a registered builder and torn down whole when another scene replaces it.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();
    private readonly List<Behaviour?> _behaviours = new();
    private int _removedBehaviours;

    internal Scene(string name, int buildIndex, ServiceSet gameServices)
    {
        Name = name;
        BuildIndex = buildIndex;
        Physics = new PhysicsWorld2D();
        Services = new ServiceSet(gameServices);
    }

    public string Name { get; }
    public int BuildIndex { get; }
    public PhysicsWorld2D Physics { get; }

    /// <summary>What this scene's builder made for its behaviours, then the game's own services.</summary>
    public ServiceSet Services { get; }
    public IReadOnlyList<SceneObject> RootObjects => _roots;
    public bool IsUnloaded { get; private set; }

    /// <summary>Drawn on the wide canvas (<see cref="Screen.LandscapeWidth"/>), as registered.</summary>
    public bool Landscape { get; internal init; }

    internal void AddRoot(SceneObject obj) => _roots.Add(obj);
    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);
    internal int RootIndexOf(SceneObject obj) => _roots.IndexOf(obj);

    internal void MoveRoot(SceneObject obj, int index)
    {
        _roots.Remove(obj);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), obj);
    }

    internal void AddBehaviour(Behaviour behaviour) => _behaviours.Add(behaviour);

    internal void RemoveBehaviour(Behaviour behaviour)
    {
        var index = _behaviours.IndexOf(behaviour);
        if (index < 0) return;
        _behaviours[index] = null;
        _removedBehaviours++;
    }

    /// <summary>Start for every behaviour that is live and has not started; behaviours added meanwhile wait a tick.</summary>
    internal void RunStarts()
    {
        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = _behaviours[i];
            if (behaviour == null || behaviour.Started || !behaviour.IsActiveAndEnabled) continue;
            behaviour.Started = true;
            behaviour.Start();
        }
    }

    internal void RunUpdates()
    {
        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = _behaviours[i];
            if (behaviour != null && behaviour.Started && behaviour.IsActiveAndEnabled) behaviour.Update();
        }
    }

    internal void CompactBehaviours()
    {
        if (_removedBehaviours == 0) return;
        _behaviours.RemoveAll(b => b == null);
        _removedBehaviours = 0;
    }

    internal SceneObject? FindActive(string name)
    {
        foreach (var root in _roots)
        {
            var found = FindActive(root, name);
            if (found != null) return found;
        }
        return null;
    }

    internal void Unload()
    {
        for (var i = _roots.Count - 1; i >= 0; i--)
            if (i < _roots.Count) _roots[i].DestroyNow();
        _roots.Clear();
        _behaviours.Clear();
        Physics.Dispose();
        IsUnloaded = true;
    }

    private static SceneObject? FindActive(SceneObject obj, string name)
    {
        if (!obj.ActiveInHierarchy) return null;
        if (obj.Name == name) return obj;
        foreach (var child in obj.Transform.ChildList)
        {
            var found = FindActive(child.Owner, name);
            if (found != null) return found;
        }
        return null;
    }

    public override string ToString() => Name;
}
