namespace Aisles.Game.Autoplay;

using Aisles.Game.Dialogs;
using Aisles.Game.Ui;
using Aisles.Platform.Ui;

/// <summary>Takes the money earned while the game was closed: doubled for a ticket or an ad when offered, else plain.</summary>
public sealed class OfflineEarningAnswer : AutoplayDialogAnswer
{
    // One tap takes two frames; an answer asked again in that time is the same take.
    const float SameTakeSeconds = 1f;

    float _lastAt = float.MinValue;

    /// <summary>Offline earnings taken.</summary>
    public int Taken { get; private set; }

    public override Button? ButtonFor(AutoplayContext c, Dialog dialog)
    {
        if (dialog is not DialogOfflineEarning offline) return null;
        var pay = Pay(offline.btnDouble) ?? Pay(offline.btnGetNoAds) ?? Pay(offline.btnGet);
        if (pay == null) return null;
        if (c.Now - _lastAt > SameTakeSeconds) Taken++;
        _lastAt = c.Now;
        return pay;
    }

    static Button? Pay(Button? button) => button is { IsInteractable: true, GameObject.ActiveInHierarchy: true } ? button : null;
}
