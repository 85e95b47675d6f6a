namespace Spindle.Game.GamePlay.Logic;

/// <summary>A booster request; an event of type None ends any armed booster mode.</summary>
public sealed class BoosterEvent
{
    public BoosterType type;

    /// <summary>Told whether the booster took effect and is to be spent.</summary>
    public Action<bool>? onUse;

    /// <summary>Set by the receiver of the shears request.</summary>
    public bool canUse;

    public bool isTutorial;

    public static BoosterEvent None => new() { type = BoosterType.None };
}
