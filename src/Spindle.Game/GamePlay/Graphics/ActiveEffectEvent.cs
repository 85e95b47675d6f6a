using Spindle.Game.Core.ScriptableArchitecture;

namespace Spindle.Game.GamePlay.Graphics;

/// <summary>Carries effect requests from the bag graphics to the effect manager.</summary>
public class ActiveEffectEvent : ScriptableEventValue<ActiveEffectData>
{
}
