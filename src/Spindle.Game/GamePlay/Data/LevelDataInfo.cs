using System.Globalization;
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Serialization;
using Spindle.Game.Data;
using Spindle.Host.Assets;
using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;
using Spindle.Host.Platform;
using Spindle.Host.Serialization;
using Spindle.Host.Storage;

namespace Spindle.Game.GamePlay.Data;

/// <summary>
/// Maps a level index to its difficulty and level asset, five levels per block. Packaged blocks come
/// first; a block once used is saved in the user-data folder so the level keeps its asset for good;
/// past the packaged range blocks reuse packaged ones for a while, then are drawn from the last levels.
/// A drawn block is seeded by its number and the install id, so a block file that is lost or broken
/// comes back exactly as it was.
/// </summary>
public sealed class LevelDataInfo : DataAsset
{
    public const int k_InfoLength = 5;
    public const string BLOCK_FILE_FORMAT = "Data/{0}.data";
    public const string PACKAGED_BLOCK_FORMAT = "Assets/___Assets/LevelInfo/{0}.txt";

    /// <summary>How many of the last levels a generated block draws from, below the authored count.</summary>
    private const int GENERATED_SPAN = 40;

    public struct Info
    {
        public LevelDifficulty difficulty;
        public int address;
    }

    public sealed class LevelInfo
    {
        // A block text without its entries is a broken block, not five empty levels.
        [JsonRequired]
        public Info[] infos = new Info[k_InfoLength];
    }

    private readonly Dictionary<int, LevelInfo> levelInfos = new();
    private int fallbackCursor;

    public int realLevelCount = 100;
    public int realInfoCount = 20;
    public int initInfoCount = 20;

    [JsonIgnore]
    public PlayerData? playerData;

    /// <summary>Seeds the drawn blocks; the device's install id unless set.</summary>
    [JsonIgnore]
    public string? installId;

    public int RealLevelCount => realLevelCount;

    /// <summary>The block cursor, kept in the player record (saved with it).</summary>
    public int CurrentInfoIndex
    {
        get => playerData?.data?.currentInfoIndex ?? fallbackCursor;
        private set
        {
            if (playerData?.data is { } record)
                record.currentInfoIndex = value;
            else
                fallbackCursor = value;
        }
    }

    protected override void OnEnable() => levelInfos.Clear();

    public Info GetLevelInfo(int levelIndex)
    {
        if (levelIndex < 0)
        {
            Log.Warning("LevelDataInfo: negative level index " + levelIndex + " read as 0");
            levelIndex = 0;
        }
        var block = levelIndex / k_InfoLength;
        var position = levelIndex - block * k_InfoLength;
        if (levelInfos.TryGetValue(block, out var cached))
            return cached.infos[position];

        if (LoadFromPersistent(string.Format(CultureInfo.InvariantCulture, BLOCK_FILE_FORMAT, block), block) is { } saved)
            return saved.infos[position];

        if (block < realInfoCount)
        {
            CurrentInfoIndex = block;
            return LoadFormAddress(levelIndex, block, block);
        }
        var cursor = CurrentInfoIndex;
        if (cursor >= initInfoCount && cursor < realInfoCount)
        {
            CurrentInfoIndex = cursor + 1;
            return LoadFormAddress(levelIndex, cursor, block);
        }
        CurrentInfoIndex = realInfoCount;
        return Generate(block).infos[position];
    }

    /// <summary>
    /// Reads, parses and caches a saved block; none when it has no file. A file that is empty or cannot be
    /// used is set aside with one log line and none is answered, so the block is made again by the rules.
    /// </summary>
    private LevelInfo? LoadFromPersistent(string fileName, int infoIndex)
    {
        var path = GetPersistentFilePath(fileName);
        // A kill between the write and the rename: the block was never saved, so it is made again.
        DataFile.DropUnfinishedWrite(path);
        var status = DataFile.TryRead(path, out var bytes, out var problem);
        if (status == DataFile.ReadStatus.Missing)
            return null;
        var info = status == DataFile.ReadStatus.Read ? Parse(Encoding.UTF8.GetString(bytes), out problem) : null;
        if (info is not null)
        {
            Cache(infoIndex, info);
            return levelInfos[infoIndex];
        }
        var aside = DataFile.MoveAside(path, out var error);
        Log.Warning(aside is null
            ? $"LevelDataInfo: block file {fileName} is unusable ({problem}) and could not be set aside ({error}); making the block again"
            : $"LevelDataInfo: block file {fileName} is unusable ({problem}); kept as {Path.GetFileName(aside)}, making the block again");
        return null;
    }

