/*
 * Tests how lives regenerate, are spent, given and displayed, on a clock that moves only when a
 * test moves it. Service hands fresh data and that clock to the static LifeManager; a test then
 * shifts the clock and calls ForceUpdate, which applies the seconds since the data's stamp. Two
 * kinds of time are involved: the amount regenerated follows the provider clock, while the
 * periodic catch-up is triggered by scaled frame time from the host. Display tests build a LifeUI
 * over the same state and read its texts.
 */
using Spindle.Game.Core.LifeSystem;
using Spindle.Game.Data;
using Spindle.Host.Hosting;
using Spindle.Host.Scenes;
using Spindle.Host.UI.Text;
using ClockFacade = Spindle.Game.Core.GameUtilities.Clock.Clock;
using Time = Spindle.Host.Timing.Time;

namespace Spindle.Game.Tests.Core.LifeSystem;

public sealed class LifeManagerTests
{
    /// <summary>One life takes 1799.9999564 s in single precision; lives land within this of the exact count.</summary>
    private const double TOLERANCE = 1e-6;
    private const long START = 40_000_000;

    private readonly GameHost host = GameHost.Create();
    private readonly SteppedClock clock = new() { Now = START };

    private sealed class SteppedClock : ITimeProvider
    {
        public long Now;

        public long NowUnix() => Now;
    }

    /// <summary>
    /// The default stamp equals the clock's start, so nothing has elapsed until a test moves the
    /// clock. LifeManager changes the returned object itself, which is why tests read their results
    /// from it.
    /// </summary>
    private LifeData Service(double lives, long invincible = 0, long stamp = START)
    {
        var data = new LifeData { currentLives = lives, invincibleSecondsTime = invincible, lastUpdateUnix = stamp };
        LifeManager.GenerateSystem(data, clock);
        return data;
    }

    private static (LifeUI Widget, TextComponent Amount, TextComponent Info, TextComponent Minute, TextComponent Second, GameObject Infinity) Widget()
    {
        var go = GameObject.CreateUI("Lives");
        // The parent stays inactive while the widget is put together, so that LifeUI is not
        // enabled before its text fields are assigned. Activating it at the end starts it
        // listening.
        go.SetActive(false);
        TextComponent Text(string name)
        {
            var child = GameObject.CreateUI(name);
            child.Transform.SetParent(go.Transform, false);
            return child.AddComponent<TextComponent>();
        }
        var infinity = GameObject.CreateUI("Infinity");
        infinity.Transform.SetParent(go.Transform, false);
        var widget = go.AddComponent<LifeUI>();
        widget.amountText = Text("Amount");
        widget.infoText = Text("Info");
        widget.minuteText = Text("Minute");
        widget.secondText = Text("Second");
        widget.infinityText = infinity;
        go.SetActive(true);
        return (widget, widget.amountText, widget.infoText, widget.minuteText, widget.secondText, infinity);
    }

    /// <summary>
    /// A life takes about 1800 s, so 600 s add a third: 4.5 becomes 4.8333. Three hours would bring
    /// six lives and give 8, which is held at 5.
    /// </summary>
    [Theory]
    [InlineData(2.0, 3600, 4.0)] // an hour brings 3600 × the constant, about two lives
    [InlineData(2.0, 3 * 3600, 5.0)] // and three hours stop at the maximum
    [InlineData(0.0, 1800, 1.0)]
    [InlineData(4.5, 600, 4.8333333)]
    [InlineData(3.0, 0, 3.0)]
    public void Lives_regenerate_by_the_provider_clock_on_a_catch_up(double lives, long elapsed, double expected)
    {
        var data = Service(lives);
        clock.Now += elapsed;

        LifeManager.ForceUpdate();

        Assert.InRange(data.currentLives, expected - TOLERANCE, expected + TOLERANCE);
        Assert.Equal(clock.Now, data.lastUpdateUnix);
    }

    [Fact]
    public void At_the_maximum_the_stamp_stays_until_a_life_is_spent()
    {
        var data = Service(5, stamp: START - 500);
        clock.Now += 7200;
        LifeManager.ForceUpdate();
        Assert.Equal(START - 500, data.lastUpdateUnix);

        // Spending from the maximum sets the stamp to now. With the old stamp, the hours spent at
        // full lives would count at once toward the life just used.
        Assert.True(LifeManager.UseLife());

        Assert.Equal(4, data.currentLives);
        Assert.Equal(clock.Now, data.lastUpdateUnix);
    }

