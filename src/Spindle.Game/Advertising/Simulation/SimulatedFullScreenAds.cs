/*
 * Keeps a Unit record per ad unit id, which goes from idle to loading to ready and back to idle
 * when its ad is shown. Load draws an outcome from the plan and puts Complete on the owner's
 * timers; Complete stores the ad or reports why there is none. Show spends the stored ad and opens
 * the overlay, whose actions become events. Events go out through owner.Post, not from inside the
 * call that causes them. The owner must be initialised before a load can succeed, and its Overlay
 * spans both formats, so an interstitial and a rewarded ad cannot be up together.
 */
using Spindle.Game.Advertising.Sdk;
using Spindle.Host.Timing;

namespace Spindle.Game.Advertising.Simulation;

/// <summary>
/// One full-screen format of the simulated SDK: one ad per unit, loaded after the plan's delay with the
/// plan's outcome, and shown as an overlay that reports its close (and, for rewarded ads, the reward
/// once its countdown has run out).
/// </summary>
public sealed class SimulatedFullScreenAds : IMediationFullScreenAds
{
    public const string NO_FILL = "No fill";
    public const string NO_CONNECTION = "No internet connection";
    public const string NOT_READY = "Ad not ready";
    public const string DISPLAY_FAILED = "Ad failed to display";
    public const string ALREADY_SHOWING = "Another ad is showing";
    public const string REWARD_LABEL = "reward";

    private readonly SimulatedMediationSdk owner;
    private readonly AdSimulationPlan plan;
    private readonly bool rewarded;
    private readonly Dictionary<string, Unit> units = new(StringComparer.Ordinal);

    internal SimulatedFullScreenAds(SimulatedMediationSdk owner, AdSimulationPlan plan, bool rewarded)
    {
        this.owner = owner;
        this.plan = plan;
        this.rewarded = rewarded;
    }

    public event Action<string, MediationAdInfo>? Loaded;

    public event Action<string, MediationErrorInfo>? LoadFailed;

    public event Action<string, MediationErrorInfo, MediationAdInfo?>? DisplayFailed;

    public event Action<string, MediationAdInfo>? Hidden;

    public event Action<string, MediationAdInfo>? Clicked;

    public event Action<string, MediationAdInfo>? RevenuePaid;

    public event Action<string, MediationReward, MediationAdInfo>? RewardReceived;

    /// <summary>The overlay of the ad on screen, or null.</summary>
    public TestAdOverlay? Overlay { get; private set; }

    /// <summary>Loads asked of the network, for tests and the soak.</summary>
    public int LoadRequests => LoadLog.Count;

    /// <summary>Every load asked of the network: the real time and the unit.</summary>
    public List<(double Time, string AdUnitId)> LoadLog { get; } = new();

    public void Load(string adUnitId)
    {
        // Logged before any check, so a load that is refused, ignored or answered from the stored
        // ad counts in LoadRequests too.
        LoadLog.Add((Time.RealtimeSinceStartup, adUnitId));
        if (!owner.IsInitialized)
        {
            // Returns before the unit is touched, so Loading stays false and the same unit can be
            // loaded once the SDK has started.
            owner.Post(() => LoadFailed?.Invoke(adUnitId, new MediationErrorInfo(SimulatedMediationSdk.NOT_INITIALIZED, string.Empty)));
            return;
        }
        var unit = UnitOf(adUnitId);
        // A running load absorbs this one: no second timer starts, no outcome is drawn, and one
        // Loaded or LoadFailed answers both.
        if (unit.Loading)
            return;
        if (unit.Ready is { } ready)
        {
            owner.Post(() => Loaded?.Invoke(adUnitId, ready));
            return;
        }
        unit.Loading = true;
        // Drawn when the load is asked for, not when it ends, so units loading side by side take
        // outcomes in the order of their requests.
        var outcome = plan.NextLoad();
        owner.Schedule(plan.LoadSeconds, () => Complete(adUnitId, unit, outcome));
    }

    public void SetExtraParameter(string adUnitId, string key, string value) => UnitOf(adUnitId).Parameters[key] = value;

