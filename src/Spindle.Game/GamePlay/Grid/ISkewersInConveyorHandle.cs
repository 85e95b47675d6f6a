using System.Numerics;

namespace Spindle.Game.GamePlay.Grid;

/// <summary>A conveyor item that flies into a bag.</summary>
public interface ISkewersInConveyorHandle
{
    /// <summary>The item's world position and scale; hides the item.</summary>
    void StartCollect(out Vector3 position, out Vector3 scale);

    /// <summary>Starts the shrink-and-grow of a colour swap (empty where nothing is drawn).</summary>
    void StartFade()
    {
    }

    /// <summary>Swap progress 0..1: shrinks to nothing at the middle, grows back in the new colour.</summary>
    void FadeAnimation(float value)
    {
    }
}
