using System.Numerics;
using Panecraft;
using Spindle.Game.Core.AudioSystem;
using Spindle.Game.Core.LocalizationCustomScripts;
using Spindle.Host.Assets;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Spindle.Host.UI.Text;
using Stagewise.Components;
using Stagewise.Elements;

namespace Spindle.Game.Scenes.Popups;

/// <summary>
/// The pieces every shared popup is built from: a dimmed screen canvas that fades in while its card pops,
/// the cream card with its title ribbon and close button, chunky buttons that press, click and spring
/// back, labels and pictures from the UI and popup atlases.
/// </summary>
public sealed class PopupKit
{
    public const float CARD_WIDTH = 920f;
    public const float BUTTON_HEIGHT = 150f;
    public const float SHOW_SECONDS = 0.2f;
    public const float HIDE_SECONDS = 0.15f;
    public const float RIBBON_HEIGHT = 190f;

    public static readonly Color INK = new(0.33f, 0.2f, 0.42f);
    public static readonly Color SOFT_INK = new(0.33f, 0.2f, 0.42f, 0.75f);
    public static readonly Color DIM = new(0.12f, 0.06f, 0.2f, 0.66f);
    /// <summary>Labels on coloured buttons: white with a dark edge, as the buttons' own rims.</summary>
    public static readonly Color BUTTON_TEXT = Color.White;

    public PopupKit(AudioCue? click = null)
    {
        Ui = SpriteAtlas.Load("Art/ui");
        Popups = SpriteAtlas.Load("Art/popups");
        Press = DataAsset.Create<SimpleButtonTransitions>("Popup Press");
        Press.speedIn = 1.6f;
        Press.speedOut = 0.9f;
        Press.highlightScale = 0.88f;
        Press.audioClick = click;
    }

    public SpriteAtlas? Ui { get; }

    public SpriteAtlas? Popups { get; }

    /// <summary>The press every popup button shares: it shrinks, clicks with the click sound and springs back.</summary>
    public SimpleButtonTransitions Press { get; }

    public Sprite? UiSprite(string name) => Ui?.GetSprite(name);

    public Sprite? PopupSprite(string name) => Popups?.GetSprite(name);

    /// <summary>
    /// A popup's root: the screen canvas with <paramref name="view"/> (and <paramref name="extra"/> components), a
    /// fade of the whole popup and the pop of <paramref name="card"/> (both bound to <paramref name="element"/>),
    /// over a dim that takes every tap.
    /// </summary>
    public static Node Root(string name, StagewiseUICanvas view, UIFlowElement element, Node card, out BubbleUIAnimation pop, Component[]? extra = null)
    {
        view.element = element;
        pop = new BubbleUIAnimation { element = element, ignoreTimeScale = true, durationShow = 0.3f, durationHide = HIDE_SECONDS };
        var dim = new Image { Color = DIM };
        return new Node(name)
        {
            Ui = true,
            Components =
            [
                new Canvas(),
                new CanvasScaler(),
                new CanvasGroup(),
                view,
                new FadeUIAnimation { element = element, ignoreTimeScale = true, durationShow = SHOW_SECONDS, durationHide = HIDE_SECONDS },
                pop,
                .. extra ?? [],
            ],
            Children = [UiBuild.RectNode("Dim", Vector2.Zero, Vector2.One) with { Components = [dim] }, card],
        };
    }

