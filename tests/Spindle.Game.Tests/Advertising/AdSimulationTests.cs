/*
 * Tests the parts that make up the simulated ad network: its JSON script, its offline spells, the
 * ad window with its taps and countdown, and the toast. The script tests only parse text or read a
 * folder and then draw outcomes from the resulting plans. The others build a rig, step it by hand
 * and look at the overlay, the slots or the toast. Dispose clears away whichever of the rig and
 * the temporary folder a test has made.
 */
using System.Numerics;
using Spindle.Game.Advertising;
using Spindle.Game.Advertising.Simulation;
using Spindle.Host.Diagnostics;
using Spindle.Host.Input;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI;

namespace Spindle.Game.Tests.Advertising;

/// <summary>The simulated network's script file, its ad window and the phone toast.</summary>
public sealed class AdSimulationTests : IDisposable
{
    /// <summary>
    /// A new name for each test, as the test class is constructed anew each time; the folder itself
    /// is created only by the test that writes a file.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "spindle-ads-" + Guid.NewGuid().ToString("N"));
    private AdsRig? rig;

    public void Dispose()
    {
        // Null in the tests that only read a script.
        rig?.Dispose();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Without_a_file_every_ad_fills_after_a_second()
    {
        // The folder does not exist at this point, and reading it gives the defaults instead of an
        // exception.
        var script = AdSimulationFile.Read(folder);

        foreach (var plan in new[] { script.Interstitial, script.Rewarded })
        {
            Assert.Equal(1f, plan.LoadSeconds);
            Assert.Equal(SimulatedLoad.Fill, plan.NextLoad());
            Assert.Equal(SimulatedShow.Show, plan.NextShow());
        }
    }

    [Fact]
    public void The_file_sets_both_formats_and_each_format_can_override()
    {
        // The text ends its last entry with a comma, which the parser accepts. Values at the top
        // level go to both formats, and the "reward" block replaces only the ones it names.
        var script = AdSimulationFile.Parse("""
            {
              "initSeconds": 0.2, "network": "Bench", "revenue": 0.5,
              "loadSeconds": 3, "loads": ["fail", "fill"], "shows": ["silent"], "offline": [[10, 40], [60, 61.5]],
              "reward": { "loadSeconds": 0.5, "shows": ["fail", "show"], "rewardSeconds": 2 },
            }
            """);

        Assert.Equal((0.2f, "Bench", 0.5), (script.InitSeconds, script.NetworkName, script.Revenue));
        // Each offline pair is a start and an end in seconds, so the first spell lasts from 10 to
        // 40.
        Assert.Equal([(10f, 40f), (60f, 61.5f)], script.OfflineSpells);
        Assert.Equal(3f, script.Interstitial.LoadSeconds);
        Assert.Equal(0.5f, script.Rewarded.LoadSeconds);
        Assert.Equal(2f, script.Rewarded.RewardSeconds);
        // The rewarded plan inherits "fail, fill" from the top level. The third draw goes past the
        // end of the list and repeats the last entry.
        Assert.Equal([SimulatedLoad.Fail, SimulatedLoad.Fill, SimulatedLoad.Fill], Draw(script.Rewarded.NextLoad, 3));
        Assert.Equal([SimulatedShow.Silent, SimulatedShow.Silent], Draw(script.Interstitial.NextShow, 2));
        // The block's own list replaces the inherited "silent" as a whole; the two are not joined.
        Assert.Equal([SimulatedShow.Fail, SimulatedShow.Show, SimulatedShow.Show], Draw(script.Rewarded.NextShow, 3));
    }

    [Fact]
    public void The_top_level_plan_also_serves_the_banner_and_the_publisher_and_each_can_override()
    {
        var script = AdSimulationFile.Parse("""
            {
              "loadSeconds": 2, "loads": ["fail"], "refreshSeconds": 45,
              "banner": { "loads": ["fill"], "refreshSeconds": 12 },
              "publisher": { "shows": ["fail", "show"] }
            }
            """);

        // The banner inherits the 2 second load time and overrides the refresh time, 12 in place
        // of 45.
        Assert.Equal((2f, 12f), (script.Banner.LoadSeconds, script.Banner.RefreshSeconds));
        Assert.Equal(SimulatedLoad.Fill, script.Banner.NextLoad());
        Assert.Equal((2f, 45f), (script.Publisher.LoadSeconds, script.Publisher.RefreshSeconds));
        Assert.Equal(SimulatedLoad.Fail, script.Publisher.NextLoad());
        Assert.Equal([SimulatedShow.Fail, SimulatedShow.Show], Draw(script.Publisher.NextShow, 2));
        // The banner's "fill" stays with the banner; the interstitial still gets the top-level
        // "fail".
        Assert.Equal(SimulatedLoad.Fail, script.Interstitial.NextLoad());
    }

    [Theory]
    [InlineData("{\"refreshSeconds\": 0}")]
    [InlineData("{\"banner\": {\"refreshSeconds\": -5}}")]
    [InlineData("{\"publisher\": [\"fail\"]}")]
    [InlineData("[1, 2]")]
    [InlineData("{\"loads\": [\"maybe\"]}")]
    [InlineData("{\"loadSeconds\": -1}")]
    [InlineData("{\"loadSeconds\": \"soon\"}")]
    [InlineData("{\"reward\": {\"fill\": true}}")]
    [InlineData("{\"lodas\": [\"fail\"]}")]
    [InlineData("{\"loads\": ")]
    [InlineData("{\"offline\": [[20, 10]]}")]
    [InlineData("{\"offline\": [5, 10]}")]
    public void A_file_that_cannot_be_read_is_reported_once_and_the_defaults_serve(string text)
    {
        // The cases cover values out of range, wrong types, unknown words and keys, cut-off JSON,
        // and spells that run backwards or are not pairs.
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, AdSimulationFile.FILE_NAME), text);
        // Capturing has to start before the read, or the reported error would be missed.
        using var log = Log.Capture();

