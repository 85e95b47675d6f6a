using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Spindle.Host.Assets;
using Spindle.Host.Diagnostics;
using Spindle.Host.Serialization;

namespace Spindle.Game.GamePlay.Data;

/// <summary>Reads level assets (JSON) and refuses any that the engine could not build safely.</summary>
public static class LevelDataLoader
{
    public const string KEY_FORMAT = "LevelData/Level_{0}.asset";

    // The type discriminator of an effect need not be its first member in hand-edited files. The
    // generated metadata stands in for reflection; the reading rules stay the host's.
    private static readonly JsonSerializerOptions options = new(HostJson.Options) { AllowOutOfOrderMetadataProperties = true, TypeInfoResolver = LevelJsonContext.Default };
    private static readonly JsonSerializerOptions indentedOptions = new(options) { WriteIndented = true };
    private static readonly JsonTypeInfo<LevelData> levelInfo = (JsonTypeInfo<LevelData>)options.GetTypeInfo(typeof(LevelData));
    private static readonly JsonTypeInfo<LevelData> indentedLevelInfo = (JsonTypeInfo<LevelData>)indentedOptions.GetTypeInfo(typeof(LevelData));

    public static string Key(int number) => string.Format(CultureInfo.InvariantCulture, KEY_FORMAT, number);

    /// <summary>The level in <paramref name="text"/>, or null with one log line naming <paramref name="key"/> and the fault.</summary>
    public static LevelData? Load(string? text, string key) => Load(text, key, out _);

    /// <summary>
    /// The level in <paramref name="text"/>, or null with one log line naming <paramref name="key"/> and
    /// the fault, also given in <paramref name="fault"/>: unreadable, unsound, or provably never won.
    /// </summary>
    public static LevelData? Load(string? text, string key, out string? fault)
    {
        LevelData? level;
        try
        {
            level = string.IsNullOrWhiteSpace(text) ? null : JsonSerializer.Deserialize(text, levelInfo);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException or FormatException or OverflowException)
        {
            return Refuse(key, $"not a readable level ({e.Message})", out fault);
        }
        if (level is null)
            return Refuse(key, "empty file", out fault);
        fault = LevelDataValidator.FindFault(level);
        if (fault is not null)
            return Refuse(key, fault, out fault);
        fault = LevelDeadEnds.FindDeadEnd(level);
        if (fault is not null)
            return Refuse(key, "it can never be won: " + fault, out fault);
        if (level.Name.Length == 0)
            level.Name = key;
        level.Enable();
        return level;
    }

    private static LevelData? Refuse(string key, string reason, out string? fault)
    {
        fault = reason;
        Log.Error($"Level {key} refused: {reason}");
        return null;
    }

    /// <summary>Reads the packaged file of level asset <paramref name="number"/>.</summary>
    public static LevelData? LoadFile(int number)
    {
        var key = Key(number);
        var path = AssetRoot.Resolve(key);
        if (path is null || !File.Exists(path))
        {
            Log.Error($"Level {key} refused: file not found");
            return null;
        }
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Level {key} refused: {e.Message}");
            return null;
        }
        return Load(text, key);
    }

    public static string Save(LevelData level, bool indented = true) =>
        JsonSerializer.Serialize(level, indented ? indentedLevelInfo : levelInfo);
}
