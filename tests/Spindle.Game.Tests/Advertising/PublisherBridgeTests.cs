/*
 * Checks the publisher adapter from the ad controller down to the calls that reach a simulated
 * Java plugin. Most tests build a rig with this adapter alone, step frames until its interstitial
 * slot or banner changes state, and then compare the plugin's recorded calls with the events
 * reported to the game. Outcomes travel the other way, from the plugin through listener proxies to
 * the slot and then to the game's callbacks. Two tests replace or remove the registered plugin
 * class before the adapter starts, to cover a plugin that is absent or refuses calls.
 */
using System.Numerics;
using Spindle.Game.Advertising;
using Spindle.Game.Advertising.Mediation;
using Spindle.Game.Advertising.Simulation;
using Spindle.Game.Advertising.Wendo;
using Spindle.Game.Boot;
using Spindle.Host.Diagnostics;
using Spindle.Host.Platform.Java;

namespace Spindle.Game.Tests.Advertising;

/// <summary>The publisher's ad SDK adapter, through the bridge to the simulated plugin's Java calls and listener proxies.</summary>
public sealed class PublisherBridgeTests : IDisposable
{
    private AdsRig rig = null!;

    public void Dispose() => rig.Dispose();

    /// <summary>The publisher's adapter alone: interstitials and the banner.</summary>
    private static void PublisherOnly(AdSettings s)
    {
        s.networks = [AdSettings.PUBLISHER];
        // With one network there is one entry for each format, in the order app-open,
        // interstitial, reward, banner: 0 for the two the adapter serves, -100 for the others.
        s.activeNetwork = [-100, 0, -100, 0];
        s.publisher = new AdSettings.PublisherSettings { adPlatform = "wendo", bannerPosition = new Vector2(12f, 34f) };
    }

    private WendoNetworkManager Publisher => rig.Adapter<WendoNetworkManager>();

    /// <summary>
    /// Throws with a message when the adapter has made no slot; tests that expect or allow that
    /// read interstitialAds themselves.
    /// </summary>
    private WendoInterstitialAds Slot => Publisher.interstitialAds ?? throw new InvalidOperationException("no interstitial slot");

    /// <summary>
    /// Method names in call order, so a test can compare the whole exchange with the plugin at
    /// once.
    /// </summary>
    private List<string> Calls => rig.Publisher.Calls.ConvertAll(c => c.Method);

    private List<double> Times(string what) => rig.Timeline.FindAll(e => e.Event.StartsWith(what, StringComparison.Ordinal)).ConvertAll(e => (double)e.Time);

    [Fact]
    public void The_adapter_starts_the_plugin_with_the_application_and_its_interstitial_loads_and_shows_through_the_listeners()
    {
        using var worker = new SdkCallbackWorker();
        var main = Environment.CurrentManagedThreadId;
        rig = new AdsRig(settings: PublisherOnly, callbacks: worker);
        var listened = new HashSet<int>();
        var handled = new HashSet<int>();
        InAppAdvertisingEvent.OnAdsLoaded += _ => handled.Add(Environment.CurrentManagedThreadId);
        InAppAdvertisingEvent.OnAdsDisplay += _ => handled.Add(Environment.CurrentManagedThreadId);
        // Lets the callback thread finish after each frame, so its reports are in before the
        // condition is read again. The bound of 6000 frames turns a missing report into a failed
        // assertion instead of a hang.
        bool Until(Func<bool> condition)
        {
            for (var i = 0; i < 6000 && !condition(); i++)
            {
                rig.Frame();
                worker.WaitIdle();
            }
            return condition();
        }

        // Read before the test steps any frame, so the plugin must have been started by the time
        // the rig is built. Its one argument is the application object, while the later load call
        // gets the activity.
        var init = rig.Publisher.Calls[0];
        Assert.Equal("init", init.Method);
        Assert.Equal("android.app.Application", Assert.IsType<JavaObject>(Assert.Single(init.Args)).ClassName);
        Assert.Equal(WendoNetworkManager.PLUGIN_CLASS, WendoNetworkManager.controller?.ClassName);
        // The banner slot waits for a show call: the SDK has its banner only once asked to show it.
        Assert.Equal(AdsStatus.NONE, Publisher.banner?.adStatus);

        Assert.True(Until(() => Publisher.interstitialAds?.adStatus == AdsStatus.READY));
        var load = rig.Publisher.Calls[1];
        Assert.Equal("loadInterstitial", load.Method);
        Assert.Same(WendoNetworkManager.activity, load.Args[0]);
        Assert.Equal(WendoAdsListener.INTERFACE, Assert.IsType<WendoAdsListener>(load.Args[1]).JavaInterface);

        var ran = new List<string>();
        IAAController.ShowInterstitialAds(() => ran.Add("closed"), "level_completed");
        Assert.True(rig.Controller.IsShieldOn);
        Assert.True(Until(() => rig.Publisher.Overlay is not null));
        // The show has a listener type of its own, apart from the one passed to the load. The
        // newest call is the show, because the overlay has only just opened.
        Assert.IsType<WendoInterstitialAds.AdListener>(rig.Publisher.Calls[^1].Args[1]);
        Assert.True(IAAController.IsAdsShowing());
        rig.Publisher.Overlay!.Click();
        rig.Publisher.Overlay!.Close();
        Assert.True(Until(() => ran.Count == 1));

        Assert.False(rig.Controller.IsShieldOn);
        // The slot waits before it loads again, so right after the close it is in neither LOADING
        // nor READY.
        Assert.Equal(AdsStatus.WAIT_LOADING, Slot.adStatus);
        Assert.Equal(["request Interstitial", "loaded Interstitial", "click Interstitial at level_completed", "shown Interstitial at level_completed"], rig.Events);
        // The plugin's listeners are called on the worker's thread, yet the game's handlers must
        // have run on the main thread and no other.
        Assert.Equal([main], handled);
        Assert.Equal(1, rig.Info.fullAdsCount.Value);
        Assert.True(Until(() => Slot.adStatus == AdsStatus.READY));
        Assert.Equal(["init", "loadInterstitial", "showInterstitial", "loadInterstitial"], Calls);
        // The first pair is skipped, while the other four must match in value and in order.
        Assert.Contains(rig.AdTracks, t => t.Pairs() is [_, "action_name=_show", "ad_platform=wendo", "status_internet=_1", "placement=level_completed"]);
    }

