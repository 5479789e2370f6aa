namespace Aisles.Game.Tasks;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Shop;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;

/// <summary>The first-time guide of the food shop, and the one-off hint flags other parts read.</summary>
public class TutorialManager : Behaviour
{
    /// <summary>Points near the shelves the first customers must use, in order.</summary>
    public List<Vector3> tutorialContainersBuildZones = new();

    int _targetIndex = -1;
    bool _isArrowActive = true;
    bool _isBaseTutorialComplete;
    bool _isNeedTutorialContainer = true;
    int _tutorialContainerCounter;
    bool _isNeedTutorialTapHand = true;
    bool _isNeedTutorialManageWorkers = true;

    public static TutorialManager? Instance { get; private set; }

    public bool IsBaseTutorialComplete => _isBaseTutorialComplete;

    public int TargetIndex => _targetIndex;

    public bool IsArrowActive => _isArrowActive;

    public bool IsNeedTutorialContainer
    {
        get => _isNeedTutorialContainer;
        set => _isNeedTutorialContainer = value;
    }

    public bool IsNeedTutorialTapHand
    {
        get => _isNeedTutorialTapHand;
        set => _isNeedTutorialTapHand = value;
    }

    public bool IsNeedTutorialManageWorkers
    {
        get => _isNeedTutorialManageWorkers;
        set => _isNeedTutorialManageWorkers = value;
    }

    protected override void Awake()
    {
        Instance = this;
        _isBaseTutorialComplete = SaveDataManager.Instance?.IsBaseTutorialComplete ?? false;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The shelf nearest the next listed point, for the next first-time customer.</summary>
    public IContainer? GetTutorialContainer()
    {
        if (_tutorialContainerCounter >= tutorialContainersBuildZones.Count) return null;
        var shop = GameManager.Instance;
        if (shop == null) return null;
        var point = tutorialContainersBuildZones[_tutorialContainerCounter];
        var containers = shop.ProductContainers;
        IContainer? nearest = null;
        var best = float.MaxValue;
        for (var i = 0; i < containers.Count; i++)
        {
            var d = Vector3.DistanceSquared(containers[i].Transform.Position, point);
            if (d >= best) continue;
            best = d;
            nearest = containers[i];
        }
        if (nearest == null) return null;
        _tutorialContainerCounter++;
        if (_tutorialContainerCounter >= tutorialContainersBuildZones.Count)
        {
            _isNeedTutorialContainer = false;
            SaveDataManager.Instance?.SaveData();
        }
        return nearest;
    }

    static readonly Action ReleaseControl = static () =>
    {
        if (GameManager.Instance != null) GameManager.Instance.IsControlBlocked = false;
    };

    /// <summary>Swings the camera to a transform for some seconds of real time; the avatar cannot be steered meanwhile.</summary>
    public static void ShowCustomTransform(Transform target, float time) => Show(target, time);

    /// <summary>Shows again whatever the show camera last looked at.</summary>
    public static void TargetCamera(float time) => Show(null, time);

    static void Show(Transform? target, float time)
    {
        var show = CameraShow.Instance;
        if (show == null) return;
        if (GameManager.Instance != null) GameManager.Instance.IsControlBlocked = true;
        show.Show(target, time, ReleaseControl);
    }

    public void DestroyTutorialArrow()
    {
        _isArrowActive = false;
        _isBaseTutorialComplete = true;
    }
}
