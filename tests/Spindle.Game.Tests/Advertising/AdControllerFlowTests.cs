/*
 * Exercises the static show requests of the ad controller against a simulated ad network whose
 * time moves only when the test steps it. A test calls Start, which builds the rig, sets the
 * interval and waits for loaded slots; it then requests an ad, steps until the overlay is up,
 * closes it and steps again until the controller settles. Results are read from the controller's
 * shield and gate time, the slots' status, the toasts, the rig's event list and the strings that
 * callbacks add to the shared list. Dispose relies on the rig, so Start has to come before
 * anything else in a test.
 */
using Spindle.Game.Advertising;
using Spindle.Game.Advertising.Simulation;

namespace Spindle.Game.Tests.Advertising;

/// <summary>The controller's gate, fallback, delays and shield, end to end over the simulated network.</summary>
public sealed class AdControllerFlowTests : IDisposable
{
    private readonly List<string> ran = new();
    /// <summary>
    /// Filled by Start and not by a constructor, because each test needs its own script and
    /// settings; Dispose would fail on null if a test never called Start.
    /// </summary>
    private AdsRig rig = null!;

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The script and settings changes go in while the rig is built, but the interval is written to
    /// the remote data afterwards, before any ad is requested.
    /// </summary>
    private AdsRig Start(Action<AdSimulationScript>? script = null, Action<AdSettings>? settings = null, float interval = 30f)
    {
        rig = new AdsRig(script, settings);
        rig.Remote.ads_interval = interval;
        // The list pattern matches a script with exactly one entry, Fail. Such a rewarded slot
        // never fills, so waiting for it would run into the rig's time limit; only the
        // interstitial slot is awaited then.
        rig.RunUntilReady(rewarded: rig.Script.Rewarded.Loads is not [SimulatedLoad.Fail]);
        return rig;
    }

    private void ShowAndClose(Action show)
    {
        show();
        rig.RunUntil(() => rig.Sdk.Overlay is not null);
        rig.CloseAd();
        // Shield down is not enough as a sign of the end: a rewarded ad without a delay raises no
        // shield, so the wait also needs the gate to leave float.MaxValue, the value it holds
        // while an ad is up.
        rig.RunUntil(() => !rig.Controller.IsShieldOn && rig.Controller.NextTimeShowAds < float.MaxValue);
    }

    [Fact]
    public void The_first_interstitial_is_never_held_back_and_closing_it_runs_the_callback()
    {
        Start();
        // Zero means the gate is open from the start, since real time is past it already.
        Assert.Equal(0f, rig.Controller.NextTimeShowAds);

        IAAController.ShowInterstitialAds(() => ran.Add("callback"), "level_completed");
        Assert.True(rig.Controller.IsShieldOn);
        // The gate shuts at the request, before the overlay exists, and stays at MaxValue until
        // the ad has closed.
        Assert.Equal(float.MaxValue, rig.Controller.NextTimeShowAds);
        rig.RunUntil(() => rig.Sdk.Overlay is not null);
        Assert.Empty(ran);

        rig.CloseAd();
        rig.RunUntil(() => !rig.Controller.IsShieldOn);

        Assert.Equal(["callback"], ran);
        // The interval counts from the close and not from the request; the 0.05 tolerance covers a
        // few frames of 0.01 seconds.
        Assert.Equal(AdsRig.Now + 30f, rig.Controller.NextTimeShowAds, 0.05f);
        Assert.Contains("shown Interstitial at level_completed", rig.Events);
    }

