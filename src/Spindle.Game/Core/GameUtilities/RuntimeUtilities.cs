using Spindle.Game.Core.RunState;
using Spindle.Game.Data.Item;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;

namespace Spindle.Game.Core.GameUtilities;

/// <summary>Shared hooks between screens that hold no reference to each other.</summary>
public static class RuntimeUtilities
{
    /// <summary>
    /// Starts a reward fly-in toward the enabled targets of an item type: (type, start, icon, per-arrival
    /// action, end action). Targets add and remove themselves.
    /// </summary>
    public static Action<ItemType, Transform, Sprite?, Action?, Action?>? ActiveParticleUpdateResource
    {
        get => GameState.Current.ActiveParticleUpdateResource;
        set => GameState.Current.ActiveParticleUpdateResource = value;
    }
}
