/*
 * Plays load and show scripts against the full-screen ad slots on a simulated network and checks
 * the times, the reported events and the callbacks. Each test builds its own rig, because the
 * script and settings are passed in as it is created, then steps frames until a slot or the
 * overlay reaches a state. Shows mostly start at IAAController and end when the test closes the
 * overlay, the display fails or the time-out passes. Waits are measured between entries of the
 * rig's timeline, with a small tolerance because time moves in whole frames. Two tests put a relay
 * between a second slot and the network to cause faults the script does not offer.
 */
using Spindle.Game.Advertising;
using Spindle.Game.Advertising.Mediation;
using Spindle.Game.Advertising.Sdk;
using Spindle.Game.Advertising.Simulation;
using Spindle.Host.Diagnostics;

namespace Spindle.Game.Tests.Advertising;

/// <summary>The full-screen slots over the simulated network: reload waits, show outcomes and the reward.</summary>
public sealed class MediationSlotTests : IDisposable
{
    /// <summary>
    /// Marks left by the callbacks a test passes in, in the order they ran.
    /// </summary>
    private readonly List<string> ran = new();
    /// <summary>
    /// Assigned by each test, not by a constructor; a test that left it null would fail in Dispose.
    /// </summary>
    private AdsRig rig = null!;

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Gives the times of the events that start with the text, in timeline order, so that
    /// failures[i] pairs with requests[i + 1], the retry that follows it.
    /// </summary>
    private List<float> Times(string what) => rig.Timeline.FindAll(e => e.Event.StartsWith(what, StringComparison.Ordinal)).ConvertAll(e => e.Time);

    [Fact]
    public void Failed_loads_back_off_two_four_and_eight_seconds_and_a_success_resets_the_back_off()
    {
        // Loads 0 to 2 fail and load 3 fills, which gives the waits 2, 4 and 8 s. Load 4, the one
        // after the show, fails again, and load 5 fills.
        rig = new AdsRig(s =>
        {
            s.Interstitial.LoadSeconds = 0.5f;
            s.Interstitial.Loads.AddRange([SimulatedLoad.Fail, SimulatedLoad.Fail, SimulatedLoad.Fail, SimulatedLoad.Fill, SimulatedLoad.Fail, SimulatedLoad.Fill]);
        });
        rig.RunUntil(() => rig.InterstitialStatus == AdsStatus.READY);
        var requests = Times("request Interstitial");
        var failures = Times("load failed Interstitial");

        Assert.Equal(3, failures.Count);
        // The wait runs from the failure to the next request, so the 0.5 s a load takes is not
        // part of it: 2^1, 2^2 and 2^3 seconds for i = 0, 1 and 2.
        for (var i = 0; i < 3; i++)
            Assert.Equal(MathF.Pow(2f, i + 1), requests[i + 1] - failures[i], 0.03f);
        Assert.Equal(0, rig.Interstitial.retryAttempt);

        // Shown and closed: the reload comes after 1 s, fails, and waits 2 s again, not 16.
        IAAController.ShowInterstitialAds(null, "test");
        rig.RunUntil(() => rig.Sdk.Overlay is not null);
        rig.CloseAd();
        var closed = AdsRig.Now;
        rig.RunUntil(() => rig.InterstitialStatus == AdsStatus.READY);
        requests = Times("request Interstitial");
        failures = Times("load failed Interstitial");
        // Request 4 is the first after the close. It ends in failure 3, the fourth in total, and
        // request 5 follows that.
        Assert.Equal(1f, requests[4] - closed, 0.03f);
        Assert.Equal(2f, requests[5] - failures[3], 0.03f);
    }

