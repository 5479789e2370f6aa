namespace Aisles.Platform.Navigation;

using System.Numerics;

/// <summary>
/// A computed path: its status and its corners, the first being the start. Reuse one instance
/// for repeated queries; its corner list is kept and refilled.
/// </summary>
public sealed class NavMeshPath
{
    internal readonly List<Vector3> CornerList = new(16);

    public NavMeshPathStatus Status { get; internal set; } = NavMeshPathStatus.PathInvalid;

    /// <summary>Start, turning points and end; empty for an invalid path.</summary>
    public IReadOnlyList<Vector3> Corners => CornerList;

    /// <summary>The walking distance along the corners.</summary>
    public float Length
    {
        get
        {
            var length = 0f;
            for (var i = 1; i < CornerList.Count; i++) length += Vector3.Distance(CornerList[i - 1], CornerList[i]);
            return length;
        }
    }

    public void ClearCorners()
    {
        CornerList.Clear();
        Status = NavMeshPathStatus.PathInvalid;
    }
}
