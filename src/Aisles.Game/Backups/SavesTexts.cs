namespace Aisles.Game.Backups;

/// <summary>Every label of the saves screen, in one place.</summary>
public static class SavesTexts
{
    public const string Title = "Saves";
    public const string Export = "Export";
    public const string Restore = "Restore";
    public const string Cancel = "Cancel";
    public const string ConfirmTitle = "Restore this save?";
    public const string ConfirmNote = "The game as it is now is kept as a backup first,\nso this restore can be undone from this list.";
    public const string ImportPrefix = "Import ";
    public const string FoodShop = "Food shop";
    public const string ClothesShop = "Clothes shop";
    public const string Level = "level";
    public const string Money = "money";
    public const string BeforeRestore = "before a restore";
    public const string Damaged = "damaged copy";
    public const string Empty = "No backups yet: one is kept at each start\nand after each hour of play.";
    public const string NoFolder = "Backups need a saves file in a data folder.";
    public const string Exported = "Exported to\n";
    public const string NotOurs = " is not a save of this game.";
    public const string CannotBackUp = "Could not keep the current game as a backup, so nothing was restored:\n";
    public const string CannotExport = "Could not export:\n";
    public const string Restoring = "Restoring: the game starts again on it.";
}
