using System.Globalization;
using Spindle.Game.Data;
using Spindle.Game.Data.Item;
using Spindle.Host.Diagnostics;
using Spindle.Host.Platform;

namespace Spindle.Game.PerformanceTracker;

/// <summary>
/// Which user properties go to analytics and when: the device's once the tracker is ready, the record's
/// at start-up and again whenever the field behind them changes.
/// </summary>
public static class TrackingUser
{
    private const long GIBIBYTE = 1L << 30;

    /// <summary>Device properties now, or when the tracker becomes ready.</summary>
    public static void Initialization()
    {
        if (TrackerManager.IsReady)
            GenerateTrackingUser();
        else
            TrackerManager.OnTrackerReady += GenerateTrackingUser;
    }

    public static void GenerateTrackingUser()
    {
        PUSH._DEVICE_RAM();
        PUSH._DEVICE_CHIP();
        PUSH._DEVICE_CAPACITY();
        PUSH._DEVICE_DPI();
    }

    /// <summary>The record-based properties: sent now and on every change of the field behind each.</summary>
    public static void RegisterEvent(PlayerData player, InfoData info)
    {
        var record = player.Value();
        record.levelIndex.OnValueChange += static index => PUSH._UNLOCK_LEVEL(index + 1);
        PUSH._UNLOCK_LEVEL(record.levelIndex.Value + 1);

        if (record.resources.GetEventValue(ResourcesType.Coin, out var coins))
        {
            coins.OnValueChange += PUSH._SOFT_CURRENCY_CURRENT;
            PUSH._SOFT_CURRENCY_CURRENT(coins.Value);
        }

        // Sent once: a connection that comes or goes later in the run is not reported again.
        PUSH._STATUS_INTERNET(Network.Reachability != NetworkReachability.NotReachable);

        var stats = info.Value();
        stats.iapCount.OnValueChange += PUSH._MONET_IAP;
        PUSH._MONET_IAP(stats.iapCount.Value);
        stats.iapTotalValue.OnValueChange += PUSH._MONET_IAP_VALUE;
        PUSH._MONET_IAP_VALUE(stats.iapTotalValue.Value);
        stats.fullAdsCount.OnValueChange += PUSH._MONET_INTER;
        PUSH._MONET_INTER(stats.fullAdsCount.Value);
        stats.fullRewardCount.OnValueChange += PUSH._MONET_REWARD;
        PUSH._MONET_REWARD(stats.fullRewardCount.Value);
    }

    /// <summary>One setter per property: the value as its text, handed to the tracker.</summary>
    public static class PUSH
    {
        public static void _UNLOCK_LEVEL(int level) => Set(USER_PROPERTIES_TYPE.unlock_level, Plain(level));

        public static void _SOFT_CURRENCY_CURRENT(double amount) => Set(USER_PROPERTIES_TYPE.soft_currency_current, Amount(amount));

        public static void _HARD_CURRENCY_CURRENT(double amount) => Set(USER_PROPERTIES_TYPE.hard_currency_current, Amount(amount));

        public static void _STATUS_INTERNET(bool online) => Set(USER_PROPERTIES_TYPE.status_internet, online.ToString());

        public static void _MONET_IAP(int total) => Set(USER_PROPERTIES_TYPE.monet_iap, Plain(total));

        public static void _MONET_IAP_VALUE(float value) => Set(USER_PROPERTIES_TYPE.monet_iap_value, Amount(value));

        public static void _MONET_INTER(int total) => Set(USER_PROPERTIES_TYPE.monet_inter_impression, Plain(total));

        public static void _MONET_REWARD(int total) => Set(USER_PROPERTIES_TYPE.monet_reward_impression, Plain(total));

        public static void _DEVICE_RAM() => Set(USER_PROPERTIES_TYPE.device_ram, Plain(DeviceInfo.SystemMemorySize));

        public static void _DEVICE_CHIP() => Set(USER_PROPERTIES_TYPE.device_chip, DeviceInfo.ProcessorType);

        public static void _DEVICE_CAPACITY() => Set(USER_PROPERTIES_TYPE.device_capacity, Plain(GetStorageCapacity()));

        public static void _DEVICE_DPI() =>
            Set(USER_PROPERTIES_TYPE.device_dpi, DeviceInfo.Screen.Dpi.ToString("0.00000", CultureInfo.InvariantCulture));

        /// <summary>Whole gibibytes of the storage that holds the user-data folder; 0 when it cannot be told.</summary>
        public static long GetStorageCapacity()
        {
            long bytes;
            try
            {
                bytes = DeviceInfo.DataStorageBytes;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
            {
                return 0;
            }
            if (bytes <= 0)
                return 0;
            var capacity = bytes / GIBIBYTE;
            Log.Info("Total Storage: " + capacity.ToString(CultureInfo.InvariantCulture) + " GB");
            return capacity;
        }

        private static void Set(USER_PROPERTIES_TYPE type, string value) => TrackerManager.SetUserProperties(new USER_PROPERTIES(type, value));

        private static string Plain(long value) => value.ToString(CultureInfo.InvariantCulture);

        private static string Amount(double value) => value.ToString("0.00", CultureInfo.InvariantCulture);
    }
}
