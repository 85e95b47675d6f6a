using System.Numerics;
using Spindle.Host.Assets;

namespace Spindle.Game.Advertising;

/// <summary>
/// The authored ad set-up, read from "Ad Settings": the adapters in the order the controller's priority
/// table numbers them, the table itself and the delays, the show time-out, and each adapter's SDK key,
/// unit identifiers and platform text.
/// </summary>
public sealed class AdSettings : DataAsset
{
    public const string RESOURCE_PATH = "Ad Settings";
    public const string MEDIATION = "mediation";
    public const string BID_FLOOR = "bidFloor";
    public const string PUBLISHER = "publisher";

    /// <summary>The adapters by kind ("mediation", "bidFloor", "publisher"); an adapter's number is its place here.</summary>
    public string[] networks = [MEDIATION];

    /// <summary>Four blocks (app-open, interstitial, reward, banner) of one entry per adapter.</summary>
    public int[] activeNetwork = [0, 0, 0, 0];

    public float delayShow = -10f;
    public float delayHide = -10f;

    /// <summary>Seconds a shown ad may go without a close or a failure before it counts as failed.</summary>
    public float showTimeout = 120f;

    public MediationSettings mediation = new();
    public BidFloorSettings bidFloor = new();
    public PublisherSettings publisher = new();

    /// <summary>The shipped settings, or construction defaults (logged) when they cannot be read.</summary>
    public static AdSettings Load() => Resources.Load<AdSettings>(RESOURCE_PATH) ?? Create<AdSettings>(RESOURCE_PATH);

    public sealed class MediationSettings
    {
        public string adPlatform = string.Empty;
        /// <summary>The mediation SDK's vendor, as the paid-impression records name it.</summary>
        public string vendor = string.Empty;
        public string sdkKey = string.Empty;
        public string interstitialAdUnitId = string.Empty;
        public string rewardedAdUnitId = string.Empty;
        public string bannerAdUnitId = string.Empty;
    }

    public sealed class BidFloorSettings
    {
        public string adPlatform = string.Empty;
        public string sdkKey = string.Empty;
        /// <summary>False: another adapter starts the SDK.</summary>
        public bool initAds = true;
        /// <summary>Seconds before the interstitial's first load.</summary>
        public float delayInit = 1f;
        /// <summary>Highest price floor first.</summary>
        public string[] interstitialAdUnitIds = [];
        public string rewardedAdUnitId = string.Empty;
        public string bannerAdUnitId = string.Empty;
    }

    public sealed class PublisherSettings
    {
        public string adPlatform = string.Empty;
        /// <summary>The x and y handed to the publisher SDK's banner call.</summary>
        public Vector2 bannerPosition;
    }
}
