namespace Aisles.Platform.Services;

/// <summary>Keeps a replay of the game so far, where the host records one.</summary>
public interface IReplayKeeper
{
    /// <summary>Writes a replay of the session up to now to a file of its own and returns its path; null when it cannot.</summary>
    string? SaveCopy();
}
