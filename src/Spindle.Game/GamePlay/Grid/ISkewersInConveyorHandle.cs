using System.Numerics;

namespace Spindle.Game.GamePlay.Grid;

/// <summary>A conveyor item that flies into a bag.</summary>
public interface ISkewersInConveyorHandle
{
    /// <summary>The item's world position and scale; hides the item.</summary>
    void StartCollect(out Vector3 position, out Vector3 scale);
}
