/*
 * Checks that captures nest: a line goes to the innermost open capture, and the outer one receives
 * lines again after the inner is disposed.
 */
using Spindle.Host.Diagnostics;

namespace Spindle.Host.Tests.Diagnostics;

public class LogTests
{
    [Fact]
    public void CaptureSeesLinesUntilDisposedAndNests()
    {
        using var outer = Log.Capture();
        using (var inner = Log.Capture())
        {
            Log.Warning("inner");
            Assert.Equal(new[] { "inner" }, inner.Warnings);
        }
        Log.Error("outer");
        Assert.Equal(new[] { "outer" }, outer.Messages);
    }
}
