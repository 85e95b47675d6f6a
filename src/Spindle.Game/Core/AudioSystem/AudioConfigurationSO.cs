/*
 * Holds the playback settings of a sound as plain fields and writes them to an audio source
 * through ApplyTo. One configuration can serve many sources, since applying it changes nothing in
 * the configuration itself. InstanceID gives it a number for telling configurations apart.
 */
using System.Text.Json.Serialization;
using Spindle.Host.Assets;
using Spindle.Host.Audio;
using Spindle.Game.Core.RunState;

namespace Spindle.Game.Core.AudioSystem;

/// <summary>How a sound is played: the audio source settings an emitter takes before it plays.</summary>
public sealed class AudioConfigurationSO : DataAsset
{
    /// <summary>The audio source priority, 0 the most important.</summary>
    public enum PriorityLevel
    {
        Highest = 0,
        High = 64,
        Standard = 128,
        Low = 194,
        VeryLow = 256,
    }

    /// <summary>
    /// Zero means that no id has been taken yet.
    /// </summary>
    private int instanceId;

    /// <summary>
    /// Left out of JSON, so a configuration read from JSON needs its mixer group set separately.
    /// </summary>
    [JsonIgnore]
    public AudioMixerGroup? OutputAudioMixerGroup;

    public PriorityLevel _priorityLevel = PriorityLevel.Standard;
    public bool Mute;
    public float Volume = 1f;
    public float Pitch = 1f;
    public float PanStereo;
    public float ReverbZoneMix = 1f;
    public float SpatialBlend = 1f;
    public AudioRolloffMode RolloffMode = AudioRolloffMode.Logarithmic;
    public float MinDistance = 0.1f;
    public float MaxDistance = 50f;
    public int Spread;
    public float DopplerLevel = 1f;
    public bool BypassEffects;
    public bool BypassListenerEffects;
    public bool BypassReverbZones;
    public bool IgnoreListenerVolume;
    public bool IgnoreListenerPause;

    /// <summary>
    /// A number view of _priorityLevel, which holds the value. The setter accepts numbers between
    /// the named levels, such as 100, and does no range check.
    /// </summary>
    [JsonIgnore]
    public int Priority
    {
        get => (int)_priorityLevel;
        set => _priorityLevel = (PriorityLevel)value;
    }

    /// <summary>A stable identity of this configuration, taken on first use.</summary>
    public int InstanceID()
    {
        // The number comes from a counter in the current game state, raised atomically, so ids
        // follow the order of first use rather than anything in the configuration.
        if (instanceId == 0)
            instanceId = Interlocked.Increment(ref GameState.Current.NextAudioConfigurationId);
        return instanceId;
    }

    /// <summary>
    /// Call it again after changing a field: the numbers and flags are copied, so a source keeps
    /// the earlier ones until then. A setting added to this class needs its line here to have an
    /// effect.
    /// </summary>
    public void ApplyTo(AudioSource audioSource)
    {
        audioSource.OutputAudioMixerGroup = OutputAudioMixerGroup;
        audioSource.Mute = Mute;
        audioSource.BypassEffects = BypassEffects;
        audioSource.BypassListenerEffects = BypassListenerEffects;
        audioSource.BypassReverbZones = BypassReverbZones;
        audioSource.Priority = Priority;
        audioSource.Volume = Volume;
        audioSource.Pitch = Pitch;
        audioSource.PanStereo = PanStereo;
        audioSource.SpatialBlend = SpatialBlend;
        audioSource.ReverbZoneMix = ReverbZoneMix;
        audioSource.DopplerLevel = DopplerLevel;
        audioSource.Spread = Spread;
        audioSource.RolloffMode = RolloffMode;
        audioSource.MinDistance = MinDistance;
        audioSource.MaxDistance = MaxDistance;
        audioSource.IgnoreListenerVolume = IgnoreListenerVolume;
        audioSource.IgnoreListenerPause = IgnoreListenerPause;
    }
}
