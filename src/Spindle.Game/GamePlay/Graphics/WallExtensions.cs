using System.Numerics;
using Spindle.Host.Scenes;

namespace Spindle.Game.GamePlay.Graphics;

/// <summary>
/// Shapes walls from their neighbours: each wall cell is drawn from four corner pieces, each chosen from
/// the three neighbours meeting at that corner; then the board's border is closed the same way.
/// Cells are [x, y] with y = 0 the bottom row.
/// </summary>
public static class WallExtensions
{
    /// <summary>How far above its cell's centre the top row's wall reaches, in cells: where the top corner objects stand.</summary>
    public const float TOP_WALL_HEIGHT = 0.35f;

    private static readonly Direction[] corners = [Direction.Top_Left, Direction.Top_Right, Direction.Bot_Right, Direction.Bot_Left];

    /// <summary>A neighbour mask.</summary>
    [Flags]
    public enum Direction
    {
        None = 0,
        Top_Left = 1,
        Top = 2,
        Top_Right = 4,
        Right = 8,
        Bot_Right = 16,
        Bot = 32,
        Bot_Left = 64,
        Left = 128,
    }

    public enum GraphicType
    {
        None = 0,
        Inner = 1,
        Outer = 2,
        Straight = 3,
        Straight2 = 4,
        Floor = 5,
    }

    /// <summary>Whether a board cell is a wall.</summary>
    public interface IWallCheck
    {
        bool IsWall(int x, int y);
    }

    /// <summary>A wall object that maps a piece type and corner to a piece template.</summary>
    public interface IWallGraphic
    {
        Transform? GetGraphic(GraphicType type, Direction direction, bool isTop);

        Transform GetGraphicTransform();

        Transform GetContainer();
    }

    /// <summary>What the border builder needs from the grid.</summary>
    public interface IWallCompleted
    {
        bool IsWall(int x, int y);

        Transform GetGraphicTransform(int x, int y);

        WallGraphic GetWallLeft();

        WallGraphic GetWallRight();

        WallGraphic GetWallBot();

        WallGraphic? InstanceWallGraphic();
    }

    public static Direction GetGraphicDirection(IWallCheck wallCheck, int x, int y, int width, int height)
    {
        var mask = Direction.None;
        if (IsWall(wallCheck, x - 1, y + 1, width, height))
            mask |= Direction.Top_Left;
        if (IsWall(wallCheck, x, y + 1, width, height))
            mask |= Direction.Top;
        if (IsWall(wallCheck, x + 1, y + 1, width, height))
            mask |= Direction.Top_Right;
        if (IsWall(wallCheck, x + 1, y, width, height))
            mask |= Direction.Right;
        if (IsWall(wallCheck, x + 1, y - 1, width, height))
            mask |= Direction.Bot_Right;
        if (IsWall(wallCheck, x, y - 1, width, height))
            mask |= Direction.Bot;
        if (IsWall(wallCheck, x - 1, y - 1, width, height))
            mask |= Direction.Bot_Left;
        if (IsWall(wallCheck, x - 1, y, width, height))
            mask |= Direction.Left;
        return mask;
    }

    /// <summary>
    /// A wall inside the board is the cell's own answer; left, right and below the board is wall; above it,
    /// a column is wall only where the top row's run of walls through it reaches a side.
    /// </summary>
    public static bool IsWall(IWallCheck wallCheck, int x, int y, int width, int height)
    {
        if (x >= 0 && x < width && y >= 0 && y < height)
            return wallCheck.IsWall(x, y);
        if (x < 0 || x >= width || y < 0)
            return true;
        var top = height - 1;
        if (top < 0 || !wallCheck.IsWall(x, top))
            return false;
        var left = x;
        while (left > 0 && wallCheck.IsWall(left - 1, top))
            left--;
        var right = x;
        while (right < width - 1 && wallCheck.IsWall(right + 1, top))
            right++;
        return left == 0 || right == width - 1;
    }

    /// <summary>The four corner pieces of one wall cell.</summary>
    public static void InstanceGraphic(IWallGraphic wallGraphic, Direction direction, Transform parent, bool isTop)
    {
        for (var i = 0; i < corners.Length; i++)
        {
            var corner = corners[i];
            Sides(corner, out var left, out var forward, out var right);
            InstanceGraphic(wallGraphic, (direction & left) != 0, (direction & forward) != 0, (direction & right) != 0, parent, corner, isTop);
        }
    }

    /// <summary>One corner piece.</summary>
    public static void InstanceGraphic(IWallGraphic wallGraphic, bool left, bool forward, bool right, Transform parent, Direction directionForward, bool isTop) =>
        InstanceGraphic(GetSubGraphic(wallGraphic, left, forward, right, directionForward, isTop), parent);

