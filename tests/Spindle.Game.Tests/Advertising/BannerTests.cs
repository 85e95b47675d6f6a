/*
 * Follows the mediation banner from its slot's creation to shows, taps and refreshes, mostly with
 * the bid-floor adapter alone. Each test builds an AdsRig with its own settings, moves simulated
 * time on with Frame, Run or RunUntil, and compares the slot's status, the network's view and the
 * static height and visibility that the game reads. Show requests wait for
 * GameManager.IsStartGame, so a test sets it at the moment a waiting request should go through.
 */
using Spindle.Game.Advertising;
using Spindle.Game.Advertising.Mediation;
using Spindle.Game.Advertising.Simulation;
using Spindle.Game.Boot;
using System.Numerics;
using Spindle.Host.Input;
using Spindle.Host.Rendering;
using Stagewise.Components;

namespace Spindle.Game.Tests.Advertising;

/// <summary>The mediation banner slot over the simulated network: its creation, the game's start, priorities and refreshes.</summary>
public sealed class BannerTests : IDisposable
{
    public const string BANNER_UNIT = "floor-banner";

    /// <summary>
    /// Made in the test body rather than in a constructor, because the settings differ; Dispose
    /// needs it, so a test must build it first.
    /// </summary>
    private AdsRig rig = null!;

    public void Dispose() => rig.Dispose();

    /// <summary>The bid-floor adapter alone, serving every format; its banner shows on its own once made.</summary>
    internal static void BidFloorOnly(AdSettings s)
    {
        s.networks = [AdSettings.BID_FLOOR];
        s.activeNetwork = [0, 0, 0, 0];
        s.bidFloor = new AdSettings.BidFloorSettings
        {
            adPlatform = "floor",
            sdkKey = "test-key",
            interstitialAdUnitIds = ["floor-a", "floor-b", "floor-c"],
            rewardedAdUnitId = "floor-rewarded",
            bannerAdUnitId = BANNER_UNIT,
        };
    }

    /// <summary>
    /// Throws while the slot is missing, so conditions that are polled before it exists use Status
    /// instead, which answers NONE.
    /// </summary>
    private MediationBannerAds Banner => rig.Adapter<MediationBitFloorNetworkManager>().banner ?? throw new InvalidOperationException("no banner slot yet");

    private AdsStatus Status => rig.Adapter<MediationBitFloorNetworkManager>().banner?.adStatus ?? AdsStatus.NONE;

    /// <summary>On screen with a loaded banner (before its first load it shows nothing).</summary>
    private bool ShowingLoaded => Showing && Status == AdsStatus.READY;

    /// <summary>
    /// Null until the network has been asked to create the banner, which happens later than the
    /// creation of the slot.
    /// </summary>
    private TestBannerView? View => rig.Sdk.BannerAds.View(BANNER_UNIT);

    private bool Showing => View?.IsShowing == true;

    [Fact]
    public void The_banner_is_made_two_seconds_after_its_slot_and_loads_but_shows_only_once_the_game_has_started()
    {
        rig = new AdsRig(settings: BidFloorOnly);
        rig.RunUntil(() => rig.Adapter<MediationBitFloorNetworkManager>().banner is not null);
        var made = AdsRig.Now;
        rig.RunUntil(() => View is not null);
        // The delay is measured from the first frame with a slot to the first frame with a view,
        // hence a tolerance for frame steps.
        Assert.Equal(MediationBannerAds.CREATE_DELAY, AdsRig.Now - made, 0.03f);
        Assert.Equal("true", rig.Sdk.BannerAds.ExtraParameter(BANNER_UNIT, MediationBannerAds.ADAPTIVE_BANNER));
        Assert.Equal(AdsStatus.LOADING, Banner.adStatus);

        rig.RunUntil(() => Status == AdsStatus.READY);
        // Twenty seconds is far longer than the load takes, so what still holds the banner back is
        // the game's start and not a late answer.
        rig.Run(20f);
        Assert.False(Showing);
        Assert.False(FlowBannerController.IsShowBanner);
        Assert.Equal(0, FlowBannerController.CurrentBannerHeight);

        GameManager.IsStartGame = true;
        rig.Frame();
        // The waiting request needs three frames after the start to reach the view: still hidden
        // after two, shown after the third. A change in how the controller waits would shift this
        // count.
        rig.Frame();
        Assert.False(Showing);
        rig.Frame();
        Assert.True(Showing);
        Assert.True(FlowBannerController.IsShowBanner);
        Assert.True(View!.HeightPixels > 0);
        Assert.Equal(View.HeightPixels, FlowBannerController.CurrentBannerHeight);
    }

