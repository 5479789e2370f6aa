/*
 * Keeps the names of tutorial events already logged, none at first.
 */
namespace Aisles.Game.Persistence;

public sealed class LogSavableData
{
    public List<string> loggedTutorialEvents = new();
}
