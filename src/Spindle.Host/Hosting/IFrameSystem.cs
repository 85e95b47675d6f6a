namespace Spindle.Host.Hosting;

/// <summary>A host service ticked once per frame at its phase (input polling, routines, tweens, drawing).</summary>
public interface IFrameSystem
{
    void Tick(FramePhase phase);
}
