using Spindle.Host.Assets;

namespace Spindle.Game.Advertising;

/// <summary>
/// The authored ad set-up, read from "Ad Settings": the controller's priority table and delays, the
/// show time-out, and the mediation SDK's key and unit identifiers.
/// </summary>
public sealed class AdSettings : DataAsset
{
    public const string RESOURCE_PATH = "Ad Settings";

    /// <summary>Four blocks (app-open, interstitial, reward, banner) of one entry per adapter.</summary>
    public int[] activeNetwork = [0, 0, 0, 0];

    public float delayShow = -10f;
    public float delayHide = -10f;

    /// <summary>Seconds a shown ad may go without a close or a failure before it counts as failed.</summary>
    public float showTimeout = 120f;

    public MediationSettings mediation = new();

    /// <summary>The shipped settings, or construction defaults (logged) when they cannot be read.</summary>
    public static AdSettings Load() => Resources.Load<AdSettings>(RESOURCE_PATH) ?? Create<AdSettings>(RESOURCE_PATH);

    public sealed class MediationSettings
    {
        public string adPlatform = string.Empty;
        public string sdkKey = string.Empty;
        public string interstitialAdUnitId = string.Empty;
        public string rewardedAdUnitId = string.Empty;
        public string bannerAdUnitId = string.Empty;
    }
}
