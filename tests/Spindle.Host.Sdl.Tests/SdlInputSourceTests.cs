/*
 * Feeds hand-built SDL events to the input source and checks both things it offers: the ordered
 * list of events for the frame, and the polled state of pointer and keys. BeginFrame opens a frame
 * by clearing the events and the down and up edges, while held state carries over. Handle then
 * translates one SDL event at a time, turning window positions, with y down, into canvas
 * positions, with y up. The small builder methods fill in only the event fields the tests need.
 */
using System.Numerics;
using System.Text;
using SDL;
using Spindle.Host.Input;

namespace Spindle.Host.Sdl.Tests;

/// <summary>SDL's events, made by hand, through the input source into the host's frame queue.</summary>
public sealed unsafe class SdlInputSourceTests
{
    // A 540×1140 window showing the canvas 1:1 (y up in the canvas).
    private readonly SdlInputSource input = new()
    {
        Mapping = new PointerMapping(new ViewportRect(0, 0, 540, 1140), 1f, 540, 1140, 540, 1140),
    };

    /// <summary>
    /// Position is in window pixels from the top left. The which field stays zero, so the event
    /// counts as a real mouse unless a test sets it to SDL's touch id.
    /// </summary>
    private static SDL_Event Button(bool down, float x, float y, int button = SDL3.SDL_BUTTON_LEFT)
    {
        var e = new SDL_Event();
        e.button.type = down ? SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN : SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP;
        e.button.down = down;
        e.button.button = (byte)button;
        e.button.x = x;
        e.button.y = y;
        return e;
    }

    /// <summary>
    /// SDL gives finger positions as fractions of the window, so x and y run from 0 to 1 here
    /// rather than in pixels.
    /// </summary>
    private static SDL_Event Finger(SDL_EventType type, ulong id, float x, float y)
    {
        var e = new SDL_Event();
        e.tfinger.type = type;
        e.tfinger.fingerID = (SDL_FingerID)id;
        e.tfinger.x = x;
        e.tfinger.y = y;
        return e;
    }

    private static SDL_Event Key(SDL_Keycode key, bool down, bool repeat = false)
    {
        var e = new SDL_Event();
        e.key.type = down ? SDL_EventType.SDL_EVENT_KEY_DOWN : SDL_EventType.SDL_EVENT_KEY_UP;
        e.key.key = key;
        e.key.down = down;
        e.key.repeat = repeat;
        return e;
    }

    /// <summary>
    /// Joins the types of this frame's events in arrival order, so one string comparison checks
    /// their count, kind and order.
    /// </summary>
    private string Kinds() => string.Join(" ", input.Events.ToArray().Select(e => e.Type));

    [Fact]
    public void APressAndReleaseBetweenTwoFramesAreBothInTheNextWithTheirPositions()
    {
        input.BeginFrame();
        Assert.True(input.Handle(Button(true, 100f, 140f)));
        Assert.True(input.Handle(Button(false, 101f, 141f)));
        Assert.True(input.Handle(Button(true, 300f, 1040f)));
        Assert.True(input.Handle(Button(false, 300f, 1040f)));

        Assert.Equal("PointerDown PointerUp PointerDown PointerUp", Kinds());
        // The window y of 140 flips to 1140 - 140 = 1000, and the last event's 1040 flips to 100.
        Assert.Equal(new Vector2(100f, 1000f), input.Events[0].Position);
        Assert.Equal(new Vector2(300f, 100f), input.Events[3].Position);
        // Both edges are set because presses and releases fell within one frame; held is false
        // because the last thing to happen was a release.
        Assert.True(input.PointerDown && input.PointerUp && !input.PointerHeld);

        input.BeginFrame();
        Assert.True(input.Events.IsEmpty);
        Assert.False(input.PointerDown || input.PointerUp);
    }

    [Fact]
    public void OtherButtonsAreEventsButNotThePointer()
    {
        input.BeginFrame();
        input.Handle(Button(true, 10f, 10f, SDL3.SDL_BUTTON_RIGHT));
        input.Handle(Button(false, 10f, 10f, SDL3.SDL_BUTTON_RIGHT));
        Assert.Equal("PointerDown PointerUp", Kinds());
        Assert.Equal(PointerButton.Right, input.Events[0].Button);
        // The right button reaches the event list but leaves the polled pointer state alone, which
        // follows the left button or the first finger.
        Assert.False(input.PointerDown || input.PointerHeld);
    }

