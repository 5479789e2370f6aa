namespace Aisles.Tests.Navigation;

using System.Numerics;
using Aisles.Platform;
using Aisles.Platform.Navigation;
using Aisles.Platform.Scene;
using Aisles.Tests.Support;

/// <summary>Floors, obstacles and agents for navigation tests, and the geometry to check them.</summary>
internal static class NavFixture
{
    /// <summary>A floor surface centred on the origin, width along X and depth along Z.</summary>
    public static NavMeshSurface Floor(TestWorld t, float width, float depth) =>
        t.World.Build(() =>
        {
            var go = new GameObject("floor");
            go.Transform.LocalScale = new Vector3(width, 1f, depth);
            return go.AddComponent<NavMeshSurface>();
        });

    public static NavMeshObstacle Box(TestWorld t, Vector2 center, Vector2 size, float yaw = 0f) =>
        t.World.Build(() =>
        {
            var go = new GameObject("box");
            go.Transform.Position = new Vector3(center.X, 0f, center.Y);
            go.Transform.Rotation = MathX.Euler(0f, yaw, 0f);
            var o = go.AddComponent<NavMeshObstacle>();
            o.Size = size;
            return o;
        });

    public static NavMeshObstacle Circle(TestWorld t, Vector2 center, float radius) =>
        t.World.Build(() =>
        {
            var go = new GameObject("pillar");
            go.Transform.Position = new Vector3(center.X, 0f, center.Y);
            var o = go.AddComponent<NavMeshObstacle>();
            o.IsCircle = true;
            o.Radius = radius;
            return o;
        });

    public static NavMeshAgent Agent(TestWorld t, float x, float z, float y = 0f) =>
        t.Spawn<NavMeshAgent>("agent", new Vector3(x, y, z));

    public static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    /// <summary>Distance from a floor point to an obstacle's own footprint (0 inside it).</summary>
    public static float DistanceTo(NavObstacleShape s, Vector2 p)
    {
        var d = p - s.Center;
        if (s.IsCircle) return MathF.Max(0f, d.Length() - s.Radius);
        var rad = s.Yaw * MathX.Deg2Rad;
        var lx = MathF.Abs(d.X * MathF.Cos(rad) - d.Y * MathF.Sin(rad)) - s.HalfExtents.X;
        var lz = MathF.Abs(d.X * MathF.Sin(rad) + d.Y * MathF.Cos(rad)) - s.HalfExtents.Y;
        return new Vector2(MathF.Max(lx, 0f), MathF.Max(lz, 0f)).Length();
    }

    /// <summary>The smallest distance from the path's segments, sampled finely, to the obstacle.</summary>
    public static float Clearance(NavMeshPath path, NavObstacleShape s)
    {
        var min = float.MaxValue;
        var c = path.Corners;
        for (var i = 1; i < c.Count; i++)
        {
            var a = Flat(c[i - 1]);
            var b = Flat(c[i]);
            var n = Math.Max(1, (int)(Vector2.Distance(a, b) / 0.02f));
            for (var k = 0; k <= n; k++) min = MathF.Min(min, DistanceTo(s, Vector2.Lerp(a, b, k / (float)n)));
        }
        return min;
    }

    /// <summary>Steps until every agent has stopped walking, or the time runs out.</summary>
    public static void RunUntilArrived(TestWorld t, float maxSeconds, params NavMeshAgent[] agents)
    {
        for (var frame = 0; frame < maxSeconds / TestWorld.Frame; frame++)
        {
            var walking = false;
            foreach (var a in agents) walking |= a.HasPath;
            if (!walking) return;
            t.Step();
        }
    }
}
