/*
 * Plays taps through LogicManager and checks that the conveyor views end up showing the queues the
 * engine holds. The first test drives frames by hand, stepping the scene host and then the
 * UpdateManager runner until nothing moves. Other tests check by reflection that views implement
 * their interfaces' methods, that a bag's wobble closes on its Y axis, and that 120 moving frames
 * allocate no managed memory on the test's thread. UpdateManager is reached through static calls,
 * so the tests that use it call Reset before building their LogicManager and register it straight
 * after.
 */
using System.Globalization;
using System.Numerics;
using Spindle.Game.GamePlay.Graphics;
using Spindle.Game.GamePlay.Grid;
using Spindle.Game.GamePlay.Logic;
using Spindle.Host.Scenes;

namespace Spindle.Game.Tests.GamePlay.Grid;

public class BoardViewPlayTests
{
    /// <summary>
    /// Zero spacing and speed 6 replace the helper's defaults of 0.2 and 4.
    /// </summary>
    private static ConveyorManager NewConveyors(int count) => ConveyorViewTests.NewConveyors(count, 0f, 6f);

    private static readonly GridRect region = new()
    {
        topLeft = new Vector3(-5f, 0f, 12f),
        topRight = new Vector3(5f, 0f, 12f),
        bottomLeft = new Vector3(-5f, 0f, 2f),
        bottomRight = new Vector3(5f, 0f, 2f),
    };

    [Fact]
    public void After_the_engine_feeds_bags_every_conveyor_shows_its_queue_in_order()
    {
        var scene = new LayoutScene();
        var conveyors = NewConveyors(3);
        var level = Board.Rows("1 2 3 1 2 3", "4 4 4 5 6 7")
            .Conveyor("1x3 2 5* 3x2 9x9")
            .Conveyor("2x2 3 1 4* 2 3 9x9")
            .Conveyor("3 1 2 4x2 9x6")
            .Slots(7)
            .Build();
        // The grid and row are fakes while the conveyors are real views, so Check compares
        // conveyor drawing alone with the engine's queue.
        var grid = new FakeGrid();
        var row = new FakePickUpRow(level.pickUpSlot);
        var runner = UpdateManager.Reset();
        var logic = new LogicManager(level, grid, row, conveyors, new FakeSound(), new FakeCombo(), null);
        UpdateManager.SetLateUpdate(logic);
        conveyors.UpdateLayoutMember(region);

        // Joins the visible groups, front first, with the items still pending behind them, which
        // together must equal the engine's whole queue. The remainder by ID_OFFSET drops the
        // hidden mark, so a hidden 5 compares as 5.
        void Check()
        {
            for (var c = 0; c < 3; c++)
            {
                var slot = conveyors.GetConveyor(c);
                var shown = new List<int>();
                foreach (var g in slot.groups)
                {
                    // An emptied group stays in the array with zero height; counting it would add
                    // a colour the engine no longer queues.
                    if (g.Height > 0f)
                        shown.Add(g.ColorID());
                }
                foreach (var pending in slot.Pending)
                    shown.Add(pending % LogicConveyorsID.ID_OFFSET);
                // The front's veil opens on screen while the engine's queue still marks the item hidden.
                Assert.Equal(logic.ConveyorsID[c].current.Select(item => item % LogicConveyorsID.ID_OFFSET), shown);
            }
        }

        Check();
        foreach (var (x, y) in new[] { (0, 1), (1, 1), (2, 1), (3, 1), (0, 0), (5, 0) })
        {
            logic.OnClick(x, y, BoosterType.None);
            // Until the jobs and the slides have been quiet for a few frames.
            for (int i = 0, quiet = 0; i < 2000 && quiet < 5; i++)
            {
                scene.Host.Step();
                runner.Update();
                var sliding = false;
                for (var c = 0; c < 3; c++)
                    sliding |= conveyors.GetConveyor(c).updatePosition;
                // A single busy frame puts the count back to zero, so five idle frames in a row
                // are needed. The cap of 2000 frames keeps a slide that never ends from hanging
                // the test, and Check then runs on the state reached.
                quiet = UpdateManager.HasSource() || sliding ? 0 : quiet + 1;
            }
            Check();
        }
    }

    /// <summary>
    /// Each row pairs an interface with the class that must implement it; GetInterfaceMap throws if
    /// the class does not implement the interface at all.
    /// </summary>
    public static TheoryData<Type, Type> SceneMembers => new()
    {
        { typeof(IPickUpSlot), typeof(PickUpSlot) },
        { typeof(IConveyorSlot), typeof(ConveyorSlot) },
        { typeof(ISkewersInConveyorHandle), typeof(SkewersInConveyor) },
        { typeof(IGridSlot), typeof(GridSlot) },
    };

