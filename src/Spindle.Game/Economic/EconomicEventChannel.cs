using System.Globalization;
using System.Text.Json;
using Spindle.Game.Advertising;
using Spindle.Game.Core.LifeSystem;
using Spindle.Game.Data;
using Spindle.Game.Data.Item;
using Spindle.Game.Elements;
using Spindle.Game.PerformanceTracker;
using Spindle.Game.PerformanceTracker.Attribution;
using Spindle.Game.Purchasing;
using Spindle.Game.Purchasing.Store;
using Spindle.Game.Storage;
using Spindle.Host.Assets;
using Spindle.Host.Diagnostics;
using Stagewise.Commands;
using Stagewise.Loading;

namespace Spindle.Game.Economic;

/// <summary>
/// Turns completed store purchases into goods, and is the one path by which a list of rewards is
/// granted with the reward popup: each reward goes to the wallet, the lives service or the ad-free
/// flag, the popup gets the keys that later move the counters, and the record is saved. Purchases are
/// granted without checking their receipts with any server: the only store here is the local test store.
/// </summary>
public sealed class EconomicEventChannel : DataAsset, IOpenPopupReward
{
    public const string IAP_PLACEMENT = "IAP";
    public const string REMOVE_ADS_PACK = "remove_ads_pack";
    public const string REMOVE_ADS_BUNDLE = "remove_ads_bundle";
    /// <summary>Share of a purchase's price reported as revenue (after the store's cut), in single precision.</summary>
    public const float REVENUE_SHARE = 0.65f;
    /// <summary>Seconds of unlimited lives per hour granted, and the few more a grant adds.</summary>
    public const int SECONDS_PER_HOUR = 3600;
    public const int INFINITE_LIFE_EXTRA_SECONDS = 3;

    /// <summary>The lives display's key: notifications come back on (and the displays refresh) when the reward icon arrives.</summary>
    public static readonly UIUpdateKey OnLifeKeyInvoked = static _ => LifeManager.SetUpdateUI(true);

    private static readonly object noCountingTime = 0f;

    public StoreConfigDatabase? storeConfig;
    public IAPConfig? iapConfig;
    public GameStorage? gameStorage;

    private readonly Action onStart = OnStartTransaction;
    private readonly Action onEnd = OnEndTransaction;
    private readonly Action onHandling = OnHandlingTransaction;
    private readonly IAPCallback.OnRewardHandler onReward;

    public EconomicEventChannel()
    {
        onReward = HandleBackgroundTransaction;
    }

    private StoreConfigDatabase Database => storeConfig ??= Create<StoreConfigDatabase>(StoreConfigDatabase.RESOURCE_PATH);

    private GameStorage Storage => gameStorage ??= Create<GameStorage>();

    private InfoData.Data Info => Storage.InfoData.Value();

    /// <summary>Marks the owned products; runs once the record is read, before any purchase is granted.</summary>
    public void SetPurchaseData()
    {
        var owned = Info.nonConsumableIds ??= new List<string>();
        for (var i = owned.Count - 1; i >= 0; i--)
        {
            foreach (var config in Database.configs)
            {
                if (string.Equals(config.storeId, owned[i], StringComparison.Ordinal))
                    config.isPurchased = true;
            }
        }
    }

    /// <summary>Records a non-consumable product as owned (once) and marks its config.</summary>
    public void AddNonConsumableId(string id)
    {
        var owned = Info.nonConsumableIds ??= new List<string>();
        if (!owned.Contains(id))
            owned.Add(id);
        if (Database.GetConfig(id) is { } config)
            config.isPurchased = true;
    }

    /// <summary>
    /// Grants a paid product. A product without a config, or with a config of no known kind, grants,
    /// counts and saves nothing and is not released: it stays pending with the store.
    /// </summary>
    public void HandleBackgroundTransaction(IAPTransaction transaction)
    {
        var id = transaction.productID;
        var config = Database.GetConfig(id);
        if (config is null || !BuyIAP(config))
        {
            Log.Warning("Economy: no goods are set up for product " + id + "; the purchase stays pending");
            return;
        }
        Storage.InfoData.OnIAP();
        var price = iapConfig?.GetProductPrice(id) ?? 0f;
        var total = Info.iapTotalValue;
        total.Set(total.Value + price);
        TrackingIAP(transaction.pendingOrder, id);
        TrackerManager.LogEvent(new Feature_IN_APP_PURCHASE { product_id = id, event_value_in_usd = price.ToString(CultureInfo.InvariantCulture) });
        Storage.Save();
        transaction.Release();
    }

