/*
 * Decides once the saves are loaded whether the floor spot shows at once or waits for the
 * watermelon type. Start either runs OnLoaded directly or leaves it to the loading event. A
 * waiting spot is inactive until OnNewType brings it back with a pop.
 */
namespace Aisles.Game.Progression;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Shop;
using Aisles.Platform.Scene;
using Aisles.Platform.Tweening;

/// <summary>
/// The floor spot of the upgrade corner (tagged "UpgradeZone"; the player opens the dialog).
/// A new shop keeps it hidden until its first watermelon shelf, so the first minutes stay simple.
/// </summary>
public sealed class UpgradeZone : Behaviour
{
    public const string ZoneTag = "UpgradeZone";
    const float PopSeconds = 0.3f;

    EventsManager? _events;
    bool _waiting;

    public bool IsWaiting => _waiting;

    protected override void Awake() => GameObject.World.Services.Set(this);

    protected override void Start()
    {
        _events = Service<GameManager>().EventsManager;
        if (_events == null) return;
        if (Service<GameManager>().IsLoadingFinished) OnLoaded();
        else _events.OnSavesLoadingFinished += OnLoaded;
    }

    protected override void OnDestroy()
    {
        GameObject.World.Services.Clear(this);
        if (_events == null) return;
        _events.OnSavesLoadingFinished -= OnLoaded;
        _events.OnNewTypeUnlocked -= OnNewType;
    }

    void OnLoaded()
    {
        // When Start calls this directly nothing was subscribed, and removing an absent handler
        // does nothing; OnDestroy relies on the same.
        _events!.OnSavesLoadingFinished -= OnLoaded;
        var shop = FindService<GameManager>();
        // A shop at level 2 keeps its spot even without watermelons; only level 1 or below can
        // wait.
        if (shop == null || shop.CurrentLevel > 1 || shop.IsProductAvailable(ProductType.Watermelon)) return;
        _waiting = true;
        _events.OnNewTypeUnlocked += OnNewType;
        // The event still reaches this inactive object, because its handler is an ordinary
        // delegate.
        GameObject.SetActive(false);
    }

    void OnNewType(ProductType type)
    {
        if (type != ProductType.Watermelon) return;
        _waiting = false;
        _events!.OnNewTypeUnlocked -= OnNewType;
        GameObject.SetActive(true);
        Transform.LocalScale = Vector3.Zero;
        Transform.DoScale(1f, PopSeconds).SetEase(Ease.OutBack);
    }
}
