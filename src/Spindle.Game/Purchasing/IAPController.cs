using System.Globalization;
using Spindle.Game.Core.RunState;
using Spindle.Game.Purchasing.Store;
using Spindle.Host.Assets;
using Spindle.Host.Diagnostics;
using Spindle.Host.Routines;
using Spindle.Host.Scenes;
using Time = Spindle.Host.Timing.Time;

namespace Spindle.Game.Purchasing;

/// <summary>
/// Connects the game to the store: starts it (at most <see cref="MAX_START_ATTEMPTS"/> times a run),
/// reports prices, runs one purchase per product at a time, and hands every paid order (also one
/// restored from an earlier run) to <see cref="IAPCallback.OnReward"/> once deliveries are allowed.
/// </summary>
public sealed class IAPController : Component
{
    public const string NAME = "IAPController";
    public const int MAX_START_ATTEMPTS = 5;
    public const string CLOUD_ENVIRONMENT = "production";
    /// <summary>Shown where a price belongs before the store has started.</summary>
    public const string PRICE_PLACEHOLDER = "…";
    public const string UNKNOWN_PRICE = "ERROR";

    private static IStoreService? storeController { get => GameState.Current.Store; set => GameState.Current.Store = value; }
    private static IAPController? instance { get => GameState.Current.PurchaseController; set => GameState.Current.PurchaseController = value; }
    private static bool isInitializing { get => GameState.Current.StoreStarting; set => GameState.Current.StoreStarting = value; }
    private static CultureInfo? cultureInfo { get => GameState.Current.PriceCulture; set => GameState.Current.PriceCulture = value; }
    private static Action? onPricesChanged { get => GameState.Current.OnPricesChanged; set => GameState.Current.OnPricesChanged = value; }

    private IAPConfig config = null!;
    private int initializationCount;
    private Dictionary<string, IAPTransaction> currentHandleTransaction = new(StringComparer.Ordinal);
    private bool canReceiveRewards;

    /// <summary>Makes the store SDK's controller for a configuration (the desktop's local test store unless set).</summary>
    public static Func<IAPConfig, IStoreService>? StoreFactory { get => GameState.Current.StoreFactory; set => GameState.Current.StoreFactory = value; }

    /// <summary>Starts the engine maker's cloud services for an environment; nothing on the desktop.</summary>
    public static Func<string, HostTask>? CloudServices { get => GameState.Current.CloudServices; set => GameState.Current.CloudServices = value; }

    /// <summary>
    /// Whether the game can take deliveries at all (its saved record loaded and verified): a grant made
    /// before would be confirmed with the store and then lost. Paid orders wait until it answers true.
    /// </summary>
    public static Func<bool>? DeliveryGate { get => GameState.Current.DeliveryGate; set => GameState.Current.DeliveryGate = value; }

    public static IAPController? Instance => instance is { IsAlive: true } ? instance : null;

    public static IStoreService? Store => Instance is null ? null : storeController;

    /// <summary>Told when the store's products (and so their prices) arrive; price texts refresh then.</summary>
    public static event Action OnPricesChanged
    {
        add => onPricesChanged += value;
        remove => onPricesChanged -= value;
    }

    public IAPConfig Config => config;

    public int InitializationCount => initializationCount;

    public bool CanReceiveRewards => canReceiveRewards;

    /// <summary>Creates the controller on first use, then starts the store when it is not started or starting.</summary>
    public static void Initialization()
    {
        if (Instance is not { } controller)
        {
            var go = new GameObject(NAME);
            controller = go.AddComponent<IAPController>();
            instance = controller;
            storeController = null;
            isInitializing = false;
            cultureInfo = null;
            controller.config = Resources.Load<IAPConfig>(IAPConfig.RESOURCE_PATH) ?? DataAsset.Create<IAPConfig>(IAPConfig.RESOURCE_PATH);
            GameObject.DontDestroyOnLoad(go);
        }
        controller.InitializePurchasing().Forget();
    }

    /// <summary>A store controller exists and no start is under way.</summary>
    public static bool IsInitialized() => Instance is not null && storeController is not null && !isInitializing;

