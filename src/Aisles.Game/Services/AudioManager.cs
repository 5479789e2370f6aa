namespace Aisles.Game.Services;

using Aisles.Game.Core;
using Aisles.Platform;
using Aisles.Platform.Scene;
using Aisles.Platform.Services;
using Aisles.Platform.Timing;
using Aisles.Platform.Ui;

/// <summary>
/// The background music, following the sound switch: a random track first, then the next one in
/// order each time a shop opens. It also plays the coin and button sounds, which the same switch silences.
/// </summary>
public sealed class AudioManager : Behaviour, IShopAudio
{
    public const string CoinSound = "coin";
    public const string ClickSound = "click";
    const float CoinGapSeconds = 0.07f;

    public List<string> music = new();

    int _musicIndex;
    bool _isPlaying;
    double _lastCoin = double.MinValue;
    EventsManager? _events;
    // Its own stream, so that the music does not shift the shop's random choices.
    RandomSource _random = new(1);

    public bool IsPlaying => _isPlaying;

    /// <summary>The track put on last.</summary>
    public string? CurrentTrack => music.Count == 0 ? null : music[_musicIndex];

    protected override void Awake()
    {
        GameObject.World.Services.Set(this);
        GameObject.World.Services.Set<IShopAudio>(this);
        _random = new RandomSource((int)Clock.UtcNow.Ticks);
        GameObject.World.Scenes.DontDestroyOnLoad(GameObject);
        GameObject.World.Ui.ButtonClicked += OnButtonClicked;
    }

    protected override void OnDestroy()
    {
        GameObject.World.Services.Clear(this);
        GameObject.World.Services.Clear<IShopAudio>(this);
        GameObject.World.Ui.ButtonClicked -= OnButtonClicked;
        Listen(null);
    }

    public void PlayMusic()
    {
        if (FindService<GlobalManager>() is { IsMusicEnabled: false } || music.Count == 0) return;
        _musicIndex = _isPlaying ? (_musicIndex + 1) % music.Count : _random.Range(0, music.Count);
        Audio.Service.PlayMusic(music[_musicIndex]);
        _isPlaying = true;
    }

    public void StopMusic()
    {
        Audio.Service.StopMusic();
        _isPlaying = false;
    }

    public void OnStateChanged()
    {
        if (FindService<GlobalManager>() is { IsMusicEnabled: false }) StopMusic();
        else PlayMusic();
    }

    /// <summary>Plays a coin for money coming in on this bus; a shop calls it when it opens.</summary>
    public void Listen(EventsManager? events)
    {
        if (_events != null) _events.OnEventMoneyIncreased -= OnMoneyIncreased;
        _events = events;
        if (_events != null) _events.OnEventMoneyIncreased += OnMoneyIncreased;
    }

    // Bills arrive one a frame; a coin for each would be a buzz.
    void OnMoneyIncreased(int amount)
    {
        if (IsMuted) return;
        var now = Time.UnscaledTimeAsDouble;
        if (now - _lastCoin < CoinGapSeconds) return;
        _lastCoin = now;
        Audio.Service.PlaySound(CoinSound);
    }

    void OnButtonClicked(Button button)
    {
        if (!IsMuted) Audio.Service.PlaySound(ClickSound);
    }

    static bool IsMuted => World.Current.Services.Find<GlobalManager>() is { IsMusicEnabled: false };
}
