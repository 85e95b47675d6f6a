using System.Numerics;
using Spindle.Game.Scenes;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI;

namespace Spindle.Game.Advertising.Simulation;

/// <summary>
/// The simulated network's bottom banner: a knitted strip labelled "TEST BANNER" across the bottom of the
/// screen, as tall as the banner the network loaded, over the game's screens. A tap on it is a click.
/// </summary>
public sealed class TestBannerView : Component
{
    public const string LABEL = "TEST BANNER";
    public const string NAME = "Test Banner";

    /// <summary>The strip art's amber hem, in canvas units, above the fabric the texts sit on.</summary>
    private const float HEM = 34f;
    private const string BALL_LEFT = "wool_02";
    private const string BALL_RIGHT = "wool_09";

    private static readonly Color ink = new(1f, 0.96f, 0.9f);
    private static readonly Color softInk = new(1f, 0.96f, 0.9f, 0.75f);

    public Action? Clicked;

    private RectTransform? strip;
    private Image? background;

    /// <summary>The banner's height in screen pixels, as it was loaded.</summary>
    public int HeightPixels { get; private set; }

    public bool IsShowing => GameObject.ActiveSelf;

    public RectTransform? Strip => strip;

    /// <summary>A hidden banner, kept across scenes.</summary>
    public static TestBannerView Create(string network)
    {
        var ads = SpriteAtlas.Load("Art/ads");
        var wool = SpriteAtlas.Load("Art/wool");
        TestBannerView view;
        Image backdrop;
        AdTap tap;
        var strip = UiBuild.RectNode("Strip", Vector2.Zero, new Vector2(1f, 0f)) with
        {
            Components = [backdrop = UiBuild.ImageOf(null, new Color(0f, 0f, 0f, 0f)), tap = new AdTap()],
            Children =
            [
                UiBuild.RectNode("Art", Vector2.Zero, Vector2.One) with { Components = [UiBuild.ImageOf(ads?.GetSprite("banner_strip"), Color.White, sliced: true)] },
                // The texts and a yarn ball at either end sit on the fabric under the hem, whatever the banner's height.
                UiBuild.RectNode("Fabric", Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(0f, -HEM)) with
                {
                    Children =
                    [
                        UiBuild.RectNode("Label", new Vector2(0.16f, 0.5f), new Vector2(0.84f, 0.5f), new Vector2(0f, -6f), new Vector2(0f, 38f)) with { Components = [UiBuild.TextOf($"<b>{LABEL}</b>", 44f, ink)] },
                        UiBuild.RectNode("Network", new Vector2(0.16f, 0.5f), new Vector2(0.84f, 0.5f), new Vector2(0f, -34f), new Vector2(0f, -6f)) with { Components = [UiBuild.TextOf($"served by {network}", 26f, softInk)] },
                        Ball("Ball Left", new Vector2(0.08f, 0.5f), wool?.GetSprite(BALL_LEFT)),
                        Ball("Ball Right", new Vector2(0.92f, 0.5f), wool?.GetSprite(BALL_RIGHT)),
                    ],
                },
            ],
        };
        var go = new Node(NAME)
        {
            Ui = true,
            Active = false,
            Components =
            [
                new Canvas { SortingOrder = SortingOrders.SIMULATED_BANNER },
                new CanvasScaler { MatchWidthOrHeight = 0.5f },
                view = new TestBannerView(),
            ],
            Children = [strip],
        }.Build();
        backdrop.RaycastTarget = true;
        tap.Tapped = view.Click;
        view.strip = (RectTransform)strip.BuiltTransform;
        view.background = backdrop;
        GameObject.DontDestroyOnLoad(go);
        return view;
    }

    /// <summary>A yarn ball centred at <paramref name="anchor"/> of the strip, as tall as most of it.</summary>
    private static Node Ball(string name, Vector2 anchor, Sprite? sprite) => UiBuild.RectNode(name, anchor, anchor, new Vector2(-30f, -30f), new Vector2(30f, 30f)) with
    {
        Components = [UiBuild.ImageOf(sprite, Color.White)],
    };

    /// <summary>Sizes the strip to a newly loaded banner <paramref name="pixels"/> tall on the current screen.</summary>
    public void SetHeight(int pixels)
    {
        HeightPixels = Math.Max(pixels, 0);
        if (strip is not null)
            strip.AnchorMax = new Vector2(1f, Screen.Height > 0 ? Math.Min(HeightPixels / (float)Screen.Height, 1f) : 0f);
    }

    /// <summary>The colour behind the banner's creative.</summary>
    public void SetBackground(Color color)
    {
        if (background is not null)
            background.Color = color;
    }

    public void Show(bool visible) => GameObject.SetActive(visible);

    /// <summary>The player taps the banner.</summary>
    public void Click() => Clicked?.Invoke();
}
