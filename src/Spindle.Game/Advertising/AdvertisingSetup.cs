using System.Numerics;
using Spindle.Game.Advertising.Mediation;
using Spindle.Game.Advertising.Sdk;
using Spindle.Game.Advertising.Simulation;
using Spindle.Game.Advertising.Wendo;
using Spindle.Game.PerformanceTracker.Attribution;
using Spindle.Game.Storage;
using Spindle.Host.Diagnostics;
using Spindle.Game.Scenes;
using Spindle.Host.Assets;
using Spindle.Host.Hosting;
using Spindle.Host.Mathematics;
using Spindle.Host.Platform;
using Spindle.Host.Scenes;
using Spindle.Host.UI;

namespace Spindle.Game.Advertising;

/// <summary>Builds the ad controller with its input shield and the adapters the settings list over their SDKs.</summary>
public static class AdvertisingSetup
{
    public const string CONTROLLER_NAME = "IAAController";
    public const string SHIELD_NAME = "Ads Shield";

    /// <summary>
    /// The desktop's ads: the simulated network scripted by "ads-simulation.json" in the user-data
    /// folder and the publisher's simulated plugin, raising their callbacks on <paramref name="callbacks"/>
    /// (inline on the main thread when none is given), answered by the game's configuration over
    /// <paramref name="storage"/>'s records. The script's offline spells take the whole device offline,
    /// as a lost connection would.
    /// </summary>
    public static IAAController InstallSimulated(GameHost host, GameStorage? storage, ISdkCallbackThread? callbacks = null)
    {
        var script = AdSimulationFile.Read(Application.PersistentDataPath);
        if (script.OfflineSpells.Count > 0)
            Network.Status = new SimulatedNetworkStatus(Network.Status, script.OfflineSpells);
        callbacks ??= new InlineSdkCallbacks();
        var sdk = new SimulatedMediationSdk(script, callbacks).Install(host);
        new SimulatedPublisherPlugin(script.Publisher, callbacks, sdk.Clock).Register();
        var settings = AdSettings.Load();
        return Install(sdk, CreateConfig(sdk, storage, settings), settings, ScreenToast.Create());
    }

    /// <summary>The game's configuration over <paramref name="storage"/>'s records, hearing <paramref name="sdk"/>'s banner loads.</summary>
    public static InAppAdvertisingConfig CreateConfig(IMediationSdk sdk, GameStorage? storage, AdSettings settings)
    {
        var config = DataAsset.Create<InAppAdvertisingConfig>("In-App Advertising Config");
        config.gameStorage = storage;
        config.mediationVendor = settings.mediation.vendor;
        config.attributionSource = AttributionTracker.Settings.mediationAdRevenueSource;
        config.ListenToBanners(sdk.Banner);
        return config;
    }

    /// <summary>The controller object, kept across scenes, with the adapters <paramref name="settings"/> list over <paramref name="sdk"/> and the publisher's plugin.</summary>
    public static IAAController Install(IMediationSdk sdk, BaseInAppAdvertisingConfig config, AdSettings settings, IPhoneToast? toast)
    {
        var go = new GameObject(CONTROLLER_NAME);
        go.SetActive(false);
        var networks = new AdsNetworkManager[settings.networks.Length];
        for (var i = 0; i < networks.Length; i++)
        {
            // An adapter the game does not know keeps its place empty, so the table's numbers still line up.
            networks[i] = AddNetwork(go, settings.networks[i], sdk, settings)!;
        }

        var controller = go.AddComponent<IAAController>();
        controller.networks = networks;
        controller.activeNetwork = settings.activeNetwork;
        controller.baseConfig = config;
        controller.delayShow = settings.delayShow;
        controller.delayHide = settings.delayHide;
        controller.loadingAdsShield = BuildShield();
        controller.toast = toast;
        go.SetActive(true);
        return controller;
    }

    private static AdsNetworkManager? AddNetwork(GameObject go, string kind, IMediationSdk sdk, AdSettings settings)
    {
        switch (kind)
        {
            case AdSettings.MEDIATION:
            {
                var mediation = go.AddComponent<MediationNetworkManager>();
                mediation.adPlatform = settings.mediation.adPlatform;
                mediation.sdkKey = settings.mediation.sdkKey;
                mediation.m_AndroidInterstitialAdUnitId = settings.mediation.interstitialAdUnitId;
                mediation.m_AndroidRewardedAdUnitId = settings.mediation.rewardedAdUnitId;
                mediation.m_AndroidBannerAdUnitId = settings.mediation.bannerAdUnitId;
                mediation.showTimeout = settings.showTimeout;
                mediation.sdk = sdk;
                return mediation;
            }
            case AdSettings.BID_FLOOR:
            {
                var floor = go.AddComponent<MediationBitFloorNetworkManager>();
                floor.adPlatform = settings.bidFloor.adPlatform;
                floor.m_SdkKey = settings.bidFloor.sdkKey;
                floor.SetInfo(settings.bidFloor.delayInit);
                floor.SetInterstitialAdsUnitIds(settings.bidFloor.interstitialAdUnitIds);
                floor.m_RewardedAdUnitId = settings.bidFloor.rewardedAdUnitId;
                floor.m_BannerAdUnitId = settings.bidFloor.bannerAdUnitId;
                if (!settings.bidFloor.initAds)
                    floor.DisableInitAds();
                floor.showTimeout = settings.showTimeout;
                floor.sdk = sdk;
                return floor;
            }
            case AdSettings.PUBLISHER:
            {
                var publisher = go.AddComponent<WendoNetworkManager>();
                publisher.adPlatform = settings.publisher.adPlatform;
                publisher.bannerPosition = settings.publisher.bannerPosition;
                publisher.showTimeout = settings.showTimeout;
                return publisher;
            }
            default:
                Log.Error($"Ad Settings: no adapter of the kind \"{kind}\"; its place in the priority table serves nothing");
                return null;
        }
    }

    /// <summary>A full-screen canvas that takes every tap while a forced ad opens and closes.</summary>
    public static GameObject BuildShield()
    {
        var go = OverlayCanvas(SHIELD_NAME, SortingOrders.ADS_SHIELD);
        var blocker = UiBuild.Image(UiBuild.Rect("Blocker", go.Transform, Vector2.Zero, Vector2.One), null, new Color(0f, 0f, 0f, 0f));
        blocker.RaycastTarget = true;
        return go;
    }

    /// <summary>An inactive root canvas over the game at <paramref name="order"/>, kept across scenes; the caller activates it.</summary>
    internal static GameObject OverlayCanvas(string name, int order)
    {
        var go = GameObject.CreateUI(name);
        go.SetActive(false);
        go.AddComponent<Canvas>().SortingOrder = order;
        go.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        GameObject.DontDestroyOnLoad(go);
        return go;
    }
}
