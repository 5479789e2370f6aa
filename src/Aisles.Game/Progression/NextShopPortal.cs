namespace Aisles.Game.Progression;

using Aisles.Game.Core;
using Aisles.Platform;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;

/// <summary>The way to the other shop: standing still in it offers the move, and its sign shows where it leads.</summary>
public class NextShopPortal : Behaviour
{
    const float SwingSpeed = 2f;
    const float SwingDegrees = 40f;

    public GameObject? foodIcon;
    public GameObject? fashionIcon;
    public Transform? shopIcon;

    float _animTime;

    /// <summary>The food shop from the clothes shop, the clothes shop from anywhere else.</summary>
    public ShopScene TargetShop => FindService<GameManager>() is GameManagerClothes ? ShopScene.ProductsShop : ShopScene.ClothesShop;

    protected override void Awake() => GameObject.World.Services.Set(this);

    protected override void OnDestroy()
    {
        GameObject.World.Services.Clear(this);
    }

    protected override void Start()
    {
        var toFood = TargetShop == ShopScene.ProductsShop;
        foodIcon?.SetActive(toFood);
        fashionIcon?.SetActive(!toFood);
    }

    protected override void Update()
    {
        if (shopIcon == null) return;
        _animTime += Time.DeltaTime * SwingSpeed;
        shopIcon.LocalRotation = MathX.Euler(0, MathF.Sin(_animTime) * SwingDegrees, 0);
    }
}
