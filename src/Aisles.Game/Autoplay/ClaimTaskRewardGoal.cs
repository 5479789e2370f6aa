/*
 * Starts, taps and finishes on one test, a live task manager that offers a reward button, looked
 * up afresh on each call.
 */
namespace Aisles.Game.Autoplay;

using Aisles.Platform;
using Aisles.Game.Tasks;
using Aisles.Platform.Ui;

/// <summary>Taps the task popup's reward button once it shows its completed face.</summary>
public sealed class ClaimTaskRewardGoal : TapGoal
{
    public ClaimTaskRewardGoal() : base("claim a task reward")
    {
    }

    public override float TimeLimit => 5f;

    public override bool TryBegin(AutoplayContext c)
    {
        if (!IsClaimable(World.Current.Services.Find<TasksManager>())) return false;
        StandHere(c);
        return true;
    }

    /// <summary>
    /// A missing or destroyed manager ends the goal just as a withdrawn button does, so it doesn't
    /// wait for a reward that is gone.
    /// </summary>
    public override bool IsDone(AutoplayContext c) => !IsClaimable(World.Current.Services.Find<TasksManager>());

    public override Button? ButtonToTap(AutoplayContext c) => World.Current.Services.Find<TasksManager>()?.ClaimableReward;

    static bool IsClaimable(TasksManager? tasks) => tasks is { IsDestroyed: false, ClaimableReward: not null };
}
