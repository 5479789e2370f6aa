/*
 * Listens for level changes from Start until destroyed, and each one runs Show, which fills in the
 * title and queues a pop-in and a delayed shrink on the banner. The end of the shrink calls Hide,
 * which clears IsShown and switches the object off.
 */
namespace Aisles.Game.Ui;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Locale;
using Aisles.Platform.Scene;
using Aisles.Platform.Tweening;
using Aisles.Platform.Ui;

/// <summary>A banner across the screen when the shop reaches a new level: it pops in, holds and goes.</summary>
public sealed class LevelBanner : Behaviour
{
    public const float HoldSeconds = 1.6f;
    const float PopSeconds = 0.25f;

    public Transform? banner;
    public Text? title;

    EventsManager? _events;
    EventsManager.EventLevelChanged? _onLevel;

    public bool IsShown { get; private set; }

    protected override void Start()
    {
        banner?.GameObject.SetActive(false);
        _events = Service<GameManager>().EventsManager;
        if (_events == null) return;
        _onLevel = Show;
        _events.OnLevelChanged += _onLevel;
    }

    protected override void OnDestroy()
    {
        if (_events != null) _events.OnLevelChanged -= _onLevel;
    }

    public void Show()
    {
        if (banner == null) return;
        var level = FindService<GameManager>()?.CurrentLevel ?? 0;
        if (title != null) Localized.Set(title, "level.banner", TextArg.Of("level", level));
        IsShown = true;
        banner.GameObject.SetActive(true);
        // A level gained while the banner is up restarts it; the earlier delayed shrink, left
        // running, would hide the new banner too soon.
        banner.DoKill();
        banner.LocalScale = Vector3.Zero;
        banner.DoScale(1f, PopSeconds).SetEase(Ease.OutBack).SetUpdate(true);
        // The delay counts from the call: the shrink starts at 0.25 + 1.6 = 1.85 s and ends at 2.1
        // s.
        banner.DoScale(0f, PopSeconds).SetDelay(PopSeconds + HoldSeconds).SetEase(Ease.InBack).SetUpdate(true)
            .OnComplete(static b => b.Hide(), this);
    }

    void Hide()
    {
        IsShown = false;
        banner?.GameObject.SetActive(false);
    }
}
