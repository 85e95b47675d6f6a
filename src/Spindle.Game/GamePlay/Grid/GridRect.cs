using System.Numerics;

namespace Spindle.Game.GamePlay.Grid;

/// <summary>A layout rectangle projected onto the board's plane.</summary>
public struct GridRect
{
    public Vector3 topLeft;
    public Vector3 topRight;
    public Vector3 bottomLeft;
    public Vector3 bottomRight;

    public readonly float Width => topRight.X - topLeft.X;

    public readonly float Height => topRight.Z - bottomRight.Z;
}
