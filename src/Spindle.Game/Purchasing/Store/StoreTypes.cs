namespace Spindle.Game.Purchasing.Store;

/// <summary>A product the store knows, with its price in the store's currency.</summary>
public sealed class StoreProduct
{
    public StoreProduct(string id, ProductType type, decimal localizedPrice, string isoCurrencyCode, string title, bool availableToPurchase = true)
    {
        this.id = id;
        this.type = type;
        this.localizedPrice = localizedPrice;
        this.isoCurrencyCode = isoCurrencyCode;
        this.title = title;
        this.availableToPurchase = availableToPurchase;
    }

    public readonly string id;
    public readonly ProductType type;
    public readonly decimal localizedPrice;
    public readonly string isoCurrencyCode;
    public readonly string title;
    public readonly bool availableToPurchase;
}

/// <summary>What the game asks the store to look up: a product id and its kind.</summary>
public readonly record struct ProductDefinition(string Id, ProductType Type);

/// <summary>A paid order the store waits to have confirmed; its receipt is JSON.</summary>
public sealed class PendingOrder
{
    public PendingOrder(string transactionId, IReadOnlyList<StoreProduct> cartItems, string receipt)
    {
        this.transactionId = transactionId;
        this.cartItems = cartItems;
        this.receipt = receipt;
    }

    public readonly string transactionId;
    public readonly IReadOnlyList<StoreProduct> cartItems;
    public readonly string receipt;
}

/// <summary>Why the store did not take the money.</summary>
public enum PurchaseFailureReason
{
    PurchasingUnavailable = 0,
    ExistingPurchasePending = 1,
    ProductUnavailable = 2,
    SignatureInvalid = 3,
    UserCancelled = 4,
    PaymentDeclined = 5,
    DuplicateTransaction = 6,
    Unknown = 7,
}

/// <summary>An order that failed, with the store's reason.</summary>
public sealed class FailedOrder
{
    public FailedOrder(IReadOnlyList<StoreProduct> cartItems, PurchaseFailureReason reason)
    {
        this.cartItems = cartItems;
        this.reason = reason;
    }

    public readonly IReadOnlyList<StoreProduct> cartItems;
    public readonly PurchaseFailureReason reason;
}
