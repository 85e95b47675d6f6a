/*
 * Answers the remote-settings calls from a script instead of a server. FetchAsync marks the info
 * as pending and starts Answer, which waits out the delay, records the outcome in the info and
 * then calls the continuation. A successful fetch fills only the fetched values; GetValue reads
 * the active ones, which ActivateFetched copies over. Callers therefore fetch, wait for the
 * continuation, activate, and only then read.
 */
using Spindle.Host.Platform;
using Spindle.Host.Routines;
using GameClock = Spindle.Game.Core.GameUtilities.Clock.Clock;

namespace Spindle.Game.Boot.RemoteSettings;

/// <summary>
/// The desktop's remote-settings service: no server is asked; a script says what the dependency check
/// finds and how each fetch ends, after its delay in real seconds. Without a network every fetch fails.
/// Answers come on the main thread, as the service's main-thread continuations do.
/// </summary>
public sealed class SimulatedRemoteSettings : IRemoteSettingsService
{
    private readonly RemoteSettingsScript script;
    private readonly Dictionary<string, string> fetched = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> active = new(StringComparer.Ordinal);
    /// <summary>
    /// The status reads Success before any fetch, with FetchTime at DateTime.MinValue, so the
    /// status alone does not show that a fetch took place.
    /// </summary>
    private RemoteSettingsInfo info = new(LastFetchStatus.Success, FetchFailureReason.Invalid, default, default);

    public SimulatedRemoteSettings(RemoteSettingsScript script)
    {
        this.script = script;
    }

    public RemoteSettingsScript Script => script;

    public bool AnalyticsCollectionEnabled { get; private set; }

    public bool CrashReportCollectionEnabled { get; private set; }

    public int FetchCount { get; private set; }

    public RemoteSettingsInfo Info => info;

    public void CheckAndFixDependencies(Action<DependencyStatus> continuation) => AnswerNextFrame(continuation).Forget();

    public void SetAnalyticsCollectionEnabled(bool enabled) => AnalyticsCollectionEnabled = enabled;

    public void SetCrashReportCollectionEnabled(bool enabled) => CrashReportCollectionEnabled = enabled;

    public void FetchAsync(TimeSpan cacheExpiration, Action<FetchTaskOutcome> continuation)
    {
        FetchCount++;
        info = info with { LastFetchStatus = LastFetchStatus.Pending };
        // The network is looked at when the fetch starts, not when it ends. Being unreachable
        // outranks the script, so even a Silent script then answers with a failure.
        Answer(Network.IsReachable ? script.Fetch : FetchAnswer.Failure, continuation).Forget();
    }

    /// <summary>
    /// Adds to the active values and overwrites equal keys, but removes none: active a=1, b=2 with
    /// fetched a=3 gives a=3, b=2.
    /// </summary>
    public void ActivateFetched()
    {
        foreach (var (key, value) in fetched)
            active[key] = value;
    }

    public string? GetValue(string key) => active.TryGetValue(key, out var value) ? value : null;

    private async HostTask AnswerNextFrame(Action<DependencyStatus> continuation)
    {
        // The wait keeps the continuation from running inside the caller's own call.
        await HostTask.NextFrame();
        continuation(script.Dependencies);
    }

    /// <summary>
    /// Each case that changes the info does so before its continuation, which may read Info at
    /// once. Silent returns early and leaves the status at Pending.
    /// </summary>
    private async HostTask Answer(FetchAnswer answer, Action<FetchTaskOutcome> continuation)
    {
        if (answer == FetchAnswer.Silent)
            return;
        await HostTask.Delay(script.DelaySeconds, ignoreTimeScale: true);
        var now = GameClock.UtcNow;
        switch (answer)
        {
            case FetchAnswer.Success:
                fetched.Clear();
                foreach (var (key, value) in script.Values)
                    fetched[key] = value;
                info = new RemoteSettingsInfo(LastFetchStatus.Success, FetchFailureReason.Invalid, default, now);
                continuation(FetchTaskOutcome.Completed);
                break;
            case FetchAnswer.Throttled:
                // FetchTime keeps its earlier value. With 3600 seconds, a refusal at 12:00 gives a
                // throttle end of 13:00.
                info = info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Throttled, ThrottledEndTime = now.AddSeconds(script.ThrottleSeconds) };
                continuation(FetchTaskOutcome.Faulted);
                break;
            case FetchAnswer.Pending:
                // The info still says Pending from FetchAsync, so the task completes while the
                // status does not.
                continuation(FetchTaskOutcome.Completed);
                break;
            case FetchAnswer.Canceled:
                info = info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Error };
                continuation(FetchTaskOutcome.Canceled);
                break;
            default:
                info = info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Error };
                continuation(FetchTaskOutcome.Faulted);
                break;
        }
    }
}
