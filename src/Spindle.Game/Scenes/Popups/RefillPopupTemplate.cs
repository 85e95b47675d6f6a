/*
 * Builds the refill popup and connects two separate consumers to it: the popup's view, which gets
 * the buttons, and a LifeUI component on the heart, which gets the texts for lives and time. Text
 * components are made first because they are needed twice, once inside a node and once as a
 * reference. The card's tree is then described and built, and the remaining references are
 * assigned last.
 */
using System.Globalization;
using System.Numerics;
using Spindle.Game.Core.LifeSystem;
using Spindle.Game.Core.LocalizationCustomScripts;
using Spindle.Game.Data;
using Spindle.Game.Elements;
using Spindle.Game.UI;
using Spindle.Host.Mathematics;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Spindle.Host.UI.Text;

namespace Spindle.Game.Scenes.Popups;

/// <summary>
/// The refill popup's template: the big heart with the lives and the time to the next one, a coin refill
/// of every life and a rewarded ad for one.
/// </summary>
public static class RefillPopupTemplate
{
    /// <summary>
    /// The Ad button, the lowest item, is centred at -1000 and 160 tall, so it ends at -1080 and
    /// leaves 70 above the card's bottom edge.
    /// </summary>
    public const float CARD_HEIGHT = 1150f;

