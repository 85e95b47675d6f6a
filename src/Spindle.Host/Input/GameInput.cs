using System.Numerics;
using Spindle.Host.Hosting;

namespace Spindle.Host.Input;

/// <summary>
/// The pointer, keys and events of this frame, read once per frame from the installed
/// <see cref="IInputSource"/> (by <see cref="InputSystem"/> at the start of the frame). Positions
/// are screen pixels, y up. Without a source nothing is pressed.
/// </summary>
public static class GameInput
{
    private static readonly int keyCount = KeyCount();

    private static State state => HostState.Current.Input;

    private static IInputSource? source { get => state.Source; set => state.Source = value; }

    private static Vector2 lastPosition { get => state.LastPosition; set => state.LastPosition = value; }

    private static bool hasLast { get => state.HasLast; set => state.HasLast = value; }

    private static bool[] keysDown => state.KeysDown;

    private static bool[] keysHeld => state.KeysHeld;

    private static bool[] keysUp => state.KeysUp;

    private static InputEventQueue events => state.Events;

    public static IInputSource? Source
    {
        get => source;
        set
        {
            source = value;
            hasLast = false;
        }
    }

    public static Vector2 PointerPosition { get => state.PointerPosition; private set => state.PointerPosition = value; }

    /// <summary>How far the pointer moved since the last frame.</summary>
    public static Vector2 PointerDelta { get => state.PointerDelta; private set => state.PointerDelta = value; }

    public static bool PointerDown { get => state.PointerDown; private set => state.PointerDown = value; }

    public static bool PointerHeld { get => state.PointerHeld; private set => state.PointerHeld = value; }

    public static bool PointerUp { get => state.PointerUp; private set => state.PointerUp = value; }

    /// <summary>The wheel steps of this frame added up (positive y scrolls away from the player).</summary>
    public static Vector2 ScrollDelta { get => state.ScrollDelta; private set => state.ScrollDelta = value; }

    /// <summary>
    /// This frame's presses, releases, wheel steps, keys and typed characters in order. Two taps in
    /// one frame are two press-release pairs here, each at its own position.
    /// </summary>
    public static ReadOnlySpan<InputEvent> Events => events.Events;

    /// <summary>The phone's back key (Escape on the desktop) went down this frame.</summary>
    public static bool BackKeyDown => GetKeyDown(InputKey.Escape);

    public static bool GetKeyDown(InputKey key) => Read(keysDown, key);

    public static bool GetKey(InputKey key) => Read(keysHeld, key);

    public static bool GetKeyUp(InputKey key) => Read(keysUp, key);

    private static bool Read(bool[] keys, InputKey key) => (uint)key < (uint)keys.Length && keys[(int)key];

    private static int KeyCount()
    {
        var max = 0;
        foreach (var k in Enum.GetValues<InputKey>())
            max = Math.Max(max, (int)k);
        return max + 1;
    }

    /// <summary>Takes this frame's pointer state and events from the source.</summary>
    public static void Poll()
    {
        events.Clear();
        ScrollDelta = Vector2.Zero;
        var s = source;
        if (s is null)
        {
            PointerDown = PointerHeld = PointerUp = false;
            PointerDelta = ScrollDelta = Vector2.Zero;
            Array.Clear(keysDown);
            Array.Clear(keysHeld);
            Array.Clear(keysUp);
            return;
        }
        for (var i = 0; i < keyCount; i++)
        {
            var key = (InputKey)i;
            keysDown[i] = s.GetKeyDown(key);
            keysHeld[i] = s.GetKey(key);
            keysUp[i] = s.GetKeyUp(key);
        }
        var position = s.PointerPosition;
        PointerDelta = hasLast ? position - lastPosition : Vector2.Zero;
        lastPosition = position;
        hasLast = true;
        PointerPosition = position;
        PointerDown = s.PointerDown;
        PointerHeld = s.PointerHeld;
        PointerUp = s.PointerUp;
        var incoming = s.Events;
        if (incoming.IsEmpty)
        {
            AddEdgeEvents(position, s.ScrollDelta);
            ScrollDelta = s.ScrollDelta;
        }
        else
        {
            events.AddRange(incoming);
            var scroll = Vector2.Zero;
            foreach (ref readonly var e in events.Events)
            {
                if (e.Type == InputEventType.Wheel)
                    scroll += e.Scroll;
            }
            ScrollDelta = scroll;
        }
        if (s is TestInputSource test)
            test.EndFrame();
    }

    /// <summary>A source that only reports edges: its press, release and wheel at the frame's position.</summary>
    private static void AddEdgeEvents(Vector2 position, Vector2 scroll)
    {
        if (scroll != Vector2.Zero)
            events.Add(InputEvent.Wheel(position, scroll));
        // Still held after both edges: the old press ended and a new one began.
        var releaseFirst = PointerDown && PointerUp && PointerHeld;
        if (PointerUp && releaseFirst)
            events.Add(InputEvent.Release(position));
        if (PointerDown)
            events.Add(InputEvent.Press(position));
        if (PointerUp && !releaseFirst)
            events.Add(InputEvent.Release(position));
    }

    /// <summary>One run's pointer, keys and events: nothing pressed, no source.</summary>
    internal sealed class State
    {
        public IInputSource? Source;
        public Vector2 LastPosition;
        public bool HasLast;
        public Vector2 PointerPosition;
        public Vector2 PointerDelta;
        public bool PointerDown;
        public bool PointerHeld;
        public bool PointerUp;
        public Vector2 ScrollDelta;
        public readonly bool[] KeysDown = new bool[keyCount];
        public readonly bool[] KeysHeld = new bool[keyCount];
        public readonly bool[] KeysUp = new bool[keyCount];
        public readonly InputEventQueue Events = new();
    }
}
