using System.Globalization;
using System.Net.NetworkInformation;
using Spindle.Game.Advertising;
using Spindle.Game.Core.LifeSystem;
using Spindle.Game.Core.GameUtilities.Clock;
using Spindle.Game.Data;
using Spindle.Game.GamePlay.Logic;
using Spindle.Game.PerformanceTracker;
using Spindle.Game.PerformanceTracker.Attribution;
using Spindle.Game.Purchasing;
using Spindle.Game.Purchasing.Store;
using Spindle.Game.UI.Toast;
using Spindle.Host.Hosting;
using Spindle.Host.Platform;
using Spindle.Host.Routines;

namespace Spindle.Game.Core.RunState;

/// <summary>
/// The game's state for one run of the host: the job runner, the rules engine's counters and random
/// source, the level owner's flags, the clock, analytics, the dispatcher queue and the service hooks
/// that live across scenes. The static entry points the game names (<c>UpdateManager</c>'s statics,
/// <c>Instance</c> properties, <c>LogicManager.WoolCount</c>, <c>GameConfig.TIME_SCALE_MUL</c>…) are
/// one-line forwarders to <see cref="Current"/>; a new host makes a new one. A new service adds its
/// fields here, grouped under a comment naming the type that reads them.
/// </summary>
public sealed class GameState
{
    /// <summary>The game state of the running host.</summary>
    public static GameState Current => HostState.Current.Get<GameState>();

    public GameState()
    {
        Runner = UpdateManager.ForNewRun(this);
    }

    // UpdateManager: the last created runner.
    internal UpdateManager Runner;

    // LogicManager: items left on the board, the source of every random choice of the rules.
    internal int WoolCount;

    /// <summary>
    /// Where the rules engine takes its random choices (mix-up, auto play). Seed it before a level loads
    /// (<see cref="Seed"/>) and a whole run repeats.
    /// </summary>
    public Random Random { get; private set; } = new();

    /// <summary>From now on every random choice of the run (the engine's, the game's, the host's) follows <paramref name="seed"/>.</summary>
    public void Seed(int seed)
    {
        Random = new Random(seed);
        HostRandom.InitState(seed);
    }

    // PutInBagAnimation: flight ids, handed out in creation order, and the next one allowed to start.
    internal long PutInBagAnimationId;
    internal long CurrentAnimationId;

    // GameConfig: the time-scale multiplier and the loaded tuning asset.
    internal float TimeScaleMul = 1f;
    internal GameConfig? Config;
    internal bool ConfigLoaded;
    internal GameConfig? FallbackConfig;

    // GamePlayManager and the level's analytics.
    internal bool IsAutoPlay;
    internal bool CanShowTutorial;
    internal bool IsLoadingUICompleted;
    internal float TrackTimeStart;
    internal bool TrackUseBooster;
    internal int TrackAdsCount;
    internal string TrackMode = GamePlay.GamePlayTracking.MODE_NORMAL;

    // MainMenuElement: the remove-ads offer is due.
    internal bool ShowPopupAds;

    // GameManager and RemoteDataLoader: the manager, the remote-settings service's state and the loading
    // screen's timing record (the started flag is the game manager's, below).
    internal Boot.GameManager? GameManager;
    internal bool RemoteIsInitialized;
    internal bool RemoteIsInitializing;
    internal bool RemoteCanRelease;
    internal bool RemoteIsStartGame;
    internal Boot.Loading.RemoteDataLoader.LoadingTracking? RemoteLoadingTracking;

    // TrackerManager: readiness, its one-shot handlers and the sink.
    internal Action? OnTrackerReady = TrackerManager.SetDeviceUserId;
    internal IAnalyticsSink? AnalyticsSink;
    internal bool TrackerReady;

    // MainThreadDispatcher: its queue (guarded by the delay list), the instance and the singleton action.
    internal readonly List<Action> DispatcherCallbacks = new();
    internal readonly List<float> DispatcherTimes = new();
    internal MainThreadDispatcher? Dispatcher;
    internal volatile bool DispatcherInitialized;
    internal Action? SingletonCallback;
    internal float SingletonTimeCountdown = -1f;

