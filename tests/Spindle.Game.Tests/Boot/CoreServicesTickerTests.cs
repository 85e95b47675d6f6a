/*
 * Checks that an action delayed by 0.5 s on the dispatcher runs once, driven by the host's frames.
 */
using Spindle.Game.Advertising;
using Spindle.Game.Boot;
using Spindle.Host.Hosting;

namespace Spindle.Game.Tests.Boot;

public class CoreServicesTickerTests
{
    [Fact]
    public void TheHostFrameRunsTheDispatcherOnRealTime()
    {
        var host = GameHost.Create();
        CoreServicesTicker.Install(host);
        CoreServicesTicker.Install(host); // once is enough; a second install adds nothing
        var ran = 0;
        MainThreadDispatcher.RunOnMainThread(() => ran++, 0.5f);
        // Stops scaled time, so only real time can bring the action due between 0.4 s and 0.6 s.
        Spindle.Host.Timing.Time.TimeScale = 0f;
        host.RunFor(0.4f);
        Assert.Equal(0, ran);
        host.RunFor(0.2f);
        Assert.Equal(1, ran);
    }
}
