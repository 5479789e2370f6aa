namespace Aisles.Game.Player;

using Aisles.Game.Persistence;
using Aisles.Platform.Scene;

/// <summary>The avatar the player steers.</summary>
public class PlayerController : Behaviour
{
    int _boxesCountUpgradeState;

    public static PlayerController? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public PlayerSavableData GetSavableData() => new() { boxesCountUpgradeState = _boxesCountUpgradeState };

    public void SetSavableData(PlayerSavableData data) => _boxesCountUpgradeState = data.boxesCountUpgradeState;
}
