/*
 * Builds the object tree that the shop is copied from and hands its moving parts to PopupShopView.
 * Build first collects the cards whose products the store config knows, then lays out the
 * backdrop, header, scroll area and back button around them, and fills in the view's references
 * once the tree is built. BundleCard, RemoveAdsCard and CoinTile differ only in content: each goes
 * through Card, which makes the purchase button and passes its price text back to be placed. The
 * view and the buttons share context.ShopType, so the layout that the view writes there is what a
 * purchase reports.
 */
using System.Globalization;
using System.Numerics;
using Panecraft;
using Spindle.Game.Data.Item;
using Spindle.Game.Economic;
using Spindle.Game.Elements;
using Spindle.Game.UI.Reward;
using Spindle.Game.Purchasing;
using Spindle.Game.Scenes;
using Spindle.Host.Assets;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Spindle.Host.UI.Text;

namespace Spindle.Game.UI.Shop;

/// <summary>
/// The shop's template: a backdrop, the title ribbon with the coin counter, and a scrolling column of
/// product cards (the bundles, the ad-free offer, then a row of three coin packs), each card a purchase
/// button with its price from the store. A card whose product is owned hides, and the column closes up.
/// </summary>
public static class ShopTemplate
{
    /// <summary>
    /// Art looked up in this atlas is optional: with no atlas the sprites are null and the cards
    /// are still built.
    /// </summary>
    public const string MENU_ATLAS = "Art/menu";
    /// <summary>String-table entries of the title and of the ad-free offer's line.</summary>
    public const string TITLE_ENTRY = "shop_title";
    /// <summary>
    /// Used twice, as the height of the header and as the top inset of the product list, so the two
    /// meet without a gap. The back button, 60 to 190 below the top, lies within it.
    /// </summary>
    public const float HEADER_HEIGHT = 250f;
    /// <summary>
    /// The coin row is this wide too, and three tiles fill it exactly: 3 × 320 plus 2 gaps of 20 is
    /// 1000. A fourth tile would need 1340.
    /// </summary>
    public const float CARD_WIDTH = 1000f;
    /// <summary>
    /// With all four cards the column is 2 × 410 + 270 + 440 plus 3 gaps of 24, 1602 before
    /// padding; hiding the ad-free card takes off 270 + 24.
    /// </summary>
    public const float SPACING = 24f;
    /// <summary>
    /// Item chips hang from the card's top and end at 256, while the price stands on the bottom and
    /// starts at 410 - 140 = 270. Below a height of 396 they would overlap.
    /// </summary>
    public const float BUNDLE_HEIGHT = 410f;
    /// <summary>
    /// The title ends 120 below the top and the price starts at 270 - 144 = 126, so only 6 units of
    /// height can go before they meet.
    /// </summary>
    public const float REMOVE_ADS_HEIGHT = 270f;
    public const float COIN_HEIGHT = 440f;
    public static readonly Color INK = new(0.33f, 0.18f, 0.45f);
    public static readonly Color SOFT_INK = new(0.48f, 0.36f, 0.58f);

    /// <summary>Where the coin counter's left edge sits, from the top right.</summary>
    public static readonly Vector2 COINS_AT = new(-300f, -130f);

    /// <summary>The bundles shown as wide cards, in order, with their art.</summary>
    public static readonly (string Id, string Art)[] BUNDLES =
    [
        ("starter_bundle", "bundle_starter"),
        ("remove_ads_bundle", "bundle_no_ads"),
    ];

    /// <summary>
    /// Looked up in the store config for the card and in the product config for its title. It is a
    /// different product from "remove_ads_bundle", which is drawn as a bundle card.
    /// </summary>
    public const string REMOVE_ADS_ID = "remove_ads_pack";
    public const string REMOVE_ADS_NOTE_ENTRY = "shop_remove_ads_note";

    /// <summary>The coin packs, side by side, with their art.</summary>
    public static readonly (string Id, string Art)[] COIN_PACKS =
    [
        ("coin_pack_small", "coins_small"),
        ("coin_pack_medium", "coins_medium"),
        ("coin_pack_large", "coins_large"),
    ];

