using System.Text.Json.Serialization;

namespace Spindle.Game.GamePlay.Data;

/// <summary>
/// Reading and writing levels through generated code: the first level of a run is read without the
/// serializer building its picture of the types by reflection.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(LevelData))]
internal sealed partial class LevelJsonContext : JsonSerializerContext;
