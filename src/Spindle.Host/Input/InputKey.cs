namespace Spindle.Host.Input;

/// <summary>The keys the host reads. Escape stands for the phone's back key.</summary>
public enum InputKey
{
    Escape,
    Space,
    Enter,
    Up,
    Down,
    Left,
    Right,
    F1,
    F2,
    F3,
    F4,
    F5,
    F6,
    F7,
    F8,
    F9,
    F10,
    F11,
    F12,
}
