/*
 * Receives the game's Java-style calls in Call, which records them, checks their arguments as a
 * Java signature would, and hands them to the load, show or banner method. Register must run first
 * so that the bridge can find this peer, and init must come before a load can succeed. There is
 * one interstitial slot: a load fills it by setting ready, and a show empties it. Results go back
 * as Java method names invoked on the listener through Answer. The small peers at the end imitate
 * the chain from host player to activity to application.
 */
using Spindle.Game.Advertising.Wendo;
using Spindle.Host.Diagnostics;
using Spindle.Host.Platform;
using Spindle.Host.Platform.Java;

namespace Spindle.Game.Advertising.Simulation;

/// <summary>
/// The desktop's stand-in for the publisher's Java ad plugin, registered under the plugin's class name so
/// that the publisher adapter's static calls reach it: it starts, loads and shows as the script's
/// "publisher" plan says, on the simulated network's timers, and calls the listener proxies back on the
/// callback thread, as the SDK does from its own. Its interstitial is the "TEST AD" window; its banner
/// answers loads only (no banner of the shipped priority table is the publisher's).
/// </summary>
public sealed class SimulatedPublisherPlugin : IJavaPeer
{
    public const string NETWORK_NAME = "Wendo";

    private readonly AdSimulationPlan plan;
    private readonly ISdkCallbackThread callbacks;
    private readonly SimulationClock clock;
    private readonly Func<bool> isReachable;
    /// <summary>
    /// Listeners of the load now running; a non-empty list also means that its timer is pending.
    /// </summary>
    private readonly List<JavaProxy> waiting = new();
    private bool ready;

    public SimulatedPublisherPlugin(AdSimulationPlan plan, ISdkCallbackThread callbacks, SimulationClock clock, Func<bool>? isReachable = null)
    {
        this.plan = plan;
        this.callbacks = callbacks;
        this.clock = clock;
        this.isReachable = isReachable ?? (static () => Network.IsReachable);
    }

    public bool IsInitialized { get; private set; }

    /// <summary>Every call the game made, with its arguments, in order.</summary>
    public List<(string Method, object?[] Args)> Calls { get; } = new();

    /// <summary>The interstitial on screen, or null.</summary>
    public TestAdOverlay? Overlay { get; private set; }

    /// <summary>Answers for the plugin's class and, unless something already does, the desktop's host player class.</summary>
    public SimulatedPublisherPlugin Register()
    {
        JavaBridge.Register(WendoNetworkManager.PLUGIN_CLASS, this);
        if (!JavaBridge.IsRegistered(WendoNetworkManager.HOST_PLAYER_CLASS))
            JavaBridge.Register(WendoNetworkManager.HOST_PLAYER_CLASS, new DesktopPlayer());
        return this;
    }

    public object? Call(string method, object?[] args)
    {
        // Recorded before the arguments are checked, so a call that ends in a JavaException is in
        // the list as well.
        Calls.Add((method, args));
        switch (method)
        {
            case "init":
                Expect<JavaObject>(method, args, 0, 1);
                // Takes effect at once, with no delay and no callback, so a load on the next line
                // already finds the plugin started.
                IsInitialized = true;
                return null;
            case "loadInterstitial":
                Expect<JavaObject>(method, args, 0, 2);
                // Expect has already proved the argument count, so Listener can index args without
                // a range check. Loading takes the slot listener, while showing takes the
                // interstitial's own AdListener.
                LoadInterstitial(Listener(method, args, 1, WendoAdsListener.INTERFACE));
                return null;
            case "showInterstitial":
                Expect<JavaObject>(method, args, 0, 2);
                ShowInterstitial(Listener(method, args, 1, WendoInterstitialAds.AdListener.INTERFACE));
                return null;
            case "showBanner":
                Expect<JavaObject>(method, args, 0, 4);
                // The two floats are checked for type only and do not affect the answer. A boxed
                // int or double fails here, as the match is on the exact type.
                Expect<float>(method, args, 1, 4);
                Expect<float>(method, args, 2, 4);
                ShowBanner(Listener(method, args, 3, WendoAdsListener.INTERFACE));
                return null;
            default:
                // An unknown name throws to the caller instead of being ignored, so a misspelt
                // method shows up on the desktop.
                throw new JavaException($"java.lang.NoSuchMethodError: {WendoNetworkManager.PLUGIN_CLASS}.{method}");
        }
    }

    public object? Get(string field) => throw new JavaException($"java.lang.NoSuchFieldError: {WendoNetworkManager.PLUGIN_CLASS}.{field}");

