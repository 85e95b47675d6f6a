/*
 * Tells WaitPromise.KeepWaiting which clock or predicate to test, if any.
 */
namespace Spindle.Host.Routines;

internal enum WaitKind : byte
{
    Frames,
    ScaledTime,
    RealTime,
    Until,
    While,
    EndOfFrame,
    Routine,
    Scene,
}
