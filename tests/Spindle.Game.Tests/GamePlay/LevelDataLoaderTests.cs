/*
 * Checks that LevelDataLoader turns level JSON into typed data, or returns null and logs one error
 * that names the level and the fault. The Level helper builds a small sound level, and each test
 * replaces just the part it is about, so a refusal can be put down to that part. Errors are read
 * through a captured log, which has to be opened before the load. The last test feeds arbitrary
 * text both as a whole file and as the effects value.
 */
using FsCheck.Xunit;
using Spindle.Game.GamePlay.Data;
using Spindle.Host.Diagnostics;

namespace Spindle.Game.Tests.GamePlay;

public class LevelDataLoaderTests
{
    /// <summary>
    /// A full 2 x 2 board: colour 1 at [0, 0] and [1, 0], a negative entry at [0, 1] and colour 2
    /// at [1, 1]. The negative entry fills its place, so a curtain may cover it, but a link, freeze
    /// or lock cannot go there.
    /// </summary>
    private const string CELLS = "[10000000001, 10000100001, -10000001000, 10000101002]";

    /// <summary>
    /// The arguments are pasted in as raw JSON, so "null" means a JSON null. The default conveyor
    /// holds three items of colour 1 and two of colour 2, both of which the default cells supply.
    /// </summary>
    private static string Level(string effects = "null", string cells = CELLS, int width = 2, int height = 2, string conveyors = "[{\"colorId\":[3001,2002]}]") =>
        $"{{\"gridWidth\":{width},\"gridHeight\":{height},\"gridSlot\":{cells},\"conveyors\":{conveyors},\"effects\":{effects}}}";

    [Fact]
    public void A_sound_level_loads_with_its_effects_typed()
    {
        // The second effect names its $type after another property, so the loader must not depend
        // on the type coming first. The latch sits on the negative cell [0, 1], where the other
        // effects are refused.
        const string effects = """
            [{"$type":"FreezeEffect","position":{"x":0,"y":0},"depth":0,"count":2},
             {"position":{"x":1,"y":0},"$type":"LinkEffect","position2":{"x":1,"y":1},"depth2":1},
             {"$type":"LockKeyEffect","position":{"x":1,"y":1},"colorId":4,"lockPositions":[{"x":0,"y":0}]},
             {"$type":"CurtainEffect","position":{"x":0,"y":0},"amount":3,"size":2},
             {"$type":"LatchEffect","position":{"x":0,"y":1},"lockPosition":[{"x":0,"y":0}]}]
            """;
        using var log = Log.Capture();
        var level = LevelDataLoader.Load(Level(effects), "LevelData/Level_1.asset");
        Assert.True(level is not null, string.Join("\n", log.Messages));
        // The JSON carries no pickUpSlot, so 7 is the value a level has when the field is absent.
        Assert.Equal(7, level!.pickUpSlot);
        Assert.Equal(5, level.effects!.Length);
        Assert.Equal(new Vector2Int(1, 1), Assert.IsType<LinkEffect>(level.effects[1]).position2);
        Assert.Equal([3001, 2002], level.conveyors[0].colorId);
    }

    [Fact]
    public void A_level_survives_a_save_and_load()
    {
        // An effect is included because its concrete type must survive saving too; without the
        // $type the cast to PipelineEffect below could not succeed.
        var level = LevelDataLoader.Load(Level("[{\"$type\":\"PipelineEffect\",\"position\":{\"x\":0,\"y\":0},\"ids\":[5],\"direction\":0}]"), "k")!;
        var again = LevelDataLoader.Load(LevelDataLoader.Save(level), "k2");
        Assert.NotNull(again);
        Assert.Equal(level.gridSlot, again!.gridSlot);
        Assert.Equal([5], ((PipelineEffect)again.effects![0]).ids);
    }

