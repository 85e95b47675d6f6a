using Spindle.Game.Core.RunState;
using System.Collections;
using Spindle.Host.Diagnostics;
using Spindle.Host.Prefs;
using Spindle.Host.Scenes;
using Spindle.Host.Timing;

namespace Spindle.Game.Advertising;

/// <summary>
/// The game's one entry point for ads. It owns the adapters and the priority table that says which
/// adapter serves which format in which order, spaces forced ads apart on real time, blocks input
/// while a forced ad opens and closes, and keeps the latest banner request. Its operations are static;
/// its state lives on the one published component.
/// </summary>
public sealed class IAAController : Component
{
    /// <summary>Offset that marks a switched-off table entry: -100 is adapter 0, -99 adapter 1.</summary>
    public const int ACTIVE_NUMBER = 100;
    public const string ADS_NOT_READY = "Ads Is Not Ready";
    public const string WAIT_CONSENT = "Wait Consent";
    /// <summary>Stored preference: not 0 attaches the ad debug table at creation.</summary>
    public const string DRAW_DEBUG_ADS = "DrawDebugAds";
    /// <summary>Offline retry wait a slot uses when there is no controller to ask.</summary>
    public const float DEFAULT_TIME_REQUEST_INTERNET = 15f;

    private const int BLOCK_APP_OPEN = 0;
    private const int BLOCK_INTERSTITIAL = 1;
    private const int BLOCK_REWARD = 2;
    private const int BLOCK_BANNER = 3;
    private const int BLOCK_COUNT = 4;

    private static IAAController? instance { get => GameState.Current.AdController; set => GameState.Current.AdController = value; }

    /// <summary>The adapters; an adapter's number is its index.</summary>
    public AdsNetworkManager[] networks = [];

    /// <summary>Four blocks of one entry per adapter: app-open, interstitial, reward, banner.</summary>
    public int[] activeNetwork = [];

    public BaseInAppAdvertisingConfig? baseConfig;

    /// <summary>Attach the ad debug table at creation.</summary>
    public bool drawDebugGUI;

    public bool initializationOnStart = true;

    /// <summary>Seconds between shield-on and the ad call; 0 or less means none.</summary>
    public float delayShow = -10f;

    /// <summary>Seconds between the ad's close and shield-off; 0 or less means none.</summary>
    public float delayHide = -10f;

    /// <summary>Full-screen input blocker shown while a forced ad opens and closes.</summary>
    public GameObject? loadingAdsShield;

    /// <summary>Where "Ads Is Not Ready" is shown.</summary>
    public IPhoneToast? toast;

    public string adFormatAppOpen = "Open_Ad";
    public string adFormatInterstitial = "Interstitial";
    public string adFormatReward = "Rewarded_Video";
    public string adFormatBanner = "Banner";

    private float nextTimeShowAds;
    private bool tempShowBanner;
    private int totalNetworkActive;
    private IConsent? consent;
    private bool needInitializationConsent;
    private bool isInitialization;
    private float currentDelayShow;

    /// <summary>The published controller, or null.</summary>
    public static IAAController? Instance => instance is { IsAlive: true } ? instance : null;

    /// <summary>The adapters have been set up.</summary>
    public static bool IsInitialized => Instance?.isInitialization ?? false;

    /// <summary>Real time before which no forced ad is offered; the largest float while a served ad is up.</summary>
    public float NextTimeShowAds => nextTimeShowAds;

    public bool IsShieldOn => loadingAdsShield is { ActiveSelf: true };

