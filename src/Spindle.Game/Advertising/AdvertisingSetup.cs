using System.Numerics;
using Spindle.Game.Advertising.Mediation;
using Spindle.Game.Advertising.Sdk;
using Spindle.Game.Advertising.Simulation;
using Spindle.Game.Scenes;
using Spindle.Host.Assets;
using Spindle.Host.Hosting;
using Spindle.Host.Mathematics;
using Spindle.Host.Platform;
using Spindle.Host.Scenes;
using Spindle.Host.UI;

namespace Spindle.Game.Advertising;

/// <summary>Builds the ad controller with its input shield and the mediation adapter over an SDK.</summary>
public static class AdvertisingSetup
{
    public const string CONTROLLER_NAME = "IAAController";
    public const string SHIELD_NAME = "Ads Shield";

    /// <summary>
    /// The desktop's ads: the simulated network scripted by "ads-simulation.json" in the user-data
    /// folder, raising its callbacks on <paramref name="callbacks"/> (inline on the main thread when none is given).
    /// The script's offline spells take the whole device offline, as a lost connection would.
    /// </summary>
    public static IAAController InstallSimulated(GameHost host, ISdkCallbackThread? callbacks = null, BaseInAppAdvertisingConfig? config = null)
    {
        var script = AdSimulationFile.Read(Application.PersistentDataPath);
        if (script.OfflineSpells.Count > 0)
            Network.Status = new SimulatedNetworkStatus(Network.Status, script.OfflineSpells);
        var sdk = new SimulatedMediationSdk(script, callbacks ?? new InlineSdkCallbacks()).Install(host);
        return Install(sdk, config ?? DataAsset.Create<DefaultAdvertisingConfig>(), AdSettings.Load(), ScreenToast.Create());
    }

    /// <summary>The controller object, kept across scenes, with one mediation adapter over <paramref name="sdk"/>.</summary>
    public static IAAController Install(IMediationSdk sdk, BaseInAppAdvertisingConfig config, AdSettings settings, IPhoneToast? toast)
    {
        var go = new GameObject(CONTROLLER_NAME);
        go.SetActive(false);
        var mediation = go.AddComponent<MediationNetworkManager>();
        mediation.adPlatform = settings.mediation.adPlatform;
        mediation.sdkKey = settings.mediation.sdkKey;
        mediation.m_AndroidInterstitialAdUnitId = settings.mediation.interstitialAdUnitId;
        mediation.m_AndroidRewardedAdUnitId = settings.mediation.rewardedAdUnitId;
        mediation.m_AndroidBannerAdUnitId = settings.mediation.bannerAdUnitId;
        mediation.showTimeout = settings.showTimeout;
        mediation.sdk = sdk;

        var controller = go.AddComponent<IAAController>();
        controller.networks = [mediation];
        controller.activeNetwork = settings.activeNetwork;
        controller.baseConfig = config;
        controller.delayShow = settings.delayShow;
        controller.delayHide = settings.delayHide;
        controller.loadingAdsShield = BuildShield();
        controller.toast = toast;
        go.SetActive(true);
        return controller;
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
