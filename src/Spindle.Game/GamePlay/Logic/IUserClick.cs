namespace Spindle.Game.GamePlay.Logic;

/// <summary>Taps on the board and on the pick-up row.</summary>
public interface IUserClick
{
    /// <summary>No value: ignored; false: refused; true: an item was picked.</summary>
    bool? OnClick(int x, int y, BoosterType type);

    bool OnClickPickUp(int index, BoosterType type);
}
