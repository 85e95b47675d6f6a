/*
 * Exercises the tutorial overlay end to end: steps are built with TutorialBuilder, queued on the
 * Stagewise runtime and shown by a GameTutorialManager made from a hand-built template. The
 * constructor registers the manager asset and the template, then sets up the camera and target,
 * and only then starts the runtime. Tests call Open, which queues a step and runs frames until the
 * queue is empty, then advance host time past the hole animation or tap through OnPointClick.
 * Expected positions come from projecting the target through the same UI camera. Screen, back key,
 * catalogue and time scale are static, so the constructor sets up what the tests rely on.
 */
using System.Numerics;
using Spindle.Game.Elements;
using Spindle.Game.TutorialSystem;
using Spindle.Host.Assets;
using Spindle.Host.Hosting;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Stagewise;
using Stagewise.Commands;
using Stagewise.Components;
using Stagewise.Elements;
using Stagewise.Internal;
using Time = Spindle.Host.Timing.Time;

namespace Spindle.Game.Tests.TutorialSystem;

public sealed class TutorialOverlayTests
{
    /// <summary>
    /// Seconds given to both masks as durationIn; tests wait this long plus 0.1 s so that the last
    /// animation frame is surely past.
    /// </summary>
    private const float HOLE_TIME = 0.5f;

    private readonly GameHost host = GameHost.Create();
    private readonly Transform target;
    private bool backPressed;

    public TutorialOverlayTests()
    {
        // The lambda reads the field at call time, so a test presses and releases the key just by
        // flipping backPressed.
        BackKey.Source = () => backPressed;
        Screen.SetSize(1080, 2280);

        var manager = DataAsset.Create<StagewiseManager>();
        var definition = DataAsset.Create<GameTutorialElement>();
        definition.reference = new AssetReferenceElement("Tutorial");
        manager.elementCollection.elements = [definition];
        // The manager and the template must be in the catalogue before the runtime controller is
        // created below, because the flow looks them up there.
        Catalogue.RegisterAsset(PackagePath.ManagerPath(PackagePath.PathType.ProjectPath), manager);
        Catalogue.RegisterTemplate("Tutorial", Overlay(definition));

        var cameraObject = new GameObject("UI Camera");
        // Held inactive while both components are added and the size is set, so they become active
        // together with the Camera already configured.
        cameraObject.SetActive(false);
        cameraObject.AddComponent<Camera>().OrthographicSize = 10f;
        cameraObject.AddComponent<FlowUICamera>();
        cameraObject.SetActive(true);
        // 5 units right and 5 up of the centre: viewport (0.5 + 5 / (20 * 1080 / 2280), 0.75).
        target = new GameObject("Target").Transform;
        // By that formula x is about 1.028, just past the right edge, so the expected anchors are
        // not limited to the 0 to 1 range.
        target.Position = new Vector3(5f, 5f, 0f);

        var runtime = new GameObject("Stagewise");
        runtime.AddComponent<StagewiseRuntimeController>();
        // One frame lets the controller start before a test queues its first step.
        host.Step();
    }

    /// <summary>
    /// Builds the smallest template the manager can work with: two masks with images, a hand with
    /// its own canvas and graphic, and two extra objects. Fields are assigned by hand, since there
    /// is no saved asset to fill them.
    /// </summary>
    private static GameObject Overlay(GameTutorialElement definition)
    {
        var root = GameObject.CreateTemplate("Tutorial", ui: true);
        root.AddComponent<Canvas>();
        RectInOutSizeDeltaAnimation Mask(string name)
        {
            var go = Child(root, name);
            var mask = go.AddComponent<RectInOutSizeDeltaAnimation>();
            mask.durationIn = HOLE_TIME;
            go.AddComponent<Image>();
            return mask;
        }
        var circle = Mask("Circle");
        var rectangle = Mask("Rectangle");
        var hand = Child(root, "Hand");
        var handCanvas = hand.AddComponent<Canvas>();
        var graphic = Child(hand, "Graphic");
        var manager = root.AddComponent<GameTutorialManager>();
        manager.element = definition;
        manager.circleMask = circle;
        manager.rectangleMask = rectangle;
        manager.circleImage = circle.GetComponent<Image>();
        manager.rectangleImage = rectangle.GetComponent<Image>();
        manager.handRect = hand.RectTransform;
        manager.handGraphic = graphic.RectTransform;
        manager.handCanvas = handCanvas;
        // The array position is the id that ActiveOther takes, so ids 0 and 1 exist here. Both
        // start inactive so a test can tell that the overlay switched one on.
        manager.otherObjects = [Hidden(Child(root, "Other0")), Hidden(Child(root, "Other1"))];
        return root;
    }

