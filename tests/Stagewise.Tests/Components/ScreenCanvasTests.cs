/*
 * Checks how a screen's canvas follows the window, the stack, the banner, the safe area, the back
 * key and the camera. Flow defines two popups and, before starting the runtime, gives each a
 * screen template with a canvas, a scaler and a safe view. The tests then set the static screen
 * size or banner state, open popups and step frames where a change has to spread. The two
 * safe-area tests call the fitter directly on a bare panel instead.
 */
using System.Numerics;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Stagewise.Commands;
using Stagewise.Components;
using Stagewise.Elements;
using Stagewise.Tests.Fixtures;

namespace Stagewise.Tests.Components;

public sealed class ScreenCanvasTests
{
    /// <summary>A screen template: canvas, scaler, screen canvas bound to the definition, a safe view child.</summary>
    private static Action<GameObject> Screen<T>(FlowFixture flow, Action<GameObject>? extra = null) where T : UIFlowElement => go =>
    {
        // This body runs when the template is built, not when Screen is called, so T must be
        // defined by then; otherwise the lookup gives null and the canvas is bound to nothing.
        go.AddComponent<Canvas>();
        go.AddComponent<CanvasScaler>();
        go.RectTransform!.SizeDelta = new Vector2(1080f, 2280f);
        var safe = GameObject.CreateUI("Safe");
        safe.Transform.SetParent(go.Transform, false);
        var canvas = go.AddComponent<StagewiseUICanvas>();
        canvas.element = (UIFlowElement)flow.Manager.elementCollection.GetElement(typeof(T))!;
        canvas.safeView = safe.RectTransform;
        extra?.Invoke(go);
    };

    private static FlowFixture Flow(Action<GameObject>? extraA = null)
    {
        var flow = new FlowFixture();
        // Define already registers a plain template under the type's name. The calls to Catalogue
        // below register the screen template under the same key, and the tests depend on that
        // later one being used.
        flow.Define<PopupA>();
        flow.Define<PopupB>();
        var a = (PopupA)flow.Manager.elementCollection.GetElement(typeof(PopupA))!;
        Catalogue(flow, a, Screen<PopupA>(flow, extraA));
        var b = (PopupB)flow.Manager.elementCollection.GetElement(typeof(PopupB))!;
        Catalogue(flow, b, Screen<PopupB>(flow));
        flow.StartActive();
        return flow;
    }

    /// <summary>
    /// Templates made here carry no instance counter, so the fixture's Instantiations does not
    /// count their copies. Inside this class the simple names Catalogue and Screen mean these
    /// methods, which is why the host's classes are written out in full.
    /// </summary>
    private static void Catalogue(FlowFixture flow, UIFlowElement definition, Action<GameObject> build)
    {
        var template = GameObject.CreateTemplate(definition.reference.key, ui: true);
        build(template);
        Spindle.Host.Assets.Catalogue.RegisterTemplate(definition.reference.key, template);
    }

    /// <summary>
    /// The reference of 1080 by 2280 has a ratio of about 0.474. A 1080 by 2400 window gives 0.45,
    /// which is narrower, so width is matched (0); 1536 by 2048 gives 0.75, so height is matched
    /// (1). An equal ratio counts as wide.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 0f)]
    [InlineData(1536, 2048, 1f)]
    [InlineData(1080, 2280, 1f)]
    public void The_scaler_matches_width_on_narrow_screens_and_height_on_wide_ones(int width, int height, float match)
    {
        var flow = Flow();
        Spindle.Host.Rendering.Screen.SetSize(width, height);
        var popup = flow.Open<PopupA>()!;
        Assert.Equal(match, popup.GetComponent<CanvasScaler>()!.MatchWidthOrHeight);
        Assert.Equal(new Vector2(1080f, 2280f), popup.GetComponent<CanvasScaler>()!.ReferenceResolution);
    }

    [Fact]
    public void A_minimised_window_leaves_the_scaler_safe_view_and_inset_finite()
    {
        var flow = Flow();
        // With a size of zero, a plain division by the screen's width or height would give
        // infinity or not-a-number. The banner is switched on as well so that its inset is worked
        // out under the same condition.
        Spindle.Host.Rendering.Screen.SetSize(0, 0);
        FlowBannerController.UpdateBannerStatus(true);
        FlowBannerController.UpdateBannerHeight(150);
        var popup = flow.Open<PopupA>()!;
        flow.Step();
        var safe = popup.Transform.Find("Safe")!.GameObject.RectTransform!;
        Assert.Equal(Vector2.Zero, safe.OffsetMin);
        Assert.True(float.IsFinite(safe.AnchorMax.Y));
        Assert.True(float.IsFinite(popup.GetComponent<CanvasScaler>()!.MatchWidthOrHeight));
    }

    [Fact]
    public void Stacked_canvases_take_the_stack_orders_and_are_hidden_until_activated()
    {
        var flow = Flow();
        var a = flow.Open<PopupA>()!;
        var b = flow.Open<PopupB>()!;
        Assert.Equal(0, a.GetComponent<Canvas>()!.SortingOrder);
        Assert.Equal(5, b.GetComponent<Canvas>()!.SortingOrder);
        Assert.Equal(100f, b.GetComponent<Canvas>()!.PlaneDistance);
        Assert.True(b.GetComponent<Canvas>()!.Enabled);

        // Re-opened on top with its own offset added.
        flow.Open<PopupA>();
        // Set between two openings, so the next one has to apply it: PopupB stands at 5, the
        // reopened PopupA goes one step of 5 above it, and its own 2 makes 12.
        a.GetComponent<StagewiseUICanvas>()!.offsetCanvasGroup = 2;
        flow.Open<PopupA>();
        Assert.Equal(12, a.GetComponent<Canvas>()!.SortingOrder);
    }

