using Spindle.Game.Advertising.Sdk;
using Spindle.Host.Diagnostics;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;

namespace Spindle.Game.Advertising.Simulation;

/// <summary>
/// The simulated SDK's banners: one per unit, made hidden at the bottom of the screen, loaded and then
/// refreshed on the plan's timers once its refresh starts. A loaded banner is a "TEST BANNER" strip at
/// the adaptive height for the screen's width (or the height given by --banner); each creative pays
/// once, when it is first on screen. A screen of another size loads a new creative at once, as a phone
/// lays its adaptive banner out again.
/// </summary>
public sealed class SimulatedBannerAds : IMediationBannerAds
{
    public const string ADAPTIVE_BANNER = "adaptive_banner";
    /// <summary>The height of a banner that is not adaptive, and the least an adaptive one gets.</summary>
    public const float STANDARD_HEIGHT_DP = 50f;
    public const float MAX_ADAPTIVE_HEIGHT_DP = 90f;
    /// <summary>The width at which an adaptive banner is as tall as a standard one; it grows in step with the width.</summary>
    public const float STANDARD_WIDTH_DP = 320f;
    /// <summary>An adaptive banner never takes more than this share of the screen's height.</summary>
    public const float MAX_SCREEN_SHARE = 0.15f;

    private readonly SimulatedMediationSdk owner;
    private readonly AdSimulationPlan plan;
    private readonly Dictionary<string, Unit> units = new(StringComparer.Ordinal);
    private int seenWidth = -1;
    private int seenHeight = -1;

    internal SimulatedBannerAds(SimulatedMediationSdk owner, AdSimulationPlan plan)
    {
        this.owner = owner;
        this.plan = plan;
    }

    public event Action<string, MediationAdInfo>? Loaded;

    public event Action<string, MediationErrorInfo>? LoadFailed;

    public event Action<string, MediationAdInfo>? Clicked;

    public event Action<string, MediationAdInfo>? RevenuePaid;

    /// <summary>Loads asked of the network (the refresh's and the screen's), for tests.</summary>
    public int LoadRequests { get; private set; }

    /// <summary>The banner of <paramref name="adUnitId"/> as drawn, or null before it is made.</summary>
    public TestBannerView? View(string adUnitId) => units.TryGetValue(adUnitId, out var unit) ? unit.View : null;

    public string? ExtraParameter(string adUnitId, string key) =>
        units.TryGetValue(adUnitId, out var unit) && unit.Parameters.TryGetValue(key, out var value) ? value : null;

    public void Create(string adUnitId, MediationBannerPosition position)
    {
        if (units.ContainsKey(adUnitId))
        {
            Log.Warning($"Simulated ad SDK: the banner {adUnitId} was made already");
            return;
        }
        units[adUnitId] = new Unit(TestBannerView.Create(owner.Script.NetworkName));
        var view = units[adUnitId].View;
        view.Clicked = () =>
        {
            if (units[adUnitId].Creative is { } info)
                owner.Post(() => Clicked?.Invoke(adUnitId, info));
        };
    }

    public void SetExtraParameter(string adUnitId, string key, string value)
    {
        if (Made(adUnitId) is { } unit)
            unit.Parameters[key] = value;
    }

    public void SetBackgroundColor(string adUnitId, Color color) => Made(adUnitId)?.View.SetBackground(color);

    public void StartAutoRefresh(string adUnitId)
    {
        if (Made(adUnitId) is not { } unit || unit.Refreshing)
            return;
        unit.Refreshing = true;
        Load(adUnitId, unit);
    }

    public void Show(string adUnitId)
    {
        if (Made(adUnitId) is not { } unit)
            return;
        unit.Visible = true;
        unit.View.Show(true);
        PayIfShown(adUnitId, unit);
    }

    public void Hide(string adUnitId)
    {
        if (Made(adUnitId) is not { } unit)
            return;
        unit.Visible = false;
        unit.View.Show(false);
    }

