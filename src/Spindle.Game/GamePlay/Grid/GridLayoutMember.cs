using Spindle.Host.Scenes;

namespace Spindle.Game.GamePlay.Grid;

/// <summary>A board region laid out from its projected rectangle once it has made its objects.</summary>
public abstract class GridLayoutMember : Component
{
    protected bool canUpdateLayout;

    public bool IsLayoutReady => canUpdateLayout;

    public void CanUpdateLayout() => canUpdateLayout = true;

    public void UpdateLayout(GridRect rect)
    {
        if (canUpdateLayout)
            UpdateLayoutMember(rect);
    }

    public abstract void UpdateLayoutMember(GridRect rect);
}
