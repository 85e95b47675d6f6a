/*
 * Composes the node trees of two booster popups in code and hooks each popup's view component up
 * to the parts it needs. Both methods run in the same order: create the view, compose the card
 * while catching components in locals, wrap it with PopupKit.Root, build the tree, then hand the
 * caught references to the view. Built transforms are read only after BuildTemplate has run, so
 * the wiring at the end of each method has to stay behind the build.
 */
using System.Numerics;
using Panecraft;
using Spindle.Game.Elements;
using Spindle.Game.GamePlay.UI;
using Spindle.Game.Storage;
using Spindle.Game.UI;
using Spindle.Host.Mathematics;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Spindle.Host.UI.Text;

using Spindle.Game.Scenes.Popups;

namespace Spindle.Game.Scenes.Level;

/// <summary>The templates of the booster popups: the unlock announcement and the pack purchase.</summary>
public static class BoosterPopupTemplates
{
    /// <summary>The unlock popup: "New booster!", its name, icon and what it does; a tap anywhere continues once it has shown.</summary>
    public static GameObject Unlock(LevelPopupKit kit, PopupUnlockBoosterElement element)
    {
        var view = new PopupUnlockBoosterView();
        // These locals are filled from inside the card expression below, by inline assignment or
        // an out argument, so the very instances placed in the tree are the ones given to the view
        // afterwards.
        TextComponent name, description;
        Image icon;
        TapToAction tap;
        Node tapNode;
        // Positions count down from the card's top edge: the plate is centred 400 below it, the
        // name takes the band from 590 to 690 and the description the band from 700 to 900, which
        // leaves 140 free on a card 1040 high. No close button is requested, because the tap node
        // added later continues instead.
        var card = kit.Shared.Card(1040f, "unlock_booster_title", out _, out _,
        [
            PopupKit.Picture("Glow", kit.HudSprite("rays"), new Vector2(0.5f, 1f), new Vector2(0f, -400f), new Vector2(440f, 440f)),
            UiBuild.CentredNode("Plate", new Vector2(0.5f, 1f), new Vector2(0f, -400f), new Vector2(270f, 270f)) with
            {
                Components = [UiBuild.ImageOf(kit.UiSprite("booster_plate"), Color.White)],
                Children =
                [
                    UiBuild.RectNode("Icon", Vector2.Zero, Vector2.One, new Vector2(44f, 52f), new Vector2(-44f, -36f)) with
                    {
                        Components = [icon = UiBuild.ImageOf(kit.UiSprite("booster_shears"), Color.White)],
                    },
                ],
            },
            UiBuild.RectNode("Name", new Vector2(0f, 1f), Vector2.One, new Vector2(60f, -690f), new Vector2(-60f, -590f)) with
            {
                Components = [name = PopupKit.BoldText("booster_shears", 76f, PopupKit.INK)],
            },
            PopupKit.Label("Description", new Vector2(0f, 1f), Vector2.One, "booster_shears_unlock", 46f, PopupKit.SOFT_INK, out description, new Vector2(80f, -900f), new Vector2(-80f, -700f)),
        ], close: false);
        // The insets leave a square of 182 by 182 inside the 270 plate (270 - 44 - 44 across, 270
        // - 52 - 36 up), so a sprite that isn't square would be stretched without this.
        icon.PreserveAspect = true;
        // Made ahead of the node because the same instance is needed twice: as the text
        // TapToAction refers to and as the component of the Caption child.
        var caption = PopupKit.BoldText("tap_to_continue", 56f, Color.White);
        // Over the whole popup: hidden until the popup has shown, then any tap closes it.
        tapNode = UiBuild.RectNode("Tap To Continue", Vector2.Zero, Vector2.One) with
        {
            Active = false,
            Components = [new Image { Color = new Color(1f, 1f, 1f, 0f) }, tap = new TapToAction { tapToContinueText = caption, transition = Selectable.Transition.None }],
            Children = [UiBuild.RectNode("Caption", new Vector2(0f, 0.16f), new Vector2(1f, 0.22f)) with { Components = [caption] }],
        };
        var root = PopupKit.Root("PopupUnlockBooster", view, element, card, out var pop);
        // Appended after the root's own children so that it lies on top of the card. The with
        // expression yields a new node, so the result must be assigned back before the build, or
        // the tap area would be missing from the template.
        root = root with { Children = [.. root.Children, tapNode] };
        var built = root.BuildTemplate();
        pop.view = card.BuiltTransform;
        view.title = name;
        view.description = description;
        view.icon = icon;
        view.tapToAction = tap;
        return built;
    }

