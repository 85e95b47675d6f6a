namespace Spindle.Game.GamePlay.Data;

/// <summary>Two neighbouring cells taken together.</summary>
public sealed class LinkEffect : BaseEffectData
{
    public Vector2Int position2;
    public int depth2;

    public override void SetDepth(int[,] depths)
    {
        depth = DepthAt(depths, position);
        depth2 = DepthAt(depths, position2);
    }
}
