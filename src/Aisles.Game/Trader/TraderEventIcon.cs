/*
 * Keeps an event icon in step with the trader's state and opens the matching screen when pressed.
 * OnStateChanged stores the state, swaps the pictures and refreshes the countdown at once; Update
 * repeats that refresh about five times a second. UpdateTimer writes the text and also decides
 * whether the hurry clock grows, wiggles or shrinks. OnPressed chooses by the stored state, not by
 * asking the manager.
 */
namespace Aisles.Game.Trader;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;
using Aisles.Platform.Tweening;
using Aisles.Platform.Ui;

/// <summary>
/// The trader's sign in the row of event icons: lit while he is in, with his countdown and, in his
/// last two minutes, a clock that wiggles every quarter minute. Pressing it opens his dialog.
/// </summary>
public class TraderEventIcon : Behaviour, ITraderStateView
{
    const float UpdateSeconds = 0.2f;
    public const string OpenedText = "Cool!";

    public RectTransform? rect;
    public Button? button;
    public GameObject? imageOn;
    public GameObject? imageOff;
    public GameObject? awayText;
    public Transform? timerIcon;
    public Text? timerText;

    TraderManager.State _state;
    float _updateTimer;
    float _timerIconAngle = 10f;

    public TraderManager.State State => _state;

    /// <summary>How many wiggles the clock has started.</summary>
    public int Wiggles { get; private set; }

    /// <summary>
    /// Half scale is the limit, so a clock still growing or shrinking counts as shown only while it
    /// is past the middle.
    /// </summary>
    public bool IsClockShown => timerIcon != null && timerIcon.LocalScale.X > 0.5f;

    protected override void Start()
    {
        // Without a trader the button is left unwired and the clock is not touched.
        if (FindService<TraderManager>() == null) return;
        button?.OnClick.AddListener(OnPressed);
        if (timerIcon != null) timerIcon.LocalScale = Vector3.Zero;
    }

    public void OnStateChanged(TraderManager.State state, bool isAnimated)
    {
        _ = isAnimated;
        _state = state;
        GameObject.SetActive(state != TraderManager.State.None);
        if (state == TraderManager.State.None) return;
        var away = state == TraderManager.State.Away;
        imageOff?.SetActive(away);
        awayText?.SetActive(away);
        imageOn?.SetActive(!away);
        // Written here because UpdateTimer sets text only in Away and Available and so leaves this
        // word standing.
        if (state == TraderManager.State.Opened && timerText != null) timerText.Content = OpenedText;
        UpdateTimer();
        Blink();
    }

    public void OnRequestUpgraded()
    {
    }

    void Blink()
    {
        var t = Transform;
        t.DoKill();
        t.DoScale(0.8f, 0.05f).SetEase(Ease.Linear);
        // Starts when the 0.05 s dip ends, so the two scale tweens run one after the other.
        t.DoScale(1f, 0.2f).SetDelay(0.05f).SetEase(Ease.OutBack);
    }

    void OnPressed()
    {
        var trader = FindService<TraderManager>();
        if (trader == null) return;
        if (_state == TraderManager.State.Opened)
        {
            // With the trade done there is nothing to ask in a dialog, so the camera is pointed at
            // the stall if it has a target.
            if (trader.CameraTarget != null) CameraLook.At(trader.CameraTarget, 2f);
        }
        else if (_state == TraderManager.State.Away) Service<DialogHost>().Show<DialogTraderSpeedUp>();
        else Service<DialogHost>().Show<DialogTraderTrade>();
        Blink();
    }

    protected override void Update()
    {
        _updateTimer += Time.DeltaTime;
        if (_updateTimer <= UpdateSeconds) return;
        _updateTimer = 0;
        UpdateTimer();
    }

    void UpdateTimer()
    {
        var trader = FindService<TraderManager>();
        if (trader == null) return;
        var left = trader.TimeToStateChange;
        if (timerText != null && _state is TraderManager.State.Away or TraderManager.State.Available)
        {
            var text = _state == TraderManager.State.Away ? TraderTimeText.Long(left) : TraderTimeText.Short(left);
            // Compared by reference, so the text is left alone only when the very same string
            // comes back.
            if (!ReferenceEquals(text, timerText.Content)) timerText.Content = text;
        }
        if (timerIcon == null) return;
        // True below two minutes: 1:59 has Minutes 1 and passes, 2:00 has Minutes 2 and does not.
        // The Hours test keeps out times such as 1:01:30.
        var hurry = _state == TraderManager.State.Available && left.Minutes <= 1 && left.Hours == 0;
        if (hurry)
        {
            // Grows only from exactly zero, so checks made while the clock is growing do not start
            // the tween again.
            if (timerIcon.LocalScale.X == 0) timerIcon.DoScale(1f, 0.2f);
            // Holds when the seconds part is 0, 15, 30 or 45.
            if (left.Seconds % 15 == 0) Wiggle();
        }
        else if (timerIcon.LocalScale.X != 0)
        {
            timerIcon.DoScale(0f, 0.2f);
        }
    }

    void Wiggle()
    {
        Wiggles++;
        var t = timerIcon!;
        var seq = Tweens.Sequence();
        // Tilts 10 degrees one way, swings to 10 degrees the other way in twice the time, then
        // returns upright: 0.4 s in all.
        seq.Append(t.DoLocalRotate(new Vector3(0, 0, _timerIconAngle), 0.1f));
        seq.Append(t.DoLocalRotate(new Vector3(0, 0, -_timerIconAngle), 0.2f));
        seq.Append(t.DoLocalRotate(Vector3.Zero, 0.1f));
    }
}
