namespace Aisles.Game.Services;

using Aisles.Platform.Scene;

/// <summary>The one place offers ask for a rewarded ad.</summary>
public sealed class AdsManager : Behaviour
{
    public static AdsManager? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    // No ad service is wired in yet, so no ad is ever ready.
    public bool IsRewardedAdAvailable() => false;
}
