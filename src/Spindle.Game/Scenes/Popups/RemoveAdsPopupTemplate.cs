/*
 * Builds the ad-free offer from a card with a picture, two labels and a buy button, then hands the
 * button, its text and the close button to the view. The tree must be built before the card's
 * transform is read.
 */
using System.Numerics;
using Spindle.Game.Economic;
using Spindle.Game.Elements;
using Spindle.Game.Purchasing;
using Spindle.Game.UI;
using Spindle.Host.Scenes;
using Spindle.Host.UI;

namespace Spindle.Game.Scenes.Popups;

/// <summary>The ad-free offer's template: the no-ads sign, what the player gets, and a buy button with the price on its second line.</summary>
public static class RemoveAdsPopupTemplate
{
    /// <summary>
    /// The buy button is centred at -950 and 220 tall, so it ends 60 above the card's bottom edge.
    /// </summary>
    public const float CARD_HEIGHT = 1120f;

    public static GameObject Build(PopupKit kit, PopupRemoveAdsElement element, StoreConfig? config)
    {
        // The config may be null; Build only passes it on, and the button starts with a
        // placeholder for the price.
        var view = new PopupRemoveAdsView { config = config };
        var card = kit.Card(CARD_HEIGHT, "remove_ads_title", out _, out var close,
        [
            PopupKit.Picture("Sign", kit.PopupSprite("no_ads"), new Vector2(0.5f, 1f), new Vector2(0f, -370f), new Vector2(360f, 300f)),
            PopupKit.Label("Offer", new Vector2(0f, 1f), Vector2.One, "remove_ads_offer", 62f, PopupKit.INK, out _, new Vector2(60f, -630f), new Vector2(-60f, -550f), format: UiBuild.BOLD),
            PopupKit.Label("Details", new Vector2(0f, 1f), Vector2.One, "remove_ads_details", 46f, PopupKit.SOFT_INK, out _, new Vector2(60f, -780f), new Vector2(-60f, -640f)),
            kit.TextButton("Buy", "button_green", new Vector2(0.5f, 1f), new Vector2(0f, -950f), new Vector2(560f, 220f), PopupRemoveAdsView.BUTTON_ENTRY, 62f, out var buy, out var text, format: PopupRemoveAdsView.ButtonFormat(IAPController.PRICE_PLACEHOLDER)),
        ]);
        // Pulls the label and the price line beneath it closer together.
        text.LineSpacing = -12f;
        view.commonButtonText = text;
        view.buyButton = buy;
        view.closeButton = close;
        var root = PopupKit.Root("PopupRemoveAds", view, element, card, out var pop).BuildTemplate();
        pop.view = card.BuiltTransform;
        return root;
    }
}