    /// <summary>
    /// Returns the template, not a shop on screen. Owned products are not filtered out here: their
    /// cards are built as well, and each IAPButton hides itself when its config is marked
    /// purchased. One press transition is shared by the cards and the back button.
    /// </summary>
    public static GameObject Build(GameContext context, PopupShopElement element)
    {
        var menu = SpriteAtlas.Load(MENU_ATLAS);
        var ui = SpriteAtlas.Load("Art/ui");
        var store = context.Economy.storeConfig;
        var products = context.Economy.iapConfig;
        // Cards are large: they give a little less under the finger.
        var press = MainMenu.MainMenuScene.Press(context.Audio.Cue("click"), scale: 0.94f);

        var cards = new List<Node>();
        foreach (var (id, art) in BUNDLES)
        {
            // The type test drops a bundle that is unknown to the store or is not a multi-reward
            // product, since BundleCard needs the item and count arrays.
            if (store?.GetConfig(id) is MultiRewardStoreConfig bundle)
                cards.Add(BundleCard(context, menu, ui, press, bundle, Title(products, id), art));
        }
        if (store?.GetConfig(REMOVE_ADS_ID) is { } removeAds)
            cards.Add(RemoveAdsCard(context, menu, press, removeAds, Title(products, REMOVE_ADS_ID)));
        // Added without a test, so the column ends with this row even when it holds no tiles.
        cards.Add(CoinRow(context, menu, ui, press, store));

        // These are assigned inside the tree below. Each "with" makes a new node, and the variable
        // takes that final one, the one that goes into the tree, so its Built can be read
        // afterwards.
        PopupShopView view;
        Node root, rectView, scroll, back, safe, column;
        ScrollRect scroller;
        Image background;
        CanvasGroup group;
        Canvas backgroundCanvas;
        // Root starts inactive, and the view rectangle starts one full width to the left, where
        // the tab layout begins its slide. PopupShopView.SetLayout then sets anchors, alpha,
        // backdrop colour and back button for the chosen layout and activates Root. It changes
        // only the lower offset of the product list, so the header inset set here holds in both
        // layouts. The fully transparent image on the list lets a drag that begins between cards
        // still hit something.
        var template = new Node(nameof(PopupShopElement))
        {
            Ui = true,
            Components = [new Canvas(), new CanvasScaler(), view = new PopupShopView { element = element, typeShop = context.ShopType }],
            Children =
            [
                root = UiBuild.RectNode("Root", Vector2.Zero, Vector2.One) with
                {
                    Active = false,
                    Components = [group = new CanvasGroup()],
                    Children =
                    [
                        rectView = UiBuild.RectNode("View", new Vector2(-1f, 0f), new Vector2(0f, 1f)) with
                        {
                            Children =
                            [
                                UiBuild.RectNode("Background", Vector2.Zero, Vector2.One) with
                                {
                                    Components =
                                    [
                                        backgroundCanvas = new Canvas { SortingOrder = 1 },
                                        background = new Image { Sprite = menu?.GetSprite("shop_background"), RaycastTarget = true },
                                    ],
                                },
                                safe = UiBuild.RectNode("Safe", Vector2.Zero, Vector2.One) with
                                {
                                    Children =
                                    [
                                        Header(context, ui),
                                        scroll = UiBuild.RectNode("Products", Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(0f, -HEADER_HEIGHT)) with
                                        {
                                            Components = [new RectMask2D(), new Image { Color = new Color(1f, 1f, 1f, 0f), RaycastTarget = true }, scroller = new ScrollRect { Horizontal = false, ScrollSensitivity = 96f }],
                                            Children = [column = Column(cards)],
                                        },
                                        back = UiBuild.RectNode("Back", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(30f, -190f), new Vector2(160f, -60f)) with
                                        {
                                            Components = [new Image { Sprite = ui?.GetSprite("button_close"), RaycastTarget = true }, new ExButton { currentMode = ExSelectable.Mode.Extension, customTransition = press }],
                                        },
                                    ],
                                },
                            ],
                        },
                    ],
                },
            ],
        }.BuildTemplate();
        // Built is filled by BuildTemplate, so these references can be set only after it.
        // PopupShopView skips parts that are null, so a forgotten line here shows up as a layout
        // or animation that does not happen, not as an error.
        view.root = root.Built;
        view.rectView = rectView.Built!.RectTransform;
        view.canvasGroup = group;
        view.background = background;
        view.backgroundCanvas = backgroundCanvas;
        view.scrollTransform = scroll.Built!.RectTransform;
        view.backButton = back.Built;
        view.safeView = safe.Built!.RectTransform;
        // The scroll area moves this rectangle; its fitter makes it as tall as the cards.
        scroller.Content = column.Built!.RectTransform;
        return template;
    }

