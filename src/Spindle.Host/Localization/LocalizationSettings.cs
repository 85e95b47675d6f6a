using Spindle.Host.Hosting;

namespace Spindle.Host.Localization;

/// <summary>
/// The texts' language for this run: the selected locale and the string tables it reads. Selecting a
/// locale loads its tables through the catalogue and, once they are in, hands every live
/// <see cref="LocalizedString"/> its text again; until then the texts keep the old language.
/// </summary>
public static class LocalizationSettings
{
    public const string DEFAULT_LOCALE = "en";

    /// <summary>The catalogue key of a table in a locale.</summary>
    public const string TABLE_KEY_FORMAT = "Localization/{0}_{1}";

    private static LocalizationState state => HostState.Current.Get<LocalizationState>();

    /// <summary>The locale code texts are shown in ("en" until another is selected).</summary>
    public static string SelectedLocale
    {
        get => state.Locale;
        set => state.SelectLocale(value);
    }

    /// <summary>Raised after a locale is selected, with its code.</summary>
    public static event Action<string>? SelectedLocaleChanged
    {
        add => state.LocaleChanged += value;
        remove => state.LocaleChanged -= value;
    }

    /// <summary>Starts loading a table of the selected locale so texts that need it find it in.</summary>
    public static void Preload(string table) => state.Preload(table);

    /// <summary>Whether the selected locale's table has loaded (found or not).</summary>
    public static bool IsTableReady(string table) => state.IsReady(table);

    /// <summary>The text of an entry in the selected locale now: the key itself when it has none.</summary>
    public static string GetString(string table, string entry, IList<object>? arguments = null) =>
        state.Resolve(table, entry, arguments);

    public static string TableKey(string table, string locale) => string.Format(System.Globalization.CultureInfo.InvariantCulture, TABLE_KEY_FORMAT, table, locale);
}
