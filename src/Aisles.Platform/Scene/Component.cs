namespace Aisles.Platform.Scene;

/// <summary>Something attached to a <see cref="GameObject"/>: a behaviour, a collider, a renderer.</summary>
public abstract class Component
{
    GameObject? _gameObject;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached");

    public Transform Transform => GameObject.Transform;

    public string Tag => GameObject.Tag;

    /// <summary>True once the component or its object has been destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>One of this world's services; throws naming it when the scene has none.</summary>
    protected T Service<T>() where T : class => GameObject.World.Services.Get<T>();

    /// <summary>One of this world's services, or null where the game runs on without it.</summary>
    protected T? FindService<T>() where T : class => GameObject.World.Services.Find<T>();

    internal void Attach(GameObject owner) => _gameObject = owner;

    public bool CompareTag(string tag) => GameObject.Tag == tag;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren(results, includeInactive);
}
