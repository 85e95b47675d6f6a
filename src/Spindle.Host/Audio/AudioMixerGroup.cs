using System.Text.Json.Serialization;

namespace Spindle.Host.Audio;

/// <summary>A bus of a mixer: its volume in decibels applies to its sources and to its child groups.</summary>
public sealed class AudioMixerGroup
{
    public string Name { get; set; } = string.Empty;

    /// <summary>Name of the parent group; empty for the mixer's master group.</summary>
    public string Parent { get; set; } = string.Empty;

    /// <summary>Authored volume in decibels, used while no exposed parameter overrides it.</summary>
    public float Volume { get; set; }

    [JsonIgnore]
    public AudioMixer? AudioMixer { get; internal set; }

    [JsonIgnore]
    public AudioMixerGroup? ParentGroup { get; internal set; }

    /// <summary>Current volume in decibels: an exposed parameter's value when one is set, else the authored one.</summary>
    [JsonIgnore]
    public float CurrentVolume => AudioMixer?.VolumeOf(this) ?? Volume;

    /// <summary>Linear gain of this group and every group above it.</summary>
    [JsonIgnore]
    public float Gain
    {
        get
        {
            var gain = 1f;
            var depth = 0;
            // Parent links are checked acyclic when the mixer links them; the bound is a guard only.
            for (var g = this; g is not null && depth < 64; g = g.ParentGroup, depth++)
                gain *= AudioMixer.DecibelsToGain(g.CurrentVolume);
            return gain;
        }
    }

    public override string ToString() => Name;
}
