/*
 * Carries the names of steps already sent between LogManager and LogRecord.
 */
namespace Aisles.Game.Services;

public sealed class LogSavableData
{
    public List<string> loggedTutorialEvents = new();
}
