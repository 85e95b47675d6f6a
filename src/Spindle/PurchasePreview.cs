using Spindle.Game.Boot;
using Spindle.Game.GamePlay;
using Spindle.Game.PerformanceTracker;
using Spindle.Game.Purchasing;
using Spindle.Host.Diagnostics;
using Spindle.Host.Scenes;

namespace Spindle;

/// <summary>
/// --buy: buys one product from the local test store as soon as the level or the main menu is on screen
/// and the store has started, so its purchase sheet shows (or, headless, its scripted answer plays out).
/// </summary>
public sealed class PurchasePreview : Component
{
    public const string TYPE_SHOP = "test";

    public string productId = string.Empty;

    private bool asked;

    protected override void Update()
    {
        if (asked || !IAPController.IsInitialized() || !(GamePlayManager.CanShowTutorial || GameManager.IsStartGame))
            return;
        asked = true;
        Log.Info("Purchase preview: buying " + productId);
        var transaction = new IAPTransaction(productId, Feature_IAP_TRACK.PLACEMENT.NONE, TYPE_SHOP)
            .OnAfterReward(() => Log.Info("Purchase preview: " + productId + " granted"))
            .OnPurchaseFail(reason => Log.Info("Purchase preview: " + productId + " not bought (" + reason + ")"));
        IAPController.BuyProduct(transaction);
    }
}
