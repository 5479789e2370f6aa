namespace Aisles.Game.Core;

using Aisles.Platform.Scene;
using Aisles.Platform.Tweening;

/// <summary>
/// Lives for the whole process in the loading scene: owns the save manager and the process-wide
/// copy of the economy, and loads the shop scenes.
/// </summary>
public sealed class GlobalManager : Behaviour
{
    public const int TargetFrameRate = 60;

    /// <summary>
    /// Start value of the time stamp until something assigns one; for a clock before 2100, now
    /// minus this is negative.
    /// </summary>
    static readonly DateTime NoTimeStamp = new(2100, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    GameManager? _gameMgr;
    ISaves? _saveDataManager;
    int _moneyCount;
    int _ticketsCount;
    int _starsCount;
    int _currentLevel;
    bool _isMusicEnabled = true;
    bool _isVibroEnabled = true;
    ShopScene _activeScene = ShopScene.ProductsShop;
    DateTime _timeStamp = NoTimeStamp;
    bool _isOfflineEarningGranted;
    bool _isStarted;

    public GameManager? GameMgr { get => _gameMgr; set => _gameMgr = value; }
    /// <summary>
    /// Setting a value here changes memory only; of this class's methods just the two Switch
    /// methods ask for a save.
    /// </summary>
    public int MoneyCount { get => _moneyCount; set => _moneyCount = value; }
    public int TicketsCount { get => _ticketsCount; set => _ticketsCount = value; }
    public int StarsCount { get => _starsCount; set => _starsCount = value; }
    public int CurrentLevel { get => _currentLevel; set => _currentLevel = value; }
    public bool IsMusicEnabled { get => _isMusicEnabled; set => _isMusicEnabled = value; }
    public bool IsVibroEnabled { get => _isVibroEnabled; set => _isVibroEnabled = value; }
    public ShopScene ActiveScene { get => _activeScene; set => _activeScene = value; }
    public DateTime TimeStamp { get => _timeStamp; set => _timeStamp = value; }
    public bool IsOfflineEarningGranted { get => _isOfflineEarningGranted; set => _isOfflineEarningGranted = value; }

    /// <summary>Tickets spent on offers in this run.</summary>
    public int TicketsSpent { get; set; }

    /// <summary>Which shop a saved game opens in, from the one it names; the loading scene gives progression's rule.</summary>
    public Func<ShopScene, ShopScene>? shopToOpen;

    /// <summary>Makes the save manager; the loading scene gives the persistence's own.</summary>
    public Func<ISaves>? makeSaves;

    protected override void Awake()
    {
        GameObject.World.Screen.TargetFrameRate = TargetFrameRate;
        GameObject.World.Services.Set(this);
        // The save manager comes first: the log registers its saved row with it.
        _saveDataManager = makeSaves?.Invoke();
        FindService<IOutsideServices>()?.Begin();
        _saveDataManager?.SetDefaultData();
        _saveDataManager?.LoadData();
        _saveDataManager?.StartAutoSave(GameObject);
        GameObject.World.Scenes.DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        GameObject.World.Services.Clear(this);
    }

    public void LoadShop(ShopScene shopScene)
    {
        // What is still flying to a counter would die with the tweens: it counts, and is saved, before the shop goes.
        var ticketPaid = FindService<IShopScreen>()?.SettleFlyingTicket() ?? false;
        _gameMgr?.SettleStars();
        if (ticketPaid) _saveDataManager?.SaveData();
        Tweens.KillAll();
        _activeScene = shopScene;
        GameObject.World.Scenes.LoadScene((int)shopScene);
    }

    public void SwitchSound()
    {
        _isMusicEnabled = !_isMusicEnabled;
        _saveDataManager?.SaveData();
        FindService<IShopAudio>()?.OnStateChanged();
    }

    public void SwitchVibro()
    {
        _isVibroEnabled = !_isVibroEnabled;
        _saveDataManager?.SaveData();
    }

    /// <summary>The outside services are up: the first time only, the saved shop opens.</summary>
    public void OnServicesInitialized()
    {
        if (_isStarted) return;
        _isStarted = true;
        FindService<IOutsideServices>()?.Started();
        LoadShop(shopToOpen?.Invoke(_activeScene) ?? _activeScene);
    }
}
