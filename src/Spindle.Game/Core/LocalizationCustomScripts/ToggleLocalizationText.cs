namespace Spindle.Game.Core.LocalizationCustomScripts;

/// <summary>
/// A localised text that other code may take over: while <see cref="useLocalization"/> is off the
/// strings it is handed are only kept, and the latest is shown again when it is switched back on.
/// </summary>
public class ToggleLocalizationText : LocalizationText
{
    public bool _useLocalization = true;
    public string cacheLocalization = string.Empty;

    public bool useLocalization
    {
        get => _useLocalization;
        set
        {
            _useLocalization = value;
            if (value && !string.IsNullOrEmpty(cacheLocalization))
                SetText(cacheLocalization);
        }
    }

    protected override void UpdateString(string value)
    {
        if (_useLocalization)
            SetText(value);
        else
            cacheLocalization = value;
    }
}
