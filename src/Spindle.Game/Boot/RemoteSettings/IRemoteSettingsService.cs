namespace Spindle.Game.Boot.RemoteSettings;

/// <summary>
/// The analytics, crash-report and remote-settings service the start-up talks to. Its answers come back
/// through continuations run on the main thread, so the loaders touch their state there only.
/// </summary>
public interface IRemoteSettingsService
{
    /// <summary>Checks (and where it can, fixes) what the service needs; <paramref name="continuation"/> gets the status.</summary>
    void CheckAndFixDependencies(Action<DependencyStatus> continuation);

    void SetAnalyticsCollectionEnabled(bool enabled);

    void SetCrashReportCollectionEnabled(bool enabled);

    /// <summary>Fetches the settings, older than <paramref name="cacheExpiration"/> counting as stale; <paramref name="continuation"/> gets how the fetch task ended.</summary>
    void FetchAsync(TimeSpan cacheExpiration, Action<FetchTaskOutcome> continuation);

    /// <summary>The last fetch's status, failure reason, throttle end and time.</summary>
    RemoteSettingsInfo Info { get; }

    /// <summary>Makes the fetched values the ones <see cref="GetValue"/> reads.</summary>
    void ActivateFetched();

    /// <summary>The activated value of <paramref name="key"/> as text; none when the settings do not hold it.</summary>
    string? GetValue(string key);
}

/// <summary>What the dependency check found; anything but <see cref="Available"/> leaves the service off.</summary>
public enum DependencyStatus
{
    Available = 0,
    UnavailableDisabled = 1,
    UnavailableInvalid = 2,
    UnavailableMissing = 3,
    UnavailablePermission = 4,
    UnavailableUpdateRequired = 5,
    UnavailableUpdating = 6,
    UnavailableOther = 7,
}

/// <summary>How a fetch task ended.</summary>
public enum FetchTaskOutcome
{
    Completed = 0,
    Faulted = 1,
    Canceled = 2,
}

public enum LastFetchStatus
{
    Success = 0,
    Failure = 1,
    Pending = 2,
}

public enum FetchFailureReason
{
    Invalid = 0,
    Throttled = 1,
    Error = 2,
}

/// <summary>The service's account of its last fetch.</summary>
public readonly record struct RemoteSettingsInfo(LastFetchStatus LastFetchStatus, FetchFailureReason LastFetchFailureReason, DateTime ThrottledEndTime, DateTime FetchTime);
