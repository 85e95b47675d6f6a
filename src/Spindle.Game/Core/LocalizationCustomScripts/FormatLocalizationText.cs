using System.Globalization;

namespace Spindle.Game.Core.LocalizationCustomScripts;

/// <summary>A localised text shown inside a format with one placeholder, such as "x{0}".</summary>
public class FormatLocalizationText : LocalizationText
{
    public string format = "{0}";

    protected override void UpdateString(string value) => SetText(string.Format(CultureInfo.InvariantCulture, format, value));
}
