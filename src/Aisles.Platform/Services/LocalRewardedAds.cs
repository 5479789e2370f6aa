namespace Aisles.Platform.Services;

using Aisles.Platform.Timing;

/// <summary>
/// The rewarded-ad stand-in. An ad loads a short while after it is asked for, unless
/// <see cref="Behaviour"/> is None; showing one puts up an ad break that the game's own screen
/// draws from <see cref="Showing"/> and ends with <see cref="Close"/>. Revenue figures are made
/// up and come from the network "Simulated". Callbacks wait for the next <see cref="Update"/>.
/// </summary>
public sealed class LocalRewardedAds : IRewardedAdService
{
    public const string NetworkName = "Simulated";
    public const string Format = "REWARDED";
    const double InitializeSeconds = 0.1;

    enum Kind
    {
        Initialized,
        Loaded,
        LoadFailed,
        Displayed,
        DisplayFailed,
        Clicked,
        Hidden,
        Reward,
        Revenue,
    }

    readonly struct Pending(Kind kind, string unit, string error, AdInfo? info)
    {
        public readonly Kind Kind = kind;
        public readonly string Unit = unit;
        public readonly string Error = error;
        public readonly AdInfo? Info = info;
    }

    static readonly AdInfo NoAd = new("", Format, NetworkName, "", 0);

    readonly TimeState _time;
    readonly RandomSource _random;
    readonly EventsFile _file;
    readonly List<Pending> _pending = new(8);
    readonly List<Pending> _delivering = new(8);
    string _unit = "";
    bool _initializing;
    double _initializedAt;
    bool _loading;
    double _loadedAt;
    bool _ready;
    bool _consent;

    public LocalRewardedAds(TimeState time, RandomSource random, EventsFile file)
    {
        _time = time;
        _random = random;
        _file = file;
    }

    public event Action? Initialized;
    public event Action<string>? RewardedAdLoaded;
    public event Action<string, string>? RewardedAdLoadFailed;
    public event Action<string, AdInfo>? RewardedAdDisplayed;
    public event Action<string, string, AdInfo>? RewardedAdDisplayFailed;
    public event Action<string, AdInfo>? RewardedAdClicked;
    public event Action<string, AdInfo>? RewardedAdHidden;
    public event Action<string, AdInfo>? RewardedAdReceivedReward;
    public event Action<string, AdInfo>? RewardedAdRevenuePaid;

    public AdBehaviour Behaviour { get; set; } = AdBehaviour.Ok;

    /// <summary>Real seconds from a load request to a loaded ad.</summary>
    public double LoadSeconds { get; set; } = 1.5;

    public bool IsInitialized { get; private set; }

    /// <summary>The ad on screen, from its show until it is closed; null otherwise.</summary>
    public AdInfo? Showing { get; private set; }

    public bool HasUserConsent => _consent;

    public void SetHasUserConsent(bool consent) => _consent = consent;

    public void SetSdkKey(string sdkKey) =>
        _file.Append("ads", "sdk_key", sdkKey.Length, static (json, n) => json.WriteNumber("length", n));

    public void Initialize()
    {
        if (IsInitialized || _initializing) return;
        _initializing = true;
        _initializedAt = Now + InitializeSeconds;
        _file.Append("ads", "initialize", _consent, static (json, c) => json.WriteBoolean("consent", c));
    }

    public void LoadRewardedAd(string adUnitIdentifier)
    {
        _unit = adUnitIdentifier;
        if (_loading || _ready || Showing != null) return;
        _loading = true;
        _loadedAt = Now + LoadSeconds;
    }

    public bool IsRewardedAdReady(string adUnitIdentifier) => _ready && adUnitIdentifier == _unit;

    public void ShowRewardedAd(string adUnitIdentifier)
    {
        if (!IsRewardedAdReady(adUnitIdentifier))
        {
            _pending.Add(new Pending(Kind.DisplayFailed, adUnitIdentifier, "No ad is loaded", NoAd));
            return;
        }
        _ready = false;
        if (Behaviour == AdBehaviour.Fail)
        {
            _pending.Add(new Pending(Kind.DisplayFailed, adUnitIdentifier, "Simulated display failure", NoAd));
            return;
        }
        // A made-up eCPM between 5 and 30 dollars, as one impression.
        var revenue = Math.Round((5.0 + _random.Value * 25.0) / 1000.0, 6);
        var info = new AdInfo(adUnitIdentifier, Format, NetworkName, "", revenue);
        Showing = info;
        _pending.Add(new Pending(Kind.Displayed, adUnitIdentifier, "", info));
        _pending.Add(new Pending(Kind.Revenue, adUnitIdentifier, "", info));
    }

    /// <summary>The viewer tapped the ad.</summary>
    public void Click()
    {
        if (Showing != null) _pending.Add(new Pending(Kind.Clicked, Showing.AdUnitIdentifier, "", Showing));
    }

    /// <summary>Ends the ad break; only a break watched to its end earns the reward.</summary>
    public void Close(bool watchedToEnd)
    {
        var info = Showing;
        if (info == null) return;
        Showing = null;
        if (watchedToEnd) _pending.Add(new Pending(Kind.Reward, info.AdUnitIdentifier, "", info));
        _pending.Add(new Pending(Kind.Hidden, info.AdUnitIdentifier, "", info));
    }

    public void Update()
    {
        var now = Now;
        if (_initializing && now >= _initializedAt)
        {
            _initializing = false;
            IsInitialized = true;
            _pending.Add(new Pending(Kind.Initialized, "", "", null));
        }
        if (_loading && now >= _loadedAt)
        {
            _loading = false;
            _ready = Behaviour != AdBehaviour.None;
            _pending.Add(_ready ? new Pending(Kind.Loaded, _unit, "", null) : new Pending(Kind.LoadFailed, _unit, "No fill", null));
        }
        if (_pending.Count == 0) return;
        // A callback may ask for more (a reload after a hide); those wait for the next frame.
        _delivering.AddRange(_pending);
        _pending.Clear();
        for (var i = 0; i < _delivering.Count; i++) Deliver(_delivering[i]);
        _delivering.Clear();
    }

    double Now => _time.UnscaledTimeAsDouble;

    void Deliver(in Pending p)
    {
        switch (p.Kind)
        {
            case Kind.Initialized: Initialized?.Invoke(); break;
            case Kind.Loaded: RewardedAdLoaded?.Invoke(p.Unit); break;
            case Kind.LoadFailed: RewardedAdLoadFailed?.Invoke(p.Unit, p.Error); break;
            case Kind.Displayed: RewardedAdDisplayed?.Invoke(p.Unit, p.Info!); break;
            case Kind.DisplayFailed: RewardedAdDisplayFailed?.Invoke(p.Unit, p.Error, p.Info!); break;
            case Kind.Clicked: RewardedAdClicked?.Invoke(p.Unit, p.Info!); break;
            case Kind.Hidden: RewardedAdHidden?.Invoke(p.Unit, p.Info!); break;
            case Kind.Reward: RewardedAdReceivedReward?.Invoke(p.Unit, p.Info!); break;
            case Kind.Revenue: RewardedAdRevenuePaid?.Invoke(p.Unit, p.Info!); break;
        }
    }
}