        var script = AdSimulationFile.Read(folder);

        Assert.Single(log.Errors);
        // One bad value discards the whole file: both plans are back at their defaults, not just
        // the faulty entry.
        Assert.Equal(SimulatedLoad.Fill, script.Interstitial.NextLoad());
        Assert.Equal(1f, script.Rewarded.LoadSeconds);
    }

    [Fact]
    public void During_an_offline_spell_the_device_has_no_network_and_the_slot_waits_it_out()
    {
        rig = new AdsRig();
        // Wraps the status the rig has installed, so outside the spell from 0 to 20 the rig's
        // online state shows through. The rig's Dispose puts the earlier status back.
        Spindle.Host.Platform.Network.Status = new SimulatedNetworkStatus(Spindle.Host.Platform.Network.Status, [(0f, 20f)]);

        rig.Run(19f);
        Assert.False(Spindle.Host.Platform.Network.IsReachable);
        // The slot holds its requests back while offline; it does not send them and let them fail.
        Assert.Equal(0, rig.Sdk.InterstitialAds.LoadRequests);
        // Uses the status that reads NONE without a slot, since the Interstitial property throws
        // until the slot exists.
        rig.RunUntil(() => rig.InterstitialStatus == AdsStatus.READY, 30f);

        Assert.True(Spindle.Host.Platform.Network.IsReachable);
        Assert.True(AdsRig.Now > 20f);
    }

    [Fact]
    public void While_an_ad_shows_taps_reach_only_the_ad_and_its_close_button_closes_it()
    {
        rig = new AdsRig();
        // Set before the canvas and the ad are built, so that the tap positions below fit a screen
        // of 1080 by 2280.
        Screen.SetSize(1080, 2280);
        var gameTaps = GameButton();
        rig.RunUntilReady();
        var input = new InputSimulator(rig.Host);
        // Shows that the game does hear taps at this spot, so the silence later is due to the
        // shield and the ad.
        input.Tap(new Vector2(540f, 400f));
        Assert.Equal(1, gameTaps.taps);

        IAAController.ShowInterstitialAds(null, "test");
        // Behind the shield before the ad is up...
        input.Tap(new Vector2(540f, 400f));
        rig.RunUntil(() => rig.Sdk.Overlay is not null);
        // ...and behind the ad while it is.
        input.Tap(new Vector2(540f, 400f));
        Assert.Equal(1, gameTaps.taps);
        // The tap also missed the close button, so the ad is still up.
        Assert.NotNull(rig.Sdk.Overlay);

        // The position is (960, 2160), 120 in from two edges, where the ad has its close button.
        input.Tap(new Vector2(1080f - 120f, 2280f - 120f));
        rig.RunUntil(() => !rig.Controller.IsShieldOn);

        Assert.Null(rig.Sdk.Overlay);
        Assert.Contains("shown Interstitial at test", rig.Events);
        input.Tap(new Vector2(540f, 400f));
        Assert.Equal(2, gameTaps.taps);
    }

    [Fact]
    public void A_rewarded_ad_counts_down_whole_seconds_then_shows_the_reward()
    {
        rig = new AdsRig(s => s.Rewarded.RewardSeconds = 3f);
        rig.RunUntilReady();
        IAAController.ShowRewardAds(null, null, "re_fill");
        rig.RunUntil(() => rig.Sdk.Overlay is not null);
        var overlay = rig.Sdk.Overlay!;
        var seconds = Text(overlay, "Seconds");
        var status = Text(overlay, "Status");

        Assert.Equal("3", seconds.Text);
        // The extra 0.05 keeps each check clear of a second's edge: 3 - 1.05 = 1.95 is rounded up
        // to "2", a second later 0.95 gives "1", and at 3.05 the reward is granted.
        rig.Run(1.05f);
        Assert.Equal("2", seconds.Text);
        rig.Run(1f);
        Assert.Equal("1", seconds.Text);
        Assert.Equal(TestAdOverlay.KEEP_WATCHING, status.Text);
        rig.Run(1f);

        Assert.True(overlay.Granted);
        Assert.Equal(string.Empty, seconds.Text);
        Assert.Equal(TestAdOverlay.REWARD_EARNED, status.Text);
    }

    [Fact]
    public void The_phone_toast_shows_its_text_for_two_seconds_of_real_time()
    {
        rig = new AdsRig();
        var toast = ScreenToast.Create();
        // With game time stopped, the toast can only go away if it counts real time.
        Spindle.Host.Timing.Time.TimeScale = 0f;

        toast.Show(IAAController.ADS_NOT_READY);
        rig.Frame();
        Assert.True(toast.IsShowing);
        Assert.Equal(IAAController.ADS_NOT_READY, toast.Text);
        // One frame plus 1.9 seconds is just short of two; the 0.2 below carries it past.
        rig.Run(1.9f);
        Assert.True(toast.IsShowing);
        rig.Run(0.2f);

        Assert.False(toast.IsShowing);
    }

    /// <summary>
    /// Calls the plan several times in a row, since each draw moves it on to its next entry.
    /// </summary>
    private static List<T> Draw<T>(Func<T> next, int count)
    {
        var drawn = new List<T>();
        for (var i = 0; i < count; i++)
            drawn.Add(next());
        return drawn;
    }

    private static Spindle.Host.UI.Text.TextComponent Text(TestAdOverlay overlay, string name)
    {
        foreach (var text in overlay.GameObject.GetComponentsInChildren<Spindle.Host.UI.Text.TextComponent>(true))
        {
            if (text.GameObject.Name == name)
                return text;
        }
        // Fails with the name looked for, so a renamed text object does not end in a null
        // reference later.
        throw new InvalidOperationException($"no text named {name}");
    }

    /// <summary>A full-screen game canvas that counts the taps it hears.</summary>
    private static TapCounter GameButton()
    {
        var go = GameObject.CreateUI("Game");
        go.AddComponent<Canvas>();
        go.AddComponent<CanvasScaler>();
        var image = go.AddComponent<Image>();
        // Without this the image takes no pointer hits, and the counter would stay at zero
        // whatever covers it.
        image.RaycastTarget = true;
        return go.AddComponent<TapCounter>();
    }

    /// <summary>
    /// Sits on the same object as the image, so a click that lands on the image reaches this
    /// handler.
    /// </summary>
    private sealed class TapCounter : Component, IPointerClickHandler
    {
        public int taps;

        public void OnPointerClick(PointerEventData eventData) => taps++;
    }
}
