namespace Spindle.Game.GamePlay.Data;

/// <summary>A latch that frees the cells it holds when the board opens up to it.</summary>
public sealed class LatchEffect : BaseEffectData
{
    public Vector2Int[] lockPosition = [];

    public override void SetDepth(int[,] depths) => depth = DepthAt(depths, position);
}
