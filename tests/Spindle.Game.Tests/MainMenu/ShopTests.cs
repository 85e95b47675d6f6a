/*
 * Drives the shop screen of a running menu and checks its two layouts, its prices and what a
 * purchase changes. Each test builds its own MenuRun, shows the shop through Open, picks a card by
 * store id with Card and runs the host until the result can be seen. The store's answer is set
 * with Then before the card is clicked. Results are read from the player data, the card objects
 * and the recorded analytics.
 */
using System.Numerics;
using Spindle.Game.Data.Item;
using Spindle.Game.Elements;
using Spindle.Game.Purchasing;
using Spindle.Game.UI.Shop;
using Spindle.Host.Mathematics;
using Spindle.Host.Scenes;
using Stagewise.Commands;
using Stagewise.Elements;

namespace Spindle.Game.Tests.MainMenu;

public sealed class ShopTests
{
    /// <summary>
    /// Returns as soon as the view's root is active, so a caller sees the show animation at its
    /// start and must run the host on to see its end.
    /// </summary>
    private static PopupShopView Open(MenuRun menu, PopupShopElement.Layout layout)
    {
        GameCommand.Add<PopupShopElement>().ActiveData(layout).Build();
        Assert.True(menu.Run.Host.RunUntil(() => GameObject.FindFirstObjectByType<PopupShopView>() is { root.ActiveSelf: true }, 60));
        return MenuRun.Find<PopupShopView>();
    }

    private static List<IAPButton> Cards(bool includeHidden = false)
    {
        var cards = new List<IAPButton>();
        GameObject.FindObjectsByType(cards, includeHidden);
        return cards;
    }

    /// <summary>
    /// Matches the store id exactly and throws when no card has it, so a missing card fails by name
    /// instead of as a null further on.
    /// </summary>
    private static IAPButton Card(string id, bool includeHidden = false) => Cards(includeHidden).Find(c => c.config!.storeId == id) ?? throw new InvalidOperationException("no card for " + id);

    [Fact]
    public void As_a_popup_the_shop_fades_in_on_a_dark_backdrop_with_a_back_button_and_names_itself_popup()
    {
        var menu = new MenuRun();
        var shop = Open(menu, PopupShopElement.Layout.Popup);

        Assert.Equal(0f, shop.canvasGroup!.Alpha, 2);
        Assert.Equal("Popup", menu.Run.Context.ShopType.Value);
        Assert.True(shop.backButton!.ActiveSelf);
        Assert.Equal(new Color(0f, 0f, 0f, 0.97f), shop.background!.Color);
        Assert.Equal(Vector2.Zero, shop.scrollTransform!.OffsetMin);
        Assert.Equal(Vector2.Zero, shop.rectView!.AnchorMin);
        Assert.False(shop.backgroundCanvas!.OverrideSorting);

        // Running 0.05 past SHOW_TIME leaves room for the last step of the fade.
        menu.Run.Host.RunFor(PopupShopView.SHOW_TIME + 0.05f);
        Assert.Equal(1f, shop.canvasGroup.Alpha, 3);

        shop.backButton.GetComponent<Panecraft.ExButton>()!.onClick.Invoke();
        menu.RunUntilIdle();
        Assert.Null(UIElementsRuntimeManager.GetElement(typeof(PopupShopElement)));
    }

    [Fact]
    public void As_the_menu_tab_the_shop_slides_in_from_the_left_above_the_toolbar_space_and_names_itself_main_menu()
    {
        var menu = new MenuRun();
        var shop = Open(menu, PopupShopElement.Layout.MainMenu);

        // Anchors from -1 to 0 across put the view one full parent width to the left; after
        // SHOW_TIME they must be 0 to 1, which fills the parent.
        Assert.Equal(new Vector2(-1f, 0f), shop.rectView!.AnchorMin);
        Assert.Equal(new Vector2(0f, 1f), shop.rectView.AnchorMax);
        Assert.Equal("MainMenu", menu.Run.Context.ShopType.Value);
        Assert.False(shop.backButton!.ActiveSelf);
        Assert.Equal(Color.White, shop.background!.Color);
        Assert.Equal(PopupShopView.TAB_SCROLL_OFFSET, shop.scrollTransform!.OffsetMin);
        Assert.True(shop.backgroundCanvas!.OverrideSorting);
        // The tab moves instead of fading, so it is opaque from the start, unlike the popup.
        Assert.Equal(1f, shop.canvasGroup!.Alpha);

        menu.Run.Host.RunFor(PopupShopView.SHOW_TIME + 0.05f);
        Assert.Equal(Vector2.Zero, shop.rectView.AnchorMin);
        Assert.Equal(Vector2.One, shop.rectView.AnchorMax);
    }

