namespace Spindle.Game.GamePlay.Graphics;

/// <summary>Pooled board effects.</summary>
public enum EffectType
{
    UnlockSmoke = 0,
    Collect = 1,
}
