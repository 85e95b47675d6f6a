using Spindle.Game.GamePlay.Graphics;

namespace Spindle.Game.GamePlay.Logic;

/// <summary>A cell or overlay record that builds a graphic for its cell.</summary>
public interface ISetUpGraphic
{
    /// <summary>A fresh graphic from the container's templates, set up for this record; none when it draws nothing.</summary>
    GridGraphic? SetUpGraphic(GridGraphicContainer container);
}
