/*
 * Builds the food shop scene inside a ShopFixture for the upgrade tests, then puts the avatar into
 * it. The zone is captured by the scene callback, so the fixture has to run that callback before
 * its constructor returns. The UI manager, dialog and desk are looked up afresh on each access,
 * and disposing this object disposes the fixture.
 */
namespace Aisles.Tests.Progression;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Game.Player;
using Aisles.Game.Progression;
using Aisles.Game.Scenes;
using Aisles.Game.Shop;
using Aisles.Game.Ui;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Tests.Shop;
using Aisles.Tests.Ui;
using Aisles.Tests.Support;

/// <summary>The food shop's desk, HUD, UI root, camera show and upgrade corner as the game builds them, with the avatar.</summary>
internal sealed class UpgradeCorner : IDisposable
{
    public UpgradeCorner(Vector3? avatarAt = null, Action? extras = null)
    {
        UpgradeZone? zone = null;
        F = new ShopFixture(() =>
        {
            SceneParts.MainCamera(Vector3.Zero);
            ShopHud.Build();
            UiRoot.Build();
            FoodShopCheckout.Build();
            zone = FoodShopUpgrades.Build();
            CameraShowRig.Build();
            // Runs last in the scene callback, so a test's extras can rely on the parts above
            // being built.
            extras?.Invoke();
        });
        Zone = zone!;
        Player = F.Avatar(avatarAt ?? new Vector3(0, 0, 2));
    }

    public ShopFixture F { get; }

    public GameManager Shop => F.Shop;

    public UpgradeZone Zone { get; }

    public PlayerController Player { get; }

    public UiManager Ui => World.Current.Services.Get<UiManager>();

    public DialogUpgrades Dialog => Ui.Dialogs().Find<DialogUpgrades>()!;

    public CashDesk Desk => Shop.CashDesks[0];

    /// <summary>Brings the zone out as the first watermelon shelf would, and lets it pop in.</summary>
    public void RevealZone()
    {
        // Raises the unlock event directly, so no shelf has to be bought; the 0.4 s run then
        // covers the pop-in.
        Shop.EventsManager.DispatchNewTypeUnlocked(ProductType.Watermelon);
        F.T.Run(0.4f);
    }

    public void Tap(Aisles.Platform.Ui.RectTransform rect) => UiRootFixture.Tap(F.T, rect);

    public void Buy(UpgradePlate plate) => Tap(plate.buyButton!.GetComponent<Aisles.Platform.Ui.RectTransform>()!);

    public void Dispose() => F.Dispose();
}
