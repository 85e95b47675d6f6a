/*
 * Checks how pointer and key input becomes events on UI objects. The constructor sizes the screen,
 * installs the UI on a new host and wraps that host in an input simulator, which the tests use to
 * tap, drag and move. A raycast picks the topmost graphic under the pointer, and the event then
 * goes to a handler on that object or on one of its parents. Small probe components record what
 * arrives, and some tests call the raycaster directly to check order, groups and masks.
 */
using System.Numerics;
using Spindle.Host.Hosting;
using Spindle.Host.Input;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.Tests.UI;
using Spindle.Host.UI;

namespace Spindle.Host.Tests.Input;

public class EventSystemTests
{
    private readonly GameHost host = GameHost.Create();
    private readonly InputSimulator input;

    public EventSystemTests()
    {
        Screen.SetSize(1080, 2280);
        UiRuntime.Install(host, new NullRenderBackend());
        input = new InputSimulator(host);
    }

    /// <summary>
    /// Handles the whole set of pointer events and keeps their order. Drags are summed rather than
    /// listed, so the expected list does not depend on how many moves a drag is split into.
    /// </summary>
    private sealed class Probe : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler,
        IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> Events = new();
        public Vector2 DragTotal;

        public void OnPointerDown(PointerEventData e) => Events.Add("down");
        public void OnPointerUp(PointerEventData e) => Events.Add("up");
        public void OnPointerClick(PointerEventData e) => Events.Add("click");
        public void OnPointerEnter(PointerEventData e) => Events.Add("enter");
        public void OnPointerExit(PointerEventData e) => Events.Add("exit");
        public void OnBeginDrag(PointerEventData e) => Events.Add("begin");
        public void OnDrag(PointerEventData e) => DragTotal += e.Delta;
        public void OnEndDrag(PointerEventData e) => Events.Add("end");
    }

    private sealed class ClickOnly : Component, IPointerClickHandler
    {
        public int Clicks;
        public void OnPointerClick(PointerEventData e) => Clicks++;
    }

    /// <summary>
    /// Counts finished drags; having no click handler, it can take a drag from a button without
    /// taking its click.
    /// </summary>
    private sealed class DragOnly : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public int Ends;
        public void OnBeginDrag(PointerEventData e) { }
        public void OnDrag(PointerEventData e) { }
        public void OnEndDrag(PointerEventData e) => Ends++;
    }

    /// <summary>
    /// Half of the 1080 by 2280 screen, where a rect at position zero on a canvas has its middle.
    /// </summary>
    private static readonly Vector2 centre = new(540f, 1140f);

    [Fact]
    public void ATapClicksTheImageUnderThePointerThroughItsParentsHandler()
    {
        var canvas = UiFixture.Canvas(scaler: true);
        var button = UiFixture.Image(canvas.Transform, "button", Vector2.Zero, new Vector2(200f, 100f));
        var probe = button.GameObject.AddComponent<Probe>();
        // Lies over the button's middle and has no handler, so the tap hits the icon and has to
        // climb to the button's Probe.
        var icon = UiFixture.Image(button.RectTransform, "icon", Vector2.Zero, new Vector2(50f, 50f));

        input.Tap(centre);

        Assert.Equal(new[] { "enter", "down", "up", "click" }, probe.Events);
        Assert.True(EventSystem.Current!.IsPointerOverGameObject());
        // The entered object is the graphic that was hit, not the parent whose handler answered.
        Assert.Same(icon.GameObject, EventSystem.Current.Pointer.PointerEnter);
        input.MoveTo(new Vector2(10f, 10f));
        Assert.Equal("exit", probe.Events[^1]);
        Assert.False(EventSystem.Current.IsPointerOverGameObject());
    }

    [Fact]
    public void ReleasingElsewhereOrDraggingAwayDoesNotClick()
    {
        var canvas = UiFixture.Canvas(scaler: true);
        var button = UiFixture.Image(canvas.Transform, "button", Vector2.Zero, new Vector2(200f, 100f));
        var click = button.GameObject.AddComponent<ClickOnly>();

        input.Press(centre);
        // The button is 200 wide and reaches 100 to the side, so a move of 500 releases well
        // outside it.
        input.MoveTo(centre + new Vector2(500f, 0f));
        input.Release();
        Assert.Equal(0, click.Clicks);

        // A scroll area behind the button takes the drag: the button's press is cancelled.
        var scroll = UiFixture.Image(canvas.Transform, "scroll", Vector2.Zero, new Vector2(800f, 800f));
        // Puts the area behind the button. Making it the button's parent two lines on is what lets
        // a drag that starts on the button climb to the DragOnly handler.
        scroll.Transform.SetAsFirstSibling();
        var drag = scroll.GameObject.AddComponent<DragOnly>();
        button.Transform.SetParent(scroll.Transform, false);
        input.Drag(centre, centre + new Vector2(0f, 50f));
        Assert.Equal(0, click.Clicks);
        Assert.Equal(1, drag.Ends);

        // A small wobble stays a click.
        input.Drag(centre, centre + new Vector2(3f, 3f), steps: 2);
        Assert.Equal(1, click.Clicks);
        Assert.Equal(1, drag.Ends);
    }

    [Fact]
    public void DragEventsBeginPastTheThresholdAndCarryTheDelta()
    {
        var canvas = UiFixture.Canvas(scaler: true);
        var area = UiFixture.Image(canvas.Transform, "area", Vector2.Zero, new Vector2(600f, 600f));
        var probe = area.GameObject.AddComponent<Probe>();

        // Four moves of 25 end 100 from the middle, still inside the 600 square. Pressed and
        // dragged object are the same here, so the click survives the drag and comes between up
        // and end.
        input.Drag(centre, centre + new Vector2(0f, 100f), steps: 4);

        Assert.Equal(new[] { "enter", "down", "begin", "up", "click", "end" }, probe.Events);
        // The full 100 must arrive, so the move that crosses the threshold is delivered as a drag
        // too and its distance is not lost.
        Assert.Equal(100f, probe.DragTotal.Y, 3);
    }

    [Fact]
    public void TheTopmostCanvasByOrderWinsThenTheLastInHierarchy()
    {
        var low = UiFixture.Canvas("low", sortingOrder: 0, scaler: true);
        var lowImage = UiFixture.Image(low.Transform, "low", Vector2.Zero, new Vector2(300f, 300f));
        var high = UiFixture.Canvas("high", sortingOrder: 5, scaler: true);
        var under = UiFixture.Image(high.Transform, "under", Vector2.Zero, new Vector2(300f, 300f));
        var over = UiFixture.Image(high.Transform, "over", Vector2.Zero, new Vector2(100f, 100f));

        Assert.True(UIRaycaster.Raycast(centre, out var hit));
        Assert.Same(over, hit.Graphic);
        // 120 to the side is outside the small image, which reaches 50, but inside the large one,
        // which reaches 150.
        Assert.True(UIRaycaster.Raycast(centre + new Vector2(120f, 0f), out hit));
        Assert.Same(under, hit.Graphic);

        // Now below the other canvas at 0. The order has to be read at raycast time for the change
        // to count at once.
        high.SortingOrder = -1;
        Assert.True(UIRaycaster.Raycast(centre, out hit));
        Assert.Same(lowImage, hit.Graphic);
    }

    /// <summary>
    /// The first row has all three conditions met and the shield blocks; each other row turns off
    /// one of them, which is enough to let the button be hit.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, "shield")]
    [InlineData(false, true, true, "button")]
    [InlineData(true, false, true, "button")]
    [InlineData(true, true, false, "button")]
    public void AClearShieldBlocksUnlessItsGroupOrFlagsLetThePointerThrough(bool blocksRaycasts, bool raycastTarget, bool active, string expected)
    {
        var screen = UiFixture.Canvas("screen", 0, scaler: true);
        UiFixture.Image(screen.Transform, "button", Vector2.Zero, new Vector2(100f, 100f));
        var loading = UiFixture.Canvas("loading", 100, scaler: true);
        var shield = UiFixture.Image(loading.Transform, "shield", Vector2.Zero, new Vector2(5000f, 5000f));
        // A fully transparent image still takes hits: visibility plays no part in the raycast.
        shield.Color = Spindle.Host.Mathematics.Color.Clear;
        shield.RaycastTarget = raycastTarget;
        shield.GameObject.SetActive(active);
        loading.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = blocksRaycasts;

        Assert.True(UIRaycaster.Raycast(centre, out var hit));
        Assert.Equal(expected, hit.GameObject.Name);
    }

    [Fact]
    public void AGroupIgnoringItsParentsBlocksAgainAndMasksClipHits()
    {
        var canvas = UiFixture.Canvas(scaler: true);
        var page = UiFixture.Rect(canvas.Transform, "page", Vector2.Zero, new Vector2(1000f, 1000f));
        var hidden = page.GameObject.AddComponent<CanvasGroup>();
        hidden.BlocksRaycasts = false;
        hidden.Interactable = false;
        var popup = UiFixture.Image(page, "popup", Vector2.Zero, new Vector2(100f, 100f));
        Assert.False(UIRaycaster.Raycast(centre, out _));
        Assert.False(CanvasGroup.AllowsInteraction(popup.GameObject));

        // The popup's own group has default settings, and ignoring its parents cuts it off from
        // the page's two false flags, so it can be hit and used again.
        popup.GameObject.AddComponent<CanvasGroup>().IgnoreParentGroups = true;
        Assert.True(UIRaycaster.Raycast(centre, out _));
        Assert.True(CanvasGroup.AllowsInteraction(popup.GameObject));

        // Spans 400 to 600 above the centre, while the row inside it spans 350 to 450. A hit at
        // 420 is within both; at 370 it is on the row but cut off by the mask.
        var viewport = UiFixture.Rect(canvas.Transform, "viewport", new Vector2(0f, 500f), new Vector2(200f, 200f));
        viewport.GameObject.AddComponent<RectMask2D>();
        var row = UiFixture.Image(viewport, "row", new Vector2(0f, -100f), new Vector2(200f, 100f));
        Assert.True(UIRaycaster.Raycast(centre + new Vector2(0f, 420f), out var hit));
        Assert.Same(row, hit.Graphic);
        Assert.False(UIRaycaster.Raycast(centre + new Vector2(0f, 370f), out _));
    }

    [Fact]
    public void ATurnedOffEventSystemSendsNothingAndAFailingHandlerIsLogged()
    {
        var canvas = UiFixture.Canvas(scaler: true);
        var button = UiFixture.Image(canvas.Transform, "button", Vector2.Zero, new Vector2(200f, 100f));
        var click = button.GameObject.AddComponent<ClickOnly>();
        EventSystem.Current!.Enabled = false;
        input.Tap(centre);
        Assert.Equal(0, click.Clicks);
        Assert.False(EventSystem.Current.IsPointerOverGameObject());

        EventSystem.Current.Enabled = true;
        // Sits on the same object as ClickOnly. Its exception must end up in the log without
        // stopping the frame or costing the other handler its call, so the count goes from 0 to 1.
        button.GameObject.AddComponent<Failing>();
        using var log = Spindle.Host.Diagnostics.Log.Capture();
        input.Tap(centre);
        Assert.Equal(1, click.Clicks);
        Assert.True(log.Contains("IPointerClickHandler on button failed"));
    }

    [Fact]
    public void TheBackKeyAndPointerEdgesLastOneFrame()
    {
        input.Source.PressKey(InputKey.Escape);
        host.Step();
        Assert.True(GameInput.BackKeyDown);
        // The key was never released, so only the edge has passed; GetKey still reports it as
        // held.
        host.Step();
        Assert.False(GameInput.BackKeyDown);
        Assert.True(GameInput.GetKey(InputKey.Escape));

        // A press and its release between two frames both reach the next frame, and end with it.
        input.Source.Press(new Vector2(5f, 6f));
        input.Source.Release();
        host.Step();
        Assert.True(GameInput.PointerDown);
        Assert.True(GameInput.PointerUp);
        // Both edges are seen in one frame, yet the pointer counts as up because the state at the
        // end of the input is what holds.
        Assert.False(GameInput.PointerHeld);
        host.Step();
        Assert.False(GameInput.PointerDown);
        Assert.False(GameInput.PointerUp);
        // The position outlives the release at (5, 6), so the delta is (10, 20) even with nothing
        // pressed.
        input.Source.MoveTo(new Vector2(15f, 26f));
        host.Step();
        Assert.Equal(new Vector2(10f, 20f), GameInput.PointerDelta);
    }

    [Fact]
    public void InstallingTwiceKeepsOneOfEach()
    {
        // The constructor has already installed the UI on this host, so both calls here are
        // repeats and must return the existing pass instead of adding a second one.
        var pass = UiRuntime.Install(host, new NullRenderBackend());
        Assert.Same(pass, UiRuntime.Install(host, new NullRenderBackend()));
        Assert.Same(EventSystem.Current, host.GetSystem<EventSystem>());
    }

    /// <summary>
    /// Throws on each click, to show that one handler's failure is contained.
    /// </summary>
    private sealed class Failing : Component, IPointerClickHandler
    {
        public void OnPointerClick(PointerEventData e) => throw new InvalidOperationException("boom");
    }
}