    /// <summary>Grants what <paramref name="config"/> sells; false for a config of no known kind.</summary>
    public bool BuyIAP(StoreConfig config)
    {
        if (config.storeId is REMOVE_ADS_PACK or REMOVE_ADS_BUNDLE)
        {
            AddNonConsumableId(REMOVE_ADS_PACK);
            AddNonConsumableId(REMOVE_ADS_BUNDLE);
        }
        List<EconomicContent> rewards;
        switch (config)
        {
            case SimpleStoreConfig simple:
                if (BuyItem(simple.itemType, simple.count, simple.extensionData) is not { } item)
                    return true;
                rewards = [item];
                break;
            case MultiRewardStoreConfig multi:
                rewards = RewardMulti(multi.itemType, multi.count, multi.extensionData);
                break;
            case DuplicateStoreConfig { reward: { } multi }:
                rewards = RewardMulti(multi.itemType, multi.count, multi.extensionData);
                break;
            default:
                return false;
        }
        OpenPopupReward(IAP_PLACEMENT, RewardType.IAPReward, rewards.ToArray());
        return true;
    }

    /// <summary>The item as bought; nothing for ad-free when it is already owned.</summary>
    public EconomicContent? BuyItem(ItemType type, int amount, string? extensionData)
    {
        if (type != ItemType.RemoveAds)
            return new EconomicContent(type, amount, extensionData);
        return Info.removeAds ? null : BuyRemoveAds();
    }

    public List<EconomicContent> RewardMulti(ItemType[] types, int[] amounts, string?[] extensionData)
    {
        var rewards = new List<EconomicContent>(types.Length);
        for (var i = 0; i < types.Length; i++)
        {
            var amount = i < amounts.Length ? amounts[i] : 0;
            var extension = i < extensionData.Length ? extensionData[i] : null;
            if (BuyItem(types[i], amount, extension) is { } item)
                rewards.Add(item);
        }
        return rewards;
    }

    public EconomicContent BuyRemoveAds()
    {
        Info.removeAds = true;
        IAAController.HideBanner();
        return new EconomicContent(ItemType.RemoveAds, 0);
    }

    /// <summary>Applies the rewards, opens the reward popup with their display keys (when there is one) and saves, in every case.</summary>
    public void OpenPopupReward(string placement, RewardType rewardType, EconomicContent[] rewards)
    {
        var keys = Rewards(placement, out var open, rewards);
        if (open)
        {
            var data = new PopupRewardActiveData { rewards = rewards, keyUpdate = keys, rewardType = rewardType };
            if (FlowElements.Has<PopupRewardElement>())
            {
                GameCommand.Add<PopupRewardElement>().ActiveData(data).Build();
            }
            else
            {
                // No popup flies the icons to the displays yet: move them to the new values at once.
                Log.Info("PopupRewardElement is not in the flow yet; the displays show the " + placement + " rewards at once");
                RunKeys(keys);
            }
        }
        Storage.Save();
    }

    /// <summary>Applies each reward in order; one key array per reward (none where nothing displays it).</summary>
    public List<UIUpdateKey[]?> Rewards(string placement, out bool openPopupReward, EconomicContent[] rewards)
    {
        openPopupReward = false;
        var keys = new List<UIUpdateKey[]?>(rewards.Length);
        var wallet = Storage.PlayerData.Value().resources;
        foreach (var reward in rewards)
        {
            openPopupReward = true;
            switch (reward.type)
            {
                case ItemType.RemoveAds:
                    Info.removeAds = true;
                    keys.Add(null);
                    break;
                case ItemType.Life:
                    LifeManager.SetUpdateUI(false);
                    LifeManager.AddLife(reward.amount);
                    keys.Add(GetLifeKeys());
                    break;
                case ItemType.InfinityLife:
                    LifeManager.SetUpdateUI(false);
                    LifeManager.ActivateInvincible(reward.amount * SECONDS_PER_HOUR + INFINITE_LIFE_EXTRA_SECONDS);
                    keys.Add(GetLifeKeys());
                    break;
                default:
                    keys.Add(wallet.IncreaseResourcesWithUpdateKey(ResourceOf(reward.type), reward.amount, placement));
                    break;
            }
        }
        return keys;
    }

