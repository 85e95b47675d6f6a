/*
 * Checks how a level number is turned into an address and a difficulty, in blocks of five levels.
 * A block comes from its saved file if there is a valid one, otherwise from a packaged text, and
 * otherwise it is drawn from the last levels; whichever way it was made, it is then saved. Info
 * builds the asset under test and registers packaged blocks in the catalogue, while BlockFile
 * names the saved copy in a temporary folder. Calling Info twice in one test stands for a later
 * run: the cache and player data are new, but the files remain.
 */
using System.Globalization;
using Spindle.Game.Data;
using Spindle.Game.GamePlay.Data;
using Spindle.Host.Assets;
using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;

namespace Spindle.Game.Tests.GamePlay.Data;

public sealed class LevelDataInfoTests : IDisposable
{
    private readonly TempFolder temp = new("levelinfo");

    private string folder => temp.Path;
    /// <summary>
    /// Field initialisers run before the constructor body, so both paths are remembered before
    /// anything here changes them.
    /// </summary>
    private readonly string previousFolder = Application.PersistentDataPath;
    private readonly string previousAssets = AssetRoot.Path;

    public LevelDataInfoTests()
    {
        GameHost.Create();
        Application.PersistentDataPath = folder;
        // Packaged blocks come only from what each test registers, never from the shipped ones.
        AssetRoot.Path = Path.Combine(folder, "no-assets");
    }

    /// <summary>
    /// The static paths go back first, so they do not point into the temporary folder once it is
    /// disposed.
    /// </summary>
    public void Dispose()
    {
        Application.PersistentDataPath = previousFolder;
        AssetRoot.Path = previousAssets;
        temp.Dispose();
    }

    /// <summary>Packaged block j holds addresses j*5+1 .. j*5+5, difficulty by position.</summary>
    private static string Packaged(int block)
    {
        // Block 2, for example, holds addresses 11 to 15 with difficulties 0, 1, 2, 0, 1.
        var entries = new string[5];
        for (var i = 0; i < 5; i++)
            entries[i] = "{\"difficulty\":" + (i % 3) + ",\"address\":" + (block * 5 + i + 1) + "}";
        return "{\"infos\":[" + string.Join(',', entries) + "]}";
    }

    /// <summary>
    /// Passing packaged replaces the text of each block; a null from it stands for a block that is
    /// missing.
    /// </summary>
    private LevelDataInfo Info(int realInfoCount = 20, int initInfoCount = 20, int realLevelCount = 200, Func<int, string?>? packaged = null)
    {
        var info = DataAsset.Create<LevelDataInfo>();
        info.realInfoCount = realInfoCount;
        info.initInfoCount = initInfoCount;
        info.realLevelCount = realLevelCount;
        // Drawn blocks depend on this id, so two assets with the same id draw the same blocks.
        info.installId = "test-install";
        info.playerData = DataAsset.Create<PlayerData>();
        info.playerData.Initialization(new PlayerData.Data());
        // At least thirty blocks are registered even when realInfoCount is lower, so a test
        // notices if the asset reads a block beyond its own limit.
        for (var block = 0; block < Math.Max(realInfoCount, 30); block++)
        {
            var key = Key(block);
            var text = packaged is null ? Packaged(block) : packaged(block);
            // The packaged files exist on disk too, so a block the test leaves out is served empty.
            if (text is null)
                Catalogue.RegisterAsset(key, new TextAsset(block.ToString(CultureInfo.InvariantCulture), string.Empty));
            else
                Catalogue.RegisterAsset(key, new TextAsset(block.ToString(CultureInfo.InvariantCulture), text));
        }
        return info;
    }

    private static string Key(int block) => "Assets/___Assets/LevelInfo/" + block + ".txt";

    private string BlockFile(int block) => Path.Combine(folder, "Data", block + ".data");

    [Theory]
    [InlineData(0, 1, LevelDifficulty.Normal)]
    [InlineData(7, 8, LevelDifficulty.SuperHard)]
    [InlineData(99, 100, LevelDifficulty.Hard)]
    public void A_packaged_level_is_its_blocks_entry_and_the_block_is_saved_as_packaged(int level, int address, LevelDifficulty difficulty)
    {
        // Level 7 is in block 7 / 5 = 1 at position 2, which gives address 8 and difficulty 2;
        // level 99 is in block 19 at position 4, with difficulty 4 % 3 = 1.
        var info = Info();
        var entry = info.GetLevelInfo(level);
        Assert.Equal(address, entry.address);
        Assert.Equal(difficulty, entry.difficulty);
        Assert.Equal(level / 5, info.CurrentInfoIndex);
        Assert.Equal(Packaged(level / 5), File.ReadAllText(BlockFile(level / 5)));

        // The rest of the block comes from the cache, without the packaged text.
        Catalogue.Unregister(Key(level / 5));
        // The last level of the same block: level 7 leads to level 9, whose address is 10.
        Assert.Equal(level - level % 5 + 5, info.GetLevelInfo(level - level % 5 + 4).address);
    }

