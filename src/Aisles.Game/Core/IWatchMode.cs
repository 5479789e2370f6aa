namespace Aisles.Game.Core;

/// <summary>Hands the avatar to the built-in player until the player touches a key, the mouse or the pad.</summary>
public interface IWatchMode
{
    bool IsWatching { get; }

    void StartWatching();
}
