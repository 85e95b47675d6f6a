/*
 * Checks the two-stage quit: the first signal records a request and an exit code and wakes the
 * host once, and the second calls the action that ends the process.
 */
using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;

namespace Spindle.Host.Tests.Hosting;

public class QuitSignalsTests
{
    /// <summary>
    /// The exit code is 128 plus the signal number, so SIGINT, 2, gives 130.
    /// </summary>
    [Theory]
    [InlineData(QuitSignals.SIGINT, 130, "SIGINT")]
    [InlineData(QuitSignals.SIGTERM, 143, "SIGTERM")]
    [InlineData(QuitSignals.SIGHUP, 129, "SIGHUP")]
    public void TheFirstSignalAsksToQuitAndTheSecondEndsTheProcess(int number, int code, string name)
    {
        var forced = new List<int>();
        var woken = 0;
        // The list takes the place of really ending the process, so the forced code can be
        // inspected.
        using var signals = new QuitSignals(forced.Add) { Received = () => woken++ };
        using var log = Log.Capture();
        Assert.False(signals.Requested);
        Assert.Equal(0, signals.ExitCode);

        Assert.True(signals.Take(number));
        Assert.True(signals.Requested);
        Assert.Equal(code, signals.ExitCode);
        Assert.Equal(1, woken);
        Assert.Empty(forced);
        Assert.True(log.Contains($"{name} received"));

        // Whatever the second one is, the process ends with it, and the first still names the exit.
        Assert.False(signals.Take(QuitSignals.SIGTERM));
        Assert.Equal(new[] { 143 }, forced);
        Assert.Equal(code, signals.ExitCode);
        Assert.Equal(1, woken);
    }
}
