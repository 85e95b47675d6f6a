using Spindle.Host.Assets;

namespace Spindle.Host.Localization;

/// <summary>
/// One table of texts in one locale, as authored: a JSON file under the catalogue key
/// "Localization/{table}_{locale}" holding the entries by key.
/// </summary>
public sealed class StringTable : DataAsset
{
    public string locale = string.Empty;
    public string table = string.Empty;
    public Dictionary<string, string> entries = new(StringComparer.Ordinal);

    public bool TryGetEntry(string key, out string value)
    {
        if (entries.TryGetValue(key, out var found))
        {
            value = found;
            return true;
        }
        value = string.Empty;
        return false;
    }
}
