namespace Spindle.Game.GamePlay.Data;

/// <summary>A key at <see cref="BaseEffectData.position"/> that opens the locks of its colour.</summary>
public sealed class LockKeyEffect : BaseEffectData
{
    public int colorId;
    public Vector2Int[] lockPositions = [];

    public override void SetDepth(int[,] depths) => depth = DepthAt(depths, position);
}
