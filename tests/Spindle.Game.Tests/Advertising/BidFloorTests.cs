/*
 * Checks how the bid-floor adapter looks for an interstitial: it asks its units one after another
 * from the top of the list, and starts a new pass after a growing wait when all have failed. The
 * tests script the simulated network's answers, run simulated time, and read the network's load
 * log together with the slot's floor and retryAttempt. They also cover who starts the SDK, answers
 * about foreign units and an empty list.
 */
using Spindle.Game.Advertising;
using Spindle.Game.Advertising.Mediation;
using Spindle.Game.Advertising.Simulation;

namespace Spindle.Game.Tests.Advertising;

/// <summary>The bid-floor adapter's interstitial walk over its units, on the simulated network.</summary>
public sealed class BidFloorTests : IDisposable
{
    private static readonly string[] units = ["floor-a", "floor-b", "floor-c"];

    private AdsRig rig = null!;

    public void Dispose() => rig.Dispose();

    private MediationBitFloorNetworkManager Floor => rig.Adapter<MediationBitFloorNetworkManager>();

    private MediationBitFloorInterstitialAds Slot => Floor.interstitialAds ?? throw new InvalidOperationException("no interstitial slot yet");

    /// <summary>The loads asked of the network for the walk's units, with their real times.</summary>
    private List<(double Time, string AdUnitId)> Walk => rig.Sdk.InterstitialAds.LoadLog.FindAll(l => Array.IndexOf(units, l.AdUnitId) >= 0);

    [Fact]
    public void With_every_unit_failing_the_walk_goes_down_half_a_second_apart_and_waits_two_four_and_up_to_sixty_four_seconds_between_passes()
    {
        rig = new AdsRig(s =>
        {
            s.Interstitial.LoadSeconds = 0f;
            // A single entry is enough to make all 24 loads of this test fail.
            s.Interstitial.Loads.Add(SimulatedLoad.Fail);
        }, BannerTests.BidFloorOnly);
        // Waits between passes: each doubles the one before until it reaches 64 seconds, where it
        // stays.
        float[] passes = [2f, 4f, 8f, 16f, 32f, 64f, 64f];
        // Comes to 1.5 + 12 + 190 + 1 = 204.5 seconds. Eight passes need 190 seconds of waits and
        // two half-second gaps each, so they fit with a few seconds to spare, while a ninth pass
        // would be another 64 seconds away.
        rig.Run(1.5f + 3 * 0.5f * (passes.Length + 1) + passes.Sum() + 1f);

        var walk = Walk;
        Assert.Equal(3 * (passes.Length + 1), walk.Count);
        for (var i = 0; i < walk.Count; i++)
        {
            Assert.Equal(units[i % 3], walk[i].AdUnitId);
            if (i == 0)
                continue;
            // Each load fails at once; the wait runs from the failure that the next frame hands over.
            var wait = i % 3 == 0 ? passes[(i / 3) - 1] : MediationBitFloorBaseAds.NEXT_FLOOR_DELAY;
            Assert.Equal(wait, walk[i].Time - walk[i - 1].Time, 0.03f);
        }
        // Counts the passes that failed from top to bottom, eight here, while floor is already
        // back at the first unit.
        Assert.Equal(passes.Length + 1, Slot.retryAttempt);
        Assert.Equal(0, Slot.floor);
        Assert.Contains("load failed Interstitial: No fill", rig.Events);
    }

    [Fact]
    public void The_unit_that_fills_is_the_one_shown_and_the_next_load_starts_again_at_the_highest_floor()
    {
        rig = new AdsRig(s => s.Interstitial.Loads.AddRange([SimulatedLoad.Fail, SimulatedLoad.Fill]), BannerTests.BidFloorOnly);
        rig.RunUntil(() => Floor.interstitialAds?.adStatus == AdsStatus.READY);
        Assert.Equal("floor-b", Slot.adLoadedId);
        // Both counters go back to zero on the fill itself, before the ad is shown, so the next
        // load starts at the top whatever was reached this time.
        Assert.Equal((0, 0), (Slot.floor, Slot.retryAttempt));
        Assert.Contains("loaded Interstitial", rig.Events);

        var ran = new List<string>();
        IAAController.ShowInterstitialAds(() => ran.Add("closed"), "level_completed");
        rig.RunUntil(() => rig.Sdk.Overlay is not null);
        // Showing uses up the loaded ad, which is why a third load is needed at all.
        Assert.False(rig.Sdk.InterstitialAds.IsReady("floor-b"));
        rig.CloseAd();
        rig.RunUntil(() => Walk.Count == 3);

        Assert.Equal(["floor-a", "floor-b", "floor-a"], Walk.ConvertAll(l => l.AdUnitId));
        Assert.Equal(["closed"], ran);
        Assert.Contains("shown Interstitial at level_completed", rig.Events);
    }

