namespace Spindle.Game.GamePlay.Data;

/// <summary>A frozen cell that thaws after <see cref="count"/> picks.</summary>
public sealed class FreezeEffect : BaseEffectData
{
    public int count;

    public override void SetDepth(int[,] depths) => depth = DepthAt(depths, position);
}
