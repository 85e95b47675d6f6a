/*
 * Follows purchases and rewards through the economy channel to the wallet, the lives service, the
 * saved record, analytics and the reward popup. Each test works on a StoreRun whose storage is
 * loaded and verified in the constructor, then hands the channel a paid transaction or a list of
 * rewards. A transaction becomes Completed when its purchase is handled and stays pending when
 * there is nothing to grant. Rewards also yields update keys, delegates that let a visible counter
 * catch up later than the data. Lives data and its notifications are static, so they are reached
 * through LifeManager and not through the run.
 */
using Spindle.Game.Core.LifeSystem;
using Spindle.Game.Data.Item;
using Spindle.Game.Economic;
using Spindle.Game.Elements;
using Spindle.Game.Purchasing;
using Spindle.Game.Purchasing.Store;
using Spindle.Game.Tests.Purchasing;
using Spindle.Host.Assets;
using Spindle.Host.Hosting;
using Spindle.Host.Scenes;
using Stagewise;
using Stagewise.Elements;
using Stagewise.Internal;
using Stagewise.Observer;

namespace Spindle.Game.Tests.Economic;

public sealed class EconomicEventChannelTests : IDisposable
{
    /// <summary>
    /// A new Guid for each instance keeps the saved files of one test out of the next.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "spindle-economy-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the path from before the
    /// StoreRun was built, and Dispose can put it back.
    /// </summary>
    private readonly string previousFolder = Application.PersistentDataPath;
    private readonly StoreRun run;

    public EconomicEventChannelTests()
    {
        Directory.CreateDirectory(folder);
        run = new StoreRun(folder);
        // Storage is loaded before Verify, and both come before any test touches Info or Wallet,
        // which read the loaded records.
        run.Storage.Load();
        run.Verify();
    }

    public void Dispose()
    {
        // The channel is disabled first, so it no longer listens for purchases while the path is
        // restored and the folder removed.
        run.Economy.Disable();
        Application.PersistentDataPath = previousFolder;
        Directory.Delete(folder, recursive: true);
    }

    private Spindle.Game.Data.InfoData.Data Info => run.Storage.InfoData.Value();

    private PlayerResources Wallet => run.Storage.PlayerData.Value().resources;

    /// <summary>
    /// Builds a transaction for one product at 2.99 USD with a pending order and a local receipt,
    /// the state in which a paid purchase reaches the channel.
    /// </summary>
    private static IAPTransaction Paid(string productId)
    {
        var product = new StoreProduct(productId, ProductType.Consumable, 2.99m, "USD", productId);
        var transaction = new IAPTransaction(productId);
        transaction.SetOrder(new PendingOrder("T-1", [product], LocalReceipt.Build("T-1", productId, "token-1", 0)));
        return transaction;
    }

    private bool Released(IAPTransaction transaction) => transaction.status == IAPTransaction.Status.Completed;

    [Fact]
    public void Buying_either_remove_ads_product_records_both_once_and_marks_both_configs()
    {
        // One of the two ids is already owned, so the purchase may add only the other. Recording
        // both blindly would list the pack twice.
        Info.nonConsumableIds = ["remove_ads_pack"];

        run.Economy.HandleBackgroundTransaction(Paid("remove_ads_bundle"));

        Assert.Equal(["remove_ads_pack", "remove_ads_bundle"], Info.nonConsumableIds);
        Assert.True(run.Database.GetConfig("remove_ads_pack")!.isPurchased);
        Assert.True(run.Database.GetConfig("remove_ads_bundle")!.isPurchased);
        Assert.True(Info.removeAds);
        // The bundle adds 3000 coins to the starting 400 and 3 tongs to the starting 1. Unlimited
        // lives come to two hours, 7200 seconds, plus 3.
        Assert.Equal(3400, Wallet.GetValue(ResourcesType.Coin));
        Assert.Equal(4, Wallet.GetValue(ResourcesType.Tongs));
        Assert.Equal(2 * 3600 + 3, LifeManager.GetData()!.invincibleSecondsTime);
    }

