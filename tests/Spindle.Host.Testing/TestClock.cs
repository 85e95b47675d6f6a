using Spindle.Host.Hosting;

namespace Spindle.Host.Testing;

/// <summary>The run's clock for tests that step time by hand, with or without a host.</summary>
public static class TestClock
{
    /// <summary>Starts the current run's clock over: frame 0, no time passed, scale 1. Nothing else changes.</summary>
    public static void Restart() => HostState.Current.RestartClock();
}
