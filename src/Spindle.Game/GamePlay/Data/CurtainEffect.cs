namespace Spindle.Game.GamePlay.Data;

/// <summary>A size × size curtain, bottom-left at <see cref="BaseEffectData.position"/>, opening after <see cref="amount"/> picks.</summary>
public sealed class CurtainEffect : BaseEffectData
{
    public int amount;
    public int size;

    public override void SetDepth(int[,] depths) => depth = DepthAt(depths, position);
}