    [Fact]
    public void Ad_free_bought_again_counts_the_purchase_but_grants_and_shows_nothing()
    {
        Info.removeAds = true;
        var transaction = Paid("remove_ads_pack");
        using var log = Spindle.Host.Diagnostics.Log.Capture();

        run.Economy.HandleBackgroundTransaction(transaction);

        // The payment is still completed, counted, reported and saved. Only the goods and the
        // popup are left out, because the player is already free of ads.
        Assert.True(Released(transaction));
        Assert.Equal(1, Info.iapCount.Value);
        Assert.Equal(2.99f, Info.iapTotalValue.Value);
        Assert.Single(run.Analytics.Entries, e => e.Name == "in_app_purchase");
        Assert.True(run.Prefs.HasKey("local.data"));
        Assert.DoesNotContain(log.Messages, m => m.Contains("PopupRewardElement"));
    }

    [Theory]
    [InlineData("mystery")] // no config for the product
    [InlineData("odd_kind")] // a config of no known kind
    [InlineData("broken_duplicate")] // a second id for items that are not there
    public void A_product_without_usable_goods_grants_counts_and_saves_nothing_and_stays_pending(string productId)
    {
        // Adds a config that is of no known kind and a second id pointing to a bundle that does
        // not exist. "mystery" gets no config at all, so the three rows fail for different
        // reasons.
        run.Database.configs = [.. run.Database.configs, Create<OddConfig>("odd_kind"), new DuplicateStoreConfig { storeId = "broken_duplicate", rewardStoreId = "nothing" }];
        var transaction = Paid(productId);

        run.Economy.HandleBackgroundTransaction(transaction);

        Assert.False(Released(transaction));
        Assert.Equal(0, Info.iapCount.Value);
        Assert.Equal(400, Wallet.GetValue(ResourcesType.Coin));
        // The missing key shows that no save took place, so the refused purchase leaves no trace
        // in the stored data either.
        Assert.False(run.Prefs.HasKey("local.data"));
        Assert.Empty(run.Attribution.Events);
        Assert.DoesNotContain(run.Analytics.Entries, e => e.Name == "in_app_purchase");
    }

    [Fact]
    public void The_last_config_of_a_repeated_id_is_the_one_granted()
    {
        // The appended config repeats an existing id. Its 7 coins on top of 400 give 407, which
        // shows that the later entry replaces the earlier one.
        run.Database.configs = [.. run.Database.configs, new SimpleStoreConfig { storeId = "coin_pack_small", itemType = ItemType.Coin, count = 7 }];

        run.Economy.HandleBackgroundTransaction(Paid("coin_pack_small"));

        Assert.Equal(407, Wallet.GetValue(ResourcesType.Coin));
    }

    [Fact]
    public void A_second_id_grants_the_items_of_the_bundle_it_copies()
    {
        run.Economy.HandleBackgroundTransaction(Paid("starter_bundle_offer"));

        // The copied bundle gives 2000 coins on top of 400, 2 of each tool on top of 1, and one
        // hour of unlimited lives, 3600 seconds plus 3.
        Assert.Equal(2400, Wallet.GetValue(ResourcesType.Coin));
        Assert.Equal([3.0, 3.0, 3.0], new[] { ResourcesType.Tongs, ResourcesType.BagUp, ResourcesType.Shuffle }.Select(Wallet.GetValue));
        Assert.Equal(3603, LifeManager.GetData()!.invincibleSecondsTime);
    }

    [Fact]
    public void Owned_goods_are_marked_again_from_the_saved_record_at_the_next_start()
    {
        run.Economy.HandleBackgroundTransaction(Paid("remove_ads_pack"));
        // A second run over the same folder and preferences stands for the next start of the game.
        // Its configs begin unmarked, as the next assertion confirms.
        var next = new StoreRun(folder, run.Prefs);
        Assert.False(next.Database.GetConfig("remove_ads_bundle")!.isPurchased);

        next.Storage.Load();
        // SetPurchaseData reads the owned ids from the loaded record, so it has to follow Load.
        // The bundle is marked too, because buying the pack recorded both ids.
        next.Economy.SetPurchaseData();

        Assert.True(next.Database.GetConfig("remove_ads_pack")!.isPurchased);
        Assert.True(next.Database.GetConfig("remove_ads_bundle")!.isPurchased);
        Assert.False(next.Database.GetConfig("coin_pack_small")!.isPurchased);
    }

    [Fact]
    public void A_record_that_never_owned_anything_gets_an_empty_list()
    {
        Info.nonConsumableIds = null;

        run.Economy.SetPurchaseData();

        Assert.Empty(Info.nonConsumableIds!);
    }

