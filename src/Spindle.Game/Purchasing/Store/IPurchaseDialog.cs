namespace Spindle.Game.Purchasing.Store;

/// <summary>Asks the player whether to buy, on the store's behalf; the answer comes later, on the main thread.</summary>
public interface IPurchaseDialog
{
    /// <summary>Asks about <paramref name="product"/> shown at <paramref name="price"/>; <paramref name="answer"/> gets true for Buy.</summary>
    void Ask(StoreProduct product, string price, Action<bool> answer);
}
