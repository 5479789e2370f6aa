namespace Aisles.Tests.Services;

using Aisles.Platform;
using Aisles.Game.Core;
using Aisles.Game.Services;
using Aisles.Game.Shop;
using Aisles.Platform.Services;
using Aisles.Platform.Storage;
using Aisles.Platform.Ui;
using Aisles.Tests.Game;
using Aisles.Tests.Support;

/// <summary>
/// The real game booted with an ad service of the test's choosing (the fake, or the local ad
/// break in a given mode) and the events kept in memory.
/// </summary>
internal sealed class AdsFixture : IDisposable
{
    public AdsFixture(IRewardedAdService? ads = null, string mode = "ok", IPreferenceStore? store = null, Action? options = null)
    {
        T = new TestWorld(store: store, options: () =>
        {
            GameOptions.Ads = mode;
            options?.Invoke();
        });
        Analytics = new LocalAnalyticsService(null);
        Aisles.Platform.Services.Analytics.Service = Analytics;
        if (ads != null) AdMediation.Service = ads;
        Shop = GameBoot.Boot(T);
    }

    public TestWorld T { get; }
    public GameManager Shop { get; }
    public LocalAnalyticsService Analytics { get; }
    public AdsManager Ads => World.Current.Services.Get<AdsManager>();
    public CashByAds Bonus => Shop.CashBonus.cashByAds!;
    public PopupCashByAds Popup => Bonus.popup!;

    /// <summary>Lines of one sink whose name is given.</summary>
    public List<string> Lines(string sink, string name) =>
        Analytics.Lines.Where(l => l.Contains($"\"sink\":\"{sink}\"") && l.Contains($"\"name\":\"{name}\"")).ToList();

    /// <summary>Shows the bundle at its first spot and walks the avatar into it, so its popup opens.</summary>
    public void OfferBonus()
    {
        Bonus.Show(Shop.CashBonus.cashByAdsPoints[0], false);
        Bonus.OnPlayerEnter();
        T.Step(15);
    }

    /// <summary>A press and release on a button's centre, through the pointer.</summary>
    public void Tap(Button button)
    {
        Assert.True(Aisles.Game.Autoplay.AutoplayTapper.ScreenCentre(button, out var at), $"{button.GameObject.Name} cannot be tapped");
        T.Input.SetPointer(at, true);
        T.Step();
        T.Input.SetPointer(at, false);
        T.Step();
    }

    public void Dispose()
    {
        T.Dispose();
    }

    public static int Bills(AdsFixture f) => f.Bonus.adsMoneyContainer!.CashCount;
}
