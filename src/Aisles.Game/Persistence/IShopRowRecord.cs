namespace Aisles.Game.Persistence;

using System.Text.Json;

/// <summary>
/// A feature's member of a shop's saved row (<see cref="ShopRowMembers"/> lists them in the row's
/// order). It writes its value, reads it back from the parsed row naming what is damaged on the
/// record, and puts what it read back into the scene.
/// </summary>
public interface IShopRowRecord
{
    /// <summary>The member it keeps, one of <see cref="ShopRowMembers"/>.</summary>
    string Member { get; }

    /// <summary>Writes the member's value; false when there is nothing to keep (the row holds the member's empty form).</summary>
    bool Write(Utf8JsonWriter json);

    void Read(ShopRecord record);

    void Restore(ShopRecord record);
}