    [Fact]
    public void A_clock_set_back_regenerates_nothing_and_moves_the_stamp_back()
    {
        var data = Service(2.5);
        clock.Now -= 3600;

        LifeManager.ForceUpdate();

        Assert.Equal(2.5, data.currentLives);
        // The stamp follows the clock back, so 900 s from there bring half a life. Had it stayed,
        // nothing would regenerate until the clock had caught up the lost hour.
        Assert.Equal(START - 3600, data.lastUpdateUnix);
        clock.Now += 900;
        LifeManager.ForceUpdate();
        Assert.InRange(data.currentLives, 3.0 - TOLERANCE, 3.0 + TOLERANCE);
    }

    /// <summary>
    /// Only whole lives can be spent, and the part already regenerated is kept: 3.4 leaves 2.4.
    /// </summary>
    [Theory]
    [InlineData(0.99, false, 0.99)]
    [InlineData(1.0, true, 0.0)]
    [InlineData(3.4, true, 2.4)]
    public void Using_a_life_needs_a_whole_one(double lives, bool used, double left)
    {
        var data = Service(lives);

        Assert.Equal(used, LifeManager.UseLife());
        Assert.InRange(data.currentLives, left - TOLERANCE, left + TOLERANCE);
    }

    [Fact]
    public void Unlimited_lives_spend_nothing_and_count_down_on_the_clock_also_at_the_maximum()
    {
        var data = Service(5);
        // While unlimited time remains, UseLife succeeds without taking a life. The 20000 s below
        // overshoot the 10800 s left, and the rest stops at zero rather than going negative.
        LifeManager.ActivateInvincible(10803);

        Assert.True(LifeManager.UseLife());
        Assert.Equal(5, data.currentLives);

        clock.Now += 3;
        LifeManager.ForceUpdate();
        Assert.Equal(10800, data.invincibleSecondsTime);
        clock.Now += 20000;
        LifeManager.ForceUpdate();
        Assert.Equal(0, data.invincibleSecondsTime);
        Assert.True(LifeManager.UseLife());
        Assert.Equal(4, data.currentLives);
    }

    [Fact]
    public void Below_the_maximum_unlimited_time_and_lives_run_on_the_same_elapsed_seconds()
    {
        var data = Service(3, invincible: 100);
        // The same 1800 s use up the 100 s of unlimited time and bring a full life, so
        // regeneration does not wait for the unlimited time to end.
        clock.Now += 1800;

        LifeManager.ForceUpdate();

        Assert.Equal(0, data.invincibleSecondsTime);
        Assert.InRange(data.currentLives, 4 - TOLERANCE, 4 + TOLERANCE);
    }

    /// <summary>
    /// The cap is 5 - 1 = 4, so 4.7 also loses its fraction, while values up to 4 stay as they are.
    /// The odd stamp of 123 shows that the refresh does not touch it.
    /// </summary>
    [Theory]
    [InlineData(5.0, 4.0)]
    [InlineData(4.7, 4.0)]
    [InlineData(4.0, 4.0)]
    [InlineData(3.2, 3.2)]
    [InlineData(0.0, 0.0)]
    public void Refreshing_after_a_level_caps_lives_one_below_the_maximum(double lives, double after)
    {
        var data = Service(lives, stamp: 123);

        LifeManager.RefreshTimeOff();

        Assert.Equal(after, data.currentLives, 9);
        Assert.Equal(123, data.lastUpdateUnix);
    }

    [Fact]
    public void Given_lives_stop_at_the_maximum_and_leave_the_stamp()
    {
        var data = Service(3.5, stamp: 99);

        LifeManager.AddLife(1);
        Assert.Equal(4.5, data.currentLives);
        // 4.5 + 3 would be 7.5 but is held at 5. The stamp stays, so gifts do not discard time
        // already waited toward the next life.
        LifeManager.AddLife(3);
        Assert.Equal(5, data.currentLives);
        Assert.Equal(99, data.lastUpdateUnix);
    }

