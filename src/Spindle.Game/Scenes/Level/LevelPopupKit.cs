using System.Numerics;
using Panecraft;
using Spindle.Game.Core.LocalizationCustomScripts;
using Spindle.Game.Scenes.Popups;
using Spindle.Host.Assets;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI.Text;

namespace Spindle.Game.Scenes.Level;

/// <summary>
/// What the HUD and the in-level popups add to the shared popups' pieces: the HUD and effects atlases, and
/// buttons whose labels show the coin inline ("&lt;sprite=0&gt;").
/// </summary>
public sealed class LevelPopupKit
{
    public LevelPopupKit(PopupKit shared)
    {
        Shared = shared;
        Hud = SpriteAtlas.Load("Art/hud");
        Fx = SpriteAtlas.Load("Art/fx");
        Coins = DataAsset.Create<TextSpriteAsset>("Coin Text Sprites");
        if (shared.UiSprite("coin") is { } coin)
            Coins.Sprites = [coin];
    }

    /// <summary>The shared popups' kit: card, ribbon, buttons, labels, the press every button shares.</summary>
    public PopupKit Shared { get; }

    public SpriteAtlas? Hud { get; }

    public SpriteAtlas? Fx { get; }

    /// <summary>The inline sprites of prices: 0 is the coin.</summary>
    public TextSpriteAsset Coins { get; }

    public Sprite? UiSprite(string name) => Shared.UiSprite(name);

    public Sprite? HudSprite(string name) => Hud?.GetSprite(name);

    public Sprite? FxSprite(string name) => Fx?.GetSprite(name);

    /// <summary>A shared-kit button whose label, an entry of the string table with its <paramref name="arguments"/>, may show the coin with "&lt;sprite=0&gt;".</summary>
    public Node PriceButton(string name, string sprite, Vector2 anchor, Vector2 position, Vector2 size, string labelEntry, object[] arguments, float fontSize, out ExButton button, out TextComponent text, Sprite? icon = null)
    {
        var node = Shared.TextButton(name, sprite, anchor, position, size, labelEntry, fontSize, out button, out text, icon);
        GameText.Show(text, labelEntry, arguments);
        text.SpriteAsset = Coins;
        return node;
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