    [Fact]
    public void The_back_off_stops_growing_at_sixty_four_seconds()
    {
        // The single Fail has to serve all the loads of this test, as eight failures in a row are
        // read below.
        rig = new AdsRig(s =>
        {
            s.Interstitial.LoadSeconds = 0f;
            s.Interstitial.Loads.Add(SimulatedLoad.Fail);
        });
        // The waits add up to 254 s; the 2 s on top leave room for the start, so that the ninth
        // request, requests[8], is on the timeline.
        rig.Run(2f + 4f + 8f + 16f + 32f + 64f + 64f + 64f + 2f);

        var requests = Times("request Interstitial");
        var failures = Times("load failed Interstitial");
        float[] waits = [2f, 4f, 8f, 16f, 32f, 64f, 64f, 64f];
        for (var i = 0; i < waits.Length; i++)
            Assert.Equal(waits[i], requests[i + 1] - failures[i], 0.03f);
    }

    [Fact]
    public void Offline_the_slot_asks_the_network_nothing_and_tries_again_every_fifteen_seconds()
    {
        rig = new AdsRig();
        rig.Online = false;
        // The slot may not exist in the first frames, hence the null check. loadingTime goes up
        // with each attempt, even one that stops at the missing connection, so it can time the
        // attempts although no request is made.
        rig.RunUntil(() => rig.Mediation.interstitialAds?.loadingTime == 1);
        Assert.Equal(AdsStatus.WAIT_LOADING, rig.Interstitial.adStatus);

        for (var attempt = 2; attempt <= 4; attempt++)
        {
            var before = AdsRig.Now;
            rig.RunUntil(() => rig.Interstitial.loadingTime == attempt);
            Assert.Equal(InAppAdvertisingConfig.TIME_REQUEST_INTERNET, AdsRig.Now - before, 0.03f);
            Assert.Equal(AdsStatus.WAIT_LOADING, rig.Interstitial.adStatus);
        }
        // Four attempts have passed by now, yet none has reached the network, neither as a call
        // nor as a reported request.
        Assert.Equal(0, rig.Sdk.InterstitialAds.LoadRequests);
        Assert.DoesNotContain(rig.Events, e => e.StartsWith("request", StringComparison.Ordinal));

        rig.Online = true;
        // Being online again does not cut the current wait short. The 15 s cover what is left of
        // it, the next 5 s cover the load, and one request must be enough.
        rig.Run(15f);
        rig.RunUntil(() => rig.InterstitialStatus == AdsStatus.READY, 5f);
        Assert.Equal(1, rig.Sdk.InterstitialAds.LoadRequests);
    }

    [Fact]
    public void A_network_that_drops_during_a_load_fails_it_and_the_slot_backs_off()
    {
        rig = new AdsRig();
        rig.RunUntil(() => rig.InterstitialStatus == AdsStatus.LOADING);
        rig.Online = false;
        // The drop comes after the request went out, so it counts as a failed load and raises
        // retryAttempt, unlike a connection already missing before the request.
        rig.RunUntil(() => rig.Interstitial.retryAttempt == 1);

        Assert.Contains($"load failed Interstitial: {SimulatedFullScreenAds.NO_CONNECTION}", rig.Events);
        Assert.Equal(AdsStatus.WAIT_LOADING, rig.Interstitial.adStatus);
    }

    [Fact]
    public void A_display_failure_during_a_load_starts_no_second_load()
    {
        // The load must be long enough to still be running when both reload attempts come due.
        rig = new AdsRig(s => s.Interstitial.LoadSeconds = 3f);
        rig.RunUntil(() => rig.Sdk.IsInitialized);
        var relay = new RelayAds(rig.Sdk.Interstitial);
        // A second slot under its own unit id, fed through the relay; the rig's own interstitial
        // slot goes on beside it and does not touch the relay's load count.
        var slot = new MediationInterstitialAds("second-unit", AdsRig.PLATFORM, relay, 60f);
        rig.RunUntil(() => slot.adStatus == AdsStatus.LOADING);
        using var log = Log.Capture();

        // The network reports a failure out of turn, while the slot is loading.
        relay.RaiseDisplayFailed("second-unit");
        // A reload one second after the false failure would fall within these 1.5 s. The one asked
        // for by hand comes due at about 2.5 s, still inside the 3 s load, so neither may start a
        // load of its own.
        rig.Run(1.5f);
        slot.DelayLoadAds(1f);
        rig.RunUntil(() => slot.adStatus == AdsStatus.READY);
        // Time for a late reload to show itself after the slot has become ready.
        rig.Run(3f);

        Assert.Equal(1, relay.loads);
        Assert.Equal(AdsStatus.READY, slot.adStatus);
        Assert.False(rig.Controller.IsShieldOn);
        Assert.DoesNotContain(rig.Events, e => e.StartsWith("display failed", StringComparison.Ordinal));
        Assert.Single(log.Warnings);
    }

