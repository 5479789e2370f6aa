namespace Aisles.Game.Autoplay;

using System.Numerics;
using Aisles.Game.Dialogs;
using Aisles.Game.Shop;
using Aisles.Platform;
using Aisles.Platform.Ui;

/// <summary>
/// One thing the autoplay player may set out to do. The player asks its goals in order of
/// priority and takes the first that has something to do; it walks to the goal's destination,
/// stands still once the avatar is in place, and drops the goal when it is done, when it runs
/// past its time limit or when the avatar gets stuck on the way.
/// </summary>
public abstract class AutoplayGoal
{
    protected AutoplayGoal(string name)
    {
        Name = name;
        LogLine = "autoplay: " + name;
    }

    public string Name { get; }

    internal string LogLine { get; }

    /// <summary>Game time before which the goal is not picked again, after it failed.</summary>
    internal float RestUntil { get; set; }

    /// <summary>Game seconds the player may spend on the goal before it gives up on it.</summary>
    public virtual float TimeLimit => 30f;

    /// <summary>Where to walk; a point off the walkable floor leads to the walkable point nearest it.</summary>
    public abstract Vector3 Destination { get; }

    /// <summary>Whether there is something to do now; if so the goal fixes its target.</summary>
    public abstract bool TryBegin(AutoplayContext c);

    /// <summary>Whether the avatar stands where the work happens, so it should stop there.</summary>
    public abstract bool IsInPlace(AutoplayContext c);

    /// <summary>Whether the work is finished or can no longer be done.</summary>
    public abstract bool IsDone(AutoplayContext c);

    /// <summary>Whether the goal takes over from the current one as soon as it has something to do, as a screen over the game does.</summary>
    public virtual bool Interrupts => false;

    /// <summary>The running scene's dialog host, where there is one.</summary>
    protected static DialogHost? Dialogs => World.Current.Services.Find<DialogHost>();

    protected static Dialog? OpenDialog => Dialogs?.CurrentDialog;

    /// <summary>A dialog still popping in is not where it will be; taps wait for it.</summary>
    protected static bool IsSettled(Dialog? dialog) => dialog != null && dialog.Transform.LocalScale.X >= 0.99f;

    /// <summary>A button on screen to tap now, standing still; null while there is none.</summary>
    public virtual Button? ButtonToTap(AutoplayContext c) => null;

    /// <summary>A thing in the shop to tap now, standing still, when there is no button to tap.</summary>
    public virtual bool WorldPointToTap(AutoplayContext c, out Vector3 world)
    {
        world = default;
        return false;
    }

    /// <summary>The nearest cash desk that the goal wants, or null; pass a cached delegate.</summary>
    protected static CashDesk? NearestDesk(AutoplayContext c, Func<CashDesk, bool> wanted)
    {
        CashDesk? nearest = null;
        var best = float.MaxValue;
        var desks = c.Shop.CashDesks;
        for (var i = 0; i < desks.Count; i++)
        {
            var desk = desks[i];
            if (!wanted(desk)) continue;
            var d = Vector3.DistanceSquared(c.Position, desk.Transform.Position);
            if (d >= best) continue;
            best = d;
            nearest = desk;
        }
        return nearest;
    }
}
