/*
 * Builds two parallel lists from the packaged block files, holding the address and difficulty at
 * each level index, then runs one check per level address against them. VerifyLevel goes in order:
 * the file must exist, the loader must accept it, bag and item counts must match, and only then
 * does Solver look for a win. Verify collects the rows and block faults in a Report, prints them
 * as it goes when it has an output, and ends with WriteSummary.
 */
using System.Diagnostics;
using Spindle.Game.GamePlay.Data;
using Spindle.Game.GamePlay.Logic;
using Spindle.LevelForge.Authoring;
using Spindle.Game.Testing;
using Spindle.LevelForge.Search;

namespace Spindle.LevelForge.Checking;

/// <summary>
/// Checks the committed level content: the packaged blocks, then every level asset through the game's
/// loader and rules engine, proven solvable by search with the fewest slots it is ever played with.
/// </summary>
public static class LevelVerifier
{
    /// <summary>
    /// Counts accepted taps, not distinct boards: Solver adds one for each pick, even one that
    /// leads to a board already met. Reaching the limit is reported as a fault, since it leaves
    /// open whether a solution exists.
    /// </summary>
    public const int STATE_LIMIT = 50000;

    public sealed class Report
    {
        public readonly List<VerifyRow> Rows = [];
        public readonly List<string> BlockFaults = [];
        public TimeSpan Time;

        /// <summary>
        /// TrueForAll is true on an empty list, so the row count is tested as well; a report
        /// without rows does not pass.
        /// </summary>
        public bool Ok => BlockFaults.Count == 0 && Rows.Count > 0 && Rows.TrueForAll(r => r.Ok);
    }

    public static Report Verify(string assets, bool autoPlay, TextWriter? output, int seed = HeadlessGame.DEFAULT_SEED)
    {
        var clock = Stopwatch.StartNew();
        var report = new Report();
        var addressByIndex = new List<int>();
        var difficultyByIndex = new List<LevelDifficulty>();
        for (var block = 0; block < SlotRules.PACKAGED_BLOCKS; block++)
        {
            var path = RepoPaths.InfoFile(assets, block);
            List<LevelInfoBlocks.Entry>? entries = null;
            string? fault = "file not found";
            if (File.Exists(path))
                entries = LevelInfoBlocks.Read(File.ReadAllText(path), out fault);
            if (entries is null)
            {
                report.BlockFaults.Add($"block {block}: {fault}");
                // Placeholders keep the later blocks at their right level index, on which the slot
                // count depends through SlotRules.ForIndex. Their address 0 is below 1, so each
                // placeholder adds a further fault in the loop below.
                entries = [.. Enumerable.Repeat(new LevelInfoBlocks.Entry(LevelDifficulty.Normal, 0), LevelInfoBlocks.ENTRIES)];
            }
            foreach (var entry in entries)
            {
                if (entry.Address is < 1 or > SlotRules.REAL_LEVEL_COUNT)
                    report.BlockFaults.Add($"block {block}: address {entry.Address} names no level asset");
                addressByIndex.Add(entry.Address);
                difficultyByIndex.Add(entry.Difficulty);
            }
        }
        foreach (var fault in report.BlockFaults)
            output?.WriteLine("FAULT " + fault);

        output?.WriteLine(VerifyRow.HEADER);
        // Goes by address rather than by level index, so an asset that no block names is still
        // checked and one named twice is checked once.
        for (var address = 1; address <= SlotRules.REAL_LEVEL_COUNT; address++)
        {
            var row = VerifyLevel(assets, address, addressByIndex, difficultyByIndex, autoPlay, seed);
            report.Rows.Add(row);
            output?.WriteLine(row);
        }
        report.Time = clock.Elapsed;
        output?.WriteLine();
        WriteSummary(report, output);
        return report;
    }

    public static VerifyRow VerifyLevel(string assets, int address, List<int> addressByIndex, List<LevelDifficulty> difficultyByIndex, bool autoPlay, int seed = HeadlessGame.DEFAULT_SEED)
    {
        // Slots is the minimum over all indexes that name the asset, while Index and Difficulty
        // come from the first one alone. An asset at indexes 10 and 30 is proven with 5 slots, the
        // lower of 5 and 7.
        var row = new VerifyRow { Address = address, Slots = SlotRules.Proving(address, addressByIndex) };
        row.Index = addressByIndex.IndexOf(address);
        if (row.Index >= 0)
            row.Difficulty = difficultyByIndex[row.Index];
        var path = RepoPaths.LevelFile(assets, address);
        if (!File.Exists(path))
        {
            row.Fault = "file not found";
            return row;
        }
        var level = LevelDataLoader.Load(File.ReadAllText(path), LevelDataLoader.Key(address), out var refused);
        if (level is null)
        {
            row.Fault = "the game's loader refused it: " + refused;
            return row;
        }
        row.Width = level.gridWidth;
        row.Height = level.gridHeight;
        row.Mechanics = Describe(level);
        // Colors is filled even when a fault comes back. Comparing totals first spares a search on
        // a level whose counts are already wrong.
        row.Fault = CheckCounts(level, out row.Colors);
        if (row.Fault is not null)
            return row;
        var proof = Solver.Solve(level, row.Slots, STATE_LIMIT);
        // Solved can be false without a fault: the search ran out of moves, or the taps it found
        // did not win on replay. The row then prints as UNSOLVED.
        row.Solved = proof.Solved;
        row.Taps = proof.Taps.Count;
        row.States = proof.States;
        row.Milliseconds = proof.Time.TotalMilliseconds;
        if (proof.Hung)
            row.Fault = "the board never came to rest";
        else if (proof.LimitReached)
            row.Fault = $"no solution within {STATE_LIMIT} states";
        // Runs even after a failed proof; its result is shown but has no part in VerifyRow.Ok.
        if (autoPlay)
        {
            var outcome = AutoPlayer.Play(level, row.Slots, seed);
            row.AutoWon = outcome.Won;
            row.AutoLosses = outcome.Losses;
        }
        return row;
    }

