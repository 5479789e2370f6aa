namespace Aisles.Game.Widgets;

using Aisles.Platform.Ui;

/// <summary>
/// The shop's screen root as a feature sees it: the layer its event icons stand on, and the tap
/// hand that points at what the game wants tapped. The UI root registers itself under it.
/// </summary>
public interface IScreenRoot
{
    RectTransform? EventIconsContainer { get; }

    void ShowTapHand(RectTransform rectTarget);

    void HideTapHand();
}
