/*
 * Drives the input layer with scripted sources and checks what reaches components on a canvas. The
 * constructor makes the queueing test source current; a test then queues gestures on it and calls
 * host.Step, which publishes them as GameInput.Events and dispatches clicks and scrolls to the
 * handler components. Those handlers append to a list shared with the test, so the joined text
 * shows both order and target. EdgeSource takes the place of the queueing source where only
 * per-frame flags are reported. Gestures must be set up before the Step that delivers them.
 */
using System.Numerics;
using Spindle.Host.Hosting;
using Spindle.Host.Input;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.Tests.UI;
using Spindle.Host.UI;

namespace Spindle.Host.Tests.Input;

/// <summary>The frame's event queue: every press and release reaches the UI in order, each at its own position.</summary>
public class InputEventTests
{
    private readonly GameHost host = GameHost.Create();
    private readonly TestInputSource source = new();

    // Two buttons side by side on a reference-sized screen.
    private static readonly Vector2 left = new(340f, 1140f);
    private static readonly Vector2 right = new(740f, 1140f);
    private static readonly Vector2 outside = new(540f, 200f);

    /// <summary>
    /// xUnit builds a new instance for each test case, so the static screen size, UI runtime and
    /// input source are set again here and do not leak from the previous case.
    /// </summary>
    public InputEventTests()
    {
        Screen.SetSize(1080, 2280);
        UiRuntime.Install(host, new NullRenderBackend());
        GameInput.Source = source;
    }

    /// <summary>
    /// Logs the position carried by the event, not the pointer's latest one, so two taps in one
    /// frame show 340 and 740 only if each kept its own place.
    /// </summary>
    private sealed class Clicks : Component, IPointerClickHandler
    {
        public List<string> Log = null!;

        public void OnPointerClick(PointerEventData e) => Log.Add($"{GameObject.Name}@{e.Position.X:0}");
    }

    /// <summary>
    /// Both buttons write to one list, which is what makes the order between them visible.
    /// Subtracting the screen centre (540, 1140) gives offsets of -200 and 200, so the 300-wide
    /// images span x 190 to 490 and 590 to 890 and do not overlap.
    /// </summary>
    private List<string> TwoButtons()
    {
        var log = new List<string>();
        var canvas = UiFixture.Canvas(scaler: true);
        UiFixture.Image(canvas.Transform, "L", left - new Vector2(540f, 1140f), new Vector2(300f, 300f)).GameObject.AddComponent<Clicks>().Log = log;
        UiFixture.Image(canvas.Transform, "R", right - new Vector2(540f, 1140f), new Vector2(300f, 300f)).GameObject.AddComponent<Clicks>().Log = log;
        return log;
    }

    /// <summary>
    /// Any character other than L or R lands outside both buttons, which is how the 'o' in "o&gt;l"
    /// works once upper-cased.
    /// </summary>
    private static Vector2 At(char c) => c switch { 'L' => left, 'R' => right, _ => outside };

    /// <summary>
    /// A frame's gestures in one string: "L" taps the left button, "R" the right one, "l>r" presses on
    /// the left and lets go on the right; "|" is a frame boundary.
    /// </summary>
    [Theory]
    [InlineData("L", "L@340")]
    [InlineData("LR", "L@340 R@740")]                 // two taps in one frame both click, in order
    [InlineData("RLR", "R@740 L@340 R@740")]
    [InlineData("LL|L", "L@340 L@340 L@340")]
    [InlineData("l>r", "")]                           // released on another button: no click
    [InlineData("l>rL", "L@340")]
    [InlineData("o>l|R", "R@740")]                    // pressed outside, released on a button
    public void EveryTapOfAFrameClicksWhereItHappened(string script, string expected)
    {
        var log = TwoButtons();
        for (var i = 0; i < script.Length; i++)
        {
            var c = script[i];
            if (c == '|')
            {
                host.Step();
                continue;
            }
            // A drag takes three characters, so the length check keeps a trailing letter from
            // reading past the script. In "l>rL" the drag uses indices 0 to 2; the skip of 2 plus
            // the loop's own increment resumes at the final L.
            if (i + 2 < script.Length && script[i + 1] == '>')
            {
                source.Press(At(char.ToUpperInvariant(c)));
                source.MoveTo(At(char.ToUpperInvariant(script[i + 2])));
                source.Release();
                i += 2;
                continue;
            }
            source.Press(At(c));
            source.Release();
        }
        // Delivers what was queued after the last "|"; without it a script with no frame boundary
        // would never be dispatched.
        host.Step();
        Assert.Equal(expected, string.Join(" ", log));
    }