    /// <summary>
    /// Buys the transaction's product: null when refused (logged), the transaction otherwise; it waits up
    /// to the configured time for the store to start.
    /// </summary>
    public static IAPTransaction? BuyProduct(IAPTransaction? transaction)
    {
        Initialization();
        if (transaction is null)
        {
            Log.Error("Transaction is null");
            return null;
        }
        if (string.IsNullOrEmpty(transaction.productID))
        {
            Log.Error("Product id is null");
            return null;
        }
        if (transaction.status != IAPTransaction.Status.Ready)
        {
            Log.Warning("Transaction is not ready");
            return transaction;
        }
        IAPCallback.RaiseStart();
        var controller = Instance!;
        if (IsInitialized())
            return controller.HandlingTransaction(transaction);
        controller.WaitForStore(transaction).Forget();
        return transaction;
    }

    /// <summary>The localised price in the store's currency; null (logged) before the store has started, "ERROR" for a product it lacks.</summary>
    public static string? GetPrice(string productId)
    {
        if (!IsInitialized())
        {
            Log.Error("IAP Controller is not exits");
            return null;
        }
        var product = storeController!.GetProductById(productId);
        return product is null ? UNKNOWN_PRICE : product.localizedPrice.ToString("C", GetCulture());
    }

    /// <summary>As <see cref="GetPrice(string)"/>; <paramref name="discountPrice"/> is the price before <paramref name="discount"/> (a fraction).</summary>
    public static string? GetPrice(string productId, float discount, out string? discountPrice)
    {
        discountPrice = null;
        var price = GetPrice(productId);
        if (price is null || price == UNKNOWN_PRICE)
            return price;
        var product = storeController!.GetProductById(productId)!;
        var before = discount < 1f
            ? Math.Round(product.localizedPrice / (1m - (decimal)discount), 2, MidpointRounding.ToEven)
            : product.localizedPrice;
        discountPrice = before.ToString("C", GetCulture());
        return price;
    }

    /// <summary>A price to show: the placeholder until the store has started (then <see cref="OnPricesChanged"/> says to ask again).</summary>
    public static string PriceText(string productId) => IsInitialized() ? GetPrice(productId) ?? PRICE_PLACEHOLDER : PRICE_PLACEHOLDER;

    public static void EnableReceiveRewards()
    {
        if (Instance is { } controller)
            controller.canReceiveRewards = true;
    }

    public static void DisableReceiveRewards()
    {
        if (Instance is { } controller)
            controller.canReceiveRewards = false;
    }

    /// <summary>The culture whose region uses the store's currency, found once; the device's before the store starts.</summary>
    public static CultureInfo GetCulture()
    {
        if (cultureInfo is not null)
            return cultureInfo;
        if (storeController is null)
            return CultureInfo.CurrentCulture;
        try
        {
            var products = storeController.GetProducts();
            var iso = products.Count > 0 ? products[0].isoCurrencyCode : null;
            cultureInfo = iso is null ? CultureInfo.CurrentCulture : CultureOf(iso) ?? CultureInfo.CurrentCulture;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            Log.Exception(e);
            cultureInfo = CultureInfo.CurrentCulture;
        }
        return cultureInfo;
    }

