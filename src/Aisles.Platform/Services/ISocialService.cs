namespace Aisles.Platform.Services;

/// <summary>The social network's service; the game only starts it.</summary>
public interface ISocialService
{
    void Init(string appId, string locale);
}