    /// <summary>
    /// A 0 in the lives column means that the count must stay at 3. Life 1 gives 3 + 1 = 4, and two
    /// hours of unlimited lives give 7200 + 3 = 7203 seconds, while zero hours still give 3.
    /// </summary>
    [Theory]
    [InlineData(ItemType.InfinityLife, 2, 0, 7203)]
    [InlineData(ItemType.InfinityLife, 0, 0, 3)]
    [InlineData(ItemType.Life, 1, 4, 0)]
    public void Lives_rewards_go_to_the_lives_service(ItemType type, int amount, int lives, long unlimited)
    {
        LifeManager.GetData()!.currentLives = 3;

        run.Economy.OpenPopupReward("debug", RewardType.None, [new EconomicContent(type, amount)]);

        Assert.Equal(lives == 0 ? 3 : lives, LifeManager.GetData()!.currentLives);
        Assert.Equal(unlimited, LifeManager.GetData()!.invincibleSecondsTime);
    }

    [Theory]
    [InlineData(ItemType.Coin, ResourcesType.Coin)]
    [InlineData(ItemType.Shears, ResourcesType.Tongs)]
    [InlineData(ItemType.ThreadRoll, ResourcesType.BagUp)]
    [InlineData(ItemType.Mix_Up, ResourcesType.Shuffle)]
    [InlineData((ItemType)42, ResourcesType.Coin)] // outside the list: coins
    public void Wallet_rewards_go_to_their_resource_with_their_placement(ItemType type, ResourcesType resource)
    {
        // Starting amounts differ, 400 coins but 1 of each tool, so the check compares with the
        // amount before the reward.
        var before = Wallet.GetValue(resource);

        run.Economy.OpenPopupReward("debug", RewardType.None, [new EconomicContent(type, 25)]);

        Assert.Equal(before + 25, Wallet.GetValue(resource));
        // The first argument of OpenPopupReward ends up as the placement, and the amount is
        // reported with two decimals.
        Assert.Contains(run.Analytics.Entries, e => StoreRun.Parameter(e, "placement") == "debug" && StoreRun.Parameter(e, "value") == "25.00");
    }

    [Fact]
    public void A_visible_lives_display_keeps_its_number_until_the_life_key_runs()
    {
        LifeManager.GetData()!.currentLives = 2;
        var heard = 0;
        // A subscriber to OnHeartUpdate is what makes the lives display count as visible. Without
        // one, no life key is handed out.
        LifeManager.OnHeartUpdate += () => heard++;

        // The key list runs parallel to the rewards, so keys[0] belongs to the coins and keys[1]
        // to the life.
        var keys = run.Economy.Rewards("IAP", out var open, [new EconomicContent(ItemType.Coin, 10), new EconomicContent(ItemType.Life, 1)]);

        Assert.True(open);
        Assert.Null(keys[0]); // no coin counter listens
        Assert.Same(EconomicEventChannel.OnLifeKeyInvoked, Assert.Single(keys[1]!));
        Assert.Equal(0, heard);
        // Running the key releases the notification that was held back. The life itself is added
        // to the data, 2 + 1 = 3, and only the display waits.
        keys[1]![0](0f);
        Assert.Equal(1, heard);
        Assert.Equal(3, LifeManager.GetData()!.currentLives);
    }

    [Fact]
    public void With_no_lives_display_the_lives_notifications_come_back_at_once()
    {
        // Nobody listens yet, so the slot is null and nobody would ever run a key. Notifications
        // must therefore not stay held back, which the AddLife call below checks.
        var keys = run.Economy.Rewards("IAP", out _, [new EconomicContent(ItemType.Life, 1)]);

        Assert.Null(keys[0]);
        var heard = 0;
        LifeManager.OnHeartUpdate += () => heard++;
        LifeManager.AddLife(1);
        Assert.Equal(1, heard);
    }

    [Fact]
    public void Coin_counters_get_their_keys_from_the_wallet()
    {
        var shown = new List<double>();
        // The wallet asks this listener for a key on each change. The key captures the new amount,
        // 400 + 100 = 500, and shows it only when it is run.
        Wallet.GetResourcesUpdateKey += (type, before, after) => _ => shown.Add(after);

        var keys = run.Economy.Rewards("IAP", out _, [new EconomicContent(ItemType.Coin, 100)]);

        Assert.Empty(shown);
        keys[0]![0](0.5f);
        Assert.Equal([500.0], shown);
    }

