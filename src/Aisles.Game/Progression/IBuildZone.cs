namespace Aisles.Game.Progression;

using Aisles.Game.Persistence;
using Aisles.Game.Products;
using Aisles.Platform.Scene;

/// <summary>A floor area the player pays money into to build something.</summary>
public interface IBuildZone
{
    /// <summary>Takes a payment; true once the zone is paid and has been built.</summary>
    bool Debit(int amount);

    /// <summary>A banknote paid in: it flies into the zone and vanishes.</summary>
    void AddProduct(Product p);

    BuildZoneSavableData GetSavableData();

    /// <summary>Fills a record the caller keeps, so a save makes none.</summary>
    void GetSavableData(BuildZoneSavableData into);

    void SetSavableData(BuildZoneSavableData data);

    void OnPlayerEnter();

    void OnPlayerTimerEnded(bool isWillLoad);

    void OnPlayerExit();

    /// <summary>How much of the wait before paying is left, 1 just started, 0 paying.</summary>
    void UpdateInteractionPercent(float percent);

    bool IsLocked { get; }

    Transform Transform { get; }

    int MoneyLeft { get; }

    /// <summary>The zone's object name: the key of its saved record, unique within a shop.</summary>
    string Name { get; }

    int LevelToUnlock { get; }
}
