/*
 * Sells one pack of a booster for coins. Opening the popup stores the booster it is given and
 * draws its texts and icon; a buy tap later charges for that same stored booster. Cost serves both
 * the price label and the charge, which keeps the two equal.
 */
using Panecraft;
using Spindle.Game.Core.LocalizationCustomScripts;
using Spindle.Game.Data;
using Spindle.Game.Data.Item;
using Spindle.Game.Elements;
using Spindle.Game.GamePlay.Data;
using Spindle.Host.UI;
using Spindle.Host.UI.Text;
using Stagewise.Commands;
using Stagewise.Components;

namespace Spindle.Game.GamePlay.UI;

/// <summary>The booster purchase popup: a pack of the booster for coins, or the shop when the coins are short. The back key closes it.</summary>
public sealed class PopupBuyBoosterView : StagewiseUICanvas
{
    /// <summary>String-table entries of the pack's size ("x{0}") and its price in coins.</summary>
    public const string AMOUNT_ENTRY = "amount_count";
    public const string PRICE_ENTRY = "price_coins";
    public const string PAY_PLACEMENT = "buy_booster_";
    public const string GRANT_PLACEMENT = "buy_coin";

    public PlayerData? playerData;
    public TextComponent? title;
    public TextComponent? bannerText;
    public TextComponent? price;
    public TextComponent? amount;
    public Image? icon;
    public BoosterInfo? info;
    public ExButton? buyButton;
    public ExButton? closeButton;

    protected override void Awake()
    {
        base.Awake();
        buyButton?.onClick.AddListener(OnClickBuy);
        closeButton?.onClick.AddListener(OnKeyBack);
    }

    public override void OnActiveWithData(object? data)
    {
        // Must be stored before SetLayout, which reads it and draws nothing when it is null.
        info = Convert<BoosterInfo>(data);
        SetLayout();
    }

    public void SetLayout()
    {
        if (info is null)
            return;
        GameText.Show(title, info.NameEntry);
        if (icon is not null)
            icon.Sprite = info.iconSprite;
        GameText.Show(bannerText, info.description);
        GameText.Show(amount, AMOUNT_ENTRY, info.pricePopup.x);
        GameText.Show(price, PRICE_ENTRY, Cost(info));
    }

    public void OnClickBuy()
    {
        if (info is null || playerData?.data?.resources is not { } wallet)
            return;
        // The charge comes first and its result decides the rest: on false nothing is granted, the
        // shop opens, and this popup is not released, so the player can try again.
        if (!wallet.DecreaseResources(ResourcesType.Coin, Cost(info), PAY_PLACEMENT + info.name))
        {
            GameCommand.Add<PopupShopElement>().ActiveData(PopupShopElement.Layout.Popup).Build();
            return;
        }
        // Reached only once the coins are taken; grants the pack size shown on the label.
        wallet.IncreaseResources(info.resourcesType, info.pricePopup.x, GRANT_PLACEMENT);
        ReleaseCanvas();
    }

    /// <summary>
    /// Pack size times the price of one: x = 3 and y = 100 cost 300 coins.
    /// </summary>
    public static int Cost(BoosterInfo info) => info.pricePopup.x * info.pricePopup.y;
}
