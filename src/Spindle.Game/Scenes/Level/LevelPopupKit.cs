using System.Numerics;
using Panecraft;
using Spindle.Game.Core.AudioSystem;
using Spindle.Host.Assets;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Spindle.Host.UI.Text;
using Stagewise.Components;
using Stagewise.Elements;

namespace Spindle.Game.Scenes.Level;

/// <summary>
/// The pieces the in-level popups are built from: a dimmed screen canvas that fades in while its card
/// pops, the cream card with its title ribbon, chunky buttons that press and spring back, labels and
/// pictures from the UI and HUD atlases.
/// </summary>
public sealed class LevelPopupKit
{
    public const float CARD_WIDTH = 920f;
    public const float BUTTON_HEIGHT = 150f;
    public const float SHOW_SECONDS = 0.2f;
    public const float POP_SECONDS = 0.3f;
    public const float HIDE_SECONDS = 0.15f;
    public const float RIBBON_HEIGHT = 190f;
    public const float TITLE_SIZE = 78f;

    public static readonly Color INK = new(0.33f, 0.2f, 0.42f);
    public static readonly Color SOFT_INK = new(0.33f, 0.2f, 0.42f, 0.75f);
    public static readonly Color DIM = new(0.12f, 0.06f, 0.2f, 0.66f);

    public LevelPopupKit(AudioCue? click)
    {
        Ui = SpriteAtlas.Load("Art/ui");
        Hud = SpriteAtlas.Load("Art/hud");
        Fx = SpriteAtlas.Load("Art/fx");
        Press = DataAsset.Create<SimpleButtonTransitions>("Level Popup Press");
        Press.speedIn = 1.6f;
        Press.speedOut = 0.9f;
        Press.highlightScale = 0.88f;
        Press.audioClick = click;
        // "<sprite=0>" in a price is the coin.
        Coins = DataAsset.Create<TextSpriteAsset>("Coin Text Sprites");
        if (UiSprite("coin") is { } coin)
            Coins.Sprites = [coin];
    }

    public SpriteAtlas? Ui { get; }

    public SpriteAtlas? Hud { get; }

    public SpriteAtlas? Fx { get; }

    /// <summary>The press every button shares: it shrinks, clicks and springs back.</summary>
    public SimpleButtonTransitions Press { get; }

    /// <summary>The inline sprites of prices: 0 is the coin.</summary>
    public TextSpriteAsset Coins { get; }

    public Sprite? UiSprite(string name) => Ui?.GetSprite(name);

    public Sprite? HudSprite(string name) => Hud?.GetSprite(name);

    public Sprite? FxSprite(string name) => Fx?.GetSprite(name);

    /// <summary>
    /// A popup's root: the screen canvas with <paramref name="view"/>, a fade of the whole popup and the pop of
    /// <paramref name="card"/> (both bound to <paramref name="element"/>), over a dim that takes every tap.
    /// </summary>
    public static Node Root(string name, StagewiseUICanvas view, UIFlowElement element, Node card, out BubbleUIAnimation pop)
    {
        view.element = element;
        pop = new BubbleUIAnimation { element = element, ignoreTimeScale = true, durationShow = POP_SECONDS, durationHide = HIDE_SECONDS };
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
            ],
            Children = [Dim(), card],
        };
    }

    /// <summary>The dim over the level: it takes every tap meant for what lies under the popup.</summary>
    public static Node Dim() => UiBuild.RectNode("Dim", Vector2.Zero, Vector2.One) with { Components = [new Image { Color = DIM }] };

    /// <summary>
    /// The card: a cream panel of <paramref name="height"/> a little above the middle, its title on a ribbon across
    /// the top edge and, when <paramref name="close"/>, a close button at its corner.
    /// </summary>
    public Node Card(float height, string title, out TextComponent titleText, out ExButton? closeButton, Node[] body, bool close = false, string ribbon = "ribbon_title", SpriteAtlas? ribbonAtlas = null)
    {
        titleText = Bold(title, TITLE_SIZE, Color.White);
        var children = new List<Node>
        {
            UiBuild.RectNode("Panel", Vector2.Zero, Vector2.One) with { Components = [new Image { Sprite = UiSprite("panel_popup"), ImageType = Image.Type.Sliced }] },
            Ribbon(ribbon, ribbonAtlas, titleText),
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
        return UiBuild.CentredNode("Content", new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(CARD_WIDTH, height)) with { Children = [.. children] };
    }

    /// <summary>The title ribbon across a card's top edge; its band takes the upper two thirds, the tails hang below.</summary>
    public Node Ribbon(string sprite, SpriteAtlas? atlas, TextComponent title) =>
        UiBuild.CentredNode("Ribbon", new Vector2(0.5f, 1f), new Vector2(0f, -18f), new Vector2(CARD_WIDTH * 0.86f, RIBBON_HEIGHT)) with
        {
            Components = [UiBuild.ImageOf((atlas ?? Ui)?.GetSprite(sprite), Color.White, sliced: true)],
            Children = [UiBuild.RectNode("Title", new Vector2(0.12f, 0.38f), new Vector2(0.88f, 0.9f)) with { Components = [title] }],
        };

    /// <summary>A chunky nine-slice button with a bold label (and an icon left of it when given).</summary>
    public Node TextButton(string name, string sprite, Vector2 anchor, Vector2 position, Vector2 size, string label, float fontSize, out ExButton button, out TextComponent text, Sprite? icon = null)
    {
        text = Bold(label, fontSize, Color.White);
        text.SpriteAsset = Coins;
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

    /// <summary>A button that presses with the shared transition.</summary>
    public ExButton Button() => new() { currentMode = ExSelectable.Mode.Extension, customTransition = Press };

    /// <summary>A label stretched between two anchors, inset by the offsets, wrapping.</summary>
    public static Node Label(string name, Vector2 anchorMin, Vector2 anchorMax, string text, float size, Color color, out TextComponent label, Vector2 offsetMin = default, Vector2 offsetMax = default)
    {
        label = UiBuild.TextOf(text, size, color);
        label.WordWrap = true;
        return UiBuild.RectNode(name, anchorMin, anchorMax, offsetMin, offsetMax) with { Components = [label] };
    }

    /// <summary>A picture of <paramref name="size"/> at <paramref name="position"/> from <paramref name="anchor"/>.</summary>
    public static Node Picture(string name, Sprite? sprite, Vector2 anchor, Vector2 position, Vector2 size) =>
        UiBuild.CentredNode(name, anchor, position, size) with { Components = [UiBuild.ImageOf(sprite, Color.White)] };

    /// <summary>A label in the shipped font's bold face, which stays bold whatever text it is given later.</summary>
    public static TextComponent Bold(string text, float size, Color color)
    {
        var label = UiBuild.TextOf(text, size, color);
        label.Font = FontAsset.Default?.BoldFace ?? FontAsset.Default;
        return label;
    }

    /// <summary>A label aligned to its left edge.</summary>
    public static TextComponent Left(TextComponent text)
    {
        text.HorizontalAlignment = HorizontalTextAlignment.Left;
        return text;
    }

    /// <summary>A label that wraps within its rectangle.</summary>
    public static TextComponent Wrapped(TextComponent text)
    {
        text.WordWrap = true;
        return text;
    }
}
