/*
 * Shows the worker counts on a button that opens the worker management dialog. Init wires the
 * button once and clears the white overlay; OnStateChanged then stores the counts, swaps between
 * the small and big counter and, if asked, flashes the overlay. A press plays a short scale
 * bounce, separate from the flash.
 */
namespace Aisles.Game.Staff;

using System.Globalization;
using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Game.Widgets;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Tweening;
using Aisles.Platform.Ui;

/// <summary>The heads-up workers icon: how many workers there are, and how many are boosted.</summary>
public class WorkersEventIcon : Behaviour
{
    const float BlinkSeconds = 0.2f;

    public RectTransform? rect;
    public Button? button;
    public Image? whiteImage;
    public GameObject? smallCounter;
    public GameObject? bigCounter;
    public Text? smallCounterText;
    public Text? bigCounterText;
    public Text? bigCounterTextRed;

    int _totalWorkers;
    /// <summary>
    /// Exposed as BoostedWorkers; above zero it brings up the big counter.
    /// </summary>
    int _sleepWorkers;
    Tween _titleSequence;
    bool _isInitialized;

    public RectTransform? Rect => rect;

    public int TotalWorkers => _totalWorkers;

    public int BoostedWorkers => _sleepWorkers;

    /// <summary>How many times the last change blinked the icon.</summary>
    public int LastBlinks { get; private set; }

    public void Init()
    {
        // A second run would add the click listener again, and one press would then open the
        // dialog twice.
        if (_isInitialized) return;
        _isInitialized = true;
        // Take its place in the column at once, so a press in this very frame finds it there.
        rect?.Transform.Parent?.GameObject.GetComponent<EventIconColumn>()?.Arrange();
        JoinCount();
        button?.OnClick.AddListener(OnPressed);
        if (whiteImage != null) whiteImage.Color = Color.White with { A = 0 };
        BlinkScale();
    }

    public void OnStateChanged(int totalWorkers, int sleepWorkers, bool isAnimated)
    {
        // Kept before the fields are overwritten, since the number of blinks depends on whether
        // the count rose.
        var previous = _sleepWorkers;
        _totalWorkers = totalWorkers;
        _sleepWorkers = sleepWorkers;
        var big = sleepWorkers > 0;
        bigCounter?.SetActive(big);
        smallCounter?.SetActive(!big);
        if (big)
        {
            if (bigCounterText != null) bigCounterText.Content = "/" + totalWorkers.ToString(CultureInfo.InvariantCulture);
            if (bigCounterTextRed != null) bigCounterTextRed.Content = sleepWorkers.ToString(CultureInfo.InvariantCulture);
        }
        else if (smallCounterText != null)
        {
            smallCounterText.Content = totalWorkers.ToString(CultureInfo.InvariantCulture);
        }
        if (!isAnimated) return;
        // Yoyo counts each fade up or down as one loop, so 2 is one flash of 0.4 seconds and 4 is
        // two flashes. An even number ends transparent.
        LastBlinks = sleepWorkers > previous ? 4 : 2;
        if (whiteImage == null) return;
        // The running flash is stopped and alpha set back to 0, because a new fade starting from a
        // half-white overlay would swing back to that value and leave it tinted.
        _titleSequence.Kill();
        whiteImage.Color = Color.White with { A = 0 };
        _titleSequence = Tweens.To(whiteImage, static w => w.Color.A, static (w, a) => w.Color = w.Color with { A = a }, 1f, BlinkSeconds)
            .SetLoops(LastBlinks, LoopType.Yoyo);
    }

    /// <summary>The boosted count and the total meet at the middle, so they read as one "2/4".</summary>
    void JoinCount()
    {
        if (bigCounterTextRed != null) bigCounterTextRed.Alignment = TextAnchor.MiddleRight;
        if (bigCounterText != null) bigCounterText.Alignment = TextAnchor.MiddleLeft;
    }

    void BlinkScale()
    {
        if (rect == null) return;
        var t = rect.Transform;
        // Quick presses would otherwise leave two tweens pulling at the same scale. The last step
        // aims at 1, so an interrupted bounce still ends at full size.
        t.DoKill();
        Tweens.Sequence()
            .Append(t.DoScale(0.8f, 0.05f).SetEase(Ease.Linear))
            .Append(t.DoScale(1f, 0.2f).SetEase(Ease.OutBack).SetDelay(0.05f));
    }

    void OnPressed()
    {
        BlinkScale();
        Service<DialogHost>().Show<DialogManageWorkers>();
        // With a single worker the dialog still opens, but the event isn't sent.
        if (_totalWorkers > 1) Service<GameManager>().EventsManager.DispatchWorkersManaged();
        FindService<IScreenRoot>()?.HideTapHand();
    }
}
