using System.Numerics;
using Panecraft;
using Spindle.Game.Core.ScriptableArchitecture;
using Spindle.Game.Elements;
using Spindle.Host.Mathematics;
using Spindle.Host.Routines;
using Spindle.Host.Scenes;
using Spindle.Host.Tweening;
using Spindle.Host.UI;
using Stagewise.Components;

namespace Spindle.Game.UI.Shop;

/// <summary>
/// The shop: the store's products as purchase buttons, shown as the main menu's Shop tab (sliding in from
/// the left under the toolbar) or as a popup over any screen (fading in on a dark backdrop, with a back
/// button). The layout's name becomes the shop type that purchases started here carry.
/// </summary>
public sealed class PopupShopView : StagewiseUICanvasWithAnimation
{
    public const float SHOW_TIME = 0.15f;
    public const float POPUP_HIDE_TIME = 0.1f;
    public static readonly Vector2 TAB_SCROLL_OFFSET = new(0f, 340f);
    public static readonly Color POPUP_BACKGROUND = new(0f, 0f, 0f, 0.97f);

    public RectTransform? rectView;
    public StringVariable? typeShop;
    public CanvasGroup? canvasGroup;
    public Image? background;
    public RectTransform? scrollTransform;
    public GameObject? root;
    public GameObject? backButton;
    public Canvas? backgroundCanvas;
    public PopupShopElement.Layout layout;

    protected override void Awake()
    {
        base.Awake();
        // The back button closes this shop: wired here, as a copy of the template starts without listeners.
        backButton?.GetComponent<ExButton>()?.OnClick.AddListener(ReleaseCanvas);
    }

    public override void OnActiveWithData(object? data)
    {
        if (data is PopupShopElement.Layout value)
            layout = value;
        SetLayout();
    }

    public void SetLayout()
    {
        typeShop?.SetValue(layout.ToString());
        var popup = layout == PopupShopElement.Layout.Popup;
        if (rectView is not null)
        {
            rectView.AnchorMin = popup ? Vector2.Zero : new Vector2(-1f, 0f);
            rectView.AnchorMax = popup ? Vector2.One : new Vector2(0f, 1f);
        }
        if (canvasGroup is not null)
            canvasGroup.Alpha = popup ? 0f : 1f;
        if (scrollTransform is not null)
            scrollTransform.OffsetMin = popup ? Vector2.Zero : TAB_SCROLL_OFFSET;
        if (background is not null)
            background.Color = popup ? POPUP_BACKGROUND : Color.White;
        backButton?.SetActive(popup);
        if (backgroundCanvas is not null)
            backgroundCanvas.OverrideSorting = !popup;
        root?.SetActive(true);
    }

    protected override void OnShow() => OnShowAsync().Forget();

    protected override void OnHide() => OnHideAsync().Forget();

    private async HostTask OnShowAsync()
    {
        if (layout == PopupShopElement.Layout.Popup)
        {
            if (canvasGroup is { } group)
                await Fade(group, 1f, SHOW_TIME);
        }
        else if (rectView is { } view)
        {
            _ = view.TweenAnchorMin(Vector2.Zero, SHOW_TIME);
            await view.TweenAnchorMax(Vector2.One, SHOW_TIME);
        }
        if (IsAlive)
            OnShowCompleted();
    }

    private async HostTask OnHideAsync()
    {
        if (layout == PopupShopElement.Layout.Popup)
        {
            if (canvasGroup is { } group)
                await Fade(group, 0f, POPUP_HIDE_TIME);
        }
        else if (rectView is { } view)
        {
            _ = view.TweenAnchorMin(new Vector2(-1f, 0f), SHOW_TIME);
            await view.TweenAnchorMax(new Vector2(0f, 1f), SHOW_TIME);
        }
        OnHideCompleted();
    }

    private static FloatTweener Fade(CanvasGroup group, float alpha, float duration) =>
        Tweens.To(() => group.Alpha, value => group.Alpha = value, alpha, duration).SetTarget(group);
}
