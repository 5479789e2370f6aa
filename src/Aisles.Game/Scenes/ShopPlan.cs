namespace Aisles.Game.Scenes;

using System.Numerics;
using Aisles.Game.Core;

/// <summary>
/// Where things stand in a shop. Each product has an aisle under its truck: the load zone at the
/// back wall and the shelves down the aisle, so a trip from truck to shelf is short. The front of
/// the shop, between the aisles and the door, holds the checkouts, the upgrade corner, the way to
/// the other shop and room for decoration.
/// </summary>
internal sealed class ShopPlan
{
    const float AisleSpacing = 5f;
    const float RowSpacing = 4.5f;
    const float LoadZoneGap = 4.6f;
    const float DeskFromFront = 8f;

    public ShopPlan(float width, float depth, ProductType[] aisles, float firstRowZ, int rows)
    {
        Width = width;
        Depth = depth;
        Aisles = aisles;
        Rows = new float[rows];
        for (var r = 0; r < rows; r++) Rows[r] = firstRowZ + r * RowSpacing;
        LoadZonesZ = Rows[^1] + LoadZoneGap;
        FirstDesk = new Vector3(4f, 0, -HalfDepth + DeskFromFront);
        SecondDesk = FirstDesk + new Vector3(5.5f, 0, 0);
        ThirdDesk = FirstDesk + new Vector3(-10.5f, 0, 0);
        AvatarStart = new Vector3(0, 0, firstRowZ - 4f);
    }

    public float Width { get; }

    public float Depth { get; }

    public float HalfDepth => Depth / 2f;

    /// <summary>The aisles from left to right, in the order the shop opens them.</summary>
    public ProductType[] Aisles { get; }

    /// <summary>The rows of shelves, from the front (the first shelf of each aisle) to the back.</summary>
    public float[] Rows { get; }

    public float LoadZonesZ { get; }

    public Vector3 AvatarStart { get; }

    public Vector3 FirstDesk { get; }

    public Vector3 SecondDesk { get; }

    public Vector3 ThirdDesk { get; }

    /// <summary>Where customers step into the shop.</summary>
    public Vector3 Door => new(0, 0, -HalfDepth + 1.4f);

    public float AisleX(int aisle) => (aisle - (Aisles.Length - 1) / 2f) * AisleSpacing;

    public Vector3 Shelf(int aisle, int row) => new(AisleX(aisle), 0, Rows[row]);

    /// <summary>Browsing spots in the lanes between the aisles and in the open front.</summary>
    public Vector3[] WanderPoints()
    {
        var points = new List<Vector3>();
        for (var a = 0; a < Aisles.Length - 1; a++)
        {
            var x = (AisleX(a) + AisleX(a + 1)) / 2f;
            points.Add(new Vector3(x, 0, (Rows[0] + Rows[1]) / 2f));
            points.Add(new Vector3(x, 0, (Rows[^2] + Rows[^1]) / 2f));
        }
        points.Add(new Vector3(-3f, 0, Rows[0] - 3.5f));
        points.Add(new Vector3(6f, 0, Rows[0] - 3.5f));
        return points.ToArray();
    }
}