    /// <summary>
    /// Per colour, the conveyors must carry exactly three items for every bag the board gives, counted as
    /// the game's own dead-end check counts them (the game refuses only more items than the bags take).
    /// </summary>
    public static string? CheckCounts(LevelData level, out int colors)
    {
        var supply = LevelDeadEnds.Count(level);
        colors = supply.Bags.Count;
        foreach (var (color, count) in supply.Bags)
        {
            // A colour with bags but no items reads as 0 and is caught here. With a PICKUP_VALUE
            // of 3, 4 bags need exactly 12 items.
            var items = supply.Items.GetValueOrDefault(color);
            if (items != LogicManager.PICKUP_VALUE * count)
                return $"colour {color}: {count} bags but {items} conveyor items";
        }
        foreach (var (color, count) in supply.Items)
        {
            if (!supply.Bags.ContainsKey(color))
                return $"colour {color}: {count} conveyor items but no bag";
        }
        return supply.Bags.Count == 0 ? "no bags" : null;
    }

    /// <summary>The mechanics a level asset actually carries.</summary>
    public static string Describe(LevelData level)
    {
        var parts = new List<string>();
        bool depth = false, hidden = false;
        foreach (var value in level.gridSlot)
        {
            var cell = LevelDataUtilities.ReadGridSlotData(value);
            if (value > 0 && cell.depth > 0)
            {
                depth = true;
                hidden |= cell.isHidden == 1;
            }
        }
        if (depth)
            parts.Add("depth");
        if (hidden)
            parts.Add("hidden");
        foreach (var conveyor in level.conveyors)
        {
            if (Array.Exists(conveyor.colorId, LevelDataUtilities.ConveyorIsHidden))
            {
                parts.Add("hconv");
                break;
            }
        }
        // Keyed by the order number, so the text does not depend on the order of effects in the
        // asset: a key followed by two pipelines gives "pipe2 key".
        var counts = new SortedDictionary<int, (string name, int count)>();
        foreach (var effect in level.effects ?? [])
        {
            var (order, name) = effect switch
            {
                PipelineEffect => (0, "pipe"),
                FreezeEffect => (1, "freeze"),
                LockKeyEffect => (2, "key"),
                CurtainEffect => (3, "curtain"),
                LatchEffect => (4, "latch"),
                LinkEffect => (5, "link"),
                _ => (6, "?"),
            };
            counts[order] = (name, counts.GetValueOrDefault(order).count + 1);
        }
        foreach (var (name, count) in counts.Values)
            parts.Add(count > 1 ? name + count : name);
        return parts.Count == 0 ? "-" : string.Join(' ', parts);
    }

    public static void WriteSummary(Report report, TextWriter? output)
    {
        if (output is null)
            return;
        output.WriteLine("difficulty  count  median size  median cells  median taps  median states");
        foreach (var difficulty in new[] { LevelDifficulty.Normal, LevelDifficulty.Hard, LevelDifficulty.SuperHard })
        {
            var rows = report.Rows.FindAll(r => r.Index >= 0 && r.Difficulty == difficulty);
            if (rows.Count == 0)
                continue;
            var bySize = rows.OrderBy(r => r.Width * r.Height).ToList();
            // The size comes from one real row, so width and height belong together. With 4 rows
            // this is index 2, the third smallest area.
            var mid = bySize[bySize.Count / 2];
            output.WriteLine($"{difficulty,-10} {rows.Count,6}  {mid.Width + "x" + mid.Height,11}  {Median(rows, r => r.Width * r.Height),12}  {Median(rows, r => r.Taps),11}  {Median(rows, r => r.States),13}");
        }
        var solved = report.Rows.Count(r => r.Ok);
        output.WriteLine($"{solved} of {report.Rows.Count} levels proven solvable in {report.Time.TotalSeconds:0.0} s; blocks {(report.BlockFaults.Count == 0 ? "sound" : report.BlockFaults.Count + " faults")}");
        // AutoWon stays null for levels that returned early or ran without auto play, so the total
        // counts only levels that were played.
        var auto = report.Rows.FindAll(r => r.AutoWon is not null);
        if (auto.Count > 0)
            output.WriteLine($"auto play: {auto.Count(r => r.AutoWon == true)} of {auto.Count} won, {auto.Count(r => r.AutoWon == true && r.AutoLosses == 0)} without a loss");
    }

    /// <summary>
    /// The list must not be empty, which WriteSummary ensures by skipping empty groups. An even
    /// count gives the upper middle value: 2, 4, 6, 8 gives 6.
    /// </summary>
    private static int Median(List<VerifyRow> rows, Func<VerifyRow, int> value)
    {
        var values = rows.Select(value).OrderBy(v => v).ToList();
        return values[values.Count / 2];
    }
}
