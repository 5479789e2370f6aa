namespace Aisles.Game.Shop;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Products;
using Aisles.Platform;
using Aisles.Platform.Scene;
using Aisles.Platform.Tweening;

/// <summary>The delivery truck beside a load zone: scenery that opens its doors and shows its boxes when the zone opens.</summary>
public class LoadTruck : Behaviour
{
    public static readonly Vector3 OpenedLeftDoorRotation = new(0, 212, 0);
    public static readonly Vector3 OpenedRightDoorRotation = new(0, -212, 0);
    const float DoorSeconds = 0.6f;
    const float BoxesSeconds = 0.3f;

    public Transform? doorLeft;
    public Transform? doorRight;
    public List<GameObject> boxContainers = new();
    public Product? referenceProduct;

    bool _isLocked;
    readonly List<ProductBox> _boxes = new();

    public bool IsLocked => _isLocked;

    /// <summary>Shows the truck closed and empty, or open with boxes of the type, at once.</summary>
    public void Init(bool isLocked, ProductType type)
    {
        _isLocked = isLocked;
        if (doorLeft != null) doorLeft.LocalRotation = isLocked ? Quaternion.Identity : MathX.Euler(OpenedLeftDoorRotation);
        if (doorRight != null) doorRight.LocalRotation = isLocked ? Quaternion.Identity : MathX.Euler(OpenedRightDoorRotation);
        for (var i = 0; i < boxContainers.Count; i++)
        {
            var group = boxContainers[i];
            group.SetActive(!isLocked);
            _boxes.Clear();
            group.GetComponentsInChildren(_boxes, true);
            for (var b = 0; b < _boxes.Count; b++)
            {
                _boxes[b].InitLoadZone(type);
                if (referenceProduct != null) _boxes[b].SetMaterialForProducts(referenceProduct);
            }
        }
    }

    public void SetUnlocked()
    {
        _isLocked = false;
        doorLeft?.DoLocalRotate(OpenedLeftDoorRotation, DoorSeconds, RotateMode.LocalAxisAdd).SetEase(Ease.OutBack);
        doorRight?.DoLocalRotate(OpenedRightDoorRotation, DoorSeconds, RotateMode.LocalAxisAdd).SetEase(Ease.OutBack);
        for (var i = 0; i < boxContainers.Count; i++)
        {
            var group = boxContainers[i];
            group.SetActive(true);
            group.Transform.LocalScale = Vector3.Zero;
            group.Transform.DoScale(Vector3.One, BoxesSeconds).SetEase(Ease.OutBack);
        }
    }

    /// <summary>A zone that locks again leaves its truck as it is.</summary>
    public void SetLocked()
    {
    }
}
