/*
 * Builds one settings card that serves two situations, with a version label and an inactive home
 * button in almost the same place for the view to choose between. Row makes each switch, taking a
 * button of the right kind from Build and filling in the fields that are common to them. Buttons
 * are caught while the tree is described; their GameObjects and the card's transform are read only
 * after BuildTemplate.
 */
using System.Numerics;
using Panecraft;
using Spindle.Game.Core.AudioSystem;
using Spindle.Game.Core.ScriptableArchitecture;
using Spindle.Game.Elements;
using Spindle.Game.UI.Setting;
using Spindle.Host.Mathematics;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Spindle.Host.UI.Text;

namespace Spindle.Game.Scenes.Popups;

/// <summary>
/// The settings popup's template: three switch rows (music, sound, vibration), the privacy and terms
/// buttons, and the version, whose place the pause form gives to a home button.
/// </summary>
public static class SettingPopupTemplate
{
    /// <summary>
    /// Names of the row nodes, not the text shown; that comes from the localisation entry passed
    /// beside each.
    /// </summary>
    public const string MUSIC = "Music";
    public const string SOUND = "Sound";
    public const string VIBRATION = "Vibration";
    public const float CARD_HEIGHT = 1110f;
    /// <summary>
    /// Rows are centred 190 apart (-235, -425, -615), so a height of 170 leaves 20 between them.
    /// </summary>
    public const float ROW_HEIGHT = 170f;

    /// <summary>
    /// Either volume channel may be null; it is handed to its row's button unchecked.
    /// </summary>
    public static GameObject Build(PopupKit kit, PopupSettingElement element, ScriptableEventFloat? musicVolume, ScriptableEventFloat? sfxVolume)
    {
        var view = new PopupSettingView();
        TextComponent version;
        ExButton policy, terms, home, versionButton;
        // Despite its name, changeSFXVolume carries whichever channel the row controls: the music
        // row puts musicVolume in it. prefKey has to match that channel. Home starts inactive and
        // is centred at -980, over the version at -975, so only one of them should be active at a
        // time.
        var card = kit.Card(CARD_HEIGHT, PopupSettingView.TITLE_ENTRY, out var title, out var close,
        [
            Row(kit, MUSIC, "settings_music", -235f, "music", new SettingAudioButton { prefKey = AudioManager.MUSIC_VOLUME, changeSFXVolume = musicVolume }),
            Row(kit, SOUND, "settings_sound", -425f, "sound", new SettingAudioButton { prefKey = AudioManager.SFX_VOLUME, changeSFXVolume = sfxVolume }),
            Row(kit, VIBRATION, "settings_vibration", -615f, "vibration", new VibrationButton()),
            kit.TextButton("Privacy", "button_blue", new Vector2(0.5f, 1f), new Vector2(-195f, -800f), new Vector2(360f, 130f), "settings_privacy", 50f, out policy, out _),
            kit.TextButton("Terms", "button_blue", new Vector2(0.5f, 1f), new Vector2(195f, -800f), new Vector2(360f, 130f), "settings_terms", 50f, out terms, out _),
            kit.TextButton("Home", "button_orange", new Vector2(0.5f, 1f), new Vector2(0f, -980f), new Vector2(560f, PopupKit.BUTTON_HEIGHT), "settings_home", 62f, out home, out _, kit.PopupSprite("icon_home")) with { Active = false },
            UiBuild.CentredNode("Version", new Vector2(0.5f, 1f), new Vector2(0f, -975f), new Vector2(360f, 110f)) with
            {
                Components =
                [
                    version = UiBuild.LocalizedTextOf(PopupSettingView.VERSION_ENTRY, 46f, PopupKit.SOFT_INK),
                    // Every tap counts toward the ten-tap gesture: no press animation, no click interval.
                    versionButton = new ExButton { transition = Selectable.Transition.None, timeIntervalBetweenEachClick = 0f },
                ],
            },
        ]);
        // The version node has no image, so its text has to receive the taps for the button beside
        // it.
        version.RaycastTarget = true;
        var root = PopupKit.Root("PopupSetting", view, element, card, out var pop).BuildTemplate();
        pop.view = card.BuiltTransform;
        view.title = title;
        view.version = version;
        // The home and version buttons are stored as GameObjects, which lets the view switch them
        // on and off as a whole; the others are stored as button components.
        view.goHomeButton = home.GameObject;
        view.versionButton = versionButton.GameObject;
        view.policyButton = policy;
        view.termsButton = terms;
        view.closeButton = close;
        return root;
    }

    /// <summary>One switch: the whole row is the button; its badge and toggle show the setting.</summary>
    private static Node Row(PopupKit kit, string label, string entry, float y, string icon, SwitchSpriteButton button)
    {
        // Badge and toggle ignore raycasts, so a tap on either one reaches the row's own button.
        var badge = new Image { Sprite = kit.PopupSprite($"switch_{icon}_on"), RaycastTarget = false };
        // Badge and toggle both begin with their "on" pictures; the button holds references to
        // them and to both badge sprites, so it can show the real setting.
        var toggle = new ExToggleImage { activeSprite = kit.UiSprite("toggle_on"), inactiveSprite = kit.UiSprite("toggle_off"), Sprite = kit.UiSprite("toggle_on"), RaycastTarget = false };
        // Sets only what the rows have in common; anything specific to audio or vibration was set
        // by the caller before the button came in.
        button.currentMode = ExSelectable.Mode.Extension;
        button.customTransition = kit.Press;
        button.graphic = badge;
        button.toggleImage = toggle;
        button.enableSprite = kit.PopupSprite($"switch_{icon}_on");
        button.disableSprite = kit.PopupSprite($"switch_{icon}_off");
        var text = UiBuild.LocalizedTextOf(entry, 60f, PopupKit.INK, format: UiBuild.BOLD);
        text.HorizontalAlignment = HorizontalTextAlignment.Left;
        // The label stops 220 short of the right edge, clear of the toggle, whose left side is 115
        // + 82.5 = 197.5 from that edge.
        return UiBuild.CentredNode(label, new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(780f, ROW_HEIGHT)) with
        {
            Components = [new Image { Sprite = kit.UiSprite("list_row"), ImageType = Image.Type.Sliced }, button],
            Children =
            [
                UiBuild.CentredNode("Badge", new Vector2(0f, 0.5f), new Vector2(100f, 4f), new Vector2(128f, 128f)) with { Components = [badge] },
                UiBuild.RectNode("Label", Vector2.Zero, Vector2.One, new Vector2(190f, 0f), new Vector2(-220f, 0f)) with { Components = [text] },
                UiBuild.CentredNode("Toggle", new Vector2(1f, 0.5f), new Vector2(-115f, 2f), new Vector2(165f, 88f)) with { Components = [toggle] },
            ],
        };
    }
}
