/*
 * Wraps the world's input source in a WatchSource, which calls End on the player's own input to
 * put the device back.
 */
namespace Aisles.Game.Autoplay;

using Aisles.Game.Core;
using Aisles.Platform.Logging;
using Aisles.Platform.Scene;

/// <summary>"Let the shop run": the built-in player takes the avatar until the player takes it back.</summary>
public sealed class WatchMode : Behaviour, IWatchMode
{
    WatchSource? _source;

    public bool IsWatching => _source != null;

    public void StartWatching()
    {
        var input = GameObject.World.Input;
        // A second start would wrap the running watch source in another.
        if (_source != null || input.Source == null) return;
        var player = AutoplayPlayer.CreateDefault(GameObject.World, (int)GameObject.World.Random.NextUInt());
        _source = new WatchSource(input.Source, player, End);
        input.Source = _source;
        Log.Info("Watch mode: the built-in player has the avatar.");
    }

    void End()
    {
        if (_source == null) return;
        var input = GameObject.World.Input;
        // If other code has set another source meanwhile, that one stays.
        if (input.Source == _source) input.Source = _source.Device;
        _source = null;
        Log.Info("Watch mode: the player took the avatar back.");
    }
}
