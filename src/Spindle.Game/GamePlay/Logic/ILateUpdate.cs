namespace Spindle.Game.GamePlay.Logic;

/// <summary>The rules engine's logic step, run on frames in which no job finished.</summary>
public interface ILateUpdate
{
    void LateUpdate();
}
