/*
 * Converts the player record to and from JSON, handling the level and info index here and passing
 * the wallet and the lives to the serializer with the same options, so that their own converters
 * apply. Read fills a new record key by key, and a key that is absent leaves the constructor's
 * value.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Spindle.Game.Data.Item;

namespace Spindle.Game.Data;

/// <summary>Every key in its fixed order; on reading, missing or unusable members keep their fresh values.</summary>
public sealed class PlayerRecordConverter : JsonConverter<PlayerData.Data>
{
    public override PlayerData.Data? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // Null tells the caller that there is no usable record; PlayerData.Initialization turns it
        // into a new one.
        if (!SavedValues.IsObject(ref reader, "playerData"))
            return null;
        var data = new PlayerData.Data();
        while (SavedValues.NextProperty(ref reader, out var name))
        {
            switch (name)
            {
                case "resources":
                    // The wallet's converter already answers a JSON null with a fresh wallet; the
                    // fallback keeps the field non-null should the serializer still return null.
                    data.resources = JsonSerializer.Deserialize<PlayerResources>(ref reader, options) ?? new PlayerResources();
                    break;
                case "levelIndex":
                    data.levelIndex = SavedValues.ReadEventInt(ref reader, name);
                    break;
                case "currentInfoIndex":
                    data.currentInfoIndex = SavedValues.ReadInt(ref reader, name, 0);
                    break;
                case "lifeData":
                    data.lifeData = JsonSerializer.Deserialize<LifeData>(ref reader, options) ?? new LifeData();
                    break;
                default:
                    reader.Skip();
                    break;
            }
        }
        return data;
    }

    public override void Write(Utf8JsonWriter writer, PlayerData.Data value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WritePropertyName("resources");
        JsonSerializer.Serialize(writer, value.resources, options);
        writer.WritePropertyName("levelIndex");
        // This is the record's copy of the level, so PlayerData.BeforeSave has to run first to
        // bring it level with the live variable.
        SavedValues.Write(writer, value.levelIndex);
        writer.WriteNumber("currentInfoIndex", value.currentInfoIndex);
        writer.WritePropertyName("lifeData");
        JsonSerializer.Serialize(writer, value.lifeData, options);
        writer.WriteEndObject();
    }
}
