using System.Numerics;

namespace Spindle.Host.Input;

/// <summary>
/// An input source driven by code (tests, replays). Presses and releases show as edges in the next
/// frame the host reads; a release asked for in the frame of its press waits for the frame after.
/// </summary>
public sealed class TestInputSource : IInputSource
{
    private readonly HashSet<InputKey> held = new();
    private readonly HashSet<InputKey> down = new();
    private readonly HashSet<InputKey> up = new();
    private bool releasePending;

    public Vector2 PointerPosition { get; private set; }

    public bool PointerDown { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerUp { get; private set; }

    public Vector2 ScrollDelta { get; private set; }

    public void Press(Vector2 position)
    {
        PointerPosition = position;
        if (PointerHeld)
            return;
        PointerDown = true;
        PointerHeld = true;
    }

    public void MoveTo(Vector2 position) => PointerPosition = position;

    public void Release()
    {
        if (!PointerHeld)
            return;
        if (PointerDown)
        {
            releasePending = true;
            return;
        }
        PointerHeld = false;
        PointerUp = true;
    }

    /// <summary>Turns the wheel for the next frame the host reads.</summary>
    public void Scroll(Vector2 notches) => ScrollDelta += notches;

    public void PressKey(InputKey key)
    {
        if (held.Add(key))
            down.Add(key);
    }

    public void ReleaseKey(InputKey key)
    {
        if (held.Remove(key))
            up.Add(key);
    }

    public bool GetKeyDown(InputKey key) => down.Contains(key);

    public bool GetKey(InputKey key) => held.Contains(key);

    public bool GetKeyUp(InputKey key) => up.Contains(key);

    /// <summary>The host has read this frame: edges end.</summary>
    internal void EndFrame()
    {
        PointerDown = false;
        PointerUp = false;
        ScrollDelta = Vector2.Zero;
        down.Clear();
        up.Clear();
        if (releasePending)
        {
            releasePending = false;
            PointerHeld = false;
            PointerUp = true;
        }
    }
}
