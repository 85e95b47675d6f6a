using GameClock = Spindle.Game.Core.GameUtilities.Clock.Clock;

namespace Spindle.Game.Core.LifeSystem;

/// <summary>
/// The game's lives clock: whole seconds from 2025-01-01 00:00:00 UTC to the server-corrected time,
/// the fraction cut off. Not the Unix epoch.
/// </summary>
public sealed class ClockTimeProvider : ITimeProvider
{
    public static readonly DateTime epoch = new(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public long NowUnix() => (long)(GameClock.UtcNow - epoch).TotalSeconds;
}
