/*
 * Turns the simulation's JSON file into an AdSimulationScript. Read deals with the disk and falls
 * back to a default script on failure, while Parse does the work on the text alone and throws.
 * Parse goes over the root twice: first the shared fields, which are written into all the plans,
 * then the objects that override a single plan. Both passes go through ReadPlanField, so a plan
 * field has the same name and limits at either level. Unknown names are errors, not ignored.
 */
using System.Text.Json;
using Spindle.Host.Diagnostics;

namespace Spindle.Game.Advertising.Simulation;

/// <summary>
/// Reads the desktop's ad simulation from "ads-simulation.json" in the user-data folder:
/// {"initSeconds":0.5,"network":"…","revenue":0.01,"loadSeconds":1,"rewardSeconds":5,"refreshSeconds":30,
///  "loads":["fill","fail"],"shows":["show","fail","silent"],"offline":[[10,40]],
///  "interstitial":{…},"reward":{…},"banner":{…},"publisher":{…}}.
/// "offline" lists spells of real seconds since start-up when the device has no network.
/// The top-level plan fields serve every format and the publisher's SDK; "interstitial", "reward",
/// "banner" and "publisher" override them ("refreshSeconds" is the banners' refresh interval). No file:
/// every ad fills after 1 s. A file that cannot be read is reported once and the defaults are used.
/// </summary>
public static class AdSimulationFile
{
    public const string FILE_NAME = "ads-simulation.json";