    /// <summary>
    /// Falls back to the product id when there is no product config or the title is null, so a card
    /// still has a name.
    /// </summary>
    private static string Title(IAPConfig? products, string id) => products?.GetProduct(id).title ?? id;

    /// <summary>The title ribbon, and the coin counter at the right.</summary>
    private static Node Header(GameContext context, SpriteAtlas? ui) =>
        UiBuild.RectNode("Header", new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -HEADER_HEIGHT), Vector2.Zero) with
        {
            Children =
            [
                UiBuild.RectNode("Title", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(-250f, -210f), new Vector2(250f, -70f)) with
                {
                    Components = [UiBuild.ImageOf(ui?.GetSprite("ribbon_title"), Color.White, sliced: true)],
                    Children = [UiBuild.RectNode("Text", Vector2.Zero, Vector2.One, new Vector2(0f, 12f), Vector2.Zero) with { Components = [UiBuild.LocalizedTextOf(TITLE_ENTRY, 72f, Color.White, format: UiBuild.BOLD)] }],
                },
                // Coins bought here fly to this counter: the shop covers the menu's.
                context.FlyIn.Counter("Coins", context.Storage.PlayerData, ResourcesType.Coin, ItemType.Coin, ui?.GetSprite("coin"), ui, Vector2.One, COINS_AT, out _),
            ],
        };

    /// <summary>The cards top to bottom, the column as tall as they are.</summary>
    private static Node Column(List<Node> cards) =>
        UiBuild.RectNode("Column", new Vector2(0f, 1f), Vector2.One) with
        {
            Pivot = new Vector2(0.5f, 1f),
            Components =
            [
                new VerticalLayoutGroup { Spacing = SPACING, ChildAlignment = TextAnchor.UpperCenter, ChildControlWidth = false, ChildControlHeight = true, ChildForceExpandWidth = false, ChildForceExpandHeight = false, Padding = new RectOffset(0f, 0f, 20f, 60f) },
                new ContentSizeFitter { VerticalFit = ContentSizeFitter.FitMode.PreferredSize },
            ],
            Children = [.. cards],
        };

    /// <summary>A bundle: its art, title, what it holds and its price.</summary>
    private static Node BundleCard(GameContext context, SpriteAtlas? menu, SpriteAtlas? ui, ExSelectableTransition press, MultiRewardStoreConfig bundle, string title, string art)
    {
        var chips = new List<Node>();
        // Stops at the shorter of the two arrays: 4 types with 3 counts give 3 chips.
        for (var i = 0; i < bundle.itemType.Length && i < bundle.count.Length; i++)
            chips.Add(Chip(context, bundle.itemType[i], bundle.count[i], i));
        // The chip area is 1000 - 400 - 30 = 570 wide and 132 high. Three cells of 184 with gaps
        // of 4 take 560, and two rows of 60 with a gap of 8 take 128, so six chips fit; a seventh
        // would start a row below the area.
        return Card(context, press, bundle, BUNDLE_HEIGHT, menu?.GetSprite("shop_card_gold"), price =>
        [
            UiBuild.RectNode("Art", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(40f, -160f), new Vector2(360f, 160f)) with
            {
                Components = [UiBuild.ImageOf(menu?.GetSprite(art), Color.White)],
            },
            Label("Title", UiBuild.TextOf(title, 64f, INK), new Vector2(400f, -120f), new Vector2(-40f, -36f)),
            UiBuild.RectNode("Items", new Vector2(0f, 1f), Vector2.One, new Vector2(400f, -256f), new Vector2(-30f, -124f)) with
            {
                Components = [new GridLayoutGroup { CellSize = new Vector2(184f, 60f), Spacing = new Vector2(4f, 8f), ChildAlignment = TextAnchor.UpperLeft }],
                Children = [.. chips],
            },
            PriceButton(ui, new Vector2(1f, 0f), new Vector2(-340f, 32f), new Vector2(-40f, 140f), price),
        ]);
    }

    /// <summary>The ad-free offer: the no-ads badge, its title, a line and its price.</summary>
    private static Node RemoveAdsCard(GameContext context, SpriteAtlas? menu, ExSelectableTransition press, StoreConfig config, string title) =>
        Card(context, press, config, REMOVE_ADS_HEIGHT, menu?.GetSprite("shop_card"), price =>
        [
            UiBuild.RectNode("Art", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(50f, -110f), new Vector2(270f, 110f)) with
            {
                Components = [UiBuild.ImageOf(menu?.GetSprite("no_ads"), Color.White)],
            },
            Label("Title", UiBuild.TextOf(title, 64f, INK), new Vector2(310f, -120f), new Vector2(-40f, -36f)),
            Label("Note", UiBuild.LocalizedTextOf(REMOVE_ADS_NOTE_ENTRY, 42f, SOFT_INK), new Vector2(310f, -230f), new Vector2(-350f, -124f)),
            PriceButton(SpriteAtlas.Load("Art/ui"), new Vector2(1f, 0f), new Vector2(-340f, 36f), new Vector2(-40f, 144f), price),
        ]);

    /// <summary>The three coin packs in a row, each a tile of its own.</summary>
    private static Node CoinRow(GameContext context, SpriteAtlas? menu, SpriteAtlas? ui, ExSelectableTransition press, StoreConfigDatabase? store)
    {
        var tiles = new List<Node>();
        foreach (var (id, art) in COIN_PACKS)
        {
            // A pack that is missing or of another type leaves no hole: the row centres the tiles
            // that remain.
            if (store?.GetConfig(id) is not SimpleStoreConfig pack)
                continue;
            tiles.Add(CoinTile(context, menu, ui, press, pack, art));
        }
        // The column controls the height of its children but not their width, so the height comes
        // from PreferredHeight and the width from SizeDelta. Inside the row neither is controlled,
        // and each tile keeps the size that Card gave it.
        return UiBuild.RectNode("Coin Packs", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f)) with
        {
            SizeDelta = new Vector2(CARD_WIDTH, COIN_HEIGHT),
            Components =
            [
                new HorizontalLayoutGroup { Spacing = 20f, ChildAlignment = TextAnchor.MiddleCenter, ChildControlWidth = false, ChildControlHeight = false, ChildForceExpandWidth = false, ChildForceExpandHeight = false },
                new LayoutElement { PreferredHeight = COIN_HEIGHT },
            ],
            Children = [.. tiles],
        };
    }

    /// <summary>
    /// The invariant culture keeps the comma as separator on every device: 2000 reads "2,000". The
    /// anchor passed to Label equals its default and is there to centre the amount.
    /// </summary>
    private static Node CoinTile(GameContext context, SpriteAtlas? menu, SpriteAtlas? ui, ExSelectableTransition press, SimpleStoreConfig pack, string art) =>
        Card(context, press, pack, COIN_HEIGHT, menu?.GetSprite("shop_card"), price =>
        [
            UiBuild.RectNode("Art", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(-130f, -244f), new Vector2(130f, -14f)) with
            {
                Components = [UiBuild.ImageOf(menu?.GetSprite(art), Color.White)],
            },
            Label("Amount", UiBuild.TextOf("<b>" + pack.count.ToString("#,0", CultureInfo.InvariantCulture) + "</b>", 62f, INK), new Vector2(20f, -318f), new Vector2(-20f, -242f), new Vector2(0f, 1f)),
            PriceButton(ui, new Vector2(0.5f, 0f), new Vector2(-130f, 28f), new Vector2(130f, 134f), price),
        ], width: 320f);

    /// <summary>A card that is itself the purchase button of <paramref name="config"/>; <paramref name="content"/> builds its parts around the price text.</summary>
    private static Node Card(GameContext context, ExSelectableTransition press, StoreConfig config, float height, Sprite? sprite, Func<TextComponent, Node[]> content, float width = CARD_WIDTH)
    {
        // One text component in two roles: the button writes the store's price into it, and the
        // content places it on the card. Making a second one would leave the visible price at the
        // placeholder.
        var price = UiBuild.TextOf(IAPController.PRICE_PLACEHOLDER, 58f, Color.White);
        // The button holds the shop type variable, not its value, and reads it on each click, so
        // the same card reports whichever layout was set last.
        var button = new IAPButton { config = config, priceText = price, typeShop = context.ShopType, currentMode = ExSelectable.Mode.Extension, customTransition = press };
        // The button sits on the whole card, so a tap beside the price buys as well. The preferred
        // sizes repeat SizeDelta for parents that control their children's size.
        return UiBuild.RectNode(config.storeId, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f)) with
        {
            SizeDelta = new Vector2(width, height),
            Components = [new Image { Sprite = sprite, ImageType = Image.Type.Sliced, RaycastTarget = true }, button, new LayoutElement { PreferredHeight = height, PreferredWidth = width }],
            Children = content(price),
        };
    }

    /// <summary>
    /// Only a picture of a button; the click belongs to the card. Both anchors are the same point,
    /// so the size is max minus min: (-340, 32) to (-40, 140) gives 300 by 108.
    /// </summary>
    private static Node PriceButton(SpriteAtlas? ui, Vector2 anchor, Vector2 min, Vector2 max, TextComponent price) =>
        UiBuild.RectNode("Price", anchor, anchor, min, max) with
        {
            Components = [UiBuild.ImageOf(ui?.GetSprite("button_green"), Color.White, sliced: true)],
            Children = [UiBuild.RectNode("Text", Vector2.Zero, Vector2.One, new Vector2(0f, 14f), Vector2.Zero) with { Components = [price] }],
        };

    /// <summary>
    /// Leaving out anchorMin aligns the text left, and passing one centres it, whatever alignment
    /// the label came with. The right anchor stays at the card's top right corner, so a negative
    /// max.X is a margin from the right edge.
    /// </summary>
    private static Node Label(string name, TextComponent label, Vector2 min, Vector2 max, Vector2? anchorMin = null)
    {
        label.HorizontalAlignment = anchorMin is null ? HorizontalTextAlignment.Left : HorizontalTextAlignment.Center;
        return UiBuild.RectNode(name, anchorMin ?? new Vector2(0f, 1f), Vector2.One, min, max) with { Components = [label] };
    }

    /// <summary>One item of a bundle: its icon and its amount ("x2", "1h", "2,000").</summary>
    private static Node Chip(GameContext context, ItemType type, int count, int index)
    {
        // Coins are a plain number; hours and counts have words of their own.
        var label = type == ItemType.Coin || type == ItemType.RemoveAds
            ? UiBuild.TextOf("<b>" + (type == ItemType.Coin ? count.ToString("#,0", CultureInfo.InvariantCulture) : string.Empty) + "</b>", 40f, INK)
            : UiBuild.LocalizedTextOf(type.IsInfinite() ? ItemReward.HOURS_ENTRY : ItemReward.COUNT_ENTRY, 40f, INK, format: UiBuild.BOLD, arguments: [count]);
        // Set here for both kinds of label. For RemoveAds the text is only an empty pair of bold
        // tags, so its chip shows just the icon.
        label.HorizontalAlignment = HorizontalTextAlignment.Left;
        // The amount has 184 - 64 = 120 units of its cell; wrapping would push a longer one onto a
        // second line.
        label.WordWrap = false;
        // No size is given because the bundle's grid sets it to one cell. The index only makes the
        // node's name distinct.
        return UiBuild.RectNode("Item " + index, new Vector2(0f, 1f), new Vector2(0f, 1f)) with
        {
            Children =
            [
                UiBuild.RectNode("Icon", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, -29f), new Vector2(58f, 29f)) with
                {
                    Components = [UiBuild.ImageOf(context.Items.GetSprite(type, null) as Sprite, Color.White)],
                },
                UiBuild.RectNode("Amount", Vector2.Zero, Vector2.One, new Vector2(64f, 0f), Vector2.Zero) with { Components = [label] },
            ],
        };
    }

}
