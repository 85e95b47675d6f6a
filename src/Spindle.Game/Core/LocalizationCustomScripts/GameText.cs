using Spindle.Host.Localization;

namespace Spindle.Game.Core.LocalizationCustomScripts;

/// <summary>The game's string table: its name, and the texts code writes outside a localised text.</summary>
public static class GameText
{
    public const string TABLE = "UI";

    /// <summary>An entry of the game's table in the selected locale; the key when it has none.</summary>
    public static string Get(string entry, params object[] arguments) => LocalizationSettings.GetString(TABLE, entry, arguments);
}