    public static AdSimulationScript Read(string folder)
    {
        var path = Path.Combine(folder, FILE_NAME);
        if (!File.Exists(path))
            return new AdSimulationScript();
        // A failure discards the whole file: Parse fills a script of its own, so fields read
        // before the bad one are lost with it. InvalidOperationException is in the filter because
        // JsonElement's getters throw it for a value of another kind, such as "revenue":"high".
        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException or InvalidOperationException)
        {
            Log.Error($"{path} could not be read ({e.Message}); every ad fills after {AdSimulationPlan.DEFAULT_LOAD_SECONDS:0.#} s");
            return new AdSimulationScript();
        }
    }

    /// <summary>The script in <paramref name="json"/>; throws <see cref="FormatException"/> or <see cref="JsonException"/> when it is not one.</summary>
    public static AdSimulationScript Parse(string json)
    {
        // The elements can be read only until the document is disposed on return, so the script
        // must keep plain strings, numbers and lists, never a JsonElement.
        using var document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new FormatException("not a JSON object");
        var script = new AdSimulationScript();
        foreach (var property in root.EnumerateObject())
        {
            switch (property.Name)
            {
                case "initSeconds":
                    script.InitSeconds = Seconds(property);
                    break;
                case "network":
                    script.NetworkName = property.Value.GetString() ?? throw Bad(property);
                    break;
                case "revenue":
                    script.Revenue = property.Value.GetDouble();
                    // A number too large for a double is read as infinity, hence the finite check.
                    // Zero is allowed.
                    if (!double.IsFinite(script.Revenue) || script.Revenue < 0)
                        throw Bad(property);
                    break;
                case "offline":
                    ReadSpells(property, script.OfflineSpells);
                    break;
                // Skipped here so that they don't reach the default case, which would reject them
                // as unknown; Override reads them after the loop.
                case "interstitial" or "reward" or "banner" or "publisher":
                    break;
                default:
                    // A shared field is parsed once per plan, giving each its own copy. With
                    // {"loadSeconds":2,"banner":{"loadSeconds":0}} all four plans get 2, then the
                    // banner's becomes 0 and the others stay at 2.
                    foreach (var plan in script.Plans)
                    {
                        if (!ReadPlanField(property, plan))
                            throw new FormatException($"unknown field \"{property.Name}\"");
                    }
                    break;
            }
        }
        // The per-format objects come last whatever their place in the file, so they always win.
        Override(root, "interstitial", script.Interstitial);
        Override(root, "reward", script.Rewarded);
        Override(root, "banner", script.Banner);
        Override(root, "publisher", script.Publisher);
        return script;
    }

    /// <summary>
    /// Applies one format's object on top of what the shared fields left in its plan. Fields it
    /// doesn't name keep their value, and an absent object changes nothing.
    /// </summary>
    private static void Override(JsonElement root, string name, AdSimulationPlan plan)
    {
        if (!root.TryGetProperty(name, out var element))
            return;
        if (element.ValueKind != JsonValueKind.Object)
            throw new FormatException($"\"{name}\" is not an object");
        foreach (var property in element.EnumerateObject())
        {
            if (!ReadPlanField(property, plan))
                throw new FormatException($"unknown field \"{name}.{property.Name}\"");
        }
    }

    /// <summary>
    /// Returns false only for a name that is not a plan field, leaving the caller to word the error
    /// with its own path; a known name with a bad value throws instead.
    /// </summary>
    private static bool ReadPlanField(JsonProperty property, AdSimulationPlan plan)
    {
        switch (property.Name)
        {
            case "loadSeconds":
                plan.LoadSeconds = Seconds(property);
                return true;
            case "rewardSeconds":
                plan.RewardSeconds = Seconds(property);
                return true;
            case "refreshSeconds":
                // A refresh of no time at all would load a banner every frame.
                plan.RefreshSeconds = Seconds(property) is > 0f and var refresh ? refresh : throw Bad(property);
                return true;
            case "loads":
                Fill(plan.Loads, property);
                return true;
            case "shows":
                Fill(plan.Shows, property);
                return true;
            default:
                return false;
        }
    }

    private static void Fill<T>(List<T> list, JsonProperty property) where T : struct, Enum
    {
        if (property.Value.ValueKind != JsonValueKind.Array)
            throw Bad(property);
        // Replaces the list rather than adding to it, so a format's own "loads" drops the shared
        // entries. An empty array leaves the list empty, and the plan then falls back to Fill or
        // Show.
        list.Clear();
        foreach (var item in property.Value.EnumerateArray())
        {
            // TryParse also accepts numbers in a string, even undefined ones such as "7", which
            // IsDefined then turns down. Case is ignored, so "fill" matches Fill.
            if (item.ValueKind != JsonValueKind.String || !Enum.TryParse<T>(item.GetString(), ignoreCase: true, out var value) || !Enum.IsDefined(value))
                throw new FormatException($"\"{property.Name}\" holds {item.GetRawText()}; one of {string.Join(", ", Enum.GetNames<T>()).ToLowerInvariant()} expected");
            list.Add(value);
        }
    }

    /// <summary>
    /// Adds the spells in file order, neither sorted nor merged. [0,5] is accepted, while [40,40]
    /// and [40,10] are refused because a spell must end after it starts.
    /// </summary>
    private static void ReadSpells(JsonProperty property, List<(float From, float To)> spells)
    {
        if (property.Value.ValueKind != JsonValueKind.Array)
            throw Bad(property);
        foreach (var spell in property.Value.EnumerateArray())
        {
            // The order of the tests matters: GetArrayLength throws on anything but an array, and
            // the indexers need the two entries it has confirmed.
            if (spell.ValueKind != JsonValueKind.Array || spell.GetArrayLength() != 2
                || !spell[0].TryGetSingle(out var from) || !spell[1].TryGetSingle(out var to)
                || !float.IsFinite(from) || !float.IsFinite(to) || from < 0f || to <= from)
                throw new FormatException($"\"offline\" holds {spell.GetRawText()}; [from, to] in seconds expected");
            spells.Add((from, to));
        }
    }

    /// <summary>
    /// Accepts zero, which means at once; a negative number, or one too large for a float and so
    /// read as infinity, is refused. Callers that need more than zero check that themselves.
    /// </summary>
    private static float Seconds(JsonProperty property)
    {
        var value = property.Value.GetSingle();
        return float.IsFinite(value) && value >= 0f ? value : throw Bad(property);
    }

    private static FormatException Bad(JsonProperty property) =>
        new($"\"{property.Name}\" has a bad value {property.Value.GetRawText()}");
}
