/*
 * Tells pointer handlers which button an event concerns; events start as Left.
 */
namespace Spindle.Host.Input;

public enum PointerButton
{
    Left,
    Right,
    Middle,
}
