namespace Aisles.Game.Widgets;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Platform.Scene;
using Aisles.Platform.Tweening;
using Aisles.Platform.Ui;

/// <summary>A ticket that appears, then flies into the tickets counter, where the reward is added.</summary>
public sealed class TicketParticle : Behaviour
{
    const float GrowSeconds = 0.3f;
    const float FlyDelay = 0.6f;
    const float FlySeconds = 0.7f;
    const float ShrinkAt = FlyDelay + 0.9f;
    const float ShrinkSeconds = 0.2f;

    public RectTransform? ticket;
    public RectTransform? startPoint;

    Action? _onArrived;
    int _reward;
    bool _paid = true;

    public bool IsPlaying => ticket != null && ticket.GameObject.ActiveSelf;

    protected override void Awake() => _onArrived = OnArrived;

    public void Play(int reward)
    {
        // A ticket still in flight is paid before this one takes its place.
        Settle();
        _reward = reward;
        _paid = false;
        if (ticket == null)
        {
            OnArrived();
            return;
        }
        var t = ticket.Transform;
        t.DoKill();
        Tweens.Kill(ticket);
        ticket.GameObject.SetActive(true);
        ticket.AnchoredPosition = startPoint?.AnchoredPosition ?? Vector2.Zero;
        t.LocalScale = Vector3.Zero;
        var counter = FindService<TicketsCounter>();
        var to = counter == null ? ticket.AnchoredPosition : FindService<IScreenRoot>()?.UiToScreenPosition(RectTransform.Of(counter.GameObject)) ?? Vector2.Zero;
        Tweens.Sequence()
            .Append(t.DoScale(1f, GrowSeconds))
            .Insert(FlyDelay, Tweens.To(ticket, static r => r.AnchoredPosition, static (r, p) => r.AnchoredPosition = p, to, FlySeconds))
            .InsertCallback(FlyDelay + FlySeconds, _onArrived!)
            .Insert(ShrinkAt, t.DoScale(0f, ShrinkSeconds))
            .SetTarget(ticket)
            .OnComplete(static g => g.SetActive(false), ticket.GameObject);
    }

    /// <summary>Pays a ticket still in flight now, true if there was one; it lands afterwards without paying again.</summary>
    public bool Settle()
    {
        if (_paid) return false;
        OnArrived();
        return true;
    }

    void OnArrived()
    {
        if (_paid) return;
        _paid = true;
        var shop = FindService<GameManager>();
        if (shop != null) shop.TicketsCount += _reward;
    }
}
