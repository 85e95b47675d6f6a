using System.Text.Json;
using System.Text.Json.Serialization;

namespace Spindle.Game.Data;

/// <summary>Saves the counter as a bare number; null reads as 0; reading always makes a new object.</summary>
public sealed class EventDoubleConverter : JsonConverter<EventDouble>
{
    public override bool HandleNull => true;

    public override EventDouble Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        SavedValues.ReadEventDouble(ref reader, "counter");

    public override void Write(Utf8JsonWriter writer, EventDouble? value, JsonSerializerOptions options) =>
        SavedValues.Write(writer, value);
}