    [Fact]
    public void The_catch_up_runs_only_while_a_display_listens_then_once_a_second()
    {
        var data = Service(2);
        clock.Now += 60;
        // Two seconds of frames pass with nobody listening, so the 60 s on the clock are not
        // applied yet.
        host.RunFrames(120);
        Assert.Equal(2, data.currentLives);
        Assert.Equal(START, data.lastUpdateUnix);

        var heard = 0;
        LifeManager.OnHeartUpdate += () => heard++;
        // One frame after subscribing is enough for the catch-up, with no further second to wait.
        host.Step();
        Assert.Equal(1, heard);
        Assert.Equal(clock.Now, data.lastUpdateUnix);

        // 1.5 s of frames: the next catch-up is one second after the first.
        for (var frame = 0; frame < 90; frame++)
        {
            // The clock shows whole seconds and reaches the next one at the 60th frame. Ninety
            // frames therefore allow one more catch-up, not two.
            clock.Now = START + 60 + (long)((frame + 1) / 60f);
            host.Step();
        }
        Assert.Equal(2, heard);
        Assert.True(LifeManager.HasUpdateKey());
    }

    [Fact]
    public void The_countdown_runs_on_scaled_time()
    {
        Service(2);
        var heard = 0;
        LifeManager.OnHeartUpdate += () => heard++;
        // Sixty frames are one second unscaled and five at this scale, hence five notifications.
        // The provider clock stands still, so only the trigger is tested.
        Time.TimeScale = 5f;

        host.RunFrames(60);

        Assert.Equal(5, heard);
    }

    /// <summary>
    /// The time shown is the missing part of the next life, cut to whole seconds: at 0.25 lives it
    /// is 0.75 × 1800 = 1350 s less a trace, so 22:29. At the maximum the info text replaces the
    /// countdown. With unlimited time the amount is hidden and its text goes unchecked; 10803 s are
    /// 180 minutes and 3 seconds.
    /// </summary>
    [Theory]
    [InlineData(4.0, 0L, "4", ":", "29", "59", false)] // one life is 1799.9999564 s, not 1800
    [InlineData(4.5, 0L, "4", ":", "14", "59", false)]
    [InlineData(0.25, 0L, "0", ":", "22", "29", false)]
    [InlineData(5.0, 0L, "5", "Full", "", "", false)]
    [InlineData(5.0, 10803L, null, ":", "180", "03", true)] // minutes do not wrap at 60
    public void The_lives_display_shows_the_count_and_the_time_to_the_next(double lives, long invincible, string? amount, string info, string minute, string second, bool unlimited)
    {
        Service(lives, invincible);

        var (_, amountText, infoText, minuteText, secondText, infinity) = Widget();

        Assert.Equal(unlimited, infinity.ActiveSelf);
        Assert.Equal(!unlimited, amountText.GameObject.ActiveSelf);
        if (amount is not null)
            Assert.Equal(amount, amountText.Text);
        Assert.Equal(info, infoText.Text);
        Assert.Equal(minute, minuteText.Text);
        Assert.Equal(second, secondText.Text);
    }

    [Fact]
    public void A_display_held_by_the_reward_path_shows_the_old_count_until_notifications_come_back()
    {
        var data = Service(2);
        var (_, amount, _, _, _, _) = Widget();

        // This holds back notifications only: the data changes at once and the display keeps its
        // old text. Turning them on again refreshes the display by itself, without a frame step.
        LifeManager.SetUpdateUI(false);
        LifeManager.AddLife(2);
        Assert.Equal("2", amount.Text);
        Assert.Equal(4, data.currentLives);

        LifeManager.SetUpdateUI(true);
        Assert.Equal("4", amount.Text);
    }

    [Fact]
    public void A_display_that_goes_away_stops_listening()
    {
        Service(2);
        var (widget, _, _, _, _, _) = Widget();
        Assert.True(LifeManager.HasUpdateKey());

        // The widget must drop its subscription here, since a remaining listener would keep the
        // periodic catch-up running.
        widget.GameObject.SetActive(false);

        Assert.False(LifeManager.HasUpdateKey());
    }

    [Fact]
    public void The_game_clock_counts_whole_seconds_from_2025_not_from_1970()
    {
        ClockFacade.DeviceTime = new FixedTime(new DateTime(2025, 1, 2, 0, 0, 30, DateTimeKind.Utc).AddMilliseconds(900));
        try
        {
            // One day and 30.9 s after the start of 2025 is 86400 + 30, with the fraction cut.
            Assert.Equal(86_430, new ClockTimeProvider().NowUnix());
        }
        finally
        {
        }
    }
}
