/*
 * Assembles in code the canvas that ToastManager runs on and the template it clones when its pool
 * is empty. Build wires the manager while the canvas object is inactive, then activates it.
 * Template links text, fade group and animation, so a finished animation can hand its toast back.
 */
using System.Numerics;
using Spindle.Game.Core.AudioSystem;
using Spindle.Game.Scenes;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI;

namespace Spindle.Game.UI.Toast;

/// <summary>The toast canvas over every screen, with its toast template: a plum pill that grows in, rises and fades.</summary>
public static class ToastCanvas
{
    public const string NAME = "Toasts";
    public const float WIDTH = 820f;
    /// <summary>Room above and below the text inside the pill.</summary>
    public const float PADDING = 64f;

    public static ToastManager Build(AudioCue? notEnough)
    {
        var go = GameObject.CreateUI(NAME);
        go.SetActive(false);
        go.AddComponent<Canvas>().SortingOrder = SortingOrders.TOASTS;
        go.AddComponent<CanvasScaler>();
        GameObject.DontDestroyOnLoad(go);
        var manager = go.AddComponent<ToastManager>();
        manager.notEnoughCue = notEnough;
        manager.dynamicTextTemplate = Template();
        // The manager's Awake reads the scaler, registers the instance and hides the canvas again
        // until a toast is shown.
        go.SetActive(true);
        return manager;
    }

    private static ToastDynamicText Template()
    {
        var template = GameObject.CreateTemplate("Toast", ui: true);
        var rect = template.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.62f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        // With equal anchors this is the pill's real size; a frame after SetText the height
        // becomes PADDING plus the text's.
        rect.SizeDelta = new Vector2(WIDTH, 120f);
        UiBuild.Image(rect, SpriteAtlas.Load("Art/store")?.GetSprite("toast_panel"), Color.White, sliced: true);
        var group = template.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        // Side margins of 44 leave 732 of the 820 width for wrapping.
        var text = UiBuild.Text(UiBuild.Rect("Text", rect, Vector2.Zero, Vector2.One, new Vector2(44f, PADDING / 2f), new Vector2(-44f, -PADDING / 2f - 6f)), string.Empty, 48f, Color.White);
        text.WordWrap = true;
        var toast = template.AddComponent<ToastDynamicText>();
        toast.text = text;
        toast.offsetHeight = PADDING;
        var animation = template.AddComponent<ToastAnimation>();
        animation.group = group;
        animation.toast = toast;
        return toast;
    }
}
