namespace Aisles.Platform.Scene;

using System.Numerics;

/// <summary>A named template: a builder that makes a fresh object tree each time it is instantiated.</summary>
public sealed class Prefab
{
    readonly Func<GameObject> _build;

    public Prefab(string name, Func<GameObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    /// <summary>Builds the tree under a parent (keeping the template's local pose), then wakes its components.</summary>
    public GameObject Instantiate(Transform? parent = null)
    {
        var world = World.Current;
        world.Lifecycle.BeginBuild();
        try
        {
            var go = _build();
            if (parent != null) go.Transform.SetParent(parent, false);
            return go;
        }
        finally
        {
            world.Lifecycle.EndBuild();
        }
    }

    /// <summary>Builds the tree at a world pose, under a parent if one is given.</summary>
    public GameObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var world = World.Current;
        world.Lifecycle.BeginBuild();
        try
        {
            var go = _build();
            if (parent != null) go.Transform.SetParent(parent, false);
            go.Transform.SetPositionAndRotation(position, rotation);
            return go;
        }
        finally
        {
            world.Lifecycle.EndBuild();
        }
    }

    public T Instantiate<T>(Transform? parent = null) where T : class =>
        Instantiate(parent).GetComponent<T>() ?? throw new InvalidOperationException($"Prefab {Name} has no {typeof(T).Name}");

    public T Instantiate<T>(Vector3 position, Quaternion rotation, Transform? parent = null) where T : class =>
        Instantiate(position, rotation, parent).GetComponent<T>() ?? throw new InvalidOperationException($"Prefab {Name} has no {typeof(T).Name}");
}
