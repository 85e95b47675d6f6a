namespace Spindle.Game.GamePlay.Logic;

/// <summary>What mechanics may do to the board.</summary>
public interface IEffectHandle
{
    RuntimeSlotData?[,] GetSlot();

    void RegisterPickUpListener(IPickUpListener listener);

    void UnregisterPickUpListener(IPickUpListener listener);

    void ReleaseEffect(int x, int y, WoolEffect flags);
}