    public static GameObject Build(PopupKit kit, PopupRefillElement element, PlayerData playerData)
    {
        var view = new PopupRefillView { playerData = playerData };
        TextComponent amount, info, minutes, seconds;
        // Goes on the Heart node now, but its text fields stay unset until after the build.
        var lives = new LifeUI();
        // Minutes and seconds are two texts that meet in the middle of the pill: minutes align
        // right in the left half and stop 12 short of the centre, seconds align left and start 12
        // past it. The 24 between them stays put as the digits change width.
        minutes = PopupKit.Bold(string.Empty, 54f, PopupKit.INK);
        minutes.HorizontalAlignment = HorizontalTextAlignment.Right;
        seconds = PopupKit.Bold(string.Empty, 54f, PopupKit.INK);
        seconds.HorizontalAlignment = HorizontalTextAlignment.Left;
        // Info fills the same pill as the two timer texts, so it has to be shown in their place
        // and not with them. It starts on the "full" entry.
        info = PopupKit.InBoldFace(UiBuild.LocalizedTextOf<ToggleLocalizationText>(LifeUI.FULL_ENTRY, 54f, PopupKit.INK));
        // The zero is only a starting text; LifeUI receives this component below as amountText.
        amount = PopupKit.Bold("0", 110f, Color.White);
        // Written once here from REFILL_PRICE, and no reference goes to the view, so the shown
        // price changes only when the template is built again.
        var price = PopupKit.Bold(PopupRefillView.REFILL_PRICE.ToString(CultureInfo.InvariantCulture), 60f, Color.White);
        price.HorizontalAlignment = HorizontalTextAlignment.Left;

        // The same 256 square as the heart and a later child than the amount, so it is drawn over
        // both when active. It is held in a local because LifeUI needs its built object.
        var unlimited = UiBuild.CentredNode("Unlimited", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(256f, 256f)) with
        {
            Active = false,
            Components = [UiBuild.ImageOf(kit.UiSprite("heart_infinite"), Color.White)],
        };
        // Besides describing the tree, this expression sets view.buyCoinButton and view.adsButton
        // where their components are listed, so each field holds the instance on its node. Both
        // buttons are 160 tall and centred 180 apart, which leaves a gap of 20.
        var card = kit.Card(CARD_HEIGHT, "refill_title", out _, out var close,
        [
            UiBuild.CentredNode("Heart", new Vector2(0.5f, 1f), new Vector2(0f, -340f), new Vector2(256f, 256f)) with
            {
                Components = [UiBuild.ImageOf(kit.PopupSprite("heart_large"), Color.White), lives],
                Children =
                [
                    UiBuild.RectNode("Amount", Vector2.Zero, Vector2.One, new Vector2(0f, 24f), Vector2.Zero) with { Components = [amount] },
                    unlimited,
                ],
            },
            // The time to the next life (or "Full") on a pill under the heart.
            UiBuild.CentredNode("Time", new Vector2(0.5f, 1f), new Vector2(0f, -540f), new Vector2(300f, 96f)) with
            {
                Components = [UiBuild.ImageOf(kit.UiSprite("panel_hud"), Color.White, sliced: true)],
                Children =
                [
                    UiBuild.RectNode("Info", Vector2.Zero, Vector2.One, new Vector2(0f, 4f), Vector2.Zero) with { Components = [info] },
                    UiBuild.RectNode("Minutes", Vector2.Zero, new Vector2(0.5f, 1f), new Vector2(0f, 4f), new Vector2(-12f, 0f)) with { Components = [minutes] },
                    UiBuild.RectNode("Seconds", new Vector2(0.5f, 0f), Vector2.One, new Vector2(12f, 4f), Vector2.Zero) with { Components = [seconds] },
                ],
            },
            PopupKit.Label("Ask", new Vector2(0f, 1f), Vector2.One, "refill_ask", 46f, PopupKit.SOFT_INK, out _, new Vector2(60f, -680f), new Vector2(-60f, -610f)),
            // Refill: the label at the left, the price with its coin at the right.
            UiBuild.CentredNode("Refill", new Vector2(0.5f, 1f), new Vector2(0f, -820f), new Vector2(640f, 160f)) with
            {
                Components = [new Image { Sprite = kit.UiSprite("button_green"), ImageType = Image.Type.Sliced }, view.buyCoinButton = kit.Button()],
                Children =
                [
                    UiBuild.RectNode("Label", Vector2.Zero, new Vector2(0.5f, 1f), new Vector2(30f, 14f), new Vector2(0f, 0f)) with { Components = [PopupKit.BoldText("refill_coins", 62f, Color.White)] },
                    UiBuild.CentredNode("Coin", new Vector2(0.5f, 0.5f), new Vector2(60f, 6f), new Vector2(90f, 90f)) with { Components = [UiBuild.ImageOf(kit.UiSprite("coin"), Color.White)] },
                    UiBuild.RectNode("Price", new Vector2(0.5f, 0f), Vector2.One, new Vector2(116f, 14f), new Vector2(-20f, 0f)) with { Components = [price] },
                ],
            },
            UiBuild.CentredNode("Ad", new Vector2(0.5f, 1f), new Vector2(0f, -1000f), new Vector2(640f, 160f)) with
            {
                Components = [new Image { Sprite = kit.UiSprite("button_blue"), ImageType = Image.Type.Sliced }, view.adsButton = kit.Button()],
                Children =
                [
                    UiBuild.CentredNode("Video", new Vector2(0f, 0.5f), new Vector2(90f, 6f), new Vector2(96f, 96f)) with { Components = [UiBuild.ImageOf(kit.PopupSprite("icon_video"), Color.White)] },
                    UiBuild.RectNode("Label", Vector2.Zero, Vector2.One, new Vector2(150f, 14f), new Vector2(-130f, 0f)) with { Components = [PopupKit.BoldText("refill_ad", 62f, Color.White)] },
                    UiBuild.CentredNode("Heart", new Vector2(1f, 0.5f), new Vector2(-84f, 6f), new Vector2(90f, 90f)) with { Components = [UiBuild.ImageOf(kit.UiSprite("heart"), Color.White)] },
                ],
            },
        ]);
        // The view and the element are attached to the root here; pop comes back so that the card
        // can be set as its animated part once it is built.
        var root = PopupKit.Root("PopupRefill", view, element, card, out var pop).BuildTemplate();
        pop.view = card.BuiltTransform;
        view.closeButton = close;
        // LifeUI's references, all to parts of this one tree. The first four are components that
        // existed before the build.
        lives.amountText = amount;
        lives.infoText = info;
        lives.minuteText = minutes;
        lives.secondText = seconds;
        // Built is read from the node, so this must stay after BuildTemplate.
        lives.infinityText = unlimited.Built;
        return root;
    }
}
