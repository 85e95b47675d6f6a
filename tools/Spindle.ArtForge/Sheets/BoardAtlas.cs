/*
 * Builds the recipe for the board atlas: a list of named sprites, each with a pixel size, a lambda
 * that paints it on a canvas and a text saying what it is for. Build adds the cell, panel and wall
 * pieces of each colour set, then hands the same recipe to AddMechanics and AddPlay, which append
 * to it, and returns it. No pixels are drawn here; that happens in the painter classes when the
 * lambdas are called. Sprite names are a contract with code that finds sprites by name, as
 * PreviewBoard does.
 */
using SkiaSharp;
using Spindle.ArtForge.Atlas;
using Spindle.ArtForge.Painting;

namespace Spindle.ArtForge.Sheets;

/// <summary>Board art at 128 px per cell: cells, panels, wall pieces per colour set.</summary>
public static class BoardAtlas
{
    public static AtlasRecipe Build()
    {
        // The 128 is pixels per unit, so a 128 px cell spans exactly one board unit. The text
        // states the wall margins, overlap and piece order in plain words that nothing checks
        // against WallPainter, so a change there has to be carried over by hand.
        var atlas = new AtlasRecipe("board", 128f, 2048,
            "Board art at 128 px per cell, drawn for the board plane seen from above with light from the top-left. Sets: normal (soft wood), hard (warm orange), superhard (deep purple). " +
            "Wall pieces `wall_{set}_NN` are numbered in wall-piece order (00 InnerBotLeft ... 16 Floor). Each covers one corner quadrant of a wall cell " +
            "(64 px) plus a 24 px margin into open neighbours for the front face and shadow; an inner piece covers the 2x2-quadrant block around its " +
            "concave corner (the two wall quadrants beside it get no piece). Solid wall runs 2 px past each piece's own area, so pieces overlap " +
            "slightly where they meet and no seam shows under filtering; each open margin pixel belongs to one piece only. Every piece's pivot is its own cell's centre, so all four sit at the cell's " +
            "local origin. The floor piece is drawn as a top-left quadrant and is uniform, so any turn fits.");
        foreach (var set in WallSet.ALL)
        {
            var s = set;
            atlas.Add($"cell_{s.Name}", 128, 128, c => BoardPainter.Cell(c, 128f, s), $"cell hole of the {s.Name} set, under every open board cell");
            // Border runs left, bottom, right, top, the order in which PreviewBoard reads it. With
            // 36 px on each side of a 96 px sprite, a 24 px middle is left to stretch while the
            // corners keep their shape.
            atlas.Add(new SpriteRecipe($"board_panel_{s.Name}", 96, 96, c => BoardPainter.Panel(c, 96, 96, s.Board, Tone.Mix(s.Side, s.Top, 0.5f), 28f),
                $"nine-slice panel behind the board, {s.Name} set") { Border = [36, 36, 36, 36] });
            // The index in PIECES becomes the sprite's number, so reordering that array renames
            // the sprites: index 0 of the normal set is `wall_normal_00`. PreviewBoard finds its
            // pieces by the same index.
            for (int i = 0; i < WallPainter.PIECES.Length; i++)
            {
                // Declared inside the loop, so each lambda keeps its own piece. The loop counter
                // goes only into the name and text, which are formed at once, and needs no copy.
                var piece = WallPainter.PIECES[i];
                // Pivot and size must come from the same corner and kind that are given to the
                // painter, or the piece would sit off its cell. The pivot is a fraction of the
                // sprite, with Y counted from the bottom edge.
                var pivot = WallPainter.Pivot(piece.Corner, piece.Kind);
                int size = WallPainter.Size(piece.Kind);
                atlas.Add(new SpriteRecipe($"wall_{s.Name}_{i:00}", size, size,
                    c => WallPainter.Piece(c, piece.Corner, piece.Kind, s),
                    $"wall piece {i} `{piece.Name}`, {s.Name} set")
                { PivotX = pivot.X, PivotY = pivot.Y });
            }
        }
        AddMechanics(atlas);
        AddPlay(atlas);
        return atlas;
    }

