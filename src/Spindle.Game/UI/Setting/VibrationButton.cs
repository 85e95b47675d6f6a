using Spindle.Host.Platform;
using Spindle.Host.Prefs;

namespace Spindle.Game.UI.Setting;

/// <summary>Vibration on or off: the float preference "Vibration" and the haptics' global switch.</summary>
public sealed class VibrationButton : SwitchSpriteButton
{
    public const string PREF_KEY = "Vibration";

    public override bool IsEnable() => StoredPrefs.GetFloat(PREF_KEY, 1f) >= 1f;

    public override void SetEnable(bool enable)
    {
        StoredPrefs.SetFloat(PREF_KEY, enable ? 1f : 0f);
        Haptics.Enabled = enable;
    }
}
