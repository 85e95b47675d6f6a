/*
 * Converts between the manager asset's JSON array and StagewiseElement objects of mixed classes.
 * Read parses the whole array and passes each entry to ReadEntry, which finds the class through
 * ElementTypes, deserializes the entry as that class and enables it. Write does the reverse and
 * puts the class name into each object, so that Read can find it again.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Stagewise.Internal;

namespace Stagewise.Elements;

/// <summary>
/// Reads and writes the definitions of the manager asset. Each entry names its class in
/// "elementClass"; only classes derived from <see cref="StagewiseElement"/> are accepted, so an
/// authored name can never make the reader build an arbitrary type. An entry that cannot be read
/// is logged and left out.
/// </summary>
public sealed class ElementArrayConverter : JsonConverter<StagewiseElement[]>
{
    public const string CLASS_KEY = "elementClass";

    public override StagewiseElement[] Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        using var document = JsonDocument.ParseValue(ref reader);
        var result = new List<StagewiseElement>();
        // A value that is not an array fails the whole read, unlike a bad entry, which costs only
        // itself.
        if (document.RootElement.ValueKind != JsonValueKind.Array)
            throw new JsonException("Element definitions must be an array.");
        foreach (var entry in document.RootElement.EnumerateArray())
        {
            var element = ReadEntry(entry, options);
            if (element is not null)
                result.Add(element);
        }
        return result.ToArray();
    }

    private static StagewiseElement? ReadEntry(JsonElement entry, JsonSerializerOptions options)
    {
        if (entry.ValueKind != JsonValueKind.Object
            || !entry.TryGetProperty(CLASS_KEY, out var nameValue)
            || nameValue.ValueKind != JsonValueKind.String)
        {
            ErrorHandle.LogError("Element definition without " + CLASS_KEY + " skipped");
            return null;
        }
        var name = nameValue.GetString()!;
        var type = ElementTypes.Find(name);
        if (type is null)
        {
            ErrorHandle.LogError("Element class " + name + " not found");
            return null;
        }
        try
        {
            var element = (StagewiseElement?)entry.Deserialize(type, options);
            if (element is null)
                return null;
            // An entry without a name takes its class's short name, set before Enable runs.
            if (element.Name.Length == 0)
                element.Name = type.Name;
            element.Enable();
            // Enable runs inside the try, so one of the listed exceptions thrown there also drops
            // the entry; other kinds leave Read.
            return element;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or InvalidCastException)
        {
            ErrorHandle.LogError("Element definition " + name + " unreadable: " + e.Message);
            return null;
        }
    }

    public override void Write(Utf8JsonWriter writer, StagewiseElement[] value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        foreach (var element in value)
        {
            // Null slots are dropped, so three definitions with one null write two entries.
            if (element is null)
                continue;
            // Serializing by runtime class keeps the members that subclasses add; the array's
            // declared type would lose them.
            var node = JsonSerializer.SerializeToNode(element, element.GetType(), options)!.AsObject();
            node.Insert(0, CLASS_KEY, element.GetType().FullName);
            node.WriteTo(writer, options);
        }
        writer.WriteEndArray();
    }
}
