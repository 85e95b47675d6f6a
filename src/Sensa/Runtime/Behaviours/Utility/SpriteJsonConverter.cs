using System.Text.Json;
using System.Text.Json.Serialization;
using Spindle.Host.Diagnostics;
using Spindle.Host.Rendering;

namespace Sensa;

/// <summary>
/// A sprite in a feedback list: "atlas key#sprite name" ("Art/ui#coin"). A sprite that cannot be found
/// is one warning and stays empty. Written back as its name alone, since a sprite does not know its atlas.
/// </summary>
public sealed class SpriteJsonConverter : JsonConverter<Sprite?>
{
    public override bool HandleNull => true;

    public override Sprite? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null)
            return null;
        return Find(reader.GetString());
    }

    public override void Write(Utf8JsonWriter writer, Sprite? value, JsonSerializerOptions options)
    {
        if (value is null)
            writer.WriteNullValue();
        else
            writer.WriteStringValue(value.Name);
    }

    internal static Sprite? Find(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        var hash = text.IndexOf('#');
        var sprite = hash > 0 ? SpriteAtlas.Load(text[..hash])?.GetSprite(text[(hash + 1)..]) : null;
        if (sprite is null)
            Log.Warning($"Sensa: sprite '{text}' not found (write it as \"atlas#sprite\").");
        return sprite;
    }
}

/// <summary>A list of sprites written as "atlas#sprite" texts.</summary>
public sealed class SpriteArrayJsonConverter : JsonConverter<Sprite[]>
{
    public override Sprite[] Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
            throw new JsonException("Sprite frames must be a list of \"atlas#sprite\" texts.");
        var frames = new List<Sprite>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (SpriteJsonConverter.Find(reader.TokenType == JsonTokenType.String ? reader.GetString() : null) is { } sprite)
                frames.Add(sprite);
        }
        return frames.ToArray();
    }

    public override void Write(Utf8JsonWriter writer, Sprite[] value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        foreach (var sprite in value)
            writer.WriteStringValue(sprite.Name);
        writer.WriteEndArray();
    }
}
