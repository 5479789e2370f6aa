namespace Aisles.Platform.Services;

/// <summary>Music and sound effects. Names the device does not know are ignored; no call ever throws.</summary>
public interface IAudioService
{
    /// <summary>Starts a looping music track by name, replacing the one playing.</summary>
    void PlayMusic(string track);

    void StopMusic();

    /// <summary>Plays a short sound by name ("coin", "pop", "whoosh", "click", "error").</summary>
    void PlaySound(string name);

    /// <summary>0..1.</summary>
    float MusicVolume { get; set; }

    /// <summary>0..1.</summary>
    float SoundVolume { get; set; }

    bool MusicMuted { get; set; }

    bool SoundMuted { get; set; }
}

/// <summary>The audio service the game talks to; the window host installs the real one.</summary>
public static class Audio
{
    public static IAudioService Service
    {
        get => World.Current.Services.GetOrAdd<IAudioService, World>(World.Current, static _ => new SilentAudioService());
        set => World.Current.Services.Set(value ?? new SilentAudioService());
    }
}

/// <summary>Plays nothing but keeps the settings, for tests, headless runs and machines without a device.</summary>
public sealed class SilentAudioService : IAudioService
{
    public void PlayMusic(string track) { }

    public void StopMusic() { }

    public void PlaySound(string name) { }

    public float MusicVolume { get; set; } = 1f;

    public float SoundVolume { get; set; } = 1f;

    public bool MusicMuted { get; set; }

    public bool SoundMuted { get; set; }
}
