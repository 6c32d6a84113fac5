/*
 * Ties a name and an active flag to a Transform, a component list and the Scene that ticks its
 * behaviours. Adding a component attaches it, registers a behaviour with the scene and hands it to
 * Lifecycle for waking. SetActive and reparenting compare ActiveInHierarchy before and after, and
 * call Lifecycle only on a real change. Destroy merely schedules; DestroyNow does the teardown,
 * from the leaves upward. An object's Scene must match its parent's, which MoveToScene keeps by
 * recursing through the children.
 */
namespace GrovePop.Engine;

/// <summary>
/// An object in a scene: a name, a tag, an active flag, a transform and components. New objects join the
/// scene being built, or else the active scene. Behaviours wake (Awake, OnEnable) when the object is active
/// in the hierarchy, after the template or scene builder that made it has finished.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    public SceneObject(string name = "Object", SceneObject? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        var loop = GameLoop.Current;
        // Taken from the parent so that SetParent finds matching scenes and has no move to make; a
        // child is not listed as a root.
        Scene = parent?.Scene ?? loop.Scenes.SceneForNewObjects;
        if (parent != null) Transform.SetParent(parent.Transform, keepWorld: false);
        else Scene.AddRoot(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    public Scene Scene { get; private set; }
    public bool IsDestroyed { get; private set; }
    internal bool IsPendingDestroy { get; set; }
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeSelf && (Transform.Parent?.Owner.ActiveInHierarchy ?? true);

    public IReadOnlyList<Component> Components => _components;

    public T AddComponent<T>() where T : Component, new()
    {
        if (IsDestroyed) throw new InvalidOperationException($"\"{Name}\" is destroyed");
        var component = new T();
        // Attach comes first because Owner throws until then. Outside a construction,
        // OnComponentAdded runs Awake and OnEnable before this method returns if the object is
        // active, so values set on the returned component come too late for them.
        component.Attach(this);
        _components.Add(component);
        component.OnAttachedToScene();
        if (component is Behaviour behaviour)
        {
            Scene.AddBehaviour(behaviour);
            GameLoop.Current.Visibility.Watch(behaviour);
            GameLoop.Current.Lifecycle.OnComponentAdded(behaviour);
        }
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
            if (component is T match) return match;
        return null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        // Appends without clearing, so a reused list keeps its earlier entries.
        foreach (var component in _components)
            if (component is T match) into.Add(match);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.ChildList)
        {
            var found = child.Owner.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(into);
        foreach (var child in Transform.ChildList)
            child.Owner.GetComponentsInChildren(into, includeInactive);
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        // Read before the flag flips. Under an inactive parent both readings are false, so only
        // the flag changes and no behaviour is told.
        var wasActive = ActiveInHierarchy;
        _activeSelf = active;
        OnHierarchyActiveMaybeChanged(wasActive);
    }

    /// <summary>Destroys the object and its children at the end of this tick, or after <paramref name="delay"/> seconds.</summary>
    public static void Destroy(SceneObject? obj, float delay = 0)
    {
        // An object already pending is left to its first schedule; a second call with a shorter
        // delay does not hasten it.
        if (obj == null || obj.IsDestroyed || obj.IsPendingDestroy) return;
        GameLoop.Current.ScheduleDestroy(obj, delay);
    }

    /// <summary>Keeps a root object alive through scene changes.</summary>
    public static void KeepAcrossScenes(SceneObject obj)
    {
        // A child passed here takes its whole tree along.
        var root = obj.Transform.Root.Owner;
        root.MoveToScene(GameLoop.Current.Scenes.PersistentScene);
    }

    /// <summary>The first active object with this name in the active scene or the kept objects.</summary>
    public static SceneObject? Find(string name)
    {
        var scenes = GameLoop.Current.Scenes;
        return scenes.ActiveScene.FindActive(name) ?? scenes.PersistentScene.FindActive(name);
    }

    public override string ToString() => Name;

    internal void OnHierarchyActiveMaybeChanged(bool wasActive)
    {
        var isActive = ActiveInHierarchy;
        if (wasActive == isActive) return;
        if (isActive) GameLoop.Current.Lifecycle.Activate(this);
        else GameLoop.Current.Lifecycle.Deactivate(this);
    }

    internal void MoveToScene(Scene scene)
    {
        if (scene == Scene) return;
        // When SetParent calls this, the new Parent is already set and the old root entry gone, so
        // only the behaviours and Scene change; KeepAcrossScenes passes a root, whose entry moves
        // here.
        if (Transform.Parent == null)
        {
            Scene.RemoveRoot(this);
            scene.AddRoot(this);
        }
        foreach (var component in _components)
            if (component is Behaviour behaviour)
            {
                Scene.RemoveBehaviour(behaviour);
                scene.AddBehaviour(behaviour);
            }
        // Set after the loop, which still needs the old Scene to remove behaviours from.
        Scene = scene;
        foreach (var child in Transform.ChildList) child.Owner.MoveToScene(scene);
    }

    /// <summary>Tears the object down now: children first, then its own components.</summary>
    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        // Backwards, because each child removes itself from this list as it goes.
        for (var i = Transform.ChildCount - 1; i >= 0; i--)
            Transform.GetChild(i).Owner.DestroyNow();
        if (ActiveInHierarchy) GameLoop.Current.Lifecycle.Deactivate(this, includeChildren: false);
        foreach (var component in _components)
        {
            if (component is Behaviour behaviour)
            {
                behaviour.RunOnDestroy();
                Scene.RemoveBehaviour(behaviour);
            }
            component.OnDetachedFromScene();
        }
        // Set only now so that OnDisable, OnDestroy and OnDetachedFromScene still see a live
        // owner; from here AddComponent throws and SetActive does nothing.
        IsDestroyed = true;
        GameLoop.CurrentOrNull?.Tweens.Cancel(this);
        if (Transform.Parent != null) Transform.Parent.DetachChildForDestroy(Transform);
        else Scene.RemoveRoot(this);
    }
}
