using Spindle.Host.Routines;

namespace Spindle.Game.Purchasing.Store;

/// <summary>
/// The purchase SDK's store controller as the game uses it. Every event comes on the main thread and
/// never from inside the call that caused it.
/// </summary>
public interface IStoreService
{
    /// <summary>An order was paid and waits for <see cref="ConfirmPurchase"/>; also each unconfirmed one on <see cref="FetchPurchases"/>.</summary>
    event Action<PendingOrder> OnPurchasePending;

    event Action<FailedOrder> OnPurchaseFailed;

    /// <summary>The connection was lost, with the store's description.</summary>
    event Action<string> OnStoreDisconnected;

    event Action<IReadOnlyList<StoreProduct>> OnProductsFetched;

    event Action OnPurchasesFetched;

    /// <summary>Connects; fails (throws when awaited) when the store cannot be reached.</summary>
    HostTask Connect();

    void FetchProducts(IReadOnlyList<ProductDefinition> definitions);

    /// <summary>Delivers every paid order not yet confirmed, then reports the fetch.</summary>
    void FetchPurchases();

    /// <summary>A fetched product, or none.</summary>
    StoreProduct? GetProductById(string id);

    /// <summary>The fetched products, in the order they were asked for.</summary>
    IReadOnlyList<StoreProduct> GetProducts();

    void PurchaseProduct(StoreProduct product);

    /// <summary>The goods were granted: the store forgets the order.</summary>
    void ConfirmPurchase(PendingOrder order);
}
