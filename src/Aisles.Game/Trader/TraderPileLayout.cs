namespace Aisles.Game.Trader;

using System.Numerics;
using Aisles.Platform;

/// <summary>
/// Where the products of a round pile lie: a floor is a centre piece inside rings 0.4 apart, each
/// ring holding about two products per unit of its length; floors stand 0.5 apart and each is
/// turned 15 degrees further than the one below.
/// </summary>
public static class TraderPileLayout
{
    const float RingSpacing = 0.4f;
    const float FloorHeight = 0.5f;
    const float FloorTwistDegrees = 15f;
    const int MaxRings = 10;

    /// <summary>Products on ring <paramref name="ring"/>: one in the centre, then 5, 10, 15, ...</summary>
    public static int RingCount(int ring) =>
        ring == 0 ? 1 : (int)Math.Round(2 * 2 * MathF.PI * RingSpacing * ring, MidpointRounding.ToEven);

    public static float RingRadius(int ring) => RingSpacing * ring;

    /// <summary>Products on a floor of <paramref name="rings"/> rings.</summary>
    public static int GetFloorCount(int rings)
    {
        var sum = 0;
        for (var i = 0; i < rings; i++) sum += RingCount(i);
        return sum;
    }

    /// <summary>How many floors taper above the full ones.</summary>
    public static int TaperingFloors(int circles, int fullFloors, int totalFloors) =>
        totalFloors == 0 ? circles - 1 : Math.Min(Math.Max(totalFloors - fullFloors, 0), circles - 1);

    public static int AreaCount(int circles, int fullFloors, int totalFloors)
    {
        var count = fullFloors * GetFloorCount(circles);
        var tapering = TaperingFloors(circles, fullFloors, totalFloors);
        for (var j = 0; j < tapering; j++) count += GetFloorCount(circles - 1 - j);
        return count;
    }

    /// <summary>The place of product <paramref name="index"/> of an area, relative to the area's centre.</summary>
    public static Vector3 Slot(int index, int circles, int fullFloors, int totalFloors)
    {
        var floorSize = GetFloorCount(circles);
        int floor, inFloor;
        if (index < fullFloors * floorSize)
        {
            floor = index / floorSize;
            inFloor = index % floorSize;
        }
        else
        {
            floor = fullFloors;
            inFloor = index - fullFloors * floorSize;
            var tapering = TaperingFloors(circles, fullFloors, totalFloors);
            for (var j = 0; j < tapering; j++)
            {
                var size = GetFloorCount(circles - 1 - j);
                if (inFloor < size) break;
                inFloor -= size;
                floor++;
            }
        }
        var ring = RingOf(inFloor);
        var angle = (floor * FloorTwistDegrees + 360f / RingCount(ring) * inFloor) * MathX.Deg2Rad;
        var radius = RingRadius(ring);
        return new Vector3(radius * MathF.Cos(angle), FloorHeight * floor, radius * MathF.Sin(angle));
    }

    static int RingOf(int inFloor)
    {
        var sum = 0;
        for (var r = 0; r < MaxRings; r++)
        {
            sum += RingCount(r);
            if (sum > inFloor) return r;
        }
        return 0;
    }
}
