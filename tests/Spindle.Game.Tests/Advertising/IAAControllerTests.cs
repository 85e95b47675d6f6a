/*
 * Tests how the controller picks an adapter, when it runs callbacks and grants rewards, and how it
 * holds back banners and start-up. Build makes a controller over two recording adapters, with a
 * scripted configuration and a toast that keeps what it was shown. Tests then call the static
 * entry points and compare what each adapter was asked, which callbacks ran and in what order.
 * Banner requests are taken up over later frames, so those tests step the host before they look.
 */
using Spindle.Game.Advertising;
using Spindle.Game.Boot;
using Spindle.Host.Assets;
using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;
using Spindle.Host.Scenes;

namespace Spindle.Game.Tests.Advertising;

/// <summary>The controller's own rules, over two adapters that only write down what they are asked.</summary>
public sealed class IAAControllerTests : IDisposable
{
    // app-open [0, 1], interstitial [1, -100], reward [-99, 0], banner [0, -99]
    private static readonly int[] defaultTable = [0, 1, 1, -100, -99, 0, 0, -99];

    private readonly GameHost host = GameHost.Create();
    private readonly FakeNetwork[] adapters = [];
    private readonly ScriptedConfig config = DataAsset.Create<ScriptedConfig>();
    private readonly RecordingToast toast = new();
    private readonly List<string> ran = new();
    private readonly List<bool> bannerStatus = new();
    /// <summary>
    /// Set by Build; Adapter and Asked need it, so they can be used just after Build has returned.
    /// </summary>
    private IAAController? controller;

    public IAAControllerTests()
    {
        CoreServicesTicker.Install(host);
        InAppAdvertisingEvent.OnBannerChangeStatus += bannerStatus.Add;
    }

    public void Dispose()
    {
        MainThreadDispatcher.Instance?.Destroy();
        HostState.Begin();
    }

    /// <summary>
    /// Builds the controller on an inactive object so that its start-up code does not run until the
    /// adapters, table and configuration are in place. Activating it and stepping one frame then
    /// performs the set-up. The before hook is the last chance to change the controller ahead of
    /// that.
    /// </summary>
    private IAAController Build(int[]? table = null, Action<IAAController>? before = null)
    {
        var go = new GameObject("IAAController");
        go.SetActive(false);
        var a = go.AddComponent<FakeNetwork>();
        var b = go.AddComponent<FakeNetwork>();
        a.adPlatform = "A";
        b.adPlatform = "B";
        var built = go.AddComponent<IAAController>();
        built.networks = [a, b];
        built.activeNetwork = table ?? defaultTable;
        built.baseConfig = config;
        built.toast = toast;
        built.loadingAdsShield = AdvertisingSetup.BuildShield();
        before?.Invoke(built);
        go.SetActive(true);
        host.Step();
        controller = built;
        return built;
    }

    private FakeNetwork Adapter(int i) => (FakeNetwork)controller!.networks[i];

    /// <summary>
    /// Requests to the first adapter stand left of the bar and those to the second right of it, so
    /// " | " means neither was asked.
    /// </summary>
    private string Asked() => $"{string.Join(",", Adapter(0).asked)} | {string.Join(",", Adapter(1).asked)}";

    /// <summary>
    /// Arrays are indexed by adapter. A table entry is an adapter index, so interstitial [1, -100]
    /// gives that format to the second adapter alone. Banner priority is the place in the block, or
    /// -1 for an adapter without one. With ads off, rewarded ads keep their slot and both adapters
    /// are still started.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { true, true }, new[] { false, true }, new[] { true, false }, new[] { 0, -1 })]
    [InlineData(false, new[] { false, false }, new[] { false, false }, new[] { true, false }, new[] { -1, -1 })]
    public void Set_up_gives_each_adapter_the_formats_and_banner_priority_of_the_table(bool adsOn, bool[] appOpen, bool[] interstitial, bool[] reward, int[] banner)
    {
        config.enableAds = adsOn;
        Build();

        for (var i = 0; i < 2; i++)
        {
            Assert.Equal(appOpen[i], Adapter(i).useAppOpenAds);
            Assert.Equal(interstitial[i], Adapter(i).useInterstitialAds);
            Assert.Equal(reward[i], Adapter(i).useRewardsAds);
            Assert.Equal(banner[i], Adapter(i).bannerPriority);
            Assert.Equal(1, Adapter(i).started);
        }
    }

