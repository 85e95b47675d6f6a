/*
 * Takes a snapshot of raylib's mouse and keyboard state in Poll and answers queries from it until
 * the next Poll. Keys are looked up by the numeric value of InputKey, which indexes both the
 * raylib key table and the three state arrays.
 */
using System.Numerics;
using Raylib_cs;
using Spindle.Host.Input;

namespace Spindle.Host.Raylib;

/// <summary>The mouse as the one pointer and the keyboard's few keys, polled once per frame from raylib.</summary>
public sealed class RaylibInputSource : IInputSource
{
    private static readonly KeyboardKey[] keyMap = BuildKeyMap();

    /// <summary>
    /// Down and up hold for the single poll in which the key changed; held stays true for as long
    /// as it is pressed.
    /// </summary>
    private readonly bool[] down = new bool[keyMap.Length];
    private readonly bool[] held = new bool[keyMap.Length];
    private readonly bool[] up = new bool[keyMap.Length];

    public Vector2 PointerPosition { get; private set; }

    public bool PointerDown { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerUp { get; private set; }

    public Vector2 ScrollDelta { get; private set; }

    public bool GetKeyDown(InputKey key) => Index(key) is var i && i >= 0 && down[i];

    public bool GetKey(InputKey key) => Index(key) is var i && i >= 0 && held[i];

    public bool GetKeyUp(InputKey key) => Index(key) is var i && i >= 0 && up[i];

    /// <summary>Reads this frame's state; the pointer is mapped into the viewport (y up).</summary>
    public void Poll(ViewportRect viewport)
    {
        // The position is not clamped: with a viewport at X 100, a mouse at window x 40 gives -60.
        PointerPosition = viewport.WindowToScreen(Raylib_cs.Raylib.GetMousePosition());
        PointerDown = Raylib_cs.Raylib.IsMouseButtonPressed(MouseButton.Left);
        PointerHeld = Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Left);
        PointerUp = Raylib_cs.Raylib.IsMouseButtonReleased(MouseButton.Left);
        ScrollDelta = Raylib_cs.Raylib.GetMouseWheelMoveV();
        for (var i = 0; i < keyMap.Length; i++)
        {
            var key = keyMap[i];
            down[i] = Raylib_cs.Raylib.IsKeyPressed(key);
            held[i] = Raylib_cs.Raylib.IsKeyDown(key);
            up[i] = Raylib_cs.Raylib.IsKeyReleased(key);
        }
    }

    /// <summary>
    /// The unsigned cast turns negative values into huge ones, so one comparison rejects both ends;
    /// the queries then answer false for -1.
    /// </summary>
    private static int Index(InputKey key) => (uint)key < (uint)keyMap.Length ? (int)key : -1;

    private static KeyboardKey[] BuildKeyMap()
    {
        // The table is sized by the number of enum values and indexed by them, so InputKey has to
        // run from 0 without gaps; a larger value would throw here.
        var keys = Enum.GetValues<InputKey>();
        var map = new KeyboardKey[keys.Length];
        foreach (var key in keys)
        {
            // Function keys map by offset, which relies on both enums listing them consecutively:
            // F3 is F1 + 2 in each. A key without a case becomes Null, which raylib never reports
            // as pressed.
            map[(int)key] = key switch
            {
                InputKey.Escape => KeyboardKey.Escape,
                InputKey.Space => KeyboardKey.Space,
                InputKey.Enter => KeyboardKey.Enter,
                InputKey.Up => KeyboardKey.Up,
                InputKey.Down => KeyboardKey.Down,
                InputKey.Left => KeyboardKey.Left,
                InputKey.Right => KeyboardKey.Right,
                >= InputKey.F1 and <= InputKey.F12 => KeyboardKey.F1 + (key - InputKey.F1),
                _ => KeyboardKey.Null,
            };
        }
        return map;
    }
}
