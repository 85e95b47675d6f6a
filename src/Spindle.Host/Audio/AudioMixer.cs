using Spindle.Host.Assets;
using Spindle.Host.Diagnostics;

namespace Spindle.Host.Audio;

/// <summary>
/// A tree of groups with exposed volume parameters in decibels. A group's gain is 10^(dB/20);
/// −80 dB and below is silence; values are kept within −80 to +20 dB.
/// </summary>
public sealed class AudioMixer : DataAsset
{
    public const float MIN_DECIBELS = -80f;
    public const float MAX_DECIBELS = 20f;
    public const string MASTER = "Master";

    private readonly Dictionary<string, float> values = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioMixerGroup> parameterGroups = new(StringComparer.Ordinal);
    private bool linked;

    /// <summary>Groups; the first one without a parent is the master group.</summary>
    public List<AudioMixerGroup> Groups { get; set; } = new();

    public List<AudioMixerParameter> ExposedParameters { get; set; } = new();

    public AudioMixerGroup Master
    {
        get
        {
            Link();
            return Groups[0];
        }
    }

    /// <summary>Linear gain of a level in decibels: 0 dB is 1, −80 dB and below 0.</summary>
    public static float DecibelsToGain(float decibels)
    {
        if (float.IsNaN(decibels) || decibels <= MIN_DECIBELS)
            return 0f;
        return MathF.Pow(10f, MathF.Min(decibels, MAX_DECIBELS) / 20f);
    }

    /// <summary>Level in decibels of a linear gain; −80 for silence.</summary>
    public static float GainToDecibels(float gain) =>
        gain > 0f && !float.IsNaN(gain) ? Math.Clamp(20f * MathF.Log10(gain), MIN_DECIBELS, MAX_DECIBELS) : MIN_DECIBELS;

    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        Link();
        var group = new AudioMixerGroup { Name = name, Parent = (parent ?? Groups[0]).Name, AudioMixer = this, ParentGroup = parent ?? Groups[0] };
        Groups.Add(group);
        return group;
    }

    /// <summary>Exposes the volume of <paramref name="group"/> under <paramref name="parameter"/>.</summary>
    public void ExposeVolume(string parameter, AudioMixerGroup group)
    {
        Link();
        ExposedParameters.RemoveAll(p => p.Name == parameter);
        ExposedParameters.Add(new AudioMixerParameter { Name = parameter, Group = group.Name });
        parameterGroups[parameter] = group;
    }

    public AudioMixerGroup? FindGroup(string name)
    {
        Link();
        foreach (var g in Groups)
        {
            if (g.Name == name)
                return g;
        }
        return null;
    }

    /// <summary>Sets an exposed parameter in decibels; false when the mixer has none of that name.</summary>
    public bool SetFloat(string name, float value)
    {
        Link();
        if (!parameterGroups.ContainsKey(name) || float.IsNaN(value))
            return false;
        values[name] = Math.Clamp(value, MIN_DECIBELS, MAX_DECIBELS);
        return true;
    }

    /// <summary>Reads an exposed parameter in decibels; false (and 0) when the mixer has none of that name.</summary>
    public bool GetFloat(string name, out float value)
    {
        Link();
        if (!parameterGroups.TryGetValue(name, out var group))
        {
            value = 0f;
            return false;
        }
        value = values.TryGetValue(name, out var set) ? set : group.Volume;
        return true;
    }

    /// <summary>Returns an exposed parameter to its authored value.</summary>
    public bool ClearFloat(string name)
    {
        Link();
        if (!parameterGroups.ContainsKey(name))
            return false;
        values.Remove(name);
        return true;
    }

    internal float VolumeOf(AudioMixerGroup group)
    {
        // Few parameters: a scan beats a second map that must be kept in step.
        foreach (var (name, target) in parameterGroups)
        {
            if (ReferenceEquals(target, group) && values.TryGetValue(name, out var set))
                return set;
        }
        return group.Volume;
    }

    protected override void OnEnable() => Link();

    /// <summary>Resolves the authored names into links; bad links are logged and fall back to the master group.</summary>
    private void Link()
    {
        if (linked)
            return;
        linked = true;
        if (Groups.Count == 0)
            Groups.Add(new AudioMixerGroup { Name = MASTER });
        var master = Groups[0];
        foreach (var g in Groups)
        {
            g.AudioMixer = this;
            g.ParentGroup = null;
        }
        for (var i = 1; i < Groups.Count; i++)
        {
            var g = Groups[i];
            var parent = Groups.Find(p => p.Name == g.Parent);
            if (parent is null || ReferenceEquals(parent, g) || Reaches(parent, g))
            {
                Log.Error($"Mixer {Name}: group \"{g.Name}\" has no valid parent \"{g.Parent}\"; it goes under {master.Name}.");
                parent = master;
            }
            g.ParentGroup = parent;
        }
        parameterGroups.Clear();
        foreach (var p in ExposedParameters)
        {
            var group = Groups.Find(g => g.Name == p.Group);
            if (group is null)
                Log.Error($"Mixer {Name}: parameter \"{p.Name}\" names no group \"{p.Group}\".");
            else
                parameterGroups[p.Name] = group;
        }
    }

    private static bool Reaches(AudioMixerGroup from, AudioMixerGroup target)
    {
        for (var g = from.ParentGroup; g is not null; g = g.ParentGroup)
        {
            if (ReferenceEquals(g, target))
                return true;
        }
        return false;
    }
}