    /// <summary>
    /// The card: a cream panel of <paramref name="height"/> centred a little above the middle, its title (an
    /// entry of the string table) on a ribbon across the top edge and, unless <paramref name="close"/> is
    /// false, a close button at its corner.
    /// </summary>
    public Node Card(float height, string titleEntry, out TextComponent titleText, out ExButton? closeButton, Node[] body, bool close = true, string panel = "panel_popup", string ribbon = "ribbon_title", float width = CARD_WIDTH)
    {
        titleText = BoldText(titleEntry, 78f, Color.White);
        var children = new List<Node>
        {
            UiBuild.RectNode("Panel", Vector2.Zero, Vector2.One) with { Components = [new Image { Sprite = UiSprite(panel), ImageType = Image.Type.Sliced }] },
            UiBuild.CentredNode("Ribbon", new Vector2(0.5f, 1f), new Vector2(0f, -18f), new Vector2(width * 0.86f, RIBBON_HEIGHT)) with
            {
                Components = [UiBuild.ImageOf(UiSprite(ribbon), Color.White, sliced: true)],
                // The ribbon's band takes its upper two thirds; the tails hang below.
                Children = [UiBuild.RectNode("Title", new Vector2(0.12f, 0.38f), new Vector2(0.88f, 0.9f)) with { Components = [titleText] }],
            },
        };
        children.AddRange(body);
        closeButton = null;
        if (close)
        {
            children.Add(UiBuild.CentredNode("Close", Vector2.One, new Vector2(-24f, -28f), new Vector2(130f, 130f)) with
            {
                Components = [new Image { Sprite = UiSprite("button_close") }, closeButton = Button()],
            });
        }
        return UiBuild.CentredNode("Content", new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(width, height)) with { Children = [.. children] };
    }

    /// <summary>A chunky nine-slice button with a bold label, an entry of the string table (and an icon left of it when given).</summary>
    public Node TextButton(string name, string sprite, Vector2 anchor, Vector2 position, Vector2 size, string labelEntry, float fontSize, out ExButton button, out TextComponent text, Sprite? icon = null, string? format = null)
    {
        text = BoldText(labelEntry, fontSize, BUTTON_TEXT, format);
        var children = new List<Node>();
        // The face sits above the button's darker base: the label is centred on the face.
        var face = UiBuild.RectNode("Label", Vector2.Zero, Vector2.One, new Vector2(24f, 14f), new Vector2(-24f, 0f));
        if (icon is not null)
        {
            children.Add(UiBuild.CentredNode("Icon", new Vector2(0f, 0.5f), new Vector2(28f + size.Y * 0.34f, 5f), new Vector2(size.Y * 0.62f, size.Y * 0.62f)) with
            {
                Components = [UiBuild.ImageOf(icon, Color.White)],
            });
            face = face with { OffsetMin = new Vector2(40f + size.Y * 0.62f, 14f) };
        }
        children.Add(face with { Components = [text] });
        return UiBuild.CentredNode(name, anchor, position, size) with
        {
            Components = [new Image { Sprite = UiSprite(sprite), ImageType = Image.Type.Sliced }, button = Button()],
            Children = [.. children],
        };
    }

    /// <summary>A centred label in the bold face (numbers set at run time), so they are bold too.</summary>
    public static TextComponent Bold(string text, float size, Color color) => InBoldFace(UiBuild.TextOf(text, size, color));

    /// <summary>A centred label in the bold face (titles, buttons) showing an entry of the string table.</summary>
    public static LocalizationText BoldText(string entry, float size, Color color, string? format = null) => InBoldFace(UiBuild.LocalizedTextOf(entry, size, color, format: format));

    /// <summary>The label in the bold face.</summary>
    public static T InBoldFace<T>(T label) where T : TextComponent
    {
        label.Font = FontAsset.Default?.BoldFace ?? FontAsset.Default;
        return label;
    }

    /// <summary>A button that presses with the shared transition.</summary>
    public ExButton Button() => new() { currentMode = ExSelectable.Mode.Extension, customTransition = Press };

    /// <summary>A label stretched between two anchors, inset by the offsets, showing an entry of the string table (inside <paramref name="format"/> markup when given).</summary>
    public static Node Label(string name, Vector2 anchorMin, Vector2 anchorMax, string entry, float size, Color color, out TextComponent label, Vector2 offsetMin = default, Vector2 offsetMax = default, string? format = null)
    {
        label = UiBuild.LocalizedTextOf(entry, size, color, format: format);
        label.WordWrap = true;
        return UiBuild.RectNode(name, anchorMin, anchorMax, offsetMin, offsetMax) with { Components = [label] };
    }

    /// <summary>A picture of <paramref name="size"/> at <paramref name="position"/> from <paramref name="anchor"/>.</summary>
    public static Node Picture(string name, Sprite? sprite, Vector2 anchor, Vector2 position, Vector2 size) =>
        UiBuild.CentredNode(name, anchor, position, size) with { Components = [UiBuild.ImageOf(sprite, Color.White)] };
}
