/*
 * Checks the graphics of the board's mechanics, such as freeze, curtain, keys, chains, tunnels,
 * tapes, latches and walls, mostly while a real game drives them. Level ties a BoardGraphics, a
 * GraphicGrid and a Play together, so a tap changes the logic and the logic changes the graphics.
 * A test describes its board in text, fetches a graphic by cell, then taps or advances frames and
 * looks at the result. The tunnel and exit tests call Play and Execute on the graphic themselves
 * to stop at a chosen progress.
 */
using System.Numerics;
using Spindle.Game.GamePlay.Data;
using Spindle.Game.GamePlay.Graphics;
using Spindle.Game.GamePlay.Logic;
using Spindle.Host.Scenes;
using static Spindle.Game.GamePlay.Data.PipelineEffect.Direction;

namespace Spindle.Game.Tests.GamePlay.Graphics;

public class MechanicGraphicTests
{
    private sealed class Level : IDisposable
    {
        public readonly BoardGraphics Graphics = new();
        public readonly GraphicGrid Grid;
        public readonly Play Play;

        /// <summary>
        /// The grid has to exist before Play, which receives it as its view. Graphics is ready by
        /// then because field initialisers run before the constructor body.
        /// </summary>
        public Level(Board board)
        {
            Grid = new GraphicGrid(Graphics);
            Play = new Play(board, Play.InstantConfig(), Grid);
        }

