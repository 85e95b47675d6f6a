/*
 * Checks how walls are drawn from quarter-cell corner pieces and how the border around the board
 * is closed. Boards are written as text, TextBoard answers which cells are wall, and
 * WallExtensions chooses the pieces. RecordingWall notes the piece chosen for each corner, while
 * BorderGrid supplies real cell objects and collects the strips laid outside the edge. The
 * broadest test joins both views and counts how often each quarter of the outline is drawn. The
 * remaining tests cover the turn of floor pieces and the sprites of the colour sets.
 */
using Spindle.Game.GamePlay.Graphics;
using Spindle.Host.Scenes;
using static Spindle.Game.GamePlay.Graphics.WallExtensions;

namespace Spindle.Game.Tests.GamePlay.Graphics;

public class WallShapeTests
{
    /// <summary>
    /// The three flags are the neighbours seen when looking outward from a corner: one to the left,
    /// the one diagonally across and one to the right. Three walls around an open cell make an
    /// inner corner, and just one of them, with its left open, draws it; the other two get None so
    /// that it is not drawn twice. The second function differs from the first in a single case,
    /// giving None where the first gives Floor.
    /// </summary>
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
        // Padding puts open cells around the board, so the rules for the outside do not affect the
        // result. In the row .#. over #@. the wall has neighbours above and to the left but an
        // open cell between them, so its top-left corner is -1: a neighbour draws that inner
        // corner. With ## above instead, the same corner is floor, 16.
        var board = new TextBoard(rows, padded: true);
        var (x, y) = board.Find('@');
        var mask = GetGraphicDirection(board, x, y, board.Width, board.Height);
        var pieces = new RecordingWall();
        // InstanceGraphic asks the recorder for one piece per corner, and the order of those
        // requests is the order of Picked. The final false says that the cell is not in the top
        // row.
        InstanceGraphic(pieces, mask, GameObject.CreateTemplate("parent").Transform, false);
        Assert.Equal([topLeft, topRight, botRight, botLeft], pieces.Picked);
    }

    // Rows top first, split by '/'; the cell looked at is the top row's cell at column x. Its pieces as above, then
    // the columns whose top corner the left and right caps close (-1: the cap is not shown). Where the top wall
    // ends beside an open cell, the cell leaves that top corner to the cap, which stands at the top row's height;
    // a full-height edge there would rise above the shortened floor beside it.
    [Theory]
    [InlineData("#..#/..../....", 0, 16, -1, 5, 0, 0, 3)]
    [InlineData("#..#/..../....", 3, -1, 16, -1, 4, 0, 3)]
    [InlineData("##../..../....", 1, 16, -1, 5, 9, 1, -1)]
    [InlineData("##.#/#.../....", 1, 16, -1, 5, 0, 1, 3)]
    [InlineData("#.../#.../#...", 0, 16, -1, 11, 16, 0, -1)]
    [InlineData(".#../..../....", 1, 6, 7, 5, 4, -1, -1)]
    [InlineData("####/..../....", 3, 16, 16, -1, 9, -1, -1)]
    [InlineData("..../..../....", 0, -1, -1, -1, -1, -1, -1)]
    public void The_top_wall_ends_level_with_the_frame_under_a_corner_cap(string shape, int x, int topLeft, int topRight, int botRight, int botLeft, int leftCap, int rightCap)
    {
        // In #..# the wall at column 0 leaves its top-right corner, recorded as -1, to the left
        // cap, which therefore stands at column 0. The right cap does the same at column 3. A top
        // row that is wall from side to side, or whose walls touch no side, shows no cap.
        var rows = shape.Split('/');
        var board = new TextBoard(rows, padded: false);
        int width = board.Width, height = board.Height, top = height - 1;
        // The row with an open cell at column x has no pieces to compare, so its four -1 entries
        // are not used and the caps alone are checked.
        if (board.IsWall(x, top))
        {
            var pieces = new RecordingWall();
            InstanceGraphic(pieces, GetGraphicDirection(board, x, top, width, height), GameObject.CreateTemplate("parent").Transform, true);
            Assert.Equal([topLeft, topRight, botRight, botLeft], pieces.Picked);
        }

        var grid = new BorderGrid(new BoardGraphics(), rows);
        CompletedWall(grid, width, height);
        AssertCap(grid.Left, leftCap, top);
        AssertCap(grid.Right, rightCap, top);
    }

    /// <summary>
    /// Compares world positions, so it holds whichever cell the cap hangs from. The piece itself
    /// lies on the top row, while the cap object stands higher by the top wall's height.
    /// </summary>
    private static void AssertCap(WallGraphic cap, int column, int top)
    {
        var shown = Pieces(cap.Transform);
        if (column < 0)
        {
            Assert.Empty(shown);
            return;
        }
        var piece = Assert.Single(shown);
        Assert.Equal(column, piece.Position.X, 3);
        // Its quarter runs from the cell's centre up to where the top row's wall stops.
        Assert.Equal(top, piece.Position.Z, 3);
        Assert.Equal(top + TOP_WALL_HEIGHT, cap.Transform.Position.Z, 3);
    }

    /// <summary>
    /// The row above the board has no cells, so it takes its answer from the top row: it is wall
    /// over a run that is connected to the left or right edge. In ##@#. the run starts at column 0
    /// and counts, while in .#@#. it touches neither edge and does not. Left, right and below are
    /// wall whatever the board holds.
    /// </summary>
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

    /// <summary>
    /// The top row is three walls long. The left object hangs from cell (0, 2) and moves two cells
    /// right to the last wall of the run, and its second child goes back three, ending one cell
    /// outside the board. The right object mirrors this.
    /// </summary>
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
        // Every edge cell gets a strip outside, left column bottom to top, then the right column, then the
        // bottom row: edges beside open cells, floor beside walls (none where an inner corner covers it).
        Assert.Equal(9, grid.Strips.Count);
        // The strip beside open cell (0, 0) has wall below it and across from its lower corner, so
        // that corner is an inner one. Its upper corner also touches an inner corner, but there a
        // neighbour draws the piece, which is why a single name is listed.
        var leftOfBottom = grid.Strips[0];
        Assert.Same(grid.Cell(0, 0), leftOfBottom.Transform.Parent);
        Assert.Equal(new System.Numerics.Vector3(-1f, 0f, 0f), leftOfBottom.Transform.LocalPosition);
        Assert.Equal(["InnerBotRight"], Names(leftOfBottom));
        // Beside wall (0, 1) the upper corner is floor. The lower one faces open cell (0, 0)
        // diagonally and is covered by the inner corner of the strip below.
        Assert.Equal(["Floor"], Names(grid.Strips[1]));
        Assert.Equal(["Floor", "Floor"], Names(grid.Strips[2]));
        Assert.Equal(["Floor"], Names(grid.Strips[3]));
        // The strip right of open cell (2, 1) has walls above and below it. It draws the upper
        // inner corner itself and leaves the lower one to a neighbour.
        Assert.Equal(["InnerTopLeft"], Names(grid.Strips[4]));
        Assert.Equal(new System.Numerics.Vector3(1f, 0f, 0f), grid.Strips[4].Transform.LocalPosition);
        Assert.Equal(["StraightTopRight"], Names(grid.Strips[6]));
        Assert.Equal(new System.Numerics.Vector3(0f, 0f, -1f), grid.Strips[6].Transform.LocalPosition);
        // Below open cell (1, 0) the left half is a straight edge, because (0, 0) is open as well.
        // The right half meets wall (2, 0) and becomes an inner corner.
        Assert.Equal(["Straight2TopLeft", "InnerTopRight"], Names(grid.Strips[7]));
        Assert.Equal(["Floor"], Names(grid.Strips[8]));
    }

    // Rows top first, split by '/'. Every quarter cell that is wall, on the board and in the half-cell border along its left, right and
    // bottom, is drawn exactly once: by its own piece or by a neighbour's inner corner. A quarter drawn
    // twice or a piece on an open quarter shows as a stray; one left out shows as a gap in the border.
    [Theory]
    [InlineData("....../....../#....#/##..##")]
    [InlineData("..../#.../##../###.")]
    [InlineData("...#/...#/..##")]
    [InlineData("#..#/..../#..#")]
    [InlineData("##../..../....")]
    [InlineData("..../.##./....")]
    [InlineData("#./.#")]
    [InlineData("##/##")]
    [InlineData("...")]
    [InlineData("#")]
    public void The_border_follows_the_outline_and_every_wall_quarter_is_drawn_once(string shape)
    {
        // Compares two sets of quarters, those that should be wall and those covered by pieces.
        // Checking both directions catches gaps, doubles and pieces on open ground.
        var rows = shape.Split('/');
        var graphics = new BoardGraphics();
        var grid = new BorderGrid(graphics, rows);
        var board = new TextBoard(rows, padded: false);
        int width = board.Width, height = board.Height;
        CompletedWall(grid, width, height);

        // The border is half a cell wide, so it adds a single quarter column at -1 and at 2 *
        // width, and a quarter row at -1. Nothing is expected above the top row. A lone # gives 4
        // quarters for the cell, 4 at the sides and 4 below, 12 in all.
        var expected = new HashSet<(int, int)>();
        for (var y = 0; y < height; y++)
        {
            for (var dy = 0; dy < 2; dy++)
            {
                expected.Add((-1, 2 * y + dy));
                expected.Add((2 * width, 2 * y + dy));
                for (var x = 0; x < width; x++)
                {
                    if (board.IsWall(x, y))
                    {
                        expected.Add((2 * x, 2 * y + dy));
                        expected.Add((2 * x + 1, 2 * y + dy));
                    }
                }
            }
        }
        for (var q = -1; q <= 2 * width; q++)
            expected.Add((q, -1));

        var drawn = new Dictionary<(int, int), int>();
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                if (!board.IsWall(x, y))
                    continue;
                // A fresh recorder per cell keeps Picked at four entries, so index i matches
                // corners[i].
                var pieces = new RecordingWall();
                InstanceGraphic(pieces, GetGraphicDirection(board, x, y, width, height), GameObject.CreateTemplate("parent").Transform, y == height - 1);
                for (var i = 0; i < corners.Length; i++)
                {
                    if (pieces.Picked[i] >= 0)
                        Draw(drawn, x, y, corners[i], (SubWallType)pieces.Picked[i]);
                }
            }
        }
        // Every piece the border objects hold, the top corner caps included, counts at its own cell.
        foreach (var wall in grid.Strips.Append(grid.Bot).Append(grid.Left).Append(grid.Right))
        {
            foreach (var piece in Pieces(wall.Transform))
            {
                // Piece objects carry the name of their SubWallType. For edges and corners the
                // name also ends in the quarter they fill, but Floor has no such ending, so its
                // turn is read instead.
                var type = Enum.Parse<SubWallType>(piece.GameObject.Name);
                var corner = type == SubWallType.Floor ? FloorCorner(piece.LocalEulerAngles.Y) : NamedCorner(type);
                // Cells sit at whole coordinates, so rounding the world position gives the cell
                // and removes small float errors from nested transforms.
                Draw(drawn, (int)MathF.Round(piece.Position.X), (int)MathF.Round(piece.Position.Z), corner, type);
            }
        }

        foreach (var quarter in expected)
            Assert.True(drawn.TryGetValue(quarter, out var count) && count == 1, $"wall quarter {quarter} drawn {(drawn.TryGetValue(quarter, out var n) ? n : 0)} times");
        foreach (var quarter in drawn.Keys)
            Assert.True(expected.Contains(quarter), $"a piece lies on the open quarter {quarter}");
    }

    /// <summary>
    /// Must keep the order in which InstanceGraphic asks for pieces, because the recorded pieces
    /// are matched to it by index.
    /// </summary>
    private static readonly Direction[] corners = [Direction.Top_Left, Direction.Top_Right, Direction.Bot_Right, Direction.Bot_Left];

    // The shown wall pieces under an object, wherever they hang.
    private static List<Transform> Pieces(Transform root)
    {
        // Walks the tree with its own stack. An inactive object hides everything below it, so its
        // branch is skipped, and the search stops at a piece because the art below belongs to it.
        // The order of the result is not the child order, which is fine for callers that count
        // pieces or expect just one.
        var found = new List<Transform>();
        var stack = new Stack<Transform>();
        stack.Push(root);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            if (!t.GameObject.ActiveSelf)
                continue;
            if (t != root && Enum.TryParse<SubWallType>(t.GameObject.Name, out _))
            {
                found.Add(t);
                continue;
            }
            for (var i = 0; i < t.ChildCount; i++)
                stack.Push(t.GetChild(i));
        }
        return found;
    }

    // Quarters are counted in half cells: cell [x, y] holds quarters 2x..2x+1 by 2y..2y+1.
    private static void Draw(Dictionary<(int, int), int> drawn, int x, int y, Direction corner, SubWallType type)
    {
        // The top-right corner of cell (1, 0) is quarter (3, 1). As an inner corner it also covers
        // (4, 2) across the corner point and (4, 1) beside it, leaving (3, 2) open. The signs sx
        // and sy point from the quarter towards that corner point.
        var right = corner is Direction.Top_Right or Direction.Bot_Right;
        var top = corner is Direction.Top_Left or Direction.Top_Right;
        int qx = 2 * x + (right ? 1 : 0), qy = 2 * y + (top ? 1 : 0);
        int sx = right ? 1 : -1, sy = top ? 1 : -1;
        Add(drawn, (qx, qy));
        if (!type.ToString().StartsWith("Inner", StringComparison.Ordinal))
            return;
        // An inner corner covers the block of four quarters around the corner point, all but the open one.
        Add(drawn, (qx + sx, qy + sy));
        // An inner piece has its open side on the left when looking outward from the corner. For
        // top-left and bottom-right that is the horizontal neighbour, so the vertical one is
        // covered; for the other two corners it is the reverse.
        var openBeside = corner is Direction.Top_Left or Direction.Bot_Right;
        Add(drawn, openBeside ? (qx, qy + sy) : (qx + sx, qy));
    }

    /// <summary>
    /// A quarter not seen before counts as 0, so the first piece makes it 1 and a second one shows
    /// up as 2.
    /// </summary>
    private static void Add(Dictionary<(int, int), int> drawn, (int, int) quarter) =>
        drawn[quarter] = drawn.GetValueOrDefault(quarter) + 1;

    /// <summary>
    /// Works from the end of the name, so the prefixes Inner, Outer, Straight and Straight2 make no
    /// difference. A name with none of the three tested endings falls through to bottom-left, so
    /// Floor has to be handled before calling this.
    /// </summary>
    private static Direction NamedCorner(SubWallType type)
    {
        var name = type.ToString();
        if (name.EndsWith("TopLeft", StringComparison.Ordinal))
            return Direction.Top_Left;
        if (name.EndsWith("TopRight", StringComparison.Ordinal))
            return Direction.Top_Right;
        return name.EndsWith("BotRight", StringComparison.Ordinal) ? Direction.Bot_Right : Direction.Bot_Left;
    }

    /// <summary>
    /// Brings the angle into one positive turn before rounding: -90 becomes 270, the top-right
    /// corner. A value just under a full turn, such as 359.9, rounds to 360, so that is accepted
    /// along with 0. The 90 degrees of a bottom-left floor end in the default case.
    /// </summary>
    private static Direction FloorCorner(float yaw) =>
        (int)MathF.Round(((yaw % 360f) + 360f) % 360f) switch
        {
            180 => Direction.Top_Left,
            270 => Direction.Top_Right,
            0 or 360 => Direction.Bot_Right,
            _ => Direction.Bot_Left,
        };

    /// <summary>
    /// The left strip has wall above and below it but open cells beside and diagonally above, so
    /// its upper corner is a straight edge. Its lower corner meets the outside row below and
    /// becomes an inner one. With no wall in the bottom row, the bottom object stays empty.
    /// </summary>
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
        // At a turn of 270 degrees the child's X axis lies along the board's Z, so scaling X to
        // 0.7 is what makes the piece shorter in the height of the top row.
        Assert.Equal(new System.Numerics.Vector3(0.7f, 1f, 1f), floor.GetChild(0).LocalScale);
        floor = wall.GetGraphic(GraphicType.Floor, Direction.Bot_Left, true)!;
        Assert.Equal(90f, floor.LocalEulerAngles.Y, 3);
        Assert.Equal(new System.Numerics.Vector3(1f, 0f, -1f), floor.GetChild(0).LocalPosition);
        // None is a valid request and gives null rather than an error; callers must expect a
        // corner without a piece.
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
        // The floor sprite still comes from the normal set after set 2 was chosen, so floor does
        // not change with the colour set.
        Assert.Equal("wall_normal_16", walls.GetSprite(SubWallType.Floor)!.Name);
    }

    [Fact]
    public void The_top_corner_caps_show_the_colour_set_the_level_picks_after_they_are_made()
    {
        var host = Spindle.Host.Hosting.GameHost.Create();
        var set = new ColorSet();
        var templates = new GridGraphicTemplates(colorSet: set);
        var left = templates.CreateWallLeft();
        var right = templates.CreateWallRight();
        // The caps already exist when the index changes. SetUpGraphic without an argument takes
        // the set from the colour source, and a host step runs before the caps are read. Their
        // sprites differ because the left cap closes the right end of a run and the right cap the
        // left end.
        set.Index = 1;
        templates.SubWallGraphic.SetUpGraphic();
        host.Step();
        Assert.Equal("wall_hard_07", Cap(left).Sprite!.Name);
        Assert.Equal("wall_hard_06", Cap(right).Sprite!.Name);
    }

    /// <summary>
    /// Searches inactive objects too, because a cap that closes no wall run may be hidden.
    /// </summary>
    private static Spindle.Host.Rendering.SpriteRenderer Cap(WallGraphic wall) =>
        wall.GetContainer().GameObject.GetComponentInChildren<Spindle.Host.Rendering.SpriteRenderer>(true)!;

    /// <summary>
    /// Lets a test change the colour set after the templates were built with it, as CurrentIndex
    /// reads the field on each call.
    /// </summary>
    private sealed class ColorSet : IGameColorSet
    {
        public int Index;

        public int CurrentIndex() => Index;
    }

    /// <summary>
    /// Lists the direct children in child order, so the expected names in the tests depend on the
    /// order in which the corners are laid.
    /// </summary>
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

        /// <summary>
        /// A padded board is two cells wider and higher, and the given rows move in by one. The
        /// middle of a 3 by 3 board is then (2, 2), so coordinates should come from Find and not
        /// from the text. The width is taken from the first row, so rows need equal lengths.
        /// </summary>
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

        /// <summary>
        /// Text runs from the top down while y runs upward, so y = 0 is the last row. There is no
        /// range check: a position off the board throws, and the rules for the outside have to be
        /// applied before asking.
        /// </summary>
        public bool IsWall(int x, int y) => rows[Height - 1 - y][x] is '#' or '@';

        /// <summary>
        /// Scans from the top row down and returns the first match in board coordinates. A missing
        /// mark throws, so a mistyped board fails at once.
        /// </summary>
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

    /// <summary>
    /// Wraps a real wall so that its piece choice is the real one, and keeps a list of what was
    /// asked for.
    /// </summary>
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
            // Type 0 is a real piece, so a missing one is noted as -1. The entry is added for null
            // as well, which keeps the list in step with the corners.
            Picked.Add(piece is null ? -1 : (int)Enum.Parse<SubWallType>(piece.GameObject.Name));
            return piece;
        }

        public Transform GetGraphicTransform() => real.Transform;

        public Transform GetContainer() => real.GetContainer();
    }

    /// <summary>
    /// Gives CompletedWall real transforms to hang border pieces on, with the text board deciding
    /// what is wall. The cells stand at their own coordinates, so world positions can be read as
    /// cell positions.
    /// </summary>
    private sealed class BorderGrid : IWallCompleted
    {
        private readonly TextBoard board;
        private readonly Transform[,] cells;
        private readonly BoardGraphics graphics;
        public readonly WallGraphic Left;
        public readonly WallGraphic Right;
        public readonly WallGraphic Bot;
        /// <summary>
        /// Filled in the order in which CompletedWall asks for walls, and the tests pick strips by
        /// that index.
        /// </summary>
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
            // The same object is returned and remembered, so the tests see the pieces and the
            // parent that the border code gives it afterwards.
            var wall = graphics.Container.GetGraphic<WallGraphic>();
            if (wall is not null)
                Strips.Add(wall);
            return wall;
        }
    }
}
