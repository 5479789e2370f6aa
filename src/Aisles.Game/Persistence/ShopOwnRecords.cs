namespace Aisles.Game.Persistence;

using Aisles.Platform.Scene;

/// <summary>Keeps a shop's own members of its saved row registered for as long as the shop stands.</summary>
public sealed class ShopOwnRecords : Behaviour
{
    IShopRowRecord[] _rowRecords = [];

    public void Keep(params IShopRowRecord[] rowRecords)
    {
        _rowRecords = rowRecords;
        var save = FindService<SaveDataManager>();
        for (var i = 0; i < rowRecords.Length; i++) save?.Add(rowRecords[i]);
    }

    protected override void OnDestroy()
    {
        var save = FindService<SaveDataManager>();
        for (var i = 0; i < _rowRecords.Length; i++) save?.Remove(_rowRecords[i]);
    }
}
