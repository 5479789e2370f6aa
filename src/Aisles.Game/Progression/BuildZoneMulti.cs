namespace Aisles.Game.Progression;

using Aisles.Game.Persistence;
using Aisles.Platform.Scene;

/// <summary>A build zone that builds a group of shelves with one payment.</summary>
public class BuildZoneMulti : Behaviour, IBuildZone
{
    public int price;

    int _moneyLeft;
    bool _isActive = true;

    public string Name => GameObject.Name;

    public int MoneyLeft => _moneyLeft;

    protected override void Awake() => _moneyLeft = price;

    public BuildZoneSavableData GetSavableData() => new() { name = Name, moneyLeft = _moneyLeft, isActive = _isActive };

    public void SetSavableData(BuildZoneSavableData data)
    {
        _isActive = data.isActive;
        if (_isActive) _moneyLeft = data.moneyLeft;
        else GameObject.SetActive(false);
    }
}
