namespace Aisles.Game.Persistence;

using System.Numerics;

/// <summary>
/// What the checks of the features' records share. A check mends what it can in place and names
/// it; a record it cannot mend is dropped, so its object keeps its scene state.
/// </summary>
public static class RecordChecks
{
    public delegate string? Check<in T>(T record, out bool drop);

    /// <summary>Further than this from the shop's origin nothing of a shop can stand.</summary>
    public const float MaxCoordinate = 1000f;

    public static bool IsUsable(Vector3 v) =>
        float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z) &&
        MathF.Abs(v.X) <= MaxCoordinate && MathF.Abs(v.Y) <= MaxCoordinate && MathF.Abs(v.Z) <= MaxCoordinate;

    /// <summary>A rotation is usable when it is finite and near unit length.</summary>
    public static bool IsUsable(Quaternion q) =>
        float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W) && MathF.Abs(q.Length() - 1f) < 0.01f;

    public static bool IsDateOrEmpty(string? text) => string.IsNullOrEmpty(text) || SaveDate.TryRead(text, out _);

    /// <summary>Names a place or rotation that cannot be used; the restorer gives the object its scene placement.</summary>
    public static void Placement(Vector3 position, Quaternion rotation, ref string? problem)
    {
        if (!IsUsable(position)) Add(ref problem, "localPosition is not a usable place, the scene's stands");
        if (!IsUsable(rotation)) Add(ref problem, "localRotation is not a usable rotation, the scene's stands");
    }

    /// <summary>A place that cannot be used gives way to the one the object has in the scene.</summary>
    public static void KeepScenePlacement(Aisles.Platform.Scene.Transform t, ref Vector3 position, ref Quaternion rotation)
    {
        if (!IsUsable(position)) position = t.LocalPosition;
        if (!IsUsable(rotation)) rotation = t.LocalRotation;
    }

    public static void Add(ref string? problem, string what) => problem = problem == null ? what : problem + "; " + what;
}
