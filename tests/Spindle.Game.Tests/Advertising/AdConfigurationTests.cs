/*
 * Drives the ad controller, its event methods and the paid-impression path against a simulated
 * SDK, then reads what reached analytics, attribution, the saved preferences and the counters.
 * Each test first builds an AdsRig, nearly always through Rig(), which fixes the vendor and
 * attribution source the assertions look for. Tests of whole ads step frames until a status or
 * overlay appears, show, close, and wait again before the next show; tests of records call the
 * event methods directly and compare the name=value pairs in order.
 */
using Spindle.Game.Advertising;
using Spindle.Game.Advertising.Mediation;
using Spindle.Game.Advertising.Sdk;
using Spindle.Game.Advertising.Simulation;
using Spindle.Game.Boot;
using Spindle.Game.PerformanceTracker;
using Spindle.Game.PerformanceTracker.Attribution;

namespace Spindle.Game.Tests.Advertising;

/// <summary>The game's ad configuration: its answers, its counters, the "ad_track" records and the paid impressions.</summary>
public sealed class AdConfigurationTests : IDisposable
{
    private const string VENDOR = "Test Vendor";
    private const string SOURCE = "test_source";

    /// <summary>
    /// Null until the test body builds it, and Dispose uses it unchecked, so every test has to
    /// create a rig. xUnit makes a new instance per test case, so cases never share one.
    /// </summary>
    private AdsRig rig = null!;

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The vendor is written before the test's own settings callback, so a test can override it.
    /// The attribution source is set on the finished rig's config, ahead of any impression a test
    /// raises.
    /// </summary>
    private AdsRig Rig(Action<AdSimulationScript>? script = null, Action<AdSettings>? settings = null, ISdkCallbackThread? callbacks = null, bool trackerReady = true)
    {
        rig = new AdsRig(script, s =>
        {
            s.mediation.vendor = VENDOR;
            settings?.Invoke(s);
        }, callbacks, trackerReady);
        rig.Config.attributionSource = SOURCE;
        return rig;
    }

    /// <summary>
    /// A fresh copy on each call, in the order the entries were recorded: index 0 is the earliest,
    /// and a list taken before a later event does not grow.
    /// </summary>
    private List<AnalyticsEntry> Sent(string name) => [.. rig.Analytics.Entries.Where(e => e.Name == name)];

    [Fact]
    public void A_paid_impression_adds_to_the_total_and_goes_to_analytics_and_attribution_on_the_sdk_thread_before_the_tracker_is_ready()
    {
        using var worker = new SdkCallbackWorker();
        Rig(s => (s.NetworkName, s.Revenue) = ("Bench Network", 0.25), callbacks: worker, trackerReady: false);
        var threads = new HashSet<int>();
        MediationNetworkRevenue.OnAdsRevenue += (_, _, _) =>
        {
            // The handler runs on the worker's thread, not the test's. The set keeps distinct
            // thread ids, so a callback from any second thread would show up in the comparison
            // below.
            lock (threads)
                threads.Add(Environment.CurrentManagedThreadId);
        };
        // Waiting for the worker after each frame lets the callbacks that frame queued finish
        // before the condition is read again. The last check after the loop counts a success on
        // the final frame, and the cap of 6000 ends a wait that would never succeed.
        bool Until(Func<bool> condition)
        {
            for (var i = 0; i < 6000 && !condition(); i++)
            {
                rig.Frame();
                worker.WaitIdle();
            }
            return condition();
        }

        Assert.True(Until(() => rig.InterstitialStatus == AdsStatus.READY));
        IAAController.ShowInterstitialAds(null, "level_completed");
        Assert.True(Until(() => rig.Sdk.Overlay is not null));
        rig.CloseAd();
        // The second show needs a newly loaded ad, and the first impression must already have
        // arrived; waiting for both keeps the two impressions apart.
        Assert.True(Until(() => rig.InterstitialStatus == AdsStatus.READY && Sent(InAppAdvertisingConfig.PAID_AD_IMPRESSION).Count == 1));
        IAAController.ShowInterstitialAds(null, "level_completed");
        Assert.True(Until(() => rig.Sdk.Overlay is not null));
        rig.CloseAd();
        Assert.True(Until(() => Sent(InAppAdvertisingConfig.PAID_AD_IMPRESSION).Count == 2));

        Assert.Equal([worker.ManagedThreadId], threads);
        Assert.False(TrackerManager.IsReady);
        // No ad_track record has gone out while the tracker is not ready, though the paid
        // impressions have: the two kinds take different routes.
        Assert.Empty(Sent("ad_track"));
        var paid = Sent(InAppAdvertisingConfig.PAID_AD_IMPRESSION)[0];
        Assert.Equal(["ad_platform=" + VENDOR, "ad_unit=" + AdsRig.INTERSTITIAL_UNIT, "ad_format=Interstitial", "ad_network=Bench Network", "currency=usd", "value=0.25", "placement=level_completed"], paid.Pairs());
        // Pairs() gives text only, so the value's numeric type is checked separately on the sixth
        // parameter.
        Assert.True(paid.Parameters[5].IsNumber);
        Assert.Equal(2, Sent(InAppAdvertisingConfig.AD_IMPRESSION).Count);
        Assert.Equal(paid.Pairs(), Sent(InAppAdvertisingConfig.AD_IMPRESSION)[0].Pairs());
        // Two impressions at 0.25 each make the saved total 0.5.
        Assert.Equal(0.5f, rig.Prefs.GetFloat(InAppAdvertisingConfig.TOTAL_REVENUE), 6);
        var attributed = rig.Attribution.AdRevenues;
        Assert.Equal(2, attributed.Count);
        // Attribution gets the currency in capitals and the ad information's own placement, empty
        // here, while analytics gets the placement named when the ad was shown.
        Assert.Equal(new AttributionAdRevenue(SOURCE, 0.25, "USD", "Bench Network", AdsRig.INTERSTITIAL_UNIT, string.Empty), attributed[0]);
    }