    [Fact]
    public void TheFirstFingerIsThePointerUntilItLifts()
    {
        input.BeginFrame();
        input.Handle(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 7, 0.5f, 0.5f));
        input.Handle(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 8, 0.1f, 0.1f));      // a second finger
        input.Handle(Button(true, 5f, 5f));                                              // the mouse while a finger holds
        input.Handle(Finger(SDL_EventType.SDL_EVENT_FINGER_MOTION, 7, 0.25f, 0.75f));
        // Only finger 7's press became an event. The second finger and the mouse were ignored
        // while it held, and its motion moved PointerPosition without adding an event.
        Assert.Equal("PointerDown", Kinds());
        Assert.Equal(new Vector2(270f, 570f), input.Events[0].Position);
        // The fractions 0.25 and 0.75 give x = 0.25 × 540 = 135 and y = 1140 - 0.75 × 1140 = 285.
        Assert.Equal(new Vector2(135f, 285f), input.PointerPosition);

        input.BeginFrame();
        input.Handle(Finger(SDL_EventType.SDL_EVENT_FINGER_UP, 8, 0.1f, 0.1f));
        Assert.True(input.PointerHeld);
        // A cancelled touch must end the press just as a lift does, or the pointer would stay
        // held.
        input.Handle(Finger(SDL_EventType.SDL_EVENT_FINGER_CANCELED, 7, 0.25f, 0.75f));
        Assert.Equal("PointerUp", Kinds());
        Assert.False(input.PointerHeld);

        // Mouse events SDL makes from a touch are not a second pointer.
        var fromTouch = Button(true, 5f, 5f);
        fromTouch.button.which = SDL3.SDL_TOUCH_MOUSEID;
        input.BeginFrame();
        input.Handle(fromTouch);
        Assert.True(input.Events.IsEmpty);
    }

    /// <summary>
    /// Two SDL codes may share one host key, as Escape and the Android back key do. A code with no
    /// host key gives null.
    /// </summary>
    [Theory]
    [InlineData(SDL_Keycode.SDLK_ESCAPE, InputKey.Escape)]
    [InlineData(SDL_Keycode.SDLK_AC_BACK, InputKey.Escape)]
    [InlineData(SDL_Keycode.SDLK_A, InputKey.A)]
    [InlineData(SDL_Keycode.SDLK_Z, InputKey.Z)]
    [InlineData(SDL_Keycode.SDLK_0, InputKey.Digit0)]
    [InlineData(SDL_Keycode.SDLK_9, InputKey.Digit9)]
    [InlineData(SDL_Keycode.SDLK_F12, InputKey.F12)]
    [InlineData(SDL_Keycode.SDLK_KP_ENTER, InputKey.Enter)]
    [InlineData(SDL_Keycode.SDLK_BACKSPACE, InputKey.Backspace)]
    [InlineData(SDL_Keycode.SDLK_CAPSLOCK, null)]
    public void KeysMapToTheHostsKeys(SDL_Keycode code, InputKey? key) => Assert.Equal(key, SdlInputSource.KeyOf(code));

    [Fact]
    public void AHeldKeyRepeatsAsEventsWithoutNewEdgesAndFocusLossLetsGoOfEverything()
    {
        input.BeginFrame();
        input.Handle(Key(SDL_Keycode.SDLK_A, true));
        Assert.True(input.GetKeyDown(InputKey.A) && input.GetKey(InputKey.A));
        input.BeginFrame();
        input.Handle(Key(SDL_Keycode.SDLK_A, true, repeat: true));
        Assert.False(input.GetKeyDown(InputKey.A));
        Assert.True(input.Events[0].Repeat);

        input.Handle(Button(true, 1f, 1f));
        // The new frame drops the repeat and the press from the list but keeps A and the pointer
        // held, so ReleaseAll has exactly two things to let go of.
        input.BeginFrame();
        input.ReleaseAll();
        Assert.Equal("PointerUp KeyUp", Kinds());
        Assert.True(input.GetKeyUp(InputKey.A) && !input.GetKey(InputKey.A) && !input.PointerHeld);
        // The real release that follows is not a second one.
        input.Handle(Key(SDL_Keycode.SDLK_A, false));
        input.Handle(Button(false, 1f, 1f));
        Assert.Equal("PointerUp KeyUp", Kinds());
    }

    [Fact]
    public void TypedTextArrivesOneCharacterAtATimeAndTheWheelAtThePointer()
    {
        // SDL text is a zero-terminated UTF-8 string, hence the explicit \0. The characters take
        // 2, 3 and 1 bytes, so a source that split by byte would give six events instead of three.
        var utf8 = Encoding.UTF8.GetBytes("é€x\0");
        // The event holds a raw pointer into the array, so Handle has to run while the array is
        // pinned.
        fixed (byte* text = utf8)
        {
            var e = new SDL_Event();
            e.text.type = SDL_EventType.SDL_EVENT_TEXT_INPUT;
            e.text.text = text;
            input.BeginFrame();
            input.Handle(e);
        }
        var wheel = new SDL_Event();
        wheel.wheel.type = SDL_EventType.SDL_EVENT_MOUSE_WHEEL;
        wheel.wheel.y = 2f;
        wheel.wheel.direction = SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED;
        wheel.wheel.mouse_x = 40f;
        wheel.wheel.mouse_y = 1100f;
        input.Handle(wheel);

        Assert.Equal("é€x", new string(input.Events.ToArray().Where(e => e.Type == InputEventType.Text).Select(e => e.Character).ToArray()));
        var step = input.Events[^1];
        Assert.Equal(InputEventType.Wheel, step.Type);
        // A flipped wheel reports its direction reversed, so the step of 2 arrives as -2.
        Assert.Equal(new Vector2(0f, -2f), step.Scroll);
        Assert.Equal(new Vector2(40f, 40f), step.Position);
    }
}