    /// <summary>
    /// Both settings grant without asking an adapter. They differ in the slot: ignoring takes the
    /// first adapter's rewarded slot away, skipping leaves it.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Ignored_or_skipped_rewarded_ads_grant_at_once_and_ignored_ones_get_no_slot(bool ignore, bool skip)
    {
        config.ignoreReward = ignore;
        config.skipReward = skip;
        Build();

        IAAController.ShowRewardAds(() => ran.Add("callback"), () => ran.Add("reward"), "re_fill");

        Assert.Equal(!ignore, Adapter(0).useRewardsAds);
        Assert.False(Adapter(1).useRewardsAds);
        // The order is part of the rule: the callback runs before the reward.
        Assert.Equal(["callback", "reward"], ran);
        Assert.Equal(" | ", Asked());
    }

    /// <summary>
    /// The number is the adapter that accepts, -1 for none. App-open [0, 1] asks the second adapter
    /// after the first refuses and stops at the first that accepts. Reward [-99, 0] shows that a
    /// switched-off entry is passed over and does not end the walk.
    /// </summary>
    [Theory]
    [InlineData(AdFormat.AppOpen, -1, "app-open | app-open")]
    [InlineData(AdFormat.AppOpen, 0, "app-open | ")]
    [InlineData(AdFormat.AppOpen, 1, "app-open | app-open")]
    [InlineData(AdFormat.Interstitial, -1, " | interstitial")]
    [InlineData(AdFormat.Interstitial, 1, " | interstitial")]
    [InlineData(AdFormat.Reward, -1, "reward | ")]
    [InlineData(AdFormat.Reward, 0, "reward | ")]
    public void Show_requests_walk_their_block_in_order_skipping_switched_off_entries(AdFormat format, int accepting, string asked)
    {
        Build();
        if (accepting >= 0)
            Adapter(accepting).accepts = true;

        switch (format)
        {
            case AdFormat.AppOpen:
                IAAController.ShowAppOpenAds(() => ran.Add("callback"), "test");
                break;
            case AdFormat.Interstitial:
                IAAController.ShowInterstitialAds(() => ran.Add("callback"), "test");
                break;
            default:
                IAAController.ShowRewardAds(() => ran.Add("callback"), () => ran.Add("reward"), "test");
                break;
        }

        Assert.Equal(asked, Asked());
        var served = accepting >= 0;
        // A served request's callback waits for the close; a refused one runs now, without a reward.
        Assert.Equal(served ? [] : ["callback"], ran);
        // A served ad shuts the gate with the largest float until its close sets a real time; a
        // refusal leaves it at zero, so the next request is not held up.
        Assert.Equal(served ? float.MaxValue : 0f, controller!.NextTimeShowAds);
        // The player asked for the rewarded ad and is told it is missing; the other formats fail
        // silently.
        Assert.Equal(!served && format == AdFormat.Reward ? [IAAController.ADS_NOT_READY] : [], toast.Shown);
    }

    [Theory]
    [InlineData(true, new[] { "callback" })]
    [InlineData(false, new string[0])]
    public void A_refused_interstitial_runs_its_callback_only_when_asked_to(bool callbackIfFail, string[] expected)
    {
        Build();
        IAAController.ShowInterstitialAds(() => ran.Add("callback"), "test", callbackIfFail: callbackIfFail);
        Assert.Equal(expected, ran);
    }

