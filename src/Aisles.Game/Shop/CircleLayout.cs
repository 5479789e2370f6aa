namespace Aisles.Game.Shop;

using System.Numerics;

/// <summary>
/// Products on concentric rings around an area's centre: can towers floor above floor with a
/// cone on top, cap stands on one floor. Positions are relative to the area's centre.
/// </summary>
public static class CircleLayout
{
    /// <summary>Rings searched when looking up where an index falls; anything beyond goes to the centre.</summary>
    const int SearchedCircles = 10;
    const float CanFloorHeight = 0.4f;
    const float CanFloorTwist = 15f;
    const float CapHeight = 0.17f;

    /// <summary>Cans on one floor of a tower of this many rings.</summary>
    public static int CanFloorSize(int circles)
    {
        var sum = 0;
        for (var i = 0; i < circles; i++) sum += CanContainerCircleSettings.GetCircleSettings(i).count;
        return sum;
    }

    public static int CanAreaCount(int circles, int fullFloors, int totalFloors)
    {
        var count = fullFloors * CanFloorSize(circles);
        var cone = circles - 1;
        if (totalFloors != 0) cone = Math.Min(cone, Math.Max(0, totalFloors - fullFloors));
        for (var f = 1; f <= cone; f++) count += CanFloorSize(circles - f);
        return count;
    }

    /// <summary>Can b of an area: its floor and its index within that floor.</summary>
    public static (int Floor, int Index) CanSlot(int b, int circles, int fullFloors)
    {
        var size = CanFloorSize(circles);
        if (size == 0) return (0, 0);
        var floor = b / size;
        if (floor < fullFloors) return (floor, b % size);
        floor = fullFloors;
        var index = b - fullFloors * size;
        for (var c = circles - 1; c > 0; c--)
        {
            var coneSize = CanFloorSize(c);
            if (index < coneSize) break;
            index -= coneSize;
            floor++;
        }
        return (floor, index);
    }

    public static Vector3 CanPosition(int b, int circles, int fullFloors)
    {
        var (floor, index) = CanSlot(b, circles, fullFloors);
        var circle = CanCircleOf(index);
        var y = floor * CanFloorHeight;
        if (circle == 0) return new Vector3(0, y, 0);
        var ring = CanContainerCircleSettings.GetCircleSettings(circle);
        var angle = (floor * CanFloorTwist + 360f / ring.count * index) * (MathF.PI / 180f);
        return new Vector3(ring.radius * MathF.Cos(angle), y, ring.radius * MathF.Sin(angle));
    }

    /// <summary>The first ring whose running total of cans passes the index.</summary>
    public static int CanCircleOf(int index)
    {
        var total = 0;
        for (var i = 0; i < SearchedCircles; i++)
        {
            total += CanContainerCircleSettings.GetCircleSettings(i).count;
            if (total > index) return i;
        }
        return 0;
    }

    public static int CapAreaCount(int circles)
    {
        var sum = 0;
        for (var i = 0; i < circles; i++) sum += CapContainerCircleSettings.GetCircleSettings(i).count;
        return sum;
    }

    public static int CapCircleOf(int index)
    {
        var total = 0;
        for (var i = 0; i < SearchedCircles; i++)
        {
            total += CapContainerCircleSettings.GetCircleSettings(i).count;
            if (total > index) return i;
        }
        return 0;
    }

    public static Vector3 CapPosition(int b)
    {
        var ring = CapContainerCircleSettings.GetCircleSettings(CapCircleOf(b));
        var angle = 360f / ring.count * b * (MathF.PI / 180f);
        return new Vector3(ring.radius * MathF.Cos(angle), CapHeight, ring.radius * MathF.Sin(angle));
    }
}
