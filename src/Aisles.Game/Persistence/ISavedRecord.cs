namespace Aisles.Game.Persistence;

using Aisles.Platform.Storage;

/// <summary>
/// A feature's own row (or a few flat keys) in the store. The save manager writes it inside every
/// save's transaction while it is registered; reading it back sets a damaged row aside with
/// <see cref="RecordQuarantine"/> and leaves the feature at its default.
/// </summary>
public interface ISavedRecord
{
    /// <summary>The key of its row, the first of them for a record of a few flat keys.</summary>
    string Key { get; }

    void Write(IPreferenceStore store);

    void Read(IPreferenceStore store);
}

/// <summary>When a registered record is read back.</summary>
public enum RecordReading
{
    /// <summary>When the save loads, or at once when it is registered after that.</summary>
    WithTheSave,

    /// <summary>When a shop loads its saved state, after the shop's objects have started.</summary>
    WithTheShop,

    /// <summary>By the feature, at the moment it needs the value.</summary>
    ByItsOwner,
}

/// <summary>A record whose changes alone are worth a save, though they move no money: the auto-save watches its state.</summary>
public interface IWatchedRecord : ISavedRecord
{
    void AddState(ref HashCode hash);
}