    [Fact]
    public void The_banner_lifts_the_safe_view_in_canvas_units_and_lets_it_down_when_hidden()
    {
        var flow = Flow();
        Spindle.Host.Rendering.Screen.SetSize(1080, 2400);
        var popup = flow.Open<PopupA>()!;
        var safe = popup.Transform.Find("Safe")!.GameObject.RectTransform!;

        var canvasHeight = popup.RectTransform!.Rect.Height;
        Assert.True(canvasHeight > 0f);
        FlowBannerController.UpdateBannerStatus(true);
        FlowBannerController.UpdateBannerHeight(150);
        flow.Step();
        // The banner height is in screen pixels and the inset in canvas units: 150 of 2400 pixels
        // is 0.0625 of the canvas height, whatever that height is. The last argument compares to
        // three decimals.
        Assert.Equal(150f / 2400f * canvasHeight, safe.OffsetMin.Y, 3);

        FlowBannerController.UpdateBannerStatus(false);
        flow.Step();
        Assert.Equal(0f, safe.OffsetMin.Y);

        // A canvas opened later picks the current height up when it is set up.
        FlowBannerController.UpdateBannerStatus(true);
        // Just the status is switched on again; the 150 sent earlier still holds after the banner
        // was hidden, and PopupB has to show it without a new height being sent.
        flow.Step();
        var later = flow.Open<PopupB>()!;
        Assert.Equal(150f / 2400f * canvasHeight, later.Transform.Find("Safe")!.GameObject.RectTransform!.OffsetMin.Y, 3);
    }

    /// <summary>
    /// The safe rectangle starts at 100 and ends at 2300 of 2400, giving 100 / 2400 = 0.0416667 and
    /// 2300 / 2400 = 0.9583333. An ignored edge goes to 0 or 1 instead. LEFT gives the same as NONE
    /// because the rectangle already spans the full width.
    /// </summary>
    [Theory]
    [InlineData(SafeAreaIgnore.NONE, 0f, 0.0416667f, 1f, 0.9583333f)]
    [InlineData(SafeAreaIgnore.BOTTOM, 0f, 0f, 1f, 0.9583333f)]
    [InlineData(SafeAreaIgnore.TOP, 0f, 0.0416667f, 1f, 1f)]
    [InlineData(SafeAreaIgnore.HEIGHT, 0f, 0f, 1f, 1f)]
    [InlineData(SafeAreaIgnore.LEFT, 0f, 0.0416667f, 1f, 0.9583333f)]
    public void The_safe_area_becomes_anchors_minus_the_ignored_edges(SafeAreaIgnore ignore, float minX, float minY, float maxX, float maxY)
    {
        // The fixture is not kept; it is built for the fresh host it creates, before the static
        // screen size is set.
        new FlowFixture();
        Spindle.Host.Rendering.Screen.SetSize(1080, 2400);
        var panel = GameObject.CreateUI("panel").RectTransform!;
        SafeAreaFitter.ApplySafeArea(panel, new Rect(0f, 100f, 1080f, 2200f), ignore);
        Assert.Equal(minX, panel.AnchorMin.X, 5);
        Assert.Equal(minY, panel.AnchorMin.Y, 5);
        Assert.Equal(maxX, panel.AnchorMax.X, 5);
        Assert.Equal(maxY, panel.AnchorMax.Y, 5);
    }

    [Fact]
    public void Ignoring_all_edges_leaves_the_panel_as_it_is()
    {
        new FlowFixture();
        var panel = GameObject.CreateUI("panel").RectTransform!;
        // An anchor of 0.2 is neither the 0 of a full stretch nor a result of this rectangle, so a
        // write by the fitter would show.
        panel.AnchorMin = new Vector2(0.2f, 0.2f);
        SafeAreaFitter.ApplySafeArea(panel, new Rect(0f, 100f, 1080f, 2200f), SafeAreaIgnore.ALL);
        Assert.Equal(new Vector2(0.2f, 0.2f), panel.AnchorMin);
    }

    [Fact]
    public void The_back_key_closes_the_top_screen_by_default()
    {
        var flow = Flow();
        flow.Open<PopupA>();
        flow.Open<PopupB>();
        // The key is held for one frame and let go before the flow runs on. Left down, it would be
        // read again in later frames and could close PopupA too.
        flow.BackPressed = true;
        flow.Step();
        flow.BackPressed = false;
        flow.RunUntilIdle();
        Assert.Equal(["PopupA"], FlowFixture.StackNames());
    }

    [Fact]
    public void Screen_canvases_draw_with_the_flow_camera()
    {
        var flow = Flow();
        var cameraObject = new GameObject("UI Camera");
        // Kept inactive while it is put together, so that activation finds both the camera and the
        // flow's marker in place. The popup is opened afterwards, when there is a camera to pick
        // up.
        cameraObject.SetActive(false);
        var camera = cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<FlowUICamera>();
        cameraObject.SetActive(true);
        var popup = flow.Open<PopupA>()!;
        Assert.Same(camera, popup.GetComponent<Canvas>()!.WorldCamera);
    }
}
