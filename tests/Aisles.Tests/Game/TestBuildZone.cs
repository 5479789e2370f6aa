namespace Aisles.Tests.Game;

using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Progression;
using Aisles.Platform.Scene;

/// <summary>A build zone placed in a test shop; it registers itself like the real ones.</summary>
internal sealed class TestBuildZone : Behaviour, IBuildZone
{
    public int moneyLeft = 100;
    public bool isActive = true;

    public string Name => GameObject.Name;

    protected internal override void Awake() => GameManager.Instance?.RegisterBuildZone(this);

    public BuildZoneSavableData GetSavableData() => new() { name = Name, moneyLeft = moneyLeft, isActive = isActive };

    public void SetSavableData(BuildZoneSavableData data)
    {
        moneyLeft = data.moneyLeft;
        isActive = data.isActive;
    }
}