    /// <summary>The booster purchase popup: a pack of the booster for coins; the close keeps playing.</summary>
    public static GameObject Buy(LevelPopupKit kit, PopupBuyBoosterElement element, GameStorage storage)
    {
        // The player data goes in at creation; the remaining fields wait until the tree is built.
        var view = new PopupBuyBoosterView { playerData = storage.PlayerData };
        TextComponent banner, amount;
        Image icon;
        // Unlike the unlock card, this one keeps its close button and uses the card's title for
        // the booster's name. The price button is given the cost of a whole pack, 3 * 100 = 300
        // coins, while the pill on the plate's lower right corner is given the pack size, 3.
        var card = kit.Shared.Card(1060f, "booster_shears", out var title, out var close,
        [
            PopupKit.Picture("Glow", kit.HudSprite("rays"), new Vector2(0.5f, 1f), new Vector2(0f, -390f), new Vector2(420f, 420f)),
            UiBuild.CentredNode("Plate", new Vector2(0.5f, 1f), new Vector2(0f, -390f), new Vector2(260f, 260f)) with
            {
                Components = [UiBuild.ImageOf(kit.UiSprite("booster_plate"), Color.White)],
                Children =
                [
                    UiBuild.RectNode("Icon", Vector2.Zero, Vector2.One, new Vector2(42f, 50f), new Vector2(-42f, -34f)) with
                    {
                        Components = [icon = UiBuild.ImageOf(kit.UiSprite("booster_shears"), Color.White)],
                    },
                    UiBuild.CentredNode("Amount", new Vector2(1f, 0f), new Vector2(-10f, 30f), new Vector2(150f, 100f)) with
                    {
                        Components = [UiBuild.ImageOf(kit.HudSprite("badge_pill"), Color.White, sliced: true)],
                        Children = [UiBuild.RectNode("Text", Vector2.Zero, Vector2.One, new Vector2(0f, 6f), Vector2.Zero) with { Components = [amount = PopupKit.InBoldFace(UiBuild.LocalizedTextOf(PopupBuyBoosterView.AMOUNT_ENTRY, 56f, Color.White, arguments: [BoosterRows.PACK]))] }],
                    },
                ],
            },
            PopupKit.Label("Description", new Vector2(0f, 1f), Vector2.One, "booster_shears_description", 48f, PopupKit.INK, out banner, new Vector2(80f, -780f), new Vector2(-80f, -600f)),
            kit.PriceButton("Buy", "button_green", new Vector2(0.5f, 1f), new Vector2(0f, -900f), new Vector2(EndPopupTemplates.BUTTON_WIDTH, PopupKit.BUTTON_HEIGHT), PopupBuyBoosterView.PRICE_ENTRY, [BoosterRows.PACK * BoosterRows.PRICE], 64f, out var buy, out var price),
        ]);
        icon.PreserveAspect = true;
        var root = PopupKit.Root("PopupBuyBooster", view, element, card, out var pop).BuildTemplate();
        // Root receives this same card node, so its built transform becomes available once
        // BuildTemplate returns.
        pop.view = card.BuiltTransform;
        view.title = title;
        view.bannerText = banner;
        view.price = price;
        view.amount = amount;
        view.icon = icon;
        view.buyButton = buy;
        view.closeButton = close;
        return root;
    }
}
