using Spindle.Host.UI;

namespace Spindle.Game.Core.LocalizationCustomScripts;

/// <summary>A localised text that also passes every string it is handed to an authored event.</summary>
public class CallbackLocalizationText : LocalizationText
{
    public UIEvent<string> callback = new();

    protected override void UpdateString(string value)
    {
        base.UpdateString(value);
        callback.Invoke(value);
    }
}
