namespace Spindle.Game.GamePlay.Logic;

/// <summary>What the collect job tells the engine.</summary>
public interface IReleaseSlot
{
    void ReleaseSlot(int index);

    void CompletedSlot();
}
