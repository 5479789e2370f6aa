namespace Aisles.Game.Widgets;

/// <summary>The sign over the upgrade corner that shows whether something is for sale there; told when that may have changed.</summary>
public interface IUpgradeOfferIcon
{
    void UpdateState();
}
