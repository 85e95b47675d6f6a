namespace Spindle.Game.GamePlay.Logic;

/// <summary>A cell or overlay record that builds a graphic for its cell.</summary>
public interface ISetUpGraphic
{
}
