/*
 * Stands in for a build zone with just enough behaviour to be debited, saved and restored; the
 * player and product callbacks do nothing, and tests steer it through its public fields.
 */
namespace Aisles.Tests.Game;

using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Products;
using Aisles.Game.Progression;
using Aisles.Platform.Scene;

/// <summary>A build zone placed in a test shop; it registers itself like the real ones.</summary>
internal sealed class TestBuildZone : Behaviour, IBuildZone
{
    public int moneyLeft = 100;
    public bool isActive = true;
    public bool throwOnRestore;

    public string Name => GameObject.Name;

    public int MoneyLeft => moneyLeft;

    public bool IsLocked => false;

    public int LevelToUnlock => 0;

    /// <summary>
    /// Returns true once the price is paid: from 100, Debit(40) leaves 60 and gives false, then
    /// Debit(60) reaches 0 and gives true. Overpaying leaves a negative rest.
    /// </summary>
    public bool Debit(int amount) => (moneyLeft -= amount) <= 0;

    public void AddProduct(Product p) { }

    public void OnPlayerEnter() { }

    public void OnPlayerTimerEnded(bool isWillLoad) { }

    public void OnPlayerExit() { }

    public void UpdateInteractionPercent(float percent) { }

    protected internal override void Awake() => FindService<GameManager>()?.RegisterBuildZone(this);

    public BuildZoneSavableData GetSavableData()
    {
        var data = new BuildZoneSavableData();
        GetSavableData(data);
        return data;
    }

    public void GetSavableData(BuildZoneSavableData into)
    {
        into.name = Name;
        into.moneyLeft = moneyLeft;
        into.isLocked = false;
        into.isActive = isActive;
    }

    public void SetSavableData(BuildZoneSavableData data)
    {
        // Throws before a field is set, so a failed restore leaves the zone as it was.
        if (throwOnRestore) throw new InvalidOperationException("zone boom");
        moneyLeft = data.moneyLeft;
        isActive = data.isActive;
    }
}
