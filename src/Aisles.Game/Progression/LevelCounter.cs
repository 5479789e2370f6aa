namespace Aisles.Game.Progression;

using System.Globalization;
using Aisles.Game.Core;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;

/// <summary>The heads-up counter of the shop level and the stars towards the next one.</summary>
public class LevelCounter : Behaviour
{
    int _currentLevel;
    int _currentLevelStars;
    int _currentStars;

    public Text? levelText;
    public Image? starsFill;

    public static LevelCounter? Instance { get; private set; }

    public int CurrentLevel => _currentLevel;

    public int CurrentLevelStars => _currentLevelStars;

    public int CurrentStars => _currentStars;

    protected override void Start()
    {
        Instance = this;
        Init();
    }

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
        if (levelText != null) levelText.Content = "Level " + _currentLevel.ToString(CultureInfo.InvariantCulture);
        if (starsFill != null) starsFill.FillAmount = _currentLevelStars <= 0 ? 0f : Math.Clamp((float)_currentStars / _currentLevelStars, 0f, 1f);
    }

    public void UpdateCounter(bool isAnimated) => Init();
}
