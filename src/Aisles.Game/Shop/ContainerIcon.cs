/*
 * Drives the arrow that leads to a shelf's upgrade. ShowIcon and HideIcon scale it in and out and
 * set the visible flag, which gates both the per-frame motion and new presses. Init records the
 * rest positions once, from whichever of Start, ShowIcon or HideIcon comes first. A press followed
 * by a release, with no exit or hide between them, reaches the shelf's OnUpgradeIconClicked.
 */
namespace Aisles.Game.Shop;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Services;
using Aisles.Platform;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;
using Aisles.Platform.Tweening;
using Aisles.Platform.Ui;

/// <summary>
/// The tappable arrow above a shelf that offers its upgrade: it pops up while the player stands
/// at the shelf, faces the camera, and its parts bob each at its own pace.
/// </summary>
public sealed class ContainerIcon : Behaviour
{
    const float ShownScale = 0.8f;
    const float PopSeconds = 0.2f;
    const int ReminderUpgrades = 3;
    const int ReminderMoney = 150;

    public UpgradableContainer? productContainer;
    public List<SpriteRenderer> sprites = new();
    public List<Transform> spritesTransform = new();
    public List<Sprite> greenSprites = new();
    public List<Sprite> bwSprites = new();

    readonly List<AnimData> _animData = new();
    bool _isVisible;
    bool _isDown;
    bool _isInitialized;
    Transform? _transform;
    Transform? _cameraTransform;

    /// <summary>One bobbing part: where it rests, how fast and how far it bobs, and its phase.</summary>
    public struct AnimData
    {
        public Vector3 StartPosition;
        public float Speed;
        public float Power;
        public float Time;
    }

    public bool IsVisible => _isVisible;

    protected override void Start() => Init();

    public void Init()
    {
        if (_isInitialized) return;
        _isInitialized = true;
        _transform = Transform;
        _cameraTransform = Camera.Main?.Transform;
        _transform.LocalScale = Vector3.Zero;
        // Parts share speed and starting phase and differ in reach: part 0 moves 0.12 either way,
        // part 1 0.15, part 2 0.18.
        for (var i = 0; i < spritesTransform.Count; i++)
            _animData.Add(new AnimData { StartPosition = spritesTransform[i].LocalPosition, Speed = 7f, Power = 0.12f + 0.03f * i, Time = 0f });
    }

    /// <summary>Pops the arrow up, in colour when the upgrade can be offered, grey otherwise.</summary>
    public void ShowIcon(bool isActive)
    {
        Init();
        var artwork = isActive ? greenSprites : bwSprites;
        for (var i = 0; i < sprites.Count && i < artwork.Count; i++) sprites[i].Sprite = artwork[i];
        _isVisible = true;
        // Stops a shrink still running from HideIcon, which would otherwise pull the scale against
        // this pop-up.
        Tweens.Kill(_transform!);
        _transform!.DoScale(ShownScale, PopSeconds).SetEase(Ease.OutBack);
        if (!isActive) return;
        var log = FindService<LogManager>();
        if (FindService<ITutorialState>() is { IsNeedTutorialTapHand: true }) log?.LogTutorialStepEvent(LogEvents.UPGRADE_HAND_SHOWN);
        var saves = FindService<SaveDataManager>();
        // With 2 upgrades and 150 money the reminder is logged; with 3 upgrades or 149 money it is
        // not. A missing shop counts as no money.
        if (saves != null && saves.UpgradesCount < ReminderUpgrades && (FindService<GameManager>()?.MoneyCount ?? 0) >= ReminderMoney)
            log?.LogTutorialStepEvent(LogEvents.UPGRADE_HAND_REMINDER);
    }

    public void HideIcon()
    {
        Init();
        _isVisible = false;
        // Forgets a press begun before hiding, so releasing during the shrink does not open the
        // upgrade.
        _isDown = false;
        Tweens.Kill(_transform!);
        _transform!.DoScale(0f, PopSeconds).SetEase(Ease.InBack);
    }

    protected override void Update()
    {
        if (!_isVisible || _transform == null) return;
        if (_cameraTransform != null) _transform.Rotation = _cameraTransform.Rotation;
        var dt = Time.DeltaTime;
        for (var i = 0; i < _animData.Count; i++)
        {
            var anim = _animData[i];
            anim.Time += anim.Speed * dt;
            // AnimData is a struct, so the indexer returned a copy; without writing it back the
            // phase would not advance.
            _animData[i] = anim;
            spritesTransform[i].LocalPosition = anim.StartPosition + new Vector3(0, MathF.Sin(anim.Time) * anim.Power, 0);
        }
    }

    protected override void OnPointerDown() => _isDown = _isVisible && !World.Current.Ui.IsPointerOverUi;

    /// <summary>
    /// Sliding off cancels the press, and coming back before release does not revive it.
    /// </summary>
    protected override void OnPointerExit() => _isDown = false;

    protected override void OnPointerUp()
    {
        if (!_isDown) return;
        _isDown = false;
        Service<LogManager>().LogTutorialStepEvent(LogEvents.UPGRADE_ARROW_PRESSED);
        productContainer?.OnUpgradeIconClicked();
    }
}
