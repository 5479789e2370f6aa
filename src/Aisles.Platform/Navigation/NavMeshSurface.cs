namespace Aisles.Platform.Navigation;

using System.Numerics;
using Aisles.Platform.Scene;

/// <summary>
/// A walkable floor rectangle centred on its object, Size wide in X and deep in Z before the
/// transform's scale, like a one-by-one plane. A turned surface covers the box around it.
/// </summary>
public sealed class NavMeshSurface : Behaviour
{
    Vector2 _size = Vector2.One;

    /// <summary>Width along X and depth along Z, in the object's local units.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            _size = value;
            if (IsActiveAndEnabled) GameObject.World.Navigation.MarkDirty();
        }
    }

    protected internal override void OnEnable() => GameObject.World.Navigation.AddSurface(this);

    protected internal override void OnDisable() => GameObject.World.Navigation.RemoveSurface(this);

    internal NavRect WorldRect()
    {
        var t = Transform;
        var scale = t.LossyScale;
        var he = new Vector2(MathF.Abs(_size.X * scale.X), MathF.Abs(_size.Y * scale.Z)) * 0.5f;
        var yaw = NavigationSystem.YawOf(t) * MathX.Deg2Rad;
        var cos = MathF.Abs(MathF.Cos(yaw));
        var sin = MathF.Abs(MathF.Sin(yaw));
        var reach = new Vector2(cos * he.X + sin * he.Y, sin * he.X + cos * he.Y);
        var p = t.Position;
        var c = new Vector2(p.X, p.Z);
        return new NavRect(c - reach, c + reach);
    }
}
