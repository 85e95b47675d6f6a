namespace Spindle.Game.Boot.RemoteSettings;

/// <summary>How the simulated remote-settings service answers: its dependency check, its fetch and the values it serves.</summary>
public sealed class RemoteSettingsScript
{
    /// <summary>Real seconds a fetch takes when the file names none.</summary>
    public const float DEFAULT_DELAY_SECONDS = 0.3f;

    /// <summary>How long a throttled service refuses fetches, when the file names no time.</summary>
    public const float DEFAULT_THROTTLE_SECONDS = 3600f;

    public DependencyStatus Dependencies { get; set; } = DependencyStatus.Available;

    public FetchAnswer Fetch { get; set; } = FetchAnswer.Success;

    /// <summary>Real seconds between the fetch and its answer.</summary>
    public float DelaySeconds { get; set; } = DEFAULT_DELAY_SECONDS;

    public float ThrottleSeconds { get; set; } = DEFAULT_THROTTLE_SECONDS;

    /// <summary>The settings a successful fetch serves, as texts by key.</summary>
    public Dictionary<string, string> Values { get; } = new(StringComparer.Ordinal);

    /// <summary>Where the script came from, for the log.</summary>
    public string Source { get; set; } = "the built-in defaults";
}

/// <summary>What a fetch comes back with.</summary>
public enum FetchAnswer
{
    /// <summary>The values arrive.</summary>
    Success = 0,

    /// <summary>The fetch fails for no stated reason (also what any fetch does without a network).</summary>
    Failure = 1,

    /// <summary>The service refuses: too many fetches lately.</summary>
    Throttled = 2,

    /// <summary>The fetch ends while the service still says an earlier one is pending.</summary>
    Pending = 3,

    /// <summary>The fetch task is cancelled.</summary>
    Canceled = 4,

    /// <summary>No answer ever comes.</summary>
    Silent = 5,
}
