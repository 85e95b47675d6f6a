using Spindle.Game.GamePlay.Graphics;
using Spindle.Host.Scenes;
using static Spindle.Game.GamePlay.Graphics.WallExtensions;

namespace Spindle.Game.Tests.GamePlay.Graphics;

public class WallShapeTests
{
    [Theory]
    [InlineData(true, true, true, GraphicType.Floor, GraphicType.None)]
    [InlineData(true, true, false, GraphicType.None, GraphicType.None)]
    [InlineData(true, false, true, GraphicType.None, GraphicType.None)]
    [InlineData(true, false, false, GraphicType.Straight2, GraphicType.Straight2)]
    [InlineData(false, false, false, GraphicType.Outer, GraphicType.Outer)]
    [InlineData(false, true, false, GraphicType.Outer, GraphicType.Outer)]
    [InlineData(false, true, true, GraphicType.Inner, GraphicType.Inner)]
    [InlineData(false, false, true, GraphicType.Straight, GraphicType.Straight)]
    public void A_corner_takes_its_piece_type_from_its_three_neighbours(bool left, bool forward, bool right, GraphicType type, GraphicType ignoringFloor)
    {
        Assert.Equal(type, GetGraphicType(left, forward, right));
        Assert.Equal(ignoringFloor, GetGraphicTypeIgnoreFloor(left, forward, right));
    }

    // Boards are rows top first; '#' is a wall. The wall looked at is the one marked '@'.
    // Pieces are listed top-left, top-right, bottom-right, bottom-left; -1 is no piece.
    [Theory]
    [InlineData(new[] { "...", ".@.", "..." }, 6, 7, 5, 4)]
    [InlineData(new[] { "###", "#@#", "###" }, 16, 16, 16, 16)]
    [InlineData(new[] { "...", "#@#", "..." }, 12, 10, 14, 9)]
    [InlineData(new[] { ".#.", ".@.", ".#." }, 8, 13, 11, 15)]
    [InlineData(new[] { "##.", "#@.", "..." }, 16, 13, 5, 9)]
    [InlineData(new[] { ".#.", "#@.", "..." }, -1, 13, 5, 9)]
    [InlineData(new[] { "...", "#@.", "##." }, 12, 7, 11, 16)]
    public void A_wall_cell_is_drawn_from_four_corner_pieces(string[] rows, int topLeft, int topRight, int botRight, int botLeft)
    {
        var board = new TextBoard(rows, padded: true);
        var (x, y) = board.Find('@');
        var mask = GetGraphicDirection(board, x, y, board.Width, board.Height);
        var pieces = new RecordingWall();
        InstanceGraphic(pieces, mask, GameObject.CreateTemplate("parent").Transform, false);
        Assert.Equal([topLeft, topRight, botRight, botLeft], pieces.Picked);
    }

    [Theory]
    [InlineData(new[] { "#@.", "...", "..." }, true)]
    [InlineData(new[] { ".@#", "...", "..." }, true)]
    [InlineData(new[] { ".@.", "...", "..." }, false)]
    [InlineData(new[] { "##@#.", ".....", "....." }, true)]
    [InlineData(new[] { ".#@#.", ".....", "....." }, false)]
    public void Above_the_top_row_is_wall_only_where_the_top_run_reaches_a_side(string[] rows, bool above)
    {
        var board = new TextBoard(rows, padded: false);
        var (x, y) = board.Find('@');
        Assert.Equal(above, WallExtensions.IsWall(board, x, board.Height, board.Width, board.Height));
        Assert.True(WallExtensions.IsWall(board, -1, y, board.Width, board.Height));
        Assert.True(WallExtensions.IsWall(board, x, -1, board.Width, board.Height));
        Assert.True(WallExtensions.IsWall(board, board.Width, y, board.Width, board.Height));
    }

    [Fact]
    public void The_border_closes_the_open_edges_and_the_top_corners_span_the_top_walls()
    {
        var graphics = new BoardGraphics();
        var grid = new BorderGrid(graphics, ["###", "#..", "..#"]);
        CompletedWall(grid, 3, 3);

        // A fully walled top row: both corner objects count the whole row.
        Assert.Equal(new System.Numerics.Vector3(2f, 0f, 0.35f), grid.Left.Transform.LocalPosition);
        Assert.Equal(new System.Numerics.Vector3(-3f, 0f, 0f), grid.Left.Transform.GetChild(1).LocalPosition);
        Assert.Equal(new System.Numerics.Vector3(-2f, 0f, 0.35f), grid.Right.Transform.LocalPosition);
        Assert.Equal(new System.Numerics.Vector3(3f, 0f, 0f), grid.Right.Transform.GetChild(1).LocalPosition);
        // The bottom-right cell is a wall: one floor piece on the bottom object.
        Assert.Equal(1, grid.Bot.GetContainer().ChildCount);
        // Open edge cells each get a strip outside: column 0 row 0, column 2 row 1, row 0 columns 0 and 1.
        Assert.Equal(4, grid.Strips.Count);
        var leftOfBottom = grid.Strips[0];
        Assert.Same(grid.Cell(0, 0), leftOfBottom.Transform.Parent);
        Assert.Equal(new System.Numerics.Vector3(-1f, 0f, 0f), leftOfBottom.Transform.LocalPosition);
        Assert.Equal(["InnerBotRight"], Names(leftOfBottom));
        Assert.Equal(["InnerTopLeft"], Names(grid.Strips[1]));
        Assert.Equal(new System.Numerics.Vector3(1f, 0f, 0f), grid.Strips[1].Transform.LocalPosition);
        Assert.Equal(["StraightTopRight"], Names(grid.Strips[2]));
        Assert.Equal(new System.Numerics.Vector3(0f, 0f, -1f), grid.Strips[2].Transform.LocalPosition);
        Assert.Equal(["Straight2TopLeft", "InnerTopRight"], Names(grid.Strips[3]));
    }

