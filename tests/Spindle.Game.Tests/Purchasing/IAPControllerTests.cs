/*
 * Checks the purchase flow of the static IAPController against a store the tests control:
 * starting, refusing, waiting, granting and reconnecting. The constructor installs a factory that
 * notes every store it builds in made, registers a product config and logs the transaction
 * callbacks in events. A test usually calls Started, buys through the controller, pays an order on
 * the FakeStore and steps the host, since the controller goes on from frame to frame. Grants end
 * up in rewarded, and confirmed orders in the store's own list.
 */
using Spindle.Game.PerformanceTracker;
using Spindle.Game.Purchasing;
using Spindle.Game.Purchasing.Store;
using Spindle.Host.Assets;
using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;
using Spindle.Host.Routines;

namespace Spindle.Game.Tests.Purchasing;

public sealed class IAPControllerTests : IDisposable
{
    private readonly GameHost host = GameHost.Create();
    private readonly List<FakeStore> made = new();
    private readonly List<string> events = new();
    private readonly List<IAPTransaction> rewarded = new();
    /// <summary>
    /// Read anew on each factory call, so a test can swap it after the constructor, as long as the
    /// controller has not built its store.
    /// </summary>
    private Func<FakeStore> nextStore;

    public IAPControllerTests()
    {
        TrackerManager.Sink = new MemoryAnalyticsSink();
        nextStore = () => new FakeStore();
        IAPController.StoreFactory = _ =>
        {
            var store = nextStore();
            made.Add(store);
            return store;
        };
        IAPCallback.OnStartInitializationTransaction += () => events.Add("start");
        IAPCallback.OnEndInitializationTransaction += () => events.Add("end");
        IAPCallback.OnHandlingTransaction += () => events.Add("handling");
        Resources.Register(IAPConfig.RESOURCE_PATH, Config());
    }

    public void Dispose()
    {
        Resources.Unregister(IAPConfig.RESOURCE_PATH);
    }

    /// <summary>
    /// The retired product is configured like the others, but FakeStore reports it as not available
    /// to purchase.
    /// </summary>
    private static IAPConfig Config(bool canReceiveRewards = true)
    {
        var config = DataAsset.Create<IAPConfig>();
        config.products =
        [
            new IAPProduct { storeId = "gems", productType = ProductType.Consumable, price = 1.99f },
            new IAPProduct { storeId = "no_ads", productType = ProductType.NonConsumable, price = 2.99f },
            new IAPProduct { storeId = "retired", productType = ProductType.Consumable, price = 0.99f },
        ];
        config.canReceiveRewards = canReceiveRewards;
        return config;
    }

    /// <summary>
    /// Release is what leads to the order being confirmed; a handler that skips it leaves the
    /// product under way.
    /// </summary>
    private void GrantAndRelease() => IAPCallback.OnReward += t =>
    {
        rewarded.Add(t);
        t.Release();
    };

    /// <summary>
    /// Two frames are enough because FakeStore connects after one. Starting this way raises none of
    /// the logged events, so they are still empty when a test goes on.
    /// </summary>
    private FakeStore Started()
    {
        IAPController.Initialization();
        host.RunFrames(2);
        Assert.True(IAPController.IsInitialized());
        return made[^1];
    }

    [Fact]
    public void The_store_is_asked_for_the_configured_products_from_the_last_to_the_first()
    {
        var store = Started();

        // The config lists gems, no_ads, retired; the request runs through it backwards.
        Assert.Equal(["retired", "no_ads", "gems"], store.Asked.Select(d => d.Id));
        Assert.Equal(1, store.PurchasesFetched);
    }

    /// <summary>
    /// A null transaction and an empty id are refused before the start event, so no event is
    /// expected. The unknown and the retired product are refused after it, so an end event must
    /// close the attempt.
    /// </summary>
    [Theory]
    [InlineData(null, "Transaction is null")]
    [InlineData("", "Product id is null")]
    [InlineData("unknown", "Product ID: unknown not exits")]
    [InlineData("retired", "Product ID: retired not available to purchase")]
    public void Refused_purchases_answer_null_with_their_line_and_close_what_they_opened(string? id, string line)
    {
        Started();
        using var log = Log.Capture();

        Assert.Null(IAPController.BuyProduct(id is null ? null : new IAPTransaction(id)));

        Assert.Contains(line, log.Errors);
        Assert.Equal(id is null or "" ? [] : ["start", "end"], events);
    }

    [Fact]
    public void A_transaction_that_is_not_ready_is_handed_back_unchanged()
    {
        Started();
        // Only a Ready transaction may be bought. Any other comes back as the same object, with a
        // warning instead of an error and without events.
        var transaction = new IAPTransaction("gems") { status = IAPTransaction.Status.Completed };
        using var log = Log.Capture();

        Assert.Same(transaction, IAPController.BuyProduct(transaction));
        Assert.Contains("Transaction is not ready", log.Warnings);
        Assert.Empty(events);
    }

