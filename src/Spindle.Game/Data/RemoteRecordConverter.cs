/*
 * Converts the remote settings record to and from JSON. Read starts from a new record, which
 * already holds the default lists and numbers, and replaces what the document supplies. The two
 * text lists go through ReadTexts, which falls back to the list passed in, so neither field
 * becomes null.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Spindle.Game.Data;

/// <summary>Every key in its fixed order; on reading, missing or unusable members keep their fresh values.</summary>
public sealed class RemoteRecordConverter : JsonConverter<RemoteData.Data>
{
    public override RemoteData.Data? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (!SavedValues.IsObject(ref reader, "remoteData"))
            return null;
        // The new record clones the current DefaultBiddingAdUnits, so a document without that key
        // takes the defaults in force at the moment of loading.
        var data = new RemoteData.Data();
        while (SavedValues.NextProperty(ref reader, out var name))
        {
            switch (name)
            {
                case "idAdMobBidding":
                    // The record's present list is passed as the fallback, which is the
                    // constructor's default unless the key occurred earlier in the same object.
                    data.idAdMobBidding = ReadTexts(ref reader, name, data.idAdMobBidding);
                    break;
                case "networkAdMob":
                    data.networkAdMob = ReadTexts(ref reader, name, data.networkAdMob);
                    break;
                case "ads_interval":
                    data.ads_interval = SavedValues.ReadFloat(ref reader, name, 0f);
                    break;
                case "levelShowX2Button":
                    data.levelShowX2Button = SavedValues.ReadInt(ref reader, name, RemoteData.Data.FRESH_LEVEL_SHOW_X2_BUTTON);
                    break;
                default:
                    reader.Skip();
                    break;
            }
        }
        return data;
    }

    public override void Write(Utf8JsonWriter writer, RemoteData.Data value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WritePropertyName("idAdMobBidding");
        SavedValues.WriteStrings(writer, value.idAdMobBidding);
        writer.WritePropertyName("networkAdMob");
        SavedValues.WriteStrings(writer, value.networkAdMob);
        writer.WritePropertyName("ads_interval");
        SavedValues.Write(writer, value.ads_interval);
        writer.WriteNumber("levelShowX2Button", value.levelShowX2Button);
        writer.WriteEndObject();
    }

    private static string[] ReadTexts(ref Utf8JsonReader reader, string key, string[] fresh)
    {
        // A null in place of the list is refused here, naming the key, what was expected and what
        // is used instead.
        if (reader.TokenType == JsonTokenType.Null)
        {
            SavedValues.Refuse(ref reader, key, "a list of texts", "its fresh value");
            return fresh;
        }
        // Falls back only when no list comes back; an empty list is not null and would replace the
        // fresh one.
        return SavedValues.ReadStrings(ref reader, key, null, null)?.ToArray() ?? fresh;
    }
}
