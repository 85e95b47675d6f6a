using System.Text.Json.Serialization;
using Spindle.Game.Core.GameUtilities;
using Spindle.Host.Diagnostics;
using GameClock = Spindle.Game.Core.GameUtilities.Clock.Clock;

namespace Spindle.Game.Data;

/// <summary>The info record asset: run, purchase and ad statistics, ad-free flag, rating and tutorial progress.</summary>
public sealed class InfoData : UserData, IGameData<InfoData.Data>
{
    [JsonIgnore]
    public Data? data;

    public void Initialization(Data? value) => data = value ?? new Data();

    /// <summary>Marks the record present and works out whether this run starts a new day.</summary>
    public void VerifyData()
    {
        isInitialization = true;
        var record = data ??= new Data();
        record.isFirstSession = false;
        record.isFirstSessionInDay = false;
        var lastActive = default(DateTime);
        if (record.lastActiveTime != 0 && !TryLastActive(record.lastActiveTime, out lastActive))
        {
            // A date that cannot be read counts as never saved; it must not stop the run from saving.
            Log.Warning("InfoData: lastActiveTime " + record.lastActiveTime + " is not a valid date; treated as never saved");
            record.lastActiveTime = 0;
        }
        if (record.lastActiveTime == 0)
        {
            record.isFirstSession = true;
            record.isFirstSessionInDay = true;
            return;
        }
        // Only the day of the month is compared, as the stored day counts have always been made.
        if (lastActive.Day != GameClock.UtcNow.Day)
        {
            record.isFirstSessionInDay = true;
            record.dayActive++;
        }
    }

    public Data Value() => data!;

    /// <summary>Counts one completed purchase.</summary>
    public void OnIAP()
    {
        var count = data!.iapCount;
        count.Set(count + 1);
    }

    public void ResetNextDayProperties(bool firstSession)
    {
        data!.isFirstSessionInDay = firstSession;
        if (!firstSession)
            data.dayActive++;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        data = null;
    }

    private static bool TryLastActive(long packed, out DateTime time)
    {
        try
        {
            time = DateTimeUtilities.ToTime(packed);
            return true;
        }
        catch (ArgumentOutOfRangeException)
        {
            time = default;
            return false;
        }
    }

    /// <summary>The stored info record.</summary>
    [JsonConverter(typeof(InfoRecordConverter))]
    public sealed class Data
    {
        public bool removeAds;

        [LongDateTime(true)]
        public long lastActiveTime;

        public EventInt iapCount = new();
        public EventFloat iapTotalValue = new();
        public EventInt fullAdsCount = new();
        public EventInt fullRewardCount = new();
        public bool isFirstSession;
        public bool isFirstSessionInDay;
        public int dayActive;
        public int inGameTutorialIndex;
        public List<string>? nonConsumableIds;
        public int rateCount;
    }
}
