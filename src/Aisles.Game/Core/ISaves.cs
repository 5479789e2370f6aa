namespace Aisles.Game.Core;

using Aisles.Platform.Scene;

/// <summary>
/// The saves as the game-wide and the shop controllers use them: read at start, read with each
/// shop, written, and kept written by an auto-save. The save manager registers itself under this.
/// </summary>
public interface ISaves
{
    void SetDefaultData();

    void LoadData();

    /// <summary>Keeps the game saved from now on, from a component on <paramref name="holder"/>.</summary>
    void StartAutoSave(GameObject holder);

    void SaveData();

    void EnableSaves();

    void LoadCommonShopData();

    /// <summary>Reads the food shop's row; false when there was none.</summary>
    bool LoadProductsShopData();

    /// <summary>Reads the clothes shop's row; false when there was none.</summary>
    bool LoadClothesShopData();

    bool IsBaseTutorialComplete { get; }

    /// <summary>Writes level and stars at once, whether saving is enabled or not.</summary>
    void SaveStarsFix();
}
