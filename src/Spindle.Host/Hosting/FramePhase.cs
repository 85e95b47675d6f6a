namespace Spindle.Host.Hosting;

/// <summary>
/// Points in a frame where host systems (input, routines, tweens, drawing) run. A frame is:
/// time step, <see cref="Input"/>, main-thread queue, <see cref="EarlyUpdate"/>, Start, Update,
/// <see cref="AfterUpdate"/>, LateUpdate, <see cref="AfterLateUpdate"/>, <see cref="Render"/>,
/// <see cref="EndOfFrame"/>, then deferred destroys and scene changes.
/// </summary>
public enum FramePhase
{
    Input,
    EarlyUpdate,
    AfterUpdate,
    AfterLateUpdate,
    Render,
    EndOfFrame,
}
