using System.Text.Json;
using System.Text.Json.Serialization;

namespace Spindle.Game.Data;

/// <summary>Saves the counter as a bare number; null reads as 0; reading always makes a new object.</summary>
public sealed class EventFloatConverter : JsonConverter<EventFloat>
{
    public override bool HandleNull => true;

    public override EventFloat Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        SavedValues.ReadEventFloat(ref reader, "counter");

    public override void Write(Utf8JsonWriter writer, EventFloat? value, JsonSerializerOptions options) =>
        SavedValues.Write(writer, value);
}