    public float GetAdaptiveBannerHeight(float widthDp)
    {
        var dpi = Screen.Dpi > 0f ? Screen.Dpi : 160f;
        if (DisplaySettings.BannerInset > 0)
        {
            // The height asked for on the command line; half a pixel over, so that cutting the height
            // back to whole pixels lands on it.
            return (DisplaySettings.BannerInsetPixels + 0.5f) * 160f / dpi;
        }
        var height = Math.Clamp(MathF.Round(widthDp * STANDARD_HEIGHT_DP / STANDARD_WIDTH_DP), STANDARD_HEIGHT_DP, MAX_ADAPTIVE_HEIGHT_DP);
        var screenDp = Screen.Height * 160f / dpi;
        return Math.Max(Math.Min(height, MathF.Floor(screenDp * MAX_SCREEN_SHARE)), 0f);
    }

    /// <summary>Each frame: a screen of another size lays every refreshing banner out again with a new load.</summary>
    internal void Tick()
    {
        if (Screen.Width == seenWidth && Screen.Height == seenHeight)
            return;
        var first = seenWidth < 0;
        seenWidth = Screen.Width;
        seenHeight = Screen.Height;
        if (first)
            return;
        foreach (var (adUnitId, unit) in units)
        {
            if (unit.Refreshing)
                Load(adUnitId, unit);
        }
    }

    private Unit? Made(string adUnitId)
    {
        if (units.TryGetValue(adUnitId, out var unit))
            return unit;
        Log.Warning($"Simulated ad SDK: no banner {adUnitId} was made");
        return null;
    }

    private void Load(string adUnitId, Unit unit)
    {
        LoadRequests++;
        // A newer load replaces a pending one, and with it its refresh timer.
        var serial = ++unit.Serial;
        var outcome = plan.NextLoad();
        owner.Schedule(plan.LoadSeconds, () => Complete(adUnitId, unit, serial, outcome));
    }

    private void Complete(string adUnitId, Unit unit, int serial, SimulatedLoad outcome)
    {
        if (serial != unit.Serial)
            return;
        owner.Schedule(plan.RefreshSeconds, () =>
        {
            if (serial == unit.Serial)
                Load(adUnitId, unit);
        });
        var network = owner.Script.NetworkName;
        if (!owner.IsInitialized)
        {
            owner.Post(() => LoadFailed?.Invoke(adUnitId, new MediationErrorInfo(SimulatedMediationSdk.NOT_INITIALIZED, string.Empty)));
            return;
        }
        if (!owner.IsReachable)
        {
            owner.Post(() => LoadFailed?.Invoke(adUnitId, new MediationErrorInfo(SimulatedFullScreenAds.NO_CONNECTION, $"{network}: offline")));
            return;
        }
        if (outcome == SimulatedLoad.Fail)
        {
            owner.Post(() => LoadFailed?.Invoke(adUnitId, new MediationErrorInfo(SimulatedFullScreenAds.NO_FILL, $"{network}: no banner to serve")));
            return;
        }
        var info = new MediationAdInfo(network, adUnitId, owner.Script.Revenue, $"{network}/{adUnitId}", string.Empty);
        unit.Creative = info;
        unit.Paid = false;
        unit.View.SetHeight(HeightPixels(unit));
        owner.Post(() => Loaded?.Invoke(adUnitId, info));
        PayIfShown(adUnitId, unit);
    }

    /// <summary>The loaded banner's height in whole screen pixels: adaptive for the screen's width, or standard.</summary>
    private int HeightPixels(Unit unit)
    {
        var dpi = Screen.Dpi > 0f ? Screen.Dpi : 160f;
        var adaptive = unit.Parameters.TryGetValue(ADAPTIVE_BANNER, out var flag) && bool.TryParse(flag, out var on) && on;
        var dp = adaptive ? GetAdaptiveBannerHeight(Screen.Width * 160f / dpi) : STANDARD_HEIGHT_DP;
        return (int)(dp * dpi / 160f);
    }

    private void PayIfShown(string adUnitId, Unit unit)
    {
        if (!unit.Visible || unit.Paid || unit.Creative is not { } info)
            return;
        unit.Paid = true;
        owner.Post(() => RevenuePaid?.Invoke(adUnitId, info));
    }

    private sealed class Unit(TestBannerView view)
    {
        public readonly TestBannerView View = view;
        public readonly Dictionary<string, string> Parameters = new(StringComparer.Ordinal);
        public bool Refreshing;
        public bool Visible;
        public bool Paid;
        public int Serial;
        public MediationAdInfo? Creative;
    }
}
