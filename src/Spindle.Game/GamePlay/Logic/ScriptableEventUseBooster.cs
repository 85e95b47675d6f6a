using Spindle.Game.Core.ScriptableArchitecture;

namespace Spindle.Game.GamePlay.Logic;

/// <summary>The channel of one booster's requests.</summary>
public sealed class ScriptableEventUseBooster : ScriptableEventValue<BoosterEvent>
{
}
