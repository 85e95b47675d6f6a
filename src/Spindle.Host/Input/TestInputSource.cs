using System.Numerics;

namespace Spindle.Host.Input;

/// <summary>
/// An input source driven by code (tests, replays, the headless host). It feeds the frame's event
/// queue as a platform does: everything asked for before a frame reaches that frame, in order, so a
/// press and a release asked for between two frames make one tap in the next.
/// </summary>
public sealed class TestInputSource : IInputSource
{
    private readonly HashSet<InputKey> held = new();
    private readonly HashSet<InputKey> down = new();
    private readonly HashSet<InputKey> up = new();
    private readonly InputEventQueue queue = new();

    public Vector2 PointerPosition { get; private set; }

    public bool PointerDown { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerUp { get; private set; }

    public ReadOnlySpan<InputEvent> Events => queue.Events;

    public void Press(Vector2 position)
    {
        PointerPosition = position;
        if (PointerHeld)
            return;
        PointerDown = true;
        PointerHeld = true;
        queue.Add(InputEvent.Press(position));
    }

    public void MoveTo(Vector2 position) => PointerPosition = position;

    public void Release()
    {
        if (!PointerHeld)
            return;
        PointerHeld = false;
        PointerUp = true;
        queue.Add(InputEvent.Release(PointerPosition));
    }

    /// <summary>Wheel steps at the pointer (positive y scrolls away from the player).</summary>
    public void Scroll(Vector2 steps) => queue.Add(InputEvent.Wheel(PointerPosition, steps));

    public void PressKey(InputKey key)
    {
        if (!held.Add(key))
            return;
        down.Add(key);
        queue.Add(InputEvent.KeyDown(key, PointerPosition));
    }

    public void ReleaseKey(InputKey key)
    {
        if (!held.Remove(key))
            return;
        up.Add(key);
        queue.Add(InputEvent.KeyUp(key, PointerPosition));
    }

    /// <summary>Typed text, one event per character.</summary>
    public void Type(string text)
    {
        foreach (var c in text)
            queue.Add(InputEvent.Text(c, PointerPosition));
    }

    public bool GetKeyDown(InputKey key) => down.Contains(key);

    public bool GetKey(InputKey key) => held.Contains(key);

    public bool GetKeyUp(InputKey key) => up.Contains(key);

    /// <summary>The host has read this frame: edges and events end.</summary>
    internal void EndFrame()
    {
        PointerDown = false;
        PointerUp = false;
        down.Clear();
        up.Clear();
        queue.Clear();
    }
}
