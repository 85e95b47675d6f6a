namespace Spindle.Game.GamePlay.Graphics;

/// <summary>The running thread-roll wobble.</summary>
public interface IBoosterAnimationHandle
{
    void StopLurching();
}
