/*
 * Turns the info record into JSON and back, one key per field, with the key names spelled out as
 * literals in both directions. Read starts from a new record and overwrites a field when its key
 * turns up, so the order of keys in the document does not matter and an absent key leaves what the
 * constructor set. Write emits the same keys. A field added to one method has to be added to the
 * other under the same spelling, or its value is lost between a save and the next load.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Spindle.Game.Data;

/// <summary>Every key in its fixed order; on reading, missing or unusable members keep their fresh values.</summary>
public sealed class InfoRecordConverter : JsonConverter<InfoData.Data>
{
    public override InfoData.Data? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // Anything not accepted as an object gives null instead of an empty record, leaving the
        // fresh start to the caller. HandleNull is not overridden, so for a JSON null the
        // serializer returns null without calling this method.
        if (!SavedValues.IsObject(ref reader, "infoData"))
            return null;
        var data = new InfoData.Data();
        while (SavedValues.NextProperty(ref reader, out var name))
        {
            switch (name)
            {
                case "removeAds": data.removeAds = SavedValues.ReadBool(ref reader, name, false); break;
                case "lastActiveTime": data.lastActiveTime = SavedValues.ReadLong(ref reader, name, 0); break;
                case "iapCount": data.iapCount = SavedValues.ReadEventInt(ref reader, name); break;
                case "iapTotalValue": data.iapTotalValue = SavedValues.ReadEventFloat(ref reader, name); break;
                case "fullAdsCount": data.fullAdsCount = SavedValues.ReadEventInt(ref reader, name); break;
                case "fullRewardCount": data.fullRewardCount = SavedValues.ReadEventInt(ref reader, name); break;
                case "isFirstSession": data.isFirstSession = SavedValues.ReadBool(ref reader, name, false); break;
                case "isFirstSessionInDay": data.isFirstSessionInDay = SavedValues.ReadBool(ref reader, name, false); break;
                case "dayActive": data.dayActive = SavedValues.ReadInt(ref reader, name, 0); break;
                case "inGameTutorialIndex": data.inGameTutorialIndex = SavedValues.ReadInt(ref reader, name, 0); break;
                case "nonConsumableIds": data.nonConsumableIds = SavedValues.ReadStrings(ref reader, name, null, null); break;
                case "rateCount": data.rateCount = SavedValues.ReadInt(ref reader, name, 0); break;
                // Skip passes over a whole value, nested objects and arrays included. Without it
                // the contents of an unknown value would be taken for keys of this record.
                default: reader.Skip(); break;
            }
        }
        return data;
    }

    public override void Write(Utf8JsonWriter writer, InfoData.Data value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteBoolean("removeAds", value.removeAds);
        writer.WriteNumber("lastActiveTime", value.lastActiveTime);
        // The helper is given no key, so the property name has to be written directly before each
        // such value.
        writer.WritePropertyName("iapCount");
        SavedValues.Write(writer, value.iapCount);
        writer.WritePropertyName("iapTotalValue");
        SavedValues.Write(writer, value.iapTotalValue);
        writer.WritePropertyName("fullAdsCount");
        SavedValues.Write(writer, value.fullAdsCount);
        writer.WritePropertyName("fullRewardCount");
        SavedValues.Write(writer, value.fullRewardCount);
        writer.WriteBoolean("isFirstSession", value.isFirstSession);
        writer.WriteBoolean("isFirstSessionInDay", value.isFirstSessionInDay);
        writer.WriteNumber("dayActive", value.dayActive);
        writer.WriteNumber("inGameTutorialIndex", value.inGameTutorialIndex);
        writer.WritePropertyName("nonConsumableIds");
        SavedValues.WriteStrings(writer, value.nonConsumableIds);
        writer.WriteNumber("rateCount", value.rateCount);
        writer.WriteEndObject();
    }
}
