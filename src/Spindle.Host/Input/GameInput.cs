using System.Numerics;

namespace Spindle.Host.Input;

/// <summary>
/// The pointer and keys of this frame, read once per frame from the installed <see cref="IInputSource"/>
/// (by <see cref="InputSystem"/> at the start of the frame). Positions are screen pixels, y up.
/// Without a source nothing is pressed.
/// </summary>
public static class GameInput
{
    private static IInputSource? source;
    private static Vector2 lastPosition;
    private static bool hasLast;
    private static readonly int keyCount = KeyCount();
    private static readonly bool[] keysDown = new bool[keyCount];
    private static readonly bool[] keysHeld = new bool[keyCount];
    private static readonly bool[] keysUp = new bool[keyCount];

    public static IInputSource? Source
    {
        get => source;
        set
        {
            source = value;
            hasLast = false;
        }
    }

    public static Vector2 PointerPosition { get; private set; }

    /// <summary>How far the pointer moved since the last frame.</summary>
    public static Vector2 PointerDelta { get; private set; }

    public static bool PointerDown { get; private set; }

    public static bool PointerHeld { get; private set; }

    public static bool PointerUp { get; private set; }

    /// <summary>Wheel notches turned this frame (y up is away from the player).</summary>
    public static Vector2 ScrollDelta { get; private set; }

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

    /// <summary>Takes this frame's pointer state from the source.</summary>
    public static void Poll()
    {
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
        ScrollDelta = s.ScrollDelta;
        if (s is TestInputSource test)
            test.EndFrame();
    }

    public static void Reset()
    {
        source = null;
        hasLast = false;
        PointerPosition = PointerDelta = ScrollDelta = Vector2.Zero;
        PointerDown = PointerHeld = PointerUp = false;
        Array.Clear(keysDown);
        Array.Clear(keysHeld);
        Array.Clear(keysUp);
    }
}
