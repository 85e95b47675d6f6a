using Spindle.Host.Localization;
using Spindle.Host.UI.Text;

namespace Spindle.Game.Core.LocalizationCustomScripts;

/// <summary>The game's string table: its name, and the texts code writes outside a localised text.</summary>
public static class GameText
{
    public const string TABLE = "UI";

    /// <summary>An entry of the game's table in the selected locale; the key when it has none.</summary>
    public static string Get(string entry, params object[] arguments) => LocalizationSettings.GetString(TABLE, entry, arguments);

    /// <summary>
    /// Shows an entry of the game's table in <paramref name="text"/>: a localised text takes the entry and
    /// its arguments and follows every change of language; any other text is written once.
    /// </summary>
    public static void Show(TextComponent? text, string entry, params object[] arguments)
    {
        if (text is not LocalizationText localized)
        {
            text?.SetText(Get(entry, arguments));
            return;
        }
        var reference = localized.StringReference;
        if (reference is null)
        {
            localized.StringReference = new LocalizedString(TABLE, entry) { Arguments = arguments };
            return;
        }
        reference.Arguments = arguments;
        if (reference.TableName == TABLE && reference.EntryName == entry)
        {
            localized.RefreshString();
            return;
        }
        reference.TableName = TABLE;
        reference.EntryName = entry;
    }

    /// <summary>Data shown inside a format text, its braces kept as they are.</summary>
    public static string Literal(string data) => data.Replace("{", "{{", StringComparison.Ordinal).Replace("}", "}}", StringComparison.Ordinal);
}
