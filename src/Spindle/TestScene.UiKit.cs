/*
 * Adds three pieces to the test scene: a store of notification dots, a column of buttons and a
 * scrolling list. AddUiKit runs them in that order, so the dot controller exists and has its first
 * locations before the column adds pings. The buttons share transition assets that carry one click
 * cue, and some have listeners that call Toggle, which changes a location in the controller by its
 * id; the pings on those buttons name the same ids. The list stands apart: its callback fills
 * reused rows from an array of labels.
 */
using System.Numerics;
using Blipmark;
using Panecraft;
using Spindle.Host.Animation;
using Spindle.Host.Assets;
using Spindle.Host.Audio;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Spindle.Host.UI.Text;

namespace Spindle;

/// <summary>
/// The UI kit beside the board, below the feedback row: a column of pressable buttons with notification dots on nested
/// locations (tap a dotted button to clear or light its dot), a pulsing play button, and a list of
/// 100 rows that scrolls with the wheel and by drag through a ring of reused rows.
/// </summary>
public static partial class TestScene
{
    public const int LIST_ROWS = 100;

    private static readonly Color ink = new(0.36f, 0.25f, 0.2f);

    private static void AddUiKit(RectTransform canvas, SpriteAtlas? ui, AudioSource sound)
    {
        var click = new SourceClick(sound);
        AddDots(ui);
        AddButtonColumn(canvas, ui, click);
        AddRecyclingList(canvas, ui);
    }

    /// <summary>The dot store with its two graphics; a few locations start lit.</summary>
    private static void AddDots(SpriteAtlas? ui)
    {
        var go = new GameObject("Dots");
        // Held inactive while the graphics are assigned, so the controller is first enabled with
        // both in place; the pushes follow once it is active.
        go.SetActive(false);
        var controller = go.AddComponent<PingController>();
        controller.dotGraphic = DotTemplate<JumpGraphic>("Dot", ui?.GetSprite("ping_dot"), 52f);
        controller.upgradeGraphic = DotTemplate<ShakeScaleGraphic>("Upgrade", ui?.GetSprite("ping_upgrade"), 60f);
        go.SetActive(true);
        PingController.Push("menu/shop/coins", false);
        PingController.Push("menu/gift", false);
    }

    private static T DotTemplate<T>(string name, Sprite? sprite, float size) where T : PingGraphic, new()
    {
        var template = GameObject.CreateTemplate(name, ui: true);
        template.RectTransform!.SizeDelta = new Vector2(size, size);
        var image = template.AddComponent<Image>();
        image.Sprite = sprite;
        // Keeps the dot out of pointer hits, so a tap on it reaches the button underneath.
        image.RaycastTarget = false;
        return template.AddComponent<T>();
    }

    /// <summary>Buttons down the left of the board: each shrinks, clicks and springs back.</summary>
    private static void AddButtonColumn(RectTransform canvas, SpriteAtlas? ui, SourceClick click)
    {
        // One asset serves the shop, coins, bag, gift and off buttons; a change here changes them
        // together.
        var press = DataAsset.Create<SimpleButtonTransitions>("Press");
        press.speedIn = 1.6f;
        press.speedOut = 0.9f;
        press.highlightScale = 0.86f;
        press.audioClick = click;

        // The feedback row ends 560 below the canvas top (300 down, 260 tall), so a top at 580
        // leaves 20 clear.
        var column = Element("Ui Kit Buttons", canvas, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(14f, -580f), new Vector2(196f, 1060f));
        var title = Label(Element("Menu", column, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 70f)), "<b>Menu</b>", 48f);
        title.Color = ink;
        AddPing(title.RectTransform, "menu", GraphicType.Dot, new Vector2(-18f, -8f));

        // A tall shop card with a button inside it: the coins, whose dot lights the shop's and the menu's.
        var shop = KitButton(column, ui, "button_blue", "Shop", -80f, press, height: 200f);
        AddPing(shop.RectTransform(), "menu/shop", GraphicType.Dot, new Vector2(-8f, -8f));
        // Starts 20 above the card's base and is 64 tall, so it reaches 84; the label takes the
        // top 104 of 200, which leaves 12 between them.
        var coinRect = Element("Coins", shop.RectTransform(), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(64f, 64f));
        coinRect.GameObject.AddComponent<Image>().Sprite = ui?.GetSprite("coin");
        var coins = AddExButton(coinRect.GameObject, press);
        AddPing(coinRect, "menu/shop/coins", GraphicType.Dot, new Vector2(-6f, -6f));
        coins.OnClick.AddListener(() => Toggle("menu/shop/coins"));

