/*
 * Draws the active task and animates it from appearing to being claimed. The two show methods fill
 * the panels and end in Prepare, which calls Show to scale the popup in. UpdateCount then adds
 * steps, MarkAsCompleted folds the popup and reopens it with the completed face, and Hide shrinks
 * it away. Tweens and the pulse in Update both write the scale of _popup, so one has to be stopped
 * before the other starts.
 */
namespace Aisles.Game.Tasks;

using System.Globalization;
using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Locale;
using Aisles.Game.Widgets;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;
using Aisles.Platform.Tweening;
using Aisles.Platform.Ui;

/// <summary>
/// The active task on screen: its picture and text, a progress bar for counted tasks, then a
/// pulsing completed face whose button claims the reward.
/// </summary>
public class TaskPopup : Behaviour
{
    const float RewardPulseSpeed = 6f;
    const float RewardPulse = 0.02f;

    public Transform? _popup;
    public GameObject? _countablePanel;
    public GameObject? _noncountablePanel;
    public GameObject? _completedPanel;
    public Text? _noncountableDiscription;
    public Text? _countableDescription;
    public Text? _countText;
    public Text? _rewardText;
    public Image? _icon;
    public Image? _popupImage;
    public Slider? _slider;
    public MoneyParticle? _moneyParticle;
    public float _appearTime = 0.3f;
    public float _appearDelay = 0.1f;
    public Color defaultBG = Color.FromHex("#FFFFFF");
    public Color premiumBG = Color.FromHex("#FFF3C4");
    public float sliderAnimSpeed = 4f;

    /// <summary>
    /// Both the running count and the value the slider eases towards.
    /// </summary>
    float _sliderTargetValue;
    bool _isTaskCountable;
    bool _isTaskPremium;
    /// <summary>
    /// True from the end of the completed face's opening until Hide or the next task.
    /// </summary>
    bool _isRewardAnimationEnabled;
    float _rewardAnimationTime;
    int _targetCount;

    public bool IsCompletedShown => _completedPanel != null && _completedPanel.ActiveSelf;

    /// <summary>
    /// Turns true when Show is called, before the delayed growth is visible, and false as soon as
    /// Hide starts.
    /// </summary>
    public bool IsShown { get; private set; }

    public string CountText => _countText?.Content ?? "";

    protected override void Awake()
    {
        // Zero scale keeps the popup out of sight until the first Show.
        if (_popup != null) _popup.LocalScale = Vector3.Zero;
    }

    protected override void Start()
    {
        // The money counter belongs to the heads-up display, which is built apart from the popup.
        if (_moneyParticle is { _targetPosition: null } bills && FindService<MoneyCounter>() is { } counter)
            bills._targetPosition = RectTransform.Of(counter.GameObject);
    }

    public void Show()
    {
        if (_popup == null) return;
        IsShown = true;
        _popup.DoKill();
        // With the default values it waits 0.2 seconds, then grows for 0.3.
        _popup.DoScale(1f, _appearTime).SetDelay(2 * _appearDelay).SetEase(Ease.OutBack);
    }

    /// <summary>Shows a counted task with what was counted before, as a restart brings it back.</summary>
    public void ShowCountableTask(TaskCountable task, int startCount)
    {
        Panels(countable: true);
        if (_countableDescription != null) Localized.Set(_countableDescription, task.Desctiption);
        _targetCount = task.TargetCount;
        // Target and slider start at the same value, so a resumed task shows its bar in place
        // instead of filling from zero.
        _sliderTargetValue = startCount;
        if (_slider != null)
        {
            _slider.MaxValue = task.TargetCount;
            _slider.Value = startCount;
        }
        SetCount(startCount, task.TargetCount);
        Prepare(task, true);
    }

    public void ShowNonCountableTask(Task task)
    {
        Panels(countable: false);
        // A tutorial task shows the tutorial's current hint, if there is one, in place of its own
        // text.
        var hint = task.Type == TaskType.Tutorial ? FindService<TutorialManager>()?.CurrentHint : null;
        SetDescription(hint ?? task.Desctiption);
        Prepare(task, false);
    }

    /// <summary>Shows the line of a key; the same key again writes nothing.</summary>
    public void SetDescription(string key)
    {
        if (_noncountableDiscription != null) Localized.Set(_noncountableDiscription, key);
    }

