/*
 * Names the texts of the saves screen in two forms. The constants are bare lookup keys, to be
 * resolved by whoever receives them, while the properties call Strings.Get on each read and return
 * finished text. Nothing is cached here, so text already handed out stays as it was until the
 * property is read again.
 */
namespace Aisles.Game.Backups;

using Aisles.Game.Locale;

/// <summary>Every label of the saves screen, in one place: the builder's keys, and the texts made as the screen fills, in the language chosen then.</summary>
public static class SavesTexts
{
    public const string TitleKey = "saves.title";
    public const string ExportKey = "saves.export";
    public const string RestoreKey = "saves.restore";
    public const string CancelKey = "saves.cancel";
    public const string ConfirmTitleKey = "saves.confirmTitle";

    public static string ConfirmNote => Strings.Get("saves.confirmNote");
    /// <summary>
    /// The trailing space is part of the value, so a caller appends what follows directly.
    /// </summary>
    public static string ImportPrefix => Strings.Get("saves.import") + " ";
    public static string FoodShop => Strings.Get("saves.foodShop");
    public static string ClothesShop => Strings.Get("saves.clothesShop");
    public static string Level => Strings.Get("saves.level");
    public static string Money => Strings.Get("saves.money");
    public static string BeforeRestore => Strings.Get("saves.beforeRestore");
    public static string Damaged => Strings.Get("saves.damaged");
    public static string Empty => Strings.Get("saves.empty");
    public static string NoFolder => Strings.Get("saves.noFolder");
    /// <summary>
    /// Ends in a line break, so text appended to it starts on the next line.
    /// </summary>
    public static string Exported => Strings.Get("saves.exported") + "\n";
    /// <summary>
    /// The leading space lets this follow other text directly, the reverse of ImportPrefix.
    /// </summary>
    public static string NotOurs => " " + Strings.Get("saves.notOurs");
    public static string CannotBackUp => Strings.Get("saves.cannotBackUp") + "\n";
    public static string CannotExport => Strings.Get("saves.cannotExport") + "\n";
    public static string Restoring => Strings.Get("saves.restoring");
}