    /// <summary>
    /// Pairs a level text with a fragment of the expected error. Effect faults use the default
    /// cells unless the row replaces them: a pipeline at [1, 0] facing direction 3 has its body at
    /// [2, 0], past a width of 2, and the second curtain row leaves out the entry for [0, 1], which
    /// makes that place a hole.
    /// </summary>
    public static TheoryData<string, string> Broken => new()
    {
        { "", "empty file" },
        { "{not json", "not a readable level" },
        { "{\"gridWidth\":2,\"gridHeight\":2,\"effects\":[{\"$type\":\"Teleport\"}]}", "not a readable level" },
        { Level(width: 0), "board size 0 x 2" },
        { Level(width: 101), "board size 101 x 2" },
        { Level(cells: "null"), "no cells" },
        { Level(conveyors: "null"), "no conveyors" },
        { Level(conveyors: "[null]"), "conveyor 0 has no runs" },
        { Level(conveyors: "[{\"colorId\":[5,-3]}]"), "conveyor 0 run 1 is negative" },
        { Level(cells: "[10000000001, 123]"), "cell entry 1 (123) is not a packed cell" },
        { Level(cells: "[10000200001]"), "cell entry 0 at [2, 0] is outside the board" },
        { Level("[null]"), "effect 0 (null) is empty" },
        { Level("[{\"$type\":\"PipelineEffect\",\"position\":{\"x\":1,\"y\":0},\"ids\":[1],\"direction\":3}]"), "body [2, 0] is outside the board" },
        { Level("[{\"$type\":\"PipelineEffect\",\"position\":{\"x\":0,\"y\":0},\"ids\":[],\"direction\":3}]"), "has no ids" },
        { Level("[{\"$type\":\"PipelineEffect\",\"position\":{\"x\":0,\"y\":0},\"ids\":[-1],\"direction\":3}]"), "id 0 is negative" },
        { Level("[{\"$type\":\"LinkEffect\",\"position\":{\"x\":0,\"y\":0},\"position2\":{\"x\":1,\"y\":1}}]"), "are not neighbours" },
        { Level("[{\"$type\":\"LinkEffect\",\"position\":{\"x\":0,\"y\":0},\"position2\":{\"x\":0,\"y\":1}}]"), "cell [0, 1] cannot hold it" },
        { Level("[{\"$type\":\"LinkEffect\",\"position\":{\"x\":0,\"y\":0},\"position2\":{\"x\":0,\"y\":-1}}]"), "cell [0, -1] is outside the board" },
        { Level("[{\"$type\":\"FreezeEffect\",\"position\":{\"x\":5,\"y\":0},\"count\":1}]"), "cell [5, 0] is outside the board" },
        { Level("[{\"$type\":\"LockKeyEffect\",\"position\":{\"x\":0,\"y\":0},\"lockPositions\":[]}]"), "has no locks" },
        { Level("[{\"$type\":\"LockKeyEffect\",\"position\":{\"x\":0,\"y\":0},\"lockPositions\":[{\"x\":0,\"y\":1}]}]"), "lock cell [0, 1] cannot hold it" },
        { Level("[{\"$type\":\"CurtainEffect\",\"position\":{\"x\":1,\"y\":1},\"amount\":1,\"size\":2}]"), "is outside the board" },
        { Level("[{\"$type\":\"CurtainEffect\",\"position\":{\"x\":0,\"y\":0},\"amount\":1,\"size\":2}]", cells: "[10000000001, 10000100001, 10000101002]"), "covers the hole at [0, 1]" },
        { Level("[{\"$type\":\"LatchEffect\",\"position\":{\"x\":0,\"y\":0},\"lockPosition\":[{\"x\":3,\"y\":3}]}]"), "lock [3, 3] is outside the board" },
        { Level("[{\"$type\":\"LatchEffect\",\"position\":{\"x\":0,\"y\":0},\"lockPosition\":[{\"x\":0,\"y\":0}]}]"), "cannot hold it" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void Broken_levels_are_refused_with_one_line_naming_the_level_and_the_fault(string text, string fault)
    {
        using var log = Log.Capture();
        Assert.Null(LevelDataLoader.Load(text, "LevelData/Level_9.asset"));
        // Single also fails on a second error, so loading has to stop at the first fault instead
        // of listing several.
        var line = Assert.Single(log.Errors);
        Assert.StartsWith("Level LevelData/Level_9.asset refused: ", line);
        Assert.Contains(fault, line);
    }

    /// <summary>
    /// 10000000001 and -10000000000 both decode to [0, 0], and only the positive one can hold a
    /// freeze. The level therefore loads when the positive entry comes first and is refused when
    /// the negative one does.
    /// </summary>
    [Theory]
    [InlineData("[10000000001, -10000000000, 10000100001]", true)]
    [InlineData("[-10000000000, 10000000001, 10000100001]", false)]
    public void Of_two_entries_for_one_cell_the_earlier_decides_what_may_go_on_it(string cells, bool loads)
    {
        using var log = Log.Capture();
        // The conveyor is cut to colour 1 because these cells contain no bag of colour 2.
        var level = LevelDataLoader.Load(Level("[{\"$type\":\"FreezeEffect\",\"position\":{\"x\":0,\"y\":0},\"count\":1}]", cells, conveyors: "[{\"colorId\":[3001]}]"), "k");
        Assert.Equal(loads, level is not null);
        if (!loads)
            Assert.Contains("cell [0, 0] cannot hold it", Assert.Single(log.Errors));
    }

    [Fact]
    public void A_missing_file_is_refused()
    {
        using var log = Log.Capture();
        Assert.Null(LevelDataLoader.LoadFile(987654));
        Assert.Contains("Level LevelData/Level_987654.asset refused: file not found", log.Errors);
    }

    [Property(MaxTest = 300)]
    public void Any_text_loads_or_is_refused_without_throwing(string text)
    {
        using var log = Log.Capture();
        LevelDataLoader.Load(text, "fuzz");
        // The text lands unescaped in the effects place, which takes the fuzzing past the outer
        // JSON and into the effects. A null string becomes the JSON null.
        LevelDataLoader.Load(Level(text ?? "null"), "fuzz");
    }
}
