namespace GrovePop.Engine;

/// <summary>
/// The services a scene's behaviours share, looked up by type: the scene's builder adds them, a behaviour
/// asks for the one it needs. A scene's set falls back to the game's own (the loop's), so a behaviour in any
/// scene reaches the game-wide services the same way, and a scene's services go with the scene.
/// </summary>
public sealed class ServiceSet
{
    private readonly Dictionary<Type, object> _services = new();
    private readonly ServiceSet? _fallback;

    public ServiceSet(ServiceSet? fallback = null) => _fallback = fallback;

    /// <summary>Adds <paramref name="service"/> under its type <typeparamref name="T"/>; a type holds one service.</summary>
    public T Add<T>(T service) where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        if (!_services.TryAdd(typeof(T), service))
            throw new InvalidOperationException($"a {typeof(T).Name} is already among these services");
        return service;
    }

    /// <summary>Takes <paramref name="service"/> out again, if it is the one held for its type.</summary>
    public void Remove<T>(T service) where T : class
    {
        if (_services.TryGetValue(typeof(T), out var held) && ReferenceEquals(held, service)) _services.Remove(typeof(T));
    }

    /// <summary>The service of type <typeparamref name="T"/>; one that was never added is a wiring fault.</summary>
    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} among these services");

    /// <summary>The service of type <typeparamref name="T"/>, or null where the scene has none.</summary>
    public T? Find<T>() where T : class
    {
        if (_services.TryGetValue(typeof(T), out var service)) return (T)service;
        return _fallback?.Find<T>();
    }
}
