using Spindle.Game.GamePlay.Graphics;
using Spindle.Game.GamePlay.Logic;

namespace Spindle.Game.GamePlay.Grid;

/// <summary>The scene object of one board cell, as the rules and the jobs see it.</summary>
public interface IGridSlot : IUpdateMember
{
    /// <summary>Whether the cell's main graphic is a <typeparamref name="T"/>.</summary>
    bool GetInterface<T>(out T? value) where T : class;

    /// <summary>Tells the cell's overlays it was picked and lets the bag travel on.</summary>
    void PickUp();

    /// <summary>Tells the cell's overlays it was picked, nothing more.</summary>
    void RaiseOnPickUp();

    /// <summary>The graphic that stands for the cell's content; none for a stand-in.</summary>
    GridGraphic? Graphic() => null;
}
