using Spindle.Game.Core.ScriptableArchitecture;
using Spindle.Host.Prefs;

namespace Spindle.Game.UI.Setting;

/// <summary>Music or sound effects on or off: a float preference of 1 or 0 that the audio manager hears through its volume channel.</summary>
public sealed class SettingAudioButton : SwitchSpriteButton
{
    /// <summary>The volume preference this switch stores ("MusicVolume", "SFXVolume").</summary>
    public string prefKey = string.Empty;

    public ScriptableEventFloat? changeSFXVolume;

    // Anything below full volume reads as off: the switch has only the two states.
    public override bool IsEnable() => StoredPrefs.GetFloat(prefKey, 1f) >= 1f;

    public override void SetEnable(bool enable)
    {
        var value = enable ? 1f : 0f;
        StoredPrefs.SetFloat(prefKey, value);
        changeSFXVolume?.RaiseEvent(value);
    }
}
