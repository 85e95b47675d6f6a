namespace Spindle.Game.GamePlay.Graphics;

/// <summary>The level's colour set (normal, hard, superhard) as the board graphics read it.</summary>
public interface IGameColorSet
{
    int CurrentIndex();
}
