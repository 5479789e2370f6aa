/*
 * Stands in for the ad service so that a test decides what is answered and when. A call from the
 * game only leaves a trace: a load adds its time to a list, a show raises a counter, and neither
 * raises an event. The answer comes when the test calls one of the raising methods at the end,
 * which hands the fixed unit name to whoever has subscribed. Initialization differs, as it answers
 * within the call itself.
 */
namespace Aisles.Tests.Services;

using Aisles.Platform.Services;

/// <summary>An ad service whose callbacks the test raises, in any order it likes; it records each load request's time.</summary>
internal sealed class FakeAds : IRewardedAdService
{
    public static readonly AdInfo Info = new("unit", "REWARDED", "TestNetwork", "", 0.0123);

    public event Action? Initialized;
    public event Action<string>? RewardedAdLoaded;
    public event Action<string, string>? RewardedAdLoadFailed;
    public event Action<string, AdInfo>? RewardedAdDisplayed;
    public event Action<string, string, AdInfo>? RewardedAdDisplayFailed;
    public event Action<string, AdInfo>? RewardedAdClicked;
    public event Action<string, AdInfo>? RewardedAdHidden;
    public event Action<string, AdInfo>? RewardedAdReceivedReward;
    public event Action<string, AdInfo>? RewardedAdRevenuePaid;

    /// <summary>
    /// Read at the moment of a load, so a test that checks load times must set it to its own clock
    /// first; until then a load is recorded at 0.
    /// </summary>
    public Func<double> Now { get; set; } = () => 0;
    public List<double> Loads { get; } = new();
    public int Shows { get; private set; }
    public bool Ready { get; set; } = true;
    /// <summary>
    /// Stays null until consent is passed on, which keeps "nothing said yet" apart from a refusal.
    /// </summary>
    public bool? Consent { get; private set; }
    public bool IsInitialized { get; private set; }

    public void SetHasUserConsent(bool consent) => Consent = consent;

    public void SetSdkKey(string sdkKey) { }

    public void Initialize()
    {
        IsInitialized = true;
        Initialized?.Invoke();
    }

    public void LoadRewardedAd(string adUnitIdentifier) => Loads.Add(Now());

    public bool IsRewardedAdReady(string adUnitIdentifier) => Ready;

    public void ShowRewardedAd(string adUnitIdentifier) => Shows++;

    public void Update() { }

    public void Loaded() => RewardedAdLoaded?.Invoke("unit");

    public void LoadFailed() => RewardedAdLoadFailed?.Invoke("unit", "No fill");

    public void Displayed() => RewardedAdDisplayed?.Invoke("unit", Info);

    public void DisplayFailed() => RewardedAdDisplayFailed?.Invoke("unit", "broken", Info);

    public void Clicked() => RewardedAdClicked?.Invoke("unit", Info);

    public void Hidden() => RewardedAdHidden?.Invoke("unit", Info);

    public void Reward() => RewardedAdReceivedReward?.Invoke("unit", Info);

    public void Revenue() => RewardedAdRevenuePaid?.Invoke("unit", Info);
}
