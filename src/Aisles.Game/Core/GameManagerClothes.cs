namespace Aisles.Game.Core;


/// <summary>The clothes shop's controller; a cash pile greets the player on the first visit.</summary>
public sealed class GameManagerClothes : GameManager
{
    const int StartMoney = 140;

    public IMoneyPile? startMoneyContainer;

    public override void LoadCurrentShopData()
    {
        _currentShopProductTypes.Add(ProductType.Tshirt);
        _currentShopProductTypes.Add(ProductType.Cap);
        _currentShopProductTypes.Add(ProductType.Suit);
        _currentShopProductTypes.Add(ProductType.Sneakers);
        _currentShopProductTypes.Add(ProductType.Trousers);
        var save = FindService<ISaves>();
        save?.LoadCommonShopData();
        // The guide is the food shop's alone.
        if (save != null) FindService<ITutorialState>()?.DestroyTutorialArrow();
        var hadData = save != null && save.LoadClothesShopData();
        if (hadData)
        {
            startMoneyContainer?.GameObject.SetActive(false);
        }
        else
        {
            startMoneyContainer?.FillMoney(StartMoney);
            // The first visit shows the level without the carried-over star; the saved count keeps it until the next star.
            if (CurrentLevel == 10 && _starsCount == 1) _starsCount = 0;
        }
        Service<IShopLog>().LogClothesShopUnlocked(MoneyCount);
    }
}
