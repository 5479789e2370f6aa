namespace Aisles.Bench.Storage;

using System.Numerics;

/// <summary>A save record of the size a shop writes: a few dozen placed items.</summary>
public sealed class SaveRecord
{
    public int version = 1;
    public string shopName = "food";
    public List<PlacedItem> items = [];

    public static SaveRecord Make(int items)
    {
        var record = new SaveRecord();
        for (var i = 0; i < items; i++)
        {
            record.items.Add(new PlacedItem
            {
                productType = i % 6,
                count = i * 3,
                position = new Vector3(i * 1.25f, 0, i * -0.75f),
                rotation = Quaternion.CreateFromYawPitchRoll(i * 0.1f, 0, 0),
            });
        }
        return record;
    }
}
