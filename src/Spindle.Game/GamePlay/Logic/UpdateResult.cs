/*
 * Outcome with two states; an unset value reads as Executing, being zero.
 */
namespace Spindle.Game.GamePlay.Logic;

public enum UpdateResult
{
    Executing = 0,
    Completed = 1,
}
