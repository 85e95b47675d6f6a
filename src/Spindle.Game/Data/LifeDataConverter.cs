/*
 * Converts the lives record to and from JSON. Read lays the known keys over a new LifeData, so an
 * absent key keeps its initial value, and a null or a value that is not an object gives the fresh
 * record. The values are taken as stored: no limit on lives and no passing of time is applied
 * here.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Spindle.Game.Data;

public sealed class LifeDataConverter : JsonConverter<LifeData>
{
    /// <summary>
    /// Needed for Read to see a JSON null and answer with a fresh record; by default the serializer
    /// would return null itself.
    /// </summary>
    public override bool HandleNull => true;

    public override LifeData? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var data = new LifeData();
        if (!SavedValues.IsObject(ref reader, "lifeData"))
            return data;
        while (SavedValues.NextProperty(ref reader, out var name))
        {
            switch (name)
            {
                case "currentLives":
                    // The fallback is the same constant that the field starts with, so an unusable
                    // count means 5 lives and not 0.
                    data.currentLives = SavedValues.ReadDouble(ref reader, name, LifeData.FRESH_LIVES);
                    break;
                case "invincibleSecondsTime":
                    data.invincibleSecondsTime = SavedValues.ReadLong(ref reader, name, 0);
                    break;
                case "lastUpdateUnix":
                    data.lastUpdateUnix = SavedValues.ReadLong(ref reader, name, 0);
                    break;
                default:
                    reader.Skip();
                    break;
            }
        }
        return data;
    }

    public override void Write(Utf8JsonWriter writer, LifeData? value, JsonSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNullValue();
            return;
        }
        writer.WriteStartObject();
        writer.WritePropertyName("currentLives");
        SavedValues.Write(writer, value.currentLives);
        writer.WriteNumber("invincibleSecondsTime", value.invincibleSecondsTime);
        writer.WriteNumber("lastUpdateUnix", value.lastUpdateUnix);
        writer.WriteEndObject();
    }
}
