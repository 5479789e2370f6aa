namespace Aisles.Game.Core;


/// <summary>The food shop's controller.</summary>
public sealed class GameManagerProducts : GameManager
{
    public override void LoadCurrentShopData()
    {
        _currentShopProductTypes.Add(ProductType.Tomato);
        _currentShopProductTypes.Add(ProductType.Watermelon);
        _currentShopProductTypes.Add(ProductType.Fish);
        _currentShopProductTypes.Add(ProductType.Milk);
        _currentShopProductTypes.Add(ProductType.Can);
        var save = FindService<ISaves>();
        save?.LoadCommonShopData();
        // A saved food shop whose guide was finished loads without its arrow.
        if (save != null && save.LoadProductsShopData() && save.IsBaseTutorialComplete) FindService<ITutorialState>()?.DestroyTutorialArrow();
        // Older builds could leave a shop at level 9 with its five stars and no level-up.
        if (CurrentLevel == 9 && StarsCount == 5)
        {
            CurrentLevel = 10;
            StarsCount = 0;
            save?.SaveStarsFix();
        }
    }
}
