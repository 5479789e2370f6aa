namespace Aisles.Game.Widgets;

using System.Numerics;
using Aisles.Platform;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;

/// <summary>
/// A part of the HUD that markers held at the screen's edge and labels kept on screen must not
/// cover: the counters, the level bar, the task popup, the corner buttons, the controls line.
/// Each one showing is listed while it is enabled, at its bounds as drawn.
/// </summary>
public sealed class HudArea : Behaviour
{
    sealed class ShownAreas
    {
        public readonly List<HudArea> List = new();
    }

    RectTransform? _rect;

    protected override void OnEnable() => GameObject.World.Services.GetOrAdd<ShownAreas>().List.Add(this);

    protected override void OnDisable() => GameObject.World.Services.GetOrAdd<ShownAreas>().List.Remove(this);

    /// <summary>
    /// A point for something of half-size <paramref name="half"/> (canvas units from the centre)
    /// kept <paramref name="margin"/> inside the screen and off every HUD area showing in this world.
    /// </summary>
    public static Vector2 KeepClear(Vector2 p, Vector2 half, Vector2 canvas, float margin, World world)
    {
        var count = 0;
        Span<Rect> areas = stackalloc Rect[16];
        var shown = world.Services.GetOrAdd<ShownAreas>().List;
        for (var i = 0; i < shown.Count && count < areas.Length; i++)
        {
            var area = shown[i];
            if (area.IsDestroyed) continue;
            var r = (area._rect ??= RectTransform.Of(area.GameObject)).Rect;
            if (r.Width <= 0f || r.Height <= 0f) continue;
            areas[count++] = new Rect(r.X - canvas.X / 2, r.Y - canvas.Y / 2, r.Width, r.Height);
        }
        return KeepClear(p, half, canvas, margin, areas[..count]);
    }

    /// <summary>
    /// The same for given areas (canvas units from the centre): first held inside the screen, then
    /// pushed out of each area it lands in, along the shortest way that stays on screen.
    /// </summary>
    public static Vector2 KeepClear(Vector2 p, Vector2 half, Vector2 canvas, float margin, ReadOnlySpan<Rect> areas)
    {
        var min = -canvas / 2 + half + new Vector2(margin);
        var max = canvas / 2 - half - new Vector2(margin);
        p = Vector2.Clamp(p, min, Vector2.Max(min, max));
        // Areas that touch may push a point from one into the other: a second pass settles it.
        for (var pass = 0; pass < 2; pass++)
            for (var i = 0; i < areas.Length; i++)
            {
                var a = areas[i];
                var lo = a.Min - half;
                var hi = a.Max + half;
                if (p.X <= lo.X || p.X >= hi.X || p.Y <= lo.Y || p.Y >= hi.Y) continue;
                var best = p;
                var shortest = float.MaxValue;
                Try(new Vector2(lo.X, p.Y), p, min, max, ref best, ref shortest);
                Try(new Vector2(hi.X, p.Y), p, min, max, ref best, ref shortest);
                Try(new Vector2(p.X, lo.Y), p, min, max, ref best, ref shortest);
                Try(new Vector2(p.X, hi.Y), p, min, max, ref best, ref shortest);
                p = best;
            }
        return p;
    }

    static void Try(Vector2 to, Vector2 from, Vector2 min, Vector2 max, ref Vector2 best, ref float shortest)
    {
        if (to.X < min.X - 0.01f || to.X > max.X + 0.01f || to.Y < min.Y - 0.01f || to.Y > max.Y + 0.01f) return;
        var d = Vector2.DistanceSquared(to, from);
        if (d >= shortest) return;
        shortest = d;
        best = to;
    }
}
