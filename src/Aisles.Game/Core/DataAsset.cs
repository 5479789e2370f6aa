namespace Aisles.Game.Core;

using Aisles.Platform;
using Aisles.Platform.Storage;

/// <summary>
/// A tuning asset by resource path, loaded the first time a world asks for it; when the file is
/// missing the defaults stand in (the loader has already said so) rather than failing every read.
/// </summary>
internal sealed class DataAsset<T>(string path) where T : class, new()
{
    T? _value;
    World? _world;

    public T Value
    {
        get
        {
            var world = World.CurrentOrNull;
            if (_value == null || _world != world)
            {
                _value = Resources.Load<T>(path) ?? new T();
                _world = world;
            }
            return _value;
        }
    }
}