    [Theory]
    [MemberData(nameof(SceneMembers))]
    public void The_views_implement_every_scene_member_the_jobs_call(Type port, Type view)
    {
        // A member left to the interface's empty default would silently draw nothing.
        var map = view.GetInterfaceMap(port);
        // The two arrays of the map run in parallel. Where a class leaves a default body in place,
        // the target is the interface's own method, so its declaring type equals the port.
        for (var i = 0; i < map.InterfaceMethods.Length; i++)
            Assert.True(map.TargetMethods[i].DeclaringType != port, $"{view.Name} leaves {map.InterfaceMethods[i].Name} to the default");
    }

    [Fact]
    public void The_thread_roll_wobble_closes_on_the_axis_it_turned()
    {
        _ = new LayoutScene();
        var bag = new GameObject("bag").AddComponent<BagGraphic>();
        ILurchTransform lurch = bag;
        lurch.SetLurch(true);
        lurch.SetLurch(-4f, 0.1f);
        // Switching the lurch off keeps the last offset of -4, and ClosingLurch then scales it by
        // the remaining share: progress 0.5 gives -2 and progress 1 gives 0.
        lurch.SetLurch(false);
        Assert.Equal(-4f, bag.offsetRotation, 3);
        lurch.ClosingLurch(0.5f);
        Assert.Equal(-2f, Signed(bag.Transform.LocalEulerAngles.Y), 3);
        Assert.Equal(0f, Signed(bag.Transform.LocalEulerAngles.Z), 3);
        lurch.ClosingLurch(1f);
        Assert.Equal(0f, Signed(bag.Transform.LocalEulerAngles.Y), 3);
    }

    /// <summary>
    /// Maps an angle from the 0 to 360 range to a signed one, so 358 becomes -2 while 180 stays
    /// 180.
    /// </summary>
    private static float Signed(float angle) => angle > 180f ? angle - 360f : angle;

    [Fact]
    public void A_steady_frame_of_the_largest_board_with_every_conveyor_moving_allocates_nothing()
    {
        var scene = new LayoutScene();
        var conveyors = NewConveyors(4);
        // Fills 11 rows of 9 cells with colours 1 to 6 along the diagonals, so direct neighbours
        // always differ; row 0 reads 1 2 3 4 5 6 1 2 3.
        var rows = new string[11];
        for (var y = 0; y < 11; y++)
            rows[y] = string.Join(' ', Enumerable.Range(0, 9).Select(x => ((x + y) % 6 + 1).ToString(CultureInfo.InvariantCulture)));
        var level = Board.Rows(rows).Conveyor("1x30").Conveyor("2x30").Conveyor("3x30").Conveyor("4x30").Slots(7).Build();
        var go = new GameObject("grid");
        var grid = go.AddComponent<WoolGridManager>();
        grid.SetUp(level.gridWidth, level.gridHeight);
        var row = new GameObject("row").AddComponent<PickUpManager>();
        row.SetUp(7);
        var runner = UpdateManager.Reset();
        var logic = new LogicManager(level, grid, row, conveyors, new FakeSound(), new FakeCombo(), null);
        UpdateManager.SetLateUpdate(logic);
        // The logic takes the grid and row in its constructor, so they can only be given the logic
        // afterwards.
        grid.SetInterface(logic, logic);
        row.SetInterface(logic, logic);
        var layout = new GridRect
        {
            topLeft = new Vector3(-5f, 0f, 10f),
            topRight = new Vector3(5f, 0f, 10f),
            bottomLeft = new Vector3(-5f, 0f, -2f),
            bottomRight = new Vector3(5f, 0f, -2f),
        };
        grid.UpdateLayoutMember(layout);
        row.UpdateLayoutMember(layout);
        conveyors.UpdateLayoutMember(region);
        scene.Host.RunFrames(5);

        // Pushing each group 5 units away and cutting the speed to 0.01 keeps the slides running
        // through the whole measurement.
        for (var c = 0; c < 4; c++)
        {
            var slot = conveyors.GetConveyor(c);
            slot.speed = 0.01f;
            foreach (var g in slot.groups)
                g.SetPosition(g.LocalZ + 5f);
            slot.UpdatePosition();
        }
        // These frames run the update paths once before counting, which keeps first-use costs out
        // of the measured loop.
        scene.Host.RunFrames(3);
        runner.Update();
        // The compile count feeds only the failure message, where it helps tell runtime
        // compilation from allocations by the frame code.
        var compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
        {
            scene.Host.Step();
            runner.Update();
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - compiled;
        Assert.True(bytes == 0, $"{bytes} bytes over 120 frames, {compiled} methods compiled on this thread meanwhile");
        // Had the slides finished early, the zero above would have been measured on idle
        // conveyors.
        Assert.All(Enumerable.Range(0, 4), c => Assert.True(conveyors.GetConveyor(c).updatePosition));
    }
}
