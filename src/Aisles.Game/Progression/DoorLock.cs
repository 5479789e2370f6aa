namespace Aisles.Game.Progression;

using Aisles.Platform.Scene;

/// <summary>The lock on the shop's second door.</summary>
public class DoorLock : Behaviour
{
    bool _isVisible = true;

    public bool IsVisible => _isVisible;

    public void Hide(bool isAnimated)
    {
        _isVisible = false;
        GameObject.SetActive(false);
    }
}