    void Prepare(Task task, bool countable)
    {
        if (_icon != null)
        {
            _icon.Sprite = task.Icon;
            _icon.Color = task.IconColor;
        }
        _isTaskCountable = countable;
        _isTaskPremium = task.IsPremium;
        // A pulse left from the last task would overwrite the scale each frame and hide the
        // appearing tween.
        _isRewardAnimationEnabled = false;
        if (_popupImage != null) _popupImage.Color = task.IsPremium ? premiumBG : defaultBG;
        if (_rewardText != null) _rewardText.Content = task.IsPremium ? "+" + Strings.Number(task.Reward) : Strings.Money(task.Reward);
        Show();
    }

    void Panels(bool countable)
    {
        _countablePanel?.SetActive(countable);
        _noncountablePanel?.SetActive(!countable);
        _completedPanel?.SetActive(false);
    }

    public void UpdateCount(Task task, int value)
    {
        // The value is a step, not a total: at 3 of 10, a step of 1 shows 4/10.
        _sliderTargetValue += value;
        SetCount((int)_sliderTargetValue, (task as TaskCountable)?.TargetCount ?? _targetCount);
        if (_popup == null) return;
        _popup.DoKill();
        // The killed tween may have stopped at any size, so the bump starts again from full scale.
        // Its way back is delayed by the 0.1 seconds the way up takes.
        _popup.LocalScale = Vector3.One;
        _popup.DoScale(1.1f, 0.1f).SetEase(Ease.OutSine);
        _popup.DoScale(1f, 0.2f).SetDelay(0.1f).SetEase(Ease.Linear);
    }

    void SetCount(int value, int target)
    {
        if (_countText != null) _countText.Content = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", value, target);
    }

    public void MarkAsCompleted()
    {
        // A task without a count folds at once; a counted one stays a second longer so its full
        // count can be seen.
        if (!_isTaskCountable)
        {
            AnimateCompletion();
            return;
        }
        var max = (int)Math.Round(_slider?.MaxValue ?? _targetCount, MidpointRounding.ToEven);
        _sliderTargetValue += max;
        // The step that finishes a task does not pass through UpdateCount, so the full count, such
        // as 10/10, is written here.
        SetCount(max, max);
        Tweens.DelayedCall(1f, static p => p.AnimateCompletion(), this);
    }

    void AnimateCompletion()
    {
        // The delayed call may arrive after the popup has been destroyed.
        if (IsDestroyed || _popup == null) return;
        _popup.DoKill();
        // Folds to zero height, so the panels are swapped while nothing can be seen.
        _popup.DoScale(new Vector3(1f, 0f, 0f), 0.2f).SetEase(Ease.InSine).OnComplete(static p => p.ShowCompletedFace(), this);
    }

    void ShowCompletedFace()
    {
        _countablePanel?.SetActive(false);
        _noncountablePanel?.SetActive(false);
        _completedPanel?.SetActive(true);
        // Reached only from AnimateCompletion, which has already tested _popup for null.
        _popup!.DoScale(1f, 0.15f).SetDelay(0.2f).SetEase(Ease.OutBack).OnComplete(static p => p.StartPulse(), this);
    }

    void StartPulse()
    {
        // The sine of zero is zero, so the pulse begins at scale 1, where the opening tween ended.
        _rewardAnimationTime = 0;
        _isRewardAnimationEnabled = true;
    }

    /// <summary>Shrinks away and sends the reward flying to its counter.</summary>
    public void Hide()
    {
        // Stopped first, or Update would keep writing its own scale over the shrinking one.
        _isRewardAnimationEnabled = false;
        IsShown = false;
        if (_popup != null)
        {
            _popup.DoKill();
            _popup.DoScale(0f, _appearTime);
        }
        // The claim has paid already: the flight is its look, so it carries nothing.
        if (_isTaskPremium) FindService<IScreenRoot>()?.TicketParticle?.Play(0);
        else _moneyParticle?.PlayEffect(0);
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        // Covers a share of the remaining distance each frame: at speed 4, a frame of 0.05 seconds
        // covers a fifth. The clamp makes a frame longer than 0.25 seconds land on the target
        // instead of passing it.
        if (_slider != null) _slider.Value += (_sliderTargetValue - _slider.Value) * Math.Clamp(dt * sliderAnimSpeed, 0f, 1f);
        if (!_isRewardAnimationEnabled || _popup == null) return;
        _rewardAnimationTime += RewardPulseSpeed * dt;
        // Swings between 0.98 and 1.02, about once a second at a speed of 6 radians per second.
        var s = 1f + MathF.Sin(_rewardAnimationTime) * RewardPulse;
        _popup.LocalScale = new Vector3(s, s, 0);
    }
}