    // Clock and ServerClock: the running clock, its service and the device's time.
    internal bool ClockStarted;
    internal IClock? Clock;
    internal IWebRequests? WebRequests;
    internal string ServiceAddress = string.Empty;
    internal Func<bool> IsNetworkReachable = NetworkInterface.GetIsNetworkAvailable;
    internal TimeProvider DeviceTime = TimeProvider.System;
    internal Action? CallbackOnGetDataServer;
    internal bool IsServerTime;

    // Service hooks: set by the lives service and the preference store when they start.
    internal Action<int>? AddLife;
    internal Action<string, int>? SetIntPreference;
    internal string[] DefaultBiddingAdUnits = RemoteData.PUBLISHER_BIDDING_AD_UNITS;

    // IAAController, the ad hub's listeners and the mediation revenue listeners.
    internal IAAController? AdController;
    internal readonly InAppAdvertisingEvent.Listeners Ads = new();
    internal Advertising.Mediation.OnMediationAdsRevenue? AdsRevenue;

    // WendoNetworkManager: the publisher SDK's plugin class and the host's activity.
    internal Spindle.Host.Platform.Java.JavaClass? WendoController;
    internal Spindle.Host.Platform.Java.JavaObject? WendoActivity;

    // GameManager: the game counts as started (the main menu has appeared).
    internal bool IsStartGame;
    // RewardParticleTarget and RuntimeUtilities: the enabled fly-in targets and the shared fly-in action.
    internal readonly List<UI.Reward.RewardParticleTarget> ParticleTargets = new(5);
    internal Action<Data.Item.ItemType, Host.Scenes.Transform, Host.Rendering.Sprite?, Action?, Action?>? ActiveParticleUpdateResource;

    // ReviewManager: the in-app review service (the desktop's test review unless a test sets another).
    internal UI.Review.IInAppReview? ReviewService;

    // AudioConfigurationSO: instance ids.
    internal int NextAudioConfigurationId;

    // LifeManager: the lives service of the run and the most lives it keeps.
    internal LifeManager? LifeService;
    internal int MaxLives = LifeManager.DEFAULT_MAX_LIVES;

    // IAPController and IAPCallback: the controller, the store it drives, its start flag, price culture
    // and price listeners, the seams the boot sets, and the purchase events' listeners.
    internal IAPController? PurchaseController;
    internal IStoreService? Store;
    internal bool StoreStarting;
    internal CultureInfo? PriceCulture;
    internal Action? OnPricesChanged;
    internal Func<IAPConfig, IStoreService>? StoreFactory;
    internal Func<string, HostTask>? CloudServices;
    internal Func<bool>? DeliveryGate;
    internal Action? OnStartTransaction;
    internal Action? OnEndTransaction;
    internal Action? OnHandlingTransaction;
    internal IAPCallback.OnRewardHandler? OnReward;

    // AttributionTracker: where attribution events go and the tokens they carry.
    internal IAttributionSink? AttributionSink;
    internal AttributionSettings? AttributionSettings;

    // ToastManager: the toast canvas and the toasts on screen.
    internal ToastManager? Toasts;
    internal int ToastCount;

    // CameraStackMember: the base camera whose stack overlays join.
    internal Spindle.Host.Rendering.Camera? CameraStackBase;

    // DebugUtility, DebugStyles and BaseDebug: developer mode as read this run, the panels' skin and
    // styles, and the shared overlay with its blockers.
    internal bool? IsDeveloper;
    internal Spindle.Host.UI.Immediate.GUISkin? DebugSkin;
    internal Core.GUIDebug.DebugStyles.Cache? DebugStyleCache;
    internal int DebugCanvasActiveCount;
    internal Spindle.Host.Scenes.GameObject? DebugCanvas;
    internal Spindle.Host.UI.Image[] DebugImageBackground = [];

    // IAATableGUI: whether a table was made, and its log.
    internal bool IAATableExits;
    internal readonly List<Advertising.IAATableGUI.IAALog> IAALogs = new();
}