    [Fact]
    public void Every_card_shows_its_price_from_the_store()
    {
        var menu = new MenuRun();
        Open(menu, PopupShopElement.Layout.Popup);

        var cards = Cards();
        // The count comes first because the loop below would pass on an empty list.
        Assert.Equal(ShopTemplate.BUNDLES.Length + 1 + ShopTemplate.COIN_PACKS.Length, cards.Count);
        foreach (var card in cards)
        {
            var price = IAPController.GetPrice(card.config!.storeId);
            Assert.False(string.IsNullOrEmpty(price));
            Assert.Equal(price, card.priceText!.Text);
        }
    }

    [Fact]
    public void A_purchase_carries_the_shop_type_and_grants_its_goods()
    {
        var menu = new MenuRun();
        Open(menu, PopupShopElement.Layout.Popup);
        var coins = menu.Run.Context.Storage.PlayerData.Value().resources.GetValue(ResourcesType.Coin);
        // True lets the next purchase succeed; the cancelled purchase below uses false.
        menu.Run.Store.Then(true);

        Card("coin_pack_small").OnClick_Event();
        // Waits for any rise and leaves the exact amount to the next assert, so a purchase that
        // never lands and a wrong grant fail on different lines.
        Assert.True(menu.Run.Host.RunUntil(() => menu.Run.Context.Storage.PlayerData.Value().resources.GetValue(ResourcesType.Coin) > coins, 120));

        Assert.Equal(coins + 1000, menu.Run.Context.Storage.PlayerData.Value().resources.GetValue(ResourcesType.Coin));
        Assert.Contains(menu.Run.Analytics.Entries, e => e.Name == "iap_track" && e.Pairs().Contains("type_shop=Popup") && e.Pairs().Contains("product_id=coin_pack_small"));
    }

    [Fact]
    public void The_ad_free_product_hides_its_card_once_bought_and_from_then_on()
    {
        var menu = new MenuRun();
        Open(menu, PopupShopElement.Layout.Popup);
        var card = Card("remove_ads_pack");
        var after = 0;
        card.onAfterReward.AddListener(() => after++);
        menu.Run.Store.Then(true);

        card.OnClick_Event();
        Assert.True(menu.Run.Host.RunUntil(() => !card.GameObject.ActiveSelf, 120));
        Assert.Equal(1, after);
        Assert.True(menu.Run.Context.InfoData.Value().removeAds);

        // The first shop has to be gone before the second opens, or the wait in Open could be met
        // by the old view.
        GameCommand.Release<PopupShopElement>().Build();
        menu.RunUntilIdle();
        Open(menu, PopupShopElement.Layout.MainMenu);
        // Bought cards are inactive, so the search must include hidden ones; otherwise Card would
        // throw before the assert.
        Assert.False(Card("remove_ads_pack", includeHidden: true).GameObject.ActiveSelf);
        // Owning the ad-free product marks the bundle that holds it as owned too: its card goes as well.
        Assert.False(Card("remove_ads_bundle", includeHidden: true).GameObject.ActiveSelf);
        Assert.True(Card("coin_pack_small").GameObject.ActiveSelf);
    }

    [Fact]
    public void A_cancelled_purchase_raises_the_failure_and_grants_nothing()
    {
        var menu = new MenuRun();
        Open(menu, PopupShopElement.Layout.Popup);
        var card = Card("coin_pack_large");
        var failed = 0;
        card.onFailed.AddListener(() => failed++);
        var coins = menu.Run.Context.Storage.PlayerData.Value().resources.GetValue(ResourcesType.Coin);
        menu.Run.Store.Then(false);

        card.OnClick_Event();
        // The failure has to arrive first: right after the click the balance would be unchanged in
        // any case.
        Assert.True(menu.Run.Host.RunUntil(() => failed > 0, 120));

        Assert.Equal(coins, menu.Run.Context.Storage.PlayerData.Value().resources.GetValue(ResourcesType.Coin));
        Assert.True(card.GameObject.ActiveSelf);
    }
}