    private static void AddMechanics(AtlasRecipe atlas)
    {
        atlas.Add("mark_hidden", 96, 96, c => MechanicPainter.HiddenMark(c, 96f), "question-mark marker over a hidden colour (bags and conveyor items)");
        atlas.Add("key", 128, 128, c => MechanicPainter.Key(c, 128f, MechanicPainter.GOLD), "key standing over a bag; rises as the bag under it unlocks");
        atlas.Add("lock", 128, 128, c => MechanicPainter.Lock(c, 128f, MechanicPainter.GOLD), "padlock over a locked cell, opened by its key");
        atlas.Add("lock_mark", 64, 64, c => MechanicPainter.Lock(c, 64f, Tone.Hex(0xB8C4D6)), "small lock mark on a closed bag");
        // PivotX 0 puts the origin at the chain's left end, so it can be placed at one cell and
        // stretched toward the next without its start moving.
        atlas.Add(new SpriteRecipe("chain", 256, 64, c => MechanicPainter.Chain(c, 256f, 64f), "chain run between locked cells, horizontal; tile or stretch along its length") { PivotX = 0f });
        // The two link sprites share one size and differ only in the last flag, so a chain can
        // alternate them at an even spacing.
        atlas.Add("chain_link", 64, 48, c => MechanicPainter.ChainLink(c, 64f, 48f, false), "one chain link face-on (copied along a chain)");
        atlas.Add("chain_link_edge", 64, 48, c => MechanicPainter.ChainLink(c, 64f, 48f, true), "one chain link edge-on (alternate links)");
        atlas.Add("curtain", 128, 128, c => MechanicPainter.Curtain(c, 128f), "curtain over a block of cells (scaled to size x size cells); its count is drawn at run time");
        atlas.Add("ice", 128, 128, c => MechanicPainter.Ice(c, 128f, false), "ice block over a frozen bag");
        atlas.Add("ice_cracked", 128, 128, c => MechanicPainter.Ice(c, 128f, true), "cracked ice, shown as the freeze counter reaches zero");
        atlas.Add("freeze_badge", 64, 64, c => MechanicPainter.Badge(c, 64f, Tone.Hex(0x3FA4F0), true), "freeze counter badge (number drawn at run time)");
        atlas.Add("count_badge", 64, 64, c => MechanicPainter.Badge(c, 64f, Tone.Hex(0xF4534F), false), "plain count badge for curtains and tunnels (number drawn at run time)");
        atlas.Add("latch", 128, 128, c => MechanicPainter.Latch(c, 128f), "latch pointing up toward the cells it locks; turned 180/-90/90 for bottom/left/right");
        // The origin is the left end, which stays on the first cell's centre when the tape is
        // turned. The torn version has the same size and pivot, so swapping them does not shift
        // the tape.
        atlas.Add(new SpriteRecipe("tape", 160, 64, c => MechanicPainter.Tape(c, 160f, 64f, false), "tape joining linked cells, pointing right from the first cell's centre (turned for other directions)") { PivotX = 0f });
        atlas.Add(new SpriteRecipe("tape_torn", 160, 64, c => MechanicPainter.Tape(c, 160f, 64f, true), "torn tape, shown while a linked pick tears it") { PivotX = 0f });
        // The order is also the direction number given to the tunnel painter: 0 top, 1 bottom, 2
        // left, 3 right. Reordering the names alone would put them on the wrong pictures.
        string[] dirs = ["top", "bottom", "left", "right"];
        for (int d = 0; d < 4; d++)
        {
            // The lambda needs its own copy because a `for` loop has one counter shared by all its
            // passes. A lambda that captured d and ran after the loop would see 4.
            int dir = d;
            atlas.Add($"tunnel_{dirs[d]}", 128, 128, c => MechanicPainter.Tunnel(c, 128f, dir), $"pipeline tunnel whose mouth faces {dirs[d]} (bags come out that way); count drawn on its plate");
        }
        atlas.Add("pipe_vertical", 128, 128, c => MechanicPainter.Pipe(c, 128f, 0), "straight pipe, bottom to top (turn 90 for horizontal)");
        // Turns the canvas before painting, since a canvas transform affects only later drawing.
        // The point (64, 64) is the centre of the 128 px sprite, so the turned pipe still fills
        // the same square and meets its neighbours at the edge midpoints.
        atlas.Add("pipe_horizontal", 128, 128, c => { c.RotateDegrees(90, 64, 64); MechanicPainter.Pipe(c, 128f, 0); }, "straight pipe, left to right");
        // Names follow quarter turns clockwise from the painter's own elbow, which joins bottom
        // and right. One turn takes bottom to left and right to bottom, giving `left_bottom`; two
        // give `top_left` and three give `right_top`.
        string[] elbows = ["bottom_right", "left_bottom", "top_left", "right_top"];
        for (int e = 0; e < 4; e++)
        {
            // Copied for the same reason as the tunnel direction: the angle is worked out when the
            // lambda runs, not when it is made.
            int turn = e;
            atlas.Add($"pipe_elbow_{elbows[e]}", 128, 128, c => { c.RotateDegrees(90 * turn, 64, 64); MechanicPainter.Pipe(c, 128f, 1); }, $"pipe elbow joining the {elbows[e].Replace("_", " and ")} edges");
        }
    }

