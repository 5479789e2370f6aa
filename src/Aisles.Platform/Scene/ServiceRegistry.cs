namespace Aisles.Platform.Scene;

/// <summary>
/// The one-of-a-kind objects of a world (the shop's controller, its managers, the UI root), found by
/// type. A service is whatever registered itself under a type; asking for one that is missing fails
/// with its name rather than letting the call do nothing.
/// </summary>
public sealed class ServiceRegistry
{
    readonly Dictionary<Type, object> _services = new();

    /// <summary>Makes <paramref name="service"/> the world's <typeparamref name="T"/>, replacing any earlier one.</summary>
    public void Set<T>(T service) where T : class => _services[typeof(T)] = service;

    /// <summary>Forgets <paramref name="service"/> if it is still the world's <typeparamref name="T"/>.</summary>
    public void Clear<T>(T service) where T : class
    {
        if (_services.TryGetValue(typeof(T), out var current) && ReferenceEquals(current, service))
            _services.Remove(typeof(T));
    }

    /// <summary>The world's <typeparamref name="T"/>; throws naming it when there is none.</summary>
    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"This world has no {typeof(T).Name}: its scene did not build one");

    /// <summary>The world's <typeparamref name="T"/>, or null where the game runs on without it.</summary>
    public T? Find<T>() where T : class =>
        _services.TryGetValue(typeof(T), out var service) ? (T)service : null;

    /// <summary>Disposes the services that hold something outside the world (files, devices), each once, and forgets all.</summary>
    internal void DisposeAll()
    {
        var disposed = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (var service in _services.Values)
            if (service is IDisposable disposable && disposed.Add(service)) disposable.Dispose();
        _services.Clear();
    }

    /// <summary>The world's <typeparamref name="T"/>, made on first use: state a type keeps for each world.</summary>
    public T GetOrAdd<T>() where T : class, new()
    {
        if (_services.TryGetValue(typeof(T), out var service)) return (T)service;
        var made = new T();
        _services[typeof(T)] = made;
        return made;
    }

    /// <summary>The world's <typeparamref name="T"/>, made by <paramref name="make"/> from <paramref name="arg"/> on first use.</summary>
    public T GetOrAdd<T, TArg>(TArg arg, Func<TArg, T> make) where T : class
    {
        if (_services.TryGetValue(typeof(T), out var service)) return (T)service;
        var made = make(arg);
        _services[typeof(T)] = made;
        return made;
    }
}