    [Fact]
    public void Ads_switched_off_run_forced_callbacks_at_once_without_asking_an_adapter()
    {
        Build();
        Adapter(0).accepts = Adapter(1).accepts = true;
        // Switched off after set-up, so both adapters still have their slots and would accept. The
        // setting is therefore read on each request.
        config.enableAds = false;

        // Passing false for callbackIfFail does not hold the callback back here: ads being off
        // counts as done, not as a refusal.
        IAAController.ShowInterstitialAds(() => ran.Add("interstitial"), "level_completed", callbackIfFail: false);
        IAAController.ShowAppOpenAds(() => ran.Add("app-open"), "test");

        Assert.Equal(["interstitial", "app-open"], ran);
        Assert.Equal(" | ", Asked());
    }

    [Fact]
    public void Interstitials_switched_off_alone_are_refused_but_app_open_still_serves()
    {
        Build();
        Adapter(0).accepts = Adapter(1).accepts = true;
        config.enableInterstitial = false;

        IAAController.ShowInterstitialAds(() => ran.Add("interstitial"), "test");
        IAAController.ShowAppOpenAds(() => ran.Add("app-open"), "test");

        Assert.Equal(["interstitial"], ran);
        Assert.Equal("app-open | ", Asked());
    }

    [Fact]
    public void The_fallback_is_asked_once_per_failure_and_offers_the_interstitial_block()
    {
        Build();
        // The first adapter, the one with the rewarded slot, refuses; the second is reached
        // through the interstitial block [1, -100].
        Adapter(1).accepts = true;
        config.fallback = true;

        IAAController.ShowRewardAds(() => ran.Add("callback"), () => ran.Add("reward"), "re_fill");

        Assert.Equal(1, config.fallbackAsked);
        Assert.Equal("reward | interstitial", Asked());
        // The fallback leaves the gate as it was; its close restarts it.
        Assert.Equal(0f, controller!.NextTimeShowAds);
        // The interstitial is now on screen, so the callback waits for its close, and with an ad
        // served there is nothing to apologise for.
        Assert.Empty(ran);
        Assert.Empty(toast.Shown);
    }

    [Fact]
    public void An_ad_free_player_gets_the_toast_instead_of_the_fallback_interstitial()
    {
        Build();
        Adapter(1).accepts = true;
        config.fallback = true;
        config.enableAds = false;

        IAAController.ShowRewardAds(() => ran.Add("callback"), () => ran.Add("reward"), "re_fill");

        Assert.Equal(1, config.fallbackAsked);
        // Rewarded ads are still offered with ads off, because the player chooses them. The
        // fallback is consulted but its interstitial is not forced on the player, so the request
        // ends as a plain failure: callback, toast and no reward.
        Assert.Equal("reward | ", Asked());
        Assert.Equal(["callback"], ran);
        Assert.Equal([IAAController.ADS_NOT_READY], toast.Shown);
    }

    [Fact]
    public void A_configuration_that_fails_to_say_whether_ads_are_on_counts_as_on()
    {
        // Set before Build because set-up asks the same question when it hands out the slots; the
        // failure is logged and ads stay on.
        config.failToAnswer = true;
        using var log = Log.Capture();
        Build();
        Adapter(1).accepts = true;

        IAAController.ShowInterstitialAds(() => ran.Add("callback"), "test");

        Assert.True(Adapter(1).useInterstitialAds);
        Assert.Equal(" | interstitial", Asked());
        Assert.NotEmpty(log.Errors);
    }

    [Fact]
    public void The_latest_banner_request_wins()
    {
        Build();
        Adapter(0).showsBanner = true;

        IAAController.ShowBanner();
        // Both requests arrive before a frame has run, so the show is replaced before it reaches
        // the adapter, and one status change is reported.
        IAAController.HideBanner();
        host.RunFrames(5);

        Assert.Equal("hide banner | ", Asked());
        Assert.Equal([false], bannerStatus);

        IAAController.ShowBanner();
        host.RunFrames(5);
        Assert.Equal("hide banner,banner 0 | ", Asked());
        Assert.Equal([false, true], bannerStatus);
    }

