using System.Numerics;

namespace Spindle.Game.GamePlay.Grid;

/// <summary>A board member that takes taps as points on the board's plane.</summary>
public interface IGridLayoutClickable
{
    void OnClick(Vector3 position);
}