    private static void AddPlay(AtlasRecipe atlas)
    {
        atlas.Add("conveyor_belt", 128, 128, c => PlayPainter.Belt(c, 128f), "straight conveyor belt running bottom to top; tiles vertically");
        // A clockwise quarter turn about the sprite's centre makes the upward belt run to the
        // right, so both belts come from one drawing and stay alike.
        atlas.Add("conveyor_belt_horizontal", 128, 128, c => { c.RotateDegrees(90, 64, 64); PlayPainter.Belt(c, 128f); }, "straight conveyor belt running left to right; tiles horizontally");
        atlas.Add("conveyor_end_top", 128, 128, c => PlayPainter.BeltEnd(c, 128f, true), "conveyor end with roller, closing the belt at the top");
        atlas.Add("conveyor_end_bottom", 128, 128, c => PlayPainter.BeltEnd(c, 128f, false), "conveyor end with roller, at the front (bottom) where items leave");
        // Of the two flags, the first picks left over right and the second top over bottom, so the
        // four corners cover the four combinations and each name has to agree with its pair.
        atlas.Add("conveyor_corner_bottom_right", 128, 128, c => PlayPainter.BeltCorner(c, 128f, false, false), "belt corner joining the bottom and right edges");
        atlas.Add("conveyor_corner_bottom_left", 128, 128, c => PlayPainter.BeltCorner(c, 128f, true, false), "belt corner joining the bottom and left edges");
        atlas.Add("conveyor_corner_top_right", 128, 128, c => PlayPainter.BeltCorner(c, 128f, false, true), "belt corner joining the top and right edges");
        atlas.Add("conveyor_corner_top_left", 128, 128, c => PlayPainter.BeltCorner(c, 128f, true, true), "belt corner joining the top and left edges");
        atlas.Add("conveyor_item_tile", 128, 128, c => PlayPainter.ItemTile(c, 128f), "tray under one conveyor item group");
        // The 48 px borders leave a 32 px middle that stretches, so the housing can take on other
        // sizes with its corners unchanged.
        atlas.Add(new SpriteRecipe("machine_frame", 128, 128, c => BoardPainter.Panel(c, 128, 128, Tone.Hex(0xDDE3F7), PlayPainter.MACHINE, 40f), "nine-slice machine housing around the conveyors") { Border = [48, 48, 48, 48] });
        atlas.Add("machine_hub", 256, 96, c => PlayPainter.MachineHub(c, 256f, 96f), "the machine's lower centre piece with bolts");
        atlas.Add("slot_plate", 128, 128, c => PlayPainter.Slot(c, 128f, Tone.Hex(0xF2F4FC)), "pick-up slot plate where a bag waits");
        atlas.Add("slot_plate_revive", 128, 128, c => PlayPainter.Slot(c, 128f, Tone.Hex(0xFFE08A)), "extra slot plate given by a revive");
        // Paints the plate first, then a 64 px lock over it. The shift of 32 centres the lock
        // across the 128 px plate, and 22 sets it high, leaving 42 px below for the level label.
        // Save and Restore confine the shift to the lock.
        atlas.Add("slot_locked", 128, 128, c => { PlayPainter.Slot(c, 128f, Tone.Hex(0xC4C9DA)); c.Save(); c.Translate(32, 22); MechanicPainter.Lock(c, 64f, Tone.Hex(0x9AA2BC)); c.Restore(); }, "placeholder slot, opens at a later level (its level label drawn at run time below the lock)");
        atlas.Add("slot_fill_empty", 32, 32, c => PlayPainter.FillMark(c, 32f, false), "fill mark: an item not yet in the bag");
        atlas.Add("slot_fill_full", 32, 32, c => PlayPainter.FillMark(c, 32f, true), "fill mark: an item in the bag");
        atlas.Add("slot_arrow", 96, 96, c => PlayPainter.Arrow(c, 96f), "highlight arrow pointing down at a slot (shears mode)");
        // Painted white because a multiplying tint can turn white into any colour, whereas a dark
        // sprite could not be made lighter.
        atlas.Add(new SpriteRecipe("veil", 64, 64, c => PlayPainter.Veil(c, 64f, SKColors.White), "white rounded nine-slice quad; tinted black at alpha 0.45 as the booster veil") { Border = [16, 16, 16, 16] });
        atlas.Add(new SpriteRecipe("row_background", 128, 128, c => BoardPainter.Panel(c, 128, 128, Tone.Hex(0xF7F3FF), Tone.Hex(0xB6A3EC), 40f), "nine-slice strip behind the pick-up row") { Border = [48, 48, 48, 48] });
    }
}
