namespace Aisles.Game.Progression;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Widgets;
using Aisles.Game.Persistence;
using Aisles.Platform.Scene;

/// <summary>
/// A build zone that waits only for its level and, once paid, puts a template set in the scene
/// into the shop. What it built is made again, quietly, when a save that saw it built is loaded.
/// </summary>
public abstract class LevelBuildZone : BuildZoneBase
{
    public Prefab? buildTemplate;

    bool _isLockedByLevel;
    bool _isListeningToLevel;

    public override bool IsLocked => _isLockedByLevel;

    protected override bool SavedLock => _isLockedByLevel;

    /// <summary>What the zone built, once it has.</summary>
    public GameObject? Built { get; private set; }

    /// <summary>Where the built object stands.</summary>
    protected abstract Vector3 BuildPosition { get; }

    /// <summary>Whether building sends a star to the level bar.</summary>
    protected abstract bool GivesStar { get; }

    protected override void SetUp() => ShowMoneyLeft();

    protected override void StartListening(EventsManager events)
    {
        if (!_isLockedByLevel) return;
        _isListeningToLevel = true;
        events.OnLevelChanged += OnLevelChanged;
    }

    protected override void StopListening(EventsManager events)
    {
        if (_isListeningToLevel) events.OnLevelChanged -= OnLevelChanged;
        _isListeningToLevel = false;
    }

    bool LockedNow => (FindService<GameManager>()?.CurrentLevel ?? 0) < levelToUnlock;

    public override void InitLock()
    {
        _isLockedByLevel = LockedNow;
        priceLabel?.SetActive(!_isLockedByLevel);
        lockByLevelIcon?.SetActive(_isLockedByLevel);
        ShowLevelToUnlock();
    }

    void OnLevelChanged()
    {
        var locked = LockedNow;
        if (locked == _isLockedByLevel) return;
        _isLockedByLevel = locked;
        StopListening();
        CameraLook.At(Transform, UnlockShowSeconds);
        if (!locked)
        {
            Pop(priceLabel);
            lockByLevelIcon?.SetActive(false);
        }
        else
        {
            Pop(lockByLevelIcon);
        }
    }

    protected override void Build()
    {
        StopListening();
        GameObject.SetActive(false);
        Built = MakeBuilt();
        if (Built != null) Grow(Built).OnComplete(static () => World.Current.Services.Get<GameManager>().RebuildNavMesh());
        if (GivesStar) LevelStar.FireAfterBuild(Transform.Position);
        Service<SaveDataManager>().SaveData();
    }

    protected override void RestoreBuilt() => Built = MakeBuilt();

    GameObject? MakeBuilt()
    {
        if (buildTemplate == null) return null;
        var go = buildTemplate.Instantiate();
        go.Transform.Position = BuildPosition;
        return go;
    }
}