    /// <summary>The lives display's key while one listens; with none, notifications come back at once and there is no key.</summary>
    public UIUpdateKey[]? GetLifeKeys()
    {
        if (!LifeManager.HasUpdateKey())
        {
            LifeManager.SetUpdateUI(true);
            return null;
        }
        return [OnLifeKeyInvoked];
    }

    public void SaveData() => Storage.Save();

    /// <summary>The purchase's attribution: its token, revenue after the store's share and the purchase token of the receipt.</summary>
    public static void TrackingIAP(PendingOrder? order, string productId)
    {
        if (order is null || order.cartItems.Count == 0)
        {
            Log.Warning("Economy: the purchase of " + productId + " has no order; it is not attributed");
            return;
        }
        var first = order.cartItems[0];
        var attribution = new AttributionEvent(AttributionTracker.Settings.purchaseEventToken);
        attribution.SetRevenue((double)first.localizedPrice * REVENUE_SHARE, first.isoCurrencyCode);
        attribution.AddCallbackParameter("tax_included", "true");
        attribution.AddCallbackParameter("tax_amount", "0.65");
        attribution.productId = productId;
        attribution.purchaseToken = PurchaseToken(order.receipt);
        AttributionTracker.TrackEvent(attribution);
    }

    /// <summary>
    /// The purchase token inside a store receipt: its "Payload" text, that text's "json" text, and that
    /// one's "purchaseToken". A missing key, or a text that is empty or unreadable, gives an empty text.
    /// </summary>
    public static string PurchaseToken(string? receipt) => TextOf(TextOf(TextOf(receipt, "Payload"), "json"), "purchaseToken");

    protected override void OnEnable()
    {
        IAPCallback.OnStartInitializationTransaction += onStart;
        IAPCallback.OnEndInitializationTransaction += onEnd;
        IAPCallback.OnHandlingTransaction += onHandling;
        IAPCallback.OnReward += onReward;
    }

    protected override void OnDisable()
    {
        IAPCallback.OnStartInitializationTransaction -= onStart;
        IAPCallback.OnEndInitializationTransaction -= onEnd;
        IAPCallback.OnHandlingTransaction -= onHandling;
        IAPCallback.OnReward -= onReward;
    }

    private static void OnStartTransaction() => GameCommand.LoadingOn((int)LoadingType.Waiting);

    private static void OnEndTransaction() => GameCommand.LoadingOff((int)LoadingType.Waiting);

    private static void OnHandlingTransaction() => IAAController.DelayShowAdInterstitial();

    private static ResourcesType ResourceOf(ItemType type) => type switch
    {
        ItemType.Shears => ResourcesType.Tongs,
        ItemType.ThreadRoll => ResourcesType.BagUp,
        ItemType.Mix_Up => ResourcesType.Shuffle,
        _ => ResourcesType.Coin,
    };

    private static void RunKeys(List<UIUpdateKey[]?> keys)
    {
        foreach (var row in keys)
        {
            if (row is null)
                continue;
            foreach (var key in row)
            {
                try
                {
                    key(noCountingTime);
                }
                catch (Exception e)
                {
                    Log.Exception(e);
                }
            }
        }
    }

    private static string TextOf(string? json, string key)
    {
        if (string.IsNullOrEmpty(json))
            return string.Empty;
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            return root.ValueKind == JsonValueKind.Object && root.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String
                ? value.GetString() ?? string.Empty
                : string.Empty;
        }
        catch (JsonException)
        {
            return string.Empty;
        }
    }
}
