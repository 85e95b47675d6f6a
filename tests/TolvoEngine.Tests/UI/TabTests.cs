/*
 * Checks tabs through real taps: the simulator's input travels through the installed UI runtime to
 * a tab's button, whose click makes the tab's group choose it. The constructor builds a canvas
 * with a group and two tabs and runs one frame, so each test starts with a working screen. The
 * second test bypasses input and sets Pressed directly to check colours and sprites.
 */
using System.Numerics;
using Spindle.Host.Hosting;
using Spindle.Host.Input;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using TolvoEngine.UI;

namespace TolvoEngine.Tests.UI;

public class TabTests
{
    /// <summary>
    /// Half of the 1080 by 2280 screen set below; adding a tab's anchored position aims a tap at
    /// that tab.
    /// </summary>
    private static readonly Vector2 centre = new(540f, 1140f);

    private readonly GameHost host = GameHost.Create();
    private readonly InputSimulator input;
    private readonly TolvoGroupTabNGUI group;
    private readonly TolvoTabNGUI left;
    private readonly TolvoTabNGUI right;

    public TabTests()
    {
        Screen.SetSize(1080, 2280);
        // Needs no graphics device, as the null backend draws nothing.
        UiRuntime.Install(host, new NullRenderBackend());
        input = new InputSimulator(host);
        var canvas = GameObject.CreateUI("canvas");
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<Canvas>();
        group = canvas.AddComponent<TolvoGroupTabNGUI>();
        left = Tab(canvas.Transform, "left", new Vector2(-200f, 0f));
        right = Tab(canvas.Transform, "right", new Vector2(200f, 0f));
        group.GroupTab.Add(left);
        group.GroupTab.Add(right);
        // The group numbers its tabs and links them to itself in its first frame, and taps rely on
        // both.
        host.Step();
    }

    private static TolvoTabNGUI Tab(Transform parent, string name, Vector2 at)
    {
        var go = GameObject.CreateUI(name);
        go.RectTransform!.SetParent(parent, false);
        go.RectTransform.AnchoredPosition = at;
        go.RectTransform.SizeDelta = new Vector2(200f, 100f);
        // Image and button go on before the tab, so it can pick them up from its own object as
        // ImageSkin and ButtonTab.
        go.AddComponent<Image>();
        go.AddComponent<Button>();
        return go.AddComponent<TolvoTabNGUI>();
    }

    [Fact]
    public void TappingATabsButtonChoosesItAndAnUnregisteredTabIgnoresTaps()
    {
        Assert.Same(right.GetComponent<Button>(), right.ButtonTab);
        Assert.Same(right.GetComponent<Image>(), right.ImageSkin);
        input.Tap(centre + new Vector2(200f, 0f));
        Assert.Equal(1, group.CurrentTab);
        Assert.True(right.Pressed);

        input.Tap(centre - new Vector2(200f, 0f));
        Assert.Equal(0, group.CurrentTab);

        // The button still receives the tap, but nothing passes it to the group, so the choice
        // stays at 0.
        right.UnregisterClick();
        input.Tap(centre + new Vector2(200f, 0f));
        Assert.Equal(0, group.CurrentTab);
        // Registering twice must leave a single listener, or one tap would choose the tab twice.
        right.RegisterClickTab();
        right.RegisterClickTab();
        Assert.Equal(1, right.ButtonTab!.OnClick.ListenerCount);
        input.Tap(centre + new Vector2(200f, 0f));
        Assert.Equal(1, group.CurrentTab);
    }

    [Fact]
    public void APressedTabTakesItsColourAndSprite()
    {
        // The two sprites differ only in name; the checks compare references, so no texture is
        // needed.
        var normal = new Sprite("normal", TextureId.None, 8, 8, new Rect(0, 0, 8, 8), new Vector2(0.5f, 0.5f));
        var pressed = new Sprite("pressed", TextureId.None, 8, 8, new Rect(0, 0, 8, 8), new Vector2(0.5f, 0.5f));
        right.colorNormal = Color.Gray;
        right.colorPressed = Color.Yellow;
        right.normalSprite2D = normal;
        right.pressedSprite2D = pressed;

        right.Pressed = true;
        Assert.Equal(Color.Yellow, right.ImageSkin!.Color);
        Assert.Same(pressed, right.ImageSkin.Sprite);
        right.Pressed = false;
        Assert.Equal(Color.Gray, right.ImageSkin.Color);
        Assert.Same(normal, right.ImageSkin.Sprite);

        // With colorActive off, pressing leaves the colour as it was, and without a pressed sprite
        // the normal one stays.
        right.colorActive = false;
        right.pressedSprite2D = null;
        right.Pressed = true;
        Assert.Equal(Color.Gray, right.ImageSkin.Color);
        Assert.Same(normal, right.ImageSkin.Sprite);
    }
}
