/*
 * Keeps the object hierarchy and works out world poses from local ones on demand. Local position,
 * rotation and scale are what is stored; the world matrix and rotation are a cache that a change
 * marks stale down the tree and the next read rebuilds, ancestors first. Setters that take world
 * values convert them into the parent's space and store the local result. SetParent keeps both
 * ends of a link in step: the parent field here, and either the parent's child list or the world's
 * list of roots.
 */
namespace Aisles.Platform.Scene;

using System.Numerics;

/// <summary>
/// Position, rotation and scale relative to a parent. +Z is forward, +Y up, +X right;
/// world values are cached and recomputed when this transform or an ancestor moves.
/// </summary>
public sealed class Transform : Component
{
    readonly List<Transform> _children = new();
    Transform? _parent;
    int _siblingHint; // where this one was put among its siblings; it only drifts by later moves
    Vector3 _localPosition;
    Quaternion _localRotation = Quaternion.Identity;
    Vector3 _localScale = Vector3.One;
    Matrix4x4 _localToWorld = Matrix4x4.Identity;
    Quaternion _worldRotation = Quaternion.Identity;
    bool _dirty = true;

    /// <summary>Counts every change of the world pose, for caches that follow it.</summary>
    public int Version { get; private set; }

    public Transform? Parent => _parent;

