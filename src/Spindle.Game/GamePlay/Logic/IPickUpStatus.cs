/*
 * Tells whether at least one pick-up slot holds a bag.
 */
namespace Spindle.Game.GamePlay.Logic;

public interface IPickUpStatus
{
    bool CanPickUpByBooster();
}
