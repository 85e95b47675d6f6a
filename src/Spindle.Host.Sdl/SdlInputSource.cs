using System.Numerics;
using System.Text;
using SDL;
using Spindle.Host.Input;

namespace Spindle.Host.Sdl;

/// <summary>
/// The host's input from SDL's event queue: every mouse-button press and release with its position,
/// the first touch finger as the same pointer, the keys the host knows, wheel steps and typed text,
/// queued in arrival order for the next frame. Positions are mapped into the canvas (y up) through
/// the window's <see cref="PointerMapping"/>.
/// </summary>
public sealed unsafe class SdlInputSource : IInputSource
{
    private static readonly int keyCount = Enum.GetValues<InputKey>().Length;

    private readonly InputEventQueue queue = new();
    private readonly bool[] down = new bool[keyCount];
    private readonly bool[] held = new bool[keyCount];
    private readonly bool[] up = new bool[keyCount];
    private char[] text = new char[64];
    private SDL_FingerID finger;
    private bool mouseHeld;

    public Vector2 PointerPosition { get; private set; }

    public bool PointerDown { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerUp { get; private set; }

    public ReadOnlySpan<InputEvent> Events => queue.Events;

    /// <summary>How window points become canvas positions; the window sets it as it measures.</summary>
    public PointerMapping Mapping { get; set; }

    public bool GetKeyDown(InputKey key) => (uint)key < (uint)keyCount && down[(int)key];

    public bool GetKey(InputKey key) => (uint)key < (uint)keyCount && held[(int)key];

    public bool GetKeyUp(InputKey key) => (uint)key < (uint)keyCount && up[(int)key];

    /// <summary>Forgets the last frame's edges and events; call before taking the new frame's events.</summary>
    public void BeginFrame()
    {
        queue.Clear();
        PointerDown = PointerUp = false;
        Array.Clear(down);
        Array.Clear(up);
    }

    /// <summary>Takes one SDL event if it is input; false for any other kind.</summary>
    public bool Handle(in SDL_Event e)
    {
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                if (e.motion.which != SDL3.SDL_TOUCH_MOUSEID)
                    PointerPosition = Mapping.ToCanvas(e.motion.x, e.motion.y);
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                if (e.button.which != SDL3.SDL_TOUCH_MOUSEID)
                    MouseButton(e.button);
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Wheel(e.wheel);
                return true;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
            case SDL_EventType.SDL_EVENT_FINGER_UP:
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                Finger((SDL_EventType)e.type, e.tfinger);
                return true;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
            case SDL_EventType.SDL_EVENT_KEY_UP:
                Key(e.key);
                return true;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Text(e.text.text);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Lets go of everything held, as when the window loses focus and would miss the releases.</summary>
    public void ReleaseAll()
    {
        if (PointerHeld)
            PointerRelease(PointerPosition);
        mouseHeld = false;
        finger = 0;
        for (var i = 0; i < keyCount; i++)
        {
            if (!held[i])
                continue;
            held[i] = false;
            up[i] = true;
            queue.Add(InputEvent.KeyUp((InputKey)i, PointerPosition));
        }
    }

    private void MouseButton(in SDL_MouseButtonEvent b)
    {
        var position = Mapping.ToCanvas(b.x, b.y);
        PointerPosition = position;
        var button = (int)b.button switch
        {
            SDL3.SDL_BUTTON_LEFT => PointerButton.Left,
            SDL3.SDL_BUTTON_RIGHT => PointerButton.Right,
            SDL3.SDL_BUTTON_MIDDLE => PointerButton.Middle,
            _ => (PointerButton)(-1),
        };
        if (button == PointerButton.Left)
        {
            // The left button is the finger; while a real finger holds the pointer it is ignored.
            if (b.down && !PointerHeld)
            {
                mouseHeld = true;
                PointerPress(position);
            }
            else if (!b.down && mouseHeld)
            {
                mouseHeld = false;
                PointerRelease(position);
            }
        }
        else if (button >= 0)
        {
            queue.Add(b.down ? InputEvent.Press(position, button) : InputEvent.Release(position, button));
        }
    }

    private void Finger(SDL_EventType type, in SDL_TouchFingerEvent f)
    {
        var position = Mapping.ToCanvasFromNormalised(f.x, f.y);
        if (type == SDL_EventType.SDL_EVENT_FINGER_DOWN)
        {
            // Only the first finger down is the pointer, until it lifts.
            if (finger != 0 || PointerHeld)
                return;
            finger = f.fingerID;
            PointerPosition = position;
            PointerPress(position);
            return;
        }
        if (f.fingerID != finger || finger == 0)
            return;
        PointerPosition = position;
        if (type == SDL_EventType.SDL_EVENT_FINGER_MOTION)
            return;
        finger = 0;
        PointerRelease(position);
    }

    private void PointerPress(Vector2 position)
    {
        PointerHeld = true;
        PointerDown = true;
        queue.Add(InputEvent.Press(position));
    }

    private void PointerRelease(Vector2 position)
    {
        PointerHeld = false;
        PointerUp = true;
        queue.Add(InputEvent.Release(position));
    }

    private void Wheel(in SDL_MouseWheelEvent w)
    {
        var steps = new Vector2(w.x, w.y);
        if (w.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED)
            steps = -steps;
        queue.Add(InputEvent.Wheel(Mapping.ToCanvas(w.mouse_x, w.mouse_y), steps));
    }

    private void Key(in SDL_KeyboardEvent k)
    {
        if (KeyOf(k.key) is not { } key)
            return;
        var i = (int)key;
        if (k.down)
        {
            if (!k.repeat && !held[i])
            {
                held[i] = true;
                down[i] = true;
            }
            queue.Add(InputEvent.KeyDown(key, PointerPosition, k.repeat));
            return;
        }
        if (!held[i])
            return;
        held[i] = false;
        up[i] = true;
        queue.Add(InputEvent.KeyUp(key, PointerPosition));
    }

    private void Text(byte* utf8)
    {
        if (utf8 == null)
            return;
        var length = 0;
        while (utf8[length] != 0)
            length++;
        var bytes = new ReadOnlySpan<byte>(utf8, length);
        var needed = Encoding.UTF8.GetMaxCharCount(length);
        if (needed > text.Length)
            text = new char[needed];
        var count = Encoding.UTF8.GetChars(bytes, text);
        for (var i = 0; i < count; i++)
            queue.Add(InputEvent.Text(text[i], PointerPosition));
    }

    /// <summary>The host's key for an SDL key code; null for keys the host does not read.</summary>
    internal static InputKey? KeyOf(SDL_Keycode code)
    {
        var value = (uint)code;
        if (value - (uint)SDL_Keycode.SDLK_A < 26)
            return InputKey.A + (int)(value - (uint)SDL_Keycode.SDLK_A);
        if (value - (uint)SDL_Keycode.SDLK_0 < 10)
            return InputKey.Digit0 + (int)(value - (uint)SDL_Keycode.SDLK_0);
        if (value - (uint)SDL_Keycode.SDLK_F1 < 12)
            return InputKey.F1 + (int)(value - (uint)SDL_Keycode.SDLK_F1);
        return code switch
        {
            SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => InputKey.Escape,
            SDL_Keycode.SDLK_SPACE => InputKey.Space,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => InputKey.Enter,
            SDL_Keycode.SDLK_UP => InputKey.Up,
            SDL_Keycode.SDLK_DOWN => InputKey.Down,
            SDL_Keycode.SDLK_LEFT => InputKey.Left,
            SDL_Keycode.SDLK_RIGHT => InputKey.Right,
            SDL_Keycode.SDLK_BACKSPACE => InputKey.Backspace,
            SDL_Keycode.SDLK_TAB => InputKey.Tab,
            SDL_Keycode.SDLK_DELETE => InputKey.Delete,
            _ => null,
        };
    }
}
