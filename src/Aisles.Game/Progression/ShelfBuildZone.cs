namespace Aisles.Game.Progression;

using Aisles.Game.Core;
using Aisles.Platform.Physics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;

/// <summary>
/// A build zone for a product type: besides its level it waits for the zones its type is paired
/// behind and for a count of shelves, and paints its outline by whether it is open.
/// </summary>
public abstract class ShelfBuildZone : BuildZoneBase
{
    public ProductType productType;
    public bool lockedByCount;
    public ProductType lockerType;
    public int unlockCount;
    public BoxCollider? hitTrigger;
    public LineRenderer? lineRenderer;
    public GameObject? lockIcon;

    public override bool IsLocked => LockedByOthers || LockedByLevel;

    /// <summary>Held back by a paired zone or by the count of shelves.</summary>
    protected bool LockedByOthers { get; set; }

    protected bool LockedByLevel { get; private set; }

    protected override bool SavedLock => LockedByOthers;

    public override void InitLock()
    {
        lockIcon?.SetActive(false);
        if (productType == ProductType.Default) return;
        ComputeLocks(out var locked, out var lockedByLevel);
        LockedByOthers = locked;
        LockedByLevel = lockedByLevel;
        priceLabel?.SetActive(!IsLocked);
        lockByLevelIcon?.SetActive(IsLocked);
        PaintOutline();
        OnLockInitialized();
    }

    /// <summary>The zone's own parts that follow the first lock state.</summary>
    protected virtual void OnLockInitialized()
    {
    }

    public void UpdateLock()
    {
        if (productType == ProductType.Default || !LocksChanged(out var locked, out var lockedByLevel)) return;
        if (!locked && !lockedByLevel && priceLabel is { ActiveSelf: false })
        {
            Pop(priceLabel);
            OnOpened();
        }
        LockedByOthers = locked;
        LockedByLevel = lockedByLevel;
        lockByLevelIcon?.SetActive(IsLocked);
        PaintOutline();
    }

    /// <summary>The zone has just opened and shows its price again.</summary>
    protected virtual void OnOpened()
    {
    }

    /// <summary>Whether the locks as they stand now differ from what the zone shows.</summary>
    protected bool LocksChanged(out bool locked, out bool lockedByLevel)
    {
        ComputeLocks(out locked, out lockedByLevel);
        return locked != LockedByOthers || lockedByLevel != LockedByLevel;
    }

    void ComputeLocks(out bool locked, out bool lockedByLevel) =>
        BuildZoneLocks.Compute(productType, ref lockedByCount, lockerType, unlockCount, levelToUnlock, out locked, out lockedByLevel);

    protected void PaintOutline()
    {
        if (lineRenderer != null) lineRenderer.Color = IsLocked ? BuildZone.LockedColor : BuildZone.OpenColor;
    }
}
