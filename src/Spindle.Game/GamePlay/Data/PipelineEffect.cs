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

    public override void SetDepth(int[,] depths) => depth = DepthAt(depths, position);
}