    [Fact]
    public void A_purchase_before_the_store_starts_waits_for_it_then_goes_on()
    {
        var connect = new HostTaskCompletionSource();
        nextStore = () => new FakeStore { Connecting = connect };
        var transaction = new IAPTransaction("gems");

        Assert.Same(transaction, IAPController.BuyProduct(transaction));
        Assert.Equal(IAPTransaction.Status.Ready, transaction.status);
        // The connection is held open for one second, well inside the time the controller is
        // willing to wait.
        host.RunFor(1f);
        connect.TrySetResult();
        host.RunFrames(3);

        // The first start and end enclose the wait for the store; the second start belongs to the
        // purchase itself. No end follows yet, because the order has not been paid.
        Assert.Equal(["start", "end", "start", "handling"], events);
        Assert.Equal(IAPTransaction.Status.Handling, transaction.status);
        Assert.Equal(["gems"], made[0].Purchased);
    }

    [Fact]
    public void A_store_that_does_not_start_within_the_wait_ends_the_attempt_without_buying()
    {
        nextStore = () => new FakeStore { Connecting = new HostTaskCompletionSource() };
        IAPController.BuyProduct(new IAPTransaction("gems"));

        // The connection never completes. At 2.9 seconds the attempt is still open and at 3.1 it
        // has ended, which places the limit between them.
        host.RunFor(2.9f);
        Assert.Equal(["start"], events);
        host.RunFor(0.2f);

        Assert.Equal(["start", "end"], events);
        Assert.Empty(made[0].Purchased);
    }

    [Fact]
    public void Five_failed_starts_are_the_last_of_the_run()
    {
        nextStore = () => new FakeStore { FailConnect = true };
        using var log = Log.Capture();

        // Eight calls go past the limit, so a count that stops at MAX_START_ATTEMPTS shows that
        // the later ones build no store.
        for (var i = 0; i < 8; i++)
        {
            IAPController.Initialization();
            host.RunFrames(2);
        }

        Assert.Equal(IAPController.MAX_START_ATTEMPTS, made.Count);
        Assert.False(IAPController.IsInitialized());
    }

    [Fact]
    public void A_start_that_fails_without_a_disconnection_blocks_further_starts()
    {
        // Here Connect throws but no disconnection is raised. Unlike in the test above, the
        // controller then builds no second store, however often it is asked.
        nextStore = () => new FakeStore { FailConnect = true, ReportDisconnect = false };

        for (var i = 0; i < 3; i++)
        {
            IAPController.Initialization();
            host.RunFrames(2);
        }

        Assert.Single(made);
    }

    [Fact]
    public void An_order_of_two_products_is_granted_twice_with_one_end_event()
    {
        GrantAndRelease();
        var store = Started();
        var order = store.Order("gems", "no_ads");

        store.Pay(order);
        host.RunFrames(2);

        Assert.Equal(["end"], events);
        Assert.Equal(["gems", "no_ads"], rewarded.Select(t => t.productID));
        Assert.All(rewarded, t => Assert.Same(order, t.pendingOrder));
        // Each product gets its own transaction, both pointing at the same order, and each release
        // confirms that order, so it appears twice.
        Assert.Equal([order, order], store.Confirmed);
    }

    [Fact]
    public void A_paid_order_waits_while_deliveries_are_off_and_is_granted_the_frame_after_they_come_on()
    {
        // Replaces the config from the constructor, and has to happen before the controller
        // starts.
        Resources.Register(IAPConfig.RESOURCE_PATH, Config(canReceiveRewards: false));
        GrantAndRelease();
        var store = Started();
        store.Pay(store.Order("gems"));
        host.RunFrames(30);
        Assert.Empty(rewarded);

        IAPController.EnableReceiveRewards();
        host.Step();

        Assert.Single(rewarded);
    }

    [Fact]
    public void A_paid_order_waits_for_the_game_to_take_deliveries()
    {
        var ready = false;
        // The gate is asked again while the order waits, so flipping the variable is enough; no
        // event has to announce it.
        IAPController.DeliveryGate = () => ready;
        GrantAndRelease();
        var store = Started();
        store.Pay(store.Order("gems"));
        host.RunFrames(30);
        Assert.Empty(rewarded);
        Assert.Empty(store.Confirmed);

        ready = true;
        host.Step();

        Assert.Single(rewarded);
        Assert.Single(store.Confirmed);
    }

    [Fact]
    public void Without_a_grant_handler_the_order_waits_and_says_so_each_second()
    {
        var store = Started();
        using var log = Log.Capture();
        store.Pay(store.Order("gems"));
        host.RunFor(2.5f);
        // The line comes at once and then each second: at about 0, 1 and 2 seconds, which makes 3
        // within 2.5.
        Assert.Equal(3, log.Errors.Count(e => e == "On Reward not exits"));

        GrantAndRelease();
        host.RunFor(1f);

        Assert.Single(rewarded);
    }

