using Panecraft;
using Spindle.Game.Economic;
using Spindle.Game.PerformanceTracker;
using Spindle.Game.Purchasing;
using Spindle.Host.UI.Text;
using Stagewise.Components;

namespace Spindle.Game.UI;

/// <summary>
/// The ad-free offer: its price on the buy button; a purchase goes through the store and the economy,
/// and the offer closes when what opened above it (the reward popup) has closed.
/// </summary>
public sealed class PopupRemoveAdsView : StagewiseUICanvas
{
    public const string SHOP_TYPE = "popup";
    public const string BUTTON_TEXT = "GET NOW\n<size=80>";

    public TextComponent? commonButtonText;
    public StoreConfig? config;
    public ExButton? buyButton;
    public ExButton? closeButton;

    protected override void Awake()
    {
        base.Awake();
        buyButton?.onClick.AddListener(OnClick_Buy);
        closeButton?.onClick.AddListener(OnKeyBack);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (config is null)
            return;
        // The store's price; before the store has started, a placeholder rather than an empty line.
        commonButtonText?.SetText(BUTTON_TEXT + IAPController.PriceText(config.storeId));
    }

    public void OnClick_Buy()
    {
        if (config is null)
            return;
        IAPController.BuyProduct(new IAPTransaction(config.storeId, Feature_IAP_TRACK.PLACEMENT.NONE, SHOP_TYPE));
    }

    public override void OnReFocus() => ReleaseCanvas();
}
