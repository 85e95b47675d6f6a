/*
 * Walks the first 100 level indexes through LevelDataInfo and checks that each leads to a level
 * asset on disk. The constructor creates the host and points the static persistent data path at a
 * temporary folder; Dispose puts the old path back before removing that folder.
 */
using Spindle.Game.Data;
using Spindle.Game.GamePlay.Data;
using Spindle.Host.Assets;
using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;

namespace Spindle.Game.Tests.Levels;

/// <summary>The shipped level-info blocks, read by the game's own block rules.</summary>
public sealed class PackagedBlocksTests : IDisposable
{
    private readonly TempFolder temp = new("blocks");

    private string folder => temp.Path;
    /// <summary>
    /// Read by the field initializer, which runs before the constructor body replaces the path.
    /// </summary>
    private readonly string previousFolder = Application.PersistentDataPath;

    public PackagedBlocksTests()
    {
        GameHost.Create();
        Application.PersistentDataPath = folder;
    }

    public void Dispose()
    {
        Application.PersistentDataPath = previousFolder;
        temp.Dispose();
    }

    [Fact]
    public void EveryLevelIndexOfTheShippedBlocksMapsToAnExistingLevelWithoutComplaint()
    {
        using var log = Log.Capture();
        var info = DataAsset.Create<LevelDataInfo>();
        info.playerData = DataAsset.Create<PlayerData>();
        info.playerData.Initialization(new PlayerData.Data());
        var hard = 0;
        for (var index = 0; index < 100; index++)
        {
            var level = info.GetLevelInfo(index);
            // Addresses count from 1, with realLevelCount itself allowed.
            Assert.InRange(level.address, 1, info.realLevelCount);
            // An unresolved path and a missing file both become null, so one assertion covers
            // both.
            Assert.NotNull(AssetRoot.Resolve($"LevelData/Level_{level.address}.asset") is { } path && File.Exists(path) ? path : null);
            if (level.difficulty != LevelDifficulty.Normal)
                hard++;
        }
        // Hard and SuperHard are counted together and must make up 15 to 25 of the 100 levels.
        Assert.InRange(hard, 15, 25);
        Assert.DoesNotContain(log.Warnings, w => w.StartsWith("LevelDataInfo", StringComparison.Ordinal));
        Assert.Empty(log.Errors);
    }
}
