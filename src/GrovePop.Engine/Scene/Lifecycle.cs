/*
 * Counts nested constructions and, while one is open, queues objects instead of waking them;
 * closing the outermost one wakes the queue. Waking walks from an object down through its active
 * children, running RunAwake and then RunOnEnable on each behaviour, and putting to sleep runs
 * RunOnDisable along the same route. Both lean on the flags kept in Behaviour, so a repeated call
 * does nothing.
 */
namespace GrovePop.Engine;

/// <summary>
/// Wakes and puts to sleep the behaviours of objects as they become active or inactive. While a template
/// or a scene builder runs, waking is held back so that Awake sees the values the builder set.
/// </summary>
internal sealed class Lifecycle
{
    private readonly List<SceneObject> _heldBack = new();
    private int _constructionDepth;

    public void BeginConstruction() => _constructionDepth++;

    public void EndConstruction()
    {
        if (--_constructionDepth > 0) return;
        // Goes by index because an Awake may instantiate a template, whose own EndConstruction
        // then walks and clears this same list; the loop here finds Count at 0 and ends.
        for (var i = 0; i < _heldBack.Count; i++)
        {
            var obj = _heldBack[i];
            if (!obj.IsDestroyed && obj.ActiveInHierarchy) WakeTree(obj);
        }
        _heldBack.Clear();
    }

    public void OnComponentAdded(Behaviour behaviour)
    {
        var owner = behaviour.Owner;
        if (!owner.ActiveInHierarchy) return;
        if (_constructionDepth > 0) _heldBack.Add(owner);
        else Wake(behaviour);
    }

    public void Activate(SceneObject obj)
    {
        if (_constructionDepth > 0) _heldBack.Add(obj);
        else WakeTree(obj);
    }

    public void Deactivate(SceneObject obj, bool includeChildren = true)
    {
        foreach (var component in obj.Components)
            if (component is Behaviour behaviour) behaviour.RunOnDisable();
        if (!includeChildren) return;
        foreach (var child in obj.Transform.ChildList)
            if (child.Owner.ActiveSelf) Deactivate(child.Owner);
    }

    private static void WakeTree(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Behaviour behaviour) Wake(behaviour);
        var children = obj.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
            if (children[i].Owner.ActiveSelf && !obj.IsDestroyed) WakeTree(children[i].Owner);
    }

    private static void Wake(Behaviour behaviour)
    {
        if (behaviour.IsDestroyed || !behaviour.Owner.ActiveInHierarchy) return;
        behaviour.RunAwake();
        // Asked again after Awake, which may have disabled the behaviour or deactivated its owner.
        if (behaviour.Enabled && !behaviour.IsDestroyed && behaviour.Owner.ActiveInHierarchy) behaviour.RunOnEnable();
    }
}