    [Theory]
    [InlineData(AdFormat.Interstitial, "Interstitial")]
    [InlineData(AdFormat.AppOpen, "Open_Ad")]
    [InlineData(AdFormat.Reward, "Rewarded_Video")]
    public void A_show_before_the_ad_is_ready_is_refused_and_reported_with_the_requested_format(AdFormat format, string text)
    {
        rig = new AdsRig();
        // Long enough for the slots to exist, too short for a load to have begun.
        rig.Run(0.6f);
        Assert.Equal(AdsStatus.WAIT_LOADING, rig.Interstitial.adStatus);

        // Asks the adapter directly, because its result tells whether the show was taken on.
        var accepted = format switch
        {
            AdFormat.AppOpen => rig.Mediation.ShowAppOpenAds(null, "test"),
            AdFormat.Interstitial => rig.Mediation.ShowInterstitialAds(null, "test"),
            _ => rig.Mediation.ShowRewardsAds(null, null, "test"),
        };

        Assert.False(accepted);
        // Compares the whole event list, so it also shows that no request went out and that the
        // refusal was reported once, under the format asked for.
        Assert.Equal([$"display failed {text} at test: {AdsNetworkManager.AD_NOT_READY}"], rig.Events);
    }

    [Theory]
    [InlineData(2f, false)]
    [InlineData(6f, true)]
    public void A_rewarded_ad_grants_only_when_its_countdown_has_run_out(float closeAfter, bool granted)
    {
        rig = new AdsRig(s => s.Rewarded.RewardSeconds = 5f);
        rig.RunUntilReady();

        // With the countdown at 5 s, a close after 2 s brings the callback alone. After 6 s the
        // reward has already been granted while the ad was open, so "reward" comes before
        // "callback".
        IAAController.ShowRewardAds(() => ran.Add("callback"), () => ran.Add("reward"), "re_fill");
        rig.RunUntil(() => rig.Sdk.Overlay is not null);
        rig.Run(closeAfter);
        rig.CloseAd();
        rig.Run(1f);

        Assert.Equal(granted ? ["reward", "callback"] : ["callback"], ran);
        Assert.Equal(granted, rig.Events.Contains("reward at re_fill"));
        Assert.Contains("shown Rewarded_Video at re_fill", rig.Events);
    }

