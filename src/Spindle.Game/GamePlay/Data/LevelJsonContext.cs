using System.Text.Json.Serialization;

namespace Spindle.Game.GamePlay.Data;

/// <summary>
/// Reading and writing levels through generated code: the first level of a run is read without the
/// serializer building its picture of the types by reflection.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(LevelData))]
internal sealed partial class LevelJsonContext : JsonSerializerContext;

/// <summary>
/// The level-info blocks read through generated code, with the host's reading settings (trailing commas,
/// comments, named numbers), so the first block read at start-up does not wait on reflection and the JIT.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, AllowTrailingCommas = true, ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(LevelDataInfo.LevelInfo))]
internal sealed partial class LevelInfoJsonContext : JsonSerializerContext;
