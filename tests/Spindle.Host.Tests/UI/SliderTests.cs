/*
 * Checks how a slider turns pointer positions into values, moves its fill and handle, and reports
 * changes. The constructor builds a 400-wide track with fill and handle areas of the same size and
 * sets a range of 0 to 10, so 40 pixels are worth one unit. Each test then presses or drags
 * through the simulator and reads the value, the anchors and the list of reported values.
 */
using System.Numerics;
using Spindle.Host.Hosting;
using Spindle.Host.Input;
using Spindle.Host.Rendering;
using Spindle.Host.Routines;
using Spindle.Host.Scenes;
using Spindle.Host.UI;

namespace Spindle.Host.Tests.UI;

public class SliderTests
{
    private static readonly Vector2 centre = new(540f, 1140f);

    private readonly GameHost host;
    private readonly InputSimulator input;
    private readonly Slider slider;
    private readonly RectTransform fill;
    private readonly RectTransform handle;
    /// <summary>
    /// Collects the values reported by the change event, in order. It is hooked up last in the
    /// constructor, so the setup leaves nothing in it, but a test that sets Value must clear it
    /// before counting.
    /// </summary>
    private readonly List<float> heard = new();

    public SliderTests()
    {
        host = UiFixture.Host(out input);

        // A 400-wide track centred on the screen: x 340..740.
        var canvas = UiFixture.Canvas(scaler: true);
        var track = UiFixture.Image(canvas.Transform, "track", Vector2.Zero, new Vector2(400f, 60f));
        var fillArea = UiFixture.Rect(track.RectTransform, "fill area", Vector2.Zero, new Vector2(400f, 60f));
        fill = UiFixture.Image(fillArea, "fill", Vector2.Zero, Vector2.Zero).RectTransform;
        var handleArea = UiFixture.Rect(track.RectTransform, "handle area", Vector2.Zero, new Vector2(400f, 60f));
        handle = UiFixture.Image(handleArea, "handle", Vector2.Zero, new Vector2(40f, 60f)).RectTransform;
        slider = track.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.MaxValue = 10f;
        slider.OnValueChanged.AddListener(heard.Add);
    }

    /// <summary>
    /// At x 440 the pointer is 100 of 400 pixels along the track: 0.25 × 10 = 2.5 from the left, or
    /// 0.75 × 10 = 7.5 from the right. The two ends give exactly 10 and 0.
    /// </summary>
    [Theory]
    [InlineData(Slider.Direction.LeftToRight, 440f, 2.5f)]
    [InlineData(Slider.Direction.RightToLeft, 440f, 7.5f)]
    [InlineData(Slider.Direction.LeftToRight, 740f, 10f)]
    [InlineData(Slider.Direction.LeftToRight, 340f, 0f)]
    public void APressOnTheTrackSetsTheValueUnderThePointer(Slider.Direction direction, float x, float expected)
    {
        slider.SliderDirection = direction;
        slider.Value = 5f;
        heard.Clear();
        input.Press(new Vector2(x, centre.Y));
        Assert.Equal(expected, slider.Value, 3);
        // Comparing the whole list shows that one press reports once, not again for the same
        // value.
        Assert.Equal(new[] { expected }, heard);
        // The handle's place as a fraction from the left. Right to left, 7.5 gives 1 - 0.75 =
        // 0.25, and the fill grows from the right edge, so its minimum anchor moves instead of its
        // maximum.
        var at = direction == Slider.Direction.RightToLeft ? 1f - slider.NormalizedValue : slider.NormalizedValue;
        Assert.Equal(at, handle.AnchorMin.X, 4);
        Assert.Equal(at, direction == Slider.Direction.RightToLeft ? fill.AnchorMin.X : fill.AnchorMax.X, 4);
    }

    [Fact]
    public void DraggingTheHandleMovesTheValueWithoutAJumpAndWholeNumbersRound()
    {
        slider.Value = 5f;
        slider.WholeNumbers = true;
        // Grabbed 10 px right of the handle's centre: the value stays where it was.
        input.Press(centre + new Vector2(10f, 0f));
        Assert.Equal(5f, slider.Value);
        input.MoveTo(centre + new Vector2(90f, 0f));
        // The 10-pixel grab offset is kept, so the handle has moved 81 pixels: 5 + 81 / 40 =
        // 7.025, which rounds to 7.
        input.MoveTo(centre + new Vector2(91f, 0f));
        Assert.Equal(7f, slider.Value);
        input.Release();

        heard.Clear();
        slider.SetValueWithoutNotify(3f);
        Assert.Empty(heard);
        Assert.Equal(0.3f, slider.NormalizedValue, 4);
    }
}
