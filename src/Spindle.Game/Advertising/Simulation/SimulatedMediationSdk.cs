using Spindle.Game.Advertising.Sdk;
using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;
using Spindle.Host.Platform;
using Spindle.Host.Timing;

namespace Spindle.Game.Advertising.Simulation;

/// <summary>
/// The desktop's ad network: starts, loads and shows as its script says, on the host's real time, and
/// raises every callback on its callback thread. A shown ad is a full-window overlay.
/// </summary>
public sealed class SimulatedMediationSdk : IMediationSdk, IFrameSystem
{
    public const string NOT_INITIALIZED = "SDK not initialised";

    private readonly ISdkCallbackThread callbacks;
    private readonly Func<bool> isReachable;
    private bool initializing;

    public SimulatedMediationSdk(AdSimulationScript script, ISdkCallbackThread callbacks, Func<bool>? isReachable = null)
    {
        Script = script;
        this.callbacks = callbacks;
        this.isReachable = isReachable ?? (static () => Network.IsReachable);
        interstitial = new SimulatedFullScreenAds(this, script.Interstitial, rewarded: false);
        rewarded = new SimulatedFullScreenAds(this, script.Rewarded, rewarded: true);
        banner = new SimulatedBannerAds(this, script.Banner);
    }

    private readonly SimulatedFullScreenAds interstitial;
    private readonly SimulatedFullScreenAds rewarded;
    private readonly SimulatedBannerAds banner;

    public event Action? Initialized;

    public AdSimulationScript Script { get; }

    public bool IsInitialized { get; private set; }

    public string SdkKey { get; private set; } = string.Empty;

    public IMediationFullScreenAds Interstitial => interstitial;

    public IMediationFullScreenAds Rewarded => rewarded;

    public IMediationBannerAds Banner => banner;

    public SimulatedFullScreenAds InterstitialAds => interstitial;

    public SimulatedFullScreenAds RewardedAds => rewarded;

    public SimulatedBannerAds BannerAds => banner;

    /// <summary>The network's timers; a simulated network beside this one may share them.</summary>
    public SimulationClock Clock { get; } = new();

    /// <summary>The ad on screen, of either format, or null.</summary>
    public TestAdOverlay? Overlay => interstitial.Overlay ?? rewarded.Overlay;

    internal bool IsReachable => isReachable();

    /// <summary>Adds the SDK to <paramref name="host"/>'s frame loop, where its timers run.</summary>
    public SimulatedMediationSdk Install(GameHost host)
    {
        host.AddSystem(FramePhase.EarlyUpdate, this);
        return this;
    }

    public void Initialize(string sdkKey)
    {
        if (IsInitialized || initializing)
            return;
        if (string.IsNullOrEmpty(sdkKey))
        {
            Log.Error("Simulated ad SDK: no SDK key; the SDK does not start");
            return;
        }
        initializing = true;
        SdkKey = sdkKey;
        Schedule(Script.InitSeconds, () =>
        {
            IsInitialized = true;
            Post(() => Initialized?.Invoke());
        });
    }

    public void Tick(FramePhase phase)
    {
        Clock.Tick();
        banner.Tick();
    }

    internal void Schedule(float seconds, Action action) => Clock.Schedule(seconds, action);

    internal void Post(Action callback) => callbacks.Post(callback);
}