    [Fact]
    public void A_board_one_row_high_treats_the_row_below_as_wall()
    {
        var graphics = new BoardGraphics();
        var grid = new BorderGrid(graphics, [".."]);
        CompletedWall(grid, 2, 1);
        Assert.Equal(["Straight2TopRight", "InnerBotRight"], Names(grid.Strips[0]));
        Assert.Equal(0, grid.Bot.GetContainer().ChildCount);
    }

    [Fact]
    public void The_floor_piece_is_turned_for_its_corner_and_shortened_in_the_top_row()
    {
        var graphics = new BoardGraphics();
        var wall = graphics.Container.GetGraphic<WallGraphic>()!;
        var floor = wall.GetGraphic(GraphicType.Floor, Direction.Top_Right, true)!;
        Assert.Equal(270f, floor.LocalEulerAngles.Y, 3);
        Assert.Equal(new System.Numerics.Vector3(0.7f, 1f, 1f), floor.GetChild(0).LocalScale);
        floor = wall.GetGraphic(GraphicType.Floor, Direction.Bot_Left, true)!;
        Assert.Equal(90f, floor.LocalEulerAngles.Y, 3);
        Assert.Equal(new System.Numerics.Vector3(1f, 0f, -1f), floor.GetChild(0).LocalPosition);
        Assert.Null(wall.GetGraphic(GraphicType.None, Direction.Bot_Left, false));
    }

    [Fact]
    public void Pieces_take_the_sprites_of_the_colour_set()
    {
        var graphics = new BoardGraphics();
        var walls = graphics.Templates.SubWallGraphic;
        walls.SetUpGraphic(2);
        var renderer = walls.GetGraphic(SubWallType.OuterTopLeft)!.GameObject.GetComponentInChildren<Spindle.Host.Rendering.SpriteRenderer>(true)!;
        Assert.Equal("wall_superhard_06", renderer.Sprite!.Name);
        Assert.Equal("wall_normal_16", walls.GetSprite(SubWallType.Floor)!.Name);
    }

    private static string[] Names(WallGraphic wall)
    {
        var container = wall.GetContainer();
        var names = new string[container.ChildCount];
        for (var i = 0; i < names.Length; i++)
            names[i] = container.GetChild(i).GameObject.Name;
        return names;
    }

    /// <summary>Rows top first; optionally surrounded by open cells so edge rules stay out of the way.</summary>
    private sealed class TextBoard : IWallCheck
    {
        private readonly string[] rows;

        public TextBoard(string[] rows, bool padded)
        {
            if (padded)
            {
                var pad = new string('.', rows[0].Length + 2);
                var list = new List<string> { pad };
                foreach (var r in rows)
                    list.Add("." + r + ".");
                list.Add(pad);
                rows = [.. list];
            }
            this.rows = rows;
        }

        public int Width => rows[0].Length;

        public int Height => rows.Length;

        public bool IsWall(int x, int y) => rows[Height - 1 - y][x] is '#' or '@';

        public (int X, int Y) Find(char c)
        {
            for (var r = 0; r < rows.Length; r++)
            {
                var x = rows[r].IndexOf(c);
                if (x >= 0)
                    return (x, Height - 1 - r);
            }
            throw new InvalidOperationException();
        }
    }

    private sealed class RecordingWall : IWallGraphic
    {
        private readonly WallGraphic real;
        public readonly List<int> Picked = [];

        public RecordingWall()
        {
            real = new BoardGraphics().Container.GetGraphic<WallGraphic>()!;
        }

        public Transform? GetGraphic(GraphicType type, Direction direction, bool isTop)
        {
            var piece = real.GetGraphic(type, direction, isTop);
            Picked.Add(piece is null ? -1 : (int)Enum.Parse<SubWallType>(piece.GameObject.Name));
            return piece;
        }

        public Transform GetGraphicTransform() => real.Transform;

        public Transform GetContainer() => real.GetContainer();
    }

    private sealed class BorderGrid : IWallCompleted
    {
        private readonly TextBoard board;
        private readonly Transform[,] cells;
        private readonly BoardGraphics graphics;
        public readonly WallGraphic Left;
        public readonly WallGraphic Right;
        public readonly WallGraphic Bot;
        public readonly List<WallGraphic> Strips = [];

        public BorderGrid(BoardGraphics graphics, string[] rows)
        {
            this.graphics = graphics;
            board = new TextBoard(rows, padded: false);
            cells = new Transform[board.Width, board.Height];
            for (var x = 0; x < board.Width; x++)
            {
                for (var y = 0; y < board.Height; y++)
                    cells[x, y] = BoardGraphics.Slot(x, y).Transform;
            }
            Left = graphics.Templates.CreateWallLeft();
            Right = graphics.Templates.CreateWallRight();
            Bot = graphics.Templates.CreateWallBot();
        }

        public Transform Cell(int x, int y) => cells[x, y];

        public bool IsWall(int x, int y) => board.IsWall(x, y);

        public Transform GetGraphicTransform(int x, int y) => cells[x, y];

        public WallGraphic GetWallLeft() => Left;

        public WallGraphic GetWallRight() => Right;

        public WallGraphic GetWallBot() => Bot;

        public WallGraphic? InstanceWallGraphic()
        {
            var wall = graphics.Container.GetGraphic<WallGraphic>();
            if (wall is not null)
                Strips.Add(wall);
            return wall;
        }
    }
}