        /// <summary>
        /// Advances the host first and the game runner second, by one frame each per pass, so
        /// graphics and logic stay on the same number of frames.
        /// </summary>
        public void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                Graphics.Host.Step(Play.FRAME);
                Play.Runner.Update();
            }
        }

        public void Dispose() => Play.Dispose();
    }

    private static string Text(Spindle.Host.UI.Text.WorldText text) => new(text.Block.Chars);

    /// <summary>
    /// Cell (3, 0) is frozen for two picks, so the text goes from 2 to 1 and the second pick swaps
    /// the first child for the second. The graphic must be alive after 170 frames and gone after
    /// 190, which brackets its three seconds without depending on the exact frame.
    /// </summary>
    [Fact]
    public void The_freeze_counter_counts_down_then_shows_its_thawed_look_for_three_seconds()
    {
        using var level = new Level(Board.Rows("1 2 3 6 7").Conveyor("9").Slots(7).Freeze(3, 0, 2));
        var freeze = level.Grid.Graphic<FreezeGraphic>(3, 0)!;
        Assert.Equal("2", Text(freeze.infoText!));
        Assert.True(level.Play.Tap(0, 0));
        Assert.Equal("1", Text(freeze.infoText!));
        Assert.True(level.Play.Tap(1, 0));
        Assert.False(freeze.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.True(freeze.Transform.GetChild(1).GameObject.ActiveSelf);
        level.Frames(170);
        Assert.True(freeze.IsAlive);
        level.Frames(20);
        Assert.False(freeze.IsAlive);
    }

    /// <summary>
    /// Two picks are needed: the first lowers the text to 1, and the second opens the curtain,
    /// whose object is gone one frame later.
    /// </summary>
    [Fact]
    public void The_curtain_shows_the_picks_it_still_needs_and_goes_when_it_opens()
    {
        using var level = new Level(Board.Rows("1 2 3 6 7", "1 2 3 6 7").Conveyor("9").Slots(7).Curtain(3, 0, 2, 2));
        var curtain = level.Grid.Graphic<CurtainGraphic>(3, 0)!;
        Assert.Equal("2", Text(curtain.text!));
        Assert.Equal(-0.15f, curtain.graphicTransform!.LocalPosition.Z, 4);
        Assert.Equal(new Vector3(0.5f, 0.35f, 0.5f), curtain.graphicTransform.LocalScale);
        level.Play.Tap(0, 0);
        Assert.Equal("1", Text(curtain.text!));
        level.Play.Tap(1, 0);
        level.Frames(1);
        Assert.False(curtain.IsAlive);
    }

    /// <summary>
    /// The bag under the key starts closed and opens when its neighbour at (0, 0) is picked, which
    /// lifts the key within three frames. Picking that bag then removes both the key and the lock
    /// at (3, 0).
    /// </summary>
    [Fact]
    public void Keys_rise_with_their_bag_and_go_with_their_locks()
    {
        using var level = new Level(Board.Rows("1 2^1 3 4").Conveyor("9").Slots(7).Key(1, 0, 3, (3, 0)));
        var key = level.Grid.Graphic<KeyGraphic>(1, 0)!;
        var held = key.Transform.GetChild(0);
        Assert.Equal(KeyGraphic.LOW_HEIGHT, held.LocalPosition.Y, 4);
        var keyLock = level.Grid.Graphic<KeyLockGraphic>(3, 0)!;
        Assert.IsNotType<ChainLockGraphic>(keyLock);

        Assert.True(level.Play.Tap(0, 0));
        level.Frames(3);
        Assert.Equal(KeyGraphic.RAISED_HEIGHT, held.LocalPosition.Y, 4);
        Assert.True(level.Play.Tap(1, 0));
        level.Frames(1);
        Assert.False(key.IsAlive);
        Assert.False(keyLock.IsAlive);
    }

    /// <summary>
    /// With no closed bag beneath it the key has no unlock to wait for, so it must not leave a
    /// listener on the bag.
    /// </summary>
    [Fact]
    public void A_key_over_an_open_bag_starts_raised_and_listens_to_nothing()
    {
        using var level = new Level(Board.Rows("1 2 3 4").Conveyor("9").Slots(7).Key(1, 0, 3, (3, 0)));
        var key = level.Grid.Graphic<KeyGraphic>(1, 0)!;
        Assert.Equal(KeyGraphic.RAISED_HEIGHT, key.Transform.GetChild(0).LocalPosition.Y, 4);
        Assert.Null(level.Grid.Graphic<BagGraphic>(1, 0)!.OnUnlockChange);
    }

    /// <summary>
    /// The locked cells are columns 2 to 4. The root sits one step before the first, at column 1,
    /// and the far end one step after the last, at column 5, which makes four steps for three
    /// cells. The lock hangs at half that length and turns 90 degrees because the row runs
    /// sideways.
    /// </summary>
    [Fact]
    public void A_chain_over_three_cells_in_a_row_spans_four_steps_with_its_lock_turned()
    {
        using var level = new Level(Board.Rows("1 2 3 4 5").Conveyor("9").Slots(7).Key(0, 0, 3, (2, 0), (3, 0), (4, 0)));
        var chain = level.Grid.Graphic<ChainLockGraphic>(2, 0)!;
        // Four steps in the ratio of the authored end and root scales.
        var length = 4f * GridGraphicTemplates.CHAIN_END_SCALE / GridGraphicTemplates.CHAIN_ROOT_SCALE;
        Assert.Equal(length, chain.root2Trans!.LocalPosition.Z, 4);
        Assert.Equal(new Vector3(-1f, -0.125f, 0f), chain.rootTrans!.LocalPosition);
        Assert.Equal(90f, chain.lockTrans!.LocalEulerAngles.Y, 3);
        Assert.Equal(new Vector3(1f, 3f, length * 0.5f), chain.lockTrans.LocalPosition);
        // Root2, the template link and the lock, then ceil((length - 0.7) / 0.75) copies.
        Assert.Equal(3 + (int)MathF.Ceiling((length - 0.7f) / 0.75f), chain.rootTrans.ChildCount);
        // The second cell lies below the first, since y falls from 2 to 1, so the chain runs
        // towards Bottom.
        Assert.Equal(ChainLockGraphic.Direction.Bottom, ChainLockGraphic.GetDirection([new Vector2Int(0, 2), new Vector2Int(0, 1)]));
    }

    /// <summary>
    /// The pipe holds bags 5 and 6, and the first already stands at the exit, so the count starts
    /// at 1. Playing the last one keeps the text at progress 0.4, but by 0.5 it is hidden and the
    /// tunnel's alpha drops to 0.8. At 1 the animation is back at track time 0.
    /// </summary>
    [Fact]
    public void The_tunnel_counts_the_bags_left_and_dims_for_good_when_it_runs_out()
    {
        using var level = new Level(Board.Rows("P 3", "= 4").Conveyor("9").Slots(7).Pipe(0, 1, Bottom, 5, 6));
        var tunnel = level.Grid.Graphic<PipelineRootGraphic>(0, 0)!;
        Assert.Equal("1", Text(tunnel.textAmount!));
        Assert.Equal("Tunnel_03", tunnel.skeletonAnimation!.AnimationState!.GetCurrent(0)!.Animation.Name);
        tunnel.Play(6, WoolEffect.None);
        tunnel.Execute(0.4f);
        Assert.True(tunnel.textAmount!.GameObject.ActiveSelf);
        tunnel.Execute(0.5f);
        Assert.False(tunnel.textAmount.GameObject.ActiveSelf);
        Assert.Equal(0.8f, tunnel.skeletonAnimation.Skeleton!.Color.A, 4);
        tunnel.Execute(1f);
        Assert.Equal(0f, tunnel.skeletonAnimation.AnimationState.GetCurrent(0)!.TrackTime);
    }

    [Fact]
    public void The_exit_grows_the_next_bag_out_of_the_tunnel_and_tells_its_listeners_of_every_unlock()
    {
        using var level = new Level(Board.Rows("P 3", "= 4").Conveyor("9").Slots(7).Pipe(0, 1, Bottom, 5, 6));
        var exit = level.Grid.Graphic<PipelinePickupGraphic>(0, 1)!;
        var first = exit.current!;
        Assert.Same(first, level.Grid.Slots[0, 1].Graphic());
        Assert.Equal(new Vector3(0f, 0.388f, -0.773f), exit.generatePos!.LocalPosition);
        // Play makes a new bag at scale zero in place of the first. Growth does not follow
        // progress one to one: at 0.75 the scale is 0.5, and at 1 the bag rests slightly above the
        // cell's origin.
        exit.Play(6, WoolEffect.Hidden | WoolEffect.Lock);
        Assert.NotSame(first, exit.current);
        Assert.Equal(Vector3.Zero, exit.current!.Transform.LocalScale);
        Assert.Equal(1, exit.current.depth);
        exit.Execute(0.75f);
        Assert.Equal(0.5f, exit.current.Transform.LocalScale.X, 4);
        exit.Execute(1f);
        Assert.Equal(new Vector3(0f, 0.1f, 0f), exit.current.Transform.LocalPosition);

        var told = 0;
        exit.OnUnlockChange += _ => told++;
        // The question mark has to finish its release first, so Unlock refuses and the exit stays
        // locked. Listeners are told even so, unlike on a plain bag, which reports nothing until
        // it opens.
        Assert.False(exit.Unlock(1f));
        Assert.Equal(1, told);
        Assert.True(exit.IsLocked);
    }

    /// <summary>
    /// A linked pair shares one tape, held by the first cell, so the partner has none. Yaw 0 points
    /// it at the neighbour on the right. Picking the cell starts the tearing animation by the next
    /// frame, and the tape is gone three frames later.
    /// </summary>
    [Fact]
    public void The_tape_points_at_the_partner_and_tears_when_its_cell_is_picked()
    {
        using var level = new Level(Board.Rows("1 2 3").Conveyor("9").Slots(7).Link(0, 0, 1, 0));
        var tape = level.Grid.Graphic<LinkedGraphic>(0, 0)!;
        Assert.Null(level.Grid.Graphic<LinkedGraphic>(1, 0));
        Assert.Equal(0f, tape.Transform.LocalEulerAngles.Y, 3);
        Assert.True(level.Play.Tap(0, 0));
        level.Frames(1);
        Assert.Equal("Tape_02", tape.skeletonAnimation!.AnimationState!.GetCurrent(0)!.Animation.Name);
        level.Frames(3);
        Assert.False(tape.IsAlive);
    }

    /// <summary>
    /// The latch stands on an empty cell and holds column 3, to its right, hence the turn of 90
    /// degrees. Picking (0, 0) opens the way to the latch, which is gone after one frame.
    /// </summary>
    [Fact]
    public void The_latch_turns_toward_its_cells_and_goes_when_the_board_opens_to_it()
    {
        using var level = new Level(Board.Rows("1 . 3^1 4").Conveyor("9").Slots(7).Latch(1, 0, (3, 0)));
        var latch = level.Grid.Graphic<LatchGraphic>(1, 0)!;
        Assert.Equal(90f, latch.graphic!.LocalEulerAngles.Y, 3);
        Assert.True(level.Play.Tap(0, 0));
        level.Frames(1);
        Assert.False(latch.IsAlive);
    }

    /// <summary>
    /// Wall (0, 1) counts the outside and the row above as wall, so three of its corners are floor.
    /// The bottom-right corner has wall on both sides but an open cell across, and gets no piece of
    /// its own, which leaves three children. The left border object moves one cell along because
    /// the top wall is two cells long.
    /// </summary>
    [Fact]
    public void Walls_are_shaped_and_the_border_closed_when_the_board_is_built()
    {
        using var level = new Level(Board.Rows("# # 1", "# 2 3").Conveyor("9").Slots(7));
        var wall = level.Grid.Graphic<WallGraphic>(0, 1)!;
        Assert.Equal(3, wall.GetContainer().ChildCount);
        Assert.False(level.Grid.Slots[0, 1].Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.Same(level.Grid.Slots[0, 1].Transform, level.Grid.GetWallLeft().Transform.Parent);
        Assert.Equal(new Vector3(1f, 0f, 0.35f), level.Grid.GetWallLeft().Transform.LocalPosition);
    }

    /// <summary>
    /// Puts many mechanics on one board so that their per-frame work runs together.
    /// </summary>
    [Fact]
    public void A_steady_frame_of_a_board_of_graphics_allocates_nothing()
    {
        using var level = new Level(Board.Rows(
            "P 1? 2^1 3 #",
            "= 4 5 6 #",
            "7 8 9 1 2").Conveyor("9x9").Slots(7).Pipe(0, 2, Bottom, 5, 6).Freeze(2, 1, 3).Link(3, 2, 3, 1).Curtain(1, 0, 2, 4).Key(2, 0, 3, (4, 0)));
        var camera = new GameObject("Camera").AddComponent<Spindle.Host.Rendering.Camera>();
        camera.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        camera.Transform.Position = new Vector3(2f, 10f, 1f);
        // Thirty frames let first-time work such as set-up animations and buffer growth finish, so
        // that the measured frames show just the steady cost.
        level.Frames(30);
        // The counter covers the current thread and includes Frames itself, so an allocation in
        // that helper would fail the test too.
        var before = GC.GetAllocatedBytesForCurrentThread();
        level.Frames(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
