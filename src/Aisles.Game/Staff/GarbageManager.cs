/*
 * Holds the garbage record for saving and loading, passing the same object in and out without
 * copying, and is reached through Instance, which Awake sets and OnDestroy clears.
 */
namespace Aisles.Game.Staff;

using Aisles.Game.Persistence;
using Aisles.Platform.Scene;

/// <summary>Keeps the garbage lying in the shop.</summary>
public class GarbageManager : Behaviour
{
    GarbageSavableData _data = new();

    public static GarbageManager? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public GarbageSavableData GetSavableData() => _data;

    public void SetSavableData(GarbageSavableData data) => _data = data;
}
