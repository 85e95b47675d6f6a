using System.Numerics;
using Spindle.Host.Audio;
using Spindle.Host.Scenes;
using Spindle.Host.Tweening;
using HostTime = Spindle.Host.Timing.Time;

namespace Spindle.Game.Core.AudioSystem;

/// <summary>
/// A pooled player of one sound: one clip, one configuration, at one position, once or looping. It
/// reports once when the sound is over so its owner can put it back in the pool.
/// </summary>
public sealed class SoundEmitter : Component
{
    private AudioSource? m_AudioSource;
    private Action<SoundEmitter>? m_OnSoundFinished;
    private int? m_CurrentInstanceIDSetting;
    private double? m_NotifyFinishTime;
    private bool hasSound;

    /// <summary>Told once when the sound is over; listeners are dropped after each report.</summary>
    public event Action<SoundEmitter> OnSoundFinished
    {
        add => m_OnSoundFinished += value;
        remove => m_OnSoundFinished -= value;
    }

    private AudioSource Source => m_AudioSource ??= GetComponent<AudioSource>()
        ?? throw new InvalidOperationException($"Sound emitter {Name} needs an audio source.");

    protected override void Awake()
    {
        m_AudioSource = GetComponent<AudioSource>();
        if (m_AudioSource is not null)
            m_AudioSource.PlayOnAwake = false;
    }

    public void PlayAudioClip(AudioClip clip, AudioConfigurationSO settings, bool hasToLoop, Vector3 position = default)
    {
        var source = Source;
        source.Clip = clip;
        var id = settings.InstanceID();
        if (m_CurrentInstanceIDSetting != id)
        {
            settings.ApplyTo(source);
            m_CurrentInstanceIDSetting = id;
        }
        Transform.Position = position;
        source.Loop = hasToLoop;
        source.Time = 0f;
        source.Play();
        hasSound = true;
        m_NotifyFinishTime = hasToLoop ? null : HostTime.Elapsed + clip.Length;
    }

    public void FadeMusicIn(AudioClip clip, AudioConfigurationSO settings, float duration, float startTime = 0f)
    {
        PlayAudioClip(clip, settings, true, Vector3.Zero);
        var source = Source;
        source.Volume = 0f;
        if (startTime <= clip.Length)
            source.Time = startTime;
        Tweens.To(() => source.Volume, v => source.Volume = v, settings.Volume, duration);
    }

    /// <summary>Fades to silence and reports the end when the fade is over; gives the playback position.</summary>
    public float FadeMusicOut(float duration)
    {
        var source = Source;
        m_NotifyFinishTime = HostTime.Elapsed + duration;
        Tweens.To(() => source.Volume, v => source.Volume = v, 0f, duration);
        return source.Time;
    }

    public void Stop()
    {
        Source.Stop();
        m_NotifyFinishTime = null;
        NotifyBeingDone();
    }

    /// <summary>A looping sound plays its current loop to the end, then reports; a one-shot is left alone.</summary>
    public void Finish()
    {
        var source = Source;
        if (!source.Loop)
            return;
        source.Loop = false;
        var clip = source.Clip;
        var remaining = clip is null ? 0f : clip.Length - source.Time;
        m_NotifyFinishTime = HostTime.Elapsed + remaining;
    }

    public void Pause() => Source.Pause();

    public void Resume() => Source.UnPause();

    public bool IsPlaying() => Source.IsPlaying;

    public bool IsLooping() => Source.Loop;

    public AudioClip? GetClip() => Source.Clip;

    protected override void LateUpdate()
    {
        if (m_NotifyFinishTime is not { } at || HostTime.Elapsed < at)
            return;
        m_NotifyFinishTime = null;
        NotifyBeingDone();
    }

    protected override void OnDisable()
    {
        // The source may already have been stopped by its own disable hook, so the emitter's own state decides.
        if (hasSound)
            Stop();
    }

    private void NotifyBeingDone()
    {
        hasSound = false;
        var listeners = m_OnSoundFinished;
        if (listeners is null)
            return;
        listeners(this);
        m_OnSoundFinished = null;
    }
}
