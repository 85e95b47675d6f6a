/*
 * Shows one short message at a time on an overlay canvas of its own. Create builds the whole
 * hierarchy with the pill hidden, Show fills in the text and starts the countdown, and Update
 * fades the pill and hides it again. The pill's active flag is the only record of whether a toast
 * is showing.
 */
using System.Numerics;
using Spindle.Game.Scenes;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Spindle.Host.UI.Text;
using Time = Spindle.Host.Timing.Time;

namespace Spindle.Game.Advertising.Simulation;

/// <summary>
/// The desktop's stand-in for the phone's own short toast: a dark pill of text low over the window for
/// two seconds of real time, drawn above everything and apart from the game's own toasts.
/// </summary>
public sealed class ScreenToast : Component, IPhoneToast
{
    public const string NAME = "Phone Toast";
    /// <summary>The phone's short toast duration.</summary>
    public const float SHOW_SECONDS = 2f;
    public const float FADE_SECONDS = 0.25f;

    private CanvasGroup? group;
    private TextComponent? label;
    private GameObject? pill;
    /// <summary>
    /// Seconds until the pill is hidden; meaningful only while it is showing.
    /// </summary>
    private float left;

    public bool IsShowing => pill is { ActiveSelf: true };

    public string Text => label?.Text ?? string.Empty;

    public static ScreenToast Create()
    {
        var go = AdvertisingSetup.OverlayCanvas(NAME, SortingOrders.PHONE_TOAST);
        var toast = go.AddComponent<ScreenToast>();

        var rect = UiBuild.Rect("Pill", go.Transform, new Vector2(0.5f, 0.12f), new Vector2(0.5f, 0.12f), new Vector2(-360f, -66f), new Vector2(360f, 66f));
        toast.group = rect.GameObject.AddComponent<CanvasGroup>();
        // Lets taps pass through the pill to whatever lies under it.
        toast.group.BlocksRaycasts = false;
        UiBuild.Image(rect, SpriteAtlas.Load("Art/ads")?.GetSprite("toast_phone"), Color.White, sliced: true);
        toast.label = UiBuild.Text(UiBuild.Rect("Text", rect, Vector2.Zero, Vector2.One, new Vector2(40f, 0f), new Vector2(-40f, 0f)), string.Empty, 54f, Color.White);
        toast.pill = rect.GameObject;
        toast.pill.SetActive(false);
        go.SetActive(true);
        return toast;
    }

    public void Show(string text)
    {
        // The parts are set only by Create, so a component added any other way ignores the call.
        if (label is null || pill is null || group is null)
            return;
        label.Text = text;
        // A call during a showing toast replaces its text and restarts the full time; nothing is
        // queued.
        left = SHOW_SECONDS;
        group.Alpha = 1f;
        pill.SetActive(true);
    }

    protected override void Update()
    {
        if (!IsShowing || group is null)
            return;
        left -= Time.UnscaledDeltaTime;
        if (left <= 0f)
        {
            pill!.SetActive(false);
            return;
        }
        // Opaque until the last FADE_SECONDS, then linear: with 0.1 s left, alpha is 0.1 / 0.25 =
        // 0.4.
        group.Alpha = left < FADE_SECONDS ? left / FADE_SECONDS : 1f;
    }
}
