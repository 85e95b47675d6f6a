using Panecraft;
using Spindle.Game.Core.ScriptableArchitecture;
using Spindle.Game.Economic;
using Spindle.Game.PerformanceTracker;
using Spindle.Game.Purchasing;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Spindle.Host.UI.Text;

namespace Spindle.Game.UI.Shop;

/// <summary>
/// A product's buy button: its price from the store, a purchase carrying the shop type, and hidden once
/// an owned product (the ad-free one) is bought.
/// </summary>
public sealed class IAPButton : ExButton
{
    public StoreConfig? config;
    public TextComponent? priceText;
    public StringVariable? typeShop;
    public UIEvent onBeforeReward = new();
    public UIEvent onAfterReward = new();
    public UIEvent onFailed = new();

    // Made when first needed: a card copied from the shop's template starts without them.
    private Action? onClickEvent;
    private Action? onBeforeRewardRaise;
    private Action? onPurchaseRewarded;
    private Action<string>? onBuyFailed;
    private Action? onPricesChanged;

    private Action PricesChanged => onPricesChanged ??= UpdateView;

    protected override void Awake()
    {
        base.Awake();
        UpdateView();
        OnClick.AddListener(onClickEvent ??= OnClick_Event);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Prices arrive when the store has started; until then the button shows a placeholder.
        IAPController.OnPricesChanged += PricesChanged;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        IAPController.OnPricesChanged -= PricesChanged;
    }

    public void UpdateView()
    {
        if (config is null)
            return;
        if (config.isPurchased)
        {
            GameObject.SetActive(false);
            return;
        }
        priceText?.SetText(IAPController.PriceText(config.storeId));
    }

    public void OnClick_Event()
    {
        if (config is null)
            return;
        var transaction = new IAPTransaction(config.storeId, Feature_IAP_TRACK.PLACEMENT.NONE, typeShop?.Value)
            .OnBeforeReward(onBeforeRewardRaise ??= onBeforeReward.Invoke)
            .OnAfterReward(onPurchaseRewarded ??= OnPurchaseRewarded)
            .OnPurchaseFail(onBuyFailed ??= OnBuyFailed);
        IAPController.BuyProduct(transaction);
    }

    public void OnPurchaseRewarded()
    {
        UpdateView();
        onAfterReward.Invoke();
    }

    public void OnBuyFailed(string reason) => onFailed.Invoke();

    /// <summary>A copied card hears its own purchases only.</summary>
    protected override void OnCloned(Component source)
    {
        base.OnCloned(source);
        onBeforeReward = new UIEvent();
        onAfterReward = new UIEvent();
        onFailed = new UIEvent();
    }
}
