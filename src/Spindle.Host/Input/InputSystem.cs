using Spindle.Host.Hosting;

namespace Spindle.Host.Input;

/// <summary>Reads the input source at the start of every frame (<see cref="FramePhase.Input"/>).</summary>
public sealed class InputSystem : IFrameSystem
{
    public void Tick(FramePhase phase)
    {
        if (phase == FramePhase.Input)
            GameInput.Poll();
    }
}
