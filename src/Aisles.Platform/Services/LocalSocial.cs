namespace Aisles.Platform.Services;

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
