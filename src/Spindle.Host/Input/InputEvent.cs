using System.Numerics;

namespace Spindle.Host.Input;

public enum InputEventType : byte
{
    PointerDown,
    PointerUp,
    /// <summary>Scroll wheel steps in <see cref="InputEvent.Scroll"/>.</summary>
    Wheel,
    KeyDown,
    KeyUp,
    /// <summary>One character of typed text in <see cref="InputEvent.Character"/>.</summary>
    Text,
}

/// <summary>
/// One thing the player did, as the platform reported it, in the order it happened within a frame.
/// <see cref="Position"/> is where the pointer was (screen pixels, y up) for every kind.
/// </summary>
public readonly record struct InputEvent(
    InputEventType Type,
    Vector2 Position,
    PointerButton Button = PointerButton.Left,
    InputKey Key = InputKey.Escape,
    Vector2 Scroll = default,
    char Character = '\0',
    bool Repeat = false)
{
    public bool IsPointerButton(PointerButton button) =>
        (Type == InputEventType.PointerDown || Type == InputEventType.PointerUp) && Button == button;

    public static InputEvent Press(Vector2 position, PointerButton button = PointerButton.Left) => new(InputEventType.PointerDown, position, button);

    public static InputEvent Release(Vector2 position, PointerButton button = PointerButton.Left) => new(InputEventType.PointerUp, position, button);

    /// <summary>Wheel steps: positive y scrolls away from the player (content moves down), positive x to the right.</summary>
    public static InputEvent Wheel(Vector2 position, Vector2 steps) => new(InputEventType.Wheel, position, Scroll: steps);

    public static InputEvent KeyDown(InputKey key, Vector2 position, bool repeat = false) => new(InputEventType.KeyDown, position, Key: key, Repeat: repeat);

    public static InputEvent KeyUp(InputKey key, Vector2 position) => new(InputEventType.KeyUp, position, Key: key);

    public static InputEvent Text(char character, Vector2 position) => new(InputEventType.Text, position, Character: character);
}
