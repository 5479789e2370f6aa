namespace Aisles.Game.Persistence;

using Aisles.Platform.Storage;

/// <summary>A part of the game that keeps its own row in the store, written inside every save's transaction.</summary>
public interface ISavedPart
{
    void Write(IPreferenceStore store);
}