    /// <summary>
    /// The adapter asks for its banner by itself once it is made, so the single "hide" row shows
    /// that a later request also overrides that one. In the longest row the last of four requests
    /// is "hide", so nothing shows.
    /// </summary>
    [Theory]
    [InlineData(new[] { "hide" }, false)]
    [InlineData(new[] { "hide", "show" }, true)]
    [InlineData(new[] { "show", "hide", "show", "hide" }, false)]
    public void Requests_made_while_the_game_has_not_started_wait_and_the_latest_wins(string[] requests, bool shown)
    {
        rig = new AdsRig(settings: BidFloorOnly);
        rig.RunUntil(() => Status == AdsStatus.READY);
        foreach (var request in requests)
        {
            if (request == "show")
                IAAController.ShowBanner();
            else
                IAAController.HideBanner();
            // A frame between requests lets each one start waiting before the next replaces it,
            // instead of all arriving in the same frame.
            rig.Frame();
        }
        rig.Run(1f);
        Assert.False(Showing);

        GameManager.IsStartGame = true;
        rig.Run(0.5f);
        Assert.Equal(shown, Showing);
        Assert.Equal(shown, FlowBannerController.IsShowBanner);
    }

    [Fact]
    public void The_ad_free_option_bought_before_the_banner_is_made_means_no_banner_at_all()
    {
        rig = new AdsRig(settings: BidFloorOnly);
        GameManager.IsStartGame = true;
        rig.RunUntil(() => rig.Adapter<MediationBitFloorNetworkManager>().banner is not null);
        // Bought inside the two-second gap between slot and view. The game has already started, so
        // the purchase alone explains the missing banner.
        rig.Info.removeAds = true;
        rig.Run(30f);

        Assert.Null(View);
        Assert.Equal(0, rig.Sdk.BannerAds.LoadRequests);
        Assert.DoesNotContain(rig.Events, e => e.EndsWith("Banner", StringComparison.Ordinal));
        Assert.Equal(AdsStatus.NONE, Banner.adStatus);
    }

    [Fact]
    public void Offline_at_creation_time_the_banner_is_tried_again_every_fifteen_seconds_until_online()
    {
        rig = new AdsRig(settings: BidFloorOnly);
        rig.RunUntil(() => rig.Adapter<MediationBitFloorNetworkManager>().banner is not null);
        rig.Online = false;
        // Just past the creation delay, so the first attempt has been made and has met the missing
        // connection.
        rig.Run(MediationBannerAds.CREATE_DELAY + 0.1f);
        Assert.Equal(AdsStatus.LOAD_FAILED, Banner.adStatus);
        Assert.Null(View);

        rig.Run(2f * InAppAdvertisingConfig.TIME_REQUEST_INTERNET);
        Assert.Null(View);
        rig.Online = true;
        var online = AdsRig.Now;
        rig.RunUntil(() => View is not null);
        // The connection comes back at some point between two attempts, so the wait is anything up
        // to one full interval.
        Assert.InRange(AdsRig.Now - online, 0f, InAppAdvertisingConfig.TIME_REQUEST_INTERNET);
        rig.RunUntil(() => Status == AdsStatus.READY);
    }

    [Fact]
    public void A_show_for_another_priority_hides_the_banner_and_is_not_reported_as_shown()
    {
        rig = new AdsRig(settings: BidFloorOnly);
        GameManager.IsStartGame = true;
        rig.RunUntil(() => Showing);

        // The table of zeros gives this adapter banner priority 0. Asking it for 1 returns false
        // and also takes down the banner already showing.
        Assert.False(Banner.ShowBanner(1));
        Assert.False(Showing);
        Assert.True(Banner.ShowBanner(0));
        Assert.True(Showing);
    }

    [Fact]
    public void The_height_is_set_at_once_on_the_sdk_thread_while_the_slot_hears_of_the_load_on_the_next_frame()
    {
        // Delivers the network's callbacks on a thread of its own, so that work done inside the
        // callback can be told from work handed over to the main thread.
        using var worker = new SdkCallbackWorker();
        rig = new AdsRig(settings: BidFloorOnly, callbacks: worker);
        GameManager.IsStartGame = true;
        var main = Environment.CurrentManagedThreadId;
        var loadedOn = new List<int>();
        InAppAdvertisingEvent.OnAdsLoaded += c =>
        {
            if (c.adFormat == "Banner")
                loadedOn.Add(Environment.CurrentManagedThreadId);
        };
        // Waiting for the worker after each frame makes the callback finish before the next frame
        // begins. The loop therefore stops in the gap where the height is set but the slot has not
        // heard of the load; RunUntil has no such wait. The bound ends the loop if no load ever
        // comes.
        for (var i = 0; i < 6000 && FlowBannerController.CurrentBannerHeight == 0; i++)
        {
            rig.Frame();
            worker.WaitIdle();
        }

        Assert.Equal(54, FlowBannerController.CurrentBannerHeight);
        Assert.Equal(AdsStatus.LOADING, Banner.adStatus);
        Assert.Empty(loadedOn);
        rig.Frame();
        Assert.Equal(AdsStatus.READY, Banner.adStatus);
        // One entry holding the main thread's id proves both that the event was raised once and
        // that it was raised on the right thread.
        Assert.Equal([main], loadedOn);
    }

