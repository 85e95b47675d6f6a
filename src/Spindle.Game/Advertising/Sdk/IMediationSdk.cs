namespace Spindle.Game.Advertising.Sdk;

/// <summary>
/// The ad mediation SDK as the game calls it. Its callbacks arrive on the SDK's own threads; whoever
/// listens hands the work to the main thread.
/// </summary>
public interface IMediationSdk
{
    /// <summary>Raised once the SDK is ready for loads.</summary>
    event Action? Initialized;

    bool IsInitialized { get; }

    void Initialize(string sdkKey);

    IMediationFullScreenAds Interstitial { get; }

    IMediationFullScreenAds Rewarded { get; }

    IMediationBannerAds Banner { get; }
}

/// <summary>One full-screen format of the SDK: calls by unit identifier and the callbacks of every unit.</summary>
public interface IMediationFullScreenAds
{
    event Action<string, MediationAdInfo>? Loaded;

    event Action<string, MediationErrorInfo>? LoadFailed;

    event Action<string, MediationErrorInfo, MediationAdInfo?>? DisplayFailed;

    /// <summary>The ad was closed.</summary>
    event Action<string, MediationAdInfo>? Hidden;

    event Action<string, MediationAdInfo>? Clicked;

    /// <summary>A paid impression, with its revenue.</summary>
    event Action<string, MediationAdInfo>? RevenuePaid;

    /// <summary>Rewarded ads only: the player earned the reward.</summary>
    event Action<string, MediationReward, MediationAdInfo>? RewardReceived;

    void Load(string adUnitId);

    /// <summary>Sets one of the SDK's per-unit options (such as "disable_auto_retries").</summary>
    void SetExtraParameter(string adUnitId, string key, string value);

    bool IsReady(string adUnitId);

    void Show(string adUnitId);
}
