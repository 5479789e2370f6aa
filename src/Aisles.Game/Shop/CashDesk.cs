namespace Aisles.Game.Shop;

using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Platform.Scene;

/// <summary>A checkout where customers queue and pay.</summary>
public class CashDesk : Behaviour
{
    /// <summary>Built by a build zone rather than placed in the scene.</summary>
    public bool buildable;
    public List<Transform> visitorPoints = new();
    public bool isCashierActive;

    protected override void Awake() => GameManager.Instance?.RegisterCashDesk(this);

    public bool IsFreeVisitorPoint() => visitorPoints.Count > 0;

    public CashDeskSavableData GetSavableData() => new()
    {
        name = GameObject.Name,
        isBuildable = buildable,
        localPosition = Transform.LocalPosition,
        localRotation = Transform.LocalRotation,
        isCashierActive = isCashierActive,
    };

    public void SetSavableData(CashDeskSavableData data)
    {
        Transform.LocalPosition = data.localPosition;
        Transform.LocalRotation = data.localRotation;
        isCashierActive = data.isCashierActive;
    }
}
