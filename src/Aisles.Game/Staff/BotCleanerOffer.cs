namespace Aisles.Game.Staff;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game.Dialogs;
using Aisles.Platform.Timing;

/// <summary>
/// The robot's offer to a player who walks up to it while it rests: its button pulses, and a
/// player still beside it a moment later is asked whether to switch it on.
/// </summary>
internal sealed class BotCleanerOffer
{
    const float PulseRate = 6f;
    const float DialogConfirm = 0.7f;

    readonly BotCleaner _bot;
    bool _isPlayerNearBot;
    float _nearTimer = -1f;
    float _pulseTime;

    public BotCleanerOffer(BotCleaner bot) => _bot = bot;

    public bool IsPlayerNear => _isPlayerNearBot;

    public void PlayerCame()
    {
        _isPlayerNearBot = true;
        _nearTimer = DialogConfirm;
    }

    public void PlayerLeft()
    {
        _isPlayerNearBot = false;
        _nearTimer = -1f;
    }

    public void Tick()
    {
        UpdateDialogConfirm();
        PulseButton();
    }

    /// <summary>A player still beside a resting robot 0.7 s after walking up is offered to switch it on.</summary>
    void UpdateDialogConfirm()
    {
        if (_nearTimer < 0) return;
        _nearTimer -= Time.UnscaledDeltaTime;
        if (_nearTimer >= 0) return;
        if (!_isPlayerNearBot || !_bot.IsAvailable || _bot.IsActive) return;
        var host = _bot.GameObject.World.Services.Find<DialogHost>();
        if (host == null || host.IsAnyDialogOpened() || host.Find<DialogActivateBot>() is not { } offer) return;
        offer.SetBot(_bot);
        host.Show(offer);
    }

    void PulseButton()
    {
        var button = _bot.ActivateBotButton;
        if (button == null) return;
        var t = button.Transform;
        if (_isPlayerNearBot && _bot.IsAvailable && !_bot.IsActive)
        {
            _pulseTime += Time.UnscaledDeltaTime * PulseRate;
            var s = 1f + 0.09f * MathF.Sin(_pulseTime);
            t.LocalScale = new Vector3(s, s, 0);
        }
        else if (_pulseTime != 0)
        {
            _pulseTime = 0;
            t.LocalScale = Vector3.One;
        }
    }
}