    [Fact]
    public void The_reward_comes_a_twentieth_of_a_second_after_the_network_reports_it_and_once()
    {
        rig = new AdsRig(s => s.Rewarded.RewardSeconds = 1f);
        rig.RunUntilReady();
        var grantedAt = new List<float>();

        IAAController.ShowRewardAds(null, () => grantedAt.Add(AdsRig.Now), "re_fill");
        rig.RunUntil(() => rig.Sdk.Overlay is not null);
        var overlay = rig.Sdk.Overlay!;
        // Waits for the network's report while the ad is still open, so the delay is measured from
        // the report and not from the close.
        rig.RunUntil(() => overlay.Granted);
        var reported = AdsRig.Now;
        rig.Run(1f);
        rig.CloseAd();
        rig.Run(1f);

        // Measured against a twentieth of a second, the tolerance of 0.025 s is narrow enough to
        // reject a grant made in the same frame as the report.
        Assert.Equal(reported + MediationRewardAds.REWARD_DELAY, Assert.Single(grantedAt), 0.025f);
        Assert.Single(rig.Events, e => e == "reward at re_fill");
    }

    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Reward)]
    public void A_display_failure_still_runs_the_callback_and_reloads_after_a_second(AdFormat format)
    {
        rig = new AdsRig(s =>
        {
            s.Interstitial.Shows.AddRange([SimulatedShow.Fail, SimulatedShow.Show]);
            s.Rewarded.Shows.AddRange([SimulatedShow.Fail, SimulatedShow.Show]);
        });
        rig.RunUntilReady();
        MediationBaseAds slot = format == AdFormat.Interstitial ? rig.Interstitial : rig.Rewarded;
        // Adds up both slots' requests, so the check for one more load works for either format and
        // also fails if the other slot reloads.
        var requests = rig.Sdk.InterstitialAds.LoadRequests + rig.Sdk.RewardedAds.LoadRequests;

        if (format == AdFormat.Interstitial)
            IAAController.ShowInterstitialAds(() => ran.Add("callback"), "test");
        else
            IAAController.ShowRewardAds(() => ran.Add("callback"), () => ran.Add("reward"), "test");
        rig.RunUntil(() => ran.Count > 0);
        var failed = AdsRig.Now;
        rig.RunUntil(() => slot.adStatus == AdsStatus.LOADING);

        // For the rewarded format this also proves that a failed display grants nothing, since
        // "reward" would be in the list.
        Assert.Equal(["callback"], ran);
        Assert.Equal(1f, AdsRig.Now - failed, 0.03f);
        Assert.Equal(requests + 1, rig.Sdk.InterstitialAds.LoadRequests + rig.Sdk.RewardedAds.LoadRequests);
        Assert.False(rig.Controller.IsShieldOn);
        // NextTimeShowAds is float.MaxValue while a show is under way; a value left there would
        // hold back later interstitials for good.
        Assert.True(rig.Controller.NextTimeShowAds < float.MaxValue);
        Assert.Contains(rig.Events, e => e.StartsWith("display failed", StringComparison.Ordinal) && e.EndsWith(SimulatedFullScreenAds.DISPLAY_FAILED, StringComparison.Ordinal));
    }

    [Fact]
    public void A_show_that_never_reports_back_counts_as_a_display_failure_after_the_time_out()
    {
        // Silent makes the first show end without any report, so the 20 s time-out is the one
        // thing left that can end it.
        rig = new AdsRig(s => s.Interstitial.Shows.AddRange([SimulatedShow.Silent, SimulatedShow.Show]), s => s.showTimeout = 20f);
        rig.RunUntilReady();
        using var log = Log.Capture();

        IAAController.ShowInterstitialAds(() => ran.Add("callback"), "level_completed");
        // Just short of the 20 s limit the show still counts as running; the next second takes it
        // to 20.5 s and past the limit.
        rig.Run(19.5f);
        Assert.True(rig.Controller.IsShieldOn);
        Assert.Equal(float.MaxValue, rig.Controller.NextTimeShowAds);
        rig.Run(1f);

        Assert.False(rig.Controller.IsShieldOn);
        Assert.True(rig.Controller.NextTimeShowAds < float.MaxValue);
        Assert.Equal(["callback"], ran);
        Assert.Contains($"display failed Interstitial at level_completed: {MediationBaseAds.SHOW_TIMED_OUT}", rig.Events);
        Assert.Single(log.Warnings);
        rig.RunUntil(() => rig.InterstitialStatus == AdsStatus.READY);
    }

    [Fact]
    public void A_close_that_comes_after_the_time_out_is_ignored_and_keeps_the_next_ad()
    {
        rig = new AdsRig(settings: s => s.showTimeout = 10f);
        rig.RunUntilReady();
        IAAController.ShowInterstitialAds(() => ran.Add("callback"), "level_completed");
        rig.RunUntil(() => rig.Sdk.Overlay is not null);
        // The show times out at about 10 s with its overlay still up, and the slot reloads a
        // second later, so by 13 s it holds a fresh ad.
        rig.Run(13f);
        Assert.Equal(AdsStatus.READY, rig.Interstitial.adStatus);

        // This close belongs to the show already given up. Handling it would run the callback a
        // second time, report a shown ad and use up the one just loaded.
        rig.CloseAd();
        rig.Run(2f);

        Assert.Equal(["callback"], ran);
        Assert.Equal(AdsStatus.READY, rig.Interstitial.adStatus);
        Assert.DoesNotContain(rig.Events, e => e.StartsWith("shown", StringComparison.Ordinal));
    }

    [Fact]
    public void A_show_call_that_throws_ends_the_show_at_once()
    {
        rig = new AdsRig();
        rig.RunUntilReady();
        var broken = new RelayAds(rig.Sdk.Interstitial) { throwOnShow = true };
        var slot = new MediationInterstitialAds(AdsRig.INTERSTITIAL_UNIT + "-2", AdsRig.PLATFORM, broken, 60f);
        rig.RunUntil(() => slot.adStatus == AdsStatus.READY);
        using var log = Log.Capture();

        // The show is still accepted although the network call throws; the failure arrives through
        // the usual display-failed path. A tenth of a second is enough for it, so the outcome does
        // not wait for a time-out.
        Assert.True(slot.ShowAds(() => ran.Add("callback"), "test"));
        rig.Run(0.1f);

        Assert.Equal(["callback"], ran);
        Assert.False(rig.Controller.IsShieldOn);
        Assert.Contains($"display failed Interstitial at test: {MediationBaseAds.SHOW_CALL_FAILED}", rig.Events);
        Assert.NotEmpty(log.Errors);
    }

    [Fact]
    public void A_callback_that_throws_is_swallowed_and_the_slot_goes_on()
    {
        rig = new AdsRig(s => s.Rewarded.RewardSeconds = 0.5f);
        rig.RunUntilReady();
        using var log = Log.Capture();

        // Both callbacks throw, the reward while the ad is open and the other after the close, and
        // neither may keep the slot from loading its next ad.
        IAAController.ShowRewardAds(() => throw new InvalidOperationException("popup gone"), () => throw new InvalidOperationException("wallet gone"), "re_fill");
        rig.RunUntil(() => rig.Sdk.Overlay is { Granted: true });
        rig.CloseAd();
        rig.RunUntil(() => rig.Rewarded.adStatus == AdsStatus.READY);

        Assert.Equal(2, log.Errors.Count(e => e.Contains("gone", StringComparison.Ordinal)));
        Assert.Contains("reward at re_fill", rig.Events);
        Assert.NotNull(rig.Rewarded.callbackOnShowAds);
    }

    [Fact]
    public void A_tap_on_the_ad_is_reported_with_the_placement()
    {
        rig = new AdsRig();
        rig.RunUntilReady();
        IAAController.ShowInterstitialAds(null, "level_completed");
        rig.RunUntil(() => rig.Sdk.Overlay is not null);

        rig.Sdk.Overlay!.Click();
        // Frames give the click, which comes in as a network callback, the chance to be handled on
        // the main thread.
        rig.Frame();
        rig.Frame();

        Assert.Contains("click Interstitial at level_completed", rig.Events);
    }

    [Fact]
    public void Callbacks_come_on_the_network_thread_and_are_handled_on_the_main_thread_except_revenue()
    {
        using var worker = new SdkCallbackWorker();
        rig = new AdsRig(s => s.Rewarded.RewardSeconds = 0.5f, callbacks: worker);
        // The test's own thread steps the frames, so it is the main thread that the handlers are
        // compared with.
        var main = Environment.CurrentManagedThreadId;
        var handlers = new HashSet<int>();
        var revenue = new List<(int Thread, string Format, string Placement, double Value)>();
        InAppAdvertisingEvent.OnAdsLoaded += _ => handlers.Add(Environment.CurrentManagedThreadId);
        InAppAdvertisingEvent.OnAdsDisplay += _ => handlers.Add(Environment.CurrentManagedThreadId);
        InAppAdvertisingEvent.OnEarnReward += _ => handlers.Add(Environment.CurrentManagedThreadId);
        // Raised directly on the worker's thread while the test's thread may read the list, hence
        // the lock.
        MediationNetworkRevenue.OnAdsRevenue += (info, format, placement) =>
        {
            lock (revenue)
                revenue.Add((Environment.CurrentManagedThreadId, format, placement, info.Revenue));
        };

        // Waits for the worker after each frame, so simulated time does not run ahead of callbacks
        // still under way. The rig's own RunUntil knows nothing of this worker, so the test has a
        // bounded loop of its own.
        void Step()
        {
            rig.Frame();
            worker.WaitIdle();
        }
        bool RunUntil(Func<bool> condition)
        {
            for (var i = 0; i < 6000 && !condition(); i++)
                Step();
            return condition();
        }

        Assert.True(RunUntil(() => rig.Mediation.rewardAds?.adStatus == AdsStatus.READY));
        IAAController.ShowRewardAds(null, () => ran.Add("reward"), "re_fill");
        Assert.True(RunUntil(() => rig.Sdk.Overlay is { Granted: true }));
        rig.CloseAd();
        Assert.True(RunUntil(() => ran.Count > 0 && rig.Rewarded.adStatus != AdsStatus.SHOWING));
        for (var i = 0; i < 10; i++)
            Step();

        Assert.Equal([main], handlers);
        var paid = Assert.Single(revenue);
        // The placement has to be right on the worker's thread too, as this event does not pass
        // through the main thread first.
        Assert.Equal((worker.ManagedThreadId, "Rewarded_Video", "re_fill", rig.Script.Revenue), paid);
    }

    /// <summary>The network's interstitials, with a show that may throw and a display failure a test can raise out of turn.</summary>
    private sealed class RelayAds(IMediationFullScreenAds inner) : IMediationFullScreenAds
    {
        public bool throwOnShow;
        public int loads;
        /// <summary>
        /// Keeps the handlers here as well, because C# does not let this class raise an event
        /// declared on another object.
        /// </summary>
        private Action<string, MediationErrorInfo, MediationAdInfo?>? displayFailed;

        public event Action<string, MediationAdInfo>? Loaded { add => inner.Loaded += value; remove => inner.Loaded -= value; }

        public event Action<string, MediationErrorInfo>? LoadFailed { add => inner.LoadFailed += value; remove => inner.LoadFailed -= value; }

        public event Action<string, MediationErrorInfo, MediationAdInfo?>? DisplayFailed
        {
            // Subscribes to both: real failures still come from the inner network, while
            // RaiseDisplayFailed reaches the same handlers without involving it.
            add
            {
                inner.DisplayFailed += value;
                displayFailed += value;
            }
            remove
            {
                inner.DisplayFailed -= value;
                displayFailed -= value;
            }
        }

        public event Action<string, MediationAdInfo>? Hidden { add => inner.Hidden += value; remove => inner.Hidden -= value; }

        public event Action<string, MediationAdInfo>? Clicked { add => inner.Clicked += value; remove => inner.Clicked -= value; }

        public event Action<string, MediationAdInfo>? RevenuePaid { add => inner.RevenuePaid += value; remove => inner.RevenuePaid -= value; }

        public event Action<string, MediationReward, MediationAdInfo>? RewardReceived { add => inner.RewardReceived += value; remove => inner.RewardReceived -= value; }

        public void RaiseDisplayFailed(string unit) => displayFailed?.Invoke(unit, new MediationErrorInfo("late", string.Empty), null);

        public void Load(string adUnitId)
        {
            // Counts the call before passing it on, so a load that the network turns down is
            // counted too.
            loads++;
            inner.Load(adUnitId);
        }

        public void SetExtraParameter(string adUnitId, string key, string value) => inner.SetExtraParameter(adUnitId, key, value);

        public bool IsReady(string adUnitId) => inner.IsReady(adUnitId);

        public void Show(string adUnitId)
        {
            // Throws before the inner call, so no overlay opens and no outcome is ever reported.
            if (throwOnShow)
                throw new InvalidOperationException("activity gone");
            inner.Show(adUnitId);
        }
    }
}
