namespace Aisles.Game.Progression;

using Aisles.Game.Core;
using Aisles.Platform.Scene;

/// <summary>The heads-up counter of the shop level and the stars towards the next one.</summary>
public class LevelCounter : Behaviour
{
    int _currentLevel;
    int _currentLevelStars;
    int _currentStars;

    public static LevelCounter? Instance { get; private set; }

    public int CurrentLevel => _currentLevel;

    public int CurrentLevelStars => _currentLevelStars;

    public int CurrentStars => _currentStars;

    protected override void Start() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void Init()
    {
        var shop = GameManager.Instance;
        if (shop == null) return;
        _currentLevel = shop.CurrentLevel;
        _currentStars = shop.StarsCount;
        _currentLevelStars = Settings.Instance.GetLevelStars(_currentLevel);
    }

    public void UpdateCounter(bool isAnimated) => Init();
}