    [Fact]
    public void Answers_about_a_unit_that_is_not_in_the_list_change_nothing()
    {
        // Slow loads leave time for the foreign unit's answer, asked for first, to arrive while
        // the walk's own load is still running.
        rig = new AdsRig(s => s.Interstitial.LoadSeconds = 5f, BannerTests.BidFloorOnly);
        rig.RunUntil(() => rig.Sdk.IsInitialized);
        // Another adapter's unit, asked for before the walk's first load: its answer comes while the walk's load runs.
        rig.Sdk.Interstitial.Load("someone-else");
        rig.RunUntil(() => Floor.interstitialAds?.adStatus == AdsStatus.LOADING);
        // Counted after the walk's request has been reported, so any increase would come from the
        // foreign answer.
        var events = Interstitials();
        rig.RunUntil(() => rig.Sdk.InterstitialAds.IsReady("someone-else"));
        rig.Run(0.1f);

        Assert.Equal(AdsStatus.LOADING, Slot.adStatus);
        Assert.Equal((0, 0, string.Empty), (Slot.floor, Slot.retryAttempt, Slot.adLoadedId));
        Assert.Equal(events, Interstitials());
        Assert.False(Slot.IsExitsId("someone-else"));
        Assert.True(Slot.IsExitsId("floor-c"));
    }

    private int Interstitials() => rig.Events.Count(e => e.Contains("Interstitial", StringComparison.Ordinal));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Cleared_it_leaves_the_start_to_another_adapter_and_makes_its_slots_when_that_one_starts_the_sdk(bool another)
    {
        rig = new AdsRig(settings: s =>
        {
            BannerTests.BidFloorOnly(s);
            s.bidFloor.initAds = false;
            if (another)
            {
                s.networks = [AdSettings.MEDIATION, AdSettings.BID_FLOOR];
                // Blocks of two adapter indices, in the order app-open, interstitial, reward,
                // banner; a negative entry is off. The bid-floor adapter, index 1, comes first for
                // interstitials and alone for rewarded ads, so it should get both slots.
                s.activeNetwork = [1, 0, 1, 0, -100, 1, 1, -100];
            }
        });
        rig.Run(3f);

        Assert.Equal(another, rig.Sdk.IsInitialized);
        Assert.Equal(another, Floor.interstitialAds is not null);
        Assert.Equal(another, Floor.rewardAds is not null);
        // The units are configured along with the slots, once the SDK has started; with nobody to
        // start it the parameter stays unset.
        foreach (var unit in units)
            Assert.Equal(another ? "true" : null, rig.Sdk.InterstitialAds.ExtraParameter(unit, MediationBitFloorNetworkManager.DISABLE_AUTO_RETRIES));
        if (another)
            Assert.Equal(AdsStatus.READY, Slot.adStatus);
    }

    [Fact]
    public void A_walk_over_no_units_says_so_once_and_never_loads()
    {
        rig = new AdsRig(settings: s =>
        {
            BannerTests.BidFloorOnly(s);
            s.bidFloor.interstitialAdUnitIds = [];
        });
        using var log = Spindle.Host.Diagnostics.Log.Capture();
        rig.Run(10f);

        Assert.Equal(AdsStatus.NONE, Slot.adStatus);
        // One error in ten seconds: the empty list is reported once and not again on a retry.
        Assert.Single(log.Errors);
        Assert.Empty(Walk);
        Assert.False(Floor.ShowInterstitialAds(null, "test"));
    }
}
