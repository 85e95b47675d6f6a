using System.Globalization;
using Spindle.Host.Assets;
using Spindle.Host.Diagnostics;

namespace Spindle.Host.Localization;

/// <summary>One run's locale, its loaded tables and the live localised strings waiting for them.</summary>
internal sealed class LocalizationState
{
    private readonly Dictionary<(string Table, string Locale), TableSlot> tables = new();
    private readonly List<LocalizedString> live = new();
    private readonly HashSet<(string, string, string)> reported = new();

    public string Locale { get; private set; } = LocalizationSettings.DEFAULT_LOCALE;

    public event Action<string>? LocaleChanged;

    private sealed class TableSlot
    {
        public StringTable? Table;
        public bool Done;
        public readonly List<LocalizedString> Waiting = new();
    }

    public void SelectLocale(string? code)
    {
        code = string.IsNullOrWhiteSpace(code) ? LocalizationSettings.DEFAULT_LOCALE : code.Trim();
        if (code == Locale)
            return;
        Locale = code;
        // A copy: a handler may drop its string while texts are handed out.
        foreach (var s in live.ToArray())
            s.Deliver();
        LocaleChanged?.Invoke(code);
    }

    public void Preload(string table) => Slot(table);

    public bool IsReady(string table) => Slot(table).Done;

    public void Register(LocalizedString s)
    {
        if (!live.Contains(s))
            live.Add(s);
    }

    public void Unregister(LocalizedString s)
    {
        live.Remove(s);
        foreach (var slot in tables.Values)
            slot.Waiting.Remove(s);
    }

    /// <summary>
    /// Hands <paramref name="s"/> its text now when its table is in, otherwise once the table has loaded.
    /// Returns whether it was handed now.
    /// </summary>
    public bool TryResolve(LocalizedString s, out string text)
    {
        var slot = Slot(s.TableName);
        if (!slot.Done)
        {
            if (!slot.Waiting.Contains(s))
                slot.Waiting.Add(s);
            text = string.Empty;
            return false;
        }
        text = Format(slot.Table, s.TableName, s.EntryName, s.Arguments);
        return true;
    }

    public string Resolve(string table, string entry, IList<object>? arguments)
    {
        var slot = Slot(table);
        return Format(slot.Done ? slot.Table : null, table, entry, arguments);
    }

    private TableSlot Slot(string table)
    {
        var id = (table, Locale);
        // The load's closure lives in a method of its own: a text that finds its table allocates nothing.
        return tables.TryGetValue(id, out var slot) ? slot : Load(table);
    }

    private TableSlot Load(string table)
    {
        var slot = new TableSlot();
        tables[(table, Locale)] = slot;
        var locale = Locale;
        var handle = Catalogue.LoadAssetAsync<StringTable>(LocalizationSettings.TableKey(table, locale));
        handle.Completed += h =>
        {
            slot.Done = true;
            slot.Table = h.Result;
            if (slot.Table is null)
                Log.Warning($"Localization: no table '{table}' for locale '{locale}'; texts show their keys");
            var waiting = slot.Waiting.ToArray();
            slot.Waiting.Clear();
            // Strings that waited for an old locale's table ask again in the current one.
            foreach (var s in waiting)
                s.Deliver();
        };
        return slot;
    }

    private string Format(StringTable? table, string tableName, string entry, IList<object>? arguments)
    {
        if (entry.Length == 0)
            return string.Empty;
        if (table is null || !table.TryGetEntry(entry, out var value))
        {
            if (table is not null && reported.Add((Locale, tableName, entry)))
                Log.Warning($"Localization: no entry '{entry}' in table '{tableName}' for locale '{Locale}'");
            return entry;
        }
        if (arguments is null || arguments.Count == 0)
            return value;
        try
        {
            return string.Format(CultureInfo.InvariantCulture, value, arguments as object[] ?? [.. arguments]);
        }
        catch (FormatException)
        {
            if (reported.Add((Locale, tableName, "{format}" + entry)))
                Log.Warning($"Localization: entry '{entry}' in table '{tableName}' for locale '{Locale}' does not take its arguments");
            return value;
        }
    }
}