    [Fact]
    public void An_empty_reward_list_opens_no_popup_and_still_saves()
    {
        using var log = Spindle.Host.Diagnostics.Log.Capture();

        // With nothing to show there is no popup, but the save must not depend on one being
        // opened.
        run.Economy.OpenPopupReward("IAP", RewardType.IAPReward, []);

        Assert.True(run.Prefs.HasKey("local.data"));
        Assert.DoesNotContain(log.Messages, m => m.Contains("PopupRewardElement"));
    }

    [Fact]
    public void The_reward_popup_opens_with_the_rewards_their_keys_and_their_origin()
    {
        var popup = DataAsset.Create<PopupRewardElement>(nameof(PopupRewardElement));
        popup.reference = new AssetReferenceElement(nameof(PopupRewardElement));
        var manager = DataAsset.Create<StagewiseManager>();
        manager.elementCollection.elements = [popup];
        // The manager and the popup template are registered before the controller becomes active,
        // so that both can be found when it starts.
        Catalogue.RegisterAsset(PackagePath.ManagerPath(PackagePath.PathType.ProjectPath), manager);
        Catalogue.RegisterTemplate(nameof(PopupRewardElement), GameObject.CreateTemplate(nameof(PopupRewardElement), ui: true));
        var go = new GameObject("Stagewise");
        // The object stays inactive until both containers are assigned, so the controller never
        // starts without them.
        go.SetActive(false);
        var runtime = go.AddComponent<StagewiseRuntimeController>();
        runtime.elementContainer = new GameObject("Elements").Transform;
        runtime.uiElementContainer = new GameObject("UI Elements").Transform;
        go.SetActive(true);
        run.Host.RunFrames(2);
        PopupRewardActiveData? shown = null;
        FlowObservable.UIEvent<PopupRewardElement>().OnActiveWithData += data => shown = data as PopupRewardActiveData;
        // An empty listener is enough to make the lives display count as visible, which puts the
        // life key into the last slot.
        LifeManager.OnHeartUpdate += () => { };

        run.Economy.HandleBackgroundTransaction(Paid("starter_bundle"));
        run.Host.RunFrames(10);

        Assert.NotNull(shown);
        Assert.Equal(RewardType.IAPReward, shown.rewardType);
        Assert.Equal([ItemType.Coin, ItemType.Shears, ItemType.ThreadRoll, ItemType.Mix_Up, ItemType.InfinityLife], shown.rewards.Select(r => r.type));
        // One slot per reward, in the same order, so index 4 belongs to the unlimited lives.
        Assert.Equal(5, shown.keyUpdate.Count);
        Assert.Same(EconomicEventChannel.OnLifeKeyInvoked, Assert.Single(shown.keyUpdate[4]!));
        Assert.Equal(2400, Wallet.GetValue(ResourcesType.Coin));
        // The saved amount equals the wallet's, so the coins were stored after they were granted
        // and do not depend on the popup being closed.
        Assert.Equal(2400, run.SavedCoins);
    }

    /// <summary>
    /// The token sits three levels deep: the receipt's Payload is a string of JSON, whose json
    /// field is again a string of JSON holding purchaseToken. The rows break off at successive
    /// levels, and each one must give an empty string instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData("", "")]
    [InlineData("not json", "")]
    [InlineData("{\"Store\":\"x\"}", "")]
    [InlineData("{\"Payload\":\"not json\"}", "")]
    [InlineData("{\"Payload\":\"{\\\"json\\\":\\\"{}\\\"}\"}", "")]
    [InlineData("{\"Payload\":\"{\\\"json\\\":\\\"{\\\\\\\"purchaseToken\\\\\\\":\\\\\\\"abc\\\\\\\"}\\\"}\"}", "abc")]
    public void The_purchase_token_is_read_through_the_receipt_s_nesting_or_is_empty(string? receipt, string token)
    {
        Assert.Equal(token, EconomicEventChannel.PurchaseToken(receipt));
    }

    [Fact]
    public void A_disabled_channel_hears_no_more_purchases()
    {
        run.Economy.Disable();
        var transaction = Paid("coin_pack_small");

        // Raised through the callback and not handed to the channel directly, because the
        // subscription itself is under test. The transaction stays pending.
        IAPCallback.RaiseReward(transaction);

        Assert.False(Released(transaction));
        Assert.Equal(400, Wallet.GetValue(ResourcesType.Coin));
    }

    private static T Create<T>(string id) where T : StoreConfig, new() => new() { storeId = id };

    /// <summary>
    /// Adds nothing to StoreConfig, so it has an id but matches no kind of config that the channel
    /// can grant.
    /// </summary>
    private sealed class OddConfig : StoreConfig;
}
