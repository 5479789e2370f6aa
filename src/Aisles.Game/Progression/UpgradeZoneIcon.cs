/*
 * Reviews every 4 s which upgrades can be taken and shows one of them as a picture that turns
 * toward the camera. UpdateState gathers the offers, shuffles them and passes the first that
 * differs from the last plate to ChangeTo. ChangeTo pops the picture up, or shrinks the old one
 * first and swaps at the bottom. Other code may call UpdateState between reviews, which leaves the
 * timer running.
 */
namespace Aisles.Game.Progression;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Widgets;
using Aisles.Game.Products;
using Aisles.Game.Services;
using Aisles.Game.Staff;
using Aisles.Platform;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;
using Aisles.Platform.Tweening;

/// <summary>
/// The sign over the upgrade zone: one offer of the upgrades dialog the player can take now (its
/// money for a ticket or an ad, a cashier, a worker, a bigger bag), changed every 4 s when there
/// are several, gone when there is none.
/// </summary>
public sealed class UpgradeZoneIcon : Behaviour, IUpgradeOfferIcon
{
    public const float ReviewSeconds = 4f;
    const float ScaleSeconds = 0.25f;
    const int ShuffleSeed = 4;

    /// <summary>What the sign can show.</summary>
    public enum Plate
    {
        None = 0,
        Cashier = 1,
        Player = 2,
        Worker = 3,
        Ad = 4,
    }

    public UpgradeZoneIconSingle? cashierIcon;
    public UpgradeZoneIconSingle? workerIcon;
    public UpgradeZoneIconSingle? playerIcon;
    public UpgradeZoneIconAd? adIcon;

    readonly List<Plate> _offers = new(4);
    // Which offer the sign shows is looks only: it draws from its own numbers, not the shop's.
    readonly RandomSource _random = new(ShuffleSeed);
    /// <summary>
    /// Keeps its value after Hide, so it only tells what is on view together with _isVisible.
    /// </summary>
    Plate _lastPlate;
    bool _isVisible;
    float _timer;
    Tween _delayedCall1;
    Tween _delayedCall2;
    Transform? _cameraTransform;

    public Plate Shown => _isVisible ? _lastPlate : Plate.None;

    protected override void Awake()
    {
        // Registered under the class as well as the interface; UpgradesDialogReward looks it up by
        // class.
        GameObject.World.Services.Set(this);
        GameObject.World.Services.Set<IUpgradeOfferIcon>(this);
    }

    protected override void Start()
    {
        ShowOnly(Plate.None);
        Transform.LocalScale = Vector3.Zero;
    }

    protected override void OnDestroy()
    {
        GameObject.World.Services.Clear(this);
        GameObject.World.Services.Clear<IUpgradeOfferIcon>(this);
        // A swap still pending would otherwise run on a destroyed sign.
        _delayedCall1.Kill();
        _delayedCall2.Kill();
    }

    protected override void Update()
    {
        _timer += Time.DeltaTime;
        if (_timer >= ReviewSeconds)
        {
            _timer = 0f;
            UpdateState();
        }
        if (!_isVisible) return;
        _cameraTransform ??= Aisles.Platform.Rendering.Camera.Main?.Transform;
        if (_cameraTransform == null) return;
        var look = _cameraTransform.Position;
        // Aims at the camera's place at height 0, so how high the camera stands doesn't affect the
        // turn.
        look.Y = 0f;
        Transform.LookAt(look);
    }

    public void UpdateState()
    {
        CollectOffers();
        // A sole offer that is already on view stays. If the sign was hidden meanwhile, the last
        // plate is cleared, or the loop below would skip the only offer and the sign would stay
        // hidden.
        if (_offers.Count == 1 && _offers[0] == _lastPlate)
        {
            if (_isVisible) return;
            _lastPlate = Plate.None;
        }
        if (_offers.Count == 0)
        {
            if (_isVisible) Hide();
            return;
        }
        Shuffle();
        // With two or more offers the plate changes at each call: after Ad, a list of Ad and
        // Worker gives Worker. The shuffle matters from three offers up.
        for (var i = 0; i < _offers.Count; i++)
        {
            if (_offers[i] == _lastPlate) continue;
            ChangeTo(_offers[i]);
            return;
        }
    }

