namespace Spindle.Game.Advertising.Simulation;

/// <summary>How a simulated load ends.</summary>
public enum SimulatedLoad
{
    Fill,
    Fail,
}

/// <summary>How a simulated show goes: on screen until closed, a display failure, or no answer at all.</summary>
public enum SimulatedShow
{
    Show,
    Fail,
    Silent,
}

/// <summary>
/// What the simulated network does for one format. Each load and each show takes the next entry of its
/// list; the last entry stays, so ["Fail", "Fill"] fails once and then always fills.
/// </summary>
public sealed class AdSimulationPlan
{
    public const float DEFAULT_LOAD_SECONDS = 1f;
    public const float DEFAULT_REWARD_SECONDS = 5f;
    public const float DEFAULT_REFRESH_SECONDS = 30f;

    public float LoadSeconds { get; set; } = DEFAULT_LOAD_SECONDS;

    /// <summary>Seconds a rewarded ad must stay open before it grants.</summary>
    public float RewardSeconds { get; set; } = DEFAULT_REWARD_SECONDS;

    /// <summary>Banners: seconds from one load's answer to the next load of the automatic refresh.</summary>
    public float RefreshSeconds { get; set; } = DEFAULT_REFRESH_SECONDS;

    public List<SimulatedLoad> Loads { get; } = new();

    public List<SimulatedShow> Shows { get; } = new();

    public SimulatedLoad NextLoad() => Take(Loads, SimulatedLoad.Fill);

    public SimulatedShow NextShow() => Take(Shows, SimulatedShow.Show);

    private static T Take<T>(List<T> list, T fallback)
    {
        if (list.Count == 0)
            return fallback;
        var next = list[0];
        if (list.Count > 1)
            list.RemoveAt(0);
        return next;
    }
}

/// <summary>The whole simulated network: start-up time, what it pays, and a plan per format and for the publisher's own SDK.</summary>
public sealed class AdSimulationScript
{
    public const float DEFAULT_INIT_SECONDS = 0.5f;
    public const string DEFAULT_NETWORK = "Simulated Network";
    public const double DEFAULT_REVENUE = 0.0125;

    public float InitSeconds { get; set; } = DEFAULT_INIT_SECONDS;

    /// <summary>The serving network's name in every ad's information.</summary>
    public string NetworkName { get; set; } = DEFAULT_NETWORK;

    /// <summary>US dollars paid per impression.</summary>
    public double Revenue { get; set; } = DEFAULT_REVENUE;

    /// <summary>Spells of real time (seconds since start-up) when the device has no network.</summary>
    public List<(float From, float To)> OfflineSpells { get; } = new();

    public AdSimulationPlan Interstitial { get; } = new();

    public AdSimulationPlan Rewarded { get; } = new();

    public AdSimulationPlan Banner { get; } = new();

    /// <summary>The publisher's own SDK: its interstitial loads and shows, and its banner's loads.</summary>
    public AdSimulationPlan Publisher { get; } = new();

    /// <summary>Every plan, in the order the file's top-level fields fill them.</summary>
    public IEnumerable<AdSimulationPlan> Plans => [Interstitial, Rewarded, Banner, Publisher];
}
