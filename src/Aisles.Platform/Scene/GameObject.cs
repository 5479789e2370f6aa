namespace Aisles.Platform.Scene;

/// <summary>A named, tagged node of the scene with a transform and components.</summary>
public sealed class GameObject
{
    internal readonly List<Component> Components = new(4);
    bool _activeSelf = true;

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        World = World.Current;
        Name = name;
        Transform = new Transform();
        Transform.Attach(this);
        Components.Add(Transform);
        World.Objects.Add(this, parent);
    }

    public World World { get; }

    internal int RegistryIndex = -1;

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public int Layer { get; set; }

    public Transform Transform { get; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy { get; internal set; } = true;

    public bool IsDestroyed { get; internal set; }

    /// <summary>Set by Destroy; the object goes at the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        _activeSelf = active;
        World.Lifecycle.RefreshActive(this);
    }

    /// <summary>Adds a component; outside a build it wakes at once, inside one when the build ends.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AddComponent(component);
        return component;
    }

    public void AddComponent(Component component)
    {
        component.Attach(this);
        Components.Add(component);
        World.Lifecycle.Added(component);
    }

    public T? GetComponent<T>() where T : class
    {
        var list = Components;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is T match && !list[i].IsDestroyed) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        var list = Components;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is T match && !list[i].IsDestroyed) results.Add(match);
    }

    /// <summary>Depth-first search of this object and its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var found = t.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
            t.GetChild(i).GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The first active object with this name in the current world.</summary>
    public static GameObject? Find(string name) => World.Current.Objects.Find(name);

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public static void Destroy(GameObject? target) => target?.World.Lifecycle.Destroy(target, 0f);

    /// <summary>Destroys the object after a delay in game seconds.</summary>
    public static void Destroy(GameObject? target, float delay) => target?.World.Lifecycle.Destroy(target, delay);

    /// <summary>Removes one component at the end of the frame.</summary>
    public static void Destroy(Component? target) => target?.GameObject.World.Lifecycle.Destroy(target);

    public override string ToString() => Name;
}
