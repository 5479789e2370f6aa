namespace Aisles.Platform.Services;

/// <summary>The social network's service; the game only starts it.</summary>
public interface ISocialService
{
    void Init(string appId, string locale);
}

/// <summary>The current world's social service; the local stand-in unless one was set.</summary>
public static class Social
{
    static ISocialService? _service;
    static World? _owner;

    public static ISocialService Service
    {
        get
        {
            var world = World.Current;
            if (_service == null || _owner != world)
            {
                _service = new LocalSocial(EventsFile.Current);
                _owner = world;
            }
            return _service;
        }
        set
        {
            _service = value;
            _owner = World.Current;
        }
    }
}

/// <summary>The social stand-in: its start is recorded in the events file.</summary>
public sealed class LocalSocial(EventsFile file) : ISocialService
{
    public void Init(string appId, string locale) =>
        file.Append("social", "init", (appId, locale), static (json, s) =>
        {
            json.WriteString("app_id", s.appId);
            json.WriteString("locale", s.locale);
        });
}
