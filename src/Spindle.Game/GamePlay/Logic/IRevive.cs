/*
 * ReviveIndex gives the slot to pass to Revive, or −1.
 */
namespace Spindle.Game.GamePlay.Logic;

public interface IRevive
{
    int ReviveIndex();

    void Revive(int index);
}