    /// <summary>
    /// Walks up the links on each call; a transform without a parent is its own root.
    /// </summary>
    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent != null) t = t._parent;
            return t;
        }
    }

    public int ChildCount => _children.Count;

    /// <summary>Makes room for children up front, for a parent that many come and go under.</summary>
    public void EnsureChildCapacity(int capacity) => _children.EnsureCapacity(capacity);

    public Transform GetChild(int index) => _children[index];

    /// <summary>
    /// For a root this is the place in the world's list of roots, though SetSiblingIndex leaves
    /// roots where they are.
    /// </summary>
    public int GetSiblingIndex() => _parent != null ? IndexAmong(_parent._children) : GameObject.World.Objects.RootIndex(GameObject);

    public void SetSiblingIndex(int index)
    {
        if (_parent == null) return;
        var siblings = _parent._children;
        siblings.RemoveAt(IndexAmong(siblings));
        // Clamped after the removal, so the index counts the siblings without this one. With A, B,
        // C, moving A to 1 gives B, A, C, and int.MaxValue becomes 2, the last place.
        _siblingHint = Math.Clamp(index, 0, siblings.Count);
        siblings.Insert(_siblingHint, this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        // Normalized on every write, so repeated small rotations do not build up error in the
        // quaternion's length.
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => MathX.ToEuler(_localRotation);
        set => LocalRotation = MathX.Euler(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_dirty) Recompute();
            return _localToWorld;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set
        {
            if (_parent == null) LocalPosition = value;
            else LocalPosition = _parent.InverseTransformPoint(value);
        }
    }

    public Quaternion Rotation
    {
        get
        {
            if (_dirty) Recompute();
            return _worldRotation;
        }
        // Undoes the parent's rotation first: under a parent turned 90 degrees about Y, a world
        // turn of 120 about Y is stored as 30.
        set => LocalRotation = _parent == null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => MathX.ToEuler(Rotation);
        set => Rotation = MathX.Euler(value);
    }

    /// <summary>World scale, ignoring skew.</summary>
    public Vector3 LossyScale => _parent == null ? _localScale : _parent.LossyScale * _localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>
    /// Turns only: unlike TransformPoint, position and scale have no effect, so the length is kept.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(LocalToWorld, out var inv);
        return Vector3.Transform(world, inv);
    }

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>
    /// The delta is along the world axes, whatever way this transform or its parent is turned.
    /// </summary>
    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>Rotates by Euler degrees about the local axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = _localRotation * MathX.Euler(eulerDegrees);

    /// <summary>Rotates by Euler degrees about the world axes.</summary>
    public void RotateWorld(Vector3 eulerDegrees) => Rotation = MathX.Euler(eulerDegrees) * Rotation;

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up)
    {
        var dir = target - Position;
        // A target closer than a millionth of a unit gives no usable direction, so the rotation
        // stays as it is.
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = MathX.LookRotation(dir, up);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    /// <summary>The first direct child with this name, or a descendant for a path "a/b".</summary>
    public Transform? Find(string name)
    {
        var slash = name.IndexOf('/');
        if (slash >= 0)
        {
            var first = Find(name[..slash]);
            // The rest of the path is searched below the first match only: "a/b/c" finds "a", then
            // looks for "b/c" under it. A missing step gives null.
            return first?.Find(name[(slash + 1)..]);
        }
        for (var i = 0; i < _children.Count; i++)
            if (_children[i].GameObject.Name == name) return _children[i];
        return null;
    }

    /// <summary>
    /// Starts at this transform, so it is true for itself as well as for any ancestor; SetParent
    /// relies on that to refuse itself as parent.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t._parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>Changes the parent; with worldPositionStays the world pose is kept, otherwise the local one.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent) return;
        if (parent != null && parent.IsChildOf(this)) throw new InvalidOperationException("A transform cannot be its own ancestor");
        Vector3 position = default, scale = default;
        Quaternion rotation = default;
        // The world pose must be read before the links change, since these getters go through the
        // old parent.
        if (worldPositionStays)
        {
            position = Position;
            rotation = Rotation;
            scale = LossyScale;
        }
        var world = GameObject.World;
        if (_parent != null) _parent.DetachChild(this);
        else world.Objects.RemoveRoot(GameObject);
        _parent = parent;
        if (parent != null)
        {
            // The count before adding is the index the child is about to get.
            _siblingHint = parent._children.Count;
            parent._children.Add(this);
        }
        else world.Objects.AddRoot(GameObject);
        if (worldPositionStays)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // Divides out the parent's scale: world scale 6 under a parent of 2 becomes 3 locally.
            // On an axis where the parent's scale is 0 the world value is stored unchanged,
            // avoiding a division by zero.
            _localScale = new Vector3(
                parentScale.X == 0 ? scale.X : scale.X / parentScale.X,
                parentScale.Y == 0 ? scale.Y : scale.Y / parentScale.Y,
                parentScale.Z == 0 ? scale.Z : scale.Z / parentScale.Z);
            _localRotation = parent == null ? rotation : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rotation);
            MarkDirty();
            Position = position;
        }
        else
        {
            MarkDirty();
        }
        // Comes last, when the links and the pose are already those of the new parent.
        world.Lifecycle.RefreshActive(GameObject);
    }

    /// <summary>
    /// Changes only the list; the child's own parent field is left for SetParent to set.
    /// </summary>
    internal void DetachChild(Transform child)
    {
        var i = child.IndexAmong(_children);
        if (i >= 0) _children.RemoveAt(i);
    }

    /// <summary>
    /// This transform's place among its siblings, searched outwards from where it was put: a pool
    /// hands out the child it took in last, so a parent of hundreds finds it at once.
    /// </summary>
    int IndexAmong(List<Transform> siblings)
    {
        var n = siblings.Count;
        // The hint may lie past the end after siblings were removed, so it is capped. From hint 5
        // among 8 the order is 5, 4, 6, 3, 7 and so on; an empty list falls through to -1.
        var h = Math.Min(_siblingHint, n - 1);
        for (var d = 0; h - d >= 0 || h + d < n; d++)
        {
            if (h - d >= 0 && siblings[h - d] == this) return h - d;
            if (d > 0 && h + d < n && siblings[h + d] == this) return h + d;
        }
        return -1;
    }

    /// <summary>
    /// Relies on a stale transform having only stale descendants, so the walk stops at one already
    /// marked. That holds because Recompute refreshes the parent before clearing its own flag.
    /// Version rises here on each call, but a descendant's rises only when the walk reaches it.
    /// </summary>
    void MarkDirty()
    {
        if (!_dirty)
        {
            _dirty = true;
            for (var i = 0; i < _children.Count; i++) _children[i].MarkDirty();
        }
        Version++;
    }

    void Recompute()
    {
        // Vectors are rows here, so the leftmost matrix applies first: scale, rotate, translate,
        // then the parent's matrix.
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) *
                    Matrix4x4.CreateTranslation(_localPosition);
        if (_parent == null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _localToWorld = local * _parent.LocalToWorld;
            _worldRotation = Quaternion.Normalize(_parent.Rotation * _localRotation);
        }
        _dirty = false;
    }
}
