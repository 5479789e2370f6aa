namespace Aisles.Desktop.Audio;

using Aisles.Platform.Logging;
using Aisles.Platform.Services;
using Raylib_cs;

/// <summary>
/// Music and sounds on raylib's audio device, made by <see cref="Synth"/>. The device opens after
/// the first frame (a music request made before then waits for it); with no device everything is
/// silent and said once in the log.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioService, IDisposable
{
    const int Voices = 4;

    readonly Dictionary<string, Sound[]> _sounds = new(StringComparer.Ordinal);
    readonly Dictionary<string, int> _nextVoice = new(StringComparer.Ordinal);
    readonly HashSet<string> _unknown = new(StringComparer.Ordinal);
    readonly Dictionary<string, Music> _music = new(StringComparer.Ordinal);
    // The streams read their files as they play, so the files live where the collector will not move them.
    readonly List<byte[]> _musicFiles = new();
    Music _current;
    string? _currentTrack;
    bool _started;
    bool _ready;
    string? _wantedTrack;
    bool _playing;
    float _musicVolume = 0.6f;
    float _soundVolume = 1f;
    bool _musicMuted;

    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            _musicVolume = Math.Clamp(value, 0f, 1f);
            ApplyMusicVolume();
        }
    }

    public float SoundVolume
    {
        get => _soundVolume;
        set => _soundVolume = Math.Clamp(value, 0f, 1f);
    }

    public bool MusicMuted
    {
        get => _musicMuted;
        set
        {
            _musicMuted = value;
            ApplyMusicVolume();
        }
    }

    public bool SoundMuted { get; set; }

    public bool DeviceReady => _ready;

    /// <summary>Opens the device and makes the sounds; the host calls it once its first frame is on screen.</summary>
    public void Start()
    {
        if (_started) return;
        _started = true;
        if (HasOutput())
        {
            Raylib.InitAudioDevice();
            _ready = Raylib.IsAudioDeviceReady();
        }
        if (!_ready)
        {
            Log.Info("No audio device: playing silently");
            return;
        }
        for (var i = 0; i < Synth.Sounds.Length; i++) LoadSound(Synth.Sounds[i]);
        for (var i = 0; i < Synth.Tracks.Length; i++) LoadTrack(Synth.Tracks[i]);
        if (_wantedTrack != null) PlayMusic(_wantedTrack);
    }

    // Without a sound card or a sound server the device cannot open, and trying fills standard error.
    static bool HasOutput()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (Directory.Exists("/dev/snd") || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime) && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
    }

    void LoadTrack(string track)
    {
        var wav = Synth.Wav(Synth.MusicLoop(track));
        var file = GC.AllocateArray<byte>(wav.Length, pinned: true);
        wav.CopyTo(file, 0);
        _musicFiles.Add(file);
        var music = Raylib.LoadMusicStreamFromMemory(".wav", file);
        music.Looping = true;
        _music[track] = music;
    }

    void LoadSound(string name)
    {
        var samples = Synth.Sound(name);
        Sound sound;
        fixed (short* data = samples)
        {
            var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = Synth.Rate, SampleSize = 16, Channels = 1, Data = data };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        var voices = new Sound[Voices];
        voices[0] = sound;
        for (var i = 1; i < Voices; i++) voices[i] = Raylib.LoadSoundAlias(sound);
        _sounds[name] = voices;
        _nextVoice[name] = 0;
    }

    /// <summary>Keeps the music stream fed; once a frame.</summary>
    public void Update()
    {
        if (_ready && _playing) Raylib.UpdateMusicStream(_current);
    }

    /// <summary>Switches to a track; one it does not know plays the first.</summary>
    public void PlayMusic(string track)
    {
        _wantedTrack = track;
        if (!_ready) return;
        if (_playing && track == _currentTrack) return;
        if (_playing) Raylib.StopMusicStream(_current);
        if (!_music.TryGetValue(track, out var music)) music = _music[Synth.Tracks[0]];
        _current = music;
        _currentTrack = track;
        Raylib.PlayMusicStream(_current);
        _playing = true;
        ApplyMusicVolume();
    }

    public void StopMusic()
    {
        _wantedTrack = null;
        if (!_ready || !_playing) return;
        Raylib.StopMusicStream(_current);
        _playing = false;
        _currentTrack = null;
    }

    public void PlaySound(string name)
    {
        if (!_ready || SoundMuted || _soundVolume <= 0f) return;
        if (!_sounds.TryGetValue(name, out var voices))
        {
            if (_unknown.Add(name)) Log.Warning($"No sound \"{name}\"");
            return;
        }
        var next = _nextVoice[name];
        _nextVoice[name] = (next + 1) % voices.Length;
        Raylib.SetSoundVolume(voices[next], _soundVolume);
        Raylib.PlaySound(voices[next]);
    }

    void ApplyMusicVolume()
    {
        if (_ready && _playing) Raylib.SetMusicVolume(_current, _musicMuted ? 0f : _musicVolume);
    }

    public void Dispose()
    {
        if (!_ready) return;
        foreach (var voices in _sounds.Values)
        {
            for (var i = 1; i < voices.Length; i++) Raylib.UnloadSoundAlias(voices[i]);
            Raylib.UnloadSound(voices[0]);
        }
        _sounds.Clear();
        foreach (var music in _music.Values) Raylib.UnloadMusicStream(music);
        _music.Clear();
        Raylib.CloseAudioDevice();
        _ready = false;
    }
}
