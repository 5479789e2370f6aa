namespace Aisles.Game.Persistence;

using Aisles.Platform.Scene;

/// <summary>Keeps a shop's own members of its saved row registered for as long as the shop stands.</summary>
public sealed class SavedShopParts : Behaviour
{
    IShopRecordPart[] _parts = [];

    public void Keep(params IShopRecordPart[] parts)
    {
        _parts = parts;
        var save = SaveDataManager.Instance;
        for (var i = 0; i < parts.Length; i++) save?.Add(parts[i]);
    }

    protected override void OnDestroy()
    {
        var save = SaveDataManager.Instance;
        for (var i = 0; i < _parts.Length; i++) save?.Remove(_parts[i]);
    }
}
