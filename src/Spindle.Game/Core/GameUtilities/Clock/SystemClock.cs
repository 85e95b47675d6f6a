/*
 * Reads the device clock once, when created, and adds the real time elapsed since to both
 * readings, so changing the device clock later does not move them.
 */
using Spindle.Host.Timing;

namespace Spindle.Game.Core.GameUtilities.Clock;

/// <summary>The device's time at construction, advanced by real time since.</summary>
public sealed class SystemClock : IClock
{
    private readonly DateTime timeInit = DateTime.Now;
    private readonly DateTime timeUtcInit = DateTime.UtcNow;
    private readonly double timeSinceStartup = Time.RealtimeSinceStartup;

    public DateTime Now => timeInit.AddSeconds(Time.RealtimeSinceStartup - timeSinceStartup);

    public DateTime UtcNow => timeUtcInit.AddSeconds(Time.RealtimeSinceStartup - timeSinceStartup);
}
