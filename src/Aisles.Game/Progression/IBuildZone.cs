namespace Aisles.Game.Progression;

using Aisles.Game.Persistence;

/// <summary>A floor area the player pays money into to build something.</summary>
public interface IBuildZone
{
    /// <summary>The zone's object name: the key of its saved record, unique within a shop.</summary>
    string Name { get; }

    BuildZoneSavableData GetSavableData();

    void SetSavableData(BuildZoneSavableData data);
}
