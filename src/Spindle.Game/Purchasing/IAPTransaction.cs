using Spindle.Game.PerformanceTracker;
using Spindle.Game.Purchasing.Store;

namespace Spindle.Game.Purchasing;

/// <summary>One store purchase, shared by the controller and whoever asked for it.</summary>
public sealed class IAPTransaction
{
    public enum Status
    {
        Ready = 0,
        Handling = 1,
        PurchaseFailed = 2,
        Completed = 3,
    }

    public IAPTransaction(string productID, Feature_IAP_TRACK.PLACEMENT placement, string? typeShop)
    {
        this.productID = productID;
        this.placement = placement;
        this.typeShop = typeShop;
    }

    public IAPTransaction(string productID)
        : this(productID, Feature_IAP_TRACK.PLACEMENT.NONE, null)
    {
    }

    public readonly string productID;

    public Status status = Status.Ready;

    /// <summary>The store's product, set when the purchase is asked for.</summary>
    public StoreProduct? product;

    public Action? onBeforeReward;

    public Action? onAfterReward;

    /// <summary>Confirms the paid order with the store; set by the controller just before the grant.</summary>
    public Action<IAPTransaction>? confirmPending;

    /// <summary>Told the failure's text (the store's reason, e.g. "UserCancelled").</summary>
    public Action<string>? onPurchaseFail;

    public Feature_IAP_TRACK.PLACEMENT placement;

    /// <summary>The shop's name for analytics.</summary>
    public string? typeShop;

    /// <summary>The store's paid order behind this purchase.</summary>
    public PendingOrder? pendingOrder;

    public void SetOrder(PendingOrder order) => pendingOrder = order;

    /// <summary>The goods are granted: the purchase is complete and the store is told to forget the order.</summary>
    public void Release()
    {
        status = Status.Completed;
        confirmPending?.Invoke(this);
    }
}