    [Fact]
    public void With_the_construction_defaults_no_packaged_block_is_reused()
    {
        // Level 100 opens block 20, the first past the twenty packaged ones. Block 20 is
        // registered all the same with addresses 101 to 105, so a result from 60 to 100 shows that
        // it was drawn.
        var info = Info(realLevelCount: 100);
        var entry = info.GetLevelInfo(100);
        Assert.Equal(20, info.CurrentInfoIndex);
        Assert.InRange(entry.address, 60, 100);
    }

    [Fact]
    public void Past_the_packaged_range_the_cursor_reuses_packaged_blocks_then_blocks_are_drawn()
    {
        var info = Info(realInfoCount: 30, initInfoCount: 20);
        // Asking for the first level of each block is enough to load the block and move the
        // cursor.
        for (var block = 0; block < 30; block++)
            info.GetLevelInfo(block * 5);
        Assert.Equal(29, info.CurrentInfoIndex);

        // Block 30 has no packaged text of its own, so it takes the one the cursor names, 29, with
        // first address 146, and the cursor moves on to 30.
        Assert.Equal(29 * 5 + 1, info.GetLevelInfo(150).address);
        Assert.Equal(30, info.CurrentInfoIndex);
        Assert.Equal(Packaged(29), File.ReadAllText(BlockFile(30)));

        // The cursor has reached realInfoCount, so block 31 is drawn from the last 41 of 200
        // levels and the cursor stays where it is.
        var drawn = info.GetLevelInfo(155);
        Assert.Equal(30, info.CurrentInfoIndex);
        Assert.InRange(drawn.address, 160, 200);
    }

    [Fact]
    public void A_lookup_far_ahead_uses_the_saved_cursor()
    {
        var info = Info(realInfoCount: 30, initInfoCount: 20);
        // Level 402 is position 2 of block 80. The cursor, not the block number, picks the
        // packaged text: block 25 gives address 25 * 5 + 3 = 128.
        info.playerData!.data!.currentInfoIndex = 25;
        Assert.Equal(25 * 5 + 3, info.GetLevelInfo(402).address);
        Assert.Equal(26, info.CurrentInfoIndex);
    }

    [Fact]
    public void Drawn_blocks_stay_within_the_last_forty_one_levels_and_pick_difficulties_by_the_draw()
    {
        // With no packaged blocks all 400 blocks are drawn, and the last 41 of 100 levels are 60
        // to 100, both ends included.
        var info = Info(realInfoCount: 0, initInfoCount: 0, realLevelCount: 100);
        var difficulties = new HashSet<LevelDifficulty>();
        for (var level = 0; level < 2000; level++)
        {
            var entry = info.GetLevelInfo(level);
            Assert.InRange(entry.address, 60, 100);
            difficulties.Add(entry.difficulty);
        }
        Assert.Equal(3, difficulties.Count);
    }

    [Fact]
    public void An_existing_block_file_wins_over_changed_packaged_blocks_and_is_never_rewritten()
    {
        Directory.CreateDirectory(Path.Combine(folder, "Data"));
        // Packaged block 0 would give level 1 the address 2, so the 75 below can come only from
        // this file.
        var saved = "{\"infos\":[{\"difficulty\":1,\"address\":61},{\"difficulty\":1,\"address\":75},{\"difficulty\":0,\"address\":98},{\"difficulty\":2,\"address\":60},{\"difficulty\":0,\"address\":88}]}";
        File.WriteAllText(BlockFile(0), saved);
        // An old write time reveals a rewrite even if the text written is the same.
        File.SetLastWriteTimeUtc(BlockFile(0), new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc));

        var info = Info();
        Assert.Equal(75, info.GetLevelInfo(1).address);
        Assert.Equal(LevelDifficulty.SuperHard, info.GetLevelInfo(3).difficulty);

