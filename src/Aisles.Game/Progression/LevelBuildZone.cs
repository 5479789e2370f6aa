namespace Aisles.Game.Progression;

using System.Globalization;
using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Player;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Tweening;

/// <summary>
/// A build zone that waits only for its level and, once paid, puts a template set in the scene
/// into the shop. What it built is made again, quietly, when a save that saw it built is loaded.
/// </summary>
public abstract class LevelBuildZone : Behaviour, IBuildZone
{
    const float GrowSeconds = 0.25f;
    const float PopSeconds = 0.2f;
    const float PopDelay = 0.1f;

    public int price;
    public int levelToUnlock;
    public Prefab? buildTemplate;
    public TextMesh? priceText;
    public GameObject? priceLabel;
    public GameObject? lockByLevelIcon;
    public TextMesh? lockByLevelText;

    bool _isLockedByLevel;
    int _moneyLeft;
    bool _isActive = true;
    bool _isInitialized;
    bool _isListeningToLevel;
    Transform? _transform;
    EventsManager? _events;

    public bool IsLocked => _isLockedByLevel;

    public bool IsActive => _isActive;

    public new Transform Transform => _transform ??= base.Transform;

    public int MoneyLeft => _moneyLeft;

    public string Name => GameObject.Name;

    public int LevelToUnlock => levelToUnlock;

    /// <summary>What the zone built, once it has.</summary>
    public GameObject? Built { get; private set; }

    /// <summary>Where the built object stands.</summary>
    protected abstract Vector3 BuildPosition { get; }

    /// <summary>Whether building sends a star to the level bar.</summary>
    protected abstract bool GivesStar { get; }

    protected override void Start() => Init();

    protected override void OnDestroy() => StopListening();

    public void Init()
    {
        if (_isInitialized) return;
        _isInitialized = true;
        _transform = base.Transform;
        _moneyLeft = price;
        ShowMoneyLeft();
        _events = GameManager.Instance?.EventsManager;
        if (_events != null) _events.OnSavesLoadingFinished += OnSavesLoadingFinished;
        GameManager.Instance?.RegisterBuildZone(this);
    }

    void ShowMoneyLeft()
    {
        if (priceText != null) priceText.Text = _moneyLeft.ToString(CultureInfo.InvariantCulture);
    }

    void OnSavesLoadingFinished()
    {
        if (_events == null) return;
        _events.OnSavesLoadingFinished -= OnSavesLoadingFinished;
        InitLock();
        if (!_isLockedByLevel) return;
        _isListeningToLevel = true;
        _events.OnLevelChanged += OnLevelChanged;
    }

    void StopListening()
    {
        if (_events == null) return;
        _events.OnSavesLoadingFinished -= OnSavesLoadingFinished;
        if (_isListeningToLevel) _events.OnLevelChanged -= OnLevelChanged;
        _isListeningToLevel = false;
    }

    bool LockedNow => (GameManager.Instance?.CurrentLevel ?? 0) < levelToUnlock;

    public void InitLock()
    {
        _isLockedByLevel = LockedNow;
        priceLabel?.SetActive(!_isLockedByLevel);
        lockByLevelIcon?.SetActive(_isLockedByLevel);
        if (lockByLevelText != null) lockByLevelText.Text = "LEVEL " + levelToUnlock.ToString(CultureInfo.InvariantCulture);
    }

    void OnLevelChanged()
    {
        var locked = LockedNow;
        if (locked == _isLockedByLevel) return;
        _isLockedByLevel = locked;
        StopListening();
        if (!locked)
        {
            Pop(priceLabel);
            lockByLevelIcon?.SetActive(false);
        }
        else
        {
            Pop(lockByLevelIcon);
        }
    }

    static void Pop(GameObject? go)
    {
        if (go == null || go.ActiveSelf) return;
        go.SetActive(true);
        go.Transform.LocalScale = Vector3.Zero;
        go.Transform.DoScale(Vector3.One, PopSeconds).SetEase(Ease.OutBack).SetDelay(PopDelay);
    }

    public void AddProduct(Product p) => p.FlyTo(Transform, Vector3.Zero, Quaternion.Identity, true, null);

    public bool Debit(int amount)
    {
        _moneyLeft -= amount;
        ShowMoneyLeft();
        if (_moneyLeft > 0) return false;
        Build();
        return true;
    }

    void Build()
    {
        _isActive = false;
        StopListening();
        GameObject.SetActive(false);
        Built = MakeBuilt();
        if (Built != null)
        {
            Built.Transform.LocalScale = Vector3.Zero;
            Built.Transform.DoScale(Vector3.One, GrowSeconds).SetEase(Ease.OutBack)
                .OnComplete(static () => GameManager.Instance?.RebuildNavMesh());
        }
        if (GivesStar) LevelStar.FireAfterBuild();
        SaveDataManager.Instance?.SaveData();
    }

    GameObject? MakeBuilt()
    {
        if (buildTemplate == null) return null;
        var go = buildTemplate.Instantiate();
        go.Transform.Position = BuildPosition;
        return go;
    }

    public BuildZoneSavableData GetSavableData() => new() { name = Name, moneyLeft = _moneyLeft, isLocked = _isLockedByLevel, isActive = _isActive };

    public void SetSavableData(BuildZoneSavableData data)
    {
        Init();
        _isActive = data.isActive;
        if (_isActive)
        {
            _moneyLeft = data.moneyLeft;
            ShowMoneyLeft();
            return;
        }
        StopListening();
        GameObject.SetActive(false);
        Built = MakeBuilt();
    }

    public void OnPlayerEnter()
    {
    }

    public void OnPlayerTimerEnded(bool isWillLoad)
    {
    }

    public void OnPlayerExit()
    {
    }

    public void UpdateInteractionPercent(float percent)
    {
    }
}
