namespace Aisles.Game.Autoplay;

using Aisles.Game.Dialogs;
using Aisles.Game.Progression;
using Aisles.Platform.Ui;

/// <summary>Confirms the change-shop dialog when the walk to the portal meant to leave.</summary>
public sealed class ChangeShopAnswer : AutoplayDialogAnswer
{
    readonly ChangeShopGoal _goal;

    public ChangeShopAnswer(ChangeShopGoal goal) => _goal = goal;

    public override Button? ButtonFor(AutoplayContext c, Dialog dialog)
    {
        if (dialog is not DialogChangeShop { btnChange: { } go } || !_goal.IsLeaving) return null;
        _goal.Remember(c);
        return go;
    }
}
