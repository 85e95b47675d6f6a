/*
 * Drives a vertical ScrollRect with simulated wheel, drag and tap input and checks where its
 * content ends up. The constructor builds a masked 400×600 window with 2000 units of content,
 * connects a listener that fills changes, and steps one frame before the tests begin. Input passes
 * through the host to the scroll view, which moves the content; the tests read that movement
 * through Offset. Offset is 0 at the top and grows to 1400, the hidden length, at the bottom,
 * while the normalised position runs the other way, from 1 to 0.
 */
using System.Numerics;
using Spindle.Host.Hosting;
using Spindle.Host.Input;
using Spindle.Host.Rendering;
using Spindle.Host.Routines;
using Spindle.Host.Scenes;
using Spindle.Host.UI;

namespace Spindle.Host.Tests.UI;

public class ScrollRectTests
{
    private const float CONTENT = 2000f;
    private const float VIEW = 600f;
    /// <summary>
    /// The middle of the 1080×2280 screen, which is also the middle of the scroll window, so
    /// pointer input here lands on it.
    /// </summary>
    private static readonly Vector2 centre = new(540f, 1140f);

    private readonly GameHost host;
    private readonly InputSimulator input;
    private readonly ScrollRect scroll;
    private readonly RectTransform content;
    private readonly List<Vector2> changes = new();

    public ScrollRectTests()
    {
        host = UiFixture.Host(out input);

        // A 400×600 window centred on the screen, its pivot at the top so the content's y is the scroll offset.
        var canvas = UiFixture.Canvas(scaler: true);
        // The position names the window's top-left corner once the pivot is moved there on the
        // next line, so the window runs from -200 to 200 and from 300 down to -300 around the
        // centre.
        var view = UiFixture.Image(canvas.Transform, "view", new Vector2(-200f, VIEW / 2f), new Vector2(400f, VIEW));
        view.RectTransform.Pivot = new Vector2(0f, 1f);
        view.GameObject.AddComponent<RectMask2D>();
        content = GameObject.CreateUI("content").RectTransform!;
        content.SetParent(view.RectTransform, false);
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        content.SizeDelta = new Vector2(0f, CONTENT);
        scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.ScrollSensitivity = 50f;
        scroll.OnValueChanged.AddListener(changes.Add);
        // The first frame lets the scroll view settle; reports from setup are then cleared so that
        // the tests count only their own.
        host.Step();
        changes.Clear();
    }

    /// <summary>
    /// The content is anchored and pivoted at the top, so a positive value means it has moved up
    /// and rows further down are showing.
    /// </summary>
    private float Offset => content.AnchoredPosition.Y;

    /// <summary>
    /// One notch is worth 50 units and a negative one scrolls down: -2 gives 100. At -100 the 5000
    /// asked for is held to 1400, and 3 would move above the top, so the content stays at 0 and no
    /// change is reported.
    /// </summary>
    [Theory]
    [InlineData(-2f, 100f)]
    [InlineData(-10f, 500f)]
    [InlineData(-100f, CONTENT - VIEW)]
    [InlineData(3f, 0f)]
    public void ClampedWheelNotchesMoveTheContentBySensitivityWithinItsEnds(float notches, float expected)
    {
        scroll.Movement = ScrollRect.MovementType.Clamped;
        input.Scroll(centre, new Vector2(0f, notches));
        Assert.Equal(expected, Offset, 3);
        if (expected != 0f)
        {
            // One report per frame, with the normalised position (1 the top).
            Assert.Single(changes);
            Assert.Equal(1f - expected / (CONTENT - VIEW), changes[0].Y, 4);
        }
        else
        {
            Assert.Empty(changes);
        }
    }

    [Fact]
    public void TheWheelOutsideTheWindowScrollsNothing()
    {
        input.Scroll(new Vector2(40f, 40f), new Vector2(0f, -5f));
        Assert.Equal(0f, Offset);
    }

    [Fact]
    public void AnElasticOvershootSpringsBackOnRealTime()
    {
        host.Step();
        // With scaled time stopped, the content can return only if the spring runs on unscaled
        // time.
        Spindle.Host.Timing.Time.TimeScale = 0f;
        input.Scroll(centre, new Vector2(0f, 4f));
        Assert.True(Offset < 0f);
        host.RunFor(1.5f);
        Assert.Equal(0f, Offset, 2);
    }

    [Fact]
    public void ADragMovesTheContentWithThePointerThenGlidesAndSlows()
    {
        scroll.Inertia = true;
        input.Press(centre);
        for (var i = 1; i <= 5; i++)
            input.MoveTo(centre + new Vector2(0f, 60f * i));
        // The first 60 px carried the pointer past the drag threshold before the content took hold.
        Assert.Equal(240f, Offset, 2);
        input.Release();
        var afterRelease = Offset;
        host.RunFor(0.2f);
        var gliding = scroll.Velocity.Y;
        Assert.True(Offset > afterRelease && gliding > 0f);
        host.RunFor(6f);
        // The comparison is exact, so the glide has to end at a true zero velocity instead of
        // fading without end.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        Assert.InRange(Offset, afterRelease, CONTENT - VIEW);
    }

    [Fact]
    public void APressOnARowThatBecomesADragDoesNotClickIt()
    {
        var row = UiFixture.Image(content, "row", Vector2.Zero, new Vector2(400f, 100f));
        // The anchor moves to the content's top centre, so the position is set again afterwards.
        // The row's middle is then 100 below the window's top, 200 above the screen centre, and a
        // press at 190 above it lands on the row.
        row.RectTransform.AnchorMin = row.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        row.RectTransform.AnchoredPosition = new Vector2(0f, -100f);
        var button = row.GameObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        input.Drag(centre + new Vector2(0f, 190f), centre + new Vector2(0f, 400f));
        Assert.Equal(0, clicks);
        Assert.True(Offset > 0f, $"offset {Offset} drag {EventSystem.Current!.Pointer.PointerDrag}");

        // Remaining glide is stopped before returning to the top, or it could carry the row away
        // from the tap point. The tap that follows shows that the button does answer, so the
        // earlier zero was due to the drag.
        scroll.StopMovement();
        scroll.VerticalNormalizedPosition = 1f;
        host.Step();
        input.Tap(centre + new Vector2(0f, 190f));
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The hidden length is 2000 - 600 = 1400, so the halfway value corresponds to an offset of
    /// 700.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, (CONTENT - VIEW) / 2f)]
    [InlineData(0f, CONTENT - VIEW)]
    public void TheNormalisedPositionMapsOntoTheHiddenLength(float normalised, float offset)
    {
        scroll.VerticalNormalizedPosition = normalised;
        Assert.Equal(offset, Offset, 2);
        Assert.Equal(normalised, scroll.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void ACopyOfAScrollViewHasItsOwnChangeEvent()
    {
        var template = GameObject.CreateTemplate("template", ui: true);
        var original = template.AddComponent<ScrollRect>();
        var heard = 0;
        // The listener is added before copying, so the copy's count of zero shows that runtime
        // listeners are not carried over along with the component.
        original.OnValueChanged.AddListener(_ => heard++);
        var copy = GameObject.Instantiate(template).GetComponent<ScrollRect>()!;
        Assert.NotSame(original.OnValueChanged, copy.OnValueChanged);
        Assert.Equal(0, copy.OnValueChanged.ListenerCount);
    }
}
