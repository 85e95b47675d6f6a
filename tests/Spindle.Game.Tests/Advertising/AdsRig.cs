/*
 * Sets up the ad controller and its adapters over a simulated network for tests that step time by
 * hand. The constructor puts in-memory stores and sinks in place, builds the simulated SDK and the
 * storage, lets the test change script and settings, installs the controller and then subscribes
 * to the ad events. Tests move time with Run, Frame or the RunUntil methods and read the recorded
 * events, toasts and slots. Several of the services it replaces are static, so only one rig can be
 * in use at a time, and it must be disposed.
 */
using Spindle.Game.Advertising;
using Spindle.Game.Advertising.Mediation;
using Spindle.Game.Advertising.Simulation;
using Spindle.Game.Boot;
using Spindle.Game.PerformanceTracker;
using Spindle.Game.PerformanceTracker.Attribution;
using Spindle.Host.Prefs;
using Spindle.Game.Data;
using Spindle.Game.Storage;
using Spindle.Host.Assets;
using Spindle.Host.Hosting;
using Spindle.Host.Platform;
using Spindle.Host.Rendering;
using Spindle.Host.UI;
using Spindle.Host.Timing;

namespace Spindle.Game.Tests.Advertising;

/// <summary>
/// The ad controller with its mediation adapter over the simulated network, on a host stepped by
/// hand, with every ad event written down with the real time it came at.
/// </summary>
internal sealed class AdsRig : IDisposable
{
    public const string INTERSTITIAL_UNIT = "test-interstitial";
    public const string REWARDED_UNIT = "test-rewarded";
    public const string PLATFORM = "test-platform";
    /// <summary>
    /// A hundredth of a second, so a duration measured in a test is accurate to about one step.
    /// </summary>
    public const float STEP = 0.01f;

    private readonly INetworkStatus previousNetwork;
    /// <summary>
    /// Starts online whatever the machine's real connection is; tests switch it through Online.
    /// </summary>
    private readonly DesktopNetworkStatus network = new() { Offline = false };

    /// <summary>
    /// The hooks run at different points: script before the SDK is built, settings before the
    /// config is made, and before once the config exists but the controller does not.
    /// </summary>
    public AdsRig(Action<AdSimulationScript>? script = null, Action<AdSettings>? settings = null, ISdkCallbackThread? callbacks = null, bool trackerReady = true, Action<AdsRig>? before = null)
    {
        Host = GameHost.Create();
        // The in-memory stores come from property initializers, which run ahead of this body, so
        // they can be used here already.
        StoredPrefs.Store = Prefs;
        TrackerManager.Sink = Analytics;
        AttributionTracker.Sink = Attribution;
        if (trackerReady)
            TrackerManager.NotifyTrackerReadyEvent();
        UiRuntime.Install(Host, new NullRenderBackend());
        CoreServicesTicker.Install(Host);
        // Must be read before the next line overwrites it, since Dispose hands it back.
        previousNetwork = Network.Status;
        Network.Status = network;

        Script = new AdSimulationScript();
        script?.Invoke(Script);
        // Used when a test does not bring its own callback thread.
        callbacks ??= new InlineSdkCallbacks();
        Sdk = new SimulatedMediationSdk(Script, callbacks).Install(Host);
        // Shares the SDK's clock and callback thread, so both simulations keep the same time.
        Publisher = new SimulatedPublisherPlugin(Script.Publisher, callbacks, Sdk.Clock).Register();
        Storage = DataAsset.Create<GameStorage>();
        Storage.InfoData.Initialization(null);
        Storage.RemoteData.Initialization(null);
        var authored = DataAsset.Create<AdSettings>();
        // Full-screen slots only, unless a test asks for the banner.
        authored.activeNetwork = [0, 0, 0, -IAAController.ACTIVE_NUMBER];
        authored.mediation = new AdSettings.MediationSettings
        {
            adPlatform = PLATFORM,
            sdkKey = "test-key",
            interstitialAdUnitId = INTERSTITIAL_UNIT,
            rewardedAdUnitId = REWARDED_UNIT,
            bannerAdUnitId = "test-banner",
        };
        // Runs after the defaults above are filled in, so a test's value wins, and before the
        // config is made from them.
        settings?.Invoke(authored);
        Settings = authored;
        Config = AdvertisingSetup.CreateConfig(Sdk, Storage, authored);
        // What a test changes before the controller is made and sets its adapters up.
        before?.Invoke(this);
        Controller = AdvertisingSetup.Install(Sdk, Config, authored, Toast);
        // Subscribed before the first step, so events raised from that frame on are recorded;
        // those raised during Install are not.
        Listen();
        Host.Step(STEP);
    }

    public GameHost Host { get; }

    public MemoryPrefsStore Prefs { get; } = new();

    public MemoryAnalyticsSink Analytics { get; } = new();

    public MemoryAttributionSink Attribution { get; } = new();

    public AdSimulationScript Script { get; }

    public SimulatedMediationSdk Sdk { get; }

    public SimulatedPublisherPlugin Publisher { get; }

    public GameStorage Storage { get; }

