namespace Aisles.Game.Persistence;

using Aisles.Platform.Logging;
using Aisles.Platform.Storage;

/// <summary>
/// Which save format the store holds. A missing or damaged "savesVer" beside saved keys is no first
/// session: the keys present tell the version, and a version that contradicts them gives way to them.
/// </summary>
internal static class SaveVersion
{
    public const int Current = 3;

    /// <summary>The format of the saved data, or -1 when nothing was saved.</summary>
    public static int Read(IPreferenceStore store)
    {
        var saved = SaveReader.Int(store, SaveKeys.SavesVer, -1, 0, Current);
        if (saved < 0 && !store.HasKey(SaveKeys.SavesVer) && !HasSavedKeys(store)) return -1;
        var inferred = Infer(store);
        if (saved < 0)
        {
            if (inferred < 0) return -1;
            Log.Warning($"Save: \"savesVer\" is missing or damaged; the keys present make it version {inferred}, and everything is kept.");
            return inferred;
        }
        if (saved <= 2 && inferred == Current)
        {
            RecordQuarantine.Keep(store, SaveKeys.SavesVer, $"version {saved} beside a shop record of version {Current}, which a migration would overwrite");
            return Current;
        }
        return saved;
    }

    // The shop records came with version 3; the flat shop keys are older.
    static int Infer(IPreferenceStore store)
    {
        if (store.HasKey(SaveKeys.ProductsShopData) || store.HasKey(SaveKeys.ClothesShopData)) return Current;
        for (var i = 0; i < OldShopKeys.Length; i++)
            if (store.HasKey(OldShopKeys[i])) return 2;
        return HasSavedKeys(store) ? Current : -1;
    }

    static bool HasSavedKeys(IPreferenceStore store)
    {
        for (var i = 0; i < SavedKeys.Length; i++)
            if (store.HasKey(SavedKeys[i])) return true;
        for (var i = 0; i < OldShopKeys.Length; i++)
            if (store.HasKey(OldShopKeys[i])) return true;
        return false;
    }

    static readonly string[] OldShopKeys =
    [
        SaveKeys.OldBuildZonesData, SaveKeys.OldBuildZonesMultiData, SaveKeys.OldContainersData, SaveKeys.OldCashDesksData,
        SaveKeys.OldWorkersData,
    ];

    static readonly string[] SavedKeys =
    [
        SaveKeys.MoneyCount, SaveKeys.TicketsCount, SaveKeys.CurrentLevel, SaveKeys.StarsCount, SaveKeys.ActiveScene,
        SaveKeys.TimeStamp, SaveKeys.LogData, SaveKeys.PlayerSavableData, SaveKeys.ProductsShopData, SaveKeys.ClothesShopData,
        SaveKeys.TaskId, SaveKeys.TutorialTargetIndex, SaveKeys.IsBaseTutorialCompleted,
    ];
}
