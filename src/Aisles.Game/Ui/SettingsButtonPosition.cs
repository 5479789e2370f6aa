namespace Aisles.Game.Ui;

using Aisles.Platform.Scene;
using Aisles.Platform.Ui;

/// <summary>Moves the settings button to where it sits when no banner takes the top of the screen.</summary>
public sealed class SettingsButtonPosition : Behaviour
{
    public float positionWithoutBanner;

    protected override void Start()
    {
        var rect = RectTransform.Of(GameObject);
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = positionWithoutBanner };
    }
}
