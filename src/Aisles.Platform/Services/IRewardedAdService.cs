namespace Aisles.Platform.Services;

/// <summary>
/// A rewarded-ad mediation service with one kind of ad unit. Its callbacks arrive on the main
/// thread, from <see cref="Update"/>, which the game calls once a frame. A shown ad reports
/// displayed, then reward received and hidden (or only hidden when closed early), or display
/// failed; a shown or failed ad is used up and must be loaded again.
/// </summary>
public interface IRewardedAdService
{
    event Action? Initialized;
    event Action<string>? RewardedAdLoaded;
    event Action<string, string>? RewardedAdLoadFailed;
    event Action<string, AdInfo>? RewardedAdDisplayed;
    event Action<string, string, AdInfo>? RewardedAdDisplayFailed;
    event Action<string, AdInfo>? RewardedAdClicked;
    event Action<string, AdInfo>? RewardedAdHidden;
    event Action<string, AdInfo>? RewardedAdReceivedReward;
    event Action<string, AdInfo>? RewardedAdRevenuePaid;

    bool IsInitialized { get; }

    void SetHasUserConsent(bool consent);

    void SetSdkKey(string sdkKey);

    void Initialize();

    void LoadRewardedAd(string adUnitIdentifier);

    bool IsRewardedAdReady(string adUnitIdentifier);

    void ShowRewardedAd(string adUnitIdentifier);

    /// <summary>Delivers the callbacks that are due.</summary>
    void Update();
}