    protected override void Awake()
    {
        if (Instance is { } published && published != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
        totalNetworkActive = networks.Length;
        if (activeNetwork.Length != BLOCK_COUNT * totalNetworkActive)
            Log.Error($"IAAController: the priority table has {activeNetwork.Length} entries for {totalNetworkActive} adapters ({BLOCK_COUNT * totalNetworkActive} expected); missing entries serve nothing");
        baseConfig?.OnBeforeDrawDebugGUI(AddGUI, RemoveGUI);
        if (drawDebugGUI || StoredPrefs.GetInt(DRAW_DEBUG_ADS, 0) != 0)
            AddGUI();
    }

    protected override void Start()
    {
        if (initializationOnStart && instance == this)
            Internal_Initialization();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>Sets the adapters up if that has not happened and a controller exists.</summary>
    public static void Initialization()
    {
        var controller = Instance;
        if (controller is not null && !controller.isInitialization)
            controller.Internal_Initialization();
    }

    /// <summary>Stores a consent provider and starts it; it is started again before each request until the networks start.</summary>
    public static void RegisterConsent(IConsent provider)
    {
        var controller = Instance;
        if (controller is null)
        {
            Log.Warning("IAAController: a consent provider was registered before the controller exists; it is not used");
            return;
        }
        controller.consent = provider;
        controller.needInitializationConsent = true;
        provider.Initialization();
    }

    /// <summary>The text that travels in ad events for <paramref name="format"/>; null without a controller.</summary>
    public static string? GetAdFormatString(AdFormat format)
    {
        var controller = Instance;
        if (controller is null)
            return null;
        return format switch
        {
            AdFormat.AppOpen => controller.adFormatAppOpen,
            AdFormat.Interstitial => controller.adFormatInterstitial,
            AdFormat.Reward => controller.adFormatReward,
            AdFormat.Banner => controller.adFormatBanner,
            _ => null,
        };
    }

    public static float GetTimeRequestInternet() =>
        Instance?.baseConfig?.GetTimeRequestInternet() ?? DEFAULT_TIME_REQUEST_INTERNET;

    /// <summary>Whether a banner slot may create its banner (false once ads are off); true when nobody says.</summary>
    public static bool IsInitializationBanner() => Instance?.baseConfig?.IsInitializationBanner() ?? true;

    public static bool IsAdsShowing()
    {
        var controller = Instance;
        if (controller is null)
            return false;
        foreach (var network in controller.networks)
        {
            if (network is not null && network.IsAdsShowing())
                return true;
        }
        return false;
    }

    /// <summary>Closes the gate for the configured interval from now.</summary>
    public static void DelayShowAdInterstitial()
    {
        var controller = Instance;
        if (controller is null)
            return;
        var interval = controller.baseConfig?.InterstitialAdsIntervalTime() ?? 0f;
        controller.nextTimeShowAds = Now + interval;
    }

    public static void DelayShowAdInterstitial(float seconds)
    {
        var controller = Instance;
        if (controller is not null)
            controller.nextTimeShowAds = Now + seconds;
    }

    public static void ShowInterstitialAds(Action? callback, string adsPosition, bool ignoreAdsInterval = false, bool callbackIfFail = true, float? delay = null)
    {
        var controller = Instance;
        if (controller is null)
        {
            if (callbackIfFail)
                RunCallback(callback);
            return;
        }
        controller.Interstitial(callback, adsPosition, ignoreAdsInterval, callbackIfFail, delay);
    }

    public static void ShowAppOpenAds(Action? callback, string adsPosition, bool ignoreAdsInterval = false, float? delay = null)
    {
        var controller = Instance;
        if (controller is null)
        {
            RunCallback(callback);
            return;
        }
        controller.AppOpen(callback, adsPosition, ignoreAdsInterval, delay);
    }

    /// <summary>Shows a rewarded ad: <paramref name="callback"/> runs when it is over, <paramref name="reward"/> only when it was earned.</summary>
    public static void ShowRewardAds(Action? callback, Action? reward, string adsPosition)
    {
        var controller = Instance;
        if (controller is null)
        {
            Log.Warning($"IAAController: no controller for the rewarded ad at \"{adsPosition}\"");
            RunCallback(callback);
            return;
        }
        controller.Reward(callback, reward, adsPosition);
    }

    public static void ShowBanner(int priority = 0)
    {
        var controller = Instance;
        if (controller is null)
            return;
        controller.CheckConsent();
        if (controller.IsEnableAds())
            controller.StartCoroutine(controller.ShowBannerRoutine(priority));
    }

    public static void HideBanner()
    {
        var controller = Instance;
        if (controller is null)
            return;
        controller.CheckConsent();
        controller.StartCoroutine(controller.HideBannerRoutine());
    }

    public static void ShowLoadingShield() => Instance?.loadingAdsShield?.SetActive(true);

    public static void HideLoadingShield() => Instance?.loadingAdsShield?.SetActive(false);

    /// <summary>A forced ad opens: shield on, then <paramref name="action"/> after the request's delay (or on the next pass).</summary>
    public static void OpenAds(Action action)
    {
        var controller = Instance;
        ShowLoadingShield();
        var wait = controller?.currentDelayShow ?? 0f;
        if (wait > 0f)
            MainThreadDispatcher.RunOnMainThread(action, wait);
        else
            MainThreadDispatcher.RunOnMainThread(action);
    }

    /// <summary>A rewarded ad opens: <paramref name="action"/> on the next pass, no shield, no delay.</summary>
    public static void OpenAdsNoShield(Action action) => MainThreadDispatcher.RunOnMainThread(action);

    /// <summary>An ad closed or failed: <paramref name="action"/> runs, the gate restarts and the shield goes off.</summary>
    public static void HideAds(Action? action)
    {
        var controller = Instance;
        if (controller is not null && controller.IsShieldOn)
        {
            void Close()
            {
                // The gate and the shield come back whatever the caller's action does.
                try
                {
                    action?.Invoke();
                }
                finally
                {
                    DelayShowAdInterstitial();
                    HideLoadingShield();
                }
            }
            if (controller.delayHide > 0f)
                MainThreadDispatcher.RunOnMainThread(Close, controller.delayHide);
            else
                MainThreadDispatcher.RunOnMainThread(Close);
            return;
        }
        DelayShowAdInterstitial();
        MainThreadDispatcher.RunOnMainThread(action);
    }

    /// <summary>Adds the ad debug table to the controller's object (a fresh one each time).</summary>
    public void AddGUI()
    {
        if (!HasGUI())
            GameObject.AddComponent<IAATableGUI>();
    }

    public bool HasGUI() => GetComponent<IAATableGUI>() is { IsAlive: true };

    public void RemoveGUI()
    {
        if (GetComponent<IAATableGUI>() is { } table)
            GameObject.Destroy(table);
    }

    /// <summary>The adapters as set at creation (the ad debug table lists them).</summary>
    public IReadOnlyList<AdsNetworkManager> Networks => networks;

    /// <summary>Opens the gate for the next forced ad at once (the ad debug table's countdown button).</summary>
    public void ResetNextTimeShowAds() => nextTimeShowAds = 0f;

    private static float Now => (float)Time.RealtimeSinceStartup;

    private bool GateOpen => Now >= nextTimeShowAds;

    private void CloseGate() => nextTimeShowAds = float.MaxValue;

    private void Interstitial(Action? callback, string adsPosition, bool ignoreAdsInterval, bool callbackIfFail, float? delay)
    {
        CheckConsent();
        if (!IsEnableAds())
        {
            RunCallback(callback);
            return;
        }
        currentDelayShow = delay ?? delayShow;
        if (baseConfig?.IsEnableInterstitialAds() != false && (ignoreAdsInterval || GateOpen))
        {
            for (var i = 0; i < totalNetworkActive; i++)
            {
                if (Serving(BLOCK_INTERSTITIAL, i) is { } network && network.ShowInterstitialAds(callback, adsPosition))
                {
                    CloseGate();
                    return;
                }
            }
        }
        if (callbackIfFail)
            RunCallback(callback);
    }

    private void AppOpen(Action? callback, string adsPosition, bool ignoreAdsInterval, float? delay)
    {
        CheckConsent();
        if (!IsEnableAds())
        {
            RunCallback(callback);
            return;
        }
        currentDelayShow = delay ?? delayShow;
        if (ignoreAdsInterval || GateOpen)
        {
            for (var i = 0; i < totalNetworkActive; i++)
            {
                if (Serving(BLOCK_APP_OPEN, i) is { } network && network.ShowAppOpenAds(callback, adsPosition))
                {
                    CloseGate();
                    return;
                }
            }
        }
        RunCallback(callback);
    }

    private void Reward(Action? callback, Action? reward, string adsPosition)
    {
        CheckConsent();
        if (baseConfig is not null && (baseConfig.IsIgnoreRewardAds() || baseConfig.IsSkipRewardAds()))
        {
            RunCallback(callback);
            RunCallback(reward);
            return;
        }
        for (var i = 0; i < totalNetworkActive; i++)
        {
            if (Serving(BLOCK_REWARD, i) is { } network && network.ShowRewardsAds(callback, reward, adsPosition))
            {
                CloseGate();
                return;
            }
        }
        // Asked once per failure: the configuration counts the failures. A player who bought the
        // ad-free option is never shown an interstitial in place of the rewarded ad.
        if (baseConfig?.UseInterstitialIfRewardAdsFail() == true && IsEnableAds())
        {
            void Completed()
            {
                RunCallback(callback);
                RunCallback(reward);
            }
            currentDelayShow = delayShow;
            for (var i = 0; i < totalNetworkActive; i++)
            {
                if (Serving(BLOCK_INTERSTITIAL, i) is { } network && network.ShowInterstitialAds(Completed, adsPosition))
                    return;
            }
        }
        toast?.Show(ADS_NOT_READY);
        RunCallback(callback);
    }

    private IEnumerator ShowBannerRoutine(int priority)
    {
        tempShowBanner = true;
        yield return WaitForBannerTurn();
        if (!tempShowBanner)
            yield break;
        for (var i = 0; i < totalNetworkActive; i++)
        {
            if (Serving(BLOCK_BANNER, i) is { } network && network.ShowBanner(priority))
                InAppAdvertisingEvent.BannerChangeStatus(true);
        }
    }

    private IEnumerator HideBannerRoutine()
    {
        tempShowBanner = false;
        yield return WaitForBannerTurn();
        if (tempShowBanner)
            yield break;
        InAppAdvertisingEvent.BannerChangeStatus(false);
        for (var i = 0; i < totalNetworkActive; i++)
            Serving(BLOCK_BANNER, i)?.HideBanner();
    }

    /// <summary>Asks each frame, a frame apart, until banners may show, then waits one frame more.</summary>
    private IEnumerator WaitForBannerTurn()
    {
        bool can;
        do
        {
            can = baseConfig?.IsCanShowBanner() ?? true;
            yield return null;
        }
        while (!can);
        yield return null;
    }

    /// <summary>Set-up: which adapter serves which format and its banner priority, then the networks start.</summary>
    private void Internal_Initialization()
    {
        isInitialization = true;
        if (IsEnableAds())
        {
            for (var i = 0; i < totalNetworkActive; i++)
            {
                if (Named(Entry(BLOCK_APP_OPEN, i), out var serves) is { } appOpen)
                    appOpen.useAppOpenAds = serves;
                if (Named(Entry(BLOCK_INTERSTITIAL, i), out serves) is { } interstitial)
                    interstitial.useInterstitialAds = serves;
                if (Named(Entry(BLOCK_BANNER, i), out serves) is { } banner)
                    banner.bannerPriority = serves ? i : -1;
            }
        }
        else
        {
            foreach (var network in networks)
            {
                if (network is null)
                    continue;
                network.useAppOpenAds = false;
                network.useInterstitialAds = false;
                network.bannerPriority = -1;
            }
        }
        if (baseConfig?.IsIgnoreRewardAds() == true)
        {
            foreach (var network in networks)
            {
                if (network is not null)
                    network.useRewardsAds = false;
            }
        }
        else
        {
            for (var i = 0; i < totalNetworkActive; i++)
            {
                if (Named(Entry(BLOCK_REWARD, i), out var serves) is { } reward)
                    reward.useRewardsAds = serves;
            }
        }

        if (consent is null || consent.CanRequestAds() || !consent.IsRequesting())
        {
            StartNetworks();
            return;
        }
        foreach (var network in networks)
        {
            if (network is not null)
                network.log = WAIT_CONSENT;
        }
        consent.HookCallback(StartNetworks);
    }

    private void StartNetworks()
    {
        foreach (var network in networks)
        {
            if (network is null)
                continue;
            try
            {
                network.Initialization();
            }
            catch (Exception e)
            {
                Log.Error($"IAAController: setting up {network.Name} failed");
                Log.Exception(e);
            }
        }
        consent = null;
        needInitializationConsent = false;
    }

    private void CheckConsent()
    {
        if (needInitializationConsent)
            consent?.Initialization();
    }

    /// <summary>Ads are on unless the configuration says otherwise; a configuration that fails counts as on.</summary>
    private bool IsEnableAds()
    {
        if (baseConfig is null)
            return true;
        try
        {
            return baseConfig.IsEnableAds();
        }
        catch (Exception e)
        {
            Log.Error("IAAController: the ad configuration failed to say whether ads are on; they count as on");
            Log.Exception(e);
            return true;
        }
    }

    private int Entry(int block, int position)
    {
        var index = block * totalNetworkActive + position;
        return index < activeNetwork.Length ? activeNetwork[index] : int.MinValue;
    }

    /// <summary>The adapter a table entry names, and whether the entry says it serves the format.</summary>
    private AdsNetworkManager? Named(int entry, out bool serves)
    {
        serves = entry >= 0;
        if (entry == int.MinValue)
            return null;
        var index = serves ? entry : entry + ACTIVE_NUMBER;
        return index >= 0 && index < networks.Length ? networks[index] : null;
    }

    /// <summary>The adapter at <paramref name="position"/> of <paramref name="block"/> when that entry serves the format.</summary>
    private AdsNetworkManager? Serving(int block, int position) =>
        Named(Entry(block, position), out var serves) is { } network && serves ? network : null;

    private static void RunCallback(Action? callback)
    {
        if (callback is null)
            return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Error("IAAController: an ad callback failed");
            Log.Exception(e);
        }
    }
}
