namespace Aisles.Game.Backups;

using System.Globalization;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Platform;
using Aisles.Platform.Logging;
using Aisles.Platform.Storage;
using Aisles.Platform.Timing;

/// <summary>A save the saves screen offers: a backup or a file dropped in the imports folder, with what it holds.</summary>
public sealed record SaveEntry(string Name, string Path, bool IsImport, string Label);

/// <summary>
/// The game's side of the store's backups: which copies there are and what each holds, and the
/// restore, which keeps the current game as a backup first and then has the game start again on
/// the copy, so nothing of the running game can write over it.
/// </summary>
public static class SaveBackups
{
    /// <summary>The backups of this world's store; null when it has no saves file in a data folder.</summary>
    public static StoreBackups? Of(World world) =>
        world.Store is SqlitePreferenceStore store && world.DataDirectory != null ? new StoreBackups(store, world.DataDirectory) : null;

    /// <summary>The backups, newest first, then the imports.</summary>
    public static List<SaveEntry> Entries(StoreBackups backups)
    {
        var entries = new List<SaveEntry>();
        foreach (var backup in backups.List())
        {
            var label = backup.TakenUtc.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture) + " UTC";
            if (backup.Reason == StoreBackups.BeforeRestore) label += "  (" + SavesTexts.BeforeRestore + ")";
            label += "\n" + Holds(backup.Path);
            entries.Add(new SaveEntry(backup.Name, backup.Path, false, label));
        }
        foreach (var name in backups.ImportNames())
        {
            var path = backups.FindImport(name)!;
            entries.Add(new SaveEntry(name, path, true, SavesTexts.ImportPrefix + name + "\n" + Holds(path)));
        }
        return entries;
    }

    /// <summary>"Food shop, level 5, 1234 money" for a copy of the store, or that it is damaged.</summary>
    public static string Holds(string path)
    {
        var copy = Ours(path);
        if (copy == null) return SavesTexts.Damaged;
        var shop = (ShopScene)copy.GetInt(SaveKeys.ActiveScene, (int)ShopScene.ProductsShop) == ShopScene.ClothesShop
            ? SavesTexts.ClothesShop : SavesTexts.FoodShop;
        var level = copy.GetInt(SaveKeys.CurrentLevel, Settings.Instance.StartLevel);
        var money = copy.GetInt(SaveKeys.MoneyCount);
        return string.Create(CultureInfo.InvariantCulture, $"{shop}, {SavesTexts.Level} {level}, {money} {SavesTexts.Money}");
    }

    /// <summary>The copy's values when it is a whole store holding a save of this game (it has a save version); else null.</summary>
    public static MemoryPreferenceStore? Ours(string path) => StoreBackups.Read(path) is { } copy && copy.HasKey(SaveKeys.SavesVer) ? copy : null;

    /// <summary>
    /// Restores <paramref name="entry"/>: saves the game, keeps it as a "before-restore" backup, takes the copy
    /// in and asks the host to start the game again. Returns null when done, else the line saying why not.
    /// </summary>
    public static string? Restore(World world, SaveEntry entry)
    {
        var backups = Of(world);
        if (backups == null) return SavesTexts.NoFolder;
        if (Ours(entry.Path) == null) return entry.Name + SavesTexts.NotOurs;
        var saves = World.Current.Services.Find<SaveDataManager>();
        saves?.SaveData();
        // From here the running game must not save: what it holds is no longer the store's.
        var savesWereOn = saves?.IsSavesEnabled ?? false;
        saves?.DisableSaves();
        BackupFile? before;
        try
        {
            before = backups.RestoreKeepingCurrent(entry.Path, Clock.UtcNow);
        }
        catch (Exception ex) when (IsFileTrouble(ex))
        {
            if (savesWereOn) saves!.EnableSaves();
            Log.Error($"Saves: could not back up the game before restoring {entry.Name} ({ex.Message}); nothing was restored.");
            return SavesTexts.CannotBackUp + ex.Message;
        }
        if (before == null)
        {
            if (savesWereOn) saves!.EnableSaves();
            return entry.Name + SavesTexts.NotOurs;
        }
        Log.Info($"Saves: restored {entry.Name}, keeping the game as it was as {before.Name}; the game starts again on it.");
        world.Screen.RestartRequested = true;
        return null;
    }

    /// <summary>Saves the game and writes it to the exports folder; returns the line to show.</summary>
    public static string Export(World world)
    {
        var backups = Of(world);
        if (backups == null) return SavesTexts.NoFolder;
        World.Current.Services.Get<SaveDataManager>().SaveData();
        try
        {
            var path = backups.Export(Clock.UtcNow);
            Log.Info($"Saves: exported the game to {path}");
            return SavesTexts.Exported + path;
        }
        catch (Exception ex) when (IsFileTrouble(ex))
        {
            Log.Error($"Saves: could not export the game ({ex.Message})");
            return SavesTexts.CannotExport + ex.Message;
        }
    }

    /// <summary>Takes a backup for <paramref name="reason"/>; a failure is a line in the log and play goes on.</summary>
    public static void TryTake(StoreBackups backups, string reason)
    {
        try
        {
            var backup = backups.Take(reason, Clock.UtcNow);
            Log.Info($"Saves: kept a backup, {backup.Name}");
        }
        catch (Exception ex) when (IsFileTrouble(ex))
        {
            Log.Error($"Saves: could not keep a {reason} backup in {backups.Folder} ({ex.Message}); play goes on.");
        }
    }

    static bool IsFileTrouble(Exception ex) => ex is IOException or UnauthorizedAccessException;
}