    private void LoadInterstitial(JavaProxy listener)
    {
        if (!IsInitialized)
        {
            Answer(listener, "onAdFailedToLoad");
            return;
        }
        if (ready)
        {
            Answer(listener, "onAdLoaded");
            return;
        }
        // A load asked while one runs is answered with it.
        waiting.Add(listener);
        // With two loads before the timer fires, the first makes the count 1 and schedules; the
        // second makes it 2 and returns. One outcome is drawn and both listeners get the same
        // answer.
        if (waiting.Count > 1)
            return;
        var outcome = plan.NextLoad();
        clock.Schedule(plan.LoadSeconds, () =>
        {
            // Reachability is read when the timer fires, so going offline during the delay turns a
            // Fill into a failure.
            ready = outcome == SimulatedLoad.Fill && isReachable();
            foreach (var each in waiting)
                Answer(each, ready ? "onAdLoaded" : "onAdFailedToLoad");
            // Emptied so that the next load brings the count back to 1 and starts a new timer;
            // left filled, later loads would wait without an answer.
            waiting.Clear();
        });
    }

    private void ShowInterstitial(JavaProxy listener)
    {
        if (!ready || Overlay is not null)
        {
            Answer(listener, "onAdsShowFail");
            return;
        }
        // The ad is spent before the plan is asked, so a failed or silent show needs a new load as
        // well.
        ready = false;
        switch (plan.NextShow())
        {
            case SimulatedShow.Fail:
                Answer(listener, "onAdsShowFail");
                return;
            case SimulatedShow.Silent:
                return;
        }
        Overlay = TestAdOverlay.Open(rewarded: false, 0f, NETWORK_NAME);
        Overlay.Clicked = () => Answer(listener, "onAdsClick");
        Overlay.Closed = () =>
        {
            // Cleared before the dismissal is posted, so a listener that loads and shows again is
            // not refused because of this overlay.
            Overlay = null;
            Answer(listener, "onAdsDismiss");
        };
    }

    private void ShowBanner(JavaProxy listener)
    {
        // Drawn from the same plan as the interstitial's loads, so a banner call takes its turn in
        // that sequence. Initialisation is tested only when the timer fires, so an init during the
        // delay still counts.
        var outcome = plan.NextLoad();
        clock.Schedule(plan.LoadSeconds, () =>
            Answer(listener, IsInitialized && outcome == SimulatedLoad.Fill && isReachable() ? "onAdLoaded" : "onAdFailedToLoad"));
    }

    /// <summary>
    /// Posted rather than invoked, so the listener does not run inside the game's own call. The
    /// callbacks used here take no arguments, hence the empty array.
    /// </summary>
    private void Answer(JavaProxy listener, string method) => callbacks.Post(() => listener.Invoke(method, []));

    private static void Expect<T>(string method, object?[] args, int index, int count)
    {
        // The count is tested first, which keeps args[index] in range. A null argument fails too,
        // because null matches no type pattern.
        if (args.Length != count || args[index] is not T)
            throw new JavaException($"java.lang.NoSuchMethodError: {WendoNetworkManager.PLUGIN_CLASS}.{method} takes {count} arguments, {typeof(T).Name} at {index}");
    }

    private static JavaProxy Listener(string method, object?[] args, int index, string javaInterface)
    {
        if (args[index] is not JavaProxy listener)
            throw new JavaException($"java.lang.NoSuchMethodError: {WendoNetworkManager.PLUGIN_CLASS}.{method} takes a listener at {index}");
        // The proxy's interface name stands in for Java's static typing: a load listener passed to
        // showInterstitial is refused here, not later when a callback has no match.
        if (listener.JavaInterface != javaInterface)
            throw new JavaException($"{WendoNetworkManager.PLUGIN_CLASS}.{method}: a {listener.JavaInterface} is not a {javaInterface}");
        return listener;
    }

    /// <summary>The desktop's host player class: its current activity, whose application is all the plugin is given.</summary>
    private sealed class DesktopPlayer : IJavaPeer
    {
        private readonly JavaObject activity = new("android.app.Activity", new Activity());

        public object? Call(string method, object?[] args) => throw new JavaException("java.lang.NoSuchMethodError: " + WendoNetworkManager.HOST_PLAYER_CLASS + "." + method);

        /// <summary>
        /// Only the current activity can be read; the same JavaObject is returned on each read.
        /// </summary>
        public object? Get(string field) => field == WendoNetworkManager.CURRENT_ACTIVITY
            ? activity
            : throw new JavaException("java.lang.NoSuchFieldError: " + WendoNetworkManager.HOST_PLAYER_CLASS + "." + field);
    }

    private sealed class Activity : IJavaPeer
    {
        private readonly JavaObject application = new("android.app.Application", new Application());

        public object? Call(string method, object?[] args) => method == "getApplication"
            ? application
            : throw new JavaException("java.lang.NoSuchMethodError: android.app.Activity." + method);

        public object? Get(string field) => throw new JavaException("java.lang.NoSuchFieldError: android.app.Activity." + field);
    }

    /// <summary>
    /// Has no members to call or read: it serves only as an object to pass along, and any use of it
    /// throws.
    /// </summary>
    private sealed class Application : IJavaPeer
    {
        public object? Call(string method, object?[] args) => throw new JavaException("java.lang.NoSuchMethodError: android.app.Application." + method);

        public object? Get(string field) => throw new JavaException("java.lang.NoSuchFieldError: android.app.Application." + field);
    }
}
