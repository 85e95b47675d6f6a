using System.Numerics;

namespace Spindle.Host.Input;

/// <summary>
/// What a platform backend feeds the host's input each frame: one pointer, the keys and the frame's
/// events. The backend refreshes it before the frame runs; every value describes the current frame.
/// </summary>
public interface IInputSource
{
    /// <summary>Pointer in viewport pixels from the bottom-left, y up (may lie outside the viewport).</summary>
    Vector2 PointerPosition { get; }

    /// <summary>The pointer went down this frame.</summary>
    bool PointerDown { get; }

    /// <summary>The pointer is down (including the frame it went down).</summary>
    bool PointerHeld { get; }

    /// <summary>The pointer was released this frame.</summary>
    bool PointerUp { get; }

    /// <summary>The key went down this frame. <see cref="InputKey.Escape"/> is the back key.</summary>
    bool GetKeyDown(InputKey key);

    /// <summary>The key is held.</summary>
    bool GetKey(InputKey key);

    /// <summary>The key was released this frame.</summary>
    bool GetKeyUp(InputKey key);

    /// <summary>
    /// Every press, release, wheel step, key and typed character since the last frame, in the order
    /// they happened, each with the pointer's position. A source without a queue leaves it empty and
    /// the host makes the pointer's events from its edges.
    /// </summary>
    ReadOnlySpan<InputEvent> Events => ReadOnlySpan<InputEvent>.Empty;

    /// <summary>
    /// Wheel notches turned this frame (y up is away from the player); none by default. A source
    /// with an event queue puts its wheel steps there instead, and the host adds them up.
    /// </summary>
    Vector2 ScrollDelta => Vector2.Zero;
}
