namespace Spindle.Host.Audio;

/// <summary>A named mixer parameter that scripts can set: the volume of one group, in decibels.</summary>
public sealed class AudioMixerParameter
{
    public string Name { get; set; } = string.Empty;

    /// <summary>Name of the group whose volume the parameter drives.</summary>
    public string Group { get; set; } = string.Empty;
}
