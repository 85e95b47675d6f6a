using System.Globalization;
using System.Text.Json.Serialization;
using Spindle.Game.Data;
using Spindle.Host.Assets;
using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;
using Spindle.Host.Serialization;
using Spindle.Game.Core.RunState;

namespace Spindle.Game.GamePlay.Data;

/// <summary>
/// Maps a level index to its difficulty and level asset, five levels per block. Packaged blocks come
/// first; a block once used is saved in the user-data folder so the level keeps its asset for good;
/// past the packaged range blocks reuse packaged ones for a while, then are drawn from the last levels.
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

    [JsonIgnore]
    public Random random = GameState.Current.Random;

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

        var fileName = string.Format(CultureInfo.InvariantCulture, BLOCK_FILE_FORMAT, block);
        var text = ReadFromPersistent(fileName);
        if (!string.IsNullOrEmpty(text))
        {
            if (LoadFromPersistent(levelIndex, text, block) is { } saved)
                return saved.infos[position];
            Log.Warning("LevelDataInfo: block file " + fileName + " is unreadable; making the block again");
        }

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

    /// <summary>Parses and caches a saved block; none when it is not a valid block.</summary>
    private LevelInfo? LoadFromPersistent(int levelIndex, string data, int infoIndex)
    {
        var info = Parse(data);
        if (info is null)
            return null;
        Cache(infoIndex, info);
        return levelInfos[infoIndex];
    }

    /// <summary>Packaged block <paramref name="infoIndex"/> serves block <paramref name="saveIndex"/>; its text is saved as is.</summary>
    private Info LoadFormAddress(int levelIndex, int infoIndex, int saveIndex)
    {
        var position = levelIndex - saveIndex * k_InfoLength;
        var key = string.Format(CultureInfo.InvariantCulture, PACKAGED_BLOCK_FORMAT, infoIndex);
        var text = ReadPackaged(key);
        var info = Parse(text);
        if (info is null)
        {
            Log.Warning("LevelDataInfo: packaged block " + key + " is missing or unreadable; drawing block " + saveIndex + " instead");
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
        for (var i = 0; i < k_InfoLength; i++)
        {
            var r = random.Next(10);
            info.infos[i].difficulty = r switch
            {
                7 or 8 => LevelDifficulty.Hard,
                9 => LevelDifficulty.SuperHard,
                _ => LevelDifficulty.Normal,
            };
            info.infos[i].address = random.Next(realLevelCount - GENERATED_SPAN, realLevelCount + 1);
        }
        SaveToPersistent(string.Format(CultureInfo.InvariantCulture, BLOCK_FILE_FORMAT, block), HostJson.Serialize(info));
        Cache(block, info);
        return levelInfos[block];
    }

    /// <summary>A block of exactly five entries whose addresses lie within the authored levels; none otherwise.</summary>
    private LevelInfo? Parse(string? text)
    {
        if (!HostJson.TryDeserialize<LevelInfo>(text, out var info, out var error) || info!.infos is null)
        {
            if (text is not null)
                Log.Warning("LevelDataInfo: block text not readable: " + (error ?? "no entries"));
            return null;
        }
        if (info.infos.Length != k_InfoLength)
        {
            Log.Warning("LevelDataInfo: block has " + info.infos.Length + " entries instead of " + k_InfoLength);
            return null;
        }
        foreach (var entry in info.infos)
        {
            if (entry.address < 0 || entry.address > realLevelCount)
            {
                Log.Warning("LevelDataInfo: block entry address " + entry.address + " is outside 0.." + realLevelCount);
                return null;
            }
        }
        return info;
    }

    private void Cache(int block, LevelInfo info) => levelInfos.TryAdd(block, info);

    public static string GetPersistentFilePath(string fileName) =>
        Path.Combine(Application.PersistentDataPath, fileName).Replace('\\', '/');

    /// <summary>The file's text, or none when it does not exist or cannot be read.</summary>
    public static string? ReadFromPersistent(string fileName)
    {
        var path = GetPersistentFilePath(fileName);
        if (!File.Exists(path))
            return null;
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("LevelDataInfo: " + path + " could not be read: " + e.Message);
            return null;
        }
    }

    public static void SaveToPersistent(string fileName, string content)
    {
        var path = GetPersistentFilePath(fileName);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, content);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("LevelDataInfo: " + path + " could not be written: " + e.Message);
        }
    }
}
