namespace Spindle.Game.Purchasing;

/// <summary>Fluent setters of a purchase's callbacks; each does nothing on a null transaction.</summary>
public static class TransactionBuilder
{
    public static IAPTransaction? OnBeforeReward(this IAPTransaction? transaction, Action? action)
    {
        if (transaction is not null)
            transaction.onBeforeReward = action;
        return transaction;
    }

    public static IAPTransaction? OnAfterReward(this IAPTransaction? transaction, Action? action)
    {
        if (transaction is not null)
            transaction.onAfterReward = action;
        return transaction;
    }

    public static IAPTransaction? OnPurchaseFail(this IAPTransaction? transaction, Action<string>? action)
    {
        if (transaction is not null)
            transaction.onPurchaseFail = action;
        return transaction;
    }
}
