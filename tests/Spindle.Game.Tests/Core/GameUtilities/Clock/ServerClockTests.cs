/*
 * Exercises the game clock through its static facade, with a local HTTP server as the time service
 * and a fixed device time as the fallback. The constructor plugs web requests, reachability and
 * device time into the facade, and a test then sets the service address and initializes. Web
 * results land in the posted queue and take effect when a test drains it, so most tests start,
 * drain and then look at the time. Retries depend on frame time, which the tests advance by hand.
 * The last two tests skip the facade and feed replies straight to a clock of their own.
 */
using Spindle.Host.Hosting;
using System.Globalization;
using Spindle.Game.Core.GameUtilities.Clock;
using Spindle.Host.Diagnostics;
using Spindle.Host.Platform;
using Spindle.Host.Timing;
using ClockFacade = Spindle.Game.Core.GameUtilities.Clock.Clock;

namespace Spindle.Game.Tests.Core.GameUtilities.Clock;

public sealed class ServerClockTests : IDisposable
{
    /// <summary>
    /// The two times lie years apart, so an assertion cannot pass on time taken from the wrong
    /// source.
    /// </summary>
    private static readonly DateTime serverTime = new(2025, 6, 1, 12, 0, 0, DateTimeKind.Utc);
    private static readonly DateTime deviceTime = new(2031, 1, 2, 3, 4, 5, DateTimeKind.Utc);

    private readonly PostedResults posted = new();
    private readonly HttpWebRequests web;
    private readonly FixedTime device = new(deviceTime);
    /// <summary>
    /// The reachability delegate reads this field at each call, so a test can go online halfway
    /// without wiring the facade again.
    /// </summary>
    private bool online = true;
    /// <summary>
    /// Counts runs of the initialization callback; it must stay at 1 even when a later retry
    /// succeeds.
    /// </summary>
    private int completed;

    public ServerClockTests()
    {
        HostState.Begin();
        web = new HttpWebRequests(posted.Post);
        // The facade is static and outlives each test instance, so all three dependencies are set
        // again before any test initializes it.
        ClockFacade.WebRequests = web;
        ClockFacade.IsNetworkReachable = () => online;
        ClockFacade.DeviceTime = device;
    }

    public void Dispose()
    {
        // The clock stops while its web requests still exist, and those go before the queue they
        // post to.
        ClockFacade.Stop();
        HostState.Begin();
        web.Dispose();
        posted.Dispose();
    }

    [Fact]
    public void Before_start_the_clock_gives_device_time()
    {
        Assert.Equal(deviceTime, ClockFacade.UtcNow);
        Assert.Null(ClockFacade.Server);
    }

