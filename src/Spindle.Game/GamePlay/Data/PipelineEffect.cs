/*
 * Puts a pipe on the board by replacing two cells of the handle's slot grid: the exit becomes a
 * PipelineSlot holding the ids, its neighbour a PipelineGraphicSlot. SetUp copies the depth that
 * SetDepth stores, so a depth set afterwards does not reach the exit.
 */
using Spindle.Game.GamePlay.Logic;

namespace Spindle.Game.GamePlay.Data;

/// <summary>A pipe: its exit at <see cref="BaseEffectData.position"/>, its body one cell in <see cref="direction"/>.</summary>
public sealed class PipelineEffect : BaseEffectData
{
    public int[] ids = [];
    public Direction direction;

    public enum Direction
    {
        Top = 0,
        Bottom = 1,
        Left = 2,
        Right = 3,
    }

    /// <summary>The body's cell: the exit's neighbour in <paramref name="direction"/>.</summary>
    public static Vector2Int BodyOf(Vector2Int exit, Direction direction) => direction switch
    {
        Direction.Top => new Vector2Int(exit.x, exit.y + 1),
        Direction.Bottom => new Vector2Int(exit.x, exit.y - 1),
        Direction.Left => new Vector2Int(exit.x - 1, exit.y),
        _ => new Vector2Int(exit.x + 1, exit.y),
    };

    public override void SetUp(IEffectHandle handle)
    {
        var body = BodyOf(position, direction);
        // Both cells are checked before either is written, so a pipe reaching over the edge
        // changes nothing: an exit at x = 0 facing Left would have its body at x = -1.
        if (!Inside(handle, position) || !Inside(handle, body))
            return;
        var cells = handle.GetSlot();
        var exit = new PipelineSlot(ids ?? [], direction, body) { Depth = depth };
        exit.AddEffect(LockIf(depth));
        cells[position.x, position.y] = exit;
        // The count is read from the exit, since the ids field itself may be null.
        cells[body.x, body.y] = new PipelineGraphicSlot(direction, exit.ids.Length);
    }

    public override void SetDepth(int[,] depths) => depth = DepthAt(depths, position);
}
