using Spindle.Game.GamePlay.Graphics;
using Spindle.Host.Scenes;

namespace Spindle.Game.GamePlay.Grid;

/// <summary>The scene object of one board cell: holds the cell's main graphic and tells overlays when it is picked.</summary>
public class GridSlot : Component, IGridSlot
{
    public GridGraphic? graphic;

    public event Action? OnPickUp;

    public int UpdateCount { get; set; }

    /// <summary>Makes <paramref name="value"/> the main graphic and links it; none changes nothing.</summary>
    public void UpdateGraphic(GridGraphic? value)
    {
        if (value is null)
            return;
        graphic = value;
        value.Link(this);
    }

    /// <summary>Links an overlay graphic; none changes nothing.</summary>
    public void UpdateSubGraphic(GridGraphic? value) => value?.Link(this);

    public bool GetInterface<T>(out T? value) where T : class
    {
        value = graphic as T;
        return value is not null;
    }

    /// <summary>The graphic that stands for the cell's content.</summary>
    public GridGraphic? Graphic() => graphic?.GetGraphic();

    public void PickUp()
    {
        OnPickUp?.Invoke();
        if (graphic is not null && graphic.RemoveOnPickUp())
            graphic = null;
    }

    public void RaiseOnPickUp() => OnPickUp?.Invoke();
}
