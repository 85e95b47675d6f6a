/*
 * Turns a small text drawing of a level into LevelData for tests. Rows parses the grid at once
 * into packed cell numbers, while the chained calls collect conveyors, effects and the slot count.
 * Nothing is checked until Build, which assembles the level and runs the validator over it;
 * BuildUnchecked skips that check. Effects take x from the left and y from the bottom row, the
 * same coordinates the cells use.
 */
using System.Globalization;
using Spindle.Host.Testing;
using Spindle.Game.GamePlay.Data;

namespace Spindle.Game.Testing;

/// <summary>
/// Builds a level from rows of text, top row first. Cells are separated by spaces:
/// "." hole, "#" wall, "5" wool of colour 5, "5^2" buried under depth 2, "5?^1" buried and hidden,
/// "P" and "=" stand for a pipe's exit and body (holes until <see cref="Pipe"/> fills them).
/// Conveyors: "1 1 2" one item each, "3x4" a run of four, "5*" hidden, "5*x2" two hidden.
/// </summary>
public sealed class Board
{
    private readonly List<long> cells = [];
    private readonly List<LevelData.Conveyor> conveyors = [];
    private readonly List<BaseEffectData> effects = [];
    private readonly int width;
    private readonly int height;
    /// <summary>
    /// Used when Slots is not called.
    /// </summary>
    private int slots = 5;

    /// <summary>
    /// Needs at least one row. The widest row sets the width, and cells missing from a shorter row
    /// stay holes.
    /// </summary>
    private Board(string[] rows)
    {
        height = rows.Length;
        var tokens = rows.Select(r => r.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToArray();
        width = tokens.Max(t => t.Length);
        for (var row = 0; row < rows.Length; row++)
        {
            // Text runs downwards but y runs upwards: with three rows, the first gets y = 2 and
            // the last y = 0.
            var y = height - 1 - row;
            for (var x = 0; x < tokens[row].Length; x++)
            {
                var token = tokens[row][x];
                if (token is "." or "P" or "=")
                    continue;
                if (token == "#")
                {
                    // The minus sign sets a wall apart from wool; only its position is filled in.
                    cells.Add(-LevelDataUtilities.WriteGridSlotData(new GridSlotData { x = x, y = y }));
                    continue;
                }
                var depth = 0;
                // The depth is cut off first, so that a "?" is left at the end of the token.
                // "5?^1" gives depth 1, then "5?", then hidden with colour 5.
                var caret = token.IndexOf('^');
                if (caret >= 0)
                {
                    depth = int.Parse(token[(caret + 1)..], CultureInfo.InvariantCulture);
                    token = token[..caret];
                }
                var hidden = token.EndsWith('?') ? 1 : 0;
                var color = int.Parse(token.TrimEnd('?'), CultureInfo.InvariantCulture);
                cells.Add(LevelDataUtilities.WriteGridSlotData(new GridSlotData { depth = depth, isHidden = hidden, x = x, y = y, colorId = color }));
            }
        }
    }

    public static Board Rows(params string[] rows) => new(rows);

    public Board Conveyor(string items)
    {
        var runs = new List<int>();
        foreach (var token in items.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = token.Split('x');
            var hidden = parts[0].EndsWith('*');
            var color = int.Parse(parts[0].TrimEnd('*'), CultureInfo.InvariantCulture);
            var count = parts.Length > 1 ? int.Parse(parts[1], CultureInfo.InvariantCulture) : 1;
            // Packs a run into one number: "5*x2" becomes 200000 + 2000 + 5 = 202005, "3x4"
            // becomes 4003 and a single item is just its colour. Colours must stay below 1000 and
            // counts below 200 to keep the parts apart.
            runs.Add((hidden ? 200000 : 0) + (count > 1 ? count * 1000 : 0) + color);
        }
        conveyors.Add(new LevelData.Conveyor { colorId = runs.ToArray() });
        return this;
    }

    public Board Slots(int count)
    {
        slots = count;
        return this;
    }

    /// <summary>
    /// The exit and body cells are drawn as "P" and "=", which add no cell of their own.
    /// </summary>
    public Board Pipe(int x, int y, PipelineEffect.Direction direction, params int[] ids) =>
        Add(new PipelineEffect { position = new Vector2Int(x, y), direction = direction, ids = ids });

    public Board Link(int x, int y, int x2, int y2, int depth = 0, int depth2 = 0) =>
        Add(new LinkEffect { position = new Vector2Int(x, y), position2 = new Vector2Int(x2, y2), depth = depth, depth2 = depth2 });

    public Board Freeze(int x, int y, int count) => Add(new FreezeEffect { position = new Vector2Int(x, y), count = count });

    public Board Key(int x, int y, int color, params (int x, int y)[] locks) =>
        Add(new LockKeyEffect { position = new Vector2Int(x, y), colorId = color, lockPositions = locks.Select(l => new Vector2Int(l.x, l.y)).ToArray() });

    public Board Curtain(int x, int y, int size, int amount) =>
        Add(new CurtainEffect { position = new Vector2Int(x, y), size = size, amount = amount });

    public Board Latch(int x, int y, params (int x, int y)[] locks) =>
        Add(new LatchEffect { position = new Vector2Int(x, y), lockPosition = locks.Select(l => new Vector2Int(l.x, l.y)).ToArray() });

    /// <summary>
    /// Keeps effects in call order and returns the board for chaining.
    /// </summary>
    private Board Add(BaseEffectData effect)
    {
        effects.Add(effect);
        return this;
    }

    /// <summary>
    /// A null fault means the level is valid; otherwise the fault text becomes the message of the
    /// failed requirement.
    /// </summary>
    public LevelData Build()
    {
        var level = BuildUnchecked();
        var fault = LevelDataValidator.FindFault(level);
        Harness.Require(fault is null, fault);
        return level;
    }

    /// <summary>The level as written, even when the loader would refuse it.</summary>
    public LevelData BuildUnchecked()
    {
        // The lists are copied to new arrays, so later calls on the board do not alter the arrays
        // of a level already built. Without effects the field is null, not empty.
        var level = new LevelData
        {
            gridWidth = width,
            gridHeight = height,
            gridSlot = cells.ToArray(),
            conveyors = conveyors.ToArray(),
            effects = effects.Count > 0 ? effects.ToArray() : null,
            pickUpSlot = slots,
        };
        return level;
    }
}