        // A fresh process (the asset enabled again) reads the same file once more.
        info.Disable();
        info.Enable();
        Assert.Equal(88, info.GetLevelInfo(4).address);
        Assert.Equal(saved, File.ReadAllText(BlockFile(0)));
        Assert.Equal(new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc), File.GetLastWriteTimeUtc(BlockFile(0)));
    }

    /// <summary>
    /// In order: text that does not parse, one entry instead of five, an address above the level
    /// count, a negative address, and no entries at all.
    /// </summary>
    public static TheoryData<string> BrokenBlocks => new()
    {
        "not json",
        "{\"infos\":[{\"difficulty\":0,\"address\":1}]}",
        "{\"infos\":[{\"difficulty\":0,\"address\":1},{\"difficulty\":0,\"address\":2},{\"difficulty\":0,\"address\":900},{\"difficulty\":0,\"address\":4},{\"difficulty\":0,\"address\":5}]}",
        "{\"infos\":[{\"difficulty\":0,\"address\":1},{\"difficulty\":0,\"address\":-3},{\"difficulty\":0,\"address\":3},{\"difficulty\":0,\"address\":4},{\"difficulty\":0,\"address\":5}]}",
        "{}",
    };

    [Theory]
    [MemberData(nameof(BrokenBlocks))]
    public void A_broken_block_file_is_logged_and_made_again_by_the_block_rules(string broken)
    {
        Directory.CreateDirectory(Path.Combine(folder, "Data"));
        File.WriteAllText(BlockFile(2), broken);
        var info = Info();
        using var log = Log.Capture();

        // Block 2 lies in the packaged range, so making it again restores the packaged text rather
        // than a draw.
        Assert.Equal(2 * 5 + 1, info.GetLevelInfo(10).address);
        Assert.Contains("Data/2.data", Assert.Single(log.Entries).Message, StringComparison.Ordinal);
        Assert.Equal(Packaged(2), File.ReadAllText(BlockFile(2)));
        // The broken file is kept aside, not lost.
        Assert.Equal(broken, File.ReadAllText(Assert.Single(Directory.GetFiles(Path.Combine(folder, "Data"), "2.data.corrupt-*"))));
    }

    public enum Damage
    {
        Deleted,
        Emptied,
        CutShort,
        /// <summary>
        /// Only a partly written .tmp file is left, with no block file beside it.
        /// </summary>
        KilledBeforeTheRename,
    }

    [Theory]
    [InlineData(Damage.Deleted)]
    [InlineData(Damage.Emptied)]
    [InlineData(Damage.CutShort)]
    [InlineData(Damage.KilledBeforeTheRename)]
    public void A_drawn_block_that_is_lost_comes_back_as_it_was(Damage damage)
    {
        var first = Info(realLevelCount: 100);
        // Levels 100 to 109 cover blocks 20 and 21, both past the packaged range; only the file of
        // block 20 is damaged below.
        var drawn = Enumerable.Range(100, 10).Select(first.GetLevelInfo).ToArray();
        var text = File.ReadAllText(BlockFile(20));
        switch (damage)
        {
            case Damage.Deleted:
                File.Delete(BlockFile(20));
                break;
            case Damage.Emptied:
                File.WriteAllText(BlockFile(20), string.Empty);
                break;
            case Damage.CutShort:
                File.WriteAllText(BlockFile(20), text[..(text.Length / 2)]);
                break;
            case Damage.KilledBeforeTheRename:
                File.Delete(BlockFile(20));
                File.WriteAllText(BlockFile(20) + ".tmp", text[..7]);
                break;
        }
        // A later run: the asset starts with an empty cache.
        var again = Info(realLevelCount: 100);
        using var log = Log.Capture();
        Assert.Equal(drawn, Enumerable.Range(100, 10).Select(again.GetLevelInfo));
        Assert.Equal(text, File.ReadAllText(BlockFile(20)));
        Assert.False(File.Exists(BlockFile(20) + ".tmp"));
        // An emptied or cut file is still there to be read, so it is logged and set aside once; in
        // the other two cases there is no block file to report.
        var damaged = damage is Damage.Emptied or Damage.CutShort;
        Assert.Equal(damaged ? 1 : 0, log.Entries.Count);
        Assert.Equal(damaged ? 1 : 0, Directory.GetFiles(Path.Combine(folder, "Data"), "20.data.corrupt-*").Length);

        // The draw is the install's own: another install draws other blocks.
        var other = Info(realLevelCount: 100);
        other.installId = "another-install";
        // With the saved files left in place, the second install would read the first one's blocks
        // instead of drawing.
        foreach (var file in Directory.GetFiles(Path.Combine(folder, "Data")))
            File.Delete(file);
        Assert.NotEqual(drawn, Enumerable.Range(100, 10).Select(other.GetLevelInfo));
    }

    [Theory]
    [MemberData(nameof(BrokenBlocks))]
    public void A_broken_packaged_block_is_logged_and_its_block_is_drawn_and_saved(string broken)
    {
        // Each registered block gets the broken text, yet the lookup needs only block 2, which
        // holds level 12.
        var info = Info(realLevelCount: 100, packaged: _ => broken);
        using var log = Log.Capture();

        var entry = info.GetLevelInfo(12);
        Assert.InRange(entry.address, 60, 100);
        Assert.Contains(log.Warnings, w => w.Contains("Assets/___Assets/LevelInfo/2.txt", StringComparison.Ordinal));
        // The cursor moves to the block even though its packaged text could not be used.
        Assert.Equal(2, info.CurrentInfoIndex);

        // The drawn block is kept: the level keeps its asset in a later process.
        var again = Info(realLevelCount: 100);
        // This asset has sound packaged texts, where level 12 would have address 13, so an equal
        // address of 60 or more must come from the saved file.
        Assert.Equal(entry.address, again.GetLevelInfo(12).address);
    }

    [Fact]
    public void A_missing_packaged_block_is_drawn_as_well()
    {
        // The null makes Info register an empty text, which counts as no block, so even block 0 is
        // drawn and saved.
        var info = Info(realLevelCount: 100, packaged: _ => null);
        Assert.InRange(info.GetLevelInfo(0).address, 60, 100);
        Assert.True(File.Exists(BlockFile(0)));
    }
}
