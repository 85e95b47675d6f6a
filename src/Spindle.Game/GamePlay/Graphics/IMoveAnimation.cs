namespace Spindle.Game.GamePlay.Graphics;

/// <summary>A bag carried from the board into a pick-up slot and collected there.</summary>
public interface IMoveAnimation
{
    void OnMoveStarted(int offsetOrder);

    void OnMoveCompleted();

    void PlayCollectAnimation();
}
