namespace Aisles.Game.Services;

using System.Numerics;
using Aisles.Platform.Scene;

/// <summary>The bundle of cash that shows up on the floor from time to time.</summary>
public sealed class CashByAds : Behaviour
{
    bool _isVisible;

    public bool IsCanBeShown => !_isVisible;

    public void Show(Vector3 position, bool isAnimated)
    {
        _isVisible = true;
        Transform.Position = position;
        GameObject.SetActive(true);
    }
}