    [Fact]
    public void Failing_before_and_after_actions_are_logged_and_the_grant_goes_on()
    {
        GrantAndRelease();
        var store = Started();
        var transaction = IAPController.BuyProduct(new IAPTransaction("gems")
            .OnBeforeReward(() => throw new InvalidOperationException("before broke"))
            .OnAfterReward(() => throw new InvalidOperationException("after broke")))!;
        using var log = Log.Capture();

        store.Pay(store.Order("gems"));
        host.Step();

        Assert.Equal(IAPTransaction.Status.Completed, transaction.status);
        // The payment is matched to the transaction already under way for gems, so the grant
        // receives that same object and its actions run.
        Assert.Same(transaction, Assert.Single(rewarded));
        Assert.Equal(2, log.Errors.Count(e => e.Contains("broke")));
    }

    [Fact]
    public void A_grant_handler_that_never_releases_keeps_the_product_under_way()
    {
        // A handler is present, so the grant runs, but it never calls Release.
        IAPCallback.OnReward += _ => { };
        var store = Started();
        IAPController.BuyProduct(new IAPTransaction("gems"));
        store.Pay(store.Order("gems"));
        host.Step();
        using var log = Log.Capture();

        Assert.Null(IAPController.BuyProduct(new IAPTransaction("gems")));
        Assert.Contains("Product ID: gems has instance", log.Errors);
        Assert.Empty(store.Confirmed);
    }

    [Fact]
    public void A_disconnected_store_is_started_again_by_the_next_purchase()
    {
        var store = Started();
        store.Disconnect();
        Assert.False(IAPController.IsInitialized());

        IAPController.BuyProduct(new IAPTransaction("gems"));
        host.RunFrames(3);

        // The first store stays in the list and the purchase builds a second one, which must
        // receive the request.
        Assert.Equal(2, made.Count);
        Assert.Equal(["gems"], made[1].Purchased);
    }

    /// <summary>A store whose orders the test pays or fails by hand; every event comes on a later frame.</summary>
    private sealed class FakeStore : IStoreService
    {
        private readonly List<StoreProduct> products = new();

        /// <summary>
        /// When null, Connect finishes after one frame; when set, it hangs until the test completes
        /// the source.
        /// </summary>
        public HostTaskCompletionSource? Connecting;
        public bool FailConnect;
        /// <summary>
        /// Matters only together with FailConnect: it decides whether the failure is also reported
        /// as a disconnection before Connect throws.
        /// </summary>
        public bool ReportDisconnect = true;
        public List<ProductDefinition> Asked = new();
        public List<string> Purchased = new();
        public List<PendingOrder> Confirmed = new();
        public int PurchasesFetched;

        public event Action<PendingOrder>? OnPurchasePending;

        /// <summary>
        /// The interface demands this event, but no test raises it, so the accessors store nothing.
        /// </summary>
        public event Action<FailedOrder>? OnPurchaseFailed { add { } remove { } }

        public event Action<string>? OnStoreDisconnected;

        public event Action<IReadOnlyList<StoreProduct>>? OnProductsFetched;

        public event Action? OnPurchasesFetched;

        public async HostTask Connect()
        {
            await HostTask.NextFrame();
            if (Connecting is not null)
                await Connecting.Task;
            if (!FailConnect)
                return;
            if (ReportDisconnect)
                OnStoreDisconnected?.Invoke("no connection");
            throw new InvalidOperationException("the store cannot be reached");
        }

        public void FetchProducts(IReadOnlyList<ProductDefinition> definitions)
        {
            Asked.AddRange(definitions);
            // Every product costs 1.99 here, whatever the config says, and only the id retired is
            // marked unavailable.
            foreach (var d in definitions)
                products.Add(new StoreProduct(d.Id, d.Type, 1.99m, "USD", d.Id, availableToPurchase: d.Id != "retired"));
            // Raised inside the call itself, so the controller must have subscribed before it
            // asks.
            OnProductsFetched?.Invoke(products);
        }

        public void FetchPurchases()
        {
            PurchasesFetched++;
            OnPurchasesFetched?.Invoke();
        }

        public StoreProduct? GetProductById(string id) => products.Find(p => p.id == id);

        public IReadOnlyList<StoreProduct> GetProducts() => products;

        /// <summary>
        /// Only notes the request; nothing is paid until the test calls Pay.
        /// </summary>
        public void PurchaseProduct(StoreProduct product) => Purchased.Add(product.id);

        public void ConfirmPurchase(PendingOrder order) => Confirmed.Add(order);

        /// <summary>
        /// The ids must have been fetched already, as an unknown one would put a null product into
        /// the order. The transaction id depends only on the number of products: two give T-2.
        /// </summary>
        public PendingOrder Order(params string[] ids) => new("T-" + ids.Length, ids.Select(id => GetProductById(id)!).ToList(), "{}");

        public void Pay(PendingOrder order) => OnPurchasePending?.Invoke(order);

        public void Disconnect() => OnStoreDisconnected?.Invoke("gone");
    }
}