    private static CultureInfo? CultureOf(string iso)
    {
        foreach (var culture in CultureInfo.GetCultures(CultureTypes.SpecificCultures))
        {
            try
            {
                if (string.Equals(new RegionInfo(culture.Name).ISOCurrencySymbol, iso, StringComparison.Ordinal))
                    return culture;
            }
            catch (ArgumentException)
            {
                // A culture without a region of its own: not a candidate.
            }
        }
        return null;
    }

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(instance, this))
            return;
        instance = null;
        storeController = null;
        isInitializing = false;
        cultureInfo = null;
    }

    private async HostTask InitializePurchasing()
    {
        if (IsInitialized() || isInitializing || initializationCount >= MAX_START_ATTEMPTS)
            return;
        isInitializing = true;
        initializationCount++;
        canReceiveRewards = config.canReceiveRewards;
        if (config.initializationCloudServices && CloudServices is { } cloud)
        {
            try
            {
                await cloud(CLOUD_ENVIRONMENT);
            }
            catch (Exception e) when (e is not OperationCanceledException)
            {
                Log.Exception(e);
            }
        }
        try
        {
            var store = (StoreFactory ?? throw new InvalidOperationException("No store is installed"))(config);
            storeController = store;
            store.OnPurchasePending += OnPurchasePending;
            store.OnPurchaseFailed += OnPurchaseFailed;
            store.OnStoreDisconnected += OnStoreDisconnected;
            await store.Connect();
            if (!ReferenceEquals(storeController, store) || !IsAlive)
                return;
            isInitializing = false;
            store.OnProductsFetched += OnProductsFetched;
            store.OnPurchasesFetched += OnPurchasesFetched;
            currentHandleTransaction = new Dictionary<string, IAPTransaction>(StringComparer.Ordinal);
            var definitions = new ProductDefinition[config.products.Length];
            for (var i = 0; i < definitions.Length; i++)
            {
                var product = config.products[config.products.Length - 1 - i];
                definitions[i] = new ProductDefinition(product.storeId, product.productType);
            }
            store.FetchProducts(definitions);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            // The start stays marked as under way until the store reports a disconnection.
            Log.Warning("IAPController: the store did not start (attempt " + initializationCount + " of " + MAX_START_ATTEMPTS + "): " + e.Message);
        }
    }

    private void OnStoreDisconnected(string description)
    {
        Log.Warning("IAPController: the store disconnected: " + description);
        storeController = null;
        isInitializing = false;
        cultureInfo = null;
    }

    private void OnProductsFetched(IReadOnlyList<StoreProduct> products)
    {
        storeController?.FetchPurchases();
        var listeners = onPricesChanged;
        try
        {
            listeners?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    private static void OnPurchasesFetched()
    {
    }

    private async HostTask WaitForStore(IAPTransaction transaction)
    {
        var deadline = Time.Elapsed + config.timeOutInitialization;
        while (!IsInitialized() && Time.Elapsed <= deadline)
            await HostTask.NextFrame();
        IAPCallback.RaiseEnd();
        if (IsInitialized())
            BuyProduct(transaction);
    }

    private IAPTransaction? HandlingTransaction(IAPTransaction transaction)
    {
        var id = transaction.productID;
        var product = storeController!.GetProductById(id);
        transaction.product = product;
        if (product is null)
            return Refuse("Product ID: " + id + " not exits");
        if (currentHandleTransaction.ContainsKey(id))
            return Refuse("Product ID: " + id + " has instance");
        if (!product.availableToPurchase)
            return Refuse("Product ID: " + id + " not available to purchase");
        currentHandleTransaction[id] = transaction;
        storeController.PurchaseProduct(product);
        transaction.status = IAPTransaction.Status.Handling;
        IAPCallback.RaiseHandling();
        return transaction;
    }

    private static IAPTransaction? Refuse(string message)
    {
        IAPCallback.RaiseEnd();
        Log.Error(message);
        return null;
    }

    private void OnPurchasePending(PendingOrder order)
    {
        IAPCallback.RaiseEnd();
        foreach (var item in order.cartItems)
        {
            // An order without a request of this run (restored, or late) is granted all the same.
            if (!currentHandleTransaction.TryGetValue(item.id, out var transaction))
                transaction = new IAPTransaction(item.id);
            transaction.SetOrder(order);
            Reward(transaction).Forget();
        }
    }

    private async HostTask Reward(IAPTransaction transaction)
    {
        while (!canReceiveRewards || DeliveryGate?.Invoke() == false)
        {
            await HostTask.NextFrame();
            if (!IsAlive)
                return;
        }
        while (!IAPCallback.HasRewardHandler)
        {
            Log.Error("On Reward not exits");
            await HostTask.Delay(1f, ignoreTimeScale: true);
            if (!IsAlive)
                return;
        }
        Run(transaction.onBeforeReward, "before");
        transaction.confirmPending = ConfirmPendingPurchase;
        IAPCallback.RaiseReward(transaction);
        Run(transaction.onAfterReward, "after");
    }

    private static void Run(Action? action, string when)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception e)
        {
            Log.Error("IAPController: the " + when + "-reward action failed: " + e);
        }
    }

    private void ConfirmPendingPurchase(IAPTransaction transaction)
    {
        if (transaction.pendingOrder is { } order)
            storeController?.ConfirmPurchase(order);
        InAppPurchaseTracking.PurchaseSuccess(transaction.placement, transaction.productID, transaction.typeShop);
        if (currentHandleTransaction.TryGetValue(transaction.productID, out var registered) && ReferenceEquals(registered, transaction))
            currentHandleTransaction.Remove(transaction.productID);
    }

    private void OnPurchaseFailed(FailedOrder order)
    {
        foreach (var item in order.cartItems)
            PurchaseFailed(item.id, order.reason.ToString());
    }

    private void PurchaseFailed(string id, string text)
    {
        IAPCallback.RaiseEnd();
        if (!currentHandleTransaction.Remove(id, out var transaction))
            return;
        transaction.status = IAPTransaction.Status.PurchaseFailed;
        try
        {
            transaction.onPurchaseFail?.Invoke(text);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        InAppPurchaseTracking.PurchaseError(transaction.placement, id, transaction.typeShop, text);
    }
}
