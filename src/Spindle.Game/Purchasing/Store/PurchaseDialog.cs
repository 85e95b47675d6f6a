using System.Numerics;
using Panecraft;
using Spindle.Game.Advertising;
using Spindle.Game.Scenes;
using Spindle.Host.Assets;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Spindle.Host.UI.Text;

namespace Spindle.Game.Purchasing.Store;

/// <summary>
/// The local test store's purchase sheet in the window, above everything the game draws: it names the
/// product and its price, says plainly that no money is taken, and answers with Buy or Cancel.
/// </summary>
public sealed class PurchaseDialog : IPurchaseDialog
{
    public const string NAME = "Local Test Purchase";
    /// <summary>"LOCAL TEST PURCHASE — no money is taken"</summary>
    public const string TITLE_ENTRY = "purchase_title";
    public const string NOTE_ENTRY = "purchase_note";
    public const string BUY = "Buy";
    public const string CANCEL = "Cancel";

    private static readonly Color ink = new(0.17f, 0.15f, 0.2f);
    private static readonly Color softInk = new(0.17f, 0.15f, 0.2f, 0.65f);
    private static readonly Color bandText = new(1f, 0.8f, 0.4f);
    private static readonly Color dim = new(0.08f, 0.06f, 0.12f, 0.6f);

    /// <summary>The sheet now on screen, or null.</summary>
    public Sheet? Open { get; private set; }

    public static PurchaseDialog Create() => new();

    public void Ask(StoreProduct product, string price, Action<bool> answer)
    {
        Open?.Answer(false);
        var sheet = Build(product, price);
        sheet.Answered = buy =>
        {
            if (ReferenceEquals(Open, sheet))
                Open = null;
            answer(buy);
        };
        Open = sheet;
    }

    private static Sheet Build(StoreProduct product, string price)
    {
        var art = SpriteAtlas.Load("Art/store");
        var go = AdvertisingSetup.OverlayCanvas(NAME, SortingOrders.STORE_SHEET);
        var sheet = go.AddComponent<Sheet>();

        // The dimmed game takes every tap that misses the sheet, so none reaches what lies behind.
        UiBuild.Image(UiBuild.Stretch("Backdrop", go.Transform), null, dim).RaycastTarget = true;

        var card = UiBuild.Rect("Sheet", go.Transform, Vector2.Zero, new Vector2(1f, 0f), new Vector2(24f, 0f), new Vector2(-24f, 1000f));
        UiBuild.Image(card, art?.GetSprite("store_sheet"), Color.White, sliced: true).RaycastTarget = true;

        var band = UiBuild.Rect("Test Band", card, new Vector2(0f, 1f), Vector2.One, new Vector2(36f, -190f), new Vector2(-36f, -86f));
        UiBuild.Image(band, art?.GetSprite("store_test_band"), Color.White);
        var label = UiBuild.Rect("Label", band, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-470f, -42f), new Vector2(470f, 42f));
        UiBuild.Image(label, art?.GetSprite("store_label"), Color.White, sliced: true);
        sheet.Title = UiBuild.LocalizedText(UiBuild.Rect("Text", label, Vector2.Zero, Vector2.One, new Vector2(24f, 4f), new Vector2(-24f, 0f)), TITLE_ENTRY, 36f, bandText, UiBuild.BOLD);

        UiBuild.Image(UiBuild.Rect("Product Icon", card, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(70f, -440f), new Vector2(250f, -260f)), art?.GetSprite("store_product"), Color.White);
        var name = UiBuild.Text(UiBuild.Rect("Product", card, new Vector2(0f, 1f), Vector2.One, new Vector2(280f, -350f), new Vector2(-60f, -260f)), "<b>" + product.title + "</b>", 60f, ink);
        name.HorizontalAlignment = HorizontalTextAlignment.Left;
        var id = UiBuild.Text(UiBuild.Rect("Product Id", card, new Vector2(0f, 1f), Vector2.One, new Vector2(280f, -430f), new Vector2(-60f, -360f)), product.id, 38f, softInk);
        id.HorizontalAlignment = HorizontalTextAlignment.Left;
        sheet.Price = UiBuild.Text(UiBuild.Rect("Price", card, new Vector2(0f, 1f), Vector2.One, new Vector2(60f, -580f), new Vector2(-60f, -470f)), "<b>" + price + "</b>", 84f, ink);
        UiBuild.LocalizedText(UiBuild.Rect("Note", card, new Vector2(0f, 1f), Vector2.One, new Vector2(60f, -730f), new Vector2(-60f, -600f)), NOTE_ENTRY, 38f, softInk);

        var press = DataAsset.Create<SimpleButtonTransitions>("Store Press");
        press.speedIn = 1.6f;
        press.speedOut = 0.9f;
        press.highlightScale = 0.9f;
        sheet.CancelButton = Button(card, art, "store_button_cancel", CANCEL, "purchase_cancel", ink, new Vector2(60f, 70f), new Vector2(490f, 210f), press);
        sheet.BuyButton = Button(card, art, "store_button_buy", BUY, "purchase_buy", Color.White, new Vector2(-490f, 70f), new Vector2(-60f, 210f), press, right: true);
        sheet.CancelButton.OnClick.AddListener(() => sheet.Answer(false));
        sheet.BuyButton.OnClick.AddListener(() => sheet.Answer(true));
        go.SetActive(true);
        return sheet;
    }

    private static ExButton Button(RectTransform card, SpriteAtlas? art, string sprite, string name, string entry, Color ink, Vector2 min, Vector2 max, ExSelectableTransition press, bool right = false)
    {
        var anchor = new Vector2(right ? 1f : 0f, 0f);
        var rect = UiBuild.Rect(name, card, anchor, anchor, min, max);
        UiBuild.Image(rect, art?.GetSprite(sprite), Color.White, sliced: true).RaycastTarget = true;
        // The label sits on the face, above the button's darker base.
        UiBuild.LocalizedText(UiBuild.Rect("Label", rect, Vector2.Zero, Vector2.One, new Vector2(0f, 16f), Vector2.Zero), entry, 56f, ink, UiBuild.BOLD);
        var go = rect.GameObject;
        var button = go.AddComponent<ExButton>();
        button.currentMode = ExSelectable.Mode.Extension;
        button.customTransition = press;
        return button;
    }

    /// <summary>One sheet on screen; it answers once and goes.</summary>
    public sealed class Sheet : Component
    {
        public Action<bool>? Answered;

        public TextComponent? Title { get; internal set; }

        public TextComponent? Price { get; internal set; }

        public ExButton? BuyButton { get; internal set; }

        public ExButton? CancelButton { get; internal set; }

        public bool IsAnswered { get; private set; }

        public void Answer(bool buy)
        {
            if (IsAnswered)
                return;
            IsAnswered = true;
            GameObject.Destroy(GameObject);
            Answered?.Invoke(buy);
        }
    }
}
