/*
 * Turns JSON text into the script that decides how the simulated service answers. Read picks the
 * source: the user's file, then the packaged resource, then a script of built-in defaults. Parse
 * converts either text, handing each field to Word, Seconds or ReadValues, which throw on a value
 * they cannot take; Read turns that throw into a log line and moves on. Sources are not merged: a
 * user file that names only "fetch" leaves the other properties at the script's own defaults, not
 * at the packaged ones.
 */
using System.Globalization;
using System.Text.Json;
using Spindle.Host.Assets;
using Spindle.Host.Diagnostics;

namespace Spindle.Game.Boot.RemoteSettings;

/// <summary>
/// Reads the simulated remote settings from "remote-settings.json" in the user-data folder, else from the
/// packaged "Remote Settings" resource:
/// {"dependencies":"available","fetch":"success","delaySeconds":0.3,"throttleSeconds":3600,"values":{"ads_interval":"30"}}.
/// "fetch" is one of success, failure, throttled, pending, canceled, silent; values are texts or numbers.
/// A file that cannot be read is reported in one line and the next source is used.
/// </summary>
public static class RemoteSettingsFile
{
    public const string FILE_NAME = "remote-settings.json";
    public const string RESOURCE_PATH = "Remote Settings";

    public static RemoteSettingsScript Read(string folder)
    {
        var path = Path.Combine(folder, FILE_NAME);
        if (File.Exists(path))
        {
            try
            {
                return Parse(File.ReadAllText(path), path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException or InvalidOperationException)
            {
                // After this line control falls through to the packaged text below, so a broken
                // user file does not stop start-up.
                Log.Error($"{path} could not be read ({e.Message}); the packaged remote settings are used");
            }
        }
        // A missing resource gives the default script with no log line; only a text that is there
        // but cannot be parsed is reported.
        var packaged = Resources.LoadText(RESOURCE_PATH, ".json");
        if (packaged is null)
            return new RemoteSettingsScript();
        try
        {
            return Parse(packaged, "the packaged remote settings");
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            Log.Error($"The packaged remote settings could not be read ({e.Message}); the service answers with no settings");
            return new RemoteSettingsScript();
        }
    }

    /// <summary>The script in <paramref name="json"/>; throws <see cref="FormatException"/> or <see cref="JsonException"/> when it is not one.</summary>
    public static RemoteSettingsScript Parse(string json, string source = "text")
    {
        // Comments and trailing commas are accepted. The document is disposed on return, so the
        // script may hold only strings, numbers and enum values taken out of it, not JSON
        // elements.
        using var document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new FormatException("not a JSON object");
        var script = new RemoteSettingsScript { Source = source };
        // Names match by exact case, so "Fetch" is an unknown field. When a field is repeated the
        // last one wins, except that repeated "values" objects add up key by key.
        foreach (var property in root.EnumerateObject())
        {
            switch (property.Name)
            {
                case "dependencies":
                    script.Dependencies = Word<DependencyStatus>(property);
                    break;
                case "fetch":
                    script.Fetch = Word<FetchAnswer>(property);
                    break;
                case "delaySeconds":
                    script.DelaySeconds = Seconds(property);
                    break;
                case "throttleSeconds":
                    script.ThrottleSeconds = Seconds(property);
                    break;
                case "values":
                    ReadValues(property, script.Values);
                    break;
                default:
                    throw new FormatException($"unknown field \"{property.Name}\"");
            }
        }
        return script;
    }

    private static void ReadValues(JsonProperty property, Dictionary<string, string> values)
    {
        if (property.Value.ValueKind != JsonValueKind.Object)
            throw new FormatException("\"values\" is not an object");
        foreach (var value in property.Value.EnumerateObject())
        {
            // Numbers and booleans keep their spelling in the file: 1.50 becomes "1.50" and true
            // becomes "true". A null, an array or an object is refused.
            values[value.Name] = value.Value.ValueKind switch
            {
                JsonValueKind.String => value.Value.GetString()!,
                JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => value.Value.GetRawText(),
                _ => throw new FormatException($"\"values.{value.Name}\" holds {value.Value.GetRawText()}; a text or a number expected"),
            };
        }
    }

    /// <summary>
    /// Drops underscores and ignores case, so "unavailable_missing" gives UnavailableMissing.
    /// TryParse also takes digits in a text, so IsDefined is needed to refuse one such as "99" that
    /// names no member.
    /// </summary>
    private static T Word<T>(JsonProperty property) where T : struct, Enum
    {
        if (property.Value.ValueKind == JsonValueKind.String
            && Enum.TryParse<T>(property.Value.GetString()!.Replace("_", string.Empty, StringComparison.Ordinal), ignoreCase: true, out var value)
            && Enum.IsDefined(value))
            return value;
        throw new FormatException($"\"{property.Name}\" holds {property.Value.GetRawText()}; one of {string.Join(", ", Enum.GetNames<T>()).ToLowerInvariant()} expected");
    }

    /// <summary>
    /// Zero is allowed. A negative number, a quoted one such as "3", or one too large for a float,
    /// such as 1e99, throws.
    /// </summary>
    private static float Seconds(JsonProperty property)
    {
        if (property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetSingle(out var seconds) && float.IsFinite(seconds) && seconds >= 0f)
            return seconds;
        throw new FormatException(string.Format(CultureInfo.InvariantCulture, "\"{0}\" holds {1}; seconds (0 or more) expected", property.Name, property.Value.GetRawText()));
    }
}