    /// <summary>Packaged block <paramref name="infoIndex"/> serves block <paramref name="saveIndex"/>; its text is saved as is.</summary>
    private Info LoadFormAddress(int levelIndex, int infoIndex, int saveIndex)
    {
        var position = levelIndex - saveIndex * k_InfoLength;
        var key = string.Format(CultureInfo.InvariantCulture, PACKAGED_BLOCK_FORMAT, infoIndex);
        var text = ReadPackaged(key);
        var info = Parse(text, out var problem);
        if (info is null)
        {
            Log.Warning("LevelDataInfo: packaged block " + key + " is unusable (" + (problem ?? "missing") + "); drawing block " + saveIndex + " instead");
            return Generate(saveIndex).infos[position];
        }
        SaveToPersistent(string.Format(CultureInfo.InvariantCulture, BLOCK_FILE_FORMAT, saveIndex), text!);
        Cache(saveIndex, info);
        return levelInfos[saveIndex].infos[position];
    }

    /// <summary>The packaged block's text from the catalogue, waited for on the spot; none when it cannot be had.</summary>
    private static string? ReadPackaged(string key)
    {
        var handle = Catalogue.LoadTextAsync(key);
        var text = handle.WaitForCompletion()?.Text;
        Catalogue.Release(handle);
        return text;
    }

    private LevelInfo Generate(int block)
    {
        var info = new LevelInfo();
        var seed = installId ?? DeviceInfo.InstallId;
        for (var i = 0; i < k_InfoLength; i++)
        {
            var (first, second) = Draw(seed, block, i);
            info.infos[i].difficulty = (first % 10) switch
            {
                7 or 8 => LevelDifficulty.Hard,
                9 => LevelDifficulty.SuperHard,
                _ => LevelDifficulty.Normal,
            };
            info.infos[i].address = realLevelCount - GENERATED_SPAN + (int)(second % (GENERATED_SPAN + 1));
        }
        SaveToPersistent(string.Format(CultureInfo.InvariantCulture, BLOCK_FILE_FORMAT, block), HostJson.Serialize(info));
        Cache(block, info);
        return levelInfos[block];
    }

    /// <summary>
    /// Two uniform draws for one entry of a drawn block, fixed by the install, the block and the entry:
    /// a hash, not a library generator, so the same block comes out on every run and every runtime.
    /// </summary>
    private static (ulong First, ulong Second) Draw(string installId, int block, int entry)
    {
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(Encoding.UTF8.GetBytes(installId + "/" + block + "/" + entry), hash);
        return (BinaryPrimitives.ReadUInt64LittleEndian(hash), BinaryPrimitives.ReadUInt64LittleEndian(hash[8..]));
    }

    /// <summary>Makes the reading of blocks ready off the main thread while the game boots (the first block is read a few frames in).</summary>
    public static void WarmUpReading() =>
        HostJson.WarmUp("{\"infos\":[{\"difficulty\":1,\"address\":1},{\"difficulty\":0,\"address\":2}]}", LevelInfoJsonContext.Default.LevelInfo);

    /// <summary>A block of exactly five entries whose addresses lie within the authored levels; none (with the reason) otherwise.</summary>
    private LevelInfo? Parse(string? text, out string? problem)
    {
        problem = null;
        if (text is null)
            return null;
        if (!HostJson.TryDeserialize(text, LevelInfoJsonContext.Default.LevelInfo, out var info, out var error) || info!.infos is null)
        {
            problem = "not readable: " + (error ?? "no entries");
            return null;
        }
        if (info.infos.Length != k_InfoLength)
        {
            problem = info.infos.Length + " entries instead of " + k_InfoLength;
            return null;
        }
        foreach (var entry in info.infos)
        {
            if (entry.address < 0 || entry.address > realLevelCount)
            {
                problem = "entry address " + entry.address + " is outside 0.." + realLevelCount;
                return null;
            }
        }
        return info;
    }

    private void Cache(int block, LevelInfo info) => levelInfos.TryAdd(block, info);

    public static string GetPersistentFilePath(string fileName) =>
        Path.Combine(Application.PersistentDataPath, fileName).Replace('\\', '/');

    /// <summary>The file's text, or none when it does not exist, is empty or cannot be read.</summary>
    public static string? ReadFromPersistent(string fileName)
    {
        var path = GetPersistentFilePath(fileName);
        var status = DataFile.TryRead(path, out var bytes, out var problem);
        if (status == DataFile.ReadStatus.Failed)
            Log.Warning("LevelDataInfo: " + path + " could not be read: " + problem);
        return status == DataFile.ReadStatus.Read ? Encoding.UTF8.GetString(bytes) : null;
    }

    /// <summary>Writes the whole text through a temporary file, so a kill or a full disk never leaves half a block.</summary>
    public static void SaveToPersistent(string fileName, string content)
    {
        var path = GetPersistentFilePath(fileName);
        try
        {
            DataFile.WriteAtomic(path, Encoding.UTF8.GetBytes(content));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("LevelDataInfo: " + path + " could not be written: " + e.Message);
        }
    }
}