    [Fact]
    public void A_tap_on_the_banner_is_a_click()
    {
        rig = new AdsRig(settings: BidFloorOnly);
        GameManager.IsStartGame = true;
        // A banner shows nothing before its first load, so the tap has to wait for a loaded one
        // and not just a showing one.
        rig.RunUntil(() => ShowingLoaded);

        new InputSimulator(rig.Host).Tap(new Vector2(Screen.Width / 2f, View!.HeightPixels / 2f));
        rig.Frame();
        rig.Frame();

        Assert.Contains("click Banner at ", rig.Events);
    }

    [Fact]
    public void The_plain_adapter_makes_its_banner_but_shows_it_only_once_a_banner_has_been_asked_for()
    {
        rig = new AdsRig(settings: s => s.activeNetwork = [0, 0, 0, 0]);
        GameManager.IsStartGame = true;
        rig.RunUntil(() => rig.Mediation.banner?.adStatus == AdsStatus.READY);
        // Loaded, with the game started and three seconds gone by, the banner is still hidden:
        // unlike the bid-floor adapter, this one makes no request of its own.
        rig.Run(3f);
        var view = rig.Sdk.BannerAds.View("test-banner");
        Assert.False(view?.IsShowing);

        IAAController.ShowBanner();
        rig.Run(0.2f);
        Assert.True(view?.IsShowing);
        IAAController.HideBanner();
        rig.Run(0.2f);
        Assert.False(view?.IsShowing);
        Assert.Equal(0, FlowBannerController.CurrentBannerHeight);
    }

    [Fact]
    public void Every_refresh_reports_a_load_and_a_show_and_sets_the_height_for_the_screen_of_the_moment()
    {
        rig = new AdsRig(s =>
        {
            s.Banner.RefreshSeconds = 10f;
            // The answers are used in order: the first load fills, the timed refresh fails, and
            // the load after the screen change fills.
            s.Banner.Loads.AddRange([SimulatedLoad.Fill, SimulatedLoad.Fail, SimulatedLoad.Fill]);
        }, BidFloorOnly);
        GameManager.IsStartGame = true;
        rig.RunUntil(() => ShowingLoaded);
        var first = FlowBannerController.CurrentBannerHeight;
        Assert.True(first > 0);

        // Ten seconds after the first load's answer the refresh loads again, and that load takes a second.
        rig.Run(11.2f);
        Assert.Equal(AdsStatus.LOAD_FAILED, Banner.adStatus);
        // A denser screen lays the banner out again at once, at its own adaptive height.
        Screen.Dpi = 320f;
        Screen.SetSize(720, 1280);
        // Long enough for a one-second load but far short of another ten-second refresh, so the
        // third answer belongs to the new layout.
        rig.Run(1.5f);
        Assert.Equal(AdsStatus.READY, Banner.adStatus);

        Assert.Equal(2, Banner.loadingTime);
        // One request covers all three loads. A fill gives a load and a show, while a failed
        // refresh gives a load failure and a display failure.
        Assert.Equal(["request Banner", "loaded Banner", "shown Banner at ", "load failed Banner: No fill", "display failed Banner at : No fill", "loaded Banner", "shown Banner at "],
            rig.Events.FindAll(e => e.Contains("Banner", StringComparison.Ordinal)));
        // The second pair of a track is its action name. The seven actions match the seven events
        // above one for one.
        var tracks = rig.AdTracks.FindAll(t => t.Pairs().Contains("ad_format=Banner")).ConvertAll(t => t.Pairs()[1]);
        Assert.Equal(["action_name=_request", "action_name=_load", "action_name=_show", "action_name=_load_fail", "action_name=_show_fail", "action_name=_load", "action_name=_show"], tracks);
        Assert.Equal(54, first);
        Assert.Equal(112, FlowBannerController.CurrentBannerHeight);
        Assert.Equal(View!.HeightPixels, FlowBannerController.CurrentBannerHeight);
    }

    /// <summary>
    /// In density-independent pixels (pixels times 160 divided by dpi) the expected heights are 90,
    /// 90, 64, 56 and 50; for example 168 x 160 / 420 = 64. The last row meets the cap: 30 is 15
    /// percent of the 200-pixel screen height, where a taller screen at the same dpi gets 54.
    /// </summary>
    [Theory]
    [InlineData(540, 1140, 96f, 54)]
    [InlineData(1080, 2280, 96f, 54)]
    [InlineData(1080, 2400, 420f, 168)]
    [InlineData(720, 1280, 320f, 112)]
    [InlineData(1280, 200, 96f, 30)]
    public void The_banner_is_as_tall_as_the_adaptive_height_for_the_screen_width_and_never_more_than_a_share_of_its_height(int width, int height, float dpi, int pixels)
    {
        rig = new AdsRig(settings: BidFloorOnly);
        Screen.SetSize(width, height);
        Screen.Dpi = dpi;
        GameManager.IsStartGame = true;
        rig.RunUntil(() => ShowingLoaded);

        Assert.Equal(pixels, FlowBannerController.CurrentBannerHeight);
        Assert.Equal(pixels, View!.HeightPixels);
    }
}