    [Theory]
    [InlineData(5f, false, false)]
    [InlineData(5f, true, true)]
    [InlineData(31f, false, true)]
    public void The_gate_spaces_interstitials_on_real_time_unless_the_caller_ignores_it(float after, bool ignoreInterval, bool served)
    {
        Start();
        ShowAndClose(() => IAAController.ShowInterstitialAds(null, "level_completed"));
        // Game time stands still: the gate runs on real time.
        Spindle.Host.Timing.Time.TimeScale = 0f;
        // With an interval of 30, 5 seconds leaves about 25 to wait, while 31 is just past it.
        // Either is also long enough for the slot to load its next ad.
        rig.Run(after);
        // Proves that a refusal below comes from the gate and not from an empty slot.
        Assert.Equal(AdsStatus.READY, rig.Interstitial.adStatus);
        var loads = rig.Events.Count;

        IAAController.ShowInterstitialAds(() => ran.Add("callback"), "level_completed", ignoreAdsInterval: ignoreInterval);

        Assert.Equal(served, rig.Interstitial.adStatus == AdsStatus.SHOWING);
        // A refused request runs its callback at once, so the caller's flow goes on; a served one
        // keeps it until the close.
        Assert.Equal(served ? [] : ["callback"], ran);
        // Held back by the gate, the adapter is never asked, so it reports nothing.
        Assert.Equal(loads, rig.Events.Count);
    }

    [Fact]
    public void An_interstitial_is_held_back_for_the_interval_after_a_rewarded_ad_too()
    {
        // The ad is closed as soon as it appears, before its one reward second is over, and the
        // interval still applies.
        Start(s => s.Rewarded.RewardSeconds = 1f);
        ShowAndClose(() => IAAController.ShowRewardAds(null, null, "re_fill"));
        rig.Run(5f);

        IAAController.ShowInterstitialAds(() => ran.Add("callback"), "level_completed");

        Assert.Equal(AdsStatus.READY, rig.Interstitial.adStatus);
        Assert.Equal(["callback"], ran);
    }

    [Fact]
    public void A_rewarded_ad_ignores_the_gate()
    {
        Start();
        ShowAndClose(() => IAAController.ShowInterstitialAds(null, "level_completed"));

        // Requested right after the interstitial closed, with nearly the whole 30 seconds still to
        // run.
        IAAController.ShowRewardAds(null, null, "re_fill");

        Assert.Equal(AdsStatus.SHOWING, rig.Rewarded.adStatus);
        Assert.False(rig.Controller.IsShieldOn);
    }

    [Fact]
    public void From_the_third_rewarded_failure_the_interstitial_stands_in_and_grants_when_it_closes()
    {
        // A single Fail entry repeats for each load, so the rewarded slot stays empty for the
        // whole test.
        Start(s => s.Rewarded.Loads.Add(SimulatedLoad.Fail));
        Assert.Equal(AdsStatus.READY, rig.Interstitial.adStatus);

        for (var attempt = 1; attempt <= 2; attempt++)
        {
            IAAController.ShowRewardAds(() => ran.Add($"callback {attempt}"), () => ran.Add($"reward {attempt}"), "re_fill");
            // Each of the first two failures shows one toast and leaves the loaded interstitial
            // alone; only the callback runs, not the reward.
            Assert.Equal(attempt, rig.Toast.Shown.Count);
            Assert.Equal(AdsStatus.READY, rig.Interstitial.adStatus);
        }
        Assert.Equal(["callback 1", "callback 2"], ran);

        IAAController.ShowRewardAds(() => ran.Add("callback 3"), () => ran.Add("reward 3"), "re_fill");
        rig.RunUntil(() => rig.Sdk.Overlay is not null);
        Assert.False(rig.Sdk.Overlay!.IsRewarded);
        Assert.Equal(2, rig.Toast.Shown.Count);
        rig.CloseAd();
        rig.RunUntil(() => !rig.Controller.IsShieldOn);

        Assert.Equal(["callback 1", "callback 2", "callback 3", "reward 3"], ran);
        // The rewarded slot still reports its own failure under the requested placement, although
        // an interstitial was shown.
        Assert.Contains("display failed Rewarded_Video at re_fill: ad_not_ready", rig.Events);
    }

