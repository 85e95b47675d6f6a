/*
 * Starts the thread roll's wobble; null means no cell qualifies.
 */
using Spindle.Game.GamePlay.Graphics;

namespace Spindle.Game.GamePlay.Logic;

public interface IThreadRollOpen
{
    IBoosterAnimationHandle? GetThreadRollHandle();
}
