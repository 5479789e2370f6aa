namespace Aisles.Game.Progression;

using Aisles.Platform;
using System.Globalization;
using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Game.Locale;
using Aisles.Game.Widgets;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Tweening;
using Aisles.Platform.Ui;

/// <summary>
/// The heads-up counter of the shop level and the stars towards the next one. It shows a star
/// only when it arrives and tells the shop of a new level only once the bar has filled, so the
/// rest of the game reacts after the player has seen it.
/// </summary>
public class LevelCounter : Behaviour, ILevelCounter
{
    const float PulseScale = 1.1f;
    const float PulseUpSeconds = 0.1f;
    const float PulseDownSeconds = 0.25f;
    const float PulseDownDelay = 0.1f;
    const float FillSeconds = 0.3f;
    const float TitleScale = 1.08f;
    const float TitleSeconds = 0.2f;
    const int TitleLoops = 6;

    int _currentLevel;
    int _currentLevelStars;
    int _currentStars;
    int _delayedStars;
    Vector3 _baseScale = Vector3.One;
    Tween _animTween;
    Sequence _titleSequence;

    public Text? levelText;
    public Text? countText;
    public Image? starsFill;
    /// <summary>Flying stars aim at it.</summary>
    public RectTransform? starImage;
    /// <summary>A white plate behind the title that flashes when the level changes.</summary>
    public Image? titleBackWhite;
    /// <summary>Covers the counter: a tap opens the help on the next level.</summary>
    public Button? invisibleButton;

    public int CurrentLevel => _currentLevel;

    public int CurrentLevelStars => _currentLevelStars;

    public int CurrentStars => _currentStars;

    public int DelayedStars => _delayedStars;

    /// <summary>Where the star icon is in the UI root's canvas.</summary>
    public Vector2 CanvasPosition
    {
        get
        {
            var target = starImage ?? RectTransform.Of(GameObject);
            return FindService<IScreenRoot>()?.UiToScreenPosition(target) ?? Vector2.Zero;
        }
    }

    // What the next level needs, over a backdrop like any dialog.
    void ShowUnlockHelp() => FindService<DialogHost>()?.Show<DialogUnlockHelp, int>((FindService<GameManager>()?.CurrentLevel ?? 0) + 1);

    protected override void Start()
    {
        GameObject.World.Services.Set(this);
        GameObject.World.Services.Set<ILevelCounter>(this);
        _baseScale = Transform.LocalScale;
        if (titleBackWhite != null) titleBackWhite.Color = Color.White.WithAlpha(0f);
        invisibleButton?.OnClick.AddListener(ShowUnlockHelp);
        Init();
        UpdateCounter(false);
    }

    protected override void OnDestroy()
    {
        GameObject.World.Services.Clear(this);
        GameObject.World.Services.Clear<ILevelCounter>(this);
    }

    public void Init()
    {
        var shop = FindService<GameManager>();
        if (shop == null) return;
        _currentLevel = shop.CurrentLevel;
        _currentLevelStars = Settings.Instance.GetLevelStars(_currentLevel);
        _currentStars = shop.StarsCount;
        _delayedStars = 0;
    }

    public void UpdateCounter(bool isAnimated)
    {
        var shop = FindService<GameManager>();
        if (shop == null) return;
        var need = Settings.Instance.GetLevelStars(shop.CurrentLevel);
        WriteTexts(shop.CurrentLevel, shop.StarsCount, need);
        if (starsFill != null) starsFill.FillAmount = Fraction(shop.StarsCount, need);
    }

    /// <summary>A star has arrived: shown at once while the bar has room, else kept for the next level.</summary>
    public void AddStar()
    {
        if (_currentStars < _currentLevelStars)
        {
            _currentStars++;
            UpdateAnimated();
        }
        else
        {
            _delayedStars++;
        }
    }

    void UpdateAnimated()
    {
        WriteTexts(_currentLevel, _currentStars, _currentLevelStars);
        _animTween.Kill();
        _animTween = default;
        AnimateScale();
        if (starsFill == null)
        {
            OnFilled();
            return;
        }
        _animTween = Tweens.To(starsFill, static i => i.FillAmount, static (i, v) => i.FillAmount = v, Fraction(_currentStars, _currentLevelStars), FillSeconds)
            .SetEase(Ease.OutSine)
            .OnComplete(static c => c.OnFilled(), this);
    }

    void OnFilled()
    {
        _animTween = default;
        var events = Service<GameManager>().EventsManager;
        if (_currentStars >= _currentLevelStars)
        {
            // One level at a time: stars that waited may fill more than one level, as the shop counted them.
            _currentLevel++;
            _currentLevelStars = Settings.Instance.GetLevelStars(_currentLevel);
            _currentStars = 0;
            WriteTexts(_currentLevel, _currentStars, _currentLevelStars);
            if (starsFill != null) starsFill.FillAmount = 0f;
            AnimateScale();
            FlashTitle();
            events?.DispatchLevelChanged();
        }
        events?.DispatchStarEarned();
        if (_delayedStars <= 0) return;
        _currentStars = Math.Min(_delayedStars, _currentLevelStars);
        _delayedStars -= _currentStars;
        UpdateAnimated();
    }

    /// <summary>A short swell of the whole counter.</summary>
    public void AnimateScale()
    {
        var t = Transform;
        t.DoKill();
        t.LocalScale = _baseScale;
        t.DoScale(_baseScale * PulseScale, PulseUpSeconds).SetEase(Ease.OutSine);
        t.DoScale(_baseScale, PulseDownSeconds).SetEase(Ease.Linear).SetDelay(PulseUpSeconds + PulseDownDelay);
    }

    void FlashTitle()
    {
        if (titleBackWhite == null) return;
        Tweens.Kill(titleBackWhite);
        titleBackWhite.Color = Color.White.WithAlpha(0f);
        Tweens.To(titleBackWhite, static i => i.Color, static (i, c) => i.Color = c, Color.White, 0.25f);
        Tweens.To(titleBackWhite, static i => i.Color, static (i, c) => i.Color = c, Color.White.WithAlpha(0f), 0.25f).SetDelay(0.26f);
    }

    /// <summary>Points at the level: the player stands in a zone that needs a higher one.</summary>
    public void AnimateTitle()
    {
        _titleSequence.Kill();
        var title = levelText?.Transform;
        if (title != null) title.LocalScale = Vector3.One;
        Transform.LocalScale = _baseScale;
        var s = Tweens.Sequence().Join(Transform.DoScale(_baseScale * PulseScale, TitleSeconds));
        if (title != null) s.Join(title.DoScale(TitleScale, TitleSeconds));
        if (titleBackWhite != null)
        {
            Tweens.Kill(titleBackWhite);
            titleBackWhite.Color = Color.White.WithAlpha(0f);
            s.Join(Tweens.To(titleBackWhite, static i => i.Color, static (i, c) => i.Color = c, Color.White, TitleSeconds));
        }
        _titleSequence = s.SetLoops(TitleLoops, LoopType.Yoyo);
    }

    void WriteTexts(int level, int stars, int need)
    {
        if (levelText != null) Localized.Set(levelText, "level.label", TextArg.Of("level", level));
        if (countText != null) countText.Content = stars.ToString(CultureInfo.InvariantCulture) + "/" + need.ToString(CultureInfo.InvariantCulture);
    }

    static float Fraction(int stars, int need) => need <= 0 ? 0f : Math.Clamp((float)stars / need, 0f, 1f);
}
