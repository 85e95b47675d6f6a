/*
 * Builds and runs one full-screen ad window. Open lays out the canvas and returns the component;
 * the caller then assigns Clicked, Rewarded and Closed, which are still null during Open. For a
 * rewarded ad, Update counts Remaining down and grants once; for an interstitial it does nothing.
 * Close ends the ad and ignores repeats. The granted and closed flags order the callbacks: this
 * class raises Rewarded at most once, and not after Closed.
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
/// The simulated network's full-screen ad: a window-filling card labelled "TEST AD" with a close
/// button, above everything the game draws. A rewarded ad counts down on real time and grants only
/// when the count has run out; closing it earlier grants nothing.
/// </summary>
public sealed class TestAdOverlay : Component
{
    public const string LABEL = "TEST AD";
    public const string NAME = "Test Ad";
    /// <summary>Above the game's canvases and the input shield: the network's own window.</summary>
    public const string REWARD_EARNED = "Reward earned!";
    public const string KEEP_WATCHING = "Watch to the end for a reward";

    private static readonly Color ink = new(0.36f, 0.22f, 0.45f);
    private static readonly Color softInk = new(0.36f, 0.22f, 0.45f, 0.7f);
    /// <summary>
    /// Texts for 0 to 99, built once so that the countdown creates no new string when the number
    /// changes.
    /// </summary>
    private static readonly string[] secondTexts = BuildSecondTexts(100);

    public Action? Clicked;
    public Action? Rewarded;
    public Action? Closed;

    private TextComponent? countdownText;
    private TextComponent? statusText;
    private Image? tick;
    /// <summary>
    /// Starts at -1, which no clamped value can equal, so the first ShowSeconds call writes its
    /// text.
    /// </summary>
    private int shownSeconds = -1;
    private bool granted;
    private bool closed;

    public bool IsRewarded { get; private set; }

    /// <summary>Real seconds left before a rewarded ad grants; 0 once granted.</summary>
    public float Remaining { get; private set; }

    public bool Granted => granted;

    public RectTransform? CloseButton { get; private set; }

    public RectTransform? Card { get; private set; }

    /// <summary>Puts an ad on screen; <paramref name="seconds"/> is the rewarded countdown.</summary>
    public static TestAdOverlay Open(bool rewarded, float seconds, string network)
    {
        var ads = SpriteAtlas.Load("Art/ads");
        var ui = SpriteAtlas.Load("Art/ui");

        var go = AdvertisingSetup.OverlayCanvas(NAME, SortingOrders.SIMULATED_AD);
        var overlay = go.AddComponent<TestAdOverlay>();
        overlay.IsRewarded = rewarded;
        // A negative countdown becomes 0; a rewarded ad opened with 0 grants on its first Update,
        // not inside Open, so the caller has time to assign Rewarded.
        overlay.Remaining = rewarded ? Math.Max(seconds, 0f) : 0f;

        // The backdrop takes every tap that misses the card and the button, so none reaches the game.
        var backdrop = UiBuild.Image(UiBuild.Stretch("Backdrop", go.Transform), ads?.GetSprite("ad_background"), Color.White);
        backdrop.RaycastTarget = true;

        var card = UiBuild.Rect("Card", go.Transform, new Vector2(0.08f, 0.24f), new Vector2(0.92f, 0.76f));
        UiBuild.Image(card, ads?.GetSprite("ad_card"), Color.White, sliced: true).RaycastTarget = true;
        // The tap handler sits on the card alone: taps on the backdrop are swallowed without
        // counting as clicks.
        card.GameObject.AddComponent<AdTap>().Tapped = overlay.Click;
        overlay.Card = card;

        UiBuild.Text(UiBuild.Rect("Label", card, new Vector2(0f, 0.7f), new Vector2(1f, 0.92f)), $"<b>{LABEL}</b>", 150f, ink);
        var kind = rewarded ? "Rewarded video" : "Interstitial";
        UiBuild.Text(UiBuild.Rect("Kind", card, new Vector2(0f, 0.6f), new Vector2(1f, 0.7f)), kind, 64f, softInk);
        UiBuild.Image(UiBuild.Rect("Mascot", card, new Vector2(0.5f, 0.4f), new Vector2(0.5f, 0.4f), new Vector2(-190f, -190f), new Vector2(190f, 190f)), ui?.GetSprite("mascot"), Color.White);
        UiBuild.Text(UiBuild.Rect("Network", card, new Vector2(0f, 0.06f), new Vector2(1f, 0.16f)), $"served by {network}", 48f, softInk);
        if (rewarded)
            overlay.statusText = UiBuild.Text(UiBuild.Rect("Status", card, new Vector2(0.06f, 0.16f), new Vector2(0.94f, 0.24f)), KEEP_WATCHING, 46f, ink);

        // Both anchors are the same corner, so the offsets alone give the size: from -200 to -40
        // is a square of 160 units, 40 in from each edge. It hangs from the canvas, not the card,
        // so a tap on it is not an ad click.
        var close = UiBuild.Rect("Close", go.Transform, Vector2.One, Vector2.One, new Vector2(-200f, -200f), new Vector2(-40f, -40f));
        UiBuild.Image(close, ads?.GetSprite("ad_close"), Color.White).RaycastTarget = true;
        close.GameObject.AddComponent<AdTap>().Tapped = overlay.Close;
        overlay.CloseButton = close;

        // Only rewarded ads get these parts, which is why Update and ShowSeconds test the fields
        // for null.
        if (rewarded)
        {
            var badge = UiBuild.Rect("Countdown", go.Transform, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(40f, -200f), new Vector2(200f, -40f));
            UiBuild.Image(badge, ads?.GetSprite("ad_countdown"), Color.White);
            overlay.countdownText = UiBuild.Text(UiBuild.Stretch("Seconds", badge), string.Empty, 72f, Color.White);
            overlay.tick = UiBuild.Image(UiBuild.Rect("Tick", badge, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-44f, -44f), new Vector2(44f, 44f)), ui?.GetSprite("icon_tick"), Color.White);
            overlay.tick.Enabled = false;
            // Must follow the assignment of countdownText, since ShowSeconds returns early while
            // that is null.
            overlay.ShowSeconds();
        }
        // Activated last, when the layout, tap handlers and countdown are in place.
        go.SetActive(true);
        return overlay;
    }

    /// <summary>The player closes the ad (the close button).</summary>
    public void Close()
    {
        if (closed)
            return;
        // Set before Closed is raised, so a second tap, or a handler that calls Close again, does
        // not report the close twice.
        closed = true;
        GameObject.Destroy(GameObject);
        Closed?.Invoke();
    }

    /// <summary>The player taps the ad itself.</summary>
    public void Click() => Clicked?.Invoke();

    protected override void Update()
    {
        // The closed test keeps an ad that was closed early from granting, even if Update still
        // runs after Destroy was called.
        if (!IsRewarded || granted || closed)
            return;
        // Unscaled time, so the countdown goes on while the game's own time is slowed or stopped.
        Remaining -= Time.UnscaledDeltaTime;
        if (Remaining > 0f)
        {
            ShowSeconds();
            return;
        }
        Remaining = 0f;
        // Set before Rewarded is raised, and tested at the top of Update, so the reward comes
        // once. The ad stays open until the player closes it.
        granted = true;
        if (countdownText is not null)
            countdownText.Text = string.Empty;
        if (tick is not null)
            tick.Enabled = true;
        if (statusText is not null)
            statusText.Text = REWARD_EARNED;
        Rewarded?.Invoke();
    }

    private void ShowSeconds()
    {
        // Rounds up, so 4.2 seconds left shows 5 and 0.3 shows 1; the number does not reach 0
        // while time remains. Longer countdowns are capped by the table: 250 shows 99 until 98 or
        // less is left.
        var seconds = Math.Clamp((int)MathF.Ceiling(Remaining), 0, secondTexts.Length - 1);
        // Update calls this each frame; the text is touched only when the whole number changes.
        if (seconds == shownSeconds || countdownText is null)
            return;
        shownSeconds = seconds;
        countdownText.Text = secondTexts[seconds];
    }

    private static string[] BuildSecondTexts(int count)
    {
        var texts = new string[count];
        for (var i = 0; i < count; i++)
            texts[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return texts;
    }
}
