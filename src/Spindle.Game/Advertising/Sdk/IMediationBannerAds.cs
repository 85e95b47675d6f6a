using Spindle.Host.Mathematics;

namespace Spindle.Game.Advertising.Sdk;

/// <summary>Where the SDK places a banner on the screen.</summary>
public enum MediationBannerPosition
{
    BottomCenter,
}

/// <summary>
/// The SDK's banners: made once per unit, then loaded and refreshed by the SDK itself; every load result
/// comes back through the callbacks, on the SDK's threads.
/// </summary>
public interface IMediationBannerAds
{
    event Action<string, MediationAdInfo>? Loaded;

    event Action<string, MediationErrorInfo>? LoadFailed;

    event Action<string, MediationAdInfo>? Clicked;

    /// <summary>A paid impression of a banner, with its revenue.</summary>
    event Action<string, MediationAdInfo>? RevenuePaid;

    /// <summary>Makes the banner of <paramref name="adUnitId"/>, hidden, at <paramref name="position"/>.</summary>
    void Create(string adUnitId, MediationBannerPosition position);

    void SetExtraParameter(string adUnitId, string key, string value);

    void SetBackgroundColor(string adUnitId, Color color);

    /// <summary>Starts loading the banner and loading a new one at the SDK's refresh interval.</summary>
    void StartAutoRefresh(string adUnitId);

    void Show(string adUnitId);

    void Hide(string adUnitId);

    /// <summary>The adaptive banner's height, in dp, for a banner <paramref name="widthDp"/> wide.</summary>
    float GetAdaptiveBannerHeight(float widthDp);
}
