/*
 * Turns a latch's child transform by comparing its own cell with the first cell it holds. SetUp
 * gets the direction from GetDirection, which borrows ChainLockGraphic's comparison, and maps it
 * to a yaw angle.
 */
using System.Numerics;
using Spindle.Game.GamePlay.Data;
using Spindle.Game.GamePlay.Grid;
using Spindle.Host.Scenes;

namespace Spindle.Game.GamePlay.Graphics;

/// <summary>A latch turned toward the cells it holds.</summary>
public class LatchGraphic : GridGraphic
{
    public Transform? graphic;

    /// <summary>
    /// GetDirection casts another enum to this one by number, so these values must stay in step
    /// with ChainLockGraphic's directions.
    /// </summary>
    public enum Direction
    {
        Top = 0,
        Bottom = 1,
        Left = 2,
        Right = 3,
    }

    public override void Link(GridSlot parent) => AttachTo(parent);

    /// <summary>Same row: right when the first is left of the second; otherwise bottom when the first is higher.</summary>
    public static Direction GetDirection(Vector2Int position1, Vector2Int position2) =>
        (Direction)ChainLockGraphic.GetDirection(position1, position2);

    public void SetUp(Vector2Int position, Vector2Int[] lockPosition)
    {
        // Without a graphic or a held cell there is no direction to work out, and the angles stay
        // as they are.
        if (graphic is null || lockPosition.Length == 0)
            return;
        // Only the first held cell counts. Top has no case and leaves the current angles alone; a
        // latch left of that cell in the same row gets Right, a yaw of 90 degrees.
        switch (GetDirection(position, lockPosition[0]))
        {
            case Direction.Bottom:
                graphic.LocalEulerAngles = new Vector3(0f, 180f, 0f);
                break;
            case Direction.Left:
                graphic.LocalEulerAngles = new Vector3(0f, -90f, 0f);
                break;
            case Direction.Right:
                graphic.LocalEulerAngles = new Vector3(0f, 90f, 0f);
                break;
        }
    }

    public void Destroy() => GameObject.Destroy(GameObject);
}
