using Spindle.Host.Diagnostics;
using Spindle.Host.Scenes;

namespace Spindle.Host.Audio;

/// <summary>
/// Plays one clip at a time through the audio system: play, stop, pause, seek, loop, volume and
/// pitch, routed through a mixer group. Sound is 2D here: the 3D settings are kept, not applied.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? clip;
    private float volume = 1f;
    private float pitch = 1f;
    private float pendingTime;
    private bool paused;

    // Playback state, owned by the audio system.
    internal int voice;
    internal IAudioBackend? voiceBackend;
    internal bool listenerPaused;
    internal bool heldByScript;
    internal float pushedVolume = -1f;
    internal float pushedPitch = float.NaN;
    internal bool pushedLoop;
    internal int systemIndex = -1;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value))
                return;
            // A new clip ends what the old one was playing.
            if (voice != 0)
                Stop();
            clip = value;
        }
    }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed, −3 to 3; 0 or less holds the sound still.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, -3f, 3f);
    }

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    /// <summary>Plays the clip as soon as the source is enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    public AudioMixerGroup? OutputAudioMixerGroup { get; set; }

    public bool IgnoreListenerVolume { get; set; }

    public bool IgnoreListenerPause { get; set; }

    public int Priority { get; set; } = 128;

    public float PanStereo { get; set; }

    public float SpatialBlend { get; set; }

    public float ReverbZoneMix { get; set; } = 1f;

    public float DopplerLevel { get; set; } = 1f;

    public float Spread { get; set; }

    public AudioRolloffMode RolloffMode { get; set; }

    public float MinDistance { get; set; } = 1f;

    public float MaxDistance { get; set; } = 500f;

    public bool BypassEffects { get; set; }

    public bool BypassListenerEffects { get; set; }

    public bool BypassReverbZones { get; set; }

    /// <summary>A clip is playing: started, not paused by <see cref="Pause"/>, not at its end.</summary>
    public bool IsPlaying => voice != 0 && !paused;

    /// <summary>Seconds into the clip; setting it seeks (or sets where the next play starts).</summary>
    public float Time
    {
        get => voice != 0 && voiceBackend is not null ? voiceBackend.GetTime(voice) : pendingTime;
        set
        {
            var length = clip?.Length ?? 0f;
            var t = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, length);
            if (voice != 0 && voiceBackend is not null)
                voiceBackend.Seek(voice, t);
            else
                pendingTime = t;
        }
    }

    /// <summary>Linear gain sent to the backend: volume, mute, mixer groups and the listener's volume.</summary>
    public float EffectiveVolume
    {
        get
        {
            if (Mute)
                return 0f;
            var gain = volume;
            if (OutputAudioMixerGroup is { } group)
                gain *= group.Gain;
            if (!IgnoreListenerVolume)
                gain *= AudioListener.Volume;
            return gain;
        }
    }

    /// <summary>Plays the clip from the start (or from a time set while stopped).</summary>
    public void Play()
    {
        if (clip is null)
            return;
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"Can not play a disabled audio source ({Name}).");
            return;
        }
        var start = pendingTime;
        Stop();
        paused = false;
        AudioSystem.Current.Start(this, clip, start);
    }

    /// <summary>Ends the sound and rewinds to the start.</summary>
    public void Stop()
    {
        pendingTime = 0f;
        paused = false;
        if (voice != 0)
            AudioSystem.Current.Release(this);
    }

    public void Pause()
    {
        if (voice == 0 || paused)
            return;
        paused = true;
        AudioSystem.Current.Refresh(this);
    }

    public void UnPause()
    {
        if (!paused)
            return;
        paused = false;
        AudioSystem.Current.Refresh(this);
    }

    internal bool IsPausedByScript => paused;

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && clip is not null)
            Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    protected internal override void OnCloned(Component source)
    {
        voice = 0;
        voiceBackend = null;
        listenerPaused = false;
        heldByScript = false;
        paused = false;
        systemIndex = -1;
    }
}
