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

    public bool Has<T>() where T : class => _services.ContainsKey(typeof(T));
}
