/*
 * Saves the wallet as an object holding a map of balances and a flag, and restores it. Read begins
 * with a new PlayerResources, whose constructor sets the starting amounts, and ReadValues then
 * replaces balances one key at a time. A null or a value that is not an object gives the untouched
 * fresh wallet, so Read does not return null.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Spindle.Host.Diagnostics;

namespace Spindle.Game.Data.Item;

/// <summary>
/// Balances by resource name, then the tracked flag. Read balances are laid over a fresh wallet, so a
/// resource missing from the document keeps its starting amount.
/// </summary>
public sealed class PlayerResourcesConverter : JsonConverter<PlayerResources>
{
    /// <summary>
    /// Has the serializer call Read for a JSON null as well; otherwise null would come back as null
    /// and bypass the fresh wallet. Write is then handed null values too, hence its check.
    /// </summary>
    public override bool HandleNull => true;

    public override PlayerResources? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var wallet = new PlayerResources();
        if (!SavedValues.IsObject(ref reader, "resources"))
            return wallet;
        while (SavedValues.NextProperty(ref reader, out var name))
        {
            switch (name)
            {
                case "values":
                    ReadValues(ref reader, wallet);
                    break;
                case "trackedInit":
                    wallet.trackedInit = SavedValues.ReadBool(ref reader, name, false);
                    break;
                default:
                    reader.Skip();
                    break;
            }
        }
        return wallet;
    }

    public override void Write(Utf8JsonWriter writer, PlayerResources? value, JsonSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNullValue();
            return;
        }
        writer.WriteStartObject();
        writer.WriteStartObject("values");
        foreach (var (type, balance) in value.values)
        {
            writer.WritePropertyName(type.ToString());
            SavedValues.Write(writer, balance);
        }
        writer.WriteEndObject();
        writer.WriteBoolean("trackedInit", value.trackedInit);
        writer.WriteEndObject();
    }

    private static void ReadValues(ref Utf8JsonReader reader, PlayerResources wallet)
    {
        if (!SavedValues.IsObject(ref reader, "values"))
            return;
        while (SavedValues.NextProperty(ref reader, out var name))
        {
            // TryParse also accepts numbers, so the name is compared with the parsed member's own
            // text: "1" parses as Tongs, prints as "Tongs" and is therefore dropped.
            if (!Enum.TryParse<ResourcesType>(name, ignoreCase: false, out var type) || type.ToString() != name)
            {
                reader.Skip();
                Log.Warning("Saved data: the wallet holds an unknown resource \"" + name + "\"; it is dropped");
                continue;
            }
            // This replaces the balance object itself, so a listener attached to the earlier
            // object would not hear later changes.
            wallet.values[type] = SavedValues.ReadEventDouble(ref reader, "values." + name);
        }
    }
}
