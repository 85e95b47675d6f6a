using System.Numerics;
using Spindle.Game.GamePlay.Grid;
using Spindle.Host.Scenes;

namespace Spindle.Game.GamePlay.Graphics;

/// <summary>A wall cell (or a border strip): holds copies of the corner pieces chosen by <see cref="WallExtensions"/>.</summary>
public class WallGraphic : GridGraphic, WallExtensions.IWallGraphic
{
    public Transform? container;
    public SubWallGraphic? subWallGraphic;

    /// <summary>Makes the wall a child of the slot and hides the slot's own cell art (its first child).</summary>
    public override void Link(GridSlot parent)
    {
        Transform.SetParent(parent.Transform, false);
        if (parent.Transform.ChildCount > 0 && parent.Transform.GetChild(0) != Transform)
            parent.Transform.GetChild(0).GameObject.SetActive(false);
        Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>Builds this wall's pieces from a neighbour mask.</summary>
    public WallGraphic SetDirection(WallExtensions.Direction direction, bool isTop)
    {
        WallExtensions.InstanceGraphic(this, direction, GetContainer(), isTop);
        return this;
    }

    public virtual Transform? GetGraphic(WallExtensions.GraphicType type, WallExtensions.Direction direction, bool isTop)
    {
        if (subWallGraphic is null || IsTopWallEnd(type, direction, isTop))
            return null;
        switch (type)
        {
            case WallExtensions.GraphicType.Inner:
                return subWallGraphic.GetGraphic(Corner(direction, SubWallType.InnerTopLeft, SubWallType.InnerTopRight, SubWallType.InnerBotRight, SubWallType.InnerBotLeft));
            case WallExtensions.GraphicType.Outer:
                return subWallGraphic.GetGraphic(Corner(direction, SubWallType.OuterTopLeft, SubWallType.OuterTopRight, SubWallType.OuterBotRight, SubWallType.OuterBotLeft));
            case WallExtensions.GraphicType.Straight:
                return subWallGraphic.GetGraphic(Corner(direction, SubWallType.StraightTopLeft, SubWallType.StraightTopRight, SubWallType.StraightBotRight, SubWallType.StraightBotLeft));
            case WallExtensions.GraphicType.Straight2:
                return subWallGraphic.GetGraphic(Corner(direction, SubWallType.Straight2TopLeft, SubWallType.Straight2TopRight, SubWallType.Straight2BotRight, SubWallType.Straight2BotLeft));
            case WallExtensions.GraphicType.Floor:
                return Floor(direction, isTop);
            default:
                return null;
        }
    }

    /// <summary>
    /// In the top row the wall above the board stops where the top row's floor does. The top corner where a wall
    /// that reaches the top ends beside an open cell (an edge running up into that wall) belongs to the border's
    /// corner cap, which is cut to the same height; a full-height edge there would stand above the floor beside it.
    /// </summary>
    public static bool IsTopWallEnd(WallExtensions.GraphicType type, WallExtensions.Direction direction, bool isTop) =>
        isTop && (type == WallExtensions.GraphicType.Straight2 && direction == WallExtensions.Direction.Top_Right
            || type == WallExtensions.GraphicType.Straight && direction == WallExtensions.Direction.Top_Left);

    public virtual Transform GetGraphicTransform() => Transform;

    public virtual Transform GetContainer() => container ?? Transform;

    // The one floor template is turned and placed for its corner before each copy is made.
    private Transform? Floor(WallExtensions.Direction direction, bool isTop)
    {
        var floor = subWallGraphic!.GetGraphic(SubWallType.Floor);
        if (floor is null)
            return null;
        var child = floor.ChildCount > 0 ? floor.GetChild(0) : null;
        float yaw;
        var position = new Vector3(1f, 0f, -1f);
        var scale = Vector3.One;
        switch (direction)
        {
            case WallExtensions.Direction.Top_Left:
                yaw = -180f;
                if (isTop)
                {
                    scale = new Vector3(1f, 0.7f, 1f);
                    position = new Vector3(1f, 0f, -0.7f);
                }
                break;
            case WallExtensions.Direction.Top_Right:
                yaw = -90f;
                if (isTop)
                {
                    scale = new Vector3(0.7f, 1f, 1f);
                    position = new Vector3(0.7f, 0f, -1f);
                }
                break;
            case WallExtensions.Direction.Bot_Right:
                yaw = 0f;
                break;
            default:
                yaw = 90f;
                break;
        }
        if (child is not null)
        {
            child.LocalPosition = position;
            child.LocalScale = scale;
        }
        floor.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        return floor;
    }

    private static SubWallType Corner(WallExtensions.Direction direction, SubWallType topLeft, SubWallType topRight, SubWallType botRight, SubWallType botLeft) =>
        direction switch
        {
            WallExtensions.Direction.Top_Left => topLeft,
            WallExtensions.Direction.Top_Right => topRight,
            WallExtensions.Direction.Bot_Right => botRight,
            _ => botLeft,
        };
}