    [Fact]
    public void The_service_answers_the_first_request()
    {
        using var server = new LocalHttpServer(_ => LocalHttpServer.Ok("2025-06-01T12:00:00Z"));
        Start(server);
        // Still zero because the answer is applied only when the posted queue is drained.
        Assert.Equal(0, completed);

        Assert.True(posted.WaitAndDrain());

        Assert.Equal(1, completed);
        Assert.True(ServerClock.IsServerTime);
        Assert.Equal("/time", server.LastPath);
        Assert.Equal(serverTime, ClockFacade.UtcNow);
        Assert.Equal(DateTimeKind.Utc, ClockFacade.UtcNow.Kind);

        // Moving the device clock does not move the game's; real time does.
        device.Utc = deviceTime.AddDays(3);
        // Sixty frames of 0.5 s make 30 s, enough for two retries at the 15 s interval, so the
        // single request below proves that retrying has ended.
        StepFrames(60, 0.5f);
        Assert.Equal(serverTime.AddSeconds(30), ClockFacade.UtcNow);
        Assert.Equal(1, server.Requests); // no retries after a service fix
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_slow_service_falls_back_to_device_time_after_the_time_out_and_retries_every_15_seconds()
    {
        // The null answer gives the client no time to read, so the 1 s time-out decides the
        // outcome.
        using var server = new LocalHttpServer(_ => null);
        Start(server, timeOut: 1);

        Assert.True(posted.WaitAndDrain());

        Assert.Equal(1, completed);
        Assert.False(ServerClock.IsServerTime);
        Assert.Equal(deviceTime, ClockFacade.UtcNow);

        // Fourteen seconds stop one short of the retry. The responder is swapped before the
        // fifteenth, so the second request is the first to get a real time.
        StepFrames(14, 1f);
        Assert.Equal(1, server.Requests);
        server.Respond = _ => LocalHttpServer.Ok("2025-06-01T12:00:00Z");
        StepFrames(1, 1f);
        Assert.True(posted.WaitAndDrain());

        Assert.True(ServerClock.IsServerTime);
        Assert.Equal(serverTime, ClockFacade.UtcNow);
        Assert.Equal(1, completed); // the callback is not called again
    }

    [Fact]
    public void A_garbage_answer_is_logged_once_per_attempt_and_falls_back()
    {
        using var log = Log.Capture();
        using var server = new LocalHttpServer(_ => LocalHttpServer.Ok("<html>teapot</html>"));
        Start(server);

        Assert.True(posted.WaitAndDrain());

        Assert.Equal(1, completed);
        Assert.False(ServerClock.IsServerTime);
        Assert.Equal(deviceTime, ClockFacade.UtcNow);
        var error = Assert.Single(log.Errors);
        Assert.Contains("<html>teapot</html>", error);

        // Fifteen seconds bring exactly one more attempt, hence two errors in total.
        StepFrames(15, 1f);
        Assert.True(posted.WaitAndDrain());
        Assert.Equal(2, log.Errors.Count());
        Assert.False(ServerClock.IsServerTime);
    }

    [Fact]
    public void No_server_falls_back_to_device_time()
    {
        ClockFacade.ServiceAddress = "http://127.0.0.1:" + LocalHttpServer.ClosedPort();
        ClockFacade.Initialization(() => completed++, 1);

        // A failed connection also reports through the posted queue, so it has to be drained
        // before the callback count is checked.
        Assert.True(posted.WaitAndDrain());

        Assert.Equal(1, completed);
        Assert.False(ServerClock.IsServerTime);
        Assert.Equal(deviceTime, ClockFacade.UtcNow);
    }

    [Fact]
    public void Offline_at_start_completes_at_once_and_the_next_retry_after_reconnecting_takes_the_service_time()
    {
        using var server = new LocalHttpServer(_ => LocalHttpServer.Ok("2025-06-01T12:00:00Z"));
        online = false;
        Start(server);

        // No drain is needed here: when offline, the callback runs before initialization returns.
        Assert.Equal(1, completed);
        Assert.Equal(deviceTime, ClockFacade.UtcNow);
        // Thirty seconds cover two retry moments, yet no request leaves while the network is
        // unreachable.
        StepFrames(30, 1f);
        Assert.Equal(0, server.Requests);

        online = true;
        StepFrames(15, 1f);
        Assert.True(posted.WaitAndDrain());

        Assert.True(ServerClock.IsServerTime);
        Assert.Equal(serverTime, ClockFacade.UtcNow);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Get_after_a_service_fix_calls_back_at_once()
    {
        using var server = new LocalHttpServer(_ => LocalHttpServer.Ok("2025-06-01T12:00:00Z"));
        Start(server);
        Assert.True(posted.WaitAndDrain());

        var again = 0;
        // With server time already known, the callback runs before Get returns and the service
        // sees no second request.
        ClockFacade.Server!.Get(() => again++, 1);

        Assert.Equal(1, again);
        Assert.Equal(1, server.Requests);
    }

    [Theory]
    [InlineData("")]
    [InlineData("ftp://time.example.com")]
    [InlineData("http://time.example.com")]
    public void Without_a_usable_service_address_the_game_runs_on_device_time(string address)
    {
        ClockFacade.ServiceAddress = address;
        ClockFacade.Initialization(() => completed++, 1);

        Assert.Equal(1, completed);
        Assert.Equal(deviceTime, ClockFacade.UtcNow);
        StepFrames(20, 1f);
        Assert.Equal(0, MainThreadQueue.Pending);
    }

    /// <summary>
    /// All four replies name the same instant: 14:00 at +02:00 is 12:00 UTC, a reply without a zone
    /// counts as UTC, and surrounding white space is ignored.
    /// </summary>
    [Theory]
    [InlineData("2025-06-01T12:00:00Z")]
    [InlineData("2025-06-01T14:00:00+02:00")]
    [InlineData("2025-06-01 12:00:00")]
    [InlineData("  2025-06-01T12:00:00.000Z\n")]
    public void Replies_are_read_as_utc_in_any_device_culture(string reply)
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // The Thai calendar runs 543 years ahead, so 2025 is written 2568 there; reading a
            // reply by the device culture could give another year.
            CultureInfo.CurrentCulture = new CultureInfo("th-TH"); // another calendar and date order
            var clock = new ServerClock("", new HttpWebRequests(_ => { }), () => false, device);

            Assert.True(clock.SetTime(reply));

            Assert.Equal(serverTime, clock.UtcNow);
            Assert.Equal(DateTimeKind.Utc, clock.UtcNow.Kind);
            Assert.Equal(serverTime, clock.Now.ToUniversalTime()); // the device zone is UTC here
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void A_service_fix_tells_the_one_shot_listeners_once()
    {
        var told = 0;
        // The event is static, so it can be subscribed to before any clock exists. The first
        // accepted reply uses the subscription up, and the second reply finds no listener.
        ServerClock.CallbackOnGetDataServer += () => told++;
        var clock = new ServerClock("", new HttpWebRequests(_ => { }), () => false, device);

        Assert.True(clock.SetTime("2025-06-01T12:00:00Z"));
        Assert.True(clock.SetTime("2025-06-01T12:00:05Z"));

        Assert.Equal(1, told);
    }

    private void Start(LocalHttpServer server, int timeOut = 2)
    {
        ClockFacade.ServiceAddress = server.BaseAddress;
        ClockFacade.Initialization(() => completed++, timeOut);
    }

    /// <summary>
    /// Plays the host loop: time moves first, then queued work runs, then the clock updates and may
    /// start a retry. The facade may have no server clock, in which case only time and the queue
    /// advance.
    /// </summary>
    private static void StepFrames(int frames, float seconds)
    {
        for (var i = 0; i < frames; i++)
        {
            Time.Step(seconds);
            MainThreadQueue.Drain();
            ClockFacade.Server?.Update();
        }
    }
}
