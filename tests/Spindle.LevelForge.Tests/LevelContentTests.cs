/*
 * Checks the committed levels against the engine, the generator and the solver, and tries the
 * solver and count check on small boards written as text. The first tests walk the real assets:
 * each level must verify, its bag counts must agree with a headless game, and chosen levels must
 * come out of the generator unchanged. The headless game holds shared state, which has to be
 * released before the next level is loaded.
 */
using Spindle.Game.GamePlay.Data;
using Spindle.LevelForge;
using Spindle.LevelForge.Authoring;
using Spindle.LevelForge.Checking;
using Spindle.LevelForge.Search;

namespace Spindle.LevelForge.Tests;

public class LevelContentTests
{
    private static readonly string assets = RepoPaths.FindAssets();

    [Fact]
    public void Every_committed_level_loads_adds_up_and_is_proven_solvable()
    {
        // Collects the verifier's output so that a failure shows it as the assertion message.
        var output = new StringWriter();
        var report = LevelVerifier.Verify(assets, autoPlay: false, output);
        Assert.True(report.Ok, output.ToString());
        // The number of rows is checked too, so a level left out of the report cannot go
        // unnoticed.
        Assert.Equal(SlotRules.REAL_LEVEL_COUNT, report.Rows.Count);
    }

    [Fact]
    public void The_dead_end_check_counts_the_bags_the_engine_builds_for_every_committed_level()
    {
        for (var address = 1; address <= SlotRules.REAL_LEVEL_COUNT; address++)
        {
            var level = LevelDataLoader.LoadFile(address)!;
            var supply = LevelDeadEnds.Count(level);
            // Sorted by colour id, because the comparison below goes pair by pair and depends on
            // order.
            var built = new SortedDictionary<int, int>();
            try
            {
                var logic = new HeadlessGame(level, 7).Logic;
                for (var x = 0; x < logic.Width; x++)
                {
                    for (var y = 0; y < logic.Height; y++)
                    {
                        if (logic.Get(x, y) is Spindle.Game.GamePlay.Logic.WoolSlot wool)
                            built[wool.ColorId] = built.GetValueOrDefault(wool.ColorId) + 1;
                        else if (logic.Get(x, y) is Spindle.Game.GamePlay.Logic.PipelineSlot pipe)
                        {
                            // A pipeline slot adds one bag for each id it holds, while a wool slot
                            // adds just one. Ids {2, 2, 5} would add two bags of colour 2 and one
                            // of colour 5.
                            foreach (var id in pipe.ids)
                                built[id] = built.GetValueOrDefault(id) + 1;
                        }
                    }
                }
            }
            finally
            {
                // Released in a finally block, so an exception while counting does not leave
                // shared state behind for later tests.
                HeadlessGame.ReleaseShared();
            }
            Assert.True(built.SequenceEqual(supply.Bags), $"level {address}: engine {string.Join(",", built)} check {string.Join(",", supply.Bags)}");
            Assert.Equal(0, supply.DeadCells);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(24)]
    [InlineData(45)]
    [InlineData(99)]
    public void Regenerating_a_level_gives_the_committed_bytes(int index)
    {
        var plans = LevelPlan.LoadAll();
        var plan = plans[index];
        // The slot count depends on this level's address and on the addresses of the full plan
        // list, so the whole list is loaded even for one level.
        var slots = SlotRules.Proving(plan.Address, plans.ConvertAll(p => p.Address));
        var made = LevelGenerator.Generate(plan, slots, LevelGenerator.DEFAULT_SEED);
        // Holds only while the generator gives the same result for the same plan, slots and seed.
        // A change to its output needs the committed levels regenerated.
        Assert.Equal(File.ReadAllText(RepoPaths.LevelFile(assets, plan.Address)), made.Text);
    }

    [Fact]
    public void The_packaged_blocks_spike_only_on_every_fifth_level()
    {
        var superHard = 0;
        for (var block = 0; block < SlotRules.PACKAGED_BLOCKS; block++)
        {
            var entries = LevelInfoBlocks.Read(File.ReadAllText(RepoPaths.InfoFile(assets, block)), out var fault);
            Assert.True(entries is not null, fault);
            for (var i = 0; i < entries!.Count; i++)
            {
                // Index counts from zero across the blocks while addresses start at one: the first
                // entry of block 0 has index 0 and address 1.
                var index = block * LevelInfoBlocks.ENTRIES + i;
                Assert.Equal(index + 1, entries[i].Address);
                // Works in both directions: the last entry of a block must not be Normal, and the
                // others must be.
                Assert.Equal(i == LevelInfoBlocks.ENTRIES - 1, entries[i].Difficulty != LevelDifficulty.Normal);
                if (entries[i].Difficulty == LevelDifficulty.SuperHard)
                    superHard++;
            }
        }
        Assert.InRange(superHard, 1, 6);
    }

    [Fact]
    public void A_level_that_needs_two_slots_is_not_solved_with_one()
    {
        // Each bag waits for its colour behind the other's: alone in the only slot it blocks the conveyor.
        var level = Board.Rows("0 1").Conveyor("0 1 0 1 0 1").Build();
        var one = Solver.Solve(level, 1);
        Assert.False(one.Solved);
        // The search ended without hitting its limit, so the level is shown to have no solution
        // with one slot, rather than the solver having given up.
        Assert.False(one.LimitReached);
        var two = Solver.Solve(level, 2);
        Assert.True(two.Solved);
        // One tap for each of the two bags.
        Assert.Equal(2, two.Taps.Count);
    }

    /// <summary>
    /// Each bag takes three items, so two bags of colour 0 need 6 and "0x5" is one short. In the
    /// second case colour 0 balances with 3 items, and the lone item of colour 4 has no bag to go
    /// to.
    /// </summary>
    [Theory]
    [InlineData("0 0", "0x5", "colour 0: 2 bags but 5 conveyor items")]
    [InlineData("0", "0x3 4", "colour 4: 1 conveyor items but no bag")]
    public void Conveyors_that_do_not_carry_three_items_per_bag_are_refused(string cells, string conveyor, string fault)
    {
        var level = Board.Rows(cells).Conveyor(conveyor).Build();
        Assert.Equal(fault, LevelVerifier.CheckCounts(level, out _));
    }

    [Fact]
    public void A_found_solution_wins_on_replay_and_falls_short_without_its_last_tap()
    {
        // Two bags and 3 + 3 conveyor items for each colour, so the counts balance and only the
        // order of taps matters.
        var level = Board.Rows("0 1", "1 0").Conveyor("0x3 1x3").Conveyor("1x3 0x3").Build();
        var proof = Solver.Solve(level, 2);
        Assert.True(proof.Solved);
        Assert.True(Solver.Replays(level, 2, proof.Taps));
        // Leaving out the last tap shows that a replay must reach the win, not merely consist of
        // legal taps.
        Assert.False(Solver.Replays(level, 2, proof.Taps.Take(proof.Taps.Count - 1).ToList()));
    }
}