    [Fact]
    public void Failed_loads_back_off_two_four_and_up_to_sixty_four_seconds()
    {
        rig = new AdsRig(s =>
        {
            s.Publisher.LoadSeconds = 0f;
            s.Publisher.Loads.Add(SimulatedLoad.Fail);
        }, PublisherOnly);
        float[] waits = [2f, 4f, 8f, 16f, 32f, 64f, 64f];
        // The seven waits add up to 190 s, and the run lasts 192.5 s. The eighth failure starts
        // another wait of 64 s, so the count of exactly eight requests below leaves no room for an
        // early retry.
        rig.Run(1.5f + waits.Sum() + 1f);

        var requests = Times("request Interstitial");
        var failures = Times("load failed Interstitial");
        Assert.Equal(waits.Length + 1, requests.Count);
        for (var i = 0; i < waits.Length; i++)
            Assert.Equal(waits[i], requests[i + 1] - failures[i], 0.03f);
        Assert.Equal(AdsStatus.WAIT_LOADING, Slot.adStatus);
    }

    [Fact]
    public void A_show_that_fails_still_runs_the_callback_and_reloads_a_second_later()
    {
        rig = new AdsRig(s => s.Publisher.Shows.AddRange([SimulatedShow.Fail, SimulatedShow.Show]), PublisherOnly);
        rig.RunUntil(() => Slot.adStatus == AdsStatus.READY);
        var ran = new List<string>();

        IAAController.ShowInterstitialAds(() => ran.Add("callback"), "level_completed");
        rig.RunUntil(() => ran.Count == 1);
        var failed = AdsRig.Now;

        // The list entry must match in full, so the text ending after the colon means that this
        // failure carries no reason.
        Assert.Contains("display failed Interstitial at level_completed: ", rig.Events);
        Assert.False(rig.Controller.IsShieldOn);
        rig.RunUntil(() => Times("request Interstitial").Count == 2);
        Assert.Equal(FullScreenAdSlot.RELOAD_AFTER_SHOW, AdsRig.Now - failed, 0.05f);
    }

    [Fact]
    public void Rewarded_and_app_open_requests_are_refused_without_a_report_and_go_to_the_next_adapter()
    {
        rig = new AdsRig(settings: s =>
        {
            PublisherOnly(s);
            s.networks = [AdSettings.PUBLISHER, AdSettings.MEDIATION];
            // app-open [0, 1], interstitial [0, -99], reward [0, 1], banner [-100, -99]
            s.activeNetwork = [0, 1, 0, -99, 0, 1, -100, -99];
        });
        // Both adapters must hold an ad first; otherwise the reward could go to the mediation
        // network just because the publisher's slot was not ready.
        rig.RunUntil(() => rig.Mediation.rewardAds?.adStatus == AdsStatus.READY && Slot.adStatus == AdsStatus.READY);

        Assert.False(Publisher.ShowRewardsAds(null, null, "re_fill"));
        Assert.False(Publisher.ShowAppOpenAds(null, "test"));
        IAAController.ShowRewardAds(null, null, "re_fill");
        rig.RunUntil(() => rig.Sdk.Overlay is not null);

        Assert.True(rig.Sdk.Overlay!.IsRewarded);
        Assert.Null(rig.Publisher.Overlay);
        // A format the adapter does not serve is not a failed display, so the refusals must leave
        // no event that would count as one.
        Assert.DoesNotContain(rig.Events, e => e.StartsWith("display failed", StringComparison.Ordinal));
        Assert.DoesNotContain("showInterstitial", Calls);
    }

