namespace Aisles.Game.Core;

/// <summary>The music and the shop's sounds, as the controllers start and switch them; the audio registers under it.</summary>
public interface IShopAudio
{
    void PlayMusic();

    /// <summary>The sound switch changed: the music stops or starts again.</summary>
    void OnStateChanged();

    /// <summary>Plays the shop's sounds for what happens on this bus; none stops it.</summary>
    void Listen(EventsManager? events);
}
