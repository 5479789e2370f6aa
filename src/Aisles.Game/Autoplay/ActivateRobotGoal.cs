namespace Aisles.Game.Autoplay;

using Aisles.Game.Staff;

/// <summary>With a ticket to spare and litter lying about, taps the robot's button to switch it on.</summary>
public sealed class ActivateRobotGoal : TapGoal
{
    bool _tapped;

    public ActivateRobotGoal() : base("switch the robot on")
    {
    }

    static BotCleaner? Bot(AutoplayContext c) => c.Shop.BotCleaner;

    public override bool TryBegin(AutoplayContext c)
    {
        var bot = Bot(c);
        var litter = GarbageManager.Instance?.Garbages.Count ?? 0;
        if (bot == null || !bot.IsAvailable || bot.IsActive || bot.ActivateBotButton == null || c.Shop.TicketsCount < 1 || litter < 1 || OpenDialog != null)
            return false;
        _tapped = false;
        StandHere(c);
        return true;
    }

    public override bool IsDone(AutoplayContext c)
    {
        var bot = Bot(c);
        if (bot == null || bot.IsActive) return !c.Taps.IsBusy;
        if (_tapped) return !c.Taps.IsBusy;
        _tapped = c.Taps.Tap(bot.ActivateBotButton?.button);
        return false;
    }
}
