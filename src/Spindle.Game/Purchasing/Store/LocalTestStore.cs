using System.Globalization;
using Spindle.Host.Diagnostics;
using Spindle.Host.Routines;
using GameClock = Spindle.Game.Core.GameUtilities.Clock.Clock;

namespace Spindle.Game.Purchasing.Store;

/// <summary>
/// The desktop's store: it sells the configured products at their configured prices, asks the player
/// through a dialog that says no money is taken, and answers Buy with a paid order carrying a made-up
/// receipt and Cancel with a "UserCancelled" failure. Paid orders stay in a file in the user-data folder
/// until the game confirms them, so an order the game never granted comes back at the next start.
/// </summary>
public sealed class LocalTestStore : IStoreService
{
    private readonly IAPConfig config;
    private readonly IPurchaseDialog dialog;
    private readonly UnconfirmedOrdersFile file;
    private readonly List<StoreProduct> products = new();
    private readonly List<UnconfirmedOrdersFile.Entry> unconfirmed;
    private bool connected;
    private int orderNumber;

    public LocalTestStore(IAPConfig config, IPurchaseDialog dialog, string folder)
    {
        this.config = config;
        this.dialog = dialog;
        file = new UnconfirmedOrdersFile(folder);
        unconfirmed = file.Read();
    }

    public event Action<PendingOrder>? OnPurchasePending;

    public event Action<FailedOrder>? OnPurchaseFailed;

    public event Action<string>? OnStoreDisconnected;

    public event Action<IReadOnlyList<StoreProduct>>? OnProductsFetched;

    public event Action? OnPurchasesFetched;

    /// <summary>Paid orders the game has not confirmed yet.</summary>
    public int UnconfirmedCount => unconfirmed.Count;

    public async HostTask Connect()
    {
        await HostTask.NextFrame();
        connected = true;
    }

    /// <summary>Ends the connection, as a store that goes away would.</summary>
    public void Disconnect(string description)
    {
        connected = false;
        OnStoreDisconnected?.Invoke(description);
    }

    public void FetchProducts(IReadOnlyList<ProductDefinition> definitions)
    {
        products.Clear();
        foreach (var definition in definitions)
        {
            var authored = config.GetProduct(definition.Id);
            if (authored.storeId is null)
                continue;
            var currency = string.IsNullOrEmpty(authored.currency) ? IAPConfig.DEFAULT_CURRENCY : authored.currency;
            products.Add(new StoreProduct(definition.Id, definition.Type, Math.Round((decimal)authored.price, 2), currency, authored.title ?? definition.Id));
        }
        Later(() => OnProductsFetched?.Invoke(products));
    }

    public void FetchPurchases()
    {
        var restored = new List<PendingOrder>();
        foreach (var entry in unconfirmed)
        {
            var items = new List<StoreProduct>();
            foreach (var id in entry.Products)
            {
                if (GetProductById(id) is { } product)
                    items.Add(product);
                else
                    Log.Warning("Local test store: order " + entry.TransactionId + " holds " + id + ", which the store no longer sells; it stays unconfirmed.");
            }
            if (items.Count > 0)
                restored.Add(new PendingOrder(entry.TransactionId, items, entry.Receipt));
        }
        if (restored.Count > 0)
            Log.Info("Local test store: " + restored.Count + " paid order(s) not yet granted are delivered again.");
        Later(() =>
        {
            foreach (var order in restored)
                OnPurchasePending?.Invoke(order);
            OnPurchasesFetched?.Invoke();
        });
    }

    public StoreProduct? GetProductById(string id)
    {
        foreach (var product in products)
        {
            if (string.Equals(product.id, id, StringComparison.Ordinal))
                return product;
        }
        return null;
    }

    public IReadOnlyList<StoreProduct> GetProducts() => products;

    public void PurchaseProduct(StoreProduct product)
    {
        if (!connected)
        {
            Later(() => OnPurchaseFailed?.Invoke(new FailedOrder([product], PurchaseFailureReason.PurchasingUnavailable)));
            return;
        }
        dialog.Ask(product, PriceText(product), buy =>
        {
            if (buy)
                Paid(product);
            else
                OnPurchaseFailed?.Invoke(new FailedOrder([product], PurchaseFailureReason.UserCancelled));
        });
    }

    public void ConfirmPurchase(PendingOrder order)
    {
        var index = unconfirmed.FindIndex(e => e.TransactionId == order.transactionId);
        if (index < 0)
            return;
        unconfirmed.RemoveAt(index);
        file.Write(unconfirmed);
    }

    /// <summary>The price as the dialog shows it: the amount and the currency's code.</summary>
    public static string PriceText(StoreProduct product) =>
        product.localizedPrice.ToString("0.00", CultureInfo.InvariantCulture) + " " + product.isoCurrencyCode;

    private void Paid(StoreProduct product)
    {
        var now = GameClock.UtcNow;
        var transactionId = "LOCAL-" + now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture) + "-" + (++orderNumber).ToString(CultureInfo.InvariantCulture) + "-" + Guid.NewGuid().ToString("N")[..8];
        var token = "local-test-" + Guid.NewGuid().ToString("N");
        var receipt = LocalReceipt.Build(transactionId, product.id, token, new DateTimeOffset(now).ToUnixTimeMilliseconds());
        // Kept before the game hears of it: a kill between the two must not lose a paid order.
        unconfirmed.Add(new UnconfirmedOrdersFile.Entry(transactionId, [product.id], receipt));
        file.Write(unconfirmed);
        OnPurchasePending?.Invoke(new PendingOrder(transactionId, [product], receipt));
    }

    private static void Later(Action action) => NextFrame(action).Forget();

    private static async HostTask NextFrame(Action action)
    {
        await HostTask.NextFrame();
        action();
    }
}
