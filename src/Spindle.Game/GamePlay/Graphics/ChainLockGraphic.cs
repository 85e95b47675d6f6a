/*
 * Lays a chain along the local z axis of rootTrans, over a row or column of lock cells.
 * SetPosition takes the direction from the first two cells, places and turns the root, derives the
 * length from the number of cells, then copies the template link along it and centres the padlock.
 * Each call adds new links and removes none, so it is meant to run once per graphic.
 */
using System.Numerics;
using Spindle.Game.GamePlay.Data;
using Spindle.Host.Scenes;

namespace Spindle.Game.GamePlay.Graphics;

/// <summary>One chain over every lock of a key's colour, with its padlock in the middle.</summary>
public class ChainLockGraphic : KeyLockGraphic
{
    public const float LINK_START = 0.35f;
    public const float LINK_STEP = 0.75f;

    public Transform? rootTrans;
    public Transform? root2Trans;
    public Transform? chainsTrans;
    public Transform? lockTrans;

    public enum Direction
    {
        Top = 0,
        Bottom = 1,
        Left = 2,
        Right = 3,
    }

    /// <summary>Same row: right when the first is left of the second; otherwise bottom when the first is higher.</summary>
    public static Direction GetDirection(Vector2Int[] positions) => GetDirection(positions[0], positions[1]);

    public static Direction GetDirection(Vector2Int a, Vector2Int b)
    {
        // Equal y means a row: (1,2) then (2,2) gives Right. In a column, (1,3) then (1,2) gives
        // Bottom.
        if (a.y == b.y)
            return a.x < b.x ? Direction.Right : Direction.Left;
        return a.y > b.y ? Direction.Bottom : Direction.Top;
    }

    /// <summary>Lays the chain from the first lock cell over all of them.</summary>
    public void SetPosition(Vector2Int[] positions)
    {
        // A direction needs two cells, so a shorter array leaves the graphic as it was.
        if (positions.Length < 2 || rootTrans is null || root2Trans is null || chainsTrans is null || lockTrans is null)
            return;
        // The root is moved one unit against the chain's direction, so the chain starts ahead of
        // the first cell. Top changes no rotation and so relies on the template's own.
        switch (GetDirection(positions))
        {
            case Direction.Left:
                rootTrans.LocalPosition = new Vector3(1f, -0.125f, 0f);
                rootTrans.LocalEulerAngles = new Vector3(0f, -90f, 0f);
                break;
            case Direction.Right:
                rootTrans.LocalPosition = new Vector3(-1f, -0.125f, 0f);
                rootTrans.LocalEulerAngles = new Vector3(0f, 90f, 0f);
                break;
            case Direction.Bottom:
                rootTrans.LocalPosition = new Vector3(0f, -0.125f, 1f);
                rootTrans.LocalEulerAngles = new Vector3(0f, 180f, 0f);
                break;
            default:
                rootTrans.LocalPosition = new Vector3(0f, -0.125f, -1f);
                break;
        }
        // With equal x scales, three locks give a length of 4.
        var length = root2Trans.LocalScale.X / rootTrans.LocalScale.X * (positions.Length + 1);
        root2Trans.LocalPosition = new Vector3(0f, 0f, length);
        chainsTrans.LocalPosition = new Vector3(0f, 1.55f, LINK_START);
        // A length of 4 gives 3.3 / 0.75 = 4.4, rounded up to 5 copies beside the template link.
        var count = (int)MathF.Ceiling((length - 0.7f) / LINK_STEP);
        var horizontal = positions[0].y == positions[1].y;
        for (var i = 0; i < count; i++)
        {
            var link = GameObject.Instantiate(chainsTrans.GameObject, rootTrans).Transform;
            // The template itself sits at LINK_START, so copies begin one step on, at 1.1 for i =
            // 0.
            link.LocalPosition = new Vector3(0f, 1.55f, LINK_START + LINK_STEP * (i + 1));
            // Even copies get an extra quarter turn so neighbouring links cross; in a row the x
            // angles run 70, -20, 70.
            link.LocalEulerAngles = new Vector3((horizontal ? -20f : 30f) + (i % 2 == 0 ? 90f : 0f), 90f, 0f);
        }
        if (horizontal)
        {
            lockTrans.LocalPosition = new Vector3(1f, 3f, length * 0.5f);
            lockTrans.LocalEulerAngles = new Vector3(67.89f, 90f, 0f);
        }
        else
        {
            lockTrans.LocalPosition = new Vector3(0f, 3f, length * 0.5f - 0.55f);
            lockTrans.LocalEulerAngles = new Vector3(67.89f, 180f, 0f);
        }
    }
}