    public static Transform? GetSubGraphic(IWallGraphic wallGraphic, bool left, bool forward, bool right, Direction direction, bool isTop) =>
        wallGraphic.GetGraphic(GetGraphicType(left, forward, right), direction, isTop);

    public static Transform? GetSubGraphicIgnoreFloor(IWallGraphic wallGraphic, bool left, bool forward, bool right, Direction direction, bool isTop) =>
        wallGraphic.GetGraphic(GetGraphicTypeIgnoreFloor(left, forward, right), direction, isTop);

    /// <summary>The piece type of a corner from its two edge neighbours and the diagonal between them.</summary>
    public static GraphicType GetGraphicType(bool left, bool forward, bool right)
    {
        if (left)
        {
            if (forward)
                return right ? GraphicType.Floor : GraphicType.None;
            return right ? GraphicType.None : GraphicType.Straight2;
        }
        if (!right)
            return GraphicType.Outer;
        return forward ? GraphicType.Inner : GraphicType.Straight;
    }

    /// <summary>As <see cref="GetGraphicType"/>, without floor pieces: the border strips draw only edges.</summary>
    public static GraphicType GetGraphicTypeIgnoreFloor(bool left, bool forward, bool right)
    {
        if (left)
            return forward || right ? GraphicType.None : GraphicType.Straight2;
        return GetGraphicType(left, forward, right);
    }

    /// <summary>Copies a piece template (if any) under <paramref name="container"/> at scale 1.</summary>
    public static void InstanceGraphic(Transform? graphic, Transform container)
    {
        if (graphic is null)
            return;
        var copy = GameObject.Instantiate(graphic.GameObject, container);
        copy.Transform.LocalScale = Vector3.One;
    }

    /// <summary>Closes the board's border: the two top corners, the bottom corners and strips along the left, right and bottom.</summary>
    public static void CompletedWall(IWallCompleted wallCompleted, int width, int height)
    {
        if (width <= 0 || height <= 0)
            return;
        SetWallTopLeft(wallCompleted, width, height);
        SetWallTopRight(wallCompleted, width, height);
        SetWallBot(wallCompleted, wallCompleted.IsWall(width - 1, 0), width);
        SetLeftWall(wallCompleted, height);
        SetRightWall(wallCompleted, width, height);
        SetBotWall(wallCompleted, width);
    }

    public static void SetWallTopLeft(IWallCompleted wallCompleted, int width, int height)
    {
        var k = 0;
        while (k < width && wallCompleted.IsWall(k, height - 1))
            k++;
        var wall = wallCompleted.GetWallLeft().Transform;
        Place(wall, wallCompleted.GetGraphicTransform(0, height - 1), new Vector3(k - 1, 0f, TOP_WALL_HEIGHT));
        if (wall.ChildCount > 1)
            wall.GetChild(1).LocalPosition = new Vector3(-k, 0f, 0f);
        ShowCap(wallCompleted.GetWallLeft(), k, width);
    }

    public static void SetWallTopRight(IWallCompleted wallCompleted, int width, int height)
    {
        var k = 0;
        while (k < width && wallCompleted.IsWall(width - 1 - k, height - 1))
            k++;
        var wall = wallCompleted.GetWallRight().Transform;
        Place(wall, wallCompleted.GetGraphicTransform(width - 1, height - 1), new Vector3(1 - k, 0f, TOP_WALL_HEIGHT));
        if (wall.ChildCount > 1)
            wall.GetChild(1).LocalPosition = new Vector3(k, 0f, 0f);
        ShowCap(wallCompleted.GetWallRight(), k, width);
    }

    // The cap closes the top wall where it ends beside an open cell. With no wall in the corner cell the frame's
    // own strip ends the border, and a top row that is wall from side to side leaves no corner to close.
    private static void ShowCap(WallGraphic wall, int k, int width) => wall.container?.GameObject.SetActive(k > 0 && k < width);

    public static void SetWallBot(IWallCompleted wallCompleted, bool rightIsWall, int width)
    {
        var bottom = wallCompleted.GetWallBot();
        Place(bottom.Transform, wallCompleted.GetGraphicTransform(width - 1, 0), new Vector3(1f, 0f, -1f));
        InstanceGraphic(bottom, true, rightIsWall, true, bottom.GetContainer(), Direction.Top_Left, false);
    }

