namespace Aisles.Game.Achievements;

using Aisles.Game.Dialogs;
using Aisles.Game.Locale;
using Aisles.Game.Services;
using Aisles.Platform.Scene;

/// <summary>
/// Announces earned achievements one at a time at the top of the window, and never while a dialog
/// or an ad is up: those wait, in the order earned, until the screen is free.
/// </summary>
public sealed class AchievementToasts : Behaviour
{
    AchievementTracker? _tracker;

    protected override void Update()
    {
        var tracker = _tracker ??= GetComponent<AchievementTracker>();
        if (tracker == null || tracker.Unannounced.Count == 0) return;
        var toast = FindService<NotificationToast>();
        if (toast == null || toast.IsShowing) return;
        if (FindService<DialogHost>() is { CurrentDialog: not null }) return;
        if (FindService<AdBreakScreen>() is { IsOpen: true }) return;
        var a = tracker.Unannounced.Dequeue();
        toast.Show(Strings.Format("achievements.toast", TextArg.Text("title", Strings.Get(a.TitleKey))), Strings.Get(a.TextKey));
    }
}