    void CollectOffers()
    {
        _offers.Clear();
        var shop = FindService<GameManager>();
        if (shop == null) return;
        // The money offer has no price to meet, so IsOffered alone decides; the other three also
        // need the level and the money.
        if (UpgradePlateAd.IsOffered(shop))
        {
            adIcon?.UpdatePrice(Service<AdsManager>().GetMoneyCountForRewardedAd());
            _offers.Add(Plate.Ad);
        }
        // A price is written as soon as its offer exists, not when it becomes affordable: the text
        // changes after a purchase, and not in the middle of play when the money comes in.
        var cashier = UpgradeOffers.NextCashier(shop);
        if (cashier != null) cashierIcon?.UpdatePrice(cashier.price);
        if (cashier != null && shop.CurrentLevel >= cashier.unlockLevel && shop.MoneyCount >= cashier.price) _offers.Add(Plate.Cashier);
        var worker = shop.NewWorkerUnlockSystem ? null : FindService<WorkerManager>()?.GetNextStateData();
        if (worker != null) workerIcon?.UpdatePrice(worker.price);
        if (worker != null && shop.CurrentLevel >= worker.lockLevel && shop.MoneyCount >= worker.price) _offers.Add(Plate.Worker);
        var boxes = UpgradeOffers.NextBoxes(FindService<IAvatar>()?.Bag);
        if (boxes != null) playerIcon?.UpdatePrice(boxes.price);
        if (boxes != null && shop.CurrentLevel >= boxes.lockLevel && shop.MoneyCount >= boxes.price) _offers.Add(Plate.Player);
    }

    void Shuffle()
    {
        // Swaps each slot, from the last down, with a random one at or before it; a list of one is
        // left alone.
        for (var i = _offers.Count - 1; i > 0; i--)
        {
            var j = _random.Range(0, i + 1);
            (_offers[i], _offers[j]) = (_offers[j], _offers[i]);
        }
    }

    void ChangeTo(Plate plate)
    {
        _lastPlate = plate;
        // Drops the steps of a swap still under way, so they can't fire on top of this one.
        _delayedCall1.Kill();
        _delayedCall2.Kill();
        if (plate == Plate.Player) Service<LogManager>().LogTutorialStepEvent(LogEvents.UPGRADE_PLAYER_PLATE_SHOWN);
        if (!_isVisible)
        {
            ShowOnly(plate);
            Appear();
            return;
        }
        // Hide clears _isVisible, so Shown gives None during the swap. The picture changes at 0.25
        // s, when the shrink is due to end, and the growth starts at 0.26 s, after it. A change
        // asked for in between takes the branch above and appears at once.
        Hide();
        _delayedCall1 = Tweens.DelayedCall(ScaleSeconds, static s => s.ShowOnly(s._lastPlate), this, false);
        _delayedCall2 = Tweens.DelayedCall(ScaleSeconds + 0.01f, static s => s.Appear(), this, false);
    }

    void ShowOnly(Plate plate)
    {
        cashierIcon?.GameObject.SetActive(plate == Plate.Cashier);
        workerIcon?.GameObject.SetActive(plate == Plate.Worker);
        playerIcon?.GameObject.SetActive(plate == Plate.Player);
        adIcon?.GameObject.SetActive(plate == Plate.Ad);
    }

    void Appear()
    {
        _isVisible = true;
        // Stops a shrink still running, so two tweens don't pull on the same scale; Hide does the
        // same for a growth.
        Transform.DoKill();
        Transform.DoScale(1f, ScaleSeconds).SetEase(Ease.OutBack);
    }

    void Hide()
    {
        _isVisible = false;
        Transform.DoKill();
        Transform.DoScale(0f, ScaleSeconds).SetEase(Ease.InBack);
    }
}
