namespace Aisles.Game.Staff;

using Aisles.Game.Core;
using Aisles.Game.Products;

/// <summary>A worker's stack: always three boxes, of which its level says how many it may fill.</summary>
public class WorkerBag : Bag
{
    public const int MaxBoxes = 3;

    /// <summary>How many stacks a worker may use.</summary>
    public new enum BoxesCount
    {
        Default = 1,
        Boosted = 2,
    }

    int _boxesCount = 1;

    public int UsableBoxes => _boxesCount;

    public override void Init() => AddBoxesUpTo(MaxBoxes);

    public void SetBoxesCount(int count) => _boxesCount = Math.Clamp(count, 1, MaxBoxes);

    public void SetBoxesCount(BoxesCount count) => SetBoxesCount((int)count);

    /// <summary>The first usable box that is empty or has room for this type.</summary>
    public override ProductBox? GetFreeBox(ProductType type)
    {
        var usable = Math.Min(_boxesCount, _boxes.Count);
        for (var i = 0; i < usable; i++)
        {
            var box = _boxes[i];
            if (box.IsEmpty || (box.Type == type && box.IsFreeSpace)) return box;
        }
        return null;
    }
}