    /// <summary>
    /// An AdMob impression needs its network placement in the bidding list. The name comparison
    /// minds case: "google admob" passes as any other network does, even with a waterfall unit. The
    /// paid record and the attribution are sent in all five cases.
    /// </summary>
    [Theory]
    [InlineData("Google AdMob", "ca-app-pub-1/bidding", true)]
    [InlineData("Google AdMob", "ca-app-pub-1/waterfall", false)]
    [InlineData("AdMob Native", "", false)]
    [InlineData("google admob", "ca-app-pub-1/waterfall", true)]
    [InlineData("Bench Network", "ca-app-pub-1/waterfall", true)]
    public void The_remote_ad_network_sends_ad_impression_only_from_its_bidding_units(string network, string networkPlacement, bool impression)
    {
        Rig();
        // The matching unit stands second, so a check of the first entry alone would fail.
        rig.Remote.idAdMobBidding = ["ca-app-pub-1/other", "ca-app-pub-1/bidding"];

        MediationNetworkRevenue.Raise(new MediationAdInfo(network, "unit-1", 0.01, networkPlacement, "sdk-placement"), "Banner", string.Empty);

        var paid = Assert.Single(Sent(InAppAdvertisingConfig.PAID_AD_IMPRESSION));
        Assert.Equal(impression ? 1 : 0, Sent(InAppAdvertisingConfig.AD_IMPRESSION).Count);
        Assert.Equal("placement=", paid.Pairs()[6]);
        Assert.Equal("sdk-placement", Assert.Single(rig.Attribution.AdRevenues).Placement);
    }

    [Fact]
    public void An_impression_without_its_information_is_ignored()
    {
        Rig();
        rig.Config.ImpressionSuccessEvent(null, "Banner", string.Empty);

        Assert.DoesNotContain(rig.Analytics.Entries, e => e.Name.Contains("impression", StringComparison.Ordinal));
        Assert.Empty(rig.Attribution.AdRevenues);
        // The key must be absent, not merely zero: an ignored impression writes no total at all.
        Assert.False(rig.Prefs.HasKey(InAppAdvertisingConfig.TOTAL_REVENUE));
    }

