/*
 * Pairs an on/off switch with a level for master, music and effects sound, each property reading
 * and writing its public field directly. Nothing is clamped, and a new instance has its switches
 * off and levels at 0.
 */
namespace Spindle.Game.Core.AudioSystem;

/// <summary>Volume switches and levels as a plain record.</summary>
public sealed class AudioSettingData
{
    public bool masterActive;
    public float masterVolume;
    public bool musicActive;
    public float musicVolume;
    public bool sfxActive;
    public float sfxVolume;

    public bool MasterActive { get => masterActive; set => masterActive = value; }

    public float MasterVolume { get => masterVolume; set => masterVolume = value; }

    public bool MusicActive { get => musicActive; set => musicActive = value; }

    public float MusicVolume { get => musicVolume; set => musicVolume = value; }

    public bool SfxActive { get => sfxActive; set => sfxActive = value; }

    public float SfxVolume { get => sfxVolume; set => sfxVolume = value; }
}
