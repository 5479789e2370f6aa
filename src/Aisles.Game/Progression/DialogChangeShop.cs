namespace Aisles.Game.Progression;

using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Game.Persistence;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;

/// <summary>
/// Asks whether to go to the other shop. Confirming saves the shop being left and loads the
/// other; the first move to the clothes shop starts its task chain from the beginning.
/// </summary>
public class DialogChangeShop : Dialog, IOpenedWith<ShopScene>
{
    public Button? btnChange;
    public GameObject? fashionShopView;
    public GameObject? foodShopView;

    ShopScene _shop = ShopScene.ClothesShop;
    bool _isPrepared;

    public ShopScene Shop => _shop;

    public void SetShop(ShopScene shop) => _shop = shop;

    void IOpenedWith<ShopScene>.Prepare(ShopScene shop) => SetShop(shop);

    public override void ShowDialog()
    {
        Prepare();
        base.ShowDialog();
    }

    void Prepare()
    {
        if (_isPrepared) return;
        _isPrepared = true;
        btnChange?.OnClick.AddListener(Change);
        var inClothes = FindService<GameManager>() is GameManagerClothes;
        fashionShopView?.SetActive(!inClothes);
        foodShopView?.SetActive(inClothes);
    }

    void Change()
    {
        var saves = FindService<SaveDataManager>();
        saves?.SaveData();
        var firstMove = _shop == ShopScene.ClothesShop && saves is { IsClothesShopUnlocked: false };
        Service<GlobalManager>().LoadShop(_shop);
        if (firstMove) saves!.ResetTasks();
    }
}
