/*
 * Names the booster a tap or request carries; None marks a plain tap.
 */
namespace Spindle.Game.GamePlay.Logic;

public enum BoosterType
{
    None = 0,
    Shears = 1,
    ThreadRoll = 2,
    Mix_Up = 3,
}