    [Fact]
    public void An_earned_reward_starts_the_failure_count_again()
    {
        Start(s => s.Rewarded.Loads.Add(SimulatedLoad.Fail));
        IAAController.ShowRewardAds(null, null, "re_fill");
        IAAController.ShowRewardAds(null, null, "re_fill");
        Assert.Equal(2, rig.Config.RewardFailCount);

        rig.Script.Rewarded.Loads.Clear();
        rig.Script.Rewarded.RewardSeconds = 1f;
        // An emptied list makes later loads fill. The slot retries by itself, and the limit is 120
        // seconds because its wait after failed loads may be long.
        rig.RunUntil(() => rig.Rewarded.adStatus == AdsStatus.READY, 120f);
        IAAController.ShowRewardAds(null, () => ran.Add("reward"), "re_fill");
        // Closing before Granted is true would end the ad without a reward, and the count would
        // not go back to zero.
        rig.RunUntil(() => rig.Sdk.Overlay is { Granted: true });
        rig.CloseAd();
        rig.RunUntil(() => ran.Count > 0);
        Assert.Equal(0, rig.Config.RewardFailCount);

        // The slot is reloading, so the next request fails, and that is only the first failure.
        IAAController.ShowRewardAds(null, null, "re_fill");
        Assert.Equal(1, rig.Config.RewardFailCount);
        // Two toasts from before the reward plus this one. Had the count gone on from 2, this
        // request would have brought up the interstitial instead of a toast.
        Assert.Equal(3, rig.Toast.Shown.Count);
        Assert.Null(rig.Sdk.Overlay);
    }

    [Fact]
    public void An_ad_free_player_never_sees_the_fallback_interstitial()
    {
        Start(s => s.Rewarded.Loads.Add(SimulatedLoad.Fail));
        rig.Info.removeAds = true;

        // Four attempts go one past the third, where the fallback would otherwise step in.
        for (var attempt = 1; attempt <= 4; attempt++)
            IAAController.ShowRewardAds(() => ran.Add("callback"), () => ran.Add("reward"), "re_fill");
        rig.Run(1f);

        Assert.Null(rig.Sdk.Overlay);
        Assert.Equal(AdsStatus.READY, rig.Interstitial.adStatus);
        Assert.Equal(["callback", "callback", "callback", "callback"], ran);
        Assert.Equal(4, rig.Toast.Shown.Count);
    }

    [Fact]
    public void Delays_hold_the_show_behind_the_shield_and_the_callback_after_the_close()
    {
        Start(settings: s =>
        {
            s.delayShow = 0.5f;
            s.delayHide = 0.3f;
        });
        var requested = AdsRig.Now;

        IAAController.ShowInterstitialAds(() => ran.Add("callback"), "level_completed");
        Assert.True(rig.Controller.IsShieldOn);
        rig.RunUntil(() => rig.Sdk.Overlay is not null);
        // Measured from the request to the overlay; the tolerance allows three frames.
        Assert.Equal(0.5f, AdsRig.Now - requested, 0.03f);

        rig.CloseAd();
        var closed = AdsRig.Now;
        rig.RunUntil(() => ran.Count > 0);

        // The callback waits for delayHide after the close, and the shield is down by the time it
        // has run.
        Assert.Equal(0.3f, AdsRig.Now - closed, 0.04f);
        Assert.False(rig.Controller.IsShieldOn);
        // The interval starts after the hide delay. Counted from the close it would be 0.3 seconds
        // less, outside the 0.05 tolerance.
        Assert.Equal(AdsRig.Now + 30f, rig.Controller.NextTimeShowAds, 0.05f);
    }

    [Fact]
    public void A_request_given_its_own_delay_uses_it_instead_of_the_default()
    {
        Start(settings: s => s.delayShow = 2f);
        var requested = AdsRig.Now;

        IAAController.ShowInterstitialAds(null, "level_completed", delay: 0.2f);
        rig.RunUntil(() => rig.Sdk.Overlay is not null);

        // Falling back to the default would give 2 seconds here, far outside the tolerance.
        Assert.Equal(0.2f, AdsRig.Now - requested, 0.03f);
    }

    [Fact]
    public void App_open_requests_are_served_by_the_interstitial_slot()
    {
        Start();

        IAAController.ShowAppOpenAds(() => ran.Add("callback"), "test");
        rig.RunUntil(() => rig.Sdk.Overlay is not null);
        Assert.True(IAAController.IsAdsShowing());
        rig.CloseAd();
        rig.RunUntil(() => ran.Count > 0);

        // The event names the interstitial format with the placement of the app-open request,
        // which shows which slot served it.
        Assert.Contains("shown Interstitial at test", rig.Events);
        Assert.False(IAAController.IsAdsShowing());
    }
}
