using Panecraft;
using Spindle.Game.Core.ScriptableArchitecture;
using Spindle.Game.Economic;
using Spindle.Game.PerformanceTracker;
using Spindle.Game.Purchasing;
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

    private readonly Action onClickEvent;
    private readonly Action onBeforeRewardRaise;
    private readonly Action onPurchaseRewarded;
    private readonly Action<string> onBuyFailed;
    private readonly Action onPricesChanged;

    public IAPButton()
    {
        onClickEvent = OnClick_Event;
        onBeforeRewardRaise = () => onBeforeReward.Invoke();
        onPurchaseRewarded = OnPurchaseRewarded;
        onBuyFailed = OnBuyFailed;
        onPricesChanged = UpdateView;
    }

    protected override void Awake()
    {
        base.Awake();
        UpdateView();
        OnClick.AddListener(onClickEvent);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Prices arrive when the store has started; until then the button shows a placeholder.
        IAPController.OnPricesChanged += onPricesChanged;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        IAPController.OnPricesChanged -= onPricesChanged;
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
            .OnBeforeReward(onBeforeRewardRaise)
            .OnAfterReward(onPurchaseRewarded)
            .OnPurchaseFail(onBuyFailed);
        IAPController.BuyProduct(transaction);
    }

    public void OnPurchaseRewarded()
    {
        UpdateView();
        onAfterReward.Invoke();
    }

    public void OnBuyFailed(string reason) => onFailed.Invoke();
}
