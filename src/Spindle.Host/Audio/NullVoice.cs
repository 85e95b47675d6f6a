namespace Spindle.Host.Audio;

/// <summary>One voice of the null backend, as last asked.</summary>
public sealed class NullVoice
{
    public AudioClip? Clip { get; private set; }

    public float Volume { get; set; }

    public float Pitch { get; set; }

    public bool Loop { get; set; }

    public float Time { get; set; }

    public bool Paused { get; set; }

    public bool Stopped { get; set; }

    public bool Ended { get; set; }

    public bool IsSounding => Clip is not null && !Paused && !Stopped && !Ended;

    /// <summary>Starts this slot over as a new voice.</summary>
    internal void Start(AudioClip clip, float volume, float pitch, bool loop, float time)
    {
        Clip = clip;
        Volume = volume;
        Pitch = pitch;
        Loop = loop;
        Time = time;
        Paused = false;
        Stopped = false;
        Ended = false;
    }
}