    [Fact]
    public void TheFramesEventsKeepTheirOrderAndEndWithTheFrame()
    {
        // A move adds no entry to the queue; it only sets the position that the first wheel event
        // carries.
        source.MoveTo(new Vector2(10f, 20f));
        source.PressKey(InputKey.A);
        source.Type("é1");
        source.Scroll(new Vector2(0f, 1f));
        source.Press(new Vector2(30f, 40f));
        source.Scroll(new Vector2(0.5f, -3f));
        source.ReleaseKey(InputKey.A);
        host.Step();

        // Seven entries are expected: the two typed characters take indices 1 and 2, and the wheel
        // turns land at 3 and 5 around the press at 4.
        var events = GameInput.Events.ToArray();
        Assert.Equal(
            new[] { InputEventType.KeyDown, InputEventType.Text, InputEventType.Text, InputEventType.Wheel, InputEventType.PointerDown, InputEventType.Wheel, InputEventType.KeyUp },
            events.Select(e => e.Type));
        Assert.Equal(InputKey.A, events[0].Key);
        Assert.Equal("é1", new string(new[] { events[1].Character, events[2].Character }));
        Assert.Equal(new Vector2(10f, 20f), events[3].Position);
        // The press moved the pointer to (30, 40), so the second wheel event carries that place
        // and not the earlier (10, 20).
        Assert.Equal(new Vector2(30f, 40f), events[5].Position);
        // The frame's delta is the sum of its wheel events: (0, 1) + (0.5, -3) = (0.5, -2).
        Assert.Equal(new Vector2(0.5f, -2f), GameInput.ScrollDelta);
        // A key pressed and released within one frame reports both edges but does not count as
        // held.
        Assert.True(GameInput.GetKeyDown(InputKey.A) && GameInput.GetKeyUp(InputKey.A) && !GameInput.GetKey(InputKey.A));
        Assert.True(GameInput.PointerHeld);

        // An empty frame clears events, scroll and key edges, while the pointer stays held because
        // it was never released.
        host.Step();
        Assert.True(GameInput.Events.IsEmpty);
        Assert.Equal(Vector2.Zero, GameInput.ScrollDelta);
        Assert.False(GameInput.GetKeyDown(InputKey.A));
        Assert.True(GameInput.PointerHeld);
    }

    private sealed class Scrolls : Component, IScrollHandler
    {
        public List<string> Log = null!;

        public void OnScroll(PointerEventData e) => Log.Add($"{GameObject.Name}:{e.ScrollDelta.Y:0}");
    }

    /// <summary>
    /// The turn of 9 happens over neither image and must vanish; it may not be added to the left or
    /// right one, even though all three turns arrive in one frame.
    /// </summary>
    [Fact]
    public void EachWheelStepScrollsWhatWasUnderThePointerWhenItTurned()
    {
        var log = new List<string>();
        var canvas = UiFixture.Canvas(scaler: true);
        UiFixture.Image(canvas.Transform, "L", left - new Vector2(540f, 1140f), new Vector2(300f, 300f)).GameObject.AddComponent<Scrolls>().Log = log;
        UiFixture.Image(canvas.Transform, "R", right - new Vector2(540f, 1140f), new Vector2(300f, 300f)).GameObject.AddComponent<Scrolls>().Log = log;
        source.MoveTo(left);
        source.Scroll(new Vector2(0f, 2f));
        source.MoveTo(outside);
        source.Scroll(new Vector2(0f, 9f));
        source.MoveTo(right);
        source.Scroll(new Vector2(0f, -1f));
        host.Step();
        Assert.Equal("L:2 R:-1", string.Join(" ", log));

        // A source that only sums its wheel still scrolls what the pointer is over.
        GameInput.Source = new EdgeSource { PointerPosition = left, Scroll = new Vector2(0f, 3f) };
        host.Step();
        Assert.Equal("L:2 R:-1 L:3", string.Join(" ", log));
    }

    /// <summary>A source that reports only edges, as a polled platform does.</summary>
    private sealed class EdgeSource : IInputSource
    {
        public Vector2 PointerPosition { get; set; }
        public bool PointerDown { get; set; }
        public bool PointerHeld { get; set; }
        public bool PointerUp { get; set; }
        public Vector2 Scroll { get; set; }
        public Vector2 ScrollDelta => Scroll;
        public bool GetKeyDown(InputKey key) => false;
        public bool GetKey(InputKey key) => false;
        public bool GetKeyUp(InputKey key) => false;
    }

    /// <summary>
    /// With both edges set, the held flag decides their order: not held at the end means press then
    /// release, held means release then press. Held alone is no edge and gives no event.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, "PointerDown PointerUp")]    // tapped within the frame
    [InlineData(true, true, true, "PointerUp PointerDown")]     // let go and pressed again, still down
    [InlineData(true, false, true, "PointerDown")]
    [InlineData(false, true, false, "PointerUp")]
    [InlineData(false, false, true, "")]
    public void ASourceWithoutAQueueGetsItsEdgesAsEvents(bool down, bool up, bool held, string expected)
    {
        GameInput.Source = new EdgeSource { PointerPosition = left, PointerDown = down, PointerUp = up, PointerHeld = held };
        host.Step();
        Assert.Equal(expected, string.Join(" ", GameInput.Events.ToArray().Select(e => e.Type)));
        Assert.All(GameInput.Events.ToArray(), e => Assert.Equal(left, e.Position));
    }

    [Fact]
    public void AnEdgeOnlyTapStillClicks()
    {
        var log = TwoButtons();
        // PointerHeld stays false, so the two edges read as press then release and make a complete
        // click.
        GameInput.Source = new EdgeSource { PointerPosition = right, PointerDown = true, PointerUp = true };
        host.Step();
        Assert.Equal("R@740", string.Join(" ", log));
    }
}
