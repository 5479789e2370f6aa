namespace Aisles.Platform.Navigation;

using System.Numerics;
using Aisles.Platform.Scene;

/// <summary>
/// Blocks walking around its object: a box footprint turned with the object, or a circle.
/// It is read when the surface is baked; after moving it, rebuild the navigation.
/// </summary>
public sealed class NavMeshObstacle : Behaviour
{
    Vector2 _size = Vector2.One;
    bool _isCircle;
    float _radius = 0.5f;

    /// <summary>Box width along the object's X and depth along its Z, in local units.</summary>
    public Vector2 Size
    {
        get => _size;
        set { _size = value; Changed(); }
    }

    public bool IsCircle
    {
        get => _isCircle;
        set { _isCircle = value; Changed(); }
    }

    /// <summary>The circle's radius in local units; the larger of the X and Z scales applies.</summary>
    public float Radius
    {
        get => _radius;
        set { _radius = value; Changed(); }
    }

    protected internal override void OnEnable() => GameObject.World.Navigation.AddObstacle(this);

    protected internal override void OnDisable() => GameObject.World.Navigation.RemoveObstacle(this);

    void Changed()
    {
        if (IsActiveAndEnabled) GameObject.World.Navigation.MarkDirty();
    }

    internal NavObstacleShape WorldShape()
    {
        var t = Transform;
        var p = t.Position;
        var c = new Vector2(p.X, p.Z);
        var scale = t.LossyScale;
        if (_isCircle) return NavObstacleShape.Circle(c, _radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)));
        return NavObstacleShape.Box(c, new Vector2(_size.X * scale.X, _size.Y * scale.Z) * 0.5f, NavigationSystem.YawOf(t));
    }
}