        var bag = KitButton(column, ui, "button_orange", "Bag", -300f, press);
        AddPing(bag.RectTransform(), "menu/bag", GraphicType.Dot, new Vector2(-8f, -8f));
        bag.OnClick.AddListener(() => Toggle("menu/bag"));

        var gift = KitButton(column, ui, "button_red", "Gift", -436f, press);
        AddPing(gift.RectTransform(), "menu/gift", GraphicType.Upgrade, new Vector2(-10f, -10f));
        gift.OnClick.AddListener(() => Toggle("menu/gift"));

        var off = KitButton(column, ui, "button_grey", "Off", -572f, press);
        off.Interactable = false;

        var pulse = DataAsset.Create<PlayButtonTransitions>("Pulse");
        pulse.speedIn = 1.6f;
        pulse.speedOut = 0.6f;
        pulse.highlightScale = 0.86f;
        // The curve starts and ends at 1, so repeating it makes no jump at the seam.
        pulse.normalCurve = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.5f, 1.08f), new Keyframe(1f, 1f));
        pulse.audioClick = click;
        var playRect = Element("Pulse Play", column, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f), new Vector2(0f, -800f), new Vector2(160f, 160f));
        playRect.GameObject.AddComponent<Image>().Sprite = ui?.GetSprite("button_play");
        AddExButton(playRect.GameObject, pulse);
    }

    /// <summary>
    /// The pivot is at the top, so y is the top edge, measured down from the column's top: shop 80
    /// to 280, bag 300 to 418, gift 436 to 554, off 572 to 690. Growing one means moving those
    /// below it by hand.
    /// </summary>
    private static ExButton KitButton(RectTransform column, SpriteAtlas? ui, string sprite, string text, float y, ExSelectableTransition transition,
        float height = 118f)
    {
        // The anchors span the column, so a zero width delta means its full 196.
        var rect = Element(text, column, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(0f, height));
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = ui?.GetSprite(sprite);
        image.ImageType = Image.Type.Sliced;
        // The label fills the top of the face (a button's face sits above its darker base).
        Label(Element("Label", rect, new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 104f)), $"<b>{text}</b>", 44f);
        return AddExButton(rect.GameObject, transition);
    }

    private static ExButton AddExButton(GameObject go, ExSelectableTransition transition)
    {
        // Set up while inactive, as a scene would author it, so the first enable registers the transition.
        var wasActive = go.ActiveSelf;
        go.SetActive(false);
        var button = go.AddComponent<ExButton>();
        button.currentMode = ExSelectable.Mode.Extension;
        button.customTransition = transition;
        // Restores the earlier state instead of forcing it on, so an object handed in inactive
        // stays inactive.
        go.SetActive(wasActive);
        return button;
    }

    /// <summary>
    /// Centres a 10 by 10 holder on the target's top right corner; a negative inset moves it
    /// inward. The type is set before the id, so the ping has its graphic type when it joins a
    /// location.
    /// </summary>
    private static void AddPing(RectTransform target, string id, GraphicType type, Vector2 inset)
    {
        var rect = Element("Ping", target, Vector2.One, Vector2.One, new Vector2(0.5f, 0.5f), inset, new Vector2(10f, 10f));
        var ping = rect.GameObject.AddComponent<Ping>();
        ping.graphicType = type;
        ping.ChangeLocationId(id);
    }

    /// <summary>
    /// Asks the controller for the state rather than keeping its own, so the pushes in AddDots
    /// count: the first tap on the coins clears a lit dot, and the next lights it again.
    /// </summary>
    private static void Toggle(string id)
    {
        if (PingController.IsActive(id))
            PingController.Pop(id, true, false);
        else
            PingController.Push(id, false);
    }

    /// <summary>100 rows down the right of the board, drawn with a ring of a dozen row objects.</summary>
    private static void AddRecyclingList(RectTransform canvas, SpriteAtlas? ui)
    {
        var view = Element("Ui Kit List", canvas, Vector2.One, Vector2.One, Vector2.One, new Vector2(-14f, -580f), new Vector2(196f, 1060f));
        // Inactive until the mask, scroll and list are configured, so they are first enabled as a
        // finished set.
        view.GameObject.SetActive(false);
        var backdrop = view.GameObject.AddComponent<Image>();
        backdrop.Sprite = Sprite.White;
        backdrop.Color = new Color(1f, 1f, 1f, 0.45f);
        view.GameObject.AddComponent<ExRoundedCornersEffect>().radius = 34f;
        view.GameObject.AddComponent<RectMask2D>();

        var content = Element("Content", view, new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, Vector2.Zero);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        // Equals one row's pitch: 88 tall plus 8 of padding. At 96 a row, the 1060-high view shows
        // about eleven.
        scroll.ScrollSensitivity = 96f;

        var labels = new string[LIST_ROWS];
        for (var i = 0; i < labels.Length; i++)
            labels[i] = $"Row {i + 1}";
        var list = view.GameObject.AddComponent<ExRecyclingListView>();
        list.childTemplate = RowTemplate(ui);
        list.rowPadding = 8f;
        list.contentPadding = new RectOffset(0f, 0f, 10f, 10f);
        // Rows are reused, so the callback must overwrite what the row showed before. Inactive
        // children are searched too, and a row without a text is skipped.
        list.ItemCallback = (item, row) => item.GetComponentInChildren<TextComponent>(includeInactive: true)?.SetText(labels[row]);
        view.GameObject.SetActive(true);
        // Comes last, once the template, paddings and callback that the rows need are in place.
        list.RowCount = LIST_ROWS;
    }

    private static ExRecyclingListViewItem RowTemplate(SpriteAtlas? ui)
    {
        var row = GameObject.CreateTemplate("Row", ui: true);
        var rt = row.RectTransform!;
        rt.AnchorMin = new Vector2(0f, 1f);
        rt.AnchorMax = Vector2.One;
        // Makes the row 20 narrower than its parent: 176 in the 196-wide view.
        rt.SizeDelta = new Vector2(-20f, 88f);
        var image = row.AddComponent<Image>();
        image.Sprite = ui?.GetSprite("list_row");
        image.ImageType = Image.Type.Sliced;
        var label = GameObject.CreateTemplate("Label", ui: true);
        label.Transform.SetParent(row.Transform, false);
        var lrt = label.RectTransform!;
        lrt.AnchorMin = Vector2.Zero;
        lrt.AnchorMax = Vector2.One;
        lrt.SizeDelta = Vector2.Zero;
        lrt.AnchoredPosition = new Vector2(0f, 3f);
        var text = label.AddComponent<TextComponent>();
        text.FontSize = 40f;
        text.Color = ink;
        text.HorizontalAlignment = HorizontalTextAlignment.Center;
        text.VerticalAlignment = VerticalTextAlignment.Middle;
        text.RaycastTarget = false;
        return row.AddComponent<ExRecyclingListViewItem>();
    }

    private static TextComponent Label(RectTransform rect, string text, float size)
    {
        var label = rect.GameObject.AddComponent<TextComponent>();
        label.SetText(text);
        label.FontSize = size;
        label.HorizontalAlignment = HorizontalTextAlignment.Center;
        label.VerticalAlignment = VerticalTextAlignment.Middle;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>
    /// Meant for components on UI objects: the null warning is suppressed, so on an object without
    /// a RectTransform the caller gets null.
    /// </summary>
    private static RectTransform RectTransform(this Component component) => component.GameObject.RectTransform!;

    /// <summary>The scene's click sound as a button transition's cue.</summary>
    private sealed class SourceClick(AudioSource source) : IClickSound
    {
        /// <summary>
        /// True when the source has a clip, read at call time rather than when the cue was made.
        /// </summary>
        public bool IsExits() => source.Clip is not null;

        public void PlayAudioCue()
        {
            // Rewinds first, so a press during the previous click restarts the sound from its
            // beginning.
            source.Time = 0f;
            source.Play();
        }
    }
}