    /// <summary>
    /// The actions only run inside the test, once its rig exists. The pairs are compared in order,
    /// and a detail the content was not given has no pair, unlike the paid record, which keeps an
    /// empty "placement=".
    /// </summary>
    public static TheoryData<Action, string[]> Records => new()
    {
        { () => InAppAdvertisingEvent.LoadingAds(new AdContent("Interstitial", "p")), ["ad_format=Interstitial", "action_name=_request", "ad_platform=p", "status_internet=_1"] },
        { () => InAppAdvertisingEvent.AdsLoaded(new AdContent("Banner", "p", "net", "unit")), ["ad_format=Banner", "action_name=_load", "ad_platform=p", "ad_source=net", "status_internet=_1", "ad_unit_name=unit"] },
        { () => InAppAdvertisingEvent.AdsFailToLoad(new AdErrorContent("Rewarded_Video", "p", "mediated", "error")), ["ad_format=Rewarded_Video", "action_name=_load_fail", "ad_platform=p", "status_internet=_1", "network_error_info=error", "mediation_error_info=mediated"] },
        { () => InAppAdvertisingEvent.AdsDisplay(new AdContent("Interstitial", "p", "net", "unit", "level_completed")), ["ad_format=Interstitial", "action_name=_show", "ad_platform=p", "ad_source=net", "status_internet=_1", "placement=level_completed", "ad_unit_name=unit"] },
        { () => InAppAdvertisingEvent.AdsDisplayFail(new AdDisplayFailContent("Open_Ad", "p", networkErrorInfo: AdsNetworkManager.AD_NOT_READY, placement: "test")), ["ad_format=Open_Ad", "action_name=_show_fail", "ad_platform=p", "status_internet=_1", "network_error_info=ad_not_ready", "placement=test"] },
        { () => InAppAdvertisingEvent.AdsClick(new AdContent("Interstitial", "p", "net", "unit", "re_fill")), ["ad_format=Interstitial", "action_name=_click", "ad_platform=p", "ad_source=net", "status_internet=_1", "placement=re_fill", "ad_unit_name=unit"] },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void Each_ad_event_sends_one_ad_track_record_with_its_own_fields(Action raise, string[] pairs)
    {
        Rig(settings: s => s.activeNetwork = [-100, -100, -100, -100]);
        // Drops whatever set-up recorded, so the single record found is the raised one.
        rig.Analytics.Clear();

        raise();

        Assert.Equal(pairs, Assert.Single(rig.AdTracks).Pairs());
    }

    [Fact]
    public void Offline_the_records_say_so()
    {
        Rig(settings: s => s.activeNetwork = [-100, -100, -100, -100]);
        // Switched after set-up: the status is read when the event is raised.
        rig.Online = false;
        InAppAdvertisingEvent.LoadingAds(new AdContent("Interstitial", "p"));

        Assert.Contains("status_internet=_0", Assert.Single(rig.AdTracks).Pairs());
    }

    [Theory]
    [InlineData(150, 99)]
    [InlineData(100, 99)]
    [InlineData(99, 99)]
    [InlineData(12, 12)]
    public void Error_texts_of_a_hundred_characters_or_more_go_out_as_their_first_ninety_nine(int length, int sent)
    {
        Rig(settings: s => s.activeNetwork = [-100, -100, -100, -100]);
        // The cycling letters show which end was cut. Of 150 characters, the first 99 start with
        // "a", while the last 99 would start with "z" (index 51).
        var text = string.Concat(Enumerable.Range(0, length).Select(i => (char)('a' + (i % 26))));

        InAppAdvertisingEvent.AdsFailToLoad(new AdErrorContent("Interstitial", "p", text, text));
        InAppAdvertisingEvent.AdsDisplayFail(new AdDisplayFailContent("Interstitial", "p", mediationErrorInfo: text, networkErrorInfo: text));

        foreach (var record in rig.AdTracks)
        {
            var errors = record.Parameters.Where(p => p.Name.EndsWith("error_info", StringComparison.Ordinal)).Select(p => p.Text).ToList();
            Assert.Equal(2, errors.Count);
            Assert.All(errors, e => Assert.Equal(text[..sent], e));
        }
        Assert.Null(InAppAdvertisingUtility.GetErrorString(null));
    }

    [Fact]
    public void Closed_interstitials_and_the_app_open_ads_they_serve_count_as_full_ads_and_earned_rewards_count_apart()
    {
        Rig(s => s.Rewarded.RewardSeconds = 0.5f);
        rig.RunUntilReady();

        IAAController.ShowInterstitialAds(null, "level_completed");
        rig.RunUntil(() => rig.Sdk.Overlay is not null);
        rig.CloseAd();
        rig.RunUntil(() => rig.InterstitialStatus == AdsStatus.READY);
        // The app-open ad is served by the loaded interstitial, hence the waits on the
        // interstitial's status before and after it.
        IAAController.ShowAppOpenAds(null, "test", ignoreAdsInterval: true);
        rig.RunUntil(() => rig.Sdk.Overlay is not null);
        rig.CloseAd();
        rig.RunUntil(() => rig.InterstitialStatus == AdsStatus.READY);
        // A banner's load and a rewarded ad's close are shown ads too, but not full ones.
        InAppAdvertisingEvent.AdsDisplay(new AdContent("Banner", "p"));
        IAAController.ShowRewardAds(null, null, "re_fill");
        // Waits for the reward to be granted before closing, so the close counts as an earned
        // reward.
        rig.RunUntil(() => rig.Sdk.Overlay is { Granted: true });
        rig.CloseAd();
        rig.Run(0.5f);

        // One interstitial plus one app-open ad makes two; the banner and the rewarded ad add
        // nothing here.
        Assert.Equal(2, rig.Info.fullAdsCount.Value);
        Assert.Equal(1, rig.Info.fullRewardCount.Value);
    }

    [Fact]
    public void With_the_ad_free_flag_the_controller_hears_ads_are_off_and_no_banner_is_made()
    {
        // The saved record says the option was bought, before the controller's set-up.
        rig = new AdsRig(settings: BannerTests.BidFloorOnly, before: r => r.Info.removeAds = true);
        GameManager.IsStartGame = true;
        var ran = new List<string>();
        IAAController.ShowInterstitialAds(() => ran.Add("callback"), "level_completed");
        rig.Run(10f);

        Assert.False(rig.Config.IsEnableAds());
        Assert.False(rig.Config.IsInitializationBanner());
        // The caller's callback still runs, exactly once, though no ad is shown, so game flow
        // waiting on it continues.
        Assert.Equal(["callback"], ran);
        var floor = rig.Adapter<MediationBitFloorNetworkManager>();
        Assert.Equal(-1, floor.bannerPriority);
        Assert.Null(floor.banner);
        Assert.Null(floor.interstitialAds);
        // The flag removes banners and interstitials only; rewarded ads are still created.
        Assert.NotNull(floor.rewardAds);
        Assert.Equal(0, rig.Sdk.BannerAds.LoadRequests);
    }
}