    /// <summary>An option the game set on a unit, or null.</summary>
    public string? ExtraParameter(string adUnitId, string key) =>
        units.TryGetValue(adUnitId, out var unit) && unit.Parameters.TryGetValue(key, out var value) ? value : null;

    public bool IsReady(string adUnitId) => units.TryGetValue(adUnitId, out var unit) && unit.Ready is not null;

    public void Show(string adUnitId)
    {
        var unit = UnitOf(adUnitId);
        if (unit.Ready is not { } info)
        {
            owner.Post(() => DisplayFailed?.Invoke(adUnitId, new MediationErrorInfo(NOT_READY, string.Empty), null));
            return;
        }
        // Checked before the ad is spent: Ready is kept, so this ad can still be shown after the
        // other one closes.
        if (owner.Overlay is not null)
        {
            owner.Post(() => DisplayFailed?.Invoke(adUnitId, new MediationErrorInfo(ALREADY_SHOWING, string.Empty), info));
            return;
        }
        // Spent before the plan decides, so a failed or silent show also uses up the ad and the
        // unit needs a new load.
        unit.Ready = null;
        switch (plan.NextShow())
        {
            case SimulatedShow.Fail:
                owner.Post(() => DisplayFailed?.Invoke(adUnitId, new MediationErrorInfo(DISPLAY_FAILED, $"{info.NetworkName}: the creative could not be shown"), info));
                return;
            case SimulatedShow.Silent:
                // A network that takes the ad and never reports back.
                return;
        }
        Overlay = TestAdOverlay.Open(rewarded, rewarded ? plan.RewardSeconds : 0f, info.NetworkName);
        // The actions capture this show's info, since unit.Ready is already null and may hold a
        // newer ad by the time the player taps.
        Overlay.Clicked = () => owner.Post(() => Clicked?.Invoke(adUnitId, info));
        Overlay.Rewarded = () => owner.Post(() => RewardReceived?.Invoke(adUnitId, new MediationReward(REWARD_LABEL, 1), info));
        Overlay.Closed = () =>
        {
            // Cleared before Hidden is posted, so a handler that shows the next ad at once is not
            // refused because of this one.
            Overlay = null;
            owner.Post(() => Hidden?.Invoke(adUnitId, info));
        };
        owner.Post(() => RevenuePaid?.Invoke(adUnitId, info));
    }

    private void Complete(string adUnitId, Unit unit, SimulatedLoad outcome)
    {
        // Cleared on every path, as Load would otherwise go on ignoring this unit.
        unit.Loading = false;
        var network = owner.Script.NetworkName;
        // Reachability is read once the delay has run out and outranks the outcome: a drawn Fill
        // still ends as NO_CONNECTION when offline.
        if (!owner.IsReachable)
        {
            owner.Post(() => LoadFailed?.Invoke(adUnitId, new MediationErrorInfo(NO_CONNECTION, $"{network}: offline")));
            return;
        }
        if (outcome == SimulatedLoad.Fail)
        {
            owner.Post(() => LoadFailed?.Invoke(adUnitId, new MediationErrorInfo(NO_FILL, $"{network}: no ad to serve")));
            return;
        }
        var info = new MediationAdInfo(network, adUnitId, owner.Script.Revenue, $"{network}/{adUnitId}", string.Empty);
        unit.Ready = info;
        owner.Post(() => Loaded?.Invoke(adUnitId, info));
    }

    /// <summary>
    /// Creates the record on first use, so parameters can be set before the first load; IsReady and
    /// ExtraParameter look up without creating one.
    /// </summary>
    private Unit UnitOf(string adUnitId)
    {
        if (!units.TryGetValue(adUnitId, out var unit))
            units[adUnitId] = unit = new Unit();
        return unit;
    }

    /// <summary>
    /// Loading and Ready are never set together: a load starts only while Ready is null, and
    /// Complete clears Loading before it stores the ad.
    /// </summary>
    private sealed class Unit
    {
        public readonly Dictionary<string, string> Parameters = new(StringComparer.Ordinal);
        public bool Loading;
        public MediationAdInfo? Ready;
    }
}
