namespace GrovePop.Engine;

/// <summary>A part of a scene object. Added through <see cref="SceneObject.AddComponent{T}"/>, never constructed alone.</summary>
public abstract class Component
{
    private SceneObject? _owner;

    public SceneObject Owner => _owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object");
    public Transform Transform => Owner.Transform;
    public bool IsDestroyed => _owner == null || _owner.IsDestroyed;

    internal void Attach(SceneObject owner) => _owner = owner;

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    /// <summary>The services of the scene this component lives in (and, behind them, the game's).</summary>
    protected ServiceSet Services => Owner.Scene.Services;

    /// <summary>Called when the owner joins the live scene (after construction) and when it is torn down.</summary>
    internal virtual void OnAttachedToScene() { }
    internal virtual void OnDetachedFromScene() { }
}
