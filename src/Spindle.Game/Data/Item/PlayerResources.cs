/*
 * Keeps one observable balance per resource and handles granting and spending. The three changing
 * methods check the amount and then go through Apply, which moves the balance, logs the movement
 * and reports the starting stock once. IncreaseResources and DecreaseResources then tell the
 * wallet's listeners, while IncreaseResourcesWithUpdateKey collects a deferred update from each
 * display subscriber. The dictionary is public, and the converter fills it directly, without these
 * checks or the tracking.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json.Serialization;
using Spindle.Game.PerformanceTracker;

namespace Spindle.Game.Data.Item;

/// <summary>The wallet: coins and the three boosters' stock, each an observable balance.</summary>
[JsonConverter(typeof(PlayerResourcesConverter))]
public sealed class PlayerResources
{
    /// <summary>
    /// The starting stock serves twice: as a new wallet's balances and as the amounts in the
    /// one-time init report. Changing a number changes both.
    /// </summary>
    public const int COIN_INIT = 400;
    public const int SHEARS_INIT = 1;
    public const int THREAD_ROLL_INIT = 1;
    public const int MIX_UP_INIT = 1;

    private const string INIT = "init";

    public readonly Dictionary<ResourcesType, EventDouble> values = new();
    /// <summary>
    /// Set once the starting stock has been reported. It is saved with the wallet, so a reload does
    /// not repeat the report.
    /// </summary>
    public bool trackedInit;

    /// <summary>
    /// A list and not one combined delegate, because every subscriber's returned key is needed;
    /// invoking a combined delegate gives back only the last result.
    /// </summary>
    private readonly List<GetUpdateKey> getResourcesUpdateKey = new();
    private ResourcesDataChange? onResourcesDataChange;

    public PlayerResources()
    {
        values.Add(ResourcesType.Coin, new EventDouble(COIN_INIT));
        values.Add(ResourcesType.Tongs, new EventDouble(SHEARS_INIT));
        values.Add(ResourcesType.BagUp, new EventDouble(THREAD_ROLL_INIT));
        values.Add(ResourcesType.Shuffle, new EventDouble(MIX_UP_INIT));
    }

    public event ResourcesDataChange OnResourcesDataChange
    {
        add => onResourcesDataChange += value;
        remove => onResourcesDataChange -= value;
    }

    public event GetUpdateKey GetResourcesUpdateKey
    {
        add => getResourcesUpdateKey.Add(value);
        remove => getResourcesUpdateKey.Remove(value);
    }

    /// <summary>Adds <paramref name="amount"/>; refused (false) when it is negative or not a finite number.</summary>
    public bool IncreaseResources(ResourcesType type, double amount, string placement)
    {
        if (!IsAmount(amount))
            return false;
        // A type without a balance is not refused here, unlike in the other two methods: Apply
        // creates the balance from the amount.
        Apply(type, amount, placement);
        onResourcesDataChange?.Invoke(type, GetValue(type));
        return true;
    }

    /// <summary>Takes <paramref name="amount"/> away; refused when the type is missing, the amount unusable or the balance short.</summary>
    public bool DecreaseResources(ResourcesType type, double amount, string placement)
    {
        // Apply has no lower bound, so the shortage test must come first. With 400 coins, taking
        // 400 passes and leaves 0, while 401 is refused with nothing changed or logged.
        if (!IsAmount(amount) || !values.TryGetValue(type, out var balance) || balance.Value < amount)
            return false;
        Apply(type, -amount, placement);
        onResourcesDataChange?.Invoke(type, GetValue(type));
        return true;
    }

    /// <summary>
    /// Adds <paramref name="amount"/> without telling the change listeners and hands back the display
    /// updates for the caller's animation to apply; null when refused or when no display is subscribed.
    /// </summary>
    public UIUpdateKey[]? IncreaseResourcesWithUpdateKey(ResourcesType type, double amount, string placement)
    {
        if (!IsAmount(amount) || !values.TryGetValue(type, out var balance))
            return null;
        // Read before Apply, which changes this same object. Adding 50 to 400 gives each
        // subscriber the pair 400 and 450.
        var before = balance.Value;
        Apply(type, amount, placement);
        var after = GetValue(type);
        // The amount has already been added at this point, so a null result does not prove a
        // refusal and must not be answered by granting again.
        if (getResourcesUpdateKey.Count == 0)
            return null;
        var keys = new UIUpdateKey[getResourcesUpdateKey.Count];
        // Slot i belongs to subscriber i. Walking backwards keeps the remaining indexes valid if a
        // subscriber removes itself while being asked.
        for (var i = keys.Length - 1; i >= 0; i--)
            keys[i] = getResourcesUpdateKey[i](type, before, after);
        return keys;
    }

    public bool GetValue(ResourcesType type, out double value)
    {
        if (values.TryGetValue(type, out var balance))
        {
            value = balance.Value;
            return true;
        }
        value = 0;
        return false;
    }

    /// <summary>
    /// A missing type reads as 0, the same as an empty balance; the overload with the out parameter
    /// tells the two apart.
    /// </summary>
    public double GetValue(ResourcesType type) => values.TryGetValue(type, out var balance) ? balance.Value : 0;

    public bool GetEventValue(ResourcesType type, [MaybeNullWhen(false)] out EventDouble value) => values.TryGetValue(type, out value);

    public void VerifyData()
    {
    }

    // NaN fails every comparison, so it would slip past a plain "less than zero" test. With finite amounts
    // only a sum past the largest double can leave the finite numbers; Apply stops it there.
    private static bool IsAmount(double amount) => amount >= 0 && double.IsFinite(amount);

    private void Apply(ResourcesType type, double amount, string placement)
    {
        // The branch for a missing type is reached from IncreaseResources alone, so a new balance
        // never starts below zero.
        if (values.TryGetValue(type, out var balance))
            balance.Set(Math.Min(balance.Value + amount, double.MaxValue));
        else
            values[type] = new EventDouble(amount);

        // Size and direction are logged separately: spending 30 arrives as -30 and goes out as
        // "30.00" with the direction out. The invariant culture keeps the decimal point the same
        // under any regional setting.
        var value = Math.Abs(amount).ToString("0.00", CultureInfo.InvariantCulture);
        var direction = amount > 0;
        if (type is ResourcesType.Tongs or ResourcesType.BagUp or ResourcesType.Shuffle)
            TrackBooster(type.ToString(), placement, value, direction);
        else
            TrackCoins(placement, "resource", value, direction, type.ToString());

        // Until the tracker is ready the flag stays false and a later change tries again. The
        // constants are reported because the balance has already moved by now.
        if (!trackedInit && TrackerManager.IsReady)
        {
            trackedInit = true;
            TrackCoins(INIT, INIT, COIN_INIT.ToString(CultureInfo.InvariantCulture), true, nameof(ResourcesType.Coin));
            TrackBooster(nameof(ItemType.Shears), INIT, SHEARS_INIT.ToString(CultureInfo.InvariantCulture), true);
            TrackBooster(nameof(ItemType.ThreadRoll), INIT, THREAD_ROLL_INIT.ToString(CultureInfo.InvariantCulture), true);
            TrackBooster(nameof(ItemType.Mix_Up), INIT, MIX_UP_INIT.ToString(CultureInfo.InvariantCulture), true);
        }
    }

    private static void TrackCoins(string placement, string group, string value, bool isIn, string currency) =>
        TrackerManager.LogEvent(new Feature_SOFT_CURRENCY
        {
            placement = placement,
            group_placement = group,
            value = value,
            action_type = Feature_SOFT_CURRENCY.ACTION_TYPE._action,
            action_name = isIn ? Feature_SOFT_CURRENCY.ACTION_NAME._in : Feature_SOFT_CURRENCY.ACTION_NAME._out,
            currency = currency,
        });

    private static void TrackBooster(string name, string placement, string value, bool isIn) =>
        TrackerManager.LogEvent(new Feature_BOOSTER_TRACK
        {
            booster_name = name,
            placement = placement,
            value = value,
            action_name = isIn ? Feature_BOOSTER_TRACK.ACTION_NAME._in : Feature_BOOSTER_TRACK.ACTION_NAME._out,
            action_type = Feature_BOOSTER_TRACK.ACTION_TYPE._action,
        });
}
