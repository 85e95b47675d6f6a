namespace Spindle.Game.GamePlay.Logic;

/// <summary>A mechanic told of every cleared cell.</summary>
public interface IPickUpListener
{
    void OnPickUp(int x, int y);
}
