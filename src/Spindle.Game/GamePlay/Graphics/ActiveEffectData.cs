/*
 * Bundles an effect type, a position and a colour id into the single value that BagGraphic raises
 * through ActiveEffectEvent.
 */
using System.Numerics;

namespace Spindle.Game.GamePlay.Graphics;

/// <summary>One request for a board effect.</summary>
public struct ActiveEffectData
{
    public EffectType type;
    public Vector3 position;
    public int colorId;

    public ActiveEffectData(EffectType type, Vector3 position, int colorId)
    {
        this.type = type;
        this.position = position;
        this.colorId = colorId;
    }
}
