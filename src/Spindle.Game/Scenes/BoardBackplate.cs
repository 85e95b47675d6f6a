using System.Numerics;
using Spindle.Game.GamePlay.Grid;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;

namespace Spindle.Game.Scenes;

/// <summary>
/// The tray under the grid's cells, inside the border walls: follows the grid's laid-out size so the
/// board reads as one piece rather than cells floating on the backdrop.
/// </summary>
public sealed class BoardBackplate : Component
{
    /// <summary>How far the tray reaches past the outer cells, in cell sizes (under the walls' inner edge).</summary>
    public const float MARGIN = 0.12f;

    public WoolGridManager? grid;
    public SpriteRenderer? plate;
    private WoolGridManager.LayoutInfo fitted;
    private int fittedWidth = -1;
    private int fittedHeight = -1;

    protected override void LateUpdate()
    {
        if (grid is null || plate is null)
            return;
        var layout = grid.Layout;
        int width = grid.GridWidth, height = grid.GridHeight;
        var visible = width > 0 && height > 0 && layout.scale > 0f;
        plate.Enabled = visible;
        if (!visible || (width == fittedWidth && height == fittedHeight && Same(layout, fitted)))
            return;
        fitted = layout;
        fittedWidth = width;
        fittedHeight = height;
        var low = layout.CellPosition(0, 0);
        var high = layout.CellPosition(width - 1, height - 1);
        var pad = layout.scale * (1f + 2f * MARGIN);
        Transform.Position = (low + high) * 0.5f;
        plate.Size = new Vector2(high.X - low.X + pad, high.Z - low.Z + pad);
    }

    private static bool Same(WoolGridManager.LayoutInfo a, WoolGridManager.LayoutInfo b) =>
        a.scale == b.scale && a.bot == b.bot && a.offsetWidth == b.offsetWidth && a.center == b.center && a.offsetHeight == b.offsetHeight;
}