    /// <summary>
    /// Filled by the Initialization call in the constructor; the null-forgiving mark rests on that.
    /// </summary>
    public InfoData.Data Info => Storage.InfoData.data!;

    public RemoteData.Data Remote => Storage.RemoteData.data!;

    public InAppAdvertisingConfig Config { get; }

    public AdSettings Settings { get; }

    public IAAController Controller { get; }

    public RecordingToast Toast { get; } = new();

    /// <summary>Every ad event in order, as "what format[ at placement][: error]".</summary>
    public List<string> Events { get; } = new();

    /// <summary>The same events with the real time they came at.</summary>
    public List<(float Time, string Event)> Timeline { get; } = new();

    public bool Online
    {
        get => !network.Offline;
        // Tests think in terms of online while the network object stores offline, hence the
        // inversion both ways.
        set => network.Offline = !value;
    }

    public MediationNetworkManager Mediation => Adapter<MediationNetworkManager>();

    /// <summary>The first adapter of type <typeparamref name="T"/>.</summary>
    public T Adapter<T>() where T : AdsNetworkManager => (T)Array.Find(Controller.networks, n => n is T)!;

    /// <summary>The "ad_track" records sent so far, as "action format" with their parameters.</summary>
    public List<AnalyticsEntry> AdTracks => [.. Analytics.Entries.Where(e => e.Name == "ad_track")];

    /// <summary>
    /// Throws a clear message when a test reads the slot too early; InterstitialStatus is the form
    /// that can be polled before then.
    /// </summary>
    public MediationInterstitialAds Interstitial => Mediation.interstitialAds ?? throw new InvalidOperationException("no interstitial slot yet");

    public MediationRewardAds Rewarded => Mediation.rewardAds ?? throw new InvalidOperationException("no rewarded slot yet");

    /// <summary>The interstitial slot's state; NONE before the SDK has started.</summary>
    public AdsStatus InterstitialStatus => Mediation.interstitialAds?.adStatus ?? AdsStatus.NONE;

    /// <summary>
    /// Real time and not game time, so it goes on when a test sets the time scale to zero.
    /// </summary>
    public static float Now => (float)Time.RealtimeSinceStartup;

    public void Run(float seconds) => Host.RunFor(seconds, STEP);

    public void Frame() => Host.Step(STEP);

    /// <summary>Steps until the slots hold an ad (the interstitial one alone when <paramref name="rewarded"/> is false).</summary>
    public void RunUntilReady(bool rewarded = true) =>
        Assert.True(Host.RunUntil(() => Mediation.interstitialAds?.adStatus == AdsStatus.READY && (!rewarded || Mediation.rewardAds?.adStatus == AdsStatus.READY), (int)(60f / STEP), STEP),
            "the slots never became ready");

    /// <summary>
    /// The limit is turned into frames: 60 seconds at 0.01 each is 6000. Running out fails the test
    /// at this point instead of letting later checks mislead.
    /// </summary>
    public void RunUntil(Func<bool> condition, float seconds = 60f) =>
        Assert.True(Host.RunUntil(condition, (int)(seconds / STEP), STEP), "the condition never held");

    /// <summary>The player taps the ad's close button.</summary>
    public void CloseAd()
    {
        // A missing ad means the test has not waited for the overlay, so it stops here with a
        // message.
        var overlay = Sdk.Overlay ?? throw new InvalidOperationException("no ad on screen");
        overlay.Close();
    }

    public void Dispose()
    {
        // The status is shared by the whole process; this also drops any wrapper that a test has
        // put around the rig's network.
        Network.Status = previousNetwork;
        Config.Disable();
        MainThreadDispatcher.Instance?.Destroy();
        HostState.Begin();
    }

    /// <summary>
    /// The strings made here are compared literally by tests, so a change of wording breaks them.
    /// </summary>
    private void Listen()
    {
        InAppAdvertisingEvent.OnLoadingAds += c => Note($"request {c.adFormat}");
        InAppAdvertisingEvent.OnAdsLoaded += c => Note($"loaded {c.adFormat}");
        InAppAdvertisingEvent.OnAdsFailToLoad += c => Note($"load failed {c.adFormat}: {c.networkErrorInfo}");
        InAppAdvertisingEvent.OnAdsDisplay += c => Note($"shown {c.adFormat} at {c.placement}");
        InAppAdvertisingEvent.OnAdsDisplayFail += c => Note($"display failed {c.adFormat} at {c.placement}: {c.networkErrorInfo}");
        InAppAdvertisingEvent.OnAdsClick += c => Note($"click {c.adFormat} at {c.placement}");
        InAppAdvertisingEvent.OnEarnReward += c => Note($"reward at {c.placement}");
    }

    private void Note(string what)
    {
        // Both lists grow together, so an index into one is valid for the other.
        Events.Add(what);
        Timeline.Add((Now, what));
    }
}

/// <summary>
/// Keeps the texts in order and draws nothing, so a test can count how often the player was told
/// something.
/// </summary>
internal sealed class RecordingToast : IPhoneToast
{
    public List<string> Shown { get; } = new();

    public void Show(string text) => Shown.Add(text);
}