    // Beside an open edge cell the strip draws the board's edge. Beside a wall cell the wall runs on into
    // the border, so the strip is floor there, except where a neighbour's inner corner already covers it.
    public static void SetLeftWall(IWallCompleted wallCompleted, int height)
    {
        var pieces = wallCompleted.GetWallBot();
        for (var i = 0; i < height; i++)
        {
            var mid = wallCompleted.IsWall(0, i);
            // Above the top row counts as wall only where a wall reaches the side.
            var top = i + 1 < height ? wallCompleted.IsWall(0, i + 1) : mid;
            var bot = i == 0 || wallCompleted.IsWall(0, i - 1);
            // Only beside a wall that reaches the top is the strip cut to the top row's height; beside an open
            // corner cell the frame's edge runs to the board's top.
            Strip(wallCompleted, pieces, wallCompleted.GetGraphicTransform(0, i), new Vector3(-1f, 0f, 0f),
                new StripPiece(true, top, mid, Direction.Top_Right, i == height - 1 && mid), new StripPiece(mid, bot, true, Direction.Bot_Right, false));
        }
    }

    public static void SetRightWall(IWallCompleted wallCompleted, int width, int height)
    {
        var pieces = wallCompleted.GetWallBot();
        var x = width - 1;
        for (var i = 0; i < height; i++)
        {
            var mid = wallCompleted.IsWall(x, i);
            var top = i + 1 < height ? wallCompleted.IsWall(x, i + 1) : mid;
            var bot = i == 0 || wallCompleted.IsWall(x, i - 1);
            Strip(wallCompleted, pieces, wallCompleted.GetGraphicTransform(x, i), new Vector3(1f, 0f, 0f),
                new StripPiece(mid, top, true, Direction.Top_Left, i == height - 1 && mid), new StripPiece(true, bot, mid, Direction.Bot_Left, false));
        }
    }

    /// <summary>The strip below the bottom row; with a wall in the bottom-left cell it also fills the corner below-left of it.</summary>
    public static void SetBotWall(IWallCompleted wallCompleted, int width)
    {
        var pieces = wallCompleted.GetWallBot();
        for (var i = 0; i < width; i++)
        {
            var left = i == 0 || wallCompleted.IsWall(i - 1, 0);
            var mid = wallCompleted.IsWall(i, 0);
            var right = i == width - 1 || wallCompleted.IsWall(i + 1, 0);
            Strip(wallCompleted, pieces, wallCompleted.GetGraphicTransform(i, 0), new Vector3(0f, 0f, -1f),
                new StripPiece(true, left, mid, Direction.Top_Left, false), new StripPiece(mid, right, true, Direction.Top_Right, false));
        }
        if (width > 0)
        {
            var corner = new StripPiece(true, wallCompleted.IsWall(0, 0), true, Direction.Top_Right, false);
            Strip(wallCompleted, pieces, wallCompleted.GetGraphicTransform(0, 0), new Vector3(-1f, 0f, -1f), corner, default);
        }
    }

    // Each piece is copied as soon as it is picked: the floor template is turned for its corner in place.
    private static void Strip(IWallCompleted wallCompleted, WallGraphic pieces, Transform cell, Vector3 offset, StripPiece a, StripPiece b)
    {
        if (a.Type == GraphicType.None && b.Type == GraphicType.None)
            return;
        var wall = wallCompleted.InstanceWallGraphic();
        if (wall is null)
            return;
        Place(wall.Transform, cell, offset);
        var container = wall.GetContainer();
        a.Instance(pieces, container);
        b.Instance(pieces, container);
    }

    /// <summary>One corner piece of a border strip: its three neighbours, its corner and whether it is in the top row.</summary>
    private readonly record struct StripPiece(bool Left, bool Forward, bool Right, Direction Corner, bool IsTop)
    {
        public GraphicType Type => Corner == Direction.None ? GraphicType.None : GetGraphicType(Left, Forward, Right);

        public void Instance(IWallGraphic pieces, Transform container)
        {
            if (Type != GraphicType.None)
                InstanceGraphic(pieces, Left, Forward, Right, container, Corner, IsTop);
        }
    }

    private static void Place(Transform wall, Transform parent, Vector3 localPosition)
    {
        wall.SetParent(parent, false);
        wall.LocalPosition = localPosition;
        wall.LocalScale = Vector3.One;
    }

    /// <summary>The (left, forward, right) neighbours that meet at a corner.</summary>
    private static void Sides(Direction corner, out Direction left, out Direction forward, out Direction right)
    {
        forward = corner;
        switch (corner)
        {
            case Direction.Top_Left:
                left = Direction.Left;
                right = Direction.Top;
                break;
            case Direction.Top_Right:
                left = Direction.Top;
                right = Direction.Right;
                break;
            case Direction.Bot_Right:
                left = Direction.Right;
                right = Direction.Bot;
                break;
            default:
                left = Direction.Bot;
                right = Direction.Left;
                break;
        }
    }
}
