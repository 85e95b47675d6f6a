using Panecraft;
using Spindle.Game.Core.LocalizationCustomScripts;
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
    /// <summary>"GET NOW", with the price under it on a second, larger line.</summary>
    public const string BUTTON_ENTRY = "remove_ads_buy";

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
        if (commonButtonText is FormatLocalizationText localized)
        {
            localized.format = ButtonFormat(IAPController.PriceText(config.storeId));
            localized.RefreshString();
        }
    }

    /// <summary>The button's words with <paramref name="price"/> on the line under them.</summary>
    public static string ButtonFormat(string price) => "{0}\n<size=80>" + GameText.Literal(price);

    public void OnClick_Buy()
    {
        if (config is null)
            return;
        IAPController.BuyProduct(new IAPTransaction(config.storeId, Feature_IAP_TRACK.PLACEMENT.NONE, SHOP_TYPE));
    }

    public override void OnReFocus() => ReleaseCanvas();
}