    [Fact]
    public void A_banner_request_waits_until_the_game_may_show_banners()
    {
        config.canShowBanner = false;
        Build();
        Adapter(0).showsBanner = true;

        IAAController.ShowBanner();
        // Thirty frames without a call: the request keeps waiting and is not dropped, as the
        // frames after the switch confirm.
        host.RunFrames(30);
        Assert.Equal(" | ", Asked());

        config.canShowBanner = true;
        host.RunFrames(3);
        Assert.Equal("banner 0 | ", Asked());
        Assert.Equal([true], bannerStatus);
    }

    [Fact]
    public void A_requesting_consent_provider_holds_the_networks_until_it_calls_back()
    {
        var consent = new HeldConsent();
        // Start-up is held back so that the consent provider can be registered before
        // initialization looks for it.
        Build(before: c => c.initializationOnStart = false);
        IAAController.RegisterConsent(consent);
        IAAController.Initialization();

        Assert.Equal(IAAController.WAIT_CONSENT, Adapter(0).log);
        Assert.Equal(0, Adapter(0).started);
        IAAController.ShowInterstitialAds(null, "test");
        // The show request made while waiting starts the provider a second time, in addition to
        // Initialization.
        Assert.Equal(2, consent.started);

        // The provider still answers that ads cannot be requested, so the callback alone releases
        // the networks. After it, another show request starts neither the provider nor the
        // adapters again.
        consent.hooked!();
        IAAController.ShowInterstitialAds(null, "test");

        Assert.Equal(1, Adapter(0).started);
        Assert.Equal(1, Adapter(1).started);
        Assert.Equal(2, consent.started);
    }

    [Fact]
    public void A_second_controller_removes_itself()
    {
        var first = Build();
        var go = new GameObject("Another");
        var second = go.AddComponent<IAAController>();
        host.Step();

        Assert.Same(first, IAAController.Instance);
        // The newcomer is gone after one step, and the static instance still points at the first
        // controller.
        Assert.False(second.IsAlive);
    }

    /// <summary>
    /// Build is left out on purpose: the static entry points must let the game go on when there is
    /// no controller, so callbacks run but the reward does not.
    /// </summary>
    [Fact]
    public void Without_a_controller_callbacks_still_run_and_nothing_is_granted()
    {
        IAAController.ShowInterstitialAds(() => ran.Add("interstitial"), "test");
        IAAController.ShowAppOpenAds(() => ran.Add("app-open"), "test");
        IAAController.ShowRewardAds(() => ran.Add("callback"), () => ran.Add("reward"), "re_fill");

        Assert.Equal(["interstitial", "app-open", "callback"], ran);
        Assert.Null(IAAController.GetAdFormatString(AdFormat.Interstitial));
    }

    /// <summary>
    /// The last row is a value outside the named formats and gives null. A controller has to exist,
    /// since without one the lookup returns null for known formats too.
    /// </summary>
    [Theory]
    [InlineData(AdFormat.AppOpen, "Open_Ad")]
    [InlineData(AdFormat.Interstitial, "Interstitial")]
    [InlineData(AdFormat.Reward, "Rewarded_Video")]
    [InlineData(AdFormat.Banner, "Banner")]
    [InlineData((AdFormat)7, null)]
    public void Format_texts(AdFormat format, string? text)
    {
        Build();
        Assert.Equal(text, IAAController.GetAdFormatString(format));
    }

    /// <summary>
    /// Stays in the requesting state for good and keeps the hooked callback, so the test decides
    /// when consent arrives.
    /// </summary>
    private sealed class HeldConsent : IConsent
    {
        public int started;
        public Action? hooked;

        public bool CanRequestAds() => false;

        public void Initialization() => started++;

        public bool IsRequesting() => true;

        public void HookCallback(Action callback) => hooked = callback;
    }
}