    [Fact]
    public void The_banner_is_asked_of_the_plugin_at_its_position_for_its_priority_and_stays_up_when_hidden()
    {
        rig = new AdsRig(settings: PublisherOnly);
        GameManager.IsStartGame = true;
        var status = new List<bool>();
        InAppAdvertisingEvent.OnBannerChangeStatus += status.Add;
        rig.Run(2f);
        Assert.DoesNotContain("showBanner", Calls);

        // The settings give this adapter's banner priority 0, so a request for priority 1 is
        // turned down.
        Assert.False(Publisher.ShowBanner(1));
        IAAController.ShowBanner();
        rig.RunUntil(() => Publisher.banner?.adStatus == AdsStatus.READY);
        var show = rig.Publisher.Calls.Find(c => c.Method == "showBanner");
        // Arguments 1 and 2 are the x and y of bannerPosition from the settings; argument 3 is the
        // listener.
        Assert.Equal([12f, 34f], show.Args[1..3]);
        Assert.IsType<WendoAdsListener>(show.Args[3]);
        Assert.Equal(1, Publisher.banner!.loadingTime);
        Assert.Contains("loaded Banner", rig.Events);
        Assert.Contains("shown Banner at ", rig.Events);

        IAAController.HideBanner();
        rig.Run(0.5f);
        Assert.Equal([true, false], status);
        // Hiding changes the status told to the game, but it makes no second showBanner call and
        // leaves the slot READY with its banner loaded.
        Assert.Equal(1, Calls.Count(c => c == "showBanner"));
        Assert.Equal(AdsStatus.READY, Publisher.banner.adStatus);
    }

    [Fact]
    public void Without_the_plugin_the_adapter_says_so_once_and_serves_nothing()
    {
        using var log = Log.Capture();
        // The class is taken away before the adapter starts, so its lookup fails and neither slot
        // is created.
        rig = new AdsRig(settings: PublisherOnly, before: _ => JavaBridge.Unregister(WendoNetworkManager.PLUGIN_CLASS));
        rig.Run(5f);

        Assert.Contains(log.Errors, e => e.Contains("ClassNotFoundException", StringComparison.Ordinal));
        // Five seconds of frames have passed, so a lookup repeated in each frame would have logged
        // more than one error.
        Assert.Single(log.Errors);
        Assert.Null(Publisher.interstitialAds);
        Assert.Null(Publisher.banner);
        Assert.False(Publisher.ShowInterstitialAds(null, "test"));
        Assert.Empty(rig.Publisher.Calls);
    }

    [Fact]
    public void A_load_call_the_plugin_refuses_fails_the_load_instead_of_leaving_it_running()
    {
        using var log = Log.Capture();
        // Takes the place of the simulated plugin before the adapter starts, so init succeeds and
        // each load call throws.
        rig = new AdsRig(settings: PublisherOnly, before: _ => JavaBridge.Register(WendoNetworkManager.PLUGIN_CLASS, new RefusingPlugin()));
        // Reaching the second retry shows that a throwing call is treated like a failed load: it
        // ends the attempt and the back-off starts the next one.
        rig.RunUntil(() => Slot.retryAttempt == 2);

        Assert.Equal(2, log.Errors.Count(e => e.Contains("the SDK's load call failed", StringComparison.Ordinal)));
        Assert.Equal(AdsStatus.WAIT_LOADING, Slot.adStatus);
        Assert.Equal(2, Times("load failed Interstitial").Count);
    }

    /// <summary>A plugin that starts but takes no load.</summary>
    private sealed class RefusingPlugin : IJavaPeer
    {
        /// <summary>
        /// Returns null for init, so the adapter goes on to create its slot; any other method
        /// throws as a Java call would.
        /// </summary>
        public object? Call(string method, object?[] args) => method == "init" ? null : throw new JavaException("java.lang.IllegalStateException: no activity");

        public object? Get(string field) => throw new JavaException("java.lang.NoSuchFieldError: " + field);
    }
}
