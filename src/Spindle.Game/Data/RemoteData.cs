using System.Globalization;
using System.Text.Json.Serialization;
using Spindle.Host.Diagnostics;
using Spindle.Game.Core.RunState;

namespace Spindle.Game.Data;

/// <summary>The remote record asset: the last remote settings applied, kept in the saved record.</summary>
public sealed class RemoteData : UserData, IGameData<RemoteData.Data>
{
    /// <summary>The preference that remembers which ad SDK the remote settings chose.</summary>
    public const string IAA_TYPE = "IAA_TYPE";

    /// <summary>Bidding ad units reported specially, until remote settings say otherwise (publisher's account).</summary>
    public static string[] DefaultBiddingAdUnits { get => GameState.Current.DefaultBiddingAdUnits; set => GameState.Current.DefaultBiddingAdUnits = value; }

    /// <summary>The publisher's bidding ad units, used until remote settings name others.</summary>
    internal static readonly string[] PUBLISHER_BIDDING_AD_UNITS =
    [
        "ca-app-pub-3940256099942544/1033173712",
        "ca-app-pub-3940256099942544/5224354917",
        "ca-app-pub-3940256099942544/6300978111",
    ];

    [JsonIgnore]
    public Data? data;

    /// <summary>Stores an integer preference; set by the host's preference store.</summary>
    public static Action<string, int>? SetIntPreference { get => GameState.Current.SetIntPreference; set => GameState.Current.SetIntPreference = value; }

    [JsonIgnore]
    public bool IsDataFetched { get; private set; }

    public void Initialization(Data? value)
    {
        IsDataFetched = false;
        data = value ?? new Data();
    }

    public void VerifyData() => isInitialization = true;

    public Data Value() => data!;

    /// <summary>Applies fetched settings, read as texts by key; texts that cannot be used leave their value alone.</summary>
    public void OverriderData(Func<string, string?> settings)
    {
        var record = data ??= new Data();
        var bidding = Text(settings, "idAdMobBidding");
        if (bidding.Length > 0)
            record.idAdMobBidding = bidding.Split('|');
        var networks = Text(settings, "networkAdMob");
        if (networks.Length > 0)
            record.networkAdMob = networks.Split('|');
        if (float.TryParse(Text(settings, "ads_interval"), NumberStyles.Float, CultureInfo.InvariantCulture, out var interval) && float.IsFinite(interval))
            record.ads_interval = interval;
        if (int.TryParse(Text(settings, "levelShowX2Button"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var level))
            record.levelShowX2Button = level;
        if (int.TryParse(Text(settings, "use_oskra_sdk"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var sdk))
        {
            if (SetIntPreference is null)
                Log.Warning("RemoteData: no preference store to keep " + IAA_TYPE + " in");
            else
                SetIntPreference(IAA_TYPE, sdk);
        }
        IsDataFetched = true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        data = null;
        IsDataFetched = false;
    }

    private static string Text(Func<string, string?> settings, string key) => settings(key) ?? string.Empty;

    /// <summary>The stored remote record.</summary>
    [JsonConverter(typeof(RemoteRecordConverter))]
    public sealed class Data
    {
        public const int FRESH_LEVEL_SHOW_X2_BUTTON = 10;

        public string[] idAdMobBidding = (string[])DefaultBiddingAdUnits.Clone();
        public string[] networkAdMob = FreshNetworks();
        public float ads_interval;
        public int levelShowX2Button = FRESH_LEVEL_SHOW_X2_BUTTON;

        internal static string[] FreshNetworks() => ["Google AdMob", "Google AdMob Native", "AdMob Native", "AdMob"];
    }
}
