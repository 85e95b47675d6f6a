/*
 * Runs purchases headless through StoreRun, which joins the saved record, the economy and the
 * purchase controller to a local test store with scripted answers. A test starts a run, queues an
 * answer with Buy, steps frames so that the answer and the delivery can happen, then reads coins,
 * tracked events and the orders file. Building a second StoreRun on the same folder and
 * preferences plays the next start of the game. Much of the wiring is static, so a new run takes
 * over the sinks, store factory and data path.
 */
using Spindle.Game.Data.Item;
using Spindle.Game.PerformanceTracker;
using Spindle.Game.Purchasing;
using Spindle.Game.Purchasing.Store;
using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;
using Spindle.Host.Prefs;

namespace Spindle.Game.Tests.Purchasing;

public sealed class LocalStorePurchaseTests : IDisposable
{
    /// <summary>
    /// The random suffix gives each test instance its own folder, so an unconfirmed order left by
    /// one test is not delivered in another.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "spindle-store-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Read in a field initializer, before any StoreRun points the static path at the temporary
    /// folder, so Dispose can put it back.
    /// </summary>
    private readonly string previousFolder = Application.PersistentDataPath;

    public LocalStorePurchaseTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        // The path is restored before the delete, so the static setting does not stay on a folder
        // that is gone.
        Application.PersistentDataPath = previousFolder;
        Directory.Delete(folder, recursive: true);
    }

    private string OrdersFile => Path.Combine(folder, UnconfirmedOrdersFile.FILE_NAME);

    /// <summary>
    /// Opens the file afresh at each read, so the count shows what is on disk, not what a running
    /// store holds in memory.
    /// </summary>
    private int Unconfirmed => new UnconfirmedOrdersFile(folder).Read().Count;

    [Fact]
    public void A_bought_product_is_granted_saved_confirmed_and_reported_in_order()
    {
        var run = new StoreRun(folder).Start();
        var calls = new List<string>();
        // The callbacks can be attached after Buy returns because the scripted dialog answers a
        // frame later; nothing has been granted yet at this point.
        var transaction = run.Buy("coin_pack_small", answer: true)
            .OnBeforeReward(() => calls.Add("before " + run.Coins))
            .OnAfterReward(() => calls.Add("after " + run.Coins))!;

        Assert.Equal(IAPTransaction.Status.Handling, transaction.status);
        run.Host.RunFrames(5);

        Assert.Equal(["coin_pack_small"], run.Dialog.Asked);
        Assert.Equal(IAPTransaction.Status.Completed, transaction.status);
        // The pack adds 1000 to the starting 400. Reading the coins inside each callback proves
        // that the grant falls between the two.
        Assert.Equal(["before 400", "after 1400"], calls);
        Assert.Equal(1400, run.Coins);
        Assert.Equal(1400, run.SavedCoins);
        Assert.Equal(1, run.Storage.InfoData.Value().iapCount.Value);
        Assert.Equal(0.99f, run.Storage.InfoData.Value().iapTotalValue.Value);
        Assert.Equal(0, Unconfirmed);
        // The start and end events must pair up.
        Assert.Equal((1, 1), (run.Starts, run.Ends));
        // The wallet's first change after the tracker is ready also reports the starting coins ("init").
        Assert.Equal(["soft_currency:_in", "soft_currency:_in", "in_app_purchase", "iap_track:_purchase_success"], run.Events("soft_currency", "in_app_purchase", "iap_track"));
        Assert.Equal("IAP", StoreRun.Parameter(run.Analytics.Entries.First(e => e.Name == "soft_currency"), "placement"));
        var purchase = run.Analytics.Entries.Single(e => e.Name == "in_app_purchase");
        Assert.Equal(["product_id", "event_value_in_usd"], purchase.Parameters.Select(p => p.Name));
        Assert.Equal("0.99", StoreRun.Parameter(purchase, "event_value_in_usd"));
        var success = run.Analytics.Entries.Single(e => e.Name == "iap_track");
        Assert.Equal(["placement", "type_shop", "action_name", "action_type", "product_id"], success.Parameters.Select(p => p.Name));
        Assert.Equal("_shop", StoreRun.Parameter(success, "placement"));
    }

    [Fact]
    public void The_attribution_record_carries_the_token_the_revenue_after_the_share_and_the_receipt_token()
    {
        var run = new StoreRun(folder).Start();
        run.Buy("coin_pack_medium", answer: true);
        run.Host.RunFrames(5);

        var record = Assert.Single(run.Attribution.Events);
        Assert.Equal("p4xj9c", record.token);
        // The factor is the float 0.65 widened to double. With twelve decimals compared, a plain
        // 0.65 would miss: 4.99 times the difference of about 0.00000002 is about 0.0000001.
        Assert.Equal(4.99 * 0.6499999761581421, record.revenue!.Value, 12);
        Assert.Equal("USD", record.currency);
        Assert.Equal([new("tax_included", "true"), new KeyValuePair<string, string>("tax_amount", "0.65")], record.callbackParameters);
        Assert.Equal("coin_pack_medium", record.productId);
        Assert.StartsWith("local-test-", record.purchaseToken);
    }

    /// <summary>
    /// The refusal has to end the transaction fully: the end event fires, nothing is stored under
    /// the data key, and the product is free again, which the second Buy proves by returning a
    /// transaction.
    /// </summary>
    [Fact]
    public void A_cancelled_purchase_grants_nothing_reports_the_failure_and_can_be_bought_again()
    {
        var run = new StoreRun(folder).Start();
        string? failure = null;
        var transaction = run.Buy("coin_pack_small", answer: false).OnPurchaseFail(text => failure = text)!;
        run.Host.RunFrames(5);

        Assert.Equal("UserCancelled", failure);
        Assert.Equal(IAPTransaction.Status.PurchaseFailed, transaction.status);
        Assert.Equal(400, run.Coins);
        Assert.False(run.Prefs.HasKey("local.data"));
        var error = Assert.Single(run.Analytics.Entries, e => e.Name == "iap_track");
        Assert.Equal("_purchase_error", StoreRun.Parameter(error, "action_name"));
        Assert.Equal("UserCancelled", StoreRun.Parameter(error, "error_message"));
        Assert.Equal((1, 1), (run.Starts, run.Ends));

        Assert.NotNull(run.Buy("coin_pack_small", answer: true));
        run.Host.RunFrames(5);
        Assert.Equal(1400, run.Coins);
    }

    [Fact]
    public void A_second_buy_of_a_product_under_way_is_refused_and_a_later_one_goes_through()
    {
        var run = new StoreRun(folder).Start();
        using var log = Log.Capture();
        run.Buy("coin_pack_small", answer: true);

        // Buy queues its answer before the controller refuses the transaction, so this answer
        // stays in the script and goes to the next accepted purchase. It does no harm here because
        // all three answers are true.
        Assert.Null(run.Buy("coin_pack_small", answer: true));
        Assert.Contains("Product ID: coin_pack_small has instance", log.Errors);
        // Both attempts raised the start event, but just one end has come, as the first purchase
        // still waits for frames to run.
        Assert.Equal((2, 1), (run.Starts, run.Ends));

        run.Host.RunFrames(5);
        Assert.Equal(1400, run.Coins);
        Assert.NotNull(run.Buy("coin_pack_small", answer: true));
        run.Host.RunFrames(5);
        Assert.Equal(2400, run.Coins);
        Assert.Equal(2, run.Storage.InfoData.Value().iapCount.Value);
        Assert.Equal(["iap_track:_purchase_success", "iap_track:_purchase_success"], run.Events("iap_track"));
    }

    /// <summary>
    /// Delivery is gated on the storage being verified. Without Verify the paid order stays in the
    /// file across both runs, with no coins and no attribution event; verifying in the second run
    /// opens the gate and the order is granted within two frames.
    /// </summary>
    [Fact]
    public void An_order_paid_but_never_granted_comes_back_at_the_next_start_and_waits_for_the_verified_record()
    {
        var prefs = new MemoryPrefsStore();
        // The first run is paid for, then ends before the record was ever verified (a kill).
        var first = new StoreRun(folder, prefs).Start(verify: false);
        first.Buy("coin_pack_large", answer: true);
        first.Host.RunFrames(10);
        Assert.Equal(400, first.Coins);
        Assert.Equal(1, Unconfirmed);

        var second = new StoreRun(folder, prefs);
        second.Start(verify: false);
        second.Host.RunFrames(30);
        Assert.Equal(400, second.Coins);
        Assert.Equal(1, Unconfirmed);
        Assert.Empty(second.Attribution.Events);

        second.Verify();
        second.Host.RunFrames(2);

        // The starting 400 plus 12000 from the large pack, granted once and also present in the
        // saved document.
        Assert.Equal(12400, second.Coins);
        Assert.Equal(12400, second.SavedCoins);
        Assert.Equal(0, Unconfirmed);
        // The order came from the file, so the player is not asked to pay again.
        Assert.Empty(second.Dialog.Asked);
        var success = Assert.Single(second.Analytics.Entries, e => e.Name == "iap_track");
        // Placement and shop type belong to the transaction object of the first run, so a
        // recovered order has none. Parameter also gives null when the name is missing altogether.
        Assert.Null(StoreRun.Parameter(success, "placement"));
        Assert.Null(StoreRun.Parameter(success, "type_shop"));
    }

    [Fact]
    public void An_order_whose_grant_never_finished_is_not_lost_when_the_game_is_killed_after_paying()
    {
        var prefs = new MemoryPrefsStore();
        var first = new StoreRun(folder, prefs).Start();
        // A grant handler that fails before releasing: the order stays with the store.
        first.Economy.Disable();
        var broken = 0;
        IAPCallback.OnReward += _ => broken++;
        first.Buy("coin_pack_small", answer: true);
        first.Host.RunFrames(5);
        Assert.Equal(1, broken);
        Assert.Equal(1, Unconfirmed);

        var second = new StoreRun(folder, prefs).Start();
        second.Host.RunFrames(3);

        // One grant of 1000 over 400: the failed attempt in the first run added nothing to the
        // saved coins.
        Assert.Equal(1400, second.Coins);
        Assert.Equal(0, Unconfirmed);
    }

    [Fact]
    public void An_unreadable_orders_file_is_set_aside_with_one_line_and_the_store_starts_empty()
    {
        // JSON cut off in the middle of an order, as an interrupted write could leave it.
        File.WriteAllText(OrdersFile, "{\"orders\":[{\"transactionId\":");
        using var log = Log.Capture();

        var run = new StoreRun(folder).Start();

        Assert.Single(log.Errors, e => e.Contains(UnconfirmedOrdersFile.FILE_NAME) && e.Contains("kept as"));
        // The wildcard stands for the varying end of the copy's name; exactly one copy may exist.
        Assert.Single(Directory.GetFiles(folder, UnconfirmedOrdersFile.FILE_NAME + ".corrupt-*"));
        run.Buy("coin_pack_small", answer: true);
        run.Host.RunFrames(5);
        Assert.Equal(1400, run.Coins);
    }

    [Fact]
    public void Prices_show_a_placeholder_until_the_store_starts_and_are_told_to_refresh_then()
    {
        var run = new StoreRun(folder);
        var refreshed = 0;
        IAPController.OnPricesChanged += () => refreshed++;
        using var log = Log.Capture();

        Assert.Equal(IAPController.PRICE_PLACEHOLDER, IAPController.PriceText("coin_pack_small"));
        // Before the start, PriceText falls back to the placeholder while GetPrice returns null.
        Assert.Null(IAPController.GetPrice("coin_pack_small"));
        Assert.Contains("IAP Controller is not exits", log.Errors);

        run.Start();

        Assert.Equal(1, refreshed);
        var culture = IAPController.GetCulture();
        Assert.Equal("USD", new System.Globalization.RegionInfo(culture.Name).ISOCurrencySymbol);
        // The expected text is formatted with the controller's own culture, so the check holds
        // whatever the machine's regional settings are.
        Assert.Equal(0.99m.ToString("C", culture), IAPController.PriceText("coin_pack_small"));
        Assert.Equal(IAPController.UNKNOWN_PRICE, IAPController.GetPrice("no_such_product"));
        // The price before the discount is worked back from the current one: 1.99 / (1 - 0.33) is
        // about 2.970, shown as 2.97.
        Assert.Equal(1.99m.ToString("C", culture), IAPController.GetPrice("starter_bundle_offer", 0.33f, out var before));
        Assert.Equal(2.97m.ToString("C", culture), before);
    }

    [Fact]
    public void The_local_store_receipt_nests_the_purchase_token_as_the_game_reads_it()
    {
        var receipt = LocalReceipt.Build("LOCAL-1", "coin_pack_small", "local-test-abc", 1_700_000_000_000);

        // Reads the token back through the game's own parser, so the builder and the parser must
        // agree on the nesting.
        Assert.Equal("local-test-abc", Spindle.Game.Economic.EconomicEventChannel.PurchaseToken(receipt));
        Assert.Contains("\"Store\":\"LocalTestStore\"", receipt);
    }
}