    private static RectTransform Hidden(GameObject go)
    {
        go.SetActive(false);
        return go.RectTransform!;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var go = GameObject.CreateUI(name);
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    /// <summary>
    /// Frames pass while the queue drains, so a hole without a delay has already begun to shrink
    /// when this returns. Throws if the canvas is missing or of another type.
    /// </summary>
    private GameTutorialManager Open(TutorialActiveData step)
    {
        step.Build();
        RunUntilIdle();
        return FlowInfo.GetCanvas<GameTutorialElement>() as GameTutorialManager
            ?? throw new InvalidOperationException("The overlay did not open.");
    }

    /// <summary>
    /// Idle means no running command and none waiting; checking just one would miss the gap between
    /// two commands. The limit of 100 turns a stuck flow into a failed assertion instead of an
    /// endless loop.
    /// </summary>
    private void RunUntilIdle()
    {
        var runtime = StagewiseRuntimeController.Instance!;
        Assert.True(host.RunUntil(() => runtime.Current is null && StagewiseRuntimeController.QueuedCount == 0, 100));
    }

    private Vector2 TargetPoint()
    {
        var p = FlowUICamera.instance!.WorldToViewportPoint(target.Position);
        return new Vector2(p.X, p.Y);
    }

    [Fact]
    public void A_rectangle_hole_shrinks_from_twenty_times_onto_the_target_then_the_hand_shows_there()
    {
        var overlay = Open(TutorialBuilder.RectangleFocus(target));
        var mask = overlay.rectangleMask!;
        Assert.Same(mask, overlay.CurrentMask);
        Assert.False(overlay.circleMask!.GameObject.ActiveSelf);
        Assert.Equal(TargetPoint(), mask.Rect.AnchorMin);
        // Twenty times the final 175 is 3500; the frames spent in Open have already taken it
        // somewhat below that.
        Assert.InRange(mask.Rect.SizeDelta.X, 3000f, 3500f);
        Assert.False(overlay.handRect!.GameObject.ActiveSelf);

        host.RunFor(HOLE_TIME + 0.1f);
        Assert.Equal(new Vector2(175f, 175f), mask.Rect.SizeDelta);
        var hand = overlay.handRect;
        Assert.True(hand.GameObject.ActiveSelf);
        Assert.Equal(TargetPoint(), hand.AnchorMin);
        Assert.Equal(new Vector2(175f, 175f), hand.SizeDelta);
        Assert.Equal(Vector3.One, overlay.handGraphic!.LocalScale);
    }

    [Fact]
    public void The_hole_shrinks_while_the_game_is_paused()
    {
        // With scaled time stopped the hole can only reach 175 if its animation runs on unscaled
        // time.
        Time.TimeScale = 0f;
        var overlay = Open(TutorialBuilder.CircleFocus(target));
        host.RunFor(HOLE_TIME + 0.1f);
        Assert.Equal(new Vector2(175f, 175f), overlay.circleMask!.Rect.SizeDelta);
        // The scale is static and would otherwise stay at zero for later tests.
        Time.TimeScale = 1f;
    }

    [Fact]
    public void A_delayed_step_keeps_the_screen_open_at_the_target_for_the_delay_then_shrinks()
    {
        var overlay = Open(TutorialBuilder.CircleFocus(target).SetDelay(1.5f).PosTargetOffset(10f, 20f));
        var mask = overlay.circleMask!.Rect;
        // A delayed step holds the hole at 5000, wider and taller than the 1080 by 2280 screen, so
        // nothing is shaded yet, though anchor and offset are already in place.
        Assert.Equal(new Vector2(5000f, 5000f), mask.SizeDelta);
        Assert.Equal(TargetPoint(), mask.AnchorMin);
        Assert.Equal(new Vector2(10f, 20f), mask.AnchoredPosition);

        // 1.4 s is inside the 1.5 s delay; 0.2 s more lands about 0.1 s into the shrink, hence a
        // size strictly between the two ends; another 0.5 s passes the end at 2.0 s.
        host.RunFor(1.4f);
        Assert.Equal(new Vector2(5000f, 5000f), mask.SizeDelta);
        host.RunFor(0.2f);
        Assert.InRange(mask.SizeDelta.X, 176f, 4999f);
        host.RunFor(HOLE_TIME);
        Assert.Equal(new Vector2(175f, 175f), mask.SizeDelta);
        Assert.True(overlay.handRect!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Lifting_the_target_gives_it_a_canvas_between_shade_and_hand_that_goes_with_the_overlay()
    {
        var overlay = Open(TutorialBuilder.CircleFocus(target).OverrideCanvas());
        var lifted = target.GameObject.GetComponent<Canvas>()!;
        // The overlay's own order is the base: shade at n, target at n + 1, hand at n + 2, so the
        // target shows above the shade and the hand above the target.
        var order = overlay.GetComponent<Canvas>()!.SortingOrder;
        Assert.True(lifted.OverrideSorting);
        Assert.Equal(order + 1, lifted.SortingOrder);
        Assert.Equal(order + 2, overlay.handCanvas!.SortingOrder);
        host.RunFor(HOLE_TIME + 0.1f);
        // A lifted target is drawn over the shade and needs no opening, so the hole closes to zero
        // instead of stopping at 175.
        Assert.Equal(Vector2.Zero, overlay.circleMask!.Rect.SizeDelta);

        overlay.OnPointClick();
        RunUntilIdle();
        // One more frame after the flow is idle, so that a component removal deferred to the end
        // of a frame has taken effect.
        host.Step();
        Assert.Null(target.GameObject.GetComponent<Canvas>());
    }

    [Fact]
    public void A_target_with_its_own_canvas_keeps_it()
    {
        // Added before the step opens, so the overlay finds a canvas already there and must not
        // treat it as one it created and may remove.
        var own = target.GameObject.AddComponent<Canvas>();
        var overlay = Open(TutorialBuilder.CircleFocus(target).OverrideCanvas());
        overlay.OnPointClick();
        RunUntilIdle();
        host.Step();
        Assert.True(own.IsAlive);
    }

    [Fact]
    public void Tapping_before_the_hole_is_done_places_the_hand_closes_and_then_runs_the_action()
    {
        var order = new List<string>();
        // A queue count of 1 inside the action shows that the closing command is already queued
        // but has not run, so the action sees the overlay still open.
        var overlay = Open(TutorialBuilder.RectangleFocus(target).OnClick(() =>
            order.Add("action, overlay open: " + (StagewiseRuntimeController.QueuedCount == 1))));
        // A single frame leaves the 0.5 s shrink unfinished when the tap comes.
        host.Step();
        overlay.OnPointClick();

        // No frame runs between the tap and these checks, so the tap itself must run the action,
        // snap the hole to 175, show the hand and clear CurrentMask.
        Assert.Equal(["action, overlay open: True"], order);
        Assert.True(overlay.handRect!.GameObject.ActiveSelf);
        Assert.Equal(new Vector2(175f, 175f), overlay.rectangleMask!.Rect.SizeDelta);
        Assert.Null(overlay.CurrentMask);
        RunUntilIdle();
        Assert.Equal(0, FlowInfo.CurrentCanvasCount());
    }

    [Fact]
    public void A_step_that_stays_open_runs_its_action_and_keeps_the_overlay()
    {
        var taps = 0;
        var overlay = Open(TutorialBuilder.CircleFocus(target).CloseOnFinish(false).OnClick(() => taps++));
        overlay.OnPointClick();
        RunUntilIdle();
        Assert.Equal(1, taps);
        // Closing would have been queued by the tap, so the check is only meaningful after the
        // queue has drained.
        Assert.True(FlowInfo.IsTopCanvas<GameTutorialElement>());
    }

    [Fact]
    public void The_back_key_does_nothing_while_the_overlay_is_on_top()
    {
        Open(TutorialBuilder.CircleFocus(target));
        backPressed = true;
        // The key reads as down for exactly this frame; the following run gives a wrongly queued
        // close time to take the overlay away.
        host.Step();
        backPressed = false;
        RunUntilIdle();
        Assert.True(FlowInfo.IsTopCanvas<GameTutorialElement>());
    }

    [Fact]
    public void Extra_objects_are_placed_around_the_hand_and_unknown_ids_are_ignored()
    {
        // Id 1 is the second of the two extras, while id 7 lies outside the array and has to be
        // skipped without throwing.
        var overlay = Open(TutorialBuilder.CircleFocus(target).ActiveOther(1, 30f, -40f).ActiveOther(7, 0f, 0f).PosHandGraphic(5f, 6f).HandScale(2f, 2f, 1f));
        var other = overlay.otherObjects[1];
        // Extras wait for the hand, so the object is still hidden while the hole shrinks.
        Assert.False(other.GameObject.ActiveSelf);
        host.RunFor(HOLE_TIME + 0.1f);
        Assert.True(other.GameObject.ActiveSelf);
        Assert.False(overlay.otherObjects[0].GameObject.ActiveSelf);
        Assert.Equal(overlay.handRect!.AnchorMin, other.AnchorMin);
        Assert.Equal(new Vector2(30f, -40f), other.AnchoredPosition);
        Assert.Equal(new Vector2(5f, 6f), overlay.handGraphic!.AnchoredPosition);
        Assert.Equal(new Vector3(2f, 2f, 1f), overlay.handGraphic.LocalScale);
    }

    [Fact]
    public void A_second_step_re_opens_the_overlay_with_the_new_data()
    {
        // CloseOnFinish(false) and no tap: the overlay is still open when the second step is
        // built, which must reuse that instance and swap the circle for the rectangle.
        var first = Open(TutorialBuilder.CircleFocus(target).CloseOnFinish(false));
        var second = Open(TutorialBuilder.RectangleFocus(target));
        Assert.Same(first, second);
        Assert.Equal(TutorialActiveData.TypeFocus.Rectangle, second.ActiveData!.typeFocus);
        Assert.False(second.circleMask!.GameObject.ActiveSelf);
        Assert.True(second.rectangleMask!.GameObject.ActiveSelf);
    }
}
