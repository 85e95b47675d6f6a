/*
 * Checks that a long frame is cut to MaxFrameDelta before the time scale applies: at scale 2, a
 * 0.05 second frame counts as 0.05 real and 0.1 scaled, while an infinite cap lets the full 3
 * seconds through.
 */
using Spindle.Host.Hosting;
using Spindle.Host.Timing;

namespace Spindle.Host.Tests.Hosting;

public class FrameDeltaCapTests
{
    [Theory]
    [InlineData(float.PositiveInfinity, 3f, 3f)]
    [InlineData(GameHost.DESKTOP_MAX_FRAME_DELTA, 3f, GameHost.DESKTOP_MAX_FRAME_DELTA)]
    [InlineData(GameHost.DESKTOP_MAX_FRAME_DELTA, 0.05f, 0.05f)]
    public void A_stalled_frame_counts_at_most_the_cap_in_real_and_scaled_time(float cap, float stall, float counted)
    {
        var host = GameHost.Create();
        host.MaxFrameDelta = cap;
        Time.TimeScale = 2f;
        host.Step(stall);
        Assert.Equal(counted, Time.UnscaledDeltaTime);
        Assert.Equal(2f * counted, Time.DeltaTime);
        Assert.Equal(counted, Time.UnscaledElapsed, 5);
    }
}
