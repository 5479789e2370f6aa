namespace Aisles.Game.History;

/// <summary>A moment on the shop's timeline: a level reached or a zone built, at a minute of play.</summary>
public readonly record struct HistoryEvent(long Minute, HistoryEventKind Kind, int Level, string Name);

public enum HistoryEventKind
{
    LevelUp,
    ZoneBuilt,
}
